using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Chat;

namespace Quorin.Sandbox.GameServer.World;

// The world's own population: monsters from the maps' spawn lists, the roles the sandbox walks (who
// say a line now and then), the traders it keeps standing and the goods packs on the ground.
public sealed partial class SandboxWorld
{
    /// <summary>Tries at finding a walkable place to wander to before a monster stands another while.</summary>
    private const int WanderTries = 8;

    /// <summary>
    /// Lays a goods pack on the ground of a map; its auto identifier, or null when the map is not in
    /// play or the place cannot be walked on.
    /// </summary>
    public int? DropGoodsPack(int mapCode, int goodsID, int count, int x, int y)
    {
        lock (gate)
        {
            if (!maps.TryGetValue(mapCode, out var state) || !state.Map.Grid.IsWalkable(x, y))
            {
                return null;
            }

            var pack = new WorldGoodsPack(++nextGoodsPackID, new SandboxGoodsPackSeed(mapCode, goodsID, Math.Max(1, count), x, y), ServerMilliseconds());
            state.GoodsPacks[pack.AutoID] = pack;
            UpdateViews(state);
            return pack.AutoID;
        }
    }

    /// <summary>Takes a goods pack off the ground, out of every view that holds it; false when there is none of that identifier.</summary>
    public bool RemoveGoodsPack(int autoID)
    {
        lock (gate)
        {
            foreach (var state in maps.Values)
            {
                if (state.GoodsPacks.Remove(autoID, out var pack))
                {
                    RemoveFromViews(state, pack);
                    return true;
                }
            }

            return false;
        }
    }

    private void Populate()
    {
        var number = 0;
        foreach (var state in maps.Values)
        {
            foreach (var spawn in state.Map.Monsters)
            {
                if (!state.Map.Grid.IsWalkable(spawn.X, spawn.Y))
                {
                    logger.LogWarning("{Map}: the spawn of monster {Code} at ({X}, {Y}) is blocked; left out.", state.Map, spawn.Code, spawn.X, spawn.Y);
                    continue;
                }

                var monster = new WorldMonster(++number, spawn, state.Map.MapLevel, rules.MonsterMoveSpeed, rules.MonsterCamp, Random(0, 8))
                {
                    NextWalkAt = Random(0, rules.IdleMaxMilliseconds),
                    MonsterType = rules.Combat.MonsterTypes.GetValueOrDefault(spawn.Code),
                };
                state.Monsters.Add(monster);
            }
        }

        var walkerNumber = 0;
        foreach (var route in rules.Walkers)
        {
            if (!maps.TryGetValue(route.MapCode, out var state))
            {
                continue;
            }

            if (route.Points.Count < 2 || !RouteIsWalkable(state.Map.Grid, route.Points))
            {
                logger.LogWarning("{Map}: the route of {Name} does not keep to walkable ground; left out.", state.Map, route.Name);
                continue;
            }

            state.Walkers.Add(new WorldWalker(++walkerNumber, route, rules.WalkerMoveSpeed)
            {
                NextLineAt = Random(rules.WalkerLineMinMilliseconds / 4, rules.WalkerLineMaxMilliseconds / 2),
            });
        }

        var traderNumber = 0;
        foreach (var seed in rules.Items.Traders)
        {
            if (!maps.TryGetValue(seed.MapCode, out var state) || !state.Map.Grid.IsWalkable(seed.X, seed.Y))
            {
                logger.LogWarning("The trader {Name} does not stand on walkable ground of a map in play; left out.", seed.Name);
                continue;
            }

            var trader = new WorldTrader(++traderNumber, seed);
            Stock(trader);
            state.Traders.Add(trader);
        }

        foreach (var seed in rules.GoodsPacks)
        {
            if (maps.TryGetValue(seed.MapCode, out var state) && state.Map.Grid.IsWalkable(seed.X, seed.Y))
            {
                var pack = new WorldGoodsPack(++nextGoodsPackID, seed, ServerMilliseconds());
                state.GoodsPacks[pack.AutoID] = pack;
            }
        }
    }

    private static bool RouteIsWalkable(SandboxWalkGrid grid, IReadOnlyList<(int X, int Y)> points)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var (fromX, fromY) = points[i - 1];
            var (toX, toY) = points[i];
            if (!grid.IsWalkable(fromX, fromY) || !grid.IsLineWalkable(fromX, fromY, toX, toY) || !grid.IsLineWalkable(toX, toY, fromX, fromY))
            {
                return false;
            }
        }

        return true;
    }

    // A dead monster lies and comes back; one that was hit fights back; else it stands until its time
    // comes, then walks near its spawn, or back to it once it has strayed.
    private void StepMonster(WorldMapState state, WorldMonster monster, long milliseconds)
    {
        if (!monster.Alive)
        {
            StepDeadMonster(monster);
            return;
        }

        if (monster.FightTarget is not null)
        {
            StepFightingMonster(state, monster, milliseconds);
            return;
        }

        if (monster.Mover.IsMoving)
        {
            if (monster.Mover.Advance(milliseconds, monster.MoveSpeed))
            {
                monster.NextWalkAt = Now + Random(rules.IdleMinMilliseconds, rules.IdleMaxMilliseconds);
            }

            return;
        }

        if (Now < monster.NextWalkAt)
        {
            return;
        }

        if (WanderTarget(state.Map.Grid, monster) is { } target)
        {
            monster.Mover.Walk(monster.Mover.X, monster.Mover.Y, [target]);
            ShowWalk(state, monster);
        }
        else
        {
            monster.NextWalkAt = Now + Random(rules.IdleMinMilliseconds, rules.IdleMaxMilliseconds);
        }
    }

    private (int X, int Y)? WanderTarget(SandboxWalkGrid grid, WorldMonster monster)
    {
        int x = monster.Mover.X, y = monster.Mover.Y;
        var spawn = (monster.Spawn.X, monster.Spawn.Y);
        double strayed = Math.Sqrt(Math.Pow(x - spawn.X, 2) + Math.Pow(y - spawn.Y, 2));
        if (strayed > rules.WanderRadius / 2.0 && grid.IsLineWalkable(x, y, spawn.X, spawn.Y))
        {
            return spawn;
        }

        for (var i = 0; i < WanderTries; i++)
        {
            var angle = random.NextDouble() * 2 * Math.PI;
            var distance = random.NextDouble() * rules.WanderRadius;
            var tx = spawn.X + (int)Math.Round(Math.Cos(angle) * distance);
            var ty = spawn.Y + (int)Math.Round(Math.Sin(angle) * distance);
            if ((tx, ty) != (x, y) && grid.IsLineWalkable(x, y, tx, ty))
            {
                return (tx, ty);
            }
        }

        return null;
    }

    // A walker walks its route leg by leg, turns at once onto the next one, and back at the ends.
    private void StepWalker(WorldMapState state, WorldWalker walker, long milliseconds)
    {
        if (Now >= walker.NextLineAt && rules.WalkerLines.Count > 0)
        {
            walker.NextLineAt = Now + Random(rules.WalkerLineMinMilliseconds, rules.WalkerLineMaxMilliseconds);
            Say(state, walker, rules.WalkerLines[Random(0, rules.WalkerLines.Count)]);
        }

        if (walker.Mover.IsMoving && !walker.Mover.Advance(milliseconds, walker.MoveSpeed))
        {
            return;
        }

        walker.Mover.Walk(walker.Mover.X, walker.Mover.Y, [walker.NextPoint()]);
        ShowWalk(state, walker);
    }

    // A walking role's line reaches the players of its map within its view, as a near line would.
    private void Say(WorldMapState state, WorldWalker walker, string line)
    {
        var body = DataHelper.ObjectToBytes(new SpriteChat
        {
            FromRoleName = walker.Role.RoleName,
            ToRoleName = string.Empty,
            Content = SandboxChatLinks.Rewrite(line, Catalog),
            Channel = SandboxChat.Near,
        });
        foreach (var player in state.Players)
        {
            if (player.Placed && InView(walker.Mover.X, walker.Mover.Y, player.Mover.X, player.Mover.Y))
            {
                player.Session.Send((int)TCPGameServerCmds.CMD_SPR_CHAT, body);
            }
        }
    }
}

using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.Npcs;
using Quorin.Sandbox.GameServer.Tasks;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// The world the sandbox game server runs (docs/game-server-conversation.md): the maps of the sample
/// content with their NPCs, wandering monsters, goods packs and the roles the sandbox walks, and the
/// players' roles in play, each with the objects in its view. It keeps players' moves to the maps'
/// walkable grids and tells every client what comes into and leaves its view.
/// </summary>
/// <remarks>
/// All state is behind one lock: the sessions' read loops and the world's timer take turns. Time is
/// the world's own clock, moved on by <see cref="Step"/>: by a timer in the running sandbox, by the
/// test itself when <see cref="SandboxWorldOptions.TickInterval"/> is null. Chance (where a monster
/// walks, how long it stands) comes from one seeded source, so a test run repeats.
/// </remarks>
public sealed partial class SandboxWorld
{
    /// <summary>Size of the stand-in map for a map code the content does not describe.</summary>
    private const int OpenMapSize = 20_000;

    private readonly object gate = new();
    private readonly SandboxGameServerOptions options;
    private readonly SandboxWorldOptions rules;
    private readonly SandboxAccounts accounts;
    private readonly Random random;
    private readonly ILogger logger;
    private readonly Dictionary<int, WorldMapState> maps = [];
    private readonly Dictionary<int, WorldPlayer> players = [];
    private readonly SandboxGoodsStore goodsStore;
    private readonly SandboxTaskStore taskStore;
    private int nextGoodsPackID;

    internal SandboxWorld(SandboxGameServerOptions options, SandboxAccounts accounts, Random random, ILogger logger)
    {
        this.options = options;
        rules = options.World;
        this.accounts = accounts;
        this.random = random;
        this.logger = logger;
        goodsStore = new SandboxGoodsStore(accounts.Store);
        taskStore = new SandboxTaskStore(accounts.Store);
        var folder = rules.ContentFolder ?? SandboxMapCatalog.FindContentFolder();
        Catalog = folder is null ? SandboxMapCatalog.Empty : SandboxMapCatalog.Load(folder);
        if (folder is null)
        {
            logger.LogWarning("No content sources were found: the world has no maps, and positions are taken as they are.");
        }

        Skills = folder is null ? Combat.SandboxSkillTable.Empty : Combat.SandboxSkillTable.Load(folder);
        Items = folder is null ? SandboxItemTable.Empty : SandboxItemTable.Load(folder);
        Quests = folder is null ? SandboxTaskTable.Empty : SandboxTaskTable.Load(folder);
        Shops = folder is null ? SandboxShopTable.Empty : SandboxShopTable.Load(folder);
        foreach (var problem in Catalog.Problems.Concat(Skills.Problems).Concat(Items.Problems).Concat(Quests.Problems).Concat(Shops.Problems))
        {
            logger.LogWarning("Content: {Problem}", problem);
        }

        foreach (var map in Catalog.Maps.Values)
        {
            maps[map.ID] = new WorldMapState(map);
        }

        Populate();
    }

    /// <summary>The maps the world runs.</summary>
    public SandboxMapCatalog Catalog { get; }

    /// <summary>The world's clock in milliseconds since it was made.</summary>
    public long Now { get; private set; }

    /// <summary>
    /// Moves the world on by <paramref name="elapsed"/>: the fights' later work runs (projectile hits),
    /// monsters fight, walk, die and come back, the sandbox's roles walk, players' walks advance, their
    /// buffs end and their inner power comes back, roles that walked onto a teleport go through it,
    /// and every view is brought up to date.
    /// </summary>
    public void Step(TimeSpan elapsed)
    {
        var milliseconds = Math.Max(0, (long)elapsed.TotalMilliseconds);
        lock (gate)
        {
            Now += milliseconds;
            RunScheduled();
            foreach (var state in maps.Values)
            {
                foreach (var monster in state.Monsters)
                {
                    StepMonster(state, monster, milliseconds);
                }

                foreach (var walker in state.Walkers)
                {
                    StepWalker(state, walker, milliseconds);
                }

                foreach (var player in state.Players)
                {
                    player.Mover.Advance(milliseconds, player.MoveSpeed);
                    RegainMana(player, milliseconds);
                    EndBuffs(state, player);
                }
            }

            foreach (var state in maps.Values)
            {
                // Backwards: a role that goes through a teleport leaves the list.
                for (var i = state.Players.Count - 1; i >= 0; i--)
                {
                    StepOntoTeleport(state, state.Players[i]);
                }
            }

            foreach (var state in maps.Values)
            {
                foreach (var player in state.Players)
                {
                    UpdateView(player);
                }
            }
        }
    }

    /// <summary>Steps the world every <see cref="SandboxWorldOptions.TickInterval"/> by the time that really passed, until <paramref name="cancellation"/>.</summary>
    internal async Task RunAsync(TimeSpan interval, CancellationToken cancellation)
    {
        using var timer = new PeriodicTimer(interval);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        try
        {
            while (await timer.WaitForNextTickAsync(cancellation).ConfigureAwait(false))
            {
                var now = clock.Elapsed;
                try
                {
                    Step(now - last);
                }
                catch (Exception exception)
                {
                    logger.LogError(exception, "A world step failed.");
                }

                last = now;
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Where the role of <paramref name="roleID"/> is now, when it plays: map, position and facing.</summary>
    public (int MapCode, int X, int Y, int Direction)? PositionOf(int roleID)
    {
        lock (gate)
        {
            var player = players.Values.FirstOrDefault(p => p.Role.RoleID == roleID);
            return player is null ? null : (player.Role.MapCode, player.Mover.X, player.Mover.Y, player.Mover.Direction);
        }
    }

    /// <summary>The monsters of a map now: identifier, spawn and position.</summary>
    public IReadOnlyList<(int ID, int SpawnX, int SpawnY, int X, int Y)> MonstersOf(int mapCode)
    {
        lock (gate)
        {
            return maps.TryGetValue(mapCode, out var state)
                ? state.Monsters.Select(m => (m.ObjectID, m.Spawn.X, m.Spawn.Y, m.Mover.X, m.Mover.Y)).ToList()
                : [];
        }
    }

    /// <summary>The identifiers the client of <paramref name="session"/> has been told about and not told to remove.</summary>
    public IReadOnlyCollection<int> SeenBy(SandboxGameSession session)
    {
        lock (gate)
        {
            return players.TryGetValue(session.Id, out var player) ? player.Seen.ToArray() : [];
        }
    }

    private WorldMapState StateOf(int mapCode)
    {
        if (!maps.TryGetValue(mapCode, out var state))
        {
            // A map the content does not describe: a plain field, so that play goes on without views of its objects.
            state = new WorldMapState(new SandboxMap { ID = mapCode, Code = string.Empty, Name = string.Empty, Grid = SandboxWalkGrid.Open(OpenMapSize, OpenMapSize) });
            maps[mapCode] = state;
        }

        return state;
    }

    private static void Notice(SandboxGameSession session, string text) => Chat.SandboxChat.Notice(session, text);

    private int Random(int minInclusive, int maxExclusive) => random.Next(minInclusive, Math.Max(minInclusive + 1, maxExclusive));

    private long ServerMilliseconds() => options.ServerTicks() / TimeSpan.TicksPerMillisecond;

    private void Save(WorldPlayer player)
    {
        player.KeepPosition();
        try
        {
            accounts.SaveState(player.Role);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            logger.LogError(exception, "The state of role {RoleID} could not be kept.", player.Role.RoleID);
        }
    }
}

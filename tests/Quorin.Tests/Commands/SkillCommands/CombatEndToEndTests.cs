using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Sandbox.GameServer.Combat;
using Quorin.Tests.Startup.Login;
using Xunit;

namespace Quorin.Tests.Commands.SkillCommands;

/// <summary>
/// A fight from the client's first frame against the sandbox: a new woman of the water faction enters
/// the forest by the road's bend, taps the elite monkey and casts her ice palm (a chasing projectile)
/// until it dies; the sandbox resolves every cast by the sample tables, lets the monkey fall, lays its
/// drop and brings it back. The sandbox world steps only with the client's frames.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CombatEndToEndTests
{
    private const int Forest = 2;
    private const int IcePalm = 1201;
    private const int Monkey = 1004;
    private const int MonkeyDrop = 7001;

    [Fact]
    public async Task A_player_selects_the_elite_monkey_casts_until_it_dies_sees_it_fall_and_drop_and_it_comes_back_after_its_delay()
    {
        var combat = new SandboxCombatOptions();
        combat.Drops[Monkey] = [new SandboxDrop(MonkeyDrop, 1, 100)];
        await using var flow = await FirstFrameFlow.StartAsync(options =>
        {
            (options.StartMapCode, options.StartPosX, options.StartPosY) = (Forest, 3000, 1800);
            options.World.TickInterval = null;
            options.World.Combat = combat;
        });
        var received = new ConcurrentQueue<int>();
        var scene = flow.RegisterAndEnterWorld();
        GameInstance.Game.SocketCommand += (_, e) => received.Enqueue(e.CmdID);

        // The monkey stands in view under its elite mark.
        var (monkeyID, spawnX, spawnY, _, _) = flow.GameServer.World.MonstersOf(Forest).Single(m => m.SpawnX == 3300 && m.SpawnY == 2000);
        flow.RunUntil(() => scene.FindSprite(monkeyID)?.Role2D is not null, "the monkey in the scene");
        var monkey = scene.FindSprite(monkeyID)!;
        Assert.Equal((1, 350), (monkey.MonsterData!.MonsterType, monkey.MonsterData.MaxHP));
        Assert.Contains(QNGlobal.MonsterEliteStateEffectID, monkey.Buffs.Keys);

        // A tap on it selects it.
        flow.Root.TapAt(Global.MainCamera!.WorldToScreen(monkey.PositionInVector2 + new Vector2(0, 20)));
        Assert.Same(monkey, SkillManager.SelectedTarget);

        // Cast whenever the palm is ready, until the monkey falls.
        var casts = 0;
        flow.RunUntil(
            () =>
            {
                if (monkey.IsDeath)
                {
                    return true;
                }

                if (SkillManager.LeaderUseSkill(IcePalm, false, false, true, false))
                {
                    casts++;
                }

                return false;
            },
            "the monkey to fall",
            seconds: 0.05,
            limitSeconds: 60);

        Assert.InRange(casts, 2, 40);
        Assert.Contains((int)TCPGameServerCmds.CMD_QN_G2C_CREATEBULLET, received);
        Assert.Contains((int)TCPGameServerCmds.CMD_QN_G2C_BULLETEXPLODE, received);
        Assert.Contains((int)TCPGameServerCmds.CMD_QN_G2C_SKILLRESULT, received);
        Assert.Contains((int)TCPGameServerCmds.CMD_QN_G2C_NOTIFYSKILLCOOLDOWN, received);
        Assert.Equal(0, monkey.MonsterData.HP);
        Assert.Equal(KE_NPC_DOING.do_death, monkey.CurrentAction);

        // Its drop lies on the ground by it, with a body to tap.
        flow.RunUntil(() => PacksNear(monkey.PositionInVector2).Any(p => p.Role2D is not null), "the drop on the ground");
        Assert.Contains(PacksNear(monkey.PositionInVector2), p => p.GoodsPackData!.GoodsID == MonkeyDrop);

        // The corpse goes, and the monkey stands at its spawn again, whole, after its delay.
        var fellAt = flow.GameServer.World.Now;
        flow.RunUntil(() => scene.FindSprite(monkeyID) is null, "the corpse to go", seconds: 0.1);
        Assert.InRange(flow.GameServer.World.Now - fellAt, combat.CorpseMilliseconds - 200, combat.CorpseMilliseconds + 500);
        flow.RunUntil(() => scene.FindSprite(monkeyID) is { IsDeath: false, Role2D: not null }, "the monkey to come back", seconds: 0.1);
        Assert.InRange(flow.GameServer.World.Now - fellAt, combat.RespawnMilliseconds - 500, combat.RespawnMilliseconds + 1000);
        var back = scene.FindSprite(monkeyID)!;
        Assert.Equal(350, back.MonsterData!.HP);
        Assert.InRange(Vector2.Distance(back.PositionInVector2, new Vector2(spawnX, spawnY)), 0, 40);
        Assert.Empty(flow.Errors);
    }

    private static List<GGoodsPack> PacksNear(Vector2 at) =>
        QNObjectsManager.Instance!.FindObjects<GGoodsPack>(p => Vector2.Distance(p.PositionInVector2, at) <= 60);
}

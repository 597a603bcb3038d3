using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.Combat;
using Quorin.Sandbox.GameServer.World;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>Fights in the sandbox's forest: casts resolved by the sample tables, monsters that fight back, die, drop and come back.</summary>
public sealed class SandboxCombatTests
{
    private const int Forest = 2;

    // The forest's monsters in spawn order: two grey wolves, the boar, the snake, the elite monkey, two bandits and their leader.
    private const int FirstWolf = 0x7F010000 + 1;
    private const int SecondWolf = 0x7F010000 + 2;
    private const int Boar = 0x7F010000 + 3;

    private const int IronFist = 1101; // faction 1, melee, range 120, 18 frames
    private const int DiamondBody = 1102; // faction 1, a buff of 1080 frames
    private const int FlameBall = 1301; // faction 3, a chasing fire ball
    private const int FireEmbers = 1304; // faction 3, triggered only
    private const int IceBall = 1201; // faction 2, a chasing ice ball
    private const int IceField = 1202; // faction 2, a standing field that hits within 150
    private const int ShadowSelf = 1212; // faction 2, second branch, hides
    private const int MoonSword = 1211; // faction 2, second branch

    [Fact]
    public async Task A_role_casts_at_a_monster_until_it_dies_drops_its_goods_and_comes_back_and_meanwhile_it_fights_back()
    {
        await using var world = WorldHarness.Start(options =>
        {
            options.World.Combat.Drops[1002] = [new SandboxDrop(7003, 2, 100)];
            options.World.Roles.LevelExperienceFactor = 1000; // the kill brings no new level, which would refill the life counted below
            StandStill(options); // the boar stands still until hit
        });
        var boar = Monster(world, Boar);
        var player = world.Enter("u1", "Tiểu Long", faction: 1, at: (Forest, boar.X, boar.Y + 60));
        var entered = player.TakeNew();
        Assert.Contains(entered, c => c.CmdID == 122 && c.Record<MonsterData>() is { RoleID: Boar, HP: 350, MaxHP: 350 });
        Assert.Equal([IronFist, DiamondBody, 1103], world.Server.World.KnownSkills(world.Server.Accounts.Find("u1", player.RoleID)!).Select(s => s.SkillID));

        var results = new List<SkillResult>();
        var blows = new List<SkillResult>();
        var casts = 0;
        var sent = new List<Quorin.Sandbox.GameServer.SandboxServerCommand>();
        while (!sent.Any(c => c.CmdID == 183 && c.Text == WorldClient.Number(Boar)) && casts < 60)
        {
            casts++;
            player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = Boar, Direction = 0 });
            var answer = player.TakeNew();
            Assert.Equal(SandboxWorld.CastAccepted, answer.Single(c => c.CmdID == 45009).Record<G2C_UseSkillResult>()?.Result ?? 0);
            Assert.Contains(answer, c => c.CmdID == 45011 && c.Record<G2C_SkillCooldown>() is { SkillID: IronFist, CooldownTick: 1000 });
            Assert.Contains(answer, c => c.CmdID == 45010 && c.Record<G2C_UseSkill>() is { SkillID: IronFist } cast && cast.RoleID == player.RoleID);
            sent.AddRange(answer);
            world.Step(10, 110); // past the cooldown; the boar answers meanwhile
            sent.AddRange(player.TakeNew());
        }

        results.AddRange(sent.Where(c => c.CmdID == 45014).Select(c => c.Record<SkillResult>()!).Where(r => r.CasterID == player.RoleID));
        blows.AddRange(sent.Where(c => c.CmdID == 45014).Select(c => c.Record<SkillResult>()!).Where(r => r.CasterID == Boar));
        Assert.Equal(casts, results.Count);
        Assert.All(results, r => Assert.Equal(Boar, r.TargetID));
        Assert.Equal(0, results[^1].TargetCurrentHP);
        var hp = 350;
        foreach (var result in results)
        {
            hp = Math.Max(0, hp - result.Damage);
            Assert.Equal(hp, result.TargetCurrentHP);
        }

        Assert.Contains(results, r => r.Type == SandboxWorld.ResultHit && r.Damage >= 27 && r.Damage <= 33); // 20 of the skill, 10 a role level, ±10 %
        Assert.NotEmpty(blows); // the boar fought back...
        Assert.All(blows, b => Assert.Equal(player.RoleID, b.TargetID));
        Assert.Contains(sent, c => c.CmdID == 45010 && c.Record<G2C_UseSkill>() is { RoleID: Boar });
        Assert.Equal(100 - blows.Sum(b => b.Damage), world.Server.Accounts.Find("u1", player.RoleID)!.CurrentHP); // ...and the store kept it
        var drop = Assert.Single(sent, c => c.CmdID == 147).Record<NewGoodsPackData>()!;
        Assert.Equal((7003, 2), (drop.GoodsID, drop.GoodCount));
        Assert.InRange(Math.Abs(drop.PosX - Monster(world, Boar).X), 0, 40);

        world.Step(30, 100); // the corpse lies 3 s, then leaves the view
        Assert.Contains(player.TakeNew(), c => c.CmdID == 127 && c.Fields[0] == WorldClient.Number(Boar));
        player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = Boar });
        Assert.Equal(SandboxWorld.CastNoTarget, player.TakeSingle(45009).Record<G2C_UseSkillResult>()!.Result);

        world.Step(70, 100); // 10 s after its death it stands at its spawn again, whole
        var back = Assert.Single(player.TakeNew(), c => c.CmdID == 122).Record<MonsterData>()!;
        Assert.Equal((Boar, 350, 1000, 1300), (back.RoleID, back.HP, back.PosX, back.PosY));
    }

    [Theory]
    [InlineData(1, 9999, Boar, 0, SandboxWorld.CastNoSkill)]
    [InlineData(1, FlameBall, Boar, 0, SandboxWorld.CastOtherFaction)]
    [InlineData(3, FireEmbers, Boar, 0, SandboxWorld.CastPassive)]
    [InlineData(2, MoonSword, Boar, 0, SandboxWorld.CastOtherBranch)]
    [InlineData(1, IronFist, -1, 0, SandboxWorld.CastNoTarget)]
    [InlineData(1, IronFist, Boar, 300, SandboxWorld.CastOutOfRange)]
    [InlineData(1, IronFist, Boar, 170, SandboxWorld.CastAccepted)] // range 120 and 60 of leeway
    public async Task A_cast_is_refused_by_the_tables_rules(int faction, int skill, int target, int away, int expected)
    {
        await using var world = WorldHarness.Start(StandStill);
        var boar = Monster(world, Boar);
        var player = world.Enter("u1", "Tiểu Long", faction, at: (Forest, boar.X, boar.Y + away));
        player.TakeNew();

        player.SendRecord(45009, new C2G_UseSkill { SkillID = skill, TargetID = target });

        var answer = player.TakeNew();
        Assert.Equal(expected, answer.Single(c => c.CmdID == 45009).Record<G2C_UseSkillResult>()?.Result ?? 0);
        Assert.Equal(expected == SandboxWorld.CastAccepted, answer.Any(c => c.CmdID == 45010));
    }

    [Theory]
    [InlineData(10, SandboxWorld.CastAccepted)]
    [InlineData(0, SandboxWorld.CastNoPower)]
    public async Task A_skill_is_ready_again_after_its_cooldown_and_costs_inner_power_that_comes_back(int manaPerSecond, int sixthCast)
    {
        await using var world = WorldHarness.Start(options =>
        {
            StandStill(options);
            options.World.Combat.ManaPerSecond = manaPerSecond;
        });
        var boar = Monster(world, Boar);
        var player = world.Enter("u1", "Tiểu Long", 1, at: (Forest, boar.X, boar.Y + 60));
        player.TakeNew();
        int Cast()
        {
            player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = Boar });
            return player.TakeNew().Single(c => c.CmdID == 45009).Record<G2C_UseSkillResult>()?.Result ?? 0;
        }

        // A second cooldown, less the tick (100 ms) by which the world's clock may lag a request.
        Assert.Equal(SandboxWorld.CastAccepted, Cast());
        Assert.Equal(SandboxWorld.CastNotReady, Cast());
        world.Step(8, 100);
        Assert.Equal(SandboxWorld.CastNotReady, Cast());
        world.Step(1, 100);
        Assert.Equal(SandboxWorld.CastAccepted, Cast());

        // 50 inner power and 10 a cast: five casts a second apart, then the sixth only with what came back.
        for (var i = 0; i < 3; i++)
        {
            world.Step(1, 1000);
            Assert.Equal(SandboxWorld.CastAccepted, Cast());
        }

        world.Step(1, 1000);
        Assert.Equal(sixthCast, Cast());
    }

    [Fact]
    public async Task A_fire_ball_flies_to_its_target_for_every_viewer_and_explodes_on_it_when_it_arrives()
    {
        await using var world = WorldHarness.Start(StandStill);
        var boar = Monster(world, Boar);
        var player = world.Enter("u1", "Hỏa Nhi", faction: 3, at: (Forest, boar.X, boar.Y + 300));
        var watcher = world.Enter("u2", "Người Xem", faction: 1, at: (Forest, boar.X + 200, boar.Y + 300));
        player.TakeNew();
        watcher.TakeNew();

        player.SendRecord(45009, new C2G_UseSkill { SkillID = FlameBall, TargetID = Boar });

        var bullet = player.TakeNew().Single(c => c.CmdID == 45012).Record<G2C_CreateBullet>()!;
        Assert.Equal((503, Boar, player.RoleID, boar.X, boar.Y + 300, 22 * 18), (bullet.ResID, bullet.TargetID, bullet.CasterID, bullet.FromX, bullet.FromY, bullet.Velocity));
        Assert.Contains(watcher.TakeNew(), c => c.CmdID == 45012 && c.Record<G2C_CreateBullet>()!.BulletID == bullet.BulletID);
        world.Step(3, 100); // 300 units at 396 a second: not yet
        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID == 45013);
        world.Step(5, 100);
        var arrived = player.TakeNew();
        Assert.Equal((bullet.BulletID, Boar), arrived.Where(c => c.CmdID == 45013).Select(c => c.Record<G2C_BulletExplode>()!).Select(e => (e.BulletID, e.TargetID)).Single());
        Assert.Contains(arrived, c => c.CmdID == 45014 && c.Record<SkillResult>() is { TargetID: Boar });
        Assert.Contains(watcher.TakeNew(), c => c.CmdID == 45013);
    }

    [Fact]
    public async Task A_field_hits_every_monster_around_it_in_one_result_list()
    {
        await using var world = WorldHarness.Start(options =>
        {
            StandStill(options);
            options.World.Combat.MissPercent = 0;
        });
        var wolf = Monster(world, FirstWolf);
        var player = world.Enter("u1", "Băng Nhi", faction: 2, at: (Forest, wolf.X, wolf.Y + 50));
        player.SendRecord(45009, new C2G_UseSkill { SkillID = IceBall, TargetID = SecondWolf });
        world.Step(100, 100); // the second wolf comes for the caster, beside the first
        player.TakeNew();
        wolf = Monster(world, FirstWolf);

        player.SendRecord(45009, new C2G_UseSkill { SkillID = IceField, TargetID = FirstWolf });
        var bullet = player.TakeNew().Single(c => c.CmdID == 45012).Record<G2C_CreateBullet>()!;
        world.Step(3, 100);

        Assert.Equal((wolf.X, wolf.Y, wolf.X, wolf.Y, -1), (bullet.FromX, bullet.FromY, bullet.ToX, bullet.ToY, bullet.TargetID));
        var hit = player.TakeNew().Single(c => c.CmdID == 45022).Record<List<SkillResult>>()!;
        Assert.Equal([FirstWolf, SecondWolf], hit.Select(r => r.TargetID).Order());
        Assert.All(hit, r => Assert.True(r.Damage > 0 && r.TargetCurrentHP < 350));
    }

    [Theory]
    [InlineData(1, 1, DiamondBody, 1, 60_000, false)]
    [InlineData(2, 2, ShadowSelf, 3, 10_000, true)]
    public async Task A_buff_on_the_caster_is_shown_with_its_time_to_everyone_near_and_ends_by_itself(int faction, int branch, int skill, int effect, long duration, bool hides)
    {
        await using var world = WorldHarness.Start(options => options.World.Combat.RoleBranch = branch);
        var player = world.Enter("u1", "Tiểu Long", faction, at: (Forest, 400, 1800));
        var watcher = world.Enter("u2", "Người Xem", at: (Forest, 500, 1800));
        player.TakeNew();
        watcher.TakeNew();

        player.SendRecord(45009, new C2G_UseSkill { SkillID = skill, TargetID = -1 });

        var on = player.TakeNew();
        var buff = on.Single(c => c.CmdID == 45015).Record<G2C_SpriteBuff>()!;
        var expectedDuration = duration;
        Assert.Equal((player.RoleID, skill, effect, expectedDuration, 1), (buff.RoleID, buff.SkillID, buff.ResID, buff.Duration, buff.PacketType));
        Assert.Equal(hides, on.Any(c => c.CmdID == 45023 && c.Record<G2C_SpriteInvisibleStateChanged>() is { Type: 1 }));
        Assert.Contains(watcher.TakeNew(), c => c.CmdID == 45015);

        world.Step((int)(expectedDuration / 1000) - 1, 1000);
        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID == 45015);
        world.Step(1, 1000);
        var off = player.TakeNew();
        Assert.Contains(off, c => c.CmdID == 45015 && c.Record<G2C_SpriteBuff>() is { PacketType: 0 } gone && gone.SkillID == skill);
        Assert.Equal(hides, off.Any(c => c.CmdID == 45023));
        Assert.Contains(watcher.TakeNew(), c => c.CmdID == 45015);
    }

    [Fact]
    public async Task A_monster_that_fells_its_role_gives_up_and_the_role_sees_the_revive_frame()
    {
        await using var world = WorldHarness.Start(options =>
        {
            StandStill(options);
            options.World.Combat.MonsterDamage = 100;
            options.World.Combat.MonsterDamagePerLevel = 0;
            options.World.Combat.MissPercent = 0;
        });
        var boar = Monster(world, Boar);
        var player = world.Enter("u1", "Tiểu Long", 1, at: (Forest, boar.X + 150, boar.Y));
        player.TakeNew();

        player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = Boar });
        world.Step(40, 100); // the boar walks up and strikes

        var sent = player.TakeNew();
        Assert.Contains(sent, c => c.CmdID == 107 && c.Record<SpriteNotifyOtherMoveData>() is { RoleID: Boar });
        var blow = sent.Single(c => c.CmdID == 45014 && c.Record<SkillResult>()!.CasterID == Boar).Record<SkillResult>()!;
        Assert.Equal((100, 0), (blow.Damage, blow.TargetCurrentHP));
        Assert.Contains(sent, c => c.CmdID == 183 && c.Text == WorldClient.Number(player.RoleID));
        Assert.Contains(sent, c => c.CmdID == 50010);
        Assert.Equal(0, world.Server.Accounts.Find("u1", player.RoleID)!.CurrentHP);
        world.Step(40, 100);
        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID == 45014); // it struck once and walked home
    }

    [Fact]
    public async Task Monsters_show_their_kind_and_a_role_record_carries_its_skills()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", 1, at: (Forest, 3300, 1950));

        var sent = player.TakeNew();
        Assert.Contains(sent, c => c.CmdID == 122 && c.Record<MonsterData>() is { MonsterType: 1, ExtensionID: 1004 });
        player.Send(104, $"u1:{player.RoleID}:device:model");
        var role = player.TakeSingle(104).Record<RoleData>()!;
        Assert.Equal(1, role.SubID);
        Assert.Equal([IronFist, DiamondBody, 1103], role.SkillDataList!.Select(s => s.SkillID));
        Assert.All(role.SkillDataList!, s => Assert.Equal(SandboxWorld.RoleSkillLevel, s.SkillLevel));
    }

    // Monsters stand up to a minute before a walk and a minute between walks: few move unless a fight moves them.
    private static void StandStill(SandboxGameServerOptions options) => options.World.IdleMinMilliseconds = options.World.IdleMaxMilliseconds = 60_000;

    private static (int X, int Y) Monster(WorldHarness world, int id) =>
        world.Server.World.MonstersOf(Forest).Where(m => m.ID == id).Select(m => (m.X, m.Y)).Single();
}

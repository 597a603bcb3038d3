/*
 * Checks a role's sheet on the sandbox server: its starting values, growth through experience and
 * points, appearance seen by others, and what survives a restart. Tests that need a level share
 * one path: OneBlowKills sets the options, EnterBesideTheBoar places the player, and one blow at
 * the boar brings a new role to level 2 with five free points. Replies are then compared with the
 * server's sheet or with what a second player nearby receives.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.GameServer.World;
using Quorin.Sandbox.Store;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>
/// The sandbox's character sheets: what a new role owns, experience from kills and levels, potential
/// points, the title and portrait shown to viewers, the switches, and the settings texts kept over a
/// restart.
/// </summary>
public sealed class SandboxRoleSheetTests
{
    // The bamboo forest, its wild boar (level 10) and the fist every role knows.
    internal const int Forest = 2;
    /// <summary>
    /// Must name a monster of the Forest map: EnterBesideTheBoar looks it up there and throws when
    /// it is missing.
    /// </summary>
    internal const int Boar = 0x7F010000 + 3;
    internal const int IronFist = 1101;

    /// <summary>
    /// Creates the role with command 102 instead of the harness's Enter, so the test controls the
    /// creation request itself and sees the record of a role that has done nothing yet.
    /// </summary>
    [Fact]
    public async Task A_new_role_enters_with_its_starting_sheet_and_asks_for_its_attributes()
    {
        await using var world = WorldHarness.Start();
        var man = world.Connect("u1");
        man.Send(102, "u1:name-u1:0:1:Tiểu Long:1:1");
        // The new role's id is the first comma-separated part of the reply's second field; the
        // later requests need it.
        man.RoleID = int.Parse(man.TakeSingle(102).Fields[1].Split(',')[0], System.Globalization.CultureInfo.InvariantCulture);
        man.Send(104, $"u1:{man.RoleID}:device:model");

        var role = man.TakeSingle(104).Record<RoleData>()!;
        Assert.Equal((1, 0L, 100L, 1), (role.Level, role.Experience, role.MaxExperience, role.RolePic));
        Assert.Equal([2], role.SelfTitles);
        Assert.Equal(0, role.SelfCurrentTitleID);
        Assert.Equal([(101, 1), (201, 1)], role.Repute!.Select(r => (r.DBID, r.Level)));
        Assert.True(role.IsShowMask && role.IsShowSwing && role.IsShowWeaponOuterwear && !role.IsRiding);
        Assert.Equal((100, 100, 50, 50), (role.CurrentHP, role.MaxHP, role.CurrentMP, role.MaxMP));

        man.Send(50001, $"{man.RoleID}:-1");
        var reply = man.TakeSingle(50001).Record<KeyValuePair<RoleAttributes, bool>>();
        // The flag is true here, where the client asked for its attributes, and false when the
        // server sends them unasked after a level gain.
        Assert.True(reply.Value);
        Assert.Equal((0, 10, 10, 10, 10), (reply.Key.RemainPoint, reply.Key.Str, reply.Key.Dex, reply.Key.Sta, reply.Key.Int));
        Assert.Equal((20, 20, 10, 10), (reply.Key.Damage, reply.Key.Hit, reply.Key.Dodge, reply.Key.Def));
    }

    /// <summary>
    /// One kill must set off the whole chain: the monster's death, the experience, the life and
    /// mana of the new level, and the attributes with their free points.
    /// </summary>
    [Fact]
    public async Task A_kill_gives_experience_by_the_monsters_level_and_a_new_level_gives_points_life_and_a_new_record()
    {
        await using var world = WorldHarness.Start(OneBlowKills);
        var player = EnterBesideTheBoar(world);

        player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = Boar });
        var sent = player.TakeNew();

        // The boar (level 10) gives 20 + 10 × 10 = 120: level 2 (100 used), 20 towards the 400 of level 2.
        Assert.Contains(sent, c => c.CmdID == 183 && c.Text == WorldClient.Number(Boar));
        // Fields after the role: level, experience within that level, and the experience the level
        // needs.
        Assert.Equal($"{player.RoleID}:2:20:400", Assert.Single(sent, c => c.CmdID == 141).Text);
        var life = Assert.Single(sent, c => c.CmdID == 166).Record<SpriteLifeChangeData>()!;
        // Level 2 adds 20 life and 10 mana to the starting 100 and 50, and both are filled up.
        Assert.Equal((120, 120, 60, 60), (life.HP, life.MaxHP, life.MP, life.MaxMP));
        var attributes = Assert.Single(sent, c => c.CmdID == 50001).Record<KeyValuePair<RoleAttributes, bool>>();
        Assert.False(attributes.Value);
        Assert.Equal(5, attributes.Key.RemainPoint);
        // The level is checked in the account's role entry as well, because it is read from there
        // separately from the sheet.
        Assert.Equal(2, world.Server.Accounts.Find("u1", player.RoleID)!.Level);
        Assert.Equal((20L, 5), (world.Server.World.SheetOf(player.RoleID)!.Experience, world.Server.World.SheetOf(player.RoleID)!.RemainPoints));
    }

    /// <summary>
    /// The level gained from the kill supplies the five points, and 2 + 3 spends them all. Strength
    /// goes from 10 to 12 and vitality from 10 to 13.
    /// </summary>
    [Fact]
    public async Task Free_points_go_onto_the_attributes_and_vitality_raises_life()
    {
        await using var world = WorldHarness.Start(OneBlowKills);
        var player = EnterBesideTheBoar(world);
        player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = Boar });
        player.TakeNew();

        player.Send(516, new CSPropAddPoint { RoleID = player.RoleID, Strength = 2, Constitution = 3 }.toBytes());

        var sent = player.TakeNew();
        Assert.Equal($"1:{player.RoleID}", Assert.Single(sent, c => c.CmdID == 516).Text);
        var attributes = Assert.Single(sent, c => c.CmdID == 50001).Record<KeyValuePair<RoleAttributes, bool>>().Key;
        Assert.Equal((0, 12, 13), (attributes.RemainPoint, attributes.Str, attributes.Sta));
        var life = Assert.Single(sent, c => c.CmdID == 166).Record<SpriteLifeChangeData>()!;
        Assert.Equal((135, 135), (life.HP, life.MaxHP)); // 120 + 3 × 5, and the gain is life at once
    }

    /// <summary>
    /// Each refused row breaks one rule. In the third, 3 - 1 = 2 would fit the five points, so only
    /// the check on single amounts can catch it. In the last, the amounts fit and only the role id
    /// is wrong. The accepted row spends four points, leaving 1 and a strength of 11.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 0, 0, false)] // more than the five free points
    [InlineData(0, 0, 0, 0, false)] // nothing
    [InlineData(3, -1, 0, 0, false)] // a negative amount would give points back
    [InlineData(1, 1, 1, 1, true)]
    [InlineData(2, 0, 0, 0, true, true)] // another role's identifier
    public async Task Point_requests_outside_the_rules_are_refused_and_change_nothing(int strength, int intelligence, int dexterity, int constitution, bool fits, bool otherRole = false)
    {
        await using var world = WorldHarness.Start(OneBlowKills);
        var player = EnterBesideTheBoar(world);
        player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = Boar });
        player.TakeNew();

        var roleID = otherRole ? player.RoleID + 1 : player.RoleID;
        player.Send(516, new CSPropAddPoint { RoleID = roleID, Strength = strength, Intelligence = intelligence, Dexterity = dexterity, Constitution = constitution }.toBytes());

        var accepted = fits && !otherRole;
        // The answer names the player's own role even when the request named another.
        Assert.Equal((accepted ? "1:" : "-1:") + player.RoleID, player.TakeSingle(516).Text);
        var sheet = world.Server.World.SheetOf(player.RoleID)!;
        Assert.Equal(accepted ? 1 : 5, sheet.RemainPoints);
        Assert.Equal(accepted ? 11 : 10, sheet.Strength);
    }

    /// <summary>
    /// The viewer stands 50 units away and must hear accepted changes only. A refused title is
    /// answered to the player with the one still shown, so its client can return to it; a refused
    /// portrait gets no answer.
    /// </summary>
    [Fact]
    public async Task The_title_and_portrait_chosen_are_seen_by_the_role_and_its_viewers_and_others_are_refused()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: (1, 1550, 1150));
        var viewer = world.Enter("u2", "Người Xem", at: (1, 1600, 1150));
        player.TakeNew();
        viewer.TakeNew();

        player.Send(50130, "2");
        Assert.Equal($"{player.RoleID}:2", player.TakeSingle(50130).Text);
        Assert.Equal($"{player.RoleID}:2", viewer.TakeSingle(50130).Text);
        player.Send(50130, "1"); // a title the role does not own: told the one it shows
        Assert.Equal($"{player.RoleID}:2", player.TakeSingle(50130).Text);
        Assert.DoesNotContain(viewer.TakeNew(), c => c.CmdID == 50130);

        player.Send(50055, "2");
        Assert.Equal($"{player.RoleID}:2", player.TakeSingle(50055).Text);
        Assert.Equal($"{player.RoleID}:2", viewer.TakeSingle(50055).Text);
        player.Send(50055, "3"); // a woman's portrait
        player.Send(50055, "99");
        Assert.DoesNotContain(player.TakeNew(), c => c.CmdID == 50055);
        Assert.Equal((2, 2), (world.Server.World.SheetOf(player.RoleID)!.CurrentTitle, world.Server.World.SheetOf(player.RoleID)!.RolePic));
    }

    /// <summary>
    /// A new role starts with its switches on, so the first flip answers 0 and the second 1. For
    /// the outerwear command the place comes before the state, as in :303:0.
    /// </summary>
    [Theory]
    [InlineData(50155, "", ":0")]
    [InlineData(50190, "", ":0")]
    [InlineData(50179, "303", ":303:0")]
    [InlineData(50179, "310", ":310:0")]
    public async Task A_switch_flips_its_state_for_the_role_and_its_viewers(int command, string body, string answer)
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: (1, 1550, 1150));
        var viewer = world.Enter("u2", "Người Xem", at: (1, 1600, 1150));
        player.TakeNew();
        viewer.TakeNew();

        player.Send(command, body);
        Assert.Equal(player.RoleID + answer, player.TakeSingle(command).Text);
        Assert.Equal(player.RoleID + answer, viewer.TakeSingle(command).Text);
        player.Send(command, body);
        // Cuts the last character, the state, off the expected answer and puts 1 in its place:
        // :303:0 becomes :303:1.
        Assert.Equal(player.RoleID + answer[..^1] + "1", player.TakeSingle(command).Text);
    }

    /// <summary>
    /// The two refusals differ: mounting brings a notice, while place 302, unlike 303 and 310, is
    /// passed over. Neither may be answered with its own command, which would announce a change.
    /// </summary>
    [Fact]
    public async Task Mounting_without_a_horse_is_refused_and_an_unknown_outerwear_place_is_ignored()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: (1, 1550, 1150));
        player.TakeNew();

        player.Send(50046, string.Empty);
        player.Send(50179, "302");

        var sent = player.TakeNew();
        Assert.Equal(SandboxWorld.NoHorseText, Assert.Single(sent, c => c.CmdID == 159).Record<SpriteChat>()!.Content);
        Assert.DoesNotContain(sent, c => c.CmdID is 50046 or 50179);
    }

    /// <summary>
    /// The first world earns the level and saves the texts; the second runs with the default
    /// options, so what it shows can come only from the store.
    /// </summary>
    [Fact]
    public async Task The_settings_texts_level_and_points_survive_a_restart_and_come_back_in_the_role_record()
    {
        using var folder = new TempFolder();
        var path = folder.File(SandboxStore.FileName);
        int roleID;
        const string System = "80|60|500|1|0|0|0|0|0|0|0|0|0|0|2";
        const string Auto = "CAEQAhgD";
        using (var store = SandboxStore.OpenFile(path))
        {
            await using var world = WorldHarness.Start(OneBlowKills, store);
            var player = EnterBesideTheBoar(world);
            roleID = player.RoleID;
            player.SendRecord(45009, new C2G_UseSkill { SkillID = IronFist, TargetID = Boar });
            player.Send(50014, System);
            player.Send(50015, Auto);
            // Sent after the valid text and one character over the limit; if it were accepted, it
            // would replace the text expected below.
            player.Send(50014, new string('1', world.Options.World.Roles.MaxSettingsLength + 1)); // refused: too long
            player.Send(50130, "2");
        }

        using (var store = SandboxStore.OpenFile(path))
        {
            await using var world = WorldHarness.Start(store: store);
            var player = world.Connect("u1");
            player.RoleID = roleID;
            player.Send(104, $"u1:{roleID}:device:model");

            var role = player.TakeSingle(104).Record<RoleData>()!;
            Assert.Equal((System, Auto), (role.SystemSettings, role.AutoSettings));
            Assert.Equal((2, 20L, 400L, 2), (role.Level, role.Experience, role.MaxExperience, role.SelfCurrentTitleID));
            // 120 is the life of level 2, so the maximum after a restart agrees with the stored
            // level and not with a new role's 100.
            Assert.Equal(120, role.MaxHP);
        }
    }

    // Blows that always land and fell the boar at once; monsters stand still until hit.
    /// <summary>Monsters that stand still and fall to the first blow of a role.</summary>
    internal static void OneBlowKills(SandboxGameServerOptions options)
    {
        // Equal bounds leave no random range: each idle pause lasts a full minute, so the boar
        // stays at the spot where the player is placed.
        options.World.IdleMinMilliseconds = options.World.IdleMaxMilliseconds = 60_000;
        options.World.Combat.MissPercent = 0;
        // At 1,000 damage for each role level, even a level 1 role fells the boar with one blow.
        options.World.Combat.DamagePerRoleLevel = 1000;
    }

    /// <summary>
    /// Reads the boar's position and enters the player 60 units from it, near enough for the fist.
    /// The world must have been started with OneBlowKills, or the boar could wander off or survive.
    /// The entry traffic is cleared, so the caller sees only what its own actions cause.
    /// </summary>
    private static WorldClient EnterBesideTheBoar(WorldHarness world)
    {
        var (x, y) = world.Server.World.MonstersOf(Forest).Where(m => m.ID == Boar).Select(m => (m.X, m.Y)).Single();
        var player = world.Enter("u1", "Tiểu Long", faction: 1, at: (Forest, x, y + 60));
        player.TakeNew();
        return player;
    }
}

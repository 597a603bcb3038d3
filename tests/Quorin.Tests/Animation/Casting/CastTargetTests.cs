/*
 * Follows the choice of a target from the basic checks up to the request that is sent. The first
 * test covers true life and validity, the next ones FindNearestEnemies and FindNearestEnemy with
 * their filter, radius and preference settings, and the last ones what LeaderUseSkill makes of
 * SelectedTarget. The player stands at (30, 30), so a sprite at (x, 30) is x - 30 pixels away,
 * which gives the distances their meaning. QNAutoAttackSetting is static and switches between
 * farming and player fights; the fixture resets it around each test.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Animation.Casting;

/// <summary>Target validity, the enemy searches and the cast path's choice and keeping of its target.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CastTargetTests
{
    private const int SkillID = 320;

    [Fact]
    public async Task True_life_comes_from_the_servers_records_and_validity_tests_life_and_relation()
    {
        await using var f = CastFixture.Open();
        var monster = f.Monster(9, 60, 30, hp: 12);
        var friend = f.Player(40, 60, 30, pkMode: (int)PKMode.Peace);
        // Both players are now in mode Peace, which makes the other one no enemy, while the
        // monster stays hostile through its camp.
        f.Role.PKMode = (int)PKMode.Peace;

        Assert.Equal(12, SkillManager.GetTargetTrueHP(monster));
        Assert.Equal(50, SkillManager.GetTargetTrueHP(friend));
        // The player's own sprite yields 0 here, although he is alive.
        Assert.Equal(0, SkillManager.GetTargetTrueHP(f.Leader));
        Assert.True(SkillManager.IsValidTarget(monster, true, true));
        Assert.False(SkillManager.IsValidTarget(friend, true, true));
        Assert.False(SkillManager.IsValidTarget(null, false, false));

        // The sprite is left alone and just the server's record changes. With both tests switched
        // off the friend still passes, whereas null fails even then.
        f.Data.OtherRoles[40].CurrentHP = 0;
        Assert.True(SkillManager.IsValidTarget(friend, false, false)); // dead to the server, not attackable
        f.Data.SystemMonsters.Remove(9);
        Assert.False(SkillManager.IsValidTarget(monster, true, true)); // no record: no life
    }

    [Fact]
    public async Task The_enemies_come_nearest_first_and_the_search_keeps_within_its_range_and_filter()
    {
        await using var f = CastFixture.Open();
        var far = f.Monster(9, 700, 30);
        var near = f.Monster(10, 130, 30);
        var middle = f.Monster(11, 330, 30);
        // At 350 pixels it would come third, between 11 at 300 and 9 at 670, if life were not
        // tested.
        f.Monster(12, 30, 380, hp: 0); // no life: no enemy

        Assert.Equal([near, middle, far], SkillManager.FindNearestEnemies(f.Leader));
        Assert.Same(near, SkillManager.FindNearestEnemy(f.Leader));
        // The filter drops the monster at 100 pixels, so the next one, at 300, wins; -1 gives the
        // search no radius of its own.
        Assert.Same(middle, SkillManager.FindNearestEnemy(f.Leader, enemy => enemy.BaseID != 10, -1));

        far.Coordinate = new Point(831, 30); // 801 px away
        // The filter admits monster 9 alone, so null can only come from its distance.
        Assert.Null(SkillManager.FindNearestEnemy(f.Leader, enemy => enemy.BaseID == 9, -1));
    }

    [Fact]
    public async Task Within_a_search_radius_low_life_monsters_go_first_when_farming_with_that_setting()
    {
        await using var f = CastFixture.Open();
        f.Monster(9, 60, 30, hp: 30);
        var weak = f.Monster(10, 200, 30, hp: 5);
        var weakest = f.Monster(11, 600, 30, hp: 1);
        QNAutoAttackSetting.IsTrainMode = true;
        // The defaults are loaded before the setting is written, so that the change lands on the
        // loaded configuration.
        QNAutoAttackSetting.SetDefaultConfig();
        QNAutoAttackSetting._AutoConfig._AutoTrainConfig!.IsLowHpSelect = true;

        // Monsters 9 and 10 are 30 and 170 pixels away, inside the radius of 300, and life 5 beats
        // life 30. Monster 11 has just 1 life but is 570 pixels away and does not compete.
        Assert.Same(weak, SkillManager.FindNearestEnemy(f.Leader, null, 300));

        // Beyond the radius the plain nearest-first search takes over.
        Assert.Same(weakest, SkillManager.FindNearestEnemy(f.Leader, enemy => enemy.BaseID == 11, 300));
    }

    /// <summary>
    /// Players 50 to 53 stand 30, 50, 70 and 90 pixels away with life 40, 45, 10 and 20; 51 and 53
    /// are of wood. Low life alone picks 52. Element alone leaves 51 and 53 and takes the nearer,
    /// and with both settings the weaker of those two, 53, wins.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50)] // no priority: nearest first
    [InlineData(false, true, 52)] // low life first
    [InlineData(true, false, 51)] // the player whose element ours overcomes
    [InlineData(true, true, 53)] // overcome first, then low life
    public async Task In_player_fights_the_settings_prefer_overcome_elements_and_low_life(bool byElement, bool byLowLife, int expected)
    {
        await using var f = CastFixture.Open();
        Loader.Factions[1] = new FactionXML { ID = 1, Elemental = (int)Elemental.METAL };
        Loader.Factions[2] = new FactionXML { ID = 2, Elemental = (int)Elemental.WOOD }; // metal overcomes wood
        Loader.Factions[3] = new FactionXML { ID = 3, Elemental = (int)Elemental.FIRE };
        // Faction 1 makes the player metal, so the members of faction 2 are the ones he overcomes.
        f.Leader.RoleData!.FactionID = 1;
        f.Player(50, 60, 30, hp: 40).RoleData!.FactionID = 3;
        f.Player(51, 80, 30, hp: 45).RoleData!.FactionID = 2;
        f.Player(52, 100, 30, hp: 10).RoleData!.FactionID = 3;
        f.Player(53, 120, 30, hp: 20).RoleData!.FactionID = 2;
        QNAutoAttackSetting.SetDefaultConfig();
        QNAutoAttackSetting._AutoConfig._AutoPKConfig!.IsElementalSelect = byElement;
        QNAutoAttackSetting._AutoConfig._AutoPKConfig.IsLowHpSelect = byLowLife;

        Assert.Equal(expected, SkillManager.FindNearestEnemy(f.Leader, null, 300)!.BaseID);
    }

    [Fact]
    public async Task A_valid_selection_is_kept_when_farming_and_yields_to_a_near_enemy_player_in_player_fights()
    {
        await using var f = CastFixture.Open();
        // The range of 400 covers both the monster at 30 pixels and the player at 170, so distance
        // does not decide which one is hit.
        f.Skill(SkillID, range: 400);
        var monster = f.Monster(9, 60, 30);
        var player = f.Player(50, 200, 30);
        SkillManager.SelectedTarget = monster;
        QNAutoAttackSetting.IsTrainMode = true;

        Assert.True(SkillManager.LeaderUseSkill(SkillID, false, false, false, false));
        Assert.Equal(9, f.TakeCast().TargetID);

        QNAutoAttackSetting.IsTrainMode = false;
        // The first cast left the flag up, and the second press would otherwise be spent on
        // clearing it.
        SkillManager.IsWaitingToUseSkill = false;
        // The press does not ask for a search, and still the enemy player replaces a selection
        // that is valid.
        Assert.True(SkillManager.LeaderUseSkill(SkillID, false, false, false, false));
        Assert.Equal(50, f.TakeCast().TargetID);
        Assert.Same(player, SkillManager.SelectedTarget);
        // The first press reports its target too, although the monster was already selected.
        Assert.Equal([monster, player], f.World.Selections);
        Assert.Equal([(9, -1, true), (50, -1, true)], f.World.Faces);
    }

    [Fact]
    public async Task Without_a_valid_selection_the_search_takes_the_nearest_enemy_players_before_monsters()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID, range: 800);
        f.Monster(9, 60, 30);
        // At 470 pixels the player is much farther than the monster at 30 and is chosen all the
        // same: kind comes before distance.
        var player = f.Player(50, 500, 30);

        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.Same(player, SkillManager.SelectedTarget);

        // A skill of kind 2 never searches, and a press that does not search finds nothing.
        SkillManager.SelectedTarget = null;
        SkillManager.IsWaitingToUseSkill = false;
        Loader.Skills[SkillID].Type = 2;
        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Loader.Skills[SkillID].Type = 1;
        Assert.False(SkillManager.LeaderUseSkill(SkillID, false, false, false, false));
        // One notice for each of the two refused presses; the successful cast before them added
        // none.
        Assert.Equal(["Không tìm thấy mục tiêu xung quanh!", "Không tìm thấy mục tiêu xung quanh!"], f.World.Notices);
    }

    [Fact]
    public async Task A_selection_that_is_no_longer_valid_is_dropped_and_nothing_beyond_800_pixels_is_found()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID);
        var monster = f.Monster(9, 60, 30);
        SkillManager.SelectedTarget = monster;
        monster.DoDeath();
        // A living monster one pixel past the limit, so the search has a candidate that distance
        // alone rules out.
        f.Monster(10, 30 + 801, 30);

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, true, false));

        Assert.Null(SkillManager.SelectedTarget);
        Assert.Equal(["Không tìm thấy mục tiêu xung quanh!"], f.World.Notices);
        // The refused skill remains recorded as the waiting one, even though no request was sent.
        Assert.Equal(SkillID, SkillManager.CurrentWaitingSkillID);
        f.AssertNoCast();
    }

    [Fact]
    public async Task A_revivable_skill_casts_on_a_dead_friendly_selection_even_with_an_enemy_player_near()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID).TargetType = "revivable";
        f.Role.PKMode = (int)PKMode.Peace;
        var friend = f.Player(40, 60, 30, hp: 0, pkMode: (int)PKMode.Peace);
        // Hostile through its mode All. In player fights such a player takes over from a selected
        // monster, but must not do so from the friend to be revived.
        f.Player(50, 90, 30);
        SkillManager.SelectedTarget = friend;

        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        Assert.Equal(40, f.TakeCast().TargetID);
    }

    [Fact]
    public async Task A_revivable_skill_with_nothing_selected_reports_no_target_even_in_silent_mode()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID).TargetType = "revivable";
        // A living enemy in reach shows that a revivable skill does not fall back on the enemy
        // search, even though the press asks for one.
        f.Monster(9, 60, 30);

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, true, false));

        Assert.Equal(["Không tìm thấy mục tiêu xung quanh!"], f.World.Notices);
        f.AssertNoCast();
    }
}

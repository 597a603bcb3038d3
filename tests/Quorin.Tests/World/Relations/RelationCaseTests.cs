/*
 * Checks the rules that outrank the fight modes when QNGlobal judges a target as enemy, attackable
 * or dangerous. A test arranges the fixture's role records, map and duel state, often through
 * Make, and then asks the three questions about one sprite. They are separate answers: an enemy
 * may be neither attackable nor dangerous. The judged state is static, so the class shares a test
 * collection that keeps its tests from running in parallel, and Dispose resets that state after
 * each case.
 */
using Quorin.Client;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World.Relations;

/// <summary>What overrides the modes: safe areas, the map's rule, duels and open fights, camps, team, family and guild, and the player himself.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RelationCaseTests : IDisposable
{
    private readonly RelationFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Public because public theory methods take it as a parameter, and C# rejects a less
    /// accessible type there.
    /// </summary>
    public enum Case
    {
        BothInModeAll,
        DuelPartner,
        OpenFight,
        MonsterOfAnotherCamp,
        CarriageWithoutEscort,
    }

    [Theory]
    [InlineData(Case.BothInModeAll)]
    [InlineData(Case.DuelPartner)]
    [InlineData(Case.OpenFight)]
    [InlineData(Case.MonsterOfAnotherCamp)]
    [InlineData(Case.CarriageWithoutEscort)]
    public void Nothing_in_a_safe_area_is_an_enemy_attackable_or_dangerous(Case kind)
    {
        var target = Make(kind);
        Assert.True(QNGlobal.IsEnemy(target)); // outside the safe area it is
        // The fixture places its sprites at Place, so marking that one cell safe covers the target
        // without moving it.
        _world.SafePlace();

        Assert.False(QNGlobal.IsEnemy(target));
        Assert.False(QNGlobal.CanAttack(target));
        Assert.False(QNGlobal.IsDangerous(target));
    }

    /// <summary>
    /// Only player targets are listed here; a monster stays an enemy by camp under the same map
    /// rule.
    /// </summary>
    [Theory]
    [InlineData(Case.BothInModeAll)]
    [InlineData(Case.DuelPartner)]
    [InlineData(Case.OpenFight)]
    public void Where_the_map_forbids_player_fights_no_other_player_is_an_enemy(Case kind)
    {
        var target = Make(kind);
        _world.Map.Setting!.AllowPK = false;

        Assert.False(QNGlobal.IsEnemy(target));
        Assert.False(QNGlobal.CanAttack(target));
        Assert.False(QNGlobal.IsDangerous(target));

        // A missing setting is a separate case from AllowPK = false and must give the same answer,
        // so code reading the setting has to accept null.
        _world.Map.Setting = null; // a map without rules forbids them too
        Assert.False(QNGlobal.IsEnemy(target));
    }

    [Fact]
    public void Where_the_map_forbids_player_fights_monsters_stay_enemies_by_camp()
    {
        _world.Map.Setting!.AllowPK = false;
        var monster = Make(Case.MonsterOfAnotherCamp);

        Assert.True(QNGlobal.IsEnemy(monster));
        Assert.True(QNGlobal.CanAttack(monster));
        Assert.False(QNGlobal.IsDangerous(monster));
    }

    [Theory]
    [InlineData(Case.DuelPartner)]
    [InlineData(Case.OpenFight)]
    public void A_duel_partner_or_open_fight_role_is_an_attackable_enemy_even_as_a_teammate_but_never_dangerous(Case kind)
    {
        var target = Make(kind); // the player in Peace, the other in All
        _world.Teammate(target.RoleID);
        // The chained assignment gives both roles guild 4. Together with the team entry this would
        // normally rule out enmity, so a true answer shows that the duel or open fight is judged
        // first.
        _world.Data.OtherRoles[target.RoleID].GuildID = _world.Own.GuildID = 4;

        Assert.True(QNGlobal.IsEnemy(target));
        Assert.True(QNGlobal.CanAttack(target));
        Assert.False(QNGlobal.IsDangerous(target));
    }

    [Theory]
    [InlineData(Case.DuelPartner)]
    [InlineData(Case.OpenFight)]
    public void A_duel_partner_or_open_fight_role_in_mode_All_is_not_shown_as_dangerous(Case kind)
    {
        var target = Make(kind);
        // The stranger is the control: in mode All he threatens a player in Peace, so the target's
        // false answer comes from the duel or open fight and not from the mode.
        var stranger = _world.Other(9, PKMode.All);

        Assert.True(QNGlobal.IsDangerous(stranger));
        Assert.False(QNGlobal.IsDangerous(target));
    }

    [Fact]
    public void The_duel_ends_with_the_partner_back_to_the_modes()
    {
        // Two players in Peace are no enemies by mode, so each true answer below comes from the
        // duel or open fight alone, and clearing that entry must turn it back to false.
        var other = _world.Other(); // both in Peace
        QNGlobal.ChallengePartnerID = other.RoleID;
        Assert.True(QNGlobal.CanAttack(other));

        QNGlobal.ChallengePartnerID = QNGlobal.NoChallengePartner;
        Assert.False(QNGlobal.IsEnemy(other));

        QNGlobal.ActiveFightWith.Add(other.RoleID);
        Assert.True(QNGlobal.IsEnemy(other));
        QNGlobal.ActiveFightWith.Remove(other.RoleID);
        Assert.False(QNGlobal.IsEnemy(other));
    }

    /// <summary>
    /// Both camps must be set and different: 1 against 2 makes enemies, while 1 against 1 does not,
    /// nor does a pair in which either side is -1, meaning no camp.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(-1, 2, false)]
    [InlineData(1, -1, false)]
    [InlineData(-1, -1, false)]
    public void Two_players_in_mode_Custom_are_enemies_by_camp_even_in_one_guild_family_and_team(int ownCamp, int otherCamp, bool enemies)
    {
        _world.Own.PKMode = (int)PKMode.Custom;
        _world.Own.Camp = ownCamp;
        var other = _world.Other(mode: PKMode.Custom, camp: otherCamp);
        var record = _world.Data.OtherRoles[other.RoleID];
        record.GuildID = _world.Own.GuildID = 4;
        record.FamilyID = _world.Own.FamilyID = 9;
        // The two now share guild, family and team, ties that prevent enmity in mode All; in mode
        // Custom the camps alone decide.
        _world.Teammate(other.RoleID);

        Assert.Equal(enemies, QNGlobal.IsEnemy(other));
        Assert.Equal(enemies, QNGlobal.CanAttack(other));
        Assert.Equal(enemies, QNGlobal.IsDangerous(other));
    }

    public enum Membership
    {
        Team,
        Family,
        Guild,
    }

    /// <summary>
    /// Both players are in mode All here. Mode Custom goes by camp and ignores these ties.
    /// </summary>
    [Theory]
    [InlineData(Membership.Team)]
    [InlineData(Membership.Family)]
    [InlineData(Membership.Guild)]
    public void Teammates_family_members_and_guild_mates_are_never_enemies_in_any_mode(Membership membership)
    {
        _world.Own.PKMode = (int)PKMode.All;
        var other = _world.Other(mode: PKMode.All);
        // Confirms the enmity before any tie exists, so the later false answers can only come from
        // the membership added below.
        Assert.True(QNGlobal.IsEnemy(other));
        var record = _world.Data.OtherRoles[other.RoleID];
        switch (membership)
        {
            case Membership.Team:
                _world.Teammate(other.RoleID);
                break;
            case Membership.Family:
                // The shared identifier has to be above zero: equal values of 0 or -1 count as no
                // family, and the same holds for guilds.
                record.FamilyID = _world.Own.FamilyID = 5;
                break;
            default:
                record.GuildID = _world.Own.GuildID = 5;
                break;
        }

        Assert.False(QNGlobal.IsEnemy(other));
        Assert.False(QNGlobal.CanAttack(other));
        Assert.False(QNGlobal.IsDangerous(other));
    }

    [Fact]
    public void A_player_in_mode_Peace_attacks_no_enemy_player_but_his_duel_partner_and_still_attacks_monsters()
    {
        // The hunter's mode All makes him an enemy and a danger, but the player's own Peace mode
        // forbids the attack. The duel partner and the monster are exempt from that ban.
        var hunter = _world.Other(7, PKMode.All);
        var partner = _world.Other(8, PKMode.Peace);
        QNGlobal.ChallengePartnerID = partner.RoleID;
        _world.Own.Camp = 1;
        var monster = _world.Monster(camp: 2);

        Assert.True(QNGlobal.IsEnemy(hunter));
        Assert.True(QNGlobal.IsDangerous(hunter));
        Assert.False(QNGlobal.CanAttack(hunter));
        Assert.True(QNGlobal.CanAttack(partner));
        Assert.True(QNGlobal.CanAttack(monster));
    }

    [Fact]
    public void The_player_is_never_his_own_enemy_even_when_listed_among_the_others()
    {
        _world.Own.PKMode = (int)PKMode.All;
        _world.Own.Camp = 1;
        var leader = _world.Leader();
        // The player's own id now stands among the others and in the open fights. An open fight
        // normally makes an enemy, so the check for the player himself has to come before it.
        _world.Data.OtherRoles[RelationFixture.OwnID] = _world.Own;
        QNGlobal.ActiveFightWith.Add(RelationFixture.OwnID);

        Assert.False(QNGlobal.IsEnemy(leader));
        Assert.False(QNGlobal.CanAttack(leader));
        Assert.False(QNGlobal.IsDangerous(leader));
    }

    [Fact]
    public void The_player_in_his_own_team_list_is_his_teammate()
    {
        var leader = _world.Leader();
        // Being the player is not enough to be a teammate; the answer depends on his id being in
        // the team list.
        Assert.False(QNGlobal.IsTeammate(leader));

        _world.Teammate(RelationFixture.OwnID);
        Assert.True(QNGlobal.IsTeammate(leader));
    }

    [Fact]
    public void Dead_objects_keep_their_relation_for_the_target_checks_judge_life_apart()
    {
        var other = _world.Other(mode: PKMode.All);
        // The player needs a mode other than Peace here, or CanAttack would be false for the other
        // player whether alive or dead.
        _world.Own.PKMode = (int)PKMode.Team;
        _world.Own.Camp = 1;
        var monster = _world.Monster(camp: 2);
        other.DoDeath();
        monster.DoDeath();

        Assert.True(other.IsDeath && monster.IsDeath);
        Assert.True(QNGlobal.IsEnemy(other));
        Assert.True(QNGlobal.CanAttack(other));
        Assert.True(QNGlobal.IsDangerous(other));
        Assert.True(QNGlobal.IsEnemy(monster));
        Assert.True(QNGlobal.CanAttack(monster));
    }

    [Fact]
    public void Without_game_data_or_an_own_role_record_no_rule_holds()
    {
        var other = _world.Other(mode: PKMode.All);
        _world.Teammate(other.RoleID);
        // The team entry stays in the list, but without the own role record even IsTeammate must
        // answer false.
        Quorin.Network.GameInstance.Game.CurrentSession.roleData = null;

        Assert.False(QNGlobal.IsEnemy(other));
        Assert.False(QNGlobal.CanAttack(other));
        Assert.False(QNGlobal.IsDangerous(other));
        Assert.False(QNGlobal.IsTeammate(other));

        // Goes one step further by removing the game data itself, so the checks have to test for
        // it before reading role lists from it.
        Global.Data = null;
        Assert.False(QNGlobal.IsEnemy(other));
        Assert.False(QNGlobal.IsSameFamily(other));
        Assert.False(QNGlobal.IsEnemy(null));
    }

    /// <summary>
    /// Prepares the world for one case and returns an object that is an enemy on the fixture's open
    /// map. It changes shared state such as the own mode, camp or duel partner, so callers apply
    /// safe cells or map rules on top. In the duel and open fight cases the player stays in Peace
    /// while the other is in All.
    /// </summary>
    private GSprite Make(Case kind)
    {
        switch (kind)
        {
            case Case.BothInModeAll:
                _world.Own.PKMode = (int)PKMode.All;
                return _world.Other(mode: PKMode.All);
            case Case.DuelPartner:
                var partner = _world.Other(7, PKMode.All);
                QNGlobal.ChallengePartnerID = partner.RoleID;
                return partner;
            case Case.OpenFight:
                var foe = _world.Other(8, PKMode.All);
                QNGlobal.ActiveFightWith.Add(foe.RoleID);
                return foe;
            case Case.MonsterOfAnotherCamp:
                _world.Own.Camp = 1;
                return _world.Monster(camp: 2);
            // Covers CarriageWithoutEscort: owner 99 is never registered. A new Case value without
            // its own branch would also end here.
            default:
                return _world.Carriage(ownerID: 99);
        }
    }
}

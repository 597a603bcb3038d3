/*
 * Presses a skill through SkillManager.LeaderUseSkill in situations where it must refuse, and once
 * where it must cast. A table pairs a name with an action that spoils an otherwise castable scene
 * and with the notice expected for it; Cases turns the names into theory rows and the theory looks
 * the pair up again. The other tests cover refusals without a notice, and the waiting flag and the
 * walk that a press leaves changed. Each test opens its own CastFixture, which resets the static
 * skill state on opening and on disposal.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.Animation.Casting;

/// <summary>The checks of the cast path, in their order, each with its notice, and what a refusal leaves behind.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CastRefusalTests
{
    private const int SkillID = 300;

    /// <summary>
    /// An action runs after the skill is learned and a living monster placed, so its own change is
    /// the only obstacle. The cost rows ask one point more than the player has: 51 of 50 life, 101
    /// of 100 inner power or stamina. The branch row gives skill and player the same faction 2, so
    /// that just branch 1 against 3 is left to fail.
    /// </summary>
    private static readonly Dictionary<string, (Action<CastFixture> Arrange, string Notice)> Refusals = new()
    {
        ["dead"] = (f => f.Leader.DoDeath(), "Các hạ đã tử nạn, không thể sử dụng kỹ năng!"),
        ["stall"] = (f => f.Data.StallDataItem = new StallData(), "Trong trạng thái bán hàng không thể sử dụng kỹ năng!"),
        ["controlled"] = (f => f.Leader.AddSeriesState(KE_STATE.emSTATE_STUN, 5f), "Bạn đang trong trạng thái bị khống chế, không thể sử dụng kỹ năng!"),
        ["template missing"] = (f => Loader.Skills.Remove(SkillID), "Kỹ năng không tồn tại!"),
        ["cooling down"] = (f => f.Role.SkillDataList![0] = Cooling(), "Kỹ năng đang trong trạng thái phục hồi!"),
        ["not learned"] = (f => f.Role.SkillDataList!.Clear(), "Dữ liệu kỹ năng không tồn tại!"),
        ["level data missing"] = (f => Loader.Skills[SkillID].Properties.Clear(), "Dữ liệu kỹ năng bị lỗi!"),
        ["life short"] = (f => Cost(f, 0, 51), "Sinh lực không đủ!"),
        ["inner power short"] = (f => Cost(f, 1, 101), "Nội lực không đủ!"),
        ["stamina short"] = (f => Cost(f, 2, 101), "Thể lực không đủ!"),
        ["type 3"] = (f => Loader.Skills[SkillID].Type = 3, "Kỹ năng này không thể sử dụng!"),
        ["faction"] = (f => Loader.Skills[SkillID].FactionID = 2, "Môn phái không thích hợp!"),
        ["branch"] = (f => (Loader.Skills[SkillID].FactionID, Loader.Skills[SkillID].SubID, f.Role.FactionID, f.Role.SubID) = (2, 1, 2, 3), "Hệ phái không phù hợp!"),
        ["no target"] = (f => f.Data.SystemMonsters.Clear(), "Không tìm thấy mục tiêu xung quanh!"),
    };

    public static TheoryData<string, bool> Cases()
    {
        // The rows carry names instead of the delegates, which xUnit could not serialize as test
        // arguments; 14 names, loud and silent, give 28 cases.
        var cases = new TheoryData<string, bool>();
        foreach (var name in Refusals.Keys)
        {
            cases.Add(name, false);
            cases.Add(name, true);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_refused_cast_shows_its_notice_unless_silent_and_sends_nothing(string check, bool silent)
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID);
        f.Monster(9, 60, 30);
        var (arrange, notice) = Refusals[check];
        // Must follow Skill and Monster, because several actions edit what those calls created.
        arrange(f);

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, silent, false));

        // Only the missing target is told in silent mode too.
        var shown = !silent || check == "no target";
        Assert.Equal(shown ? [notice] : [], f.World.Notices);
        Assert.False(SkillManager.IsWaitingToUseSkill);
        f.AssertNoCast();
    }

    [Fact]
    public async Task With_every_check_passed_the_same_press_casts_at_the_target()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID);
        var monster = f.Monster(9, 60, 30);

        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        Assert.Empty(f.World.Notices);
        // The flag stays up after a successful send; a further press meets it as a request still
        // out.
        Assert.True(SkillManager.IsWaitingToUseSkill);
        Assert.Same(monster, SkillManager.SelectedTarget);
        Assert.Equal(9, f.TakeCast().TargetID);
    }

    [Fact]
    public async Task Without_a_player_object_nothing_happens_and_the_waiting_flag_clears()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID);
        f.Movement.Scene.Leader = null;
        // Raised beforehand, so that the assertion below proves the call lowers it.
        SkillManager.IsWaitingToUseSkill = true;

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        Assert.False(SkillManager.IsWaitingToUseSkill);
        Assert.Empty(f.World.Notices);
    }

    [Fact]
    public async Task A_press_while_a_request_is_out_sends_and_shows_nothing_but_frees_the_next_press()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID);
        f.Monster(9, 60, 30);
        SkillManager.IsWaitingToUseSkill = true;

        // This press is spent on lowering the flag. The scene does not change, so the second press
        // below succeeds for that reason alone.
        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.False(SkillManager.IsWaitingToUseSkill);
        Assert.Empty(f.World.Notices);
        f.AssertNoCast();

        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.Equal(SkillID, f.TakeCast().SkillID);
    }

    [Fact]
    public async Task A_player_still_in_his_last_attack_is_not_ready_and_nothing_is_said()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID);
        f.Monster(9, 60, 30);
        f.Leader.ReplaceCurrentActionWith(KE_NPC_DOING.do_attack, 1f);

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        Assert.Empty(f.World.Notices);
        f.AssertNoCast();
    }

    [Fact]
    public async Task A_refusal_after_the_state_checks_still_stops_the_players_walk_and_tells_the_server()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID);
        // With no learned entry the cast fails on the skill data, a check that comes after those
        // on the player's state.
        f.Role.SkillDataList!.Clear();
        QNLeaderMovingManager.AutoFindRoad(new Point(600, 30));
        f.Movement.Frame();
        // The walk must be under way before the press, or finding the player at rest afterwards
        // would prove nothing.
        Assert.True(f.Leader.IsMoving);

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        Assert.False(f.Leader.IsMoving);
        Assert.Contains("StopAutoPath", f.Movement.World.Calls);
        Assert.Contains("StopFireCampAndSelling", f.Movement.World.Calls);
        Assert.Contains((int)TCPGameServerCmds.CMD_SPR_STOPMOVE, f.CommandsUntilMarker());
    }

    /// <summary>
    /// Called from inside the table's lambda, so the tick is read when the case runs and the
    /// cooldown of 5000 has only just begun.
    /// </summary>
    private static SkillData Cooling() => new()
    {
        SkillID = SkillID,
        SkillLevel = 1,
        LastUsedTick = TimeManager.GetCorrectLocalTime(),
        CooldownTick = 5000,
    };

    /// <summary>
    /// Puts the price where the cast path reads it: the first value of property 1281 in the level 1
    /// bag, drawn from life (0), inner power (1) or stamina (2). The bag must exist already, so
    /// Skill has to run first.
    /// </summary>
    private static void Cost(CastFixture f, int costType, int cost)
    {
        var skill = Loader.Skills[SkillID];
        skill.SkillCostType = costType;
        skill.Properties[1].Set(1281, new KMagicAttrib(1281, cost, 0, 0));
    }
}

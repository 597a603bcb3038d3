/*
 * Drives SkillManager.LeaderUseSkill through a cast fixture and checks both the request that goes
 * out and the walk that may come before it. Each test opens its own CastFixture, registers a
 * skill, places a monster and presses the skill. A target in range gives a request at once, while
 * a distant one starts a chase, kept in QNLeaderMovingManager.ChaseTargetCoroutine, that advances
 * as the test steps f.Movement. IsWaitingToUseSkill turning true marks the cast as sent.
 * SkillManager and QNLeaderMovingManager keep this state in static members, so the class joins the
 * static-state collection.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.Animation.Casting;

/// <summary>The walk into range before a cast, and the request the sandbox game server receives.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CastWalkAndSendTests
{
    private const int SkillID = 330;

    /// <summary>
    /// The monster stands 60 px along x and 30 px along y from the player, about 67 px away, which
    /// the skill's default range covers, so the request goes out without a chase.
    /// </summary>
    [Fact]
    public async Task The_server_receives_the_skill_the_players_facing_and_position_and_the_targets_object_ID()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID);
        var monster = f.Monster(0x7F010005, 90, 60);
        f.Leader.Direction = Direction.RIGHT;

        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        // The bodies are compared as bytes, so a difference in any serialised field fails the
        // test. The position 30, 30 is where the fixture puts the player.
        var expected = new C2G_UseSkill { SkillID = SkillID, Direction = (int)Direction.RIGHT, TargetID = monster.BaseID, PosX = 30, PosY = 30 };
        var command = TakeCommand(f, TCPGameServerCmds.CMD_QN_C2G_USESKILL);
        Assert.Equal(DataHelper.ObjectToBytes(expected), command.Body);
        Assert.True(SkillManager.IsWaitingToUseSkill);
    }

    /// <summary>
    /// The monster is 670 px away, yet no chase starts and nothing is selected: both cases skip the
    /// target step, and -1 in the request stands for no target.
    /// </summary>
    [Theory]
    [InlineData(true, false)] // a skill without a target
    [InlineData(false, true)] // the button asks to ignore the target
    public async Task A_cast_without_a_target_goes_at_once_with_no_target_ID_and_no_search(bool noTargetSkill, bool ignoreTarget)
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID).IsSkillNoTarget = noTargetSkill;
        f.Monster(9, 700, 30);

        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, ignoreTarget, false, false));

        Assert.Equal(-1, f.TakeCast().TargetID);
        Assert.Null(SkillManager.SelectedTarget);
        Assert.Equal(SkillManager.NoWaitingSkill, SkillManager.CurrentWaitingSkillID);
        Assert.Null(QNLeaderMovingManager.ChaseTargetCoroutine);
    }

    /// <summary>
    /// The walk starts 220 px away with a range of 100, so the press only records the target and
    /// starts the chase. LastWaitingTarget is set while walking and cleared by the cast;
    /// IsWaitingToUseSkill changes the other way round.
    /// </summary>
    [Fact]
    public async Task A_target_beyond_range_is_chased_and_the_cast_goes_out_once_the_player_is_in_range()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID, range: 100);
        var monster = f.Monster(9, 30 + 220, 30); // 120 px beyond range

        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        Assert.Same(monster, SkillManager.LastWaitingTarget);
        Assert.NotNull(QNLeaderMovingManager.ChaseTargetCoroutine);
        Assert.False(SkillManager.IsWaitingToUseSkill);
        f.AssertNoCast();

        WalkUntilCast(f);

        var cast = f.TakeCast();
        Assert.Equal((SkillID, 9), (cast.SkillID, cast.TargetID));
        // Distance is measured from the position inside the request, so a cast sent too early in
        // the walk fails here.
        Assert.InRange(Vector2.Distance(new Vector2(cast.PosX, cast.PosY), monster.PositionInVector2), 0f, 100f);
        Assert.Null(SkillManager.LastWaitingTarget);
        Assert.True(SkillManager.IsWaitingToUseSkill);
    }

    /// <summary>
    /// No movement frame is stepped, so the player stays at x 30 and the added numbers are
    /// distances. At 160 px the target is 60 past the range and the cast goes out with -1; at 201
    /// px it is 101 past and a new chase starts.
    /// </summary>
    [Fact]
    public async Task After_the_chase_a_target_that_moved_within_the_margin_is_cast_at_without_a_target()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID, range: 100);
        var monster = f.Monster(9, 30 + 220, 30);
        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        // The chase ends in range; the target then steps 60 px on before the cast path looks again.
        QNLeaderMovingManager.StopChasingTarget();
        // No walk reaches its end here to clear the waiting target, so the test clears it to match
        // a finished chase.
        SkillManager.LastWaitingTarget = null;
        monster.Coordinate = new Point(30 + 160, 30);
        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, true));

        Assert.Equal(-1, f.TakeCast().TargetID);
        Assert.Null(SkillManager.SelectedTarget);

        // Past range plus the margin it is chased again.
        SkillManager.IsWaitingToUseSkill = false;
        // The cast above emptied the selection and left the waiting flag set, so both are put back
        // before the next press.
        SkillManager.SelectedTarget = monster;
        monster.Coordinate = new Point(30 + 201, 30);
        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, true));
        Assert.Same(monster, SkillManager.LastWaitingTarget);
    }

    /// <summary>
    /// At 400 px the monster is beyond the first skill's 100 but inside the second's 800, so the
    /// first press walks and the other skill can cast from where the player stands.
    /// </summary>
    [Fact]
    public async Task Pressing_the_same_skill_while_walking_to_its_target_does_nothing_and_another_skill_starts_over()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID, range: 100);
        f.Skill(SkillID + 1, range: 800);
        f.Monster(9, 30 + 400, 30);
        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        f.Movement.Frame();
        Assert.True(f.Leader.IsMoving);

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.True(f.Leader.IsMoving);
        Assert.NotNull(QNLeaderMovingManager.ChaseTargetCoroutine);

        Assert.True(SkillManager.LeaderUseSkill(SkillID + 1, true, false, false, false));
        Assert.Equal(SkillID + 1, f.TakeCast().SkillID);

        // The earlier chase stopped with the walk: the player stays where the cast left him.
        var standing = f.Leader.Coordinate;
        // A chase that outlived the second press would show in these frames as a moved player or
        // another request.
        f.Movement.Frames(20);
        Assert.Equal(standing, f.Leader.Coordinate);
        Assert.Null(SkillManager.LastWaitingTarget);
        f.AssertNoCast();
    }

    /// <summary>
    /// A refused press must leave nothing behind: no chase, no waiting target and no notice.
    /// </summary>
    [Fact]
    public async Task A_target_out_of_range_is_not_chased_while_the_player_may_not_walk_by_choice()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID, range: 100);
        f.Monster(9, 30 + 400, 30);
        f.Leader.AddSeriesState(KE_STATE.emSTATE_FIXED, 5f); // held in place, still able to act

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));

        Assert.Null(QNLeaderMovingManager.ChaseTargetCoroutine);
        Assert.Null(SkillManager.LastWaitingTarget);
        Assert.Empty(f.World.Notices);
    }

    [Fact]
    public async Task A_chase_for_a_range_below_its_inner_margin_still_ends_at_the_target()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID, range: 10);
        f.Monster(9, 30 + 200, 30);

        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        WalkUntilCast(f);

        Assert.Equal(9, f.TakeCast().TargetID);
    }

    /// <summary>
    /// Steps at most 100 frames and stops after the one that sets the flag. The flag must be false
    /// on entry, or no frame is stepped and the final assertion passes at once.
    /// </summary>
    private static void WalkUntilCast(CastFixture f)
    {
        for (var i = 0; i < 100 && !SkillManager.IsWaitingToUseSkill; i++)
        {
            f.Movement.Frame();
        }

        Assert.True(SkillManager.IsWaitingToUseSkill, "the cast never went out");
    }

    /// <summary>
    /// Takes commands in turn until one has the wanted ID. Those before it are dropped, so a test
    /// that needs one of them must take it first.
    /// </summary>
    private static Quorin.Sandbox.GameServer.SandboxClientCommand TakeCommand(CastFixture f, TCPGameServerCmds cmd)
    {
        while (true)
        {
            var command = f.Movement.Connection.Take();
            if (command.CmdID == (int)cmd)
            {
                return command;
            }
        }
    }
}

/*
 * Drives the team window and the HUD's mini team panel through a scene, clicking their buttons and
 * checking rows, visible buttons, raised callbacks and notices. xUnit builds a new instance for
 * each test, so the constructor makes the player the leader of team 5 before a window opens, and
 * Dispose tears the scene down afterwards. Frame and Mini open a window already filled with the
 * given members, which Member and Members create. The list of join requests is static, so it is
 * emptied both before and after a test.
 */
using Quorin.Client;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The team window's slots, buttons and requests, and the HUD's mini team list and panel.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TeamWindowTests : IDisposable
{
    private const int Self = WindowScene.RoleID;

    private readonly WindowScene scene = new();

    public TeamWindowTests()
    {
        // A static list outlives the test instance, so entries left by an earlier test would show
        // up as extra rows. The scene field is initialised before this body runs, which is why its
        // Role can be changed here.
        UITeamFrame.ListAskingToJoinTeam.Clear();
        scene.Role.TeamID = 5;
        scene.Role.TeamLeaderRoleID = Self;
    }

    public void Dispose()
    {
        UITeamFrame.ListAskingToJoinTeam.Clear();
        scene.Dispose();
    }

    [Fact]
    public void A_seventh_member_is_refused_with_a_notice_and_the_six_stay()
    {
        var frame = Frame(Members(1, 2, 3, 4, 5, 6));

        // Checking the whole ID sequence afterwards shows that the newcomer neither replaced a
        // member nor changed the order.
        frame.AddTeammate(Member(7));

        Assert.Equal([1, 2, 3, 4, 5, 6], frame.Members.Select(m => m.RoleID));
        Assert.Contains(UITeamFrame.TeamFullText, scene.Notices);
    }

    [Fact]
    public void Removing_a_role_that_is_not_in_the_team_changes_nothing_but_says_so()
    {
        var frame = Frame(Members(Self, 2));

        frame.RemoveTeammate(9);

        Assert.Equal([Self, 2], frame.Members.Select(m => m.RoleID));
        Assert.Contains(UITeamFrame.NotInTeamText, scene.Notices);
    }

    /// <summary>
    /// Each row gives the team ID, the leader, the role to select and the expected buttons. With
    /// the player leading and member 2 selected, kick and approve join leave; with the leader
    /// selecting himself, only leave remains. A team of -1 opens an empty window, and a selection
    /// of 0 means that no slot is clicked.
    /// </summary>
    [Theory]
    [InlineData(5, Self, 2, "leave kick approve")]
    [InlineData(5, Self, Self, "leave")]
    [InlineData(5, 2, 2, "leave")]
    [InlineData(5, 2, Self, "leave")]
    [InlineData(-1, -1, 0, "create")]
    public void Only_the_buttons_the_player_may_use_show(int teamID, int leaderID, int selected, string shown)
    {
        scene.Role.TeamID = teamID;
        scene.Role.TeamLeaderRoleID = leaderID;
        var frame = Frame(teamID == -1 ? [] : Members(Self, 2));
        if (selected != 0)
        {
            // RoleData is read null-safely because a slot may hold no member. Single throws unless
            // exactly one slot matches, so a duplicate member would fail here.
            frame.Slots.Single(s => s.RoleData?.RoleID == selected).Widget.DoClick();
        }

        // The order of this array fixes the order of the joined names, so the expected strings
        // must list them as create, leave, kick, approve.
        var visible = new[] { ("create", frame.UIButton_CreateTeam), ("leave", frame.UIButton_LeaveTeam), ("kick", frame.UIButton_KickOut), ("approve", frame.UIButton_ApproveTeamLeader) }
            .Where(b => b.Item2.Visible).Select(b => b.Item1);
        Assert.Equal(shown, string.Join(" ", visible));
    }

    [Fact]
    public void Kick_and_hand_over_raise_their_actions_with_the_selected_member()
    {
        var frame = Frame(Members(Self, 2, 3));
        var asked = new List<string>();
        frame.KickOut = m => asked.Add("kick " + m.RoleID);
        frame.ApproveTeamLeader = m => asked.Add("approve " + m.RoleID);

        frame.Slots.Single(s => s.RoleData?.RoleID == 3).Widget.DoClick();
        frame.UIButton_KickOut.DoClick();
        frame.UIButton_ApproveTeamLeader.DoClick();

        Assert.Equal(["kick 3", "approve 3"], asked);
    }

    [Fact]
    public void After_a_change_of_leader_the_new_leaders_slot_and_row_are_first()
    {
        var members = Members(Self, 2, 3);
        var frame = Frame(members);
        var mini = Mini(members);

        // The window and the panel are told separately, and both must turn [Self, 2, 3] into [3,
        // Self, 2]. The new leader moves to the front and the rest keep their order; a plain swap
        // would give [3, 2, Self]. Role 3 also ends up selected, although nothing here clicks its
        // slot.
        frame.ServerChangeTeamLeader(3);
        mini.ServerChangeTeamLeader(3);

        Assert.Equal([3, Self, 2], frame.Members.Select(m => m.RoleID));
        Assert.True(frame.Slots[0].IsLeader);
        Assert.Equal([3, Self, 2], mini.Rows.Select(r => r.Data.RoleID));
        Assert.Equal(3, frame.selectedTeammate?.RoleID);
    }

    [Fact]
    public void A_join_request_row_agrees_or_refuses_with_its_player_and_a_second_one_for_the_role_is_not_added()
    {
        var frame = Frame([]);
        var answered = new List<string>();
        frame.AgreeJoinTeam = p => answered.Add("agree " + p.RoleID);
        frame.RefuseJoinTeam = p => answered.Add("refuse " + p.RoleID);

        frame.AddWaitingPlayer(Member(11));
        // The repeated role must be dropped, leaving 11 at index 0 and 12 at index 1. Were it
        // kept, the refusal below would name 11 instead of 12.
        frame.AddWaitingPlayer(Member(11));
        frame.AddWaitingPlayer(Member(12));
        frame.WaitingPlayers[0].UIButton_Agree.DoClick();
        frame.WaitingPlayers[1].UIButton_Refuse.DoClick();
        // Answering a request leaves its row in place: index 1 is still 12 after the first click,
        // and 12 stays listed after being refused. Only this call takes a row away.
        frame.RemoveWaitingPlayer(11);

        Assert.Equal(["agree 11", "refuse 12"], answered);
        Assert.Equal([12], frame.WaitingPlayers.Select(w => w.RoleData.RoleID));
    }

    [Fact]
    public void The_window_asks_to_be_filled_once_it_has_started()
    {
        var ready = 0;
        // The handler is attached in the set-up callback so that it is in place before the window
        // starts. Ready has been raised once by the time Open returns.
        scene.Open<UITeamFrame>("MainGame/UITeamFrame", f => f.Ready = () => ready++);

        Assert.Equal(1, ready);
    }

    [Fact]
    public void A_mini_row_shows_life_faction_and_offers_more_only_for_other_players()
    {
        var members = Members(Self, 2);
        // These values differ from the 50/100 that Member gives, so the text can only come from
        // this member. Faction 99 is expected to show the text for an unknown faction.
        members[1].HP = 30;
        members[1].MaxHP = 120;
        members[1].FactionID = 99;
        var mini = Mini(members);
        RoleDataMini? details = null;
        mini.ShowTeammateDetails = m => details = m;

        var mate = mini.Rows.Single(r => r.Data.RoleID == 2);
        mate.UIButton_MoreFunctions.DoClick();

        Assert.Equal("30/120", mate.UISlider_HP.Text);
        Assert.Equal("Không rõ", mate.UIText_Faction.Text);
        Assert.False(mini.Rows.Single(r => r.Data.RoleID == Self).UIButton_MoreFunctions.Enabled);
        Assert.Same(members[1], details);
    }

    [Fact]
    public void The_mini_panel_slides_out_and_back_with_one_button_at_each_end()
    {
        var panel = scene.Open<UIMiniTaskAndTeamFrame>("MainGame/MainUI/UIMiniTaskAndTeamFrame");

        panel.UIButton_Hide.DoClick();
        // Two steps leave the slide unfinished, and at that point neither button may show. The
        // later waits add 0.1 seconds to the duration so that the slide has surely ended.
        scene.Step(2);
        var during = (panel.UIButton_Hide.Visible, panel.UIButton_Show.Visible);
        scene.Kit.StepSeconds(panel.AnimationDuration + 0.1);
        var hidden = (panel.AnchoredPosition, panel.UIButton_Show.Visible, panel.UIButton_Hide.Visible);
        panel.UIButton_Show.DoClick();
        scene.Kit.StepSeconds(panel.AnimationDuration + 0.1);

        Assert.Equal((false, false), during);
        Assert.Equal((panel.InvisiblePosition, true, false), hidden);
        Assert.Equal((panel.VisiblePosition, true, false), (panel.AnchoredPosition, panel.UIButton_Hide.Visible, panel.UIButton_Show.Visible));
    }

    private static RoleDataMini Member(int roleID, int leaderID = Self) =>
        new() { RoleID = roleID, TeamLeaderID = leaderID, RoleName = "Vai " + roleID, Level = 10, HP = 50, MaxHP = 100, TeamID = 5 };

    private static List<RoleDataMini> Members(params int[] ids) => ids.Select(id => Member(id)).ToList();

    /// <summary>
    /// Filling happens in Ready, which is raised while the window opens, so callers get a frame
    /// that already holds its members.
    /// </summary>
    private UITeamFrame Frame(List<RoleDataMini> members) =>
        scene.Open<UITeamFrame>("MainGame/UITeamFrame", f => f.Ready = () => f.AddTeammates(members));

    private UIMiniTaskAndTeamFrame_MiniTeamFrame Mini(List<RoleDataMini> members)
    {
        var mini = scene.Open<UIMiniTaskAndTeamFrame>("MainGame/MainUI/UIMiniTaskAndTeamFrame").UI_MiniTeamFrame;
        mini.AddTeamMembers(members);
        return mini;
    }
}

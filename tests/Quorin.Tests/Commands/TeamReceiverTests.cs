/*
 * Runs the receivers of the team commands against a scene of windows and checks what they leave
 * behind. Arrange sets up a team of two or no team, a case's delegate feeds in one command, and
 * State reads the role record, the teammates, the join requests, both team windows and the new
 * notices back into one line of text to compare. The receivers find their windows, the request
 * list and the play flag through statics, so the constructor sets these and Dispose resets them.
 * The class belongs to the static-state collection, whose tests xUnit does not run in parallel
 * with one another.
 */
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.UI.Windows;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>
/// The team receivers: a command in, then the own team fields, the team list, the join requests, the
/// team window's slots and request rows, the mini team list and the notices out.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TeamReceiverTests : IDisposable
{
    /// <summary>
    /// The expected strings below spell this id out as 7001, and Mate and Asker as 8 and 9, so
    /// changing a constant means changing those strings and the text fields too.
    /// </summary>
    private const int Self = WindowScene.RoleID;
    private const int Mate = 8;
    private const int Asker = 9;
    /// <summary>
    /// A role outside the team that Arrange puts into OtherRoles, to tell a role in view from an
    /// unknown one such as 99.
    /// </summary>
    private const int InView = 10;

    /// <summary>
    /// Start state, command and the line that State must give. The parts come from separate stores
    /// and can differ: asking is the static request list, waiting the window's rows; mates keeps
    /// the list's order, while slots and mini put the leader first. In the joined case members 7001
    /// and 30 arrive with leader 30, giving mates=[7001,30] but slots=[30,7001]; team=12 comes from
    /// TeamInfo, as Member always writes 5. An opening angle bracket in a role's name is expected
    /// escaped in the notice. Ending a line with seen= or opened= makes the test add that value.
    /// </summary>
    private static readonly Dictionary<string, (bool InTeam, bool FrameOpen, Action Receive, string Expected)> Cases = new()
    {
        ["created"] = (false, true, () => QN_TCPHandler.ReceiveCreateTeam(["6"]),
            "team=6 leader=7001 mates=[] asking=[] slots=[7001] waiting=[] mini=[7001] notice=Tạo nhóm thành công!"),
        ["joined, the leader first"] = (false, true, () => Record(QN_TCPHandler.ReceiveAgreeToJoinTeam, new TeamInfo { TeamID = 12, TeamLeaderID = 30, Members = [Member(Self, 30), Member(30, 30)] }),
            "team=12 leader=30 mates=[7001,30] asking=[] slots=[30,7001] waiting=[] mini=[30,7001] notice=Bạn đã gia nhập nhóm thành công."),
        ["own invitation refused"] = (true, true, () => QN_TCPHandler.ReceiveRefuseToJoinTeam(["7001", "20", "0"]),
            "team=5 leader=7001 mates=[7001,8] asking=[9] slots=[7001,8] waiting=[9] mini=[7001,8] notice=Đối phương từ chối lời mời gia nhập tổ đội của bạn!"),
        ["join request refused by the player"] = (true, true, () => QN_TCPHandler.ReceiveRefuseToJoinTeam(["7001", "9", "1"]),
            "team=5 leader=7001 mates=[7001,8] asking=[] slots=[7001,8] waiting=[] mini=[7001,8] notice=-"),
        ["own join request refused"] = (false, true, () => QN_TCPHandler.ReceiveRefuseToJoinTeam(["30", "7001", "1"]),
            "team=-1 leader=-1 mates=[] asking=[] slots=[] waiting=[] mini=[] notice=Yêu cầu xin gia nhập nhóm của bạn bị trưởng nhóm cự tuyệt!"),
        ["someone else's refusal"] = (true, true, () => QN_TCPHandler.ReceiveRefuseToJoinTeam(["30", "9", "0"]),
            "team=5 leader=7001 mates=[7001,8] asking=[] slots=[7001,8] waiting=[9] mini=[7001,8] notice=-"),
        ["team information while the window is open"] = (true, true, () => Record(QN_TCPHandler.ReceiveGetTeamInfo, new TeamInfo { TeamID = 5, TeamLeaderID = Self, Members = [Member(Self, Self)] }),
            "team=5 leader=7001 mates=[7001,8] asking=[9] slots=[7001,8] waiting=[9] mini=[7001,8] notice=- opened=[]"),
        ["team information while the window is closed"] = (true, false, () => Record(QN_TCPHandler.ReceiveGetTeamInfo, new TeamInfo { TeamID = 5, TeamLeaderID = Self, Members = [Member(Self, Self), Member(Mate, Self)] }),
            "team=5 leader=7001 mates=[7001,8] asking=[9] slots=closed mini=[7001,8] notice=- opened=[ShowTeamFrame 2]"),
        ["the player kicked"] = (true, true, () => Record(QN_TCPHandler.ReceiveKickOutTeammate, new TeamMemberChanged { RoleID = Self, Type = 0, RoleName = "Tiểu Long" }),
            "team=-1 leader=-1 mates=[] asking=[] slots=[] waiting=[9] mini=[] notice=Bạn bị trục xuất khỏi nhóm."),
        ["a member kicked"] = (true, true, () => Record(QN_TCPHandler.ReceiveKickOutTeammate, new TeamMemberChanged { RoleID = Mate, Type = 0, RoleName = "Bạch <b>Vân</b>" }),
            "team=5 leader=7001 mates=[7001] asking=[9] slots=[7001] waiting=[9] mini=[7001] notice=Bạch <lt>b>Vân<lt>/b> bị trục xuất khỏi nhóm."),
        ["a kick of another type"] = (true, true, () => Record(QN_TCPHandler.ReceiveKickOutTeammate, new TeamMemberChanged { RoleID = Mate, Type = 1, RoleName = "Bạch Vân" }),
            "team=5 leader=7001 mates=[7001,8] asking=[9] slots=[7001,8] waiting=[9] mini=[7001,8] notice=-"),
        ["a new leader goes first"] = (true, true, () => QN_TCPHandler.ReceiveApproveTeamLeader(["8", "Bạch Vân"]),
            "team=5 leader=8 mates=[7001,8] asking=[] slots=[8,7001] waiting=[9] mini=[8,7001] notice=Bạch Vân được bổ nhiệm làm đội trưởng. seen=8"),
        ["the player made leader"] = (true, true, () => QN_TCPHandler.ReceiveApproveTeamLeader(["7001", "Tiểu Long"]),
            "team=5 leader=7001 mates=[7001,8] asking=[] slots=[7001,8] waiting=[9] mini=[7001,8] notice=Bạn được bổ nhiệm làm đội trưởng. seen=7001"),
        ["a member joined"] = (true, true, () => Record(QN_TCPHandler.ReceiveTeamMemberChanged, new TeamMemberChanged { RoleID = Asker, Type = 1, RoleName = "Cao Thủ", TeamLeaderID = Self, Level = 30, HP = 70, MaxHP = 80, MapCode = 1 }),
            "team=5 leader=7001 mates=[7001,8,9] asking=[] slots=[7001,8,9] waiting=[] mini=[7001,8,9] notice=Cao Thủ đã gia nhập nhóm."),
        ["a member left"] = (true, true, () => Record(QN_TCPHandler.ReceiveTeamMemberChanged, new TeamMemberChanged { RoleID = Mate, Type = 0, RoleName = "Bạch Vân" }),
            "team=5 leader=7001 mates=[7001] asking=[9] slots=[7001] waiting=[9] mini=[7001] notice=Bạch Vân đã rời nhóm."),
        ["a member change of another type"] = (true, true, () => Record(QN_TCPHandler.ReceiveTeamMemberChanged, new TeamMemberChanged { RoleID = Asker, Type = 2, RoleName = "Cao Thủ" }),
            "team=5 leader=7001 mates=[7001,8] asking=[] slots=[7001,8] waiting=[9] mini=[7001,8] notice=-"),
        ["the player left"] = (true, true, () => QN_TCPHandler.ReceiveLeaveTeam([]),
            "team=-1 leader=-1 mates=[] asking=[9] slots=[] waiting=[9] mini=[] notice=Bạn đã rời nhóm."),
        ["a join request"] = (true, true, () => Record(QN_TCPHandler.ReceiveAskToJoinTeam, new RoleDataMini { RoleID = 11, RoleName = "Tiểu Hổ", Level = 9 }),
            "team=5 leader=7001 mates=[7001,8] asking=[9,11] slots=[7001,8] waiting=[9,11] mini=[7001,8] notice=Tiểu Hổ muốn xin vào nhóm."),
        ["a join request while the window is closed"] = (true, false, () => Record(QN_TCPHandler.ReceiveAskToJoinTeam, new RoleDataMini { RoleID = 11, RoleName = "Tiểu Hổ", Level = 9 }),
            "team=5 leader=7001 mates=[7001,8] asking=[9,11] slots=closed mini=[7001,8] notice=Tiểu Hổ muốn xin vào nhóm."),
        ["a body that does not read"] = (true, true, () => QN_TCPHandler.ReceiveTeamMemberChanged(50024, [0xFF, 0xFF, 0xFF], 3),
            "team=5 leader=7001 mates=[7001,8] asking=[9] slots=[7001,8] waiting=[9] mini=[7001,8] notice=-"),
    };

    private readonly WindowScene scene = new();
    private readonly ReceiverWindows windows;
    /// <summary>
    /// The number of notices at the end of Arrange. State skips that many, so notices raised during
    /// setup stay out of the compared line.
    /// </summary>
    private int noticesBefore;

    public TeamReceiverTests()
    {
        windows = new ReceiverWindows(scene);
        // The receivers are static and take no window argument, so the windows must be in place
        // here before a command is fed in.
        QN_TCPHandler.TeamWindows = windows;
        // The list is static and outlives the instance: a request left over from another test
        // would show in asking and in the rows of a window opened later.
        UITeamFrame.ListAskingToJoinTeam.Clear();
        // The receivers change nothing while this is false, which Nothing_changes_before_play
        // checks.
        GameInstance.Game.CurrentSession.PlayGame = true;
        scene.Role.MapCode = 1;
    }

    /// <summary>
    /// Hands over the names alone, because xUnit cannot serialize a tuple that holds a delegate;
    /// the test finds the case again by its name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    private RoleData Role => scene.Role;

    private GData Data => Global.Data!;

    /// <summary>
    /// Resets the statics as well as the scene, so that later tests in the collection meet neither
    /// these windows, nor these requests, nor a session in play.
    /// </summary>
    public void Dispose()
    {
        QN_TCPHandler.TeamWindows = null!;
        UITeamFrame.ListAskingToJoinTeam.Clear();
        GameInstance.Game.CurrentSession.PlayGame = false;
        scene.Dispose();
    }

    /// <summary>
    /// The whole state is compared at once, so a case also fails when its command touches a store
    /// that it should leave alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_team_command_updates_the_team_its_windows_and_tells_the_player(string name)
    {
        var (inTeam, frameOpen, receive, expected) = Cases[name];
        Arrange(inTeam, frameOpen);

        receive();

        var state = State();
        // The leader noted on the teammate's record in OtherRoles, which is kept apart from the
        // teammate list. Arrange sets it to 7001, so after the command that names role 8 it must
        // read 8.
        if (expected.Contains(" seen=", StringComparison.Ordinal))
        {
            state += " seen=" + Data.OtherRoles[Mate].TeamLeaderRoleID;
        }

        // Tells whether the command asked for the team window: one entry is expected when the
        // window was closed, none when it was already open.
        if (expected.Contains(" opened=", StringComparison.Ordinal))
        {
            state += " opened=[" + string.Join(",", windows.Opened) + "]";
        }

        Assert.Equal(expected, state);
    }

    /// <summary>
    /// One update has to reach the teammate list, the team window and the mini list. Role 99 is in
    /// no team here, so its entry must be passed over without adding a third member.
    /// </summary>
    [Fact]
    public void Member_attributes_reach_the_team_list_the_team_window_and_the_mini_list()
    {
        Arrange(inTeam: true, frameOpen: true);

        Record(QN_TCPHandler.ReceiveRefreshTeamMemberAttributes, new List<TeamMemberAttributes>
        {
            new() { RoleID = Mate, MapCode = 2, PosX = 600, PosY = 700, HP = 40, MaxHP = 90, FactionID = 3 },
            new() { RoleID = 99, MapCode = 2, HP = 1, MaxHP = 1 },
        });

        var mate = Data.Teammates.Single(m => m.RoleID == Mate);
        Assert.Equal((2, 600, 700, 40, 90, 3), (mate.MapCode, mate.PosX, mate.PosY, mate.HP, mate.MaxHP, mate.FactionID));
        // Member starts the teammate at 50 of 100 on map 1, so 40/90 here and map 2 below can only
        // come from the update.
        Assert.Equal("40/90", windows.MiniTeamFrame!.Rows.Single(r => r.Data.RoleID == Mate).UISlider_HP.Text);
        Assert.Equal(2, windows.TeamFrame!.Slots.Single(s => s.RoleData?.RoleID == Mate).RoleData!.MapCode);
        Assert.Equal(2, Data.Teammates.Count);
    }

    /// <summary>
    /// A role in view takes team 3 and leader 10. After a command for the unknown role 99, role 10
    /// still has -1 and -1. The player's own record stays at team 5 and leader 7001, although the
    /// command names team 3 for him.
    /// </summary>
    [Theory]
    [InlineData("10", "3", "10", 10, 3, 10)]
    [InlineData("99", "3", "99", 10, -1, -1)]
    [InlineData("7001", "3", "7001", 7001, 5, 7001)]
    public void Another_roles_team_changes_only_a_role_in_view(string role, string team, string leader, int checkedRole, int teamID, int leaderID)
    {
        Arrange(inTeam: true, frameOpen: true);

        QN_TCPHandler.ReceiveSpriteUpdateTeamInfo([role, team, leader]);

        // The player's record is read from the scene, the others from OtherRoles.
        var record = checkedRole == Self ? Role : Data.OtherRoles[checkedRole];
        Assert.Equal((teamID, leaderID), (record.TeamID, record.TeamLeaderRoleID));
    }

    [Fact]
    public void Nothing_changes_before_play()
    {
        Arrange(inTeam: true, frameOpen: true);
        GameInstance.Game.CurrentSession.PlayGame = false;
        // Taken after play is switched off, so the comparison covers just the three commands that
        // follow, their notices included.
        var before = State();

        QN_TCPHandler.ReceiveCreateTeam(["6"]);
        QN_TCPHandler.ReceiveLeaveTeam([]);
        Record(QN_TCPHandler.ReceiveAskToJoinTeam, new RoleDataMini { RoleID = 11, RoleName = "Tiểu Hổ" });

        Assert.Equal(before, State());
    }

    /// <summary>
    /// A request is kept in the static list even with no window to show it. Opening the window
    /// makes its rows from that list, so 9 from Arrange comes before 11.
    /// </summary>
    [Fact]
    public void Requests_to_join_that_came_while_the_window_was_closed_show_when_it_opens()
    {
        Arrange(inTeam: true, frameOpen: false);
        Record(QN_TCPHandler.ReceiveAskToJoinTeam, new RoleDataMini { RoleID = 11, RoleName = "Tiểu Hổ" });

        var frame = windows.OpenTeamFrame();

        Assert.Equal([Asker, 11], frame.WaitingPlayers.Select(w => w.RoleData.RoleID));
    }

    /// <summary>
    /// Turns a record into the body a receiver reads, the serialized bytes with their length. The
    /// command id is passed as 0, so receivers tested this way must get by without it.
    /// </summary>
    internal static void Record<T>(Action<int, byte[], int> receive, T record)
    {
        var body = DataHelper.ObjectToBytes(record);
        receive(0, body, body.Length);
    }

    /// <summary>
    /// Team 5, health 50 of 100 and map 1 are fixed, and the tests above count on these values as
    /// the state before an update.
    /// </summary>
    private static RoleDataMini Member(int roleID, int leaderID, string? name = null) =>
        new() { RoleID = roleID, TeamLeaderID = leaderID, RoleName = name ?? "Vai " + roleID, Level = 10, HP = 50, MaxHP = 100, MapCode = 1, TeamID = 5 };

    private static string Ids(IEnumerable<int> ids) => "[" + string.Join(",", ids) + "]";

    // The player: in team 5 that he leads with Bạch Vân, Cao Thủ asking to join; or in no team.
    private void Arrange(bool inTeam, bool frameOpen)
    {
        if (inTeam)
        {
            Role.TeamID = 5;
            Role.TeamLeaderRoleID = Self;
            // Adds to the scene's list without clearing it, so a second Arrange on the same scene
            // would list the player and his teammate twice.
            Data.Teammates.Add(UITeamFrame.MemberOf(Role));
            Data.Teammates.Add(Member(Mate, Self, "Bạch Vân"));
            UITeamFrame.ListAskingToJoinTeam[Asker] = Member(Asker, Asker, "Cao Thủ");
            Data.OtherRoles[Mate] = new RoleData { RoleID = Mate, RoleName = "Bạch Vân", TeamID = 5, TeamLeaderRoleID = Self };
        }
        else
        {
            Role.TeamID = -1;
            Role.TeamLeaderRoleID = -1;
        }

        Data.OtherRoles[InView] = new RoleData { RoleID = InView, RoleName = "Người Qua Đường", TeamID = -1, TeamLeaderRoleID = -1 };
        // Comes after the teammates and the request are stored, because the window fills its rows
        // from the request list when it opens.
        if (frameOpen)
        {
            windows.OpenTeamFrame().AddTeammates(Data.Teammates);
        }

        // Opened in both setups, since State reads the mini list without a null check.
        windows.OpenMiniTeamFrame().AddTeamMembers(Data.Teammates);
        noticesBefore = scene.Notices.Count();
    }

    private string State()
    {
        var notices = scene.Notices.Skip(noticesBefore).ToList();
        var frame = windows.TeamFrame;
        // A closed window gives just the word closed, without a waiting part.
        var slots = frame is null ? "closed" : Ids(frame.Members.Select(m => m.RoleID)) + " waiting=" + Ids(frame.WaitingPlayers.Select(w => w.RoleData.RoleID));
        // No new notice gives a dash and several are joined with a bar, so a missing or an extra
        // notice fails the case.
        return $"team={Role.TeamID} leader={Role.TeamLeaderRoleID} mates={Ids(Data.Teammates.Select(m => m.RoleID))} "
            + $"asking={Ids(UITeamFrame.ListAskingToJoinTeam.Keys)} slots={slots} mini={Ids(windows.MiniTeamFrame!.Rows.Select(r => r.Data.RoleID))} "
            + $"notice={(notices.Count == 0 ? "-" : string.Join(" | ", notices))}";
    }
}

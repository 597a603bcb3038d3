using System.Globalization;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The team commands the server sends. Each does nothing unless a role is in play; the server drives
// every change, and the client keeps its copy of the team in the own role record (team and leader),
// the team list of the game data, the other roles in view and the team window's join requests. A
// body that does not read leaves everything as it was.
public static partial class QN_TCPHandler
{
    public const string InviteTitle = "Mời vào đội";
    public const string InviteText = "Người chơi <color=#66daf4>[{0}]</color> mời bạn vào nhóm, đồng ý không?";
    public const string TeamCreatedText = "Tạo nhóm thành công!";
    public const string TeamJoinedText = "Bạn đã gia nhập nhóm thành công.";
    public const string JoinRequestRefusedText = "Yêu cầu xin gia nhập nhóm của bạn bị trưởng nhóm cự tuyệt!";
    public const string InvitationRefusedText = "Đối phương từ chối lời mời gia nhập tổ đội của bạn!";
    public const string KickedText = "Bạn bị trục xuất khỏi nhóm.";
    public const string MemberKickedText = "{0} bị trục xuất khỏi nhóm.";
    public const string MadeLeaderText = "Bạn được bổ nhiệm làm đội trưởng.";
    public const string MemberMadeLeaderText = "{0} được bổ nhiệm làm đội trưởng.";
    public const string MemberJoinedText = "{0} đã gia nhập nhóm.";
    public const string MemberLeftText = "{0} đã rời nhóm.";
    public const string TeamLeftText = "Bạn đã rời nhóm.";
    public const string AskToJoinText = "{0} muốn xin vào nhóm.";

    /// <summary>The team id and leader id of a role without a team.</summary>
    public const int NoTeam = -1;

    private const int MemberLeft = 0;
    private const int MemberJoined = 1;
    private const int InvitationRefusal = 0;
    private const int JoinRequestRefusal = 1;

    private static ITeamWindows teamWindows = DetachedTeamWindows.Instance;

    /// <summary>The team views the receivers reach; <see cref="DetachedTeamWindows"/> until the in-game root sets its own (null puts it back).</summary>
    public static ITeamWindows TeamWindows
    {
        get => teamWindows;
        set => teamWindows = value ?? DetachedTeamWindows.Instance;
    }

    /// <summary>Puts both window seams back to their detached defaults (tests).</summary>
    [ResetsStaticState]
    internal static void ResetWindowSeams()
    {
        TeamWindows = null!;
        PlayerWindows = null!;
    }

    private static Dictionary<int, RoleDataMini> AskingToJoin => UITeamFrame.ListAskingToJoinTeam;

    /// <summary>50016 "team:inviter:inviter's name": accepted at once when the automatic-play settings say so, else asked.</summary>
    public static void ReceiveInviteToTeam(string[] fields)
    {
        if (InPlayData() is null || !Field(fields, 0, out var teamID) || !Field(fields, 1, out var inviterID))
        {
            return;
        }

        if (QNAutoAttackSetting._AutoConfig._AutoPKConfig?.AutoAccect == true)
        {
            SendAgreeToJoinTeam(NoTeam, teamID);
            return;
        }

        QNGlobal.ShowMessageBox(
            InviteTitle,
            string.Format(CultureInfo.InvariantCulture, InviteText, RichTextParser.Escape(Text(fields, 2))),
            () => SendAgreeToJoinTeam(NoTeam, teamID),
            () => SendRefuseToJoinTeam(inviterID, NoTeam, InvitationRefusal));
    }

    /// <summary>50017 "team": the player made a team and leads it.</summary>
    public static void ReceiveCreateTeam(string[] fields)
    {
        if (InPlayData() is not { RoleData: { } role } data || !Field(fields, 0, out var teamID))
        {
            return;
        }

        QNGlobal.AddNotification(TeamCreatedText);
        role.TeamID = teamID;
        role.TeamLeaderRoleID = role.RoleID;
        TeamWindows.TeamFrame?.ServerCreateTeam();
        TeamWindows.MiniTeamFrame?.ServerCreateTeam();
        AskingToJoin.Clear();
        data.Teammates.Clear();
    }

    /// <summary>50018 record <see cref="TeamInfo"/>: the player joined a team; its members replace the team list.</summary>
    public static void ReceiveAgreeToJoinTeam(int cmdID, byte[] data, int length)
    {
        if (InPlayData() is not { RoleData: { } role } game || DataHelper.BytesToObject<TeamInfo>(data, 0, length) is not { } team)
        {
            return;
        }

        var members = Members(team);
        role.TeamID = team.TeamID;
        role.TeamLeaderRoleID = team.TeamLeaderID;
        QNGlobal.AddNotification(TeamJoinedText);
        if (TeamWindows.TeamFrame is { } frame)
        {
            frame.RemoveAllTeammates();
            frame.AddTeammates(members);
        }

        if (TeamWindows.MiniTeamFrame is { } mini)
        {
            mini.RemoveAllTeamMembers();
            mini.AddTeamMembers(members);
        }

        AskingToJoin.Remove(role.RoleID);
        game.Teammates.Clear();
        game.Teammates.AddRange(members);
    }

    /// <summary>50019 "from:to:type": an invitation (type 0) or a join request (type 1) was refused.</summary>
    public static void ReceiveRefuseToJoinTeam(string[] fields)
    {
        if (InPlayData() is not { RoleData: { } role } || !Field(fields, 0, out var from) || !Field(fields, 1, out var to) || !Field(fields, 2, out var type))
        {
            return;
        }

        if (from != role.RoleID)
        {
            if (type == JoinRequestRefusal && to == role.RoleID)
            {
                QNGlobal.AddNotification(JoinRequestRefusedText);
            }
        }
        else if (type != InvitationRefusal)
        {
            TeamWindows.TeamFrame?.RemoveWaitingPlayer(to);
            AskingToJoin.Remove(to);
        }
        else
        {
            QNGlobal.AddNotification(InvitationRefusedText);
        }

        AskingToJoin.Remove(to);
    }

    /// <summary>50020 record <see cref="TeamInfo"/>: opens the team window with its members, unless it is open already.</summary>
    public static void ReceiveGetTeamInfo(int cmdID, byte[] data, int length)
    {
        if (InPlayData() is null || DataHelper.BytesToObject<TeamInfo>(data, 0, length) is not { } team || TeamWindows.TeamFrame is not null)
        {
            return;
        }

        TeamWindows.ShowTeamFrame(Members(team));
    }

    /// <summary>50021 record <see cref="TeamMemberChanged"/> of type 0: the player or another member was put out of the team.</summary>
    public static void ReceiveKickOutTeammate(int cmdID, byte[] data, int length)
    {
        if (InPlayData() is not { RoleData: { } role } game || DataHelper.BytesToObject<TeamMemberChanged>(data, 0, length) is not { Type: MemberLeft } kicked)
        {
            return;
        }

        var self = kicked.RoleID == role.RoleID;
        if (self)
        {
            QNGlobal.AddNotification(KickedText);
            role.TeamID = NoTeam;
            role.TeamLeaderRoleID = NoTeam;
            AskingToJoin.Clear();
            game.Teammates.Clear();
        }
        else
        {
            QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, MemberKickedText, RichTextParser.Escape(kicked.RoleName)));
        }

        if (TeamWindows.TeamFrame is { } frame)
        {
            if (self)
            {
                frame.RemoveAllTeammates();
            }
            else
            {
                frame.RemoveTeammate(kicked.RoleID);
            }
        }

        if (TeamWindows.MiniTeamFrame is { } mini)
        {
            if (self)
            {
                mini.RemoveAllTeamMembers();
            }
            else
            {
                mini.RemoveTeamMember(kicked.RoleID);
            }
        }

        AskingToJoin.Remove(kicked.RoleID);
        game.Teammates.RemoveAll(member => member is not null && member.RoleID == kicked.RoleID);
    }

    /// <summary>50022 "role:name": the role leads the team now.</summary>
    public static void ReceiveApproveTeamLeader(string[] fields)
    {
        if (InPlayData() is not { RoleData: { } role } game || !Field(fields, 0, out var leaderID))
        {
            return;
        }

        QNGlobal.AddNotification(leaderID == role.RoleID
            ? MadeLeaderText
            : string.Format(CultureInfo.InvariantCulture, MemberMadeLeaderText, RichTextParser.Escape(Text(fields, 1))));
        role.TeamLeaderRoleID = leaderID;
        TeamWindows.TeamFrame?.ServerChangeTeamLeader(leaderID);
        TeamWindows.MiniTeamFrame?.ServerChangeTeamLeader(leaderID);
        foreach (var member in game.Teammates)
        {
            if (member is null)
            {
                continue;
            }

            // The team list follows too, so that a team window opened later puts the new leader first.
            member.TeamLeaderID = leaderID;
            if (game.OtherRoles.TryGetValue(member.RoleID, out var other) && other is not null)
            {
                other.TeamLeaderRoleID = leaderID;
            }
        }

        AskingToJoin.Clear();
    }

    /// <summary>50023 record list of <see cref="TeamMemberAttributes"/>: members' places and life, into the team list, the team window, the mini list and the local map.</summary>
    public static void ReceiveRefreshTeamMemberAttributes(int cmdID, byte[] data, int length)
    {
        if (InPlayData() is null || DataHelper.BytesToObject<List<TeamMemberAttributes>>(data, 0, length) is not { } list)
        {
            return;
        }

        foreach (var member in list)
        {
            QNGlobal.UpdateTeammateAttributes(member);
        }

        if (TeamWindows.TeamFrame is { } frame)
        {
            foreach (var member in list)
            {
                frame.UpdateTeammateAttributes(member);
            }
        }

        if (TeamWindows.MiniTeamFrame is { } mini)
        {
            foreach (var member in list)
            {
                mini.UpdateTeammateAttributes(member);
            }
        }

        if (TeamWindows.LocalMap is { Visible: true } map)
        {
            map.RefreshTeamMembers();
        }
    }

    /// <summary>50024 record <see cref="TeamMemberChanged"/>: a member joined (type 1) or left (type 0).</summary>
    public static void ReceiveTeamMemberChanged(int cmdID, byte[] data, int length)
    {
        if (InPlayData() is not { } game || DataHelper.BytesToObject<TeamMemberChanged>(data, 0, length) is not { } changed)
        {
            return;
        }

        var name = RichTextParser.Escape(changed.RoleName);
        if (changed.Type == MemberJoined)
        {
            QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, MemberJoinedText, name));
            var member = NewTeammate(changed);
            TeamWindows.TeamFrame?.AddTeammate(member);
            TeamWindows.TeamFrame?.RemoveWaitingPlayer(changed.RoleID);
            TeamWindows.MiniTeamFrame?.AddTeamMember(member);
            game.Teammates.Add(member);
        }
        else if (changed.Type == MemberLeft)
        {
            QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, MemberLeftText, name));
            TeamWindows.TeamFrame?.RemoveTeammate(changed.RoleID);
            TeamWindows.MiniTeamFrame?.RemoveTeamMember(changed.RoleID);
            game.Teammates.RemoveAll(m => m is not null && m.RoleID == changed.RoleID);
        }

        AskingToJoin.Remove(changed.RoleID);
    }

    /// <summary>50025: the player left the team.</summary>
    public static void ReceiveLeaveTeam(string[] fields)
    {
        if (InPlayData() is not { RoleData: { } role } game)
        {
            return;
        }

        role.TeamID = NoTeam;
        role.TeamLeaderRoleID = NoTeam;
        QNGlobal.AddNotification(TeamLeftText);
        TeamWindows.TeamFrame?.RemoveAllTeammates();
        TeamWindows.MiniTeamFrame?.RemoveAllTeamMembers();
        AskingToJoin.Remove(role.RoleID);
        game.Teammates.Clear();
    }

    /// <summary>50026 "role:team:leader": the team of another role in view; the own record is never changed by it.</summary>
    public static void ReceiveSpriteUpdateTeamInfo(string[] fields)
    {
        if (InPlayData() is not { } game || !Field(fields, 0, out var roleID) || !Field(fields, 1, out var teamID) || !Field(fields, 2, out var leaderID))
        {
            return;
        }

        if (game.OtherRoles.TryGetValue(roleID, out var other) && other is not null)
        {
            other.TeamID = teamID;
            other.TeamLeaderRoleID = leaderID;
        }
    }

    /// <summary>50027 record <see cref="RoleDataMini"/>: a player asks to join the own team; kept until answered, shown while the team window is open.</summary>
    public static void ReceiveAskToJoinTeam(int cmdID, byte[] data, int length)
    {
        if (InPlayData() is null || DataHelper.BytesToObject<RoleDataMini>(data, 0, length) is not { } asker)
        {
            return;
        }

        AskingToJoin[asker.RoleID] = asker;
        QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, AskToJoinText, RichTextParser.Escape(asker.RoleName)));
        TeamWindows.TeamFrame?.AddWaitingPlayer(asker);
    }

    // The game data while a role is in play; null otherwise.
    private static GData? InPlayData() => Global.Data is { PlayGame: true } data ? data : null;

    private static List<RoleDataMini> Members(TeamInfo team) => team.Members?.Where(m => m is not null).ToList() ?? new List<RoleDataMini>();

    // The short record of a member that joined, from the fields the change carries.
    private static RoleDataMini NewTeammate(TeamMemberChanged changed) => new()
    {
        RoleID = changed.RoleID,
        TeamLeaderID = changed.TeamLeaderID,
        MapCode = changed.MapCode,
        PosX = changed.PosX,
        PosY = changed.PosY,
        HP = changed.HP,
        MaxHP = changed.MaxHP,
        ArmorID = changed.ArmorID,
        HelmID = changed.HelmID,
        WeaponID = changed.WeaponID,
        MantleID = changed.MantleID,
        WeaponEnhanceLevel = changed.WeaponEnhanceLevel,
        AvartaID = changed.AvartaID,
        FactionID = changed.FactionID,
        Level = changed.Level,
        RoleName = changed.RoleName,
        SwingID = changed.SwingID,
    };

    private static bool Field(string[]? fields, int index, out int value)
    {
        value = 0;
        return fields is not null && index < fields.Length
            && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    private static string Text(string[]? fields, int index) => fields is not null && index < fields.Length ? fields[index] : string.Empty;
}

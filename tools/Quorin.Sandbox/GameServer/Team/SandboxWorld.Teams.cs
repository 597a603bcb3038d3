using System.Globalization;
using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.Team;

namespace Quorin.Sandbox.GameServer.World;

// The team requests (50016 to 50027, docs/game-server-conversation.md). A request names only the
// session's own role as the one who asks; who may invite, accept, kick or hand over is decided here.
// A role the sandbox walks takes every invitation and join request at once.
public sealed partial class SandboxWorld
{
    public const string AlreadyInTeamText = "Bạn đã ở trong một tổ đội.";
    public const string TargetInTeamText = "Người chơi này đã có tổ đội.";
    public const string TargetWithoutTeamText = "Người chơi này chưa có tổ đội.";
    public const string TeamFullText = "Tổ đội đã đầy.";
    public const string RoleNotFoundText = "Người chơi không trực tuyến.";
    public const string NotLeaderText = "Chỉ đội trưởng mới làm được việc này.";
    public const string InvitationGoneText = "Lời mời không còn hiệu lực.";
    public const string LeaderOfflineText = "Đội trưởng hiện không trực tuyến.";

    private const int Left = 0;
    private const int Joined = 1;

    private readonly Dictionary<(int Invitee, int Inviter), int> invitations = [];
    private readonly HashSet<(int Asker, int TeamID)> joinRequests = [];

    /// <summary>50017: a team led by the session's role.</summary>
    internal void CreateTeam(SandboxGameSession session)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            if (TeamOfRole(player.Role.RoleID) is not null)
            {
                SandboxChat.Notice(session, AlreadyInTeamText);
                return;
            }

            NewTeam(player.Role.RoleID);
        }
    }

    /// <summary>50016 "role": invites the role into the session's team (made when it is accepted, if there is none).</summary>
    internal void InviteToTeam(SandboxGameSession session, int targetID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player || targetID == player.Role.RoleID)
            {
                return;
            }

            var team = TeamOfRole(player.Role.RoleID);
            if (RoleOnMap(targetID) is not { } target)
            {
                SandboxChat.Notice(session, RoleNotFoundText);
            }
            else if (TeamOfRole(targetID) is not null)
            {
                SandboxChat.Notice(session, TargetInTeamText);
            }
            else if (team is not null && team.Members.Count >= rules.Players.MaxTeamMembers)
            {
                SandboxChat.Notice(session, TeamFullText);
            }
            else if (target is WorldWalker)
            {
                Join(team ?? NewTeam(player.Role.RoleID), targetID);
            }
            else
            {
                invitations[(targetID, player.Role.RoleID)] = team?.TeamID ?? -1;
                SendTo(targetID, TCPGameServerCmds.CMD_QN_INVITETOTEAM, string.Join(':', Number(team?.TeamID ?? -1), Number(player.Role.RoleID), player.Role.RoleName));
            }
        }
    }

    /// <summary>
    /// 50018 "target|team": with target -1 the session's role takes an invitation to that team; with a
    /// role, the session's role (the team's leader) takes that role's request to join.
    /// </summary>
    internal void AgreeToJoinTeam(SandboxGameSession session, int targetID, int teamID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            var me = player.Role.RoleID;
            if (targetID == -1)
            {
                TakeInvitation(session, me, teamID);
                return;
            }

            if (TeamOfRole(me) is not { } team || team.TeamID != teamID || team.LeaderID != me)
            {
                SandboxChat.Notice(session, NotLeaderText);
            }
            else if (!joinRequests.Remove((targetID, teamID)))
            {
                SandboxChat.Notice(session, InvitationGoneText);
            }
            else if (TeamOfRole(targetID) is not null)
            {
                SandboxChat.Notice(session, TargetInTeamText);
            }
            else if (team.Members.Count >= rules.Players.MaxTeamMembers)
            {
                SandboxChat.Notice(session, TeamFullText);
            }
            else
            {
                Join(team, targetID);
            }
        }
    }

    /// <summary>
    /// 50019 "from|to|type": type 0, the session's role turns down the invitation of "from"; type 1,
    /// the session's role (the leader) turns down the request of "to". Both sides are told.
    /// </summary>
    internal void RefuseToJoinTeam(SandboxGameSession session, int fromID, int toID, int type)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            var me = player.Role.RoleID;
            if (type == 0)
            {
                if (invitations.Remove((me, fromID)))
                {
                    SendTo(fromID, TCPGameServerCmds.CMD_QN_REFUSEJOINTEAM, WorldText.Fields(fromID, me, 0));
                }
            }
            else if (TeamOfRole(me) is { } team && team.LeaderID == me && joinRequests.Remove((toID, team.TeamID)))
            {
                var body = WorldText.Fields(me, toID, 1);
                session.SendText((int)TCPGameServerCmds.CMD_QN_REFUSEJOINTEAM, body);
                SendTo(toID, TCPGameServerCmds.CMD_QN_REFUSEJOINTEAM, body);
            }
        }
    }

    /// <summary>50020: the session's team (team -1 and no member without one).</summary>
    internal void SendTeamInfo(SandboxGameSession session)
    {
        lock (gate)
        {
            if (PlayerOf(session) is { } player)
            {
                session.SendRecord((int)TCPGameServerCmds.CMD_QN_GETTEAMINFO, InfoOf(TeamOfRole(player.Role.RoleID)));
            }
        }
    }

    /// <summary>50021 "role": the leader puts a member out.</summary>
    internal void KickOutTeammate(SandboxGameSession session, int roleID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            if (TeamOfRole(player.Role.RoleID) is not { } team || team.LeaderID != player.Role.RoleID)
            {
                SandboxChat.Notice(session, NotLeaderText);
            }
            else if (roleID != player.Role.RoleID && team.Members.Contains(roleID))
            {
                RemoveMember(team, roleID, kicked: true);
            }
        }
    }

    /// <summary>50022 "role": the leader hands the team to a member.</summary>
    internal void ApproveTeamLeader(SandboxGameSession session, int roleID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            if (TeamOfRole(player.Role.RoleID) is not { } team || team.LeaderID != player.Role.RoleID)
            {
                SandboxChat.Notice(session, NotLeaderText);
            }
            else if (roleID != team.LeaderID && team.Members.Contains(roleID))
            {
                ChangeLeader(team, roleID);
            }
        }
    }

    /// <summary>50025: the session's role leaves its team.</summary>
    internal void LeaveTeam(SandboxGameSession session)
    {
        lock (gate)
        {
            if (PlayerOf(session) is { } player && TeamOfRole(player.Role.RoleID) is { } team)
            {
                RemoveMember(team, player.Role.RoleID, kicked: false);
            }
        }
    }

    /// <summary>50027 "role": the session's role asks to join the team of that member; its leader is asked (one the sandbox walks takes it at once).</summary>
    internal void AskToJoinTeam(SandboxGameSession session, int memberID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            var me = player.Role.RoleID;
            if (TeamOfRole(me) is not null)
            {
                SandboxChat.Notice(session, AlreadyInTeamText);
            }
            else if (TeamOfRole(memberID) is not { } team)
            {
                SandboxChat.Notice(session, TargetWithoutTeamText);
            }
            else if (team.Members.Count >= rules.Players.MaxTeamMembers)
            {
                SandboxChat.Notice(session, TeamFullText);
            }
            else if (IsWalkerID(team.LeaderID))
            {
                Join(team, me);
            }
            else if (OnlinePlayer(team.LeaderID) is { } leader)
            {
                joinRequests.Add((me, team.TeamID));
                leader.Session.SendRecord((int)TCPGameServerCmds.CMD_QN_ASKTOJOINTEAM, player.MiniRecord());
            }
            else
            {
                SandboxChat.Notice(session, LeaderOfflineText);
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The invitation the role holds for that team (-1: from a role without a team, which then leads a new one).
    private void TakeInvitation(SandboxGameSession session, int me, int teamID)
    {
        var held = invitations.Where(i => i.Key.Invitee == me && i.Value == teamID).Select(i => i.Key.Inviter).ToList();
        if (TeamOfRole(me) is not null)
        {
            SandboxChat.Notice(session, AlreadyInTeamText);
            return;
        }

        if (held.Count == 0)
        {
            SandboxChat.Notice(session, InvitationGoneText);
            return;
        }

        var inviter = held[0];
        invitations.Remove((me, inviter));
        var team = TeamOfRole(inviter);
        if (teamID != -1 && team?.TeamID != teamID)
        {
            SandboxChat.Notice(session, InvitationGoneText);
            return;
        }

        if (team is null)
        {
            if (OnlinePlayer(inviter) is not { Placed: true })
            {
                SandboxChat.Notice(session, InvitationGoneText);
                return;
            }

            team = NewTeam(inviter);
        }

        if (team.Members.Count >= rules.Players.MaxTeamMembers)
        {
            SandboxChat.Notice(session, TeamFullText);
            return;
        }

        Join(team, me);
    }

    // A new team led by the role, which is told (50017).
    private SandboxTeam NewTeam(int leaderID)
    {
        var all = Teams();
        var id = Math.Max(TeamStore.NextTeamID(), all.Count == 0 ? 1 : all.Keys.Max() + 1);
        var team = new SandboxTeam(id, leaderID);
        team.Members.Add(leaderID);
        all[id] = team;
        teamOfRole[leaderID] = id;
        ForgetPending(leaderID);
        SaveTeam(team);
        SendTo(leaderID, TCPGameServerCmds.CMD_QN_CREATETEAM, Number(id));
        MarkTeam(leaderID);
        StartTeamPush();
        return team;
    }

    // The role joins: it gets the team (50018), the members in play its record (50024, type 1).
    private void Join(SandboxTeam team, int roleID)
    {
        team.Members.Add(roleID);
        teamOfRole[roleID] = team.TeamID;
        ForgetPending(roleID);
        SaveTeam(team);
        SendTo(roleID, TCPGameServerCmds.CMD_QN_AGREEJOINTEAM, InfoOf(team));
        if (MemberRecord(roleID, team) is { } record)
        {
            var body = DataHelper.ObjectToBytes(ChangeOf(record, Joined));
            foreach (var other in TeamSessions(team, except: roleID))
            {
                other.Send((int)TCPGameServerCmds.CMD_QN_TEAMMEMBERCHANGED, body);
            }
        }

        MarkTeam(roleID);
        StartTeamPush();
    }

    // A member leaves or is put out. Left with no player's role, the team ends; its leader gone, the
    // first player's role left leads it.
    private void RemoveMember(SandboxTeam team, int roleID, bool kicked)
    {
        var record = MemberRecord(roleID, team) ?? new RoleDataMini { RoleID = roleID };
        var sessions = TeamSessions(team).ToList();
        team.Members.Remove(roleID);
        teamOfRole.Remove(roleID);
        if (kicked)
        {
            var body = DataHelper.ObjectToBytes(ChangeOf(record, Left));
            foreach (var member in sessions)
            {
                member.Send((int)TCPGameServerCmds.CMD_QN_KICKOUTTEAMMATE, body);
            }
        }
        else
        {
            SendTo(roleID, TCPGameServerCmds.CMD_QN_LEAVETEAM, string.Empty);
            var body = DataHelper.ObjectToBytes(ChangeOf(record, Left));
            foreach (var member in TeamSessions(team))
            {
                member.Send((int)TCPGameServerCmds.CMD_QN_TEAMMEMBERCHANGED, body);
            }
        }

        MarkTeam(roleID);
        if (!team.Members.Exists(id => !IsWalkerID(id)))
        {
            EndTeam(team);
            return;
        }

        if (team.LeaderID == roleID)
        {
            ChangeLeader(team, team.Members.First(id => !IsWalkerID(id)));
            return;
        }

        SaveTeam(team);
    }

    private void ChangeLeader(SandboxTeam team, int leaderID)
    {
        team.LeaderID = leaderID;
        SaveTeam(team);
        var name = MemberRecord(leaderID, team)?.RoleName ?? string.Empty;
        foreach (var member in TeamSessions(team))
        {
            member.SendText((int)TCPGameServerCmds.CMD_QN_APPROVETEAMLEADER, Number(leaderID) + ":" + name);
        }

        foreach (var member in team.Members)
        {
            MarkTeam(member);
        }

        joinRequests.RemoveWhere(r => r.TeamID == team.TeamID);
    }

    // The last player's role left: the roles the sandbox walks leave with it and the team is forgotten.
    private void EndTeam(SandboxTeam team)
    {
        Teams().Remove(team.TeamID);
        lastTeamPush.Remove(team.TeamID);
        joinRequests.RemoveWhere(r => r.TeamID == team.TeamID);
        foreach (var member in team.Members)
        {
            teamOfRole.Remove(member);
            MarkTeam(member);
        }

        try
        {
            TeamStore.Delete(team.TeamID);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            logger.LogError(exception, "Team {TeamID} could not be forgotten.", team.TeamID);
        }
    }

    // A role in a team holds no invitation and asks to join no other.
    private void ForgetPending(int roleID)
    {
        foreach (var key in invitations.Keys.Where(k => k.Invitee == roleID).ToList())
        {
            invitations.Remove(key);
        }

        joinRequests.RemoveWhere(r => r.Asker == roleID);
    }
}

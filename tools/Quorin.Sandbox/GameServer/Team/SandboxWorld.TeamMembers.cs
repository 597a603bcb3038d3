using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Players;
using Quorin.Sandbox.GameServer.Team;

namespace Quorin.Sandbox.GameServer.World;

// The teams the world keeps: read from the store once, kept there on every change, and what the
// members' clients are told: a member's team at the start of its session, the team fields of the
// roles in view (110, 50026), and every second the places and life of the members (50023).
public sealed partial class SandboxWorld
{
    private readonly Dictionary<int, int> teamOfRole = [];
    private readonly HashSet<int> teamGreeted = [];
    private readonly Dictionary<int, byte[]> lastTeamPush = [];
    private Dictionary<int, SandboxTeam>? teams;
    private SandboxTeamStore? teamStore;
    private SandboxPlayerStore? playerStore;
    private bool teamPushRunning;

    /// <summary>The team and leader of the role (-1, -1 without a team), as its role record carries them at game entry.</summary>
    public (int TeamID, int LeaderID) TeamOf(int roleID)
    {
        lock (gate)
        {
            return TeamOfRole(roleID) is { } team ? (team.TeamID, team.LeaderID) : (-1, -1);
        }
    }

    /// <summary>The members of the role's team, oldest first; empty without a team.</summary>
    public IReadOnlyList<int> TeamMembersOf(int roleID)
    {
        lock (gate)
        {
            return TeamOfRole(roleID)?.Members.ToList() ?? [];
        }
    }

    /// <summary>The members of the speaker's team in play, the speaker included; empty when the speaker has no team.</summary>
    internal IReadOnlyList<WorldListener> TeamListeners(WorldListener speaker)
    {
        lock (gate)
        {
            if (TeamOfRole(speaker.RoleID) is not { } team)
            {
                return [];
            }

            return team.Members.Select(OnlinePlayer).Where(p => p is { Placed: true }).Select(p => Listener(p!)).ToList();
        }
    }

    private SandboxPlayerStore PlayerStore => playerStore ??= new SandboxPlayerStore(accounts.Store);

    private SandboxTeamStore TeamStore => teamStore ??= new SandboxTeamStore(accounts.Store);

    private static bool IsWalkerID(int roleID) => roleID >= WorldWalker.IdentifierBase;

    // The teams, read from the store the first time: members that are neither a stored role nor a
    // walker of this world are dropped, and a team left without a player's role ends.
    private Dictionary<int, SandboxTeam> Teams()
    {
        if (teams is not null)
        {
            return teams;
        }

        teams = [];
        try
        {
            foreach (var team in TeamStore.Load())
            {
                var before = team.Members.Count;
                team.Members.RemoveAll(id => IsWalkerID(id) ? WalkerOf(id) is null : PlayerStore.FindByID(id) is null);
                if (!team.Members.Exists(id => !IsWalkerID(id)))
                {
                    TeamStore.Delete(team.TeamID);
                    continue;
                }

                if (!team.Members.Contains(team.LeaderID))
                {
                    team.LeaderID = team.Members.First(id => !IsWalkerID(id));
                }

                if (team.Members.Count != before)
                {
                    TeamStore.Save(team);
                }

                teams[team.TeamID] = team;
                foreach (var member in team.Members)
                {
                    teamOfRole[member] = team.TeamID;
                    if (WalkerOf(member) is { } walker)
                    {
                        (walker.TeamID, walker.TeamLeaderID) = (team.TeamID, team.LeaderID);
                    }
                }
            }
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            logger.LogError(exception, "The teams could not be read from the store.");
        }

        return teams;
    }

    private SandboxTeam? TeamOfRole(int roleID) =>
        Teams() is var all && teamOfRole.TryGetValue(roleID, out var teamID) ? all.GetValueOrDefault(teamID) : null;

    private WorldPlayer? OnlinePlayer(int roleID) => players.Values.FirstOrDefault(p => p.Role.RoleID == roleID);

    private WorldWalker? WalkerOf(int roleID) => maps.Values.SelectMany(m => m.Walkers).FirstOrDefault(w => w.Role.RoleID == roleID);

    // A role on a map now: a player's placed role or one the sandbox walks.
    private WorldRoleObject? RoleOnMap(int roleID) =>
        OnlinePlayer(roleID) is { Placed: true } player ? player : WalkerOf(roleID);

    // A member as the team shows it: live when it is on a map, else as the store last kept it.
    private RoleDataMini? MemberRecord(int roleID, SandboxTeam? team)
    {
        RoleDataMini? record = null;
        if (RoleOnMap(roleID) is { } live)
        {
            record = live.MiniRecord();
        }
        else if (!IsWalkerID(roleID) && PlayerStore.FindByID(roleID) is { } stored)
        {
            record = new RoleDataMini
            {
                RoleID = stored.RoleID,
                RoleName = stored.RoleName,
                FactionID = stored.FactionID,
                Level = stored.Level,
                MapCode = stored.MapCode,
                PosX = stored.PosX,
                PosY = stored.PosY,
                HP = stored.HP,
                MaxHP = stored.MaxHP,
            };
        }

        if (record is not null)
        {
            record.TeamID = team?.TeamID ?? -1;
            record.TeamLeaderID = team?.LeaderID ?? -1;
        }

        return record;
    }

    private TeamInfo InfoOf(SandboxTeam? team) => team is null
        ? new TeamInfo { TeamID = -1, TeamLeaderID = -1, Members = [] }
        : new TeamInfo { TeamID = team.TeamID, TeamLeaderID = team.LeaderID, Members = [.. team.Members.Select(id => MemberRecord(id, team)).OfType<RoleDataMini>()] };

    private TeamMemberChanged ChangeOf(RoleDataMini member, int type) => new()
    {
        RoleID = member.RoleID,
        MapCode = member.MapCode,
        PosX = member.PosX,
        PosY = member.PosY,
        HP = member.HP,
        MaxHP = member.MaxHP,
        Type = type,
        RoleName = member.RoleName,
        FactionID = member.FactionID,
        Level = member.Level,
        TeamLeaderID = member.TeamLeaderID,
        AvartaID = member.AvartaID,
    };

    // The clients of the team's members in play.
    private IEnumerable<SandboxGameSession> TeamSessions(SandboxTeam team, int except = 0) =>
        team.Members.Where(id => id != except).Select(OnlinePlayer).OfType<WorldPlayer>().Select(p => p.Session).ToList();

    private void SendTo(int roleID, TCPGameServerCmds cmd, string text) => OnlinePlayer(roleID)?.Session.SendText((int)cmd, text);

    private void SendTo<T>(int roleID, TCPGameServerCmds cmd, T record) => OnlinePlayer(roleID)?.Session.SendRecord((int)cmd, record);

    // The role's object carries its team into the records other clients draw it from, and those
    // who see it now are told (50026).
    private void MarkTeam(int roleID)
    {
        var team = TeamOfRole(roleID);
        var (teamID, leaderID) = team is null ? (-1, -1) : (team.TeamID, team.LeaderID);
        if (OnlinePlayer(roleID) is { } player)
        {
            (player.TeamID, player.TeamLeaderID) = (teamID, leaderID);
        }

        if (RoleOnMap(roleID) is not { } shown)
        {
            return;
        }

        (shown.TeamID, shown.TeamLeaderID) = (teamID, leaderID);
        var body = WorldText.Fields(roleID, teamID, leaderID);
        foreach (var viewer in Viewers(StateOf(shown.Role.MapCode), shown))
        {
            viewer.Session.SendText((int)TCPGameServerCmds.CMD_QN_G2C_UPDATESPRITETEAMDATA, body);
        }
    }

    private void SaveTeam(SandboxTeam team)
    {
        try
        {
            TeamStore.Save(team);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            logger.LogError(exception, "Team {TeamID} could not be kept.", team.TeamID);
        }
    }

    // A role starts play: its object carries its team; at the first start of its session it is told its team.
    private void TeamOnPlace(WorldPlayer player)
    {
        var team = TeamOfRole(player.Role.RoleID);
        (player.TeamID, player.TeamLeaderID) = team is null ? (-1, -1) : (team.TeamID, team.LeaderID);
        if (!teamGreeted.Add(player.Session.Id) || team is null)
        {
            return;
        }

        player.Session.SendRecord((int)TCPGameServerCmds.CMD_QN_AGREEJOINTEAM, InfoOf(team));
        StartTeamPush();
    }

    private void TeamOnLeave(WorldPlayer player) => teamGreeted.Remove(player.Session.Id);

    private void StartTeamPush()
    {
        if (!teamPushRunning)
        {
            teamPushRunning = true;
            Later(rules.Players.TeamPushMilliseconds, PushTeams);
        }
    }

    // Every team with a member in play: the members' places and life, when they changed since the last time.
    private void PushTeams()
    {
        var any = false;
        foreach (var team in Teams().Values)
        {
            var sessions = TeamSessions(team).ToList();
            if (sessions.Count == 0)
            {
                lastTeamPush.Remove(team.TeamID);
                continue;
            }

            any = true;
            var list = team.Members.Select(id => MemberRecord(id, team)).OfType<RoleDataMini>().Select(m => new TeamMemberAttributes
            {
                RoleID = m.RoleID,
                MapCode = m.MapCode,
                PosX = m.PosX,
                PosY = m.PosY,
                HP = m.HP,
                MaxHP = m.MaxHP,
                AvartaID = m.AvartaID,
                FactionID = m.FactionID,
            }).ToList();
            var body = DataHelper.ObjectToBytes(list);
            if (lastTeamPush.TryGetValue(team.TeamID, out var last) && last.AsSpan().SequenceEqual(body))
            {
                continue;
            }

            lastTeamPush[team.TeamID] = body;
            foreach (var session in sessions)
            {
                session.Send((int)TCPGameServerCmds.CMD_QN_REFRESHTEAMMEMBERATTRIBUTES, body);
            }
        }

        teamPushRunning = any;
        if (any)
        {
            Later(rules.Players.TeamPushMilliseconds, PushTeams);
        }
    }
}

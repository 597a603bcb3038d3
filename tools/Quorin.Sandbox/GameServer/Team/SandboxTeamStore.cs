using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.Team;

/// <summary>
/// The teams in the store's tables "teams" and "team_members" (docs/sandbox-store.md), so that a
/// team outlives its members' sessions and a restart of the sandbox. Every statement is a constant
/// with named parameters.
/// </summary>
public sealed class SandboxTeamStore
{
    private const string SelectTeams = "SELECT team_id, leader_role_id FROM teams ORDER BY team_id";
    private const string SelectMembers = "SELECT team_id, role_id FROM team_members ORDER BY team_id, joined";
    private const string NextID = "SELECT MAX(team_id) + 1 FROM teams";
    private const string Upsert = "INSERT INTO teams (team_id, leader_role_id) VALUES ($team, $leader) ON CONFLICT (team_id) DO UPDATE SET leader_role_id = $leader";
    private const string DeleteMembers = "DELETE FROM team_members WHERE team_id = $team";
    private const string InsertMember = "INSERT INTO team_members (role_id, team_id, joined) VALUES ($role, $team, $joined)";
    private const string DeleteTeam = "DELETE FROM teams WHERE team_id = $team";

    private readonly SandboxStore store;

    public SandboxTeamStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>Every team with its members, oldest member first.</summary>
    public List<SandboxTeam> Load()
    {
        var teams = store.Query(SelectTeams, r => new SandboxTeam(r.GetInt32(0), r.GetInt32(1))).ToDictionary(t => t.TeamID);
        foreach (var (teamID, roleID) in store.Query(SelectMembers, r => (r.GetInt32(0), r.GetInt32(1))))
        {
            if (teams.TryGetValue(teamID, out var team))
            {
                team.Members.Add(roleID);
            }
        }

        return [.. teams.Values];
    }

    /// <summary>The identifier a new team gets: one above the highest kept, from 1.</summary>
    public int NextTeamID() => (int)store.ScalarInt64(NextID, 1);

    /// <summary>Keeps the team as it is now: its leader and its members in order.</summary>
    public void Save(SandboxTeam team)
    {
        ArgumentNullException.ThrowIfNull(team);
        store.Transaction(() =>
        {
            store.Execute(Upsert, ("$team", team.TeamID), ("$leader", team.LeaderID));
            store.Execute(DeleteMembers, ("$team", team.TeamID));
            for (var i = 0; i < team.Members.Count; i++)
            {
                store.Execute(InsertMember, ("$role", team.Members[i]), ("$team", team.TeamID), ("$joined", i));
            }

            return 0;
        });
    }

    /// <summary>Forgets the team and its members.</summary>
    public void Delete(int teamID) => store.Execute(DeleteTeam, ("$team", teamID));
}

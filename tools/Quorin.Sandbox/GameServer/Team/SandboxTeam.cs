namespace Quorin.Sandbox.GameServer.Team;

/// <summary>A team the sandbox keeps: its identifier, its leader and its members in the order they joined.</summary>
public sealed class SandboxTeam
{
    public SandboxTeam(int teamID, int leaderID)
    {
        TeamID = teamID;
        LeaderID = leaderID;
    }

    public int TeamID { get; }

    public int LeaderID { get; set; }

    /// <summary>The members' role identifiers, oldest first; the leader is one of them.</summary>
    public List<int> Members { get; } = [];
}

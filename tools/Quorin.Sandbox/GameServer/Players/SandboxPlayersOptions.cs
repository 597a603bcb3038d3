namespace Quorin.Sandbox.GameServer.Players;

/// <summary>The rules of teams, duels, open fights, rankings and the player search that the sample tables do not give; tests change them before the server starts.</summary>
public sealed class SandboxPlayersOptions
{
    /// <summary>Most members a team holds.</summary>
    public int MaxTeamMembers { get; set; } = 6;

    /// <summary>How often the members of a team in play are told their teammates' places and life, in milliseconds.</summary>
    public int TeamPushMilliseconds { get; set; } = 1000;

    /// <summary>How long a duel lasts without a fall, in milliseconds.</summary>
    public int DuelMilliseconds { get; set; } = 10_000;

    /// <summary>How long an open fight lasts without a fall, in milliseconds.</summary>
    public int OpenFightMilliseconds { get; set; } = 60_000;

    /// <summary>How often a running duel or open fight checks whether a fighter fell or left, in milliseconds.</summary>
    public int FightCheckMilliseconds { get; set; } = 200;

    /// <summary>Most players a search answers with.</summary>
    public int SearchLimit { get; set; } = 20;

    /// <summary>The top-ranking races; by default one level race to the end of the year 2099, with three award ranges.</summary>
    public List<SandboxTopRace> TopRaces { get; set; } =
    [
        new(0, "Đua top cấp độ", new DateTime(2099, 12, 31, 23, 59, 59), [(1, 1, "7405:2|2002:1"), (2, 3, "7401:3"), (4, 10, "7401:1")]),
    ];
}

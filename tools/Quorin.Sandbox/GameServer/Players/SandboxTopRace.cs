namespace Quorin.Sandbox.GameServer.Players;

/// <summary>
/// A top-ranking race the sandbox runs: the ranking it follows (only the level ranking, type 0, has
/// places here), its name, when it ends (server time) and its awards by place range, each award list
/// "itemID:count" entries joined by '|'.
/// </summary>
public sealed record SandboxTopRace(int RankType, string RankName, DateTime EndsAt, IReadOnlyList<(int RankStart, int RankEnd, string AwardList)> Awards);

namespace Quorin.Sandbox.GameServer.World;

/// <summary>One map of the sample content as the server knows it: its record, grid, lists and rules. Never changes once read.</summary>
public sealed class SandboxMap
{
    public required int ID { get; init; }

    /// <summary>The map's folder name ("hoamai").</summary>
    public required string Code { get; init; }

    public required string Name { get; init; }

    /// <summary>"city", "fight" ...: the map table's kind.</summary>
    public string MapType { get; init; } = string.Empty;

    public int MapLevel { get; init; } = 1;

    public required SandboxWalkGrid Grid { get; init; }

    public IReadOnlyList<SandboxNpcSpawn> Npcs { get; init; } = [];

    public IReadOnlyList<SandboxMonsterSpawn> Monsters { get; init; } = [];

    public IReadOnlyList<SandboxTeleport> Teleports { get; init; } = [];

    public SandboxMapRules Rules { get; init; } = SandboxMapRules.Default;

    public override string ToString() => $"Map {ID} ({Code})";
}

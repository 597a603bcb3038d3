namespace Quorin.Sandbox.GameServer.Combat;

/// <summary>
/// A skill of the sample tables as the server's rules read it: its template fields and its property
/// values by symbol, value index (1 to 3) and level (completed up to the top level as the client's
/// table is: between given levels along their slope, after the last along the last pair's slope).
/// </summary>
public sealed class SandboxSkill
{
    /// <summary>The tables' frame rate: durations and cooldowns are counted in these frames.</summary>
    public const int FramesPerSecond = 18;

    public required int ID { get; init; }

    public required string Name { get; init; }

    /// <summary>1 melee, 2 ranged, 3 triggered by other skills (never cast by hand), 4 on the caster.</summary>
    public int Type { get; init; }

    public int FactionID { get; init; }

    public int SubID { get; init; }

    public int AttackRadius { get; init; }

    public int StateEffectID { get; init; }

    public int MaxSkillLevel { get; init; } = 1;

    /// <summary>"enemy", "self" ...</summary>
    public string TargetType { get; init; } = string.Empty;

    public bool IsSkillNoTarget { get; init; }

    /// <summary>0 life, 1 inner power, 2 stamina.</summary>
    public int SkillCostType { get; init; }

    /// <summary>Symbol → value index → level → value.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<int, IReadOnlyDictionary<int, float>>> Values { get; init; } =
        new Dictionary<string, IReadOnlyDictionary<int, IReadOnlyDictionary<int, float>>>();

    /// <summary>Cast on the caster: no enemy target.</summary>
    public bool OnSelf => IsSkillNoTarget || Type == 4 || TargetType == "self";

    public bool Has(string symbol) => Values.ContainsKey(symbol);

    /// <summary>The value of <paramref name="symbol"/> at <paramref name="level"/>; 0 when the table has none.</summary>
    public float Value(string symbol, int level, int index = 1) =>
        Values.TryGetValue(symbol, out var byIndex) && byIndex.TryGetValue(index, out var byLevel) && byLevel.TryGetValue(level, out var value) ? value : 0f;

    /// <summary>Frames of a table value as milliseconds.</summary>
    public static long FramesToMilliseconds(float frames) => (long)(frames * 1000 / FramesPerSecond);

    public override string ToString() => $"Skill {ID} ({Name})";
}

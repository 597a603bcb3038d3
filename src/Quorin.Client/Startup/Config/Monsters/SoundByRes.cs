namespace Quorin.Client.Startup;

/// <summary>The sound asset names of one monster appearance's actions.</summary>
public sealed class SoundByRes
{
    public string ResID { get; set; } = string.Empty;

    public string FightStand { get; set; } = string.Empty;

    public string NormalStand { get; set; } = string.Empty;

    public string Run { get; set; } = string.Empty;

    public string Wound { get; set; } = string.Empty;

    public string Die { get; set; } = string.Empty;

    public string NormalAttack { get; set; } = string.Empty;

    public string CritAttack { get; set; } = string.Empty;

    /// <summary>The strings of one record in document order.</summary>
    public IEnumerable<string> Fields() => [ResID, FightStand, NormalStand, Run, Wound, Die, NormalAttack, CritAttack];

    /// <summary>Builds a record from the eight strings starting at <paramref name="start"/>.</summary>
    public static SoundByRes FromFields(IReadOnlyList<string> fields, int start) => new()
    {
        ResID = fields[start],
        FightStand = fields[start + 1],
        NormalStand = fields[start + 2],
        Run = fields[start + 3],
        Wound = fields[start + 4],
        Die = fields[start + 5],
        NormalAttack = fields[start + 6],
        CritAttack = fields[start + 7],
    };

    /// <summary>The number of strings in one record.</summary>
    public const int FieldCount = 8;
}

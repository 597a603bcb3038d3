namespace Quorin.Client.Items;

/// <summary>One property row of a seal being re-rolled: whether the player locked it, its property symbol, its shown name and values.</summary>
public sealed class BasicPropEraser
{
    public bool IsLock { get; set; }

    public string? BasicPropType { get; set; }

    public string? TextName { get; set; }

    public int CurrentValue { get; set; }

    public int ChangeValue { get; set; }
}

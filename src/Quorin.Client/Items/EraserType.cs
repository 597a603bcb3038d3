namespace Quorin.Client.Items;

/// <summary>What a seal's property re-roll changes; sent as its number.</summary>
public enum EraserType
{
    /// <summary>The whole property line.</summary>
    EraserLine = 0,

    /// <summary>One property.</summary>
    EraserProp = 1,
}

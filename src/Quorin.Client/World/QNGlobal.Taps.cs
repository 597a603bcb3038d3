namespace Quorin.Client;

/// <summary>The game-wide mark of a tap that hit an object.</summary>
public static partial class QNGlobal
{
    /// <summary>Set when a tap hit a target, so the same tap does not also walk; the scene clears it 0.1 s later.</summary>
    public static bool IsClickOnTarget { get; set; }
}

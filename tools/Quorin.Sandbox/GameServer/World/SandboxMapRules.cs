namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// The rules of a map's setting that the sandbox follows: whether a role may change its PK mode and
/// which mode the map forces on entry (none when null), and whether a role may revive where it fell.
/// </summary>
public sealed record SandboxMapRules(bool AllowChangePKStatus, int? ForcePKMode, bool AllowReviveAtPos)
{
    /// <summary>What a map without a setting allows.</summary>
    public static SandboxMapRules Default { get; } = new(true, null, true);
}

using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// The display record of one buff icon of the HUD buff list, made from a buff of the role record:
/// where its icon sprite lies, its text, how long it lasts, its level and the buff record it shows.
/// </summary>
public sealed class BuffData : StaticObjectData
{
    public string IconBundleDir { get; set; } = string.Empty;

    public string IconAtlasName { get; set; } = string.Empty;

    public string IconSpriteName { get; set; } = string.Empty;

    public string Description { get; set; } = string.Empty;

    public long DurationSecond { get; set; }

    public int Level { get; set; }

    /// <summary>The role record's buff that this icon shows.</summary>
    public BufferData? RefObject { get; set; }
}

using System.Runtime.CompilerServices;

namespace Quorin.Client.Startup;

/// <summary>
/// Where an item template's pictures come from: the icon package and atlas and the ground picture
/// package and atlas. Nearly every template names the same few, so templates share one look per
/// set of names (<see cref="Of"/>); a look never changes once made.
/// </summary>
internal sealed class ItemLook
{
    private const int SlotBits = 6;

    public static readonly ItemLook Empty = new("", "", "", "");

    // Looks made lately, by the identities of their four strings. The large tables hand out one
    // string per repeated name (SharedText), so a template names the strings of the one before;
    // an equal look under other strings only costs a look of its own. One thread at a time loads
    // the tables, and a reference is written whole, so a race can only cost a look.
    private static readonly ItemLook?[] Recent = new ItemLook?[1 << SlotBits];

    private ItemLook(string iconBundleDir, string iconAtlasName, string mapSpriteBundleDir, string mapSpriteAtlasName)
    {
        IconBundleDir = iconBundleDir;
        IconAtlasName = iconAtlasName;
        MapSpriteBundleDir = mapSpriteBundleDir;
        MapSpriteAtlasName = mapSpriteAtlasName;
    }

    public string IconBundleDir { get; }

    public string IconAtlasName { get; }

    public string MapSpriteBundleDir { get; }

    public string MapSpriteAtlasName { get; }

    /// <summary>The look of these four names: one made lately for the same strings, else a new one.</summary>
    public static ItemLook Of(string iconBundleDir, string iconAtlasName, string mapSpriteBundleDir, string mapSpriteAtlasName)
    {
        var hash = (uint)HashCode.Combine(
            RuntimeHelpers.GetHashCode(iconBundleDir),
            RuntimeHelpers.GetHashCode(iconAtlasName),
            RuntimeHelpers.GetHashCode(mapSpriteBundleDir),
            RuntimeHelpers.GetHashCode(mapSpriteAtlasName));
        ref var slot = ref Recent[hash >> (32 - SlotBits)];
        var seen = slot;
        if (seen is not null
            && ReferenceEquals(seen.IconBundleDir, iconBundleDir)
            && ReferenceEquals(seen.IconAtlasName, iconAtlasName)
            && ReferenceEquals(seen.MapSpriteBundleDir, mapSpriteBundleDir)
            && ReferenceEquals(seen.MapSpriteAtlasName, mapSpriteAtlasName))
        {
            return seen;
        }

        return slot = new ItemLook(iconBundleDir, iconAtlasName, mapSpriteBundleDir, mapSpriteAtlasName);
    }
}

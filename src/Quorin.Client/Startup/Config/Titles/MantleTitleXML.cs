using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>An animated title shown for a mantle value, with its animation frames in order.</summary>
public sealed class MantleTitleXML
{
    public int RoleValue { get; set; }

    public float AnimationSpeed { get; set; }

    public float Scale { get; set; }

    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    public List<string> SpriteNames { get; set; } = new();

    public static MantleTitleXML Parse(XElement element) => new()
    {
        RoleValue = ReadInt(element, "RoleValue"),
        AnimationSpeed = ReadNumber(element, "AnimationSpeed"),
        Scale = ReadNumber(element, "Scale"),
        BundleDir = ReadText(element, "BundleDir"),
        AtlasName = ReadText(element, "AtlasName"),
        SpriteNames = ReadSpriteNames(element),
    };

    /// <summary>The "Name" of every "Sprite" child, in order.</summary>
    internal static List<string> ReadSpriteNames(XElement element) =>
        element.Elements("Sprite").Select(sprite => ReadText(sprite, "Name")).ToList();
}

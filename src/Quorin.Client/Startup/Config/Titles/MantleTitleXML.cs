using System.Xml.Linq;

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
        RoleValue = XmlAttributes.Int(element, "RoleValue"),
        AnimationSpeed = XmlAttributes.Float(element, "AnimationSpeed"),
        Scale = XmlAttributes.Float(element, "Scale"),
        BundleDir = XmlAttributes.Text(element, "BundleDir"),
        AtlasName = XmlAttributes.Text(element, "AtlasName"),
        SpriteNames = ReadSpriteNames(element),
    };

    /// <summary>The "Name" of every "Sprite" child, in order.</summary>
    internal static List<string> ReadSpriteNames(XElement element) =>
        element.Elements("Sprite").Select(sprite => XmlAttributes.Text(sprite, "Name")).ToList();
}

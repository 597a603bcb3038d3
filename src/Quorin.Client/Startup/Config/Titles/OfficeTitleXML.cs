using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>An animated title of an office rank.</summary>
public sealed class OfficeTitleXML
{
    /// <summary>The office rank.</summary>
    public int ID { get; set; }

    public float AnimationSpeed { get; set; }

    public float Scale { get; set; }

    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    public int EffectID { get; set; }

    public List<string> SpriteNames { get; set; } = new();

    public static OfficeTitleXML Parse(XElement element) => new()
    {
        ID = ReadInt(element, "ID"),
        AnimationSpeed = ReadNumber(element, "AnimationSpeed"),
        Scale = ReadNumber(element, "Scale"),
        BundleDir = ReadText(element, "BundleDir"),
        AtlasName = ReadText(element, "AtlasName"),
        EffectID = ReadInt(element, "EffectID"),
        SpriteNames = MantleTitleXML.ReadSpriteNames(element),
    };
}

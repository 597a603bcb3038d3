/*
 * Holds an animated title for an office rank, filled by Parse from one element and its "Sprite"
 * children. The frames come from the reader in MantleTitleXML, which the special titles use as
 * well.
 */
using System.Xml.Linq;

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

    /// <summary>
    /// Frames in document order, which must be kept for the animation; empty when the element has
    /// no "Sprite" child.
    /// </summary>
    public List<string> SpriteNames { get; set; } = new();

    public static OfficeTitleXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        AnimationSpeed = XmlAttributes.Float(element, "AnimationSpeed"),
        Scale = XmlAttributes.Float(element, "Scale"),
        BundleDir = XmlAttributes.Text(element, "BundleDir"),
        AtlasName = XmlAttributes.Text(element, "AtlasName"),
        EffectID = XmlAttributes.Int(element, "EffectID"),
        SpriteNames = MantleTitleXML.ReadSpriteNames(element),
    };
}

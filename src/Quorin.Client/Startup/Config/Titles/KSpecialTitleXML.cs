/*
 * Reads a special title together with its animation frames and the attributes it gives. Parse
 * gathers the attributes through BasicProp.Parse and borrows the frame reader of MantleTitleXML,
 * so a change to the "Sprite" format there applies here too.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A special animated title, with the attributes it gives.</summary>
public sealed class KSpecialTitleXML
{
    public int ID { get; set; }

    /// <summary>
    /// A long, whereas KTitleXML.Duration is an int.
    /// </summary>
    public long Duration { get; set; }

    public int EffectID { get; set; }

    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    /// <summary>An integer here, unlike the mantle and office titles.</summary>
    public int AnimationSpeed { get; set; }

    public string Text { get; set; } = string.Empty;

    public string Description { get; set; } = string.Empty;

    public List<string> SpriteNames { get; set; } = new();

    /// <summary>One entry per "ListBasicProp" child, in order; null when the title has none.</summary>
    public List<BasicProp>? ListBasicProp { get; set; }

    public static KSpecialTitleXML Parse(XElement element)
    {
        // Built as a list first so that an empty result can be turned into null below; callers
        // must test for null before looping. A "ListBasicProp" child without attributes still
        // counts as an entry, with index −1 and zero ranges.
        var props = element.Elements("ListBasicProp").Select(BasicProp.Parse).ToList();
        return new KSpecialTitleXML
        {
            ID = XmlAttributes.Int(element, "ID"),
            Duration = XmlAttributes.Long(element, "Duration"),
            EffectID = XmlAttributes.Int(element, "EffectID"),
            BundleDir = XmlAttributes.Text(element, "BundleDir"),
            AtlasName = XmlAttributes.Text(element, "AtlasName"),
            AnimationSpeed = XmlAttributes.Int(element, "AnimationSpeed"),
            Text = XmlAttributes.Text(element, "Text"),
            Description = XmlAttributes.Text(element, "Description"),
            SpriteNames = MantleTitleXML.ReadSpriteNames(element),
            ListBasicProp = props.Count == 0 ? null : props,
        };
    }
}

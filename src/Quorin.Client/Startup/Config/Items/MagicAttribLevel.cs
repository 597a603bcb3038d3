/*
 * Turns one XML element into a plain record of a magic attribute's level. Parse reads attributes
 * only, not child elements, and looks each one up by a literal name spelled like the property it
 * fills. The record keeps no link to the element, and its setters stay public, so values can still
 * change after parsing.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One level of a random magic attribute of equipment: its name suffix, value ranges, required level and worth.</summary>
public sealed class MagicAttribLevel
{
    public string Name { get; set; } = "";
    public string Suffix { get; set; } = "";
    public int IsDarkness { get; set; }
    public int Level { get; set; }
    public string MagicName { get; set; } = "";
    /// <summary>
    /// The three Min and Max pairs are stored just as the attributes give them; Parse does not
    /// compare or reorder the two ends.
    /// </summary>
    public int MA1Min { get; set; }
    public int MA1Max { get; set; }
    public int MA2Min { get; set; }
    public int MA2Max { get; set; }
    public int MA3Min { get; set; }
    public int MA3Max { get; set; }
    public double ReqLevel { get; set; }
    public int ItemValue { get; set; }
    public int Series { get; set; }

    // Per-slot pet values; not read from the document.
    public long PET_HELM { get; set; }
    public long PET_ARMOR { get; set; }
    public long PET_AMULET { get; set; }
    public long PET_BELT { get; set; }
    public long PET_WEAPON { get; set; }
    public long PET_BOOT { get; set; }
    public long PET_CUFF { get; set; }
    public long PET_NECK { get; set; }
    public long PET_RING { get; set; }

    /// <summary>
    /// ReqLevel is read as a double, so unlike Level it can hold a fraction. The PET_ values are
    /// not set here and stay 0 on a parsed record until other code assigns them.
    /// </summary>
    public static MagicAttribLevel Parse(XElement element) => new()
    {
        Name = XmlAttributes.Text(element, "Name"),
        Suffix = XmlAttributes.Text(element, "Suffix"),
        IsDarkness = XmlAttributes.Int(element, "IsDarkness"),
        Level = XmlAttributes.Int(element, "Level"),
        MagicName = XmlAttributes.Text(element, "MagicName"),
        MA1Min = XmlAttributes.Int(element, "MA1Min"),
        MA1Max = XmlAttributes.Int(element, "MA1Max"),
        MA2Min = XmlAttributes.Int(element, "MA2Min"),
        MA2Max = XmlAttributes.Int(element, "MA2Max"),
        MA3Min = XmlAttributes.Int(element, "MA3Min"),
        MA3Max = XmlAttributes.Int(element, "MA3Max"),
        ReqLevel = XmlAttributes.Double(element, "ReqLevel"),
        ItemValue = XmlAttributes.Int(element, "ItemValue"),
        Series = XmlAttributes.Int(element, "Series"),
    };
}

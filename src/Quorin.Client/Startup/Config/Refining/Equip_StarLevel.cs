/*
 * Holds one row of a threshold table whose key is the pair of equipment detail type and star
 * level. Parse reads the two key columns and the ten threshold columns from attributes that carry
 * the property names, so a renamed property and its attribute string are independent.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The worth thresholds of a star level for an equipment detail type, by equipment level 1 to 10.</summary>
public sealed class Equip_StarLevel
{
    public int EQUIP_DETAIL_TYPE { get; set; }
    public int STAR_LEVEL { get; set; }
    /// <summary>
    /// The thresholds are read as 64-bit numbers, unlike the two keys, so a worth above
    /// 2,147,483,647 still fits. Their rising order from column to column is not checked here.
    /// </summary>
    public long EQUIP_LEVEL_1 { get; set; }
    public long EQUIP_LEVEL_2 { get; set; }
    public long EQUIP_LEVEL_3 { get; set; }
    public long EQUIP_LEVEL_4 { get; set; }
    public long EQUIP_LEVEL_5 { get; set; }
    public long EQUIP_LEVEL_6 { get; set; }
    public long EQUIP_LEVEL_7 { get; set; }
    public long EQUIP_LEVEL_8 { get; set; }
    public long EQUIP_LEVEL_9 { get; set; }
    public long EQUIP_LEVEL_10 { get; set; }

    public static Equip_StarLevel Parse(XElement element) => new()
    {
        EQUIP_DETAIL_TYPE = XmlAttributes.Int(element, "EQUIP_DETAIL_TYPE"),
        STAR_LEVEL = XmlAttributes.Int(element, "STAR_LEVEL"),
        EQUIP_LEVEL_1 = XmlAttributes.Long(element, "EQUIP_LEVEL_1"),
        EQUIP_LEVEL_2 = XmlAttributes.Long(element, "EQUIP_LEVEL_2"),
        EQUIP_LEVEL_3 = XmlAttributes.Long(element, "EQUIP_LEVEL_3"),
        EQUIP_LEVEL_4 = XmlAttributes.Long(element, "EQUIP_LEVEL_4"),
        EQUIP_LEVEL_5 = XmlAttributes.Long(element, "EQUIP_LEVEL_5"),
        EQUIP_LEVEL_6 = XmlAttributes.Long(element, "EQUIP_LEVEL_6"),
        EQUIP_LEVEL_7 = XmlAttributes.Long(element, "EQUIP_LEVEL_7"),
        EQUIP_LEVEL_8 = XmlAttributes.Long(element, "EQUIP_LEVEL_8"),
        EQUIP_LEVEL_9 = XmlAttributes.Long(element, "EQUIP_LEVEL_9"),
        EQUIP_LEVEL_10 = XmlAttributes.Long(element, "EQUIP_LEVEL_10"),
    };
}

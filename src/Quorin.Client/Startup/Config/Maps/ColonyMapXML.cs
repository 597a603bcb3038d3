/*
 * Holds one node of the colony map list, copied from the attributes of a single XML element into a
 * new object that keeps no link to the element.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One node of the colony map list.</summary>
public sealed class ColonyMapXML
{
    public int MapID { get; set; }

    /// <summary>
    /// Kept as the attribute's text, whereas Place and MapInfo turn their Type number into a
    /// PlaceType.
    /// </summary>
    public string Type { get; set; } = string.Empty;

    /// <summary>Map code of the node's fight map.</summary>
    public int MapFightID { get; set; }

    public int PosX { get; set; }

    public int PosY { get; set; }

    public int Star { get; set; }

    public static ColonyMapXML Parse(XElement element) => new()
    {
        MapID = XmlAttributes.Int(element, "MapID"),
        Type = XmlAttributes.Text(element, "Type"),
        MapFightID = XmlAttributes.Int(element, "MapFightID"),
        PosX = XmlAttributes.Int(element, "PosX"),
        PosY = XmlAttributes.Int(element, "PosY"),
        Star = XmlAttributes.Int(element, "Star"),
    };
}

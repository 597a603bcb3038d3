/*
 * Holds one entry of the cross-server map list, filled from the attributes of one "Map" element
 * when CrossServerMapXML.Parse runs over its root.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One map of the cross-server map list, with the NPC that leads to it.</summary>
public sealed class MapInfo
{
    public string MapName { get; set; } = string.Empty;

    public string IconName { get; set; } = string.Empty;

    public int IconPosX { get; set; }

    public int IconPosY { get; set; }

    /// <summary>
    /// Cast straight from the attribute's number: 2 becomes Faction, and a number outside 0 to 3
    /// does not throw but stays as a value without a name.
    /// </summary>
    public PlaceType Type { get; set; }

    public int NPCMapCode { get; set; }

    public int NPCID { get; set; }

    public static MapInfo Parse(XElement element) => new()
    {
        MapName = XmlAttributes.Text(element, "MapName"),
        IconName = XmlAttributes.Text(element, "IconName"),
        IconPosX = XmlAttributes.Int(element, "IconPosX"),
        IconPosY = XmlAttributes.Int(element, "IconPosY"),
        Type = (PlaceType)XmlAttributes.Int(element, "Type"),
        NPCMapCode = XmlAttributes.Int(element, "NPCMapCode"),
        NPCID = XmlAttributes.Int(element, "NPCID"),
    };
}

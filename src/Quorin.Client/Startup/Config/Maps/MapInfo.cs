using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>One map of the cross-server map list, with the NPC that leads to it.</summary>
public sealed class MapInfo
{
    public string MapName { get; set; } = string.Empty;

    public string IconName { get; set; } = string.Empty;

    public int IconPosX { get; set; }

    public int IconPosY { get; set; }

    public PlaceType Type { get; set; }

    public int NPCMapCode { get; set; }

    public int NPCID { get; set; }

    public static MapInfo Parse(XElement element) => new()
    {
        MapName = ReadText(element, "MapName"),
        IconName = ReadText(element, "IconName"),
        IconPosX = ReadInt(element, "IconPosX"),
        IconPosY = ReadInt(element, "IconPosY"),
        Type = (PlaceType)ReadInt(element, "Type"),
        NPCMapCode = ReadInt(element, "NPCMapCode"),
        NPCID = ReadInt(element, "NPCID"),
    };
}

using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>One node of the colony map list.</summary>
public sealed class ColonyMapXML
{
    public int MapID { get; set; }

    public string Type { get; set; } = string.Empty;

    /// <summary>Map code of the node's fight map.</summary>
    public int MapFightID { get; set; }

    public int PosX { get; set; }

    public int PosY { get; set; }

    public int Star { get; set; }

    public static ColonyMapXML Parse(XElement element) => new()
    {
        MapID = ReadInt(element, "MapID"),
        Type = ReadText(element, "Type"),
        MapFightID = ReadInt(element, "MapFightID"),
        PosX = ReadInt(element, "PosX"),
        PosY = ReadInt(element, "PosY"),
        Star = ReadInt(element, "Star"),
    };
}

using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>A way from an area picture of the world navigation map to a map.</summary>
public sealed class WayPort
{
    public int MapCode { get; set; }

    public int IconPosX { get; set; }

    public int IconPosY { get; set; }

    public static WayPort Parse(XElement element) => new()
    {
        MapCode = ReadInt(element, "MapCode"),
        IconPosX = ReadInt(element, "IconPosX"),
        IconPosY = ReadInt(element, "IconPosY"),
    };
}

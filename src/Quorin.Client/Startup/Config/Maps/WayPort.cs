using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A way from an area picture of the world navigation map to a map.</summary>
public sealed class WayPort
{
    public int MapCode { get; set; }

    public int IconPosX { get; set; }

    public int IconPosY { get; set; }

    public static WayPort Parse(XElement element) => new()
    {
        MapCode = XmlAttributes.Int(element, "MapCode"),
        IconPosX = XmlAttributes.Int(element, "IconPosX"),
        IconPosY = XmlAttributes.Int(element, "IconPosY"),
    };
}

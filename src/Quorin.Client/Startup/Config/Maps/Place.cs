using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>A map's icon on the world navigation map.</summary>
public sealed class Place
{
    public int MapCode { get; set; }

    public string IconName { get; set; } = string.Empty;

    public int IconPosX { get; set; }

    public int IconPosY { get; set; }

    public PlaceType Type { get; set; }

    public static Place Parse(XElement element) => new()
    {
        MapCode = ReadInt(element, "MapCode"),
        IconName = ReadText(element, "IconName"),
        IconPosX = ReadInt(element, "IconPosX"),
        IconPosY = ReadInt(element, "IconPosY"),
        Type = (PlaceType)ReadInt(element, "Type"),
    };
}

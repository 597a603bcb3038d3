/*
 * Holds one map icon of the world navigation map; World.Parse builds one from each "Place" child
 * of the world element and keeps them in document order.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A map's icon on the world navigation map.</summary>
public sealed class Place
{
    public int MapCode { get; set; }

    public string IconName { get; set; } = string.Empty;

    public int IconPosX { get; set; }

    public int IconPosY { get; set; }

    /// <summary>
    /// Cast from the number without a range check: 1 gives City, 4 gives an unnamed value.
    /// </summary>
    public PlaceType Type { get; set; }

    public static Place Parse(XElement element) => new()
    {
        MapCode = XmlAttributes.Int(element, "MapCode"),
        IconName = XmlAttributes.Text(element, "IconName"),
        IconPosX = XmlAttributes.Int(element, "IconPosX"),
        IconPosY = XmlAttributes.Int(element, "IconPosY"),
        Type = (PlaceType)XmlAttributes.Int(element, "Type"),
    };
}

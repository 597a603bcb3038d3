/*
 * Holds one area of the navigation map and builds it from its XML element, handing each child to
 * the parser of its own type.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One area picture of the world navigation map, with its ways and places.</summary>
public sealed class Area
{
    public int ID { get; set; }

    public string ImageFileName { get; set; } = string.Empty;

    public List<WayPort> WayPorts { get; set; } = new();

    public List<Place> Places { get; set; } = new();

    /// <summary>
    /// ToList parses the children at once, so a failing child fails the whole area here; an area
    /// without children gets empty lists.
    /// </summary>
    public static Area Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        ImageFileName = XmlAttributes.Text(element, "ImageFileName"),
        WayPorts = element.Elements("WayPort").Select(WayPort.Parse).ToList(),
        Places = element.Elements("Place").Select(Place.Parse).ToList(),
    };
}

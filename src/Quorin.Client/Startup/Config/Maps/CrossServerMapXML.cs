/*
 * Turns each direct "Map" child of the root into a MapInfo, in document order; a root without any
 * gives an empty list.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The cross-server map list.</summary>
public sealed class CrossServerMapXML
{
    public List<MapInfo> Maps { get; set; } = new();

    public static CrossServerMapXML Parse(XElement root) => new()
    {
        Maps = root.Elements("Map").Select(MapInfo.Parse).ToList(),
    };
}

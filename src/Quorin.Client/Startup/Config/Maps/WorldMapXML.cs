using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The world navigation map: the world picture and the area pictures.</summary>
public sealed partial class WorldMapXML
{
    public World WorldMap { get; set; } = new();

    public List<Area> Areas { get; set; } = new();

    /// <summary>Reads the document; a root without a "World" child fails.</summary>
    public static WorldMapXML Parse(XElement root) => new()
    {
        WorldMap = World.Parse(XmlAttributes.Child(root, "World")),
        Areas = root.Elements("Area").Select(Area.Parse).ToList(),
    };
}

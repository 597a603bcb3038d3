using System.Xml.Linq;

namespace Quorin.Client.Startup;

public sealed partial class WorldMapXML
{
    /// <summary>
    /// The whole-world picture of the world navigation map: its area markers and places. Nested so
    /// that the name does not shadow the client's World namespace.
    /// </summary>
    public sealed class World
    {
        public string ImageFileName { get; set; } = string.Empty;

        public List<Area> Areas { get; set; } = new();

        public List<Place> Places { get; set; } = new();

        public static World Parse(XElement element) => new()
        {
            ImageFileName = XmlAttributes.Text(element, "ImageFileName"),
            Areas = element.Elements("Area").Select(Area.Parse).ToList(),
            Places = element.Elements("Place").Select(Place.Parse).ToList(),
        };

        /// <summary>An area marker on the world picture.</summary>
        public sealed class Area
        {
            public int ID { get; set; }

            public string Name { get; set; } = string.Empty;

            public int PosX { get; set; }

            public int PosY { get; set; }

            public static Area Parse(XElement element) => new()
            {
                ID = XmlAttributes.Int(element, "ID"),
                Name = XmlAttributes.Text(element, "Name"),
                PosX = XmlAttributes.Int(element, "PosX"),
                PosY = XmlAttributes.Int(element, "PosY"),
            };
        }
    }
}

using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One floor of the meridian tree, with its lines in document order.</summary>
public sealed class KFloorMeridianXML
{
    /// <summary>Floor number; the meridian screen starts at floor 1.</summary>
    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    public List<KMeridianXML> Meridians { get; set; } = new();

    public static KFloorMeridianXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Name = XmlAttributes.Text(element, "Name"),
        Meridians = element.Elements("Line").Select(KMeridianXML.Parse).ToList(),
    };

    /// <summary>The first line with that ID, or null.</summary>
    public KMeridianXML? GetMeridian(int id) => Meridians.FirstOrDefault(line => line.ID == id);
}

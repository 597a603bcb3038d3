using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// "Element.xml": the sprite package and sheet of the element images and the five elements, given
/// in the order metal, wood, earth, water, fire (not the order of <see cref="Elemental"/>).
/// </summary>
public sealed class ElementXML
{
    public const string Document = "Assets/Config/Element.xml";

    private const int ElementCount = 5;

    public string BundleDir { get; set; } = "";
    public string AtlasName { get; set; } = "";
    public ElementDataXML? Metal { get; set; }
    public ElementDataXML? Wood { get; set; }
    public ElementDataXML? Earth { get; set; }
    public ElementDataXML? Water { get; set; }
    public ElementDataXML? Fire { get; set; }

    /// <summary>
    /// Reads the document. Fewer than five good "Element" children is logged; the elements read
    /// still take their places and the missing ones stay none. Children past the fifth are ignored.
    /// </summary>
    public static ElementXML Parse(XElement root)
    {
        var record = new ElementXML
        {
            BundleDir = XmlAttributes.Text(root, "BundleDir"),
            AtlasName = XmlAttributes.Text(root, "AtlasName"),
        };

        var elements = new List<ElementDataXML?>();
        foreach (var element in root.Elements("Element").Take(ElementCount))
        {
            try
            {
                elements.Add(ElementDataXML.Parse(element));
            }
            catch (ConfigFormatException error)
            {
                ConfigRecords.DocumentError(Document, $"Element {ConfigRecords.Identify(element, elements.Count + 1)} skipped: {error.Message}");
                elements.Add(null);
            }
        }

        if (elements.Count < ElementCount || elements.Any(element => element is null))
        {
            ConfigRecords.DocumentError(Document, $"five \"Element\" children are needed, {elements.Count(element => element is not null)} were read");
        }

        record.Metal = elements.ElementAtOrDefault(0);
        record.Wood = elements.ElementAtOrDefault(1);
        record.Earth = elements.ElementAtOrDefault(2);
        record.Water = elements.ElementAtOrDefault(3);
        record.Fire = elements.ElementAtOrDefault(4);
        return record;
    }
}

/*
 * Holds a plain role title, text without animation, which Parse fills straight from the attributes
 * of one element.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A role title.</summary>
public sealed class KTitleXML
{
    public int ID { get; set; }

    public string Text { get; set; } = string.Empty;

    public string Description { get; set; } = string.Empty;

    /// <summary>
    /// Read as an int, so it has a smaller range than the long in KSpecialTitleXML.
    /// </summary>
    public int Duration { get; set; }

    /// <summary>Not read from the title document; stays null.</summary>
    public List<BasicProp>? ListBasicProp { get; set; }

    public static KTitleXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Text = XmlAttributes.Text(element, "Text"),
        Description = XmlAttributes.Text(element, "Description"),
        Duration = XmlAttributes.Int(element, "Duration"),
    };
}

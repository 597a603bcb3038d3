/*
 * Holds one element entry as a number and plain names, without loading a sprite. ElementXML.Parse
 * calls Parse for up to five children and catches ConfigFormatException, so a bad entry leaves its
 * own place null and the others keep theirs.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One element of "Element.xml": its name and the names of its three sprites.</summary>
public sealed class ElementDataXML
{
    public int ID { get; set; }
    public string Name { get; set; } = "";
    public string SmallImage { get; set; } = "";
    public string NormalImage { get; set; } = "";
    public string BigImage { get; set; } = "";

    public static ElementDataXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Name = XmlAttributes.Text(element, "Name"),
        SmallImage = XmlAttributes.Text(element, "SmallImage"),
        NormalImage = XmlAttributes.Text(element, "NormalImage"),
        BigImage = XmlAttributes.Text(element, "BigImage"),
    };
}

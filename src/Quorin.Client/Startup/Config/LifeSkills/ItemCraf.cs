using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A product of a recipe and its chance.</summary>
public sealed class ItemCraf
{
    public byte Rate { get; set; }
    public int ItemTemplateID { get; set; }

    public static ItemCraf Parse(XElement element) => new()
    {
        Rate = XmlAttributes.Byte(element, "Rate"),
        ItemTemplateID = XmlAttributes.Int(element, "ItemTemplateID"),
    };
}

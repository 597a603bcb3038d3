using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A material a recipe consumes and how many.</summary>
public sealed class ItemStuff
{
    public byte Number { get; set; }
    public int ItemTemplateID { get; set; }

    public static ItemStuff Parse(XElement element) => new()
    {
        Number = XmlAttributes.Byte(element, "Number"),
        ItemTemplateID = XmlAttributes.Int(element, "ItemTemplateID"),
    };
}

using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>What a medicine restores or gives: a property symbol and a value.</summary>
public sealed class Medicine
{
    public string MagicName { get; set; } = "";
    public short Value { get; set; }

    public static Medicine Parse(XElement element) => new()
    {
        MagicName = XmlAttributes.Text(element, "MagicName", ""),
        Value = XmlAttributes.Short(element, "Value", 0),
    };
}

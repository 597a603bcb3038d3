using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>What a medicine restores or gives: a property symbol and a value.</summary>
public sealed class Medicine : IConfigAttributes
{
    public string MagicName { get; set; } = "";
    public short Value { get; set; }

    public static Medicine Parse(XElement element) => ConfigAttributeReader.FromElement<Medicine>(element);

    public void Take(string name, string value)
    {
        switch (name)
        {
            case "MagicName": MagicName = value; break;
            case "Value": Value = XmlAttributes.ParseShort(value, name); break;
        }
    }
}

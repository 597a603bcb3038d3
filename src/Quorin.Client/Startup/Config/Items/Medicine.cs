using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>What a medicine restores or gives: a property symbol and a value.</summary>
public sealed class Medicine : IConfigAttributes
{
    // The text each shared attribute gave last (SharedText.Share).
    private static string? lastMagicName;

    public string MagicName { get; set; } = "";
    public short Value { get; set; }

    public static Medicine Parse(XElement element) => ConfigAttributeReader.FromElement<Medicine>(element);

    public void Take(string name, ConfigAttributeValue value)
    {
        switch (name)
        {
            case "MagicName": MagicName = SharedText.Share(value.Chars, ref lastMagicName); break;
            case "Value": Value = XmlAttributes.ParseShort(value.Chars, name); break;
        }
    }
}

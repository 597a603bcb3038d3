using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A green or hidden magic attribute of an item template: a property symbol at a level.</summary>
public sealed class PropMagic : IConfigAttributes
{
    // The text each shared attribute gave last (SharedText.Share).
    private static string? lastMagicName;

    public string MagicName { get; set; } = "";
    public byte MagicLevel { get; set; }
    public bool IsActive { get; set; }
    public byte Index { get; set; }

    public static PropMagic Parse(XElement element) => ConfigAttributeReader.FromElement<PropMagic>(element);

    public void Take(string name, ConfigAttributeValue value)
    {
        switch (name)
        {
            case "MagicName": MagicName = SharedText.Share(value.Chars, ref lastMagicName); break;
            case "MagicLevel": MagicLevel = XmlAttributes.ParseByte(value.Chars, name); break;
            case "IsActive": IsActive = XmlAttributes.ParseBoolean(value.Chars, name); break;
            case "Index": Index = XmlAttributes.ParseByte(value.Chars, name); break;
        }
    }
}

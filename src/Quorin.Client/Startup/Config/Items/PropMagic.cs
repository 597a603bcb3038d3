using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A green or hidden magic attribute of an item template: a property symbol at a level.</summary>
public sealed class PropMagic : IConfigAttributes
{
    public string MagicName { get; set; } = "";
    public byte MagicLevel { get; set; }
    public bool IsActive { get; set; }
    public byte Index { get; set; }

    public static PropMagic Parse(XElement element) => ConfigAttributeReader.FromElement<PropMagic>(element);

    public void Take(string name, string value)
    {
        switch (name)
        {
            case "MagicName": MagicName = value; break;
            case "MagicLevel": MagicLevel = XmlAttributes.ParseByte(value, name); break;
            case "IsActive": IsActive = XmlAttributes.ParseBoolean(value, name); break;
            case "Index": Index = XmlAttributes.ParseByte(value, name); break;
        }
    }
}

using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A green or hidden magic attribute of an item template: a property symbol at a level.</summary>
public sealed class PropMagic
{
    public string MagicName { get; set; } = "";
    public byte MagicLevel { get; set; }
    public bool IsActive { get; set; }
    public byte Index { get; set; }

    public static PropMagic Parse(XElement element) => new()
    {
        MagicName = XmlAttributes.Text(element, "MagicName", ""),
        MagicLevel = XmlAttributes.Byte(element, "MagicLevel", 0),
        IsActive = XmlAttributes.Boolean(element, "IsActive", false),
        Index = XmlAttributes.Byte(element, "Index", 0),
    };
}

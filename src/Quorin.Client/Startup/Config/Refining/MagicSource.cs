using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A magic attribute and its index in the value formulas.</summary>
public sealed class MagicSource
{
    public string MagicName { get; set; } = "";
    public int Index { get; set; }

    public static MagicSource Parse(XElement element) => new()
    {
        MagicName = XmlAttributes.Text(element, "MagicName"),
        Index = XmlAttributes.Int(element, "Index"),
    };
}

/*
 * Pairs an equipment level with its worth factor; Parse fills both integers from the same-named
 * attributes of one element.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The worth factor of an equipment level.</summary>
public sealed partial class Equip_Level
{
    public int Level { get; set; }
    public int Value { get; set; }

    public static Equip_Level Parse(XElement element) => new()
    {
        Level = XmlAttributes.Int(element, "Level"),
        Value = XmlAttributes.Int(element, "Value"),
    };
}

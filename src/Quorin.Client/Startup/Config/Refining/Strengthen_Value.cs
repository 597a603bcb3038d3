/*
 * Pairs a strengthening count with its worth factor; Parse fills both integers from the same-named
 * attributes of one element.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The worth factor of a strengthening count.</summary>
public sealed class Strengthen_Value
{
    public int StrengthenTimes { get; set; }
    public int Value { get; set; }

    public static Strengthen_Value Parse(XElement element) => new()
    {
        StrengthenTimes = XmlAttributes.Int(element, "StrengthenTimes"),
        Value = XmlAttributes.Int(element, "Value"),
    };
}

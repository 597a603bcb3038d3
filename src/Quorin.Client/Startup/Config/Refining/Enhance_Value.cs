/*
 * Pairs an enhancement count with its integer factor, both read from one element by Parse; finding
 * the entry for a count is left to the caller.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The worth factor of an enhancement count.</summary>
public sealed class Enhance_Value
{
    public int EnhanceTimes { get; set; }
    public int Value { get; set; }

    public static Enhance_Value Parse(XElement element) => new()
    {
        EnhanceTimes = XmlAttributes.Int(element, "EnhanceTimes"),
        Value = XmlAttributes.Int(element, "Value"),
    };
}

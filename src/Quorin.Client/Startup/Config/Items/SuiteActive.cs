using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One bonus of an equipment set: the number of worn pieces it needs and the attribute it gives.</summary>
public sealed class SuiteActive
{
    public short SuiteMAPA1 { get; set; }
    public short RequestNum { get; set; }
    public short SuiteMAPA2 { get; set; }
    public short SuiteMAPA3 { get; set; }
    public string SuiteName { get; set; } = "";

    public static SuiteActive Parse(XElement element) => new()
    {
        SuiteMAPA1 = XmlAttributes.Short(element, "SuiteMAPA1"),
        RequestNum = XmlAttributes.Short(element, "RequestNum"),
        SuiteMAPA2 = XmlAttributes.Short(element, "SuiteMAPA2"),
        SuiteMAPA3 = XmlAttributes.Short(element, "SuiteMAPA3"),
        SuiteName = XmlAttributes.Text(element, "SuiteName"),
    };
}

using System.Xml.Linq;

namespace Quorin.Tests.Startup.Config;

/// <summary>Builds test elements: a full set of attributes, with some replaced or (given null) removed.</summary>
internal static class XmlFixture
{
    public static XElement Element(string name, IReadOnlyDictionary<string, string> attributes, params (string Name, string? Value)[] changes)
    {
        var values = new Dictionary<string, string?>(attributes.ToDictionary(pair => pair.Key, pair => (string?)pair.Value));
        foreach (var (attribute, value) in changes)
        {
            values[attribute] = value;
        }

        return new XElement(name, values.Where(pair => pair.Value is not null).Select(pair => new XAttribute(pair.Key, pair.Value!)));
    }

    /// <summary>Parses a document text and returns its root.</summary>
    public static XElement Root(string xml) => XElement.Parse(xml);
}

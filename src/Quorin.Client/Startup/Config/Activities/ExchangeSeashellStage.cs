using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The seashells given in exchange at one stage.</summary>
public sealed class ExchangeSeashellStage
{
    public int Stage { get; set; }

    public int Value { get; set; }

    public static ExchangeSeashellStage Parse(XElement element) => new()
    {
        Stage = XmlAttributes.Int(element, "ID"),
        Value = XmlAttributes.Int(element, "Value"),
    };
}

using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>The seashells given in exchange at one stage.</summary>
public sealed class ExchangeSeashellStage
{
    public int Stage { get; set; }

    public int Value { get; set; }

    public static ExchangeSeashellStage Parse(XElement element) => new()
    {
        Stage = ReadInt(element, "ID"),
        Value = ReadInt(element, "Value"),
    };
}

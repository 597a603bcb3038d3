using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>The wheel's landing rates at one stage.</summary>
public sealed class TurnRateByStage
{
    public int Stage { get; set; }

    public int RateToSameType { get; set; }

    public int RateToPosition_1 { get; set; }

    public int RateToPosition_2 { get; set; }

    public int RateToPosition_3 { get; set; }

    public static TurnRateByStage Parse(XElement element) => new()
    {
        Stage = ReadInt(element, "ID"),
        RateToSameType = ReadInt(element, "RateToSameType"),
        RateToPosition_1 = ReadInt(element, "RateToPosition_1"),
        RateToPosition_2 = ReadInt(element, "RateToPosition_2"),
        RateToPosition_3 = ReadInt(element, "RateToPosition_3"),
    };
}

/*
 * Reads the landing rates of one stage from integer attributes; QNSeashellCircle.Parse calls it
 * for each "Stage" element under "TurnRate".
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The wheel's landing rates at one stage.</summary>
public sealed class TurnRateByStage
{
    /// <summary>
    /// Comes from the attribute "ID", as in ExchangeSeashellStage; "Stage" is the name of the
    /// element itself.
    /// </summary>
    public int Stage { get; set; }

    public int RateToSameType { get; set; }

    public int RateToPosition_1 { get; set; }

    public int RateToPosition_2 { get; set; }

    public int RateToPosition_3 { get; set; }

    public static TurnRateByStage Parse(XElement element) => new()
    {
        Stage = XmlAttributes.Int(element, "ID"),
        RateToSameType = XmlAttributes.Int(element, "RateToSameType"),
        RateToPosition_1 = XmlAttributes.Int(element, "RateToPosition_1"),
        RateToPosition_2 = XmlAttributes.Int(element, "RateToPosition_2"),
        RateToPosition_3 = XmlAttributes.Int(element, "RateToPosition_3"),
    };
}

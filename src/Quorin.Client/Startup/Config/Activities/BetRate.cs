/*
 * Reads the three rates from integer attributes of the same names; QNSeashellCircle.Parse calls it
 * on the wheel's "BetRate" child.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The pay-out rates of the seashell wheel's three bets.</summary>
public sealed class BetRate
{
    public int Bet_2 { get; set; }

    public int Bet_10 { get; set; }

    public int Bet_50 { get; set; }

    public static BetRate Parse(XElement element) => new()
    {
        Bet_2 = XmlAttributes.Int(element, "Bet_2"),
        Bet_10 = XmlAttributes.Int(element, "Bet_10"),
        Bet_50 = XmlAttributes.Int(element, "Bet_50"),
    };
}

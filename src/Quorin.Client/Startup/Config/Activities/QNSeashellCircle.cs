/*
 * Builds the whole wheel configuration from one document root. Parse reads the root's own
 * attributes and hands the child sections to the Parse methods of their record types, keeping
 * cells and stages in document order. Single integers go through XmlAttributes, while
 * semicolon-separated lists go through ReadLenientList, which Cell uses too, so a malformed list
 * item does not fail the document.
 */
using System.Xml.Linq;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>The seashell wheel: its timing, bets, cells, exchange and landing rates.</summary>
public sealed class QNSeashellCircle
{
    public int MinTimeTick { get; set; }

    public int MaxTimeTick { get; set; }

    public int MinRound { get; set; }

    public int MaxRound { get; set; }

    public int RateToTreasure { get; set; }

    public List<int> TreasurePosition { get; set; } = new();

    public BetRate BetRates { get; set; } = new();

    public List<Cell> Cells { get; set; } = new();

    public List<ExchangeSeashellStage> ExchangeSeashells { get; set; } = new();

    public List<TurnRateByStage> TurnRateByStages { get; set; } = new();

    public static QNSeashellCircle Parse(XElement root) => new()
    {
        MinTimeTick = XmlAttributes.Int(root, "MinTimeTick"),
        MaxTimeTick = XmlAttributes.Int(root, "MaxTimeTick"),
        MinRound = XmlAttributes.Int(root, "MinRound"),
        MaxRound = XmlAttributes.Int(root, "MaxRound"),
        RateToTreasure = XmlAttributes.Int(root, "RateToTreasure"),
        TreasurePosition = ReadLenientList(root, "TreasurePosition", -1),
        BetRates = BetRate.Parse(XmlAttributes.Child(root, "BetRate")),
        Cells = XmlAttributes.Child(root, "Cells").Elements("Cell").Select(Cell.Parse).ToList(),
        ExchangeSeashells = XmlAttributes.Child(root, "ExchangeSeashell").Elements("Stage").Select(ExchangeSeashellStage.Parse).ToList(),
        TurnRateByStages = XmlAttributes.Child(root, "TurnRate").Elements("Stage").Select(TurnRateByStage.Parse).ToList(),
    };

    /// <summary>
    /// Integers separated by ";" where an item that is not an integer is logged and replaced by
    /// <paramref name="replacement"/> instead of failing the document. An empty text is an empty list.
    /// </summary>
    internal static List<int> ReadLenientList(XElement element, string name, int replacement)
    {
        var text = XmlAttributes.Text(element, name);
        var values = new List<int>();
        // Needed because Split returns one empty item for an empty text, which would be logged and
        // stored as a replacement instead of giving an empty list.
        if (text.Length == 0)
        {
            return values;
        }

        foreach (var item in text.Split(';'))
        {
            if (XmlAttributes.TryParseInt(item, out var value))
            {
                values.Add(value);
            }
            else
            {
                QNDebug.LogWarning("QNSeashellCircle: \"{0}\" of {1} is not a number; {2} is used.", item, name, replacement);
                // The replacement fills the item's place so that later items keep their index:
                // "3;;8" with -1 gives 3, -1, 8. Dropping the item would shift the 8 forward.
                values.Add(replacement);
            }
        }

        return values;
    }
}

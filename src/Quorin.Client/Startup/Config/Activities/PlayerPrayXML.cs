using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One prayer result: its reputation, words and the items and buffs it gives.</summary>
public sealed class PlayerPrayXML
{
    /// <summary>The result text, the key of <see cref="Loader.PlayerPrays"/>.</summary>
    public string Result { get; set; } = string.Empty;

    public int Repute { get; set; }

    public string PrayWord { get; set; } = string.Empty;

    public string PrayThing { get; set; } = string.Empty;

    /// <summary>Item template and count pairs.</summary>
    public List<KeyValuePair<int, int>> Items { get; set; } = new();

    /// <summary>Buff (skill number) and level pairs.</summary>
    public List<KeyValuePair<int, int>> Buffs { get; set; } = new();

    public static PlayerPrayXML Parse(XElement element) => new()
    {
        Result = XmlAttributes.Text(element, "Result"),
        Repute = XmlAttributes.Int(element, "Repute"),
        PrayWord = XmlAttributes.Text(element, "PrayWord"),
        PrayThing = XmlAttributes.Text(element, "PrayThing"),
        Items = ParsePairs(XmlAttributes.Text(element, "Items")),
        Buffs = ParsePairs(XmlAttributes.Text(element, "Buffs")),
    };

    /// <summary>
    /// Pairs "first_second" separated by ";". An item that is not two integers joined by "_"
    /// (an empty item too) is skipped, so a stray separator does not lose the other pairs.
    /// </summary>
    public static List<KeyValuePair<int, int>> ParsePairs(string text)
    {
        var pairs = new List<KeyValuePair<int, int>>();
        foreach (var item in text.Split(';'))
        {
            var parts = item.Split('_');
            if (parts.Length == 2 && XmlAttributes.TryParseInt(parts[0], out var first) && XmlAttributes.TryParseInt(parts[1], out var second))
            {
                pairs.Add(new KeyValuePair<int, int>(first, second));
            }
        }

        return pairs;
    }
}

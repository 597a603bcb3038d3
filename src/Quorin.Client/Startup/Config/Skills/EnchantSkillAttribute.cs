using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// The symbolic attribute definition carried by a "RelatedSkill" element of "EnchantSkill.xml":
/// per property symbol, value tables by enchant level with a value kind per entry, completed by the
/// stepwise interpolation.
/// </summary>
public sealed class EnchantSkillAttribute
{
    public int ID { get; set; }

    /// <summary>By symbol name, in document order.</summary>
    public OrderedDictionary<string, Symbol> Symbols { get; } = new(StringComparer.Ordinal);

    public static EnchantSkillAttribute Parse(XElement element)
    {
        var attribute = new EnchantSkillAttribute { ID = XmlAttributes.Int(element, "ID") };
        foreach (var symbolElement in element.Elements("Symbol"))
        {
            var symbol = new Symbol { Name = XmlAttributes.Text(symbolElement, "Name") };
            foreach (var valueElement in symbolElement.Elements("Value"))
            {
                var index = XmlAttributes.Int(valueElement, "ID");
                var type = XmlAttributes.Short(valueElement, "Type");
                var given = new Dictionary<short, ValueByLevel>();
                foreach (var row in valueElement.Elements("SkillLevelValue"))
                {
                    var level = XmlAttributes.Short(row, "Level");
                    given[level] = new ValueByLevel { Level = level, Value = XmlAttributes.Int(row, "Value"), Type = type };
                }

                var levels = new Dictionary<short, ValueByLevel>();
                foreach (var entry in MakeChildLevel(given.Values))
                {
                    levels[entry.Level] = entry;
                }

                symbol.Values[index] = levels;
            }

            attribute.Symbols[symbol.Name] = symbol;
        }

        return attribute;
    }

    /// <summary>The stepwise completion; created entries take the value kind of the lowest-level entry.</summary>
    public static List<ValueByLevel> MakeChildLevel(IEnumerable<ValueByLevel> list)
    {
        var entries = list.ToList();
        var first = entries.MinBy(entry => entry.Level);
        return LevelInterpolation.Stepwise(
            entries,
            entry => entry.Level,
            entry => entry.Value,
            (level, value) => new ValueByLevel { Level = (short)level, Value = value, Type = first?.Type ?? 0 });
    }

    public sealed class Symbol
    {
        public string Name { get; set; } = "";

        /// <summary>Value index (1 to 3) → enchant level → value.</summary>
        public Dictionary<int, Dictionary<short, ValueByLevel>> Values { get; } = new();
    }

    public sealed class ValueByLevel
    {
        public short Level { get; set; }

        public int Value { get; set; }

        public short Type { get; set; }
    }
}

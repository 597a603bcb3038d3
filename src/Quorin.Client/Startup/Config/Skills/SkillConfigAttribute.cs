using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// A symbolic attribute definition of "SkillPropertiesLua.xml": per property symbol, up to three
/// value tables by level, completed at load time so that every level up to
/// <see cref="SkillDataEx.SystemMaxLevel"/> after the first given one has a value.
/// </summary>
public sealed class SkillConfigAttribute
{
    public string PropertyName { get; set; } = "";

    /// <summary>By symbol name, in document order (a repeated name replaces the earlier symbol in place).</summary>
    public OrderedDictionary<string, Symbol> Symbols { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads a "Skill" element; <paramref name="warn"/> hears of value tables without level rows.</summary>
    public static SkillConfigAttribute Parse(XElement element, Action<string>? warn = null)
    {
        var attribute = new SkillConfigAttribute { PropertyName = XmlAttributes.Text(element, "Name") };
        foreach (var symbolElement in element.Elements("Symbol"))
        {
            var symbol = new Symbol { Name = XmlAttributes.Text(symbolElement, "Name") };
            foreach (var valueElement in symbolElement.Elements("Value"))
            {
                var index = XmlAttributes.Byte(valueElement, "ID");
                var given = new Dictionary<byte, ValueByLevel>();
                foreach (var row in valueElement.Elements("SkillLevelValue"))
                {
                    var level = XmlAttributes.Byte(row, "Level");
                    given[level] = new ValueByLevel { Level = level, Value = XmlAttributes.Int(row, "Value") };
                }

                if (given.Count == 0)
                {
                    warn?.Invoke($"value {index} of symbol \"{symbol.Name}\" has no level rows; it reads 0 at every level");
                }
                else if (given.Keys.Min() > 1)
                {
                    warn?.Invoke($"value {index} of symbol \"{symbol.Name}\" starts at level {given.Keys.Min()}; the levels below read 0");
                }

                var levels = new Dictionary<byte, ValueByLevel>();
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

    /// <summary>
    /// Completes a level table by linear interpolation in floating point: between two given levels
    /// along their slope, and after the last one up to level 50 along the slope of the last pair
    /// (flat when only one level is given). Levels below the first given one stay empty.
    /// </summary>
    public static List<ValueByLevel> MakeChildLevel(IEnumerable<ValueByLevel> list)
    {
        var sorted = list.OrderBy(entry => entry.Level).ToList();
        var result = new List<ValueByLevel>(SkillDataEx.SystemMaxLevel);
        if (sorted.Count == 0)
        {
            return result;
        }

        result.Add(sorted[0]);
        var slope = 0f;
        for (var i = 1; i < sorted.Count; i++)
        {
            var a = sorted[i - 1];
            var b = sorted[i];
            slope = b.Level == a.Level ? 0f : (b.Value - a.Value) / (b.Level - a.Level);
            for (var level = a.Level + 1; level < b.Level; level++)
            {
                result.Add(new ValueByLevel { Level = (byte)level, Value = a.Value + (slope * (level - a.Level)) });
            }

            result.Add(b);
        }

        var last = sorted[^1];
        for (var level = last.Level + 1; level <= SkillDataEx.SystemMaxLevel; level++)
        {
            result.Add(new ValueByLevel { Level = (byte)level, Value = last.Value + (slope * (level - last.Level)) });
        }

        return result;
    }

    public sealed class Symbol
    {
        /// <summary>A property symbol of <see cref="PropertyDefine"/>.</summary>
        public string Name { get; set; } = "";

        /// <summary>Value index (1 to 3) → level → value.</summary>
        public Dictionary<byte, Dictionary<byte, ValueByLevel>> Values { get; } = new();
    }

    public sealed class ValueByLevel
    {
        public byte Level { get; set; }

        public float Value { get; set; }
    }
}

using System.Globalization;
using System.Text;

namespace Quorin.Client.Startup;

/// <summary>
/// The attribute values of one record (a skill level, an enchantment level, a buff), keyed by the
/// 16-bit property identifier of <see cref="PropertyDefine"/> and kept in the order they were set.
/// A value is a <see cref="KMagicAttrib"/>, an int, a long, a double, a bool or a string. The text
/// form (<see cref="ToPortableDBString"/>, <see cref="FromPortableDBString"/>) is the one the game
/// server sends in buff records; docs/property-dictionary.md describes it.
/// </summary>
public sealed class PropertyDictionary
{
    private const char EntrySeparator = ';';
    private const char KeySeparator = '=';
    private const char KindSeparator = ':';
    private const char ValueSeparator = ',';

    private readonly OrderedDictionary<short, object> _values = new();

    public int Count => _values.Count;

    public IEnumerable<short> Keys => _values.Keys;

    public bool ContainsKey(short id) => _values.ContainsKey(id);

    /// <summary>Sets a value; a new identifier goes to the end, a known one keeps its place.</summary>
    public void Set(short id, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!IsSupported(value))
        {
            throw new ArgumentException($"A property value cannot be a {value.GetType().Name}.", nameof(value));
        }

        _values[id] = value;
    }

    public bool Remove(short id) => _values.Remove(id);

    public bool TryGetValue(short id, out object? value)
    {
        var found = _values.TryGetValue(id, out var stored);
        value = stored;
        return found;
    }

    public KMagicAttrib? GetMagicAttrib(short id) => _values.TryGetValue(id, out var value) ? value as KMagicAttrib : null;

    public KMagicAttrib? GetMagicAttrib(string symbolName) =>
        PropertyDefine.TryGetID(symbolName, out var id) ? GetMagicAttrib(id) : null;

    /// <summary>An int, or a long that fits, or the first value of a magic attribute; otherwise <paramref name="absent"/>.</summary>
    public int GetInt(short id, int absent = 0) => _values.TryGetValue(id, out var value) ? value switch
    {
        int number => number,
        long number when number is >= int.MinValue and <= int.MaxValue => (int)number,
        KMagicAttrib attrib => attrib.nValue[0],
        _ => absent,
    } : absent;

    public int GetInt(string symbolName, int absent = 0) =>
        PropertyDefine.TryGetID(symbolName, out var id) ? GetInt(id, absent) : absent;

    public long GetLong(short id, long absent = 0) => _values.TryGetValue(id, out var value) ? value switch
    {
        long number => number,
        int number => number,
        KMagicAttrib attrib => attrib.nValue[0],
        _ => absent,
    } : absent;

    public double GetDouble(short id, double absent = 0) => _values.TryGetValue(id, out var value) ? value switch
    {
        double number => number,
        long number => number,
        int number => number,
        _ => absent,
    } : absent;

    public bool GetBool(short id, bool absent = false) => _values.TryGetValue(id, out var value) && value is bool flag ? flag : absent;

    public string? GetString(short id) => _values.TryGetValue(id, out var value) ? value as string : null;

    /// <summary>A deep copy: magic attributes are copied, so changing the copy never changes this set.</summary>
    public PropertyDictionary Clone()
    {
        var copy = new PropertyDictionary();
        foreach (var (id, value) in _values)
        {
            copy._values.Add(id, CopyValue(value));
        }

        return copy;
    }

    /// <summary>
    /// Merges another set into this one. An identifier this set lacks is appended with a copy of the
    /// other's value. For an identifier both hold, magic attributes add their three values (this
    /// set's value kinds stay), numbers add, and any other pair takes the other's value.
    /// </summary>
    public void AddProperties(PropertyDictionary? other)
    {
        if (other is null)
        {
            return;
        }

        var source = ReferenceEquals(other, this) ? other.Clone() : other;
        foreach (var (id, value) in source._values)
        {
            if (!_values.TryGetValue(id, out var mine))
            {
                _values.Add(id, CopyValue(value));
                continue;
            }

            _values[id] = (mine, value) switch
            {
                (KMagicAttrib a, KMagicAttrib b) => Sum(a, b),
                (int a, int b) => SaturatedSum(a, b),
                (int a, long b) => SaturatedSum(a, b),
                (long a, int b) => SaturatedSum(a, b),
                (long a, long b) => SaturatedSum(a, b),
                (double a, double b) => a + b,
                _ => CopyValue(value),
            };
        }
    }

    /// <summary>A copy of the identifier-to-value map, in this set's order, with copied values.</summary>
    public OrderedDictionary<short, object> GetDictionary()
    {
        var copy = new OrderedDictionary<short, object>(_values.Count);
        foreach (var (id, value) in _values)
        {
            copy.Add(id, CopyValue(value));
        }

        return copy;
    }

    /// <summary>The portable text form: entries "id=kind:payload" joined by ";" in this set's order.</summary>
    public string ToPortableDBString()
    {
        var builder = new StringBuilder();
        foreach (var (id, value) in _values)
        {
            if (builder.Length > 0)
            {
                builder.Append(EntrySeparator);
            }

            builder.Append(id.ToString(CultureInfo.InvariantCulture)).Append(KeySeparator);
            switch (value)
            {
                case KMagicAttrib attrib:
                    builder.Append('M').Append(KindSeparator).Append(string.Join(ValueSeparator, attrib.nValue.Select(Invariant)));
                    if (attrib.nType.Any(type => type != 0))
                    {
                        builder.Append(ValueSeparator).Append(string.Join(ValueSeparator, attrib.nType.Select(type => Invariant(type))));
                    }

                    break;
                case int number:
                    builder.Append('I').Append(KindSeparator).Append(Invariant(number));
                    break;
                case long number:
                    builder.Append('L').Append(KindSeparator).Append(number.ToString(CultureInfo.InvariantCulture));
                    break;
                case double number:
                    builder.Append('D').Append(KindSeparator).Append(number.ToString("R", CultureInfo.InvariantCulture));
                    break;
                case bool flag:
                    builder.Append('B').Append(KindSeparator).Append(flag ? '1' : '0');
                    break;
                case string text:
                    builder.Append('S').Append(KindSeparator).Append(Uri.EscapeDataString(text));
                    break;
            }
        }

        return builder.ToString();
    }

    /// <summary>Reads the portable text form; none when the text is absent or does not parse. An empty text is an empty set.</summary>
    public static PropertyDictionary? FromPortableDBString(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var result = new PropertyDictionary();
        if (text.Length == 0)
        {
            return result;
        }

        foreach (var entry in text.Split(EntrySeparator))
        {
            var equals = entry.IndexOf(KeySeparator);
            if (equals <= 0
                || entry.Length < equals + 3
                || entry[equals + 2] != KindSeparator
                || !short.TryParse(entry.AsSpan(0, equals), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
                || result._values.ContainsKey(id))
            {
                return null;
            }

            var value = ParseValue(id, entry[equals + 1], entry[(equals + 3)..]);
            if (value is null)
            {
                return null;
            }

            result._values.Add(id, value);
        }

        return result;
    }

    private static object? ParseValue(short id, char kind, string payload)
    {
        switch (kind)
        {
            case 'M':
                var parts = payload.Split(ValueSeparator);
                if (parts.Length != KMagicAttrib.ValueCount && parts.Length != 2 * KMagicAttrib.ValueCount)
                {
                    return null;
                }

                var attrib = new KMagicAttrib { nAttribType = id };
                for (var i = 0; i < KMagicAttrib.ValueCount; i++)
                {
                    if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out attrib.nValue[i]))
                    {
                        return null;
                    }

                    if (parts.Length > KMagicAttrib.ValueCount
                        && !short.TryParse(parts[KMagicAttrib.ValueCount + i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out attrib.nType[i]))
                    {
                        return null;
                    }
                }

                return attrib;
            case 'I':
                return int.TryParse(payload, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer) ? integer : null;
            case 'L':
                return long.TryParse(payload, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var wide) ? wide : null;
            case 'D':
                return double.TryParse(payload, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var number) ? number : null;
            case 'B':
                return payload switch { "1" => true, "0" => false, _ => null };
            case 'S':
                return payload.IndexOfAny([KeySeparator, KindSeparator, ValueSeparator]) >= 0 ? null : Uri.UnescapeDataString(payload);
            default:
                return null;
        }
    }

    private static bool IsSupported(object value) => value is KMagicAttrib or int or long or double or bool or string;

    private static object CopyValue(object value) => value is KMagicAttrib attrib ? attrib.Clone() : value;

    private static KMagicAttrib Sum(KMagicAttrib mine, KMagicAttrib other)
    {
        var sum = mine.Clone();
        for (var i = 0; i < KMagicAttrib.ValueCount; i++)
        {
            sum.nValue[i] = SaturatedSum(sum.nValue[i], other.nValue[i]);
        }

        return sum;
    }

    // Sums stay in their type's range rather than wrapping round to the opposite sign.
    private static int SaturatedSum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static long SaturatedSum(long a, long b)
    {
        var sum = unchecked(a + b);
        return ((a ^ sum) & (b ^ sum)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : sum;
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}

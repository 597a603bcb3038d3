/*
 * Builds repeatable sample records by reflection and compares two records member by member. Create
 * starts a cursor at zero, and Fill and Value call each other while passing it by reference, so
 * successive members take successive table entries. Both filling and AssertEquivalent go through
 * WireProperties, so what is filled is also what is compared. Fill gives up below MaxDepth, which
 * ends records that contain their own type.
 */
using System.Collections;
using System.Reflection;
using ProtoBuf;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Records;

/// <summary>
/// Fills any record from one table of sample values (negative and extreme numbers, Vietnamese and empty
/// text, lists, maps, nested records) and compares records by their wire members.
/// </summary>
internal static class RecordSamples
{
    /// <summary>
    /// The outermost record is at depth 0; Fill returns null once the depth exceeds this value.
    /// </summary>
    private const int MaxDepth = 3;

    private static readonly int[] Ints = [-1, 7, int.MinValue, int.MaxValue, 0x7F460000, -300, 150, 1];
    private static readonly long[] Longs = [-1L, long.MinValue, 638_000_000_000_123_457L, 1L << 40, 42L];
    private static readonly short[] Shorts = [-2, short.MaxValue, 640, short.MinValue];
    private static readonly float[] Floats = [-1.5f, 0.25f, 3.0e7f, float.Epsilon];
    private static readonly double[] Doubles = [-0.125, 1e300, 33.3];
    private static readonly string[] Strings = ["Tên nhân vật Ân", "", "a:b|c", "<color=yellow>x</color>", "x"];
    private static readonly byte[][] Blobs = [[0x00, 0xFF, 0x78, 0x9C], [0x01]];
    private static readonly DateTime[] Dates = [new DateTime(638_000_000_000_123_457L), new DateTime(2000, 1, 1), new DateTime(2024, 5, 1, 12, 30, 15)];

    /// <summary>
    /// Ordinal sorting by name keeps the order of test cases the same under any culture.
    /// </summary>
    public static IReadOnlyList<Type> RecordTypes { get; } = typeof(DataHelper).Assembly.GetTypes()
        .Where(t => t.IsDefined(typeof(ProtoContractAttribute), false))
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToList();

    /// <summary>
    /// Single throws when two record types share a simple name, so names must be unique even across
    /// namespaces.
    /// </summary>
    public static Type RecordType(string name) => RecordTypes.Single(t => t.Name == name);

    /// <summary>Members compared and filled: the public wire members, plus public members carried by a private wire form.</summary>
    public static IEnumerable<PropertyInfo> WireProperties(Type type)
    {
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // Another record whose public member travels through a private wire form has to be
            // added to this condition, or that member is neither filled nor compared.
            if (property.IsDefined(typeof(ProtoMemberAttribute)) || (type == typeof(ExchangeData) && property.Name == nameof(ExchangeData.GoodsDict)))
            {
                yield return property;
            }
        }
    }

    public static object Create(Type type)
    {
        // The cursor starts again for each record, so a type's sample does not depend on which
        // tests ran before.
        int cursor = 0;
        return Fill(type, ref cursor, 0)!;
    }

    private static object? Fill(Type type, ref int cursor, int depth)
    {
        // Without this stop a record type that holds itself would recurse until the stack
        // overflowed.
        if (depth > MaxDepth)
        {
            return null;
        }

        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var property in WireProperties(type))
        {
            // Throws for a wire property that has no setter, so each one needs at least a private
            // setter.
            property.SetValue(record, Value(property.PropertyType, ref cursor, depth));
        }

        return record;
    }

    private static object? Value(Type type, ref int cursor, int depth)
    {
        // Each call takes one step, even for a container, and the index wraps round its table: i =
        // 9 with the eight Ints gives Ints[1], which is 7.
        int i = cursor++;
        if (type == typeof(int)) return Ints[i % Ints.Length];
        if (type == typeof(long)) return Longs[i % Longs.Length];
        if (type == typeof(short)) return Shorts[i % Shorts.Length];
        // A constant true, because a false member is at its default and would leave nothing on the
        // wire to check.
        if (type == typeof(bool)) return true;
        if (type == typeof(float)) return Floats[i % Floats.Length];
        if (type == typeof(double)) return Doubles[i % Doubles.Length];
        if (type == typeof(string)) return Strings[i % Strings.Length];
        // Must come before the array branch, which would otherwise fill a byte array element by
        // element and find no sample for byte.
        if (type == typeof(byte[])) return Blobs[i % Blobs.Length];
        if (type == typeof(DateTime)) return Dates[i % Dates.Length];
        // Must come before the general enumeration branch, which would yield 3 or -1 instead of
        // these two named values.
        if (type == typeof(ItemPramenter)) return i % 2 == 0 ? ItemPramenter.Creator : ItemPramenter.Pram_1;
        // Enum.ToObject accepts numbers the enumeration does not declare, so undeclared values
        // make the round trip too.
        if (type.IsEnum) return Enum.ToObject(type, i % 2 == 0 ? 3 : -1);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, 3);
            for (int k = 0; k < array.Length; k++)
            {
                // Elements stay at the current depth here, while list items and map values go one
                // level down.
                array.SetValue(Value(element, ref cursor, depth), k);
            }

            return array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            for (int k = 0; k < 2; k++)
            {
                // A record in a list costs two levels, one here and one on entering Fill. From the
                // root it is filled at depth 2; a record in a list inside that one would be at
                // depth 4, so it comes back null and is left out.
                object? item = Value(element, ref cursor, depth + 1);
                if (item != null)
                {
                    list.Add(item);
                }
            }

            return list;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var args = type.GetGenericArguments();
            var map = (IDictionary)Activator.CreateInstance(type)!;
            for (int k = 0; k < 3; k++)
            {
                // Integer keys start with 0 and then come from the table: i = 0 gives 0, 7 and
                // int.MinValue.
                object key = args[0] == typeof(int) ? (k == 0 ? 0 : Ints[(i + k) % Ints.Length]) : Value(args[0], ref cursor, depth)!;
                // An int-to-int map gets 0 = 0 as its first entry, which exercises an entry whose
                // key and value are both defaults.
                object? value = args[1] == typeof(int) && k == 0 ? 0 : Value(args[1], ref cursor, depth + 1);
                // Repeated keys are dropped, so a map may end up with fewer than three entries.
                // With ItemPramenter keys and text values each entry takes two cursor steps, so
                // the keys all have the same parity and one entry remains.
                if (value != null && !map.Contains(key))
                {
                    map[key] = value;
                }
            }

            return map;
        }

        if (type.IsDefined(typeof(ProtoContractAttribute), false))
        {
            return Fill(type, ref cursor, depth + 1);
        }

        throw new NotSupportedException("no sample for " + type);
    }

    /// <summary>
    /// Asserts two records carry the same wire values. Empty text, lists, maps and bytes equal absent ones:
    /// an empty member is not written, so it reads back absent.
    /// </summary>
    public static void AssertEquivalent(object? expected, object? actual, string path = "")
    {
        // Only a pair of absent values passes here. Empty text against "x" goes on and fails in
        // the switch, and null against a filled value fails at the next assertion.
        if (IsAbsent(expected) && IsAbsent(actual))
        {
            return;
        }

        Assert.True(expected != null && actual != null, $"{path}: expected {expected ?? "null"}, got {actual ?? "null"}");
        switch (expected)
        {
            case string s:
                Assert.Equal(s, actual);
                return;
            // Has to precede the IList case, which byte arrays also match.
            case byte[] b:
                Assert.Equal(b, (byte[])actual!);
                return;
            // Compares ticks only, so a difference in DateTime.Kind is not reported.
            case DateTime d:
                Assert.Equal(d.Ticks, ((DateTime)actual!).Ticks);
                return;
            case IDictionary map:
                var other = (IDictionary)actual!;
                Assert.True(map.Count == other.Count, $"{path}: {map.Count} entries expected, got {other.Count}");
                foreach (DictionaryEntry entry in map)
                {
                    // Equal counts plus each expected key being present mean the key sets match,
                    // whatever order the maps enumerate in.
                    Assert.True(other.Contains(entry.Key), $"{path}: key {entry.Key} missing");
                    AssertEquivalent(entry.Value, other[entry.Key], $"{path}[{entry.Key}]");
                }

                return;
            // Arrays implement IList, so they are compared here along with lists, and order
            // matters.
            case IList list:
                var items = (IList)actual!;
                Assert.True(list.Count == items.Count, $"{path}: {list.Count} items expected, got {items.Count}");
                for (int k = 0; k < list.Count; k++)
                {
                    AssertEquivalent(list[k], items[k], $"{path}[{k}]");
                }

                return;
        }

        var type = expected!.GetType();
        if (!type.IsDefined(typeof(ProtoContractAttribute), false))
        {
            // Equals is exact for floating-point values and treats NaN as equal to NaN. Numbers,
            // booleans and enumerations end up here.
            Assert.True(Equals(expected, actual), $"{path}: expected {expected}, got {actual}");
            return;
        }

        Assert.IsType(type, actual);
        // Only the members WireProperties yields are compared, so a difference elsewhere goes
        // unnoticed. The growing path names the failing member, for example
        // "RoleData.GoodsDataList[0].Id".
        foreach (var property in WireProperties(type))
        {
            AssertEquivalent(property.GetValue(expected), property.GetValue(actual), $"{path}.{property.Name}");
        }
    }

    /// <summary>
    /// ICollection covers arrays, lists and maps. Zero and a record at its defaults are not absent:
    /// a nested record at its defaults must still come back as a record.
    /// </summary>
    private static bool IsAbsent(object? value) => value switch
    {
        null => true,
        string s => s.Length == 0,
        ICollection c => c.Count == 0,
        _ => false,
    };
}

using System.Globalization;
using System.Text;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.Items;

/// <summary>
/// The pieces every item tooltip section is written with: lines, description lines of attribute
/// symbols, the unknown-symbol line, stripped text, and values read from stored triples.
/// </summary>
internal static class ItemSectionText
{
    public const string UnknownSymbol = "Symbol Not Found :";
    public const string ActiveColor = "<color=#2df600>";
    public const string InactiveColor = "<color=#c2c2c2>";
    public const string BasicColor = "<color=#05ffe6>";
    public const string HeaderColor = "<color=#057aff>";
    public const string ColorEnd = "</color>";

    /// <summary>A stored value of -1: the value is absent and shows as 0.</summary>
    public const int AbsentValue = -1;

    private const string ResistTime = "_resisttime";
    private const string ResistRate = "_resistrate";

    /// <summary>Appends <paramref name="text"/> and a line break.</summary>
    public static StringBuilder Line(this StringBuilder builder, string text) => builder.Append(text).Append('\n');

    /// <summary>Appends an empty line.</summary>
    public static StringBuilder BlankLine(this StringBuilder builder) => builder.Append('\n');

    /// <summary>The description format of an attribute symbol, or none when the symbol table lacks it.</summary>
    public static string? Description(string? symbol) =>
        !string.IsNullOrEmpty(symbol) && PropertyDefine.PropertiesBySymbolName.TryGetValue(symbol, out var property) ? property.Description : null;

    /// <summary>The line shown for a symbol the table lacks.</summary>
    public static string Unknown(string? symbol) => UnknownSymbol + symbol;

    /// <summary>The text without its markup tags.</summary>
    public static string Stripped(string? text) => KitText.RemoveAllHTMLTags(text);

    /// <summary>Whether the first value of a symbol is shown negated (the resist-time and resist-rate kinds).</summary>
    public static bool IsNegated(string? symbol) =>
        symbol is not null && (symbol.Contains(ResistTime, StringComparison.Ordinal) || symbol.Contains(ResistRate, StringComparison.Ordinal));

    /// <summary>The signed form of a first value, negated first for the resist kinds.</summary>
    public static string SignedFirst(string? symbol, int value) =>
        QNGlobal.AttributeToString(IsNegated(symbol) ? -(long)value : value);

    /// <summary>The value at <paramref name="index"/>, or the absent value when the list is shorter or missing.</summary>
    public static int Stored(List<int>? values, int index) =>
        values is not null && index >= 0 && index < values.Count ? values[index] : AbsentValue;

    /// <summary>A number in the invariant culture.</summary>
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A template list in its template order: by <c>Index</c> ascending, equal indexes in list order.</summary>
    public static List<T> InTemplateOrder<T>(List<T>? list, Func<T, int> index)
        where T : class =>
        list is null ? [] : list.Where(entry => entry is not null).OrderBy(index).ToList();
}

using System.Globalization;
using System.Text;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using static Quorin.Client.Items.ItemSectionText;

namespace Quorin.Client;

/// <summary>
/// The hidden properties of an equipment, switched on by five elements: by the items worn in the two
/// positions paired with the item's own position and by the wearer's faction, each of which must
/// have the element that generates the item's element. The first properties in template order, as
/// many as tests hold, are active; the all-ornaments bonus makes every one active.
/// </summary>
public static partial class QNGlobal
{
    private const string ActivatedColor = "<color=#ffff05>";

    /// <summary>
    /// The activation header, the line of the three tests and the hidden property lines; "" without a
    /// template, for a detail type without paired positions, and for an item whose attributes hold
    /// no hidden properties or cannot be read. "ERORR" attributes describe the template.
    /// </summary>
    public static string InitEquipHiddenProbs(string? props, ItemData? template, int series, int enhanceLevel, bool allOrnaments)
    {
        if (template is null
            || template.DetailType < 0 || template.DetailType >= Loader.g_anEquipPos.Length
            || !Loader.g_anEquipActive.TryGetValue(Loader.g_anEquipPos[template.DetailType], out var pairs))
        {
            return string.Empty;
        }

        var first = Loader.g_IsAccrue(GetItemSeriesByPostion(pairs.Pos1), series);
        var second = Loader.g_IsAccrue(GetItemSeriesByPostion(pairs.Pos2), series);
        var hidden = InTemplateOrder(template.HiddenProp, property => property.Index);
        var text = new StringBuilder();
        if (IsTemplateMode(props))
        {
            AppendActivation(text, pairs, series, first, second, Loader.g_IsAccrue(0, series), 0, hidden.Count);
            foreach (var property in hidden)
            {
                if (ItemTemplates.MagicLevel(property.MagicName, property.MagicLevel + enhanceLevel) is { } row)
                {
                    text.Line(TemplateHiddenLine(property.MagicName, row, series));
                }
            }

            return text.ToString();
        }

        if (DecodeItemProps(props) is not { HiddenProbsCount: >= 1 } data)
        {
            return string.Empty;
        }

        var wearer = Loader.g_IsAccrue(FactionElement(), series) || allOrnaments;
        var count = (first ? 1 : 0) + (second ? 1 : 0) + (wearer ? 1 : 0);
        AppendActivation(text, pairs, series, first, second, wearer, count, data.HiddenProbsCount);
        var left = count;
        var values = data.HiddenProbsValue;
        for (var i = 0; i < data.HiddenProbsCount && i < hidden.Count; i++)
        {
            var property = hidden[i];
            if (ScaledMagic.Of(property, enhanceLevel, Stored(values, 3 * i), Stored(values, (3 * i) + 1), Stored(values, (3 * i) + 2)) is not { } scaled)
            {
                continue;
            }

            var description = Description(property.MagicName);
            if (property.MagicName != SeriesResistSymbol && description is null)
            {
                text.Line(Unknown(property.MagicName));
                continue;
            }

            var active = left > 0 || allOrnaments;
            if (active)
            {
                left--;
            }

            text.Line(StoredHiddenLine(property.MagicName, description, scaled, series, active));
        }

        return text.ToString();
    }

    /// <summary>The element of the player's item worn at <paramref name="position"/>; 0 when none is worn there.</summary>
    public static int GetItemSeriesByPostion(int position) =>
        WornAt(position, _ => true)?.Series ?? 0;

    /// <summary>Whether an item the player wears at <paramref name="position"/> belongs to the set by its template's <c>SuiteID</c>.</summary>
    public static bool GetActiveSuteIDByPos(int suiteID, int position) =>
        WornAt(position, template => template.SuiteID == suiteID) is not null;

    /// <summary>The same test against the template's <c>RegSuiteID</c>.</summary>
    public static bool GetActiveRegSuteIDByPos(int suiteID, int position) =>
        WornAt(position, template => template.RegSuiteID == suiteID) is not null;

    // The first item of the player at the position whose template exists and passes the test.
    private static Network.Records.GoodsData? WornAt(int position, Func<ItemData, bool> test)
    {
        foreach (var item in ItemTemplates.OwnItems ?? [])
        {
            if (item is not null && item.Using == position && ItemTemplates.Find(item.GoodsID) is { } template && test(template))
            {
                return item;
            }
        }

        return null;
    }

    // The element of the player's faction; 0 without a role or a faction row.
    private static int FactionElement() =>
        ItemTemplates.OwnRole is { } role && Loader.Factions.TryGetValue(role.FactionID, out var faction) ? faction.Elemental : 0;

    private static void AppendActivation(StringBuilder text, ActiveByItem pairs, int series, bool first, bool second, bool wearer, int count, int total)
    {
        var generating = GetAccrueByName(series);
        text.Line(string.Format(CultureInfo.InvariantCulture, HeaderColor + "Kích hoạt ngũ hành: ({0}/{1})" + ColorEnd, count, total));
        text.Line(Requirement(GetEquipPositionString(pairs.Pos1) + " " + generating, first)
            + " - " + Requirement(GetEquipPositionString(pairs.Pos2) + " " + generating, second)
            + " - " + Requirement("Nhân vật " + generating, wearer));
    }

    private static string Requirement(string text, bool met) => (met ? ActivatedColor : InactiveColor) + Stripped(text) + ColorEnd;

    private static string TemplateHiddenLine(string symbol, MagicAttribLevel row, int series)
    {
        if (symbol == SeriesResistSymbol)
        {
            return string.Format(CultureInfo.InvariantCulture, InactiveColor + "{0}: {1} đến {2}" + ColorEnd, GetResValue(series), AttributeToString(row.MA1Min), row.MA1Max);
        }

        return Description(symbol) is { } description
            ? InactiveColor + ItemTextFormat.Format(description, RangeText(row), ItemTextFormat.Seconds(row.MA2Min), row.MA3Min) + ColorEnd
            : Unknown(symbol);
    }

    private static string StoredHiddenLine(string symbol, string? description, ScaledMagic scaled, int series, bool active)
    {
        if (symbol == SeriesResistSymbol)
        {
            return string.Format(
                CultureInfo.InvariantCulture,
                (active ? ActiveColor : InactiveColor) + "{0}: {1}" + ColorEnd + " <color=#ff4de4>({2} - {3})</color>",
                GetResValue(series),
                AttributeToString(scaled.Value1),
                scaled.Row.MA1Min,
                scaled.Row.MA1Max);
        }

        var text = ItemTextFormat.Format(description, SignedFirst(symbol, scaled.Value1), ItemTextFormat.Seconds(scaled.Value2), scaled.Value3);
        return active
            ? ActiveColor + text + ColorEnd + " " + scaled.Range
            : InactiveColor + Stripped(text) + ColorEnd + " " + scaled.Range;
    }
}

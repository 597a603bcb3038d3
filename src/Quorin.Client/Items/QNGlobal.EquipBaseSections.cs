using System.Globalization;
using System.Text;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using static Quorin.Client.Items.ItemSectionText;

namespace Quorin.Client;

/// <summary>
/// The base, gem and green attribute sections of the item tooltip, for ordinary equipment and for
/// five-element signets. Without generated attributes (<c>Props</c> empty or "ERORR") a section
/// describes the template with its ranges; otherwise it shows the rolled values of the item.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>How many gem sockets the gem header counts against.</summary>
    public const int GemSocketCount = 5;

    private const string SeriesResistSymbol = "damage_series_resist";
    private const int EmptySocket = 0;
    private const int HiddenSocket = 2;

    // Signet basic entries shown elsewhere (the signet's own tracks).
    private static readonly HashSet<string> SignetHiddenBasics = new(StringComparer.Ordinal) { "seriesenhance", "seriesabate" };

    /// <summary>The percent of <paramref name="current"/> in a range of <paramref name="minimum"/> to <paramref name="maximum"/>: current × 100 / (maximum − minimum), 0 for an empty range.</summary>
    public static int RecaculationPercent(int minimum, int maximum, int current)
    {
        long span = (long)maximum - minimum;
        return span == 0 ? 0 : ItemMath.ToInt32((long)current * 100 / span);
    }

    /// <summary>Whether the enhancement screen takes the equipment: detail types 1 to 13, the back ornament (19) and the true essence (20).</summary>
    public static bool CanEquipEnhance(ItemData? template) =>
        template is { DetailType: (>= 1 and <= 13) or 19 or 20 };

    /// <summary>The base lines, the socketed gems and the green lines of an equipment; "" without a template or when the attributes cannot be read.</summary>
    public static string InitEquipBaseAttributes(string? props, ItemData? template, int series, int enhanceLevel) =>
        BaseAttributes(props, template, series, enhanceLevel, signet: false);

    /// <summary>The base and green lines of a five-element signet (without its two track entries and without gems).</summary>
    public static string InitEquipBaseSignetAttributes(string? props, ItemData? template, int series, int enhanceLevel) =>
        BaseAttributes(props, template, series, enhanceLevel, signet: true);

    /// <summary>Whether a section describes the template (no generated attributes) rather than the item.</summary>
    internal static bool IsTemplateMode(string? props) => string.IsNullOrEmpty(props) || props == NoPropsMarker;

    private static string BaseAttributes(string? props, ItemData? template, int series, int enhanceLevel, bool signet)
    {
        if (template is null)
        {
            return string.Empty;
        }

        var basics = InTemplateOrder(template.ListBasicProp, basic => basic.Index);
        var text = new StringBuilder();
        if (IsTemplateMode(props))
        {
            foreach (var basic in basics)
            {
                if (!(signet && SignetHiddenBasics.Contains(basic.BasicPropType)))
                {
                    text.Line(BasicLine(basic.BasicPropType, series, basic.BasicPropPA1Min, basic.BasicPropPA2Min, basic.BasicPropPA3Min));
                }
            }

            text.BlankLine();
            if (template.GreenProp is null)
            {
                return text.ToString();
            }

            foreach (var green in InTemplateOrder(template.GreenProp, green => green.Index))
            {
                if (ItemTemplates.MagicLevel(green.MagicName, green.MagicLevel + enhanceLevel) is { } row)
                {
                    text.Line(Description(green.MagicName) is { } description
                        ? ActiveColor + ItemTextFormat.Format(description, RangeText(row), ItemTextFormat.Seconds(row.MA2Min), row.MA3Min) + ColorEnd
                        : Unknown(green.MagicName));
                }
            }

            return text.BlankLine().ToString();
        }

        if (DecodeItemProps(props) is not { } data)
        {
            return string.Empty;
        }

        if (signet && data.IndexBasicPropValue is { } present)
        {
            basics = basics.Where(basic => present.Contains(basic.Index)).ToList();
        }

        AppendStoredBasics(text, data, basics, template, series, signet);
        if (!signet)
        {
            AppendGems(text, data, template.DetailType);
        }

        AppendStoredGreens(text, data, template, enhanceLevel);
        return text.ToString();
    }

    private static void AppendStoredBasics(StringBuilder text, ItemGenByteData data, List<BasicProp> basics, ItemData template, int series, bool signet)
    {
        if (data.BasicPropCount < 1)
        {
            return;
        }

        var gem = !signet && IsStoneGenre(template.Genre);
        for (var i = 0; i < data.BasicPropCount && i < basics.Count; i++)
        {
            var basic = basics[i];
            if (signet && SignetHiddenBasics.Contains(basic.BasicPropType))
            {
                continue;
            }

            var values = data.BasicPropValue;
            text.Line(BasicLine(
                basic.BasicPropType,
                series,
                BasicValue(Stored(values, 3 * i), basic.BasicPropPA1Min, gem),
                BasicValue(Stored(values, (3 * i) + 1), basic.BasicPropPA2Min, gem),
                BasicValue(Stored(values, (3 * i) + 2), basic.BasicPropPA3Min, gem)));
        }

        if (!signet)
        {
            text.BlankLine();
        }
    }

    // Gems carry their own values; other items carry the roll above the entry's minimum.
    private static int BasicValue(int stored, int minimum, bool gem) =>
        stored == AbsentValue ? 0 : gem ? stored : ItemMath.ToInt32((long)stored + minimum);

    private static void AppendGems(StringBuilder text, ItemGenByteData data, int detailType)
    {
        if (data.StoneProbsCount < 1)
        {
            return;
        }

        text.Line(string.Format(CultureInfo.InvariantCulture, HeaderColor + "Kích hoạt ngọc bảo: ({0}/{1})" + ColorEnd, data.StoneProbsCount, GemSocketCount));
        var icon = GemIcon(detailType);
        foreach (var socket in data.StoneProbs ?? [])
        {
            if (socket is null || socket.nAttribType == HiddenSocket)
            {
                continue;
            }

            if (socket.nAttribType == EmptySocket)
            {
                text.Line(InactiveColor + "Ngọc dòng " + Number(socket.Index) + ": Chưa khảm" + ColorEnd);
            }
            else if (socket.nAttribType is >= short.MinValue and <= short.MaxValue
                && PropertyDefine.PropertiesByID.TryGetValue((short)socket.nAttribType, out var property))
            {
                text.Line("<sprite=" + Number(icon) + " >   " + BasicColor
                    + ItemTextFormat.Format(property.Description, AttributeToString(socket.Value_1), ItemTextFormat.Seconds(socket.Value_2), socket.Value_3)
                    + ColorEnd);
            }
            else
            {
                text.Line(Unknown(Number(socket.nAttribType)));
            }
        }

        text.BlankLine();
    }

    private static void AppendStoredGreens(StringBuilder text, ItemGenByteData data, ItemData template, int enhanceLevel)
    {
        if (data.GreenPropCount < 1 || template.GreenProp is null)
        {
            return;
        }

        text.BlankLine();
        var greens = InTemplateOrder(template.GreenProp, green => green.Index);
        var values = data.GreenPropValue;
        for (var i = 0; i < data.GreenPropCount && i < greens.Count; i++)
        {
            var green = greens[i];
            if (ScaledMagic.Of(green, enhanceLevel, Stored(values, 3 * i), Stored(values, (3 * i) + 1), Stored(values, (3 * i) + 2)) is not { } scaled)
            {
                continue;
            }

            text.Line(Description(green.MagicName) is { } description
                ? ActiveColor + ItemTextFormat.Format(description, AttributeToString(scaled.Value1), ItemTextFormat.Seconds(scaled.Value2), scaled.Value3)
                    + ColorEnd + " " + scaled.Range
                : Unknown(green.MagicName));
        }

        text.BlankLine();
    }

    // One base line: the series resistance by the item's element, or the symbol's description.
    private static string BasicLine(string symbol, int series, int value1, int value2, int value3)
    {
        if (symbol == SeriesResistSymbol)
        {
            return string.Format(CultureInfo.InvariantCulture, BasicColor + "{0}: {1}" + ColorEnd, GetResValue(series), AttributeToString(value1));
        }

        return Description(symbol) is { } description
            ? BasicColor + ItemTextFormat.Format(description, AttributeToString(value1), ItemTextFormat.Seconds(value2), value3) + ColorEnd
            : Unknown(symbol);
    }

    // "+min đến max" of a level row's first value, as template-mode lines show a range.
    private static string RangeText(MagicAttribLevel row) =>
        string.Format(CultureInfo.InvariantCulture, "{0} đến {1}", AttributeToString(row.MA1Min), row.MA1Max);

    // The inline gem icon of a detail type: weapons and the essence 2, body pieces 1, horse and mask 3, else 0.
    private static int GemIcon(int detailType) => detailType switch
    {
        1 or 2 or 20 => 2,
        3 or 7 or 8 or 9 or 10 => 1,
        12 or 13 => 3,
        _ => 0,
    };
}

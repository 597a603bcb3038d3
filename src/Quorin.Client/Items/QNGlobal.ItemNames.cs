using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// Item names, name colours and the short five-element texts. Two element palettes are in use and
/// stay apart: <see cref="GetElementString"/> colours an element's name, <see cref="GetSeriesText"/>
/// wraps it in a colour tag of its own palette.
/// </summary>
public static partial class QNGlobal
{
    private const string NameSuffixSeparator = " - ";
    private const string NotEnhancedText = " - Chưa cường hóa";
    private const string NoElementName = "Vô";
    private const string NoSeriesColor = "#cccccc";
    private const string UnratedItemColor = "#78ff1f";

    // Element 1 to 5 → colour of its name (index 0 unused).
    private static readonly Color[] ElementColors =
        new[] { "#ffffff", "#ffff1a", "#00ff00", "#8abdff", "#ffac47", "#c8bcbc" }.Select(ItemColors.FromHex).ToArray();

    private static readonly string[] SeriesColors = ["", "#ffe552", "#77ff33", "#61d7ff", "#ff4242", "#debba0"];

    private static readonly Dictionary<string, Color> NameColorWords = new(StringComparer.Ordinal)
    {
        ["green"] = ItemColors.FromHex("#78ff1f"),
        ["blue"] = ItemColors.FromHex("#14a9ff"),
        ["purple"] = ItemColors.FromHex("#d82efa"),
        ["orange"] = ItemColors.FromHex("#ff8e3d"),
        ["yellow"] = ItemColors.FromHex("#fffb29"),
    };

    /// <summary>
    /// The element an item of a detail type is recommended for, by the item's series 1 to 5 (metal,
    /// wood, water, fire, earth) at positions 0 to 4. Detail types without an entry have none.
    /// </summary>
    public static IReadOnlyDictionary<int, IReadOnlyList<int>> SeriesFix { get; } = BuildSeriesFix();

    /// <summary>The template's name; "" for a missing template.</summary>
    public static string GetItemName(int goodsID) => ItemTemplates.Find(goodsID)?.Name ?? string.Empty;

    /// <summary>
    /// The display name: the template's name, " - " and the suffix of its first hidden attribute
    /// (highest index first) that has a level row, else of its first such green attribute; then, when
    /// <paramref name="includeEnhanceName"/> is set and the item is enhanceable equipment or pet
    /// equipment, " +n" or " - Chưa cường hóa". "" for a missing template.
    /// </summary>
    public static string GetItemName(GoodsData? item, bool includeEnhanceName)
    {
        if (ItemTemplates.Of(item) is not { } template)
        {
            return string.Empty;
        }

        var name = template.Name;
        var suffix = FindNameSuffix(template.HiddenProp);
        if (string.IsNullOrEmpty(suffix))
        {
            suffix = FindNameSuffix(template.GreenProp);
        }

        if (!string.IsNullOrEmpty(suffix))
        {
            name += NameSuffixSeparator + suffix;
        }

        if (includeEnhanceName && (IsEquip(item!.GoodsID) || IsPetEquipItem(item.GoodsID)) && CanEquipBeEnhance(template))
        {
            name += item.Forge_level >= 1 ? " +" + item.Forge_level.ToString(CultureInfo.InvariantCulture) : NotEnhancedText;
        }

        return name;
    }

    /// <summary>
    /// The colour an item's name is drawn in: white unless it is equipment, outerwear, pet equipment
    /// or a socket stone; those take the colour of their rating's colour word, white for another
    /// word, and "#78ff1f" without a rating.
    /// </summary>
    public static Color GetItemColor(GoodsData? item)
    {
        if (item is null)
        {
            return Color.White;
        }

        var template = ItemTemplates.Of(item);
        var rated = IsEquip(item.GoodsID) || IsOuterwearEquipItem(item.GoodsID) || IsPetEquipItem(item.GoodsID)
            || (template is not null && IsStoneGenre(template.Genre));
        if (!rated)
        {
            return Color.White;
        }

        if (StarCalculation(item) is not { } rating)
        {
            return ItemColors.FromHex(UnratedItemColor);
        }

        return NameColorWords.TryGetValue(rating.NameColor ?? string.Empty, out var color) ? color : Color.White;
    }

    /// <summary>The display name with its enhancement in the item's name colour, escaped for rich text; "" for no item or a missing template.</summary>
    public static string GetColoredItemName(GoodsData? item)
    {
        var name = GetItemName(item, true);
        return name.Length == 0
            ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", ItemColors.ToHex(GetItemColor(item)), RichTextParser.Escape(name));
    }

    /// <summary>The item as a chat link in its name colour; the name is escaped for rich text. "" for no item.</summary>
    public static string GetItemDescInfoStringForChat(GoodsData? item)
    {
        if (item is null)
        {
            return string.Empty;
        }

        return string.Format(
            CultureInfo.InvariantCulture,
            "<color=#{0}><link=\"ITEM_{1}\">[{2}]</link></color>",
            ItemColors.ToHex(GetItemColor(item)),
            item.Id,
            RichTextParser.Escape(GetItemName(item, true)));
    }

    /// <summary>
    /// An element's name from <see cref="Loader.Elements"/> and the colour of that name (white for
    /// an element in the table outside 1 to 5); "Vô" and white for an element the table lacks.
    /// </summary>
    public static string GetElementString(int element, out Color color)
    {
        if (!Loader.Elements.TryGetValue((Elemental)element, out var data))
        {
            color = Color.White;
            return NoElementName;
        }

        color = element is >= 1 and <= 5 ? ElementColors[element] : Color.White;
        return data.Name;
    }

    /// <summary>
    /// A series 1 to 5 as its element's name in that series' colour tag; any other value "Vô" in
    /// "#cccccc". A series whose element the table lacks keeps its colour and shows "Vô". The name
    /// is escaped for rich text.
    /// </summary>
    public static string GetSeriesText(int series)
    {
        string colour, name;
        if (series is >= 1 and <= 5)
        {
            colour = SeriesColors[series];
            name = Loader.Elements.TryGetValue((Elemental)series, out var data) ? data.Name : NoElementName;
        }
        else
        {
            colour = NoSeriesColor;
            name = NoElementName;
        }

        return string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", colour, RichTextParser.Escape(name));
    }

    /// <summary>The element recommended for a template by its own series and detail type; 0 when none.</summary>
    public static int GetRecommendSeries(ItemData? template)
    {
        if (template is null || template.Series is < 1 or > 5 || !SeriesFix.TryGetValue(template.DetailType, out var elements))
        {
            return 0;
        }

        return elements[template.Series - 1];
    }

    /// <summary>
    /// "Dùng cho Môn phái hệ ..." for the element recommended by the owned item's own series (not
    /// the template's) and its template's detail type; "" when there is none.
    /// </summary>
    public static string GetRecommendSeriesText(GoodsData? item)
    {
        if (ItemTemplates.Of(item) is not { } template || item!.Series is < 1 or > 5
            || !SeriesFix.TryGetValue(template.DetailType, out var elements))
        {
            return string.Empty;
        }

        var name = GetElementString(elements[item.Series - 1], out var color);
        return string.Format(
            CultureInfo.InvariantCulture,
            "Dùng cho <color=#{0}>Môn phái hệ {1}</color>",
            ItemColors.ToHex(color),
            RichTextParser.Escape(name));
    }

    /// <summary>The element that generates the given one, in brackets; "" outside 1 to 5.</summary>
    public static string GetAccrueByName(int series) =>
        series is >= 1 and <= 5 ? "(" + GetSeriesText(Loader.g_nAccruedSeries[series]) + ")" : string.Empty;

    /// <summary>The element the given one overcomes, and that element's name colour; "" and all zeros outside 1 to 5.</summary>
    public static string GetSeriesEnhanceByName(int series, out Color color) => RelatedSeries(series, Loader.g_nConquerSeries, out color);

    /// <summary>The element that overcomes the given one, and that element's name colour; "" and all zeros outside 1 to 5.</summary>
    public static string GetSeriesConqueByName(int series, out Color color) => RelatedSeries(series, Loader.g_nConqueredSeries, out color);

    /// <summary>The resistance named after an element.</summary>
    public static string GetResValue(int series) => series switch
    {
        1 => "Kháng độc công",
        2 => "Kháng lôi công",
        3 => "Kháng hỏa công",
        4 => "Kháng vật công",
        5 => "Kháng băng công",
        _ => "Kháng ngũ hành tương ứng",
    };

    private static string RelatedSeries(int series, int[] table, out Color color)
    {
        if (series is < 1 or > 5)
        {
            color = new Color(0, 0, 0, 0);
            return string.Empty;
        }

        var related = table[series];
        GetElementString(related, out color);
        return GetSeriesText(related);
    }

    // The suffix of the first attribute (highest Index first, ties in list order) whose name and
    // level have a row in the magic attribute levels; null when none has.
    private static string? FindNameSuffix(List<PropMagic>? attributes)
    {
        if (attributes is not { Count: > 0 })
        {
            return null;
        }

        foreach (var attribute in attributes.Where(attribute => attribute is not null).OrderByDescending(attribute => attribute.Index))
        {
            if (string.IsNullOrEmpty(attribute.MagicName))
            {
                continue;
            }

            if (ItemTemplates.MagicLevel(attribute.MagicName, attribute.MagicLevel) is { } level)
            {
                return level.Suffix;
            }
        }

        return null;
    }

    private static Dictionary<int, IReadOnlyList<int>> BuildSeriesFix()
    {
        int[] weapons = [1, 2, 3, 4, 5];
        int[] armour = [3, 4, 2, 5, 1];
        int[] belts = [2, 5, 4, 1, 3];
        int[] boots = [5, 3, 1, 2, 4];
        int[] cuffs = [4, 1, 5, 3, 2];
        return new Dictionary<int, IReadOnlyList<int>>
        {
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_helm] = weapons,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_meleeweapon] = weapons,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_rangeweapon] = weapons,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_armor] = armour,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_necklace] = armour,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_belt] = belts,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_ring] = belts,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_boots] = boots,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_amulet] = boots,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_cuff] = cuffs,
            [(int)KE_ITEM_EQUIP_DETAILTYPE.equip_pendant] = cuffs,
        };
    }
}

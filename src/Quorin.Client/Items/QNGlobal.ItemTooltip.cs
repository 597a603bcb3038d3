/*
 * Fills one tooltip pane for an item, and writes the requirement line of a shop article.
 * BuildToolTipItemInfo looks up the template, sets title, icon and buttons, then has ItemContent
 * assemble the rich text. ItemContent sends equipment to AppendEquipment, which in turn leaves the
 * sections of non-pet equipment to AppendSections. These steps return text but also write to the
 * pane: title colour in either branch, stars and star colour for rated equipment. The order
 * therefore matters: stars are cleared first, content comes next, and Build runs last.
 */
using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;
using Quorin.Network.Records;
using static Quorin.Client.Items.ItemSectionText;

namespace Quorin.Client;

/// <summary>
/// One panel of the item info box: title, icon, stars, and the content in a fixed order (wealth,
/// kind, requirements, the equipment's own lines and sections, refining, gem level, time left),
/// then the author, the price and the template's introduction.
/// </summary>
public static partial class QNGlobal
{
    private const string BoundText = "Đã khóa";
    private const string UnboundText = "Không khóa";
    private const string SellableText = "Có thể bán";
    private const string UnsellableText = "Không thể bán";
    private const string RefinableText = "Có thể phân giải";
    private const string UnrefinableText = "Không thể phân giải";
    /// <summary>
    /// Shown when an item has no rating; it has the same four decimals that WealthText gives.
    /// </summary>
    private const string NoWealth = "0.0000";
    /// <summary>
    /// Cast to float at each division, since dividing a long by an int would drop the fraction.
    /// </summary>
    private const int WealthUnit = 10000;
    private const int WealthDecimals = 4;

    /// <summary>
    /// Lookup is ordinal, so "Green" would not match "green". The five words are also the keys of
    /// NameColorWords, which colours the name; a new word needs an entry in both.
    /// </summary>
    private static readonly Dictionary<string, SuperToolTipEquipStarColor> StarColorWords = new(StringComparer.Ordinal)
    {
        ["green"] = SuperToolTipEquipStarColor.Basic,
        ["blue"] = SuperToolTipEquipStarColor.Blue,
        ["purple"] = SuperToolTipEquipStarColor.Purple,
        ["orange"] = SuperToolTipEquipStarColor.Orange,
        ["yellow"] = SuperToolTipEquipStarColor.Yellow,
    };

    /// <summary>Fills <paramref name="pane"/> with the item, its function buttons and the shop article, then builds it; nothing without item or template.</summary>
    public static void BuildToolTipItemInfo(UISuperToolTip_Component? pane, GoodsData? item, IReadOnlyList<UIItemButton>? buttons, ShopItem? shopItem) =>
        BuildToolTipItemInfo(pane, item, buttons, shopItem, DateTime.Now);

    /// <summary>
    /// One instant is handed down to the refining check, the refining yield and the time left, so
    /// one panel can't disagree with itself when the clock ticks over.
    /// </summary>
    internal static void BuildToolTipItemInfo(UISuperToolTip_Component? pane, GoodsData? item, IReadOnlyList<UIItemButton>? buttons, ShopItem? shopItem, DateTime now)
    {
        // The later item! uses rest on this check: a template is taken to mean that the item
        // exists too.
        if (pane is null || ItemTemplates.Of(item) is not { } template)
        {
            return;
        }

        // A reused window must not show the rating of the item it showed before: only a star record
        // of this item puts stars up.
        pane.TotalStar = 0f;
        pane.Title = GetItemName(item, true);
        pane.ShowItemBoxBackground = true;
        pane.ShortDesc = string.Empty;
        pane.IconBundleDir = template.IconBundleDir;
        pane.IconAtlasName = template.IconAtlasName;
        pane.IconSpriteName = template.Icon;
        pane.IconPixelPerfect = true;
        pane.Buttons = buttons;
        // A null or empty list hides the button area.
        pane.ShowFunctionButtons = buttons is { Count: >= 1 };
        pane.ShowBottomDesc = true;

        // Must stay after the star reset and before Build, because it also sets the title colour
        // and, for rated equipment, the stars.
        pane.Content = ItemContent(pane, item!, template, now);
        // A creator's name wins over the shop requirement. The name is escaped as plain text,
        // while the requirement goes in as it is because it may carry its own colour tag.
        pane.AuthorName = item!.Creator.Length > 0
            ? RichTextParser.Escape(item.Creator)
            : shopItem is not null ? GetShopItemRequiration(shopItem) : string.Empty;
        pane.PriceText = shopItem is not null ? GetShopItemPriceText(shopItem) : GetSellPriceText(item);
        pane.Close = pane.Clear;
        pane.Build();
    }

    /// <summary>
    /// What a shop article asks of the player besides its price: a reputation level (red while not
    /// reached), else an honour level of wealth (red while not reached); "" for neither.
    /// </summary>
    public static string GetShopItemRequiration(ShopItem? shopItem)
    {
        if (shopItem is null)
        {
            return string.Empty;
        }

        var role = ItemTemplates.OwnRole;
        // The reputation id packs two ids: 502 gives camp 5 (502 / 100) and class 2 (502 % 100).
        // If the camp, class or level is not found, the method goes on to the honour requirement.
        if (shopItem.ReputeDBID > 0 && shopItem.ReputeLevel > 0
            && Loader.Reputes.Camp.FirstOrDefault(camp => camp?.Id == shopItem.ReputeDBID / 100) is { } camp
            && camp.Class.FirstOrDefault(c => c?.Id == shopItem.ReputeDBID % 100) is { } reputeClass
            && reputeClass.Level.FirstOrDefault(level => level?.Id == shopItem.ReputeLevel) is { } reputeLevel)
        {
            // The player's record is matched on the whole packed id. No role or no record counts
            // as not reached, so the text turns red.
            var own = role?.Repute?.FirstOrDefault(repute => repute is not null && repute.DBID == shopItem.ReputeDBID);
            var text = string.Format(
                CultureInfo.InvariantCulture,
                "Danh vọng {0} (Cấp {1}) - {2}",
                RichTextParser.Escape(reputeClass.Name),
                shopItem.ReputeLevel,
                RichTextParser.Escape(reputeLevel.Name));
            return own is null || own.Level < shopItem.ReputeLevel ? "<color=red>" + text + ColorEnd : text;
        }

        if (shopItem.Honor <= 0)
        {
            return string.Empty;
        }

        var honour = string.Format(CultureInfo.InvariantCulture, "Vinh dự tài phú cấp {0}", shopItem.Honor);
        // Without a role the wealth counts as 0.
        return HonourLevel(role?.TotalValue ?? 0) < shopItem.Honor ? "<color=red>" + honour + ColorEnd : honour;
    }

    /// <summary>A wealth worth in units of 10,000 with four decimals at least ("12.3400", "5.0000").</summary>
    internal static string WealthText(long worth)
    {
        var text = (worth / (float)WealthUnit).ToString(CultureInfo.InvariantCulture);
        var point = text.IndexOf('.', StringComparison.Ordinal);
        // A whole number prints without a point: 50,000 becomes "5", then "5.0000".
        if (point < 0)
        {
            return text + ".0000";
        }

        // PadRight takes the total width: "12.34" has its point at 2, so the width is 2 + 1 + 4 =
        // 7 and the result "12.3400". It only adds zeros and never cuts further decimals.
        return text.PadRight(point + 1 + WealthDecimals, '0');
    }

    // The player's honour level: the place (from 1) in the title list of the richest title whose
    // worth the player's wealth reaches; 0 when none is reached.
    private static int HonourLevel(long totalValue)
    {
        // Title thresholds are compared in units of 10,000. With thresholds 10, 50 and 200 in list
        // order, a total of 600,000 gives 60, reaches the 50 title and returns level 2.
        var wealth = totalValue / (float)WealthUnit;
        var reached = Loader.MantleTitles.Where(title => title is not null).OrderByDescending(title => title.RoleValue)
            .FirstOrDefault(title => wealth >= title.RoleValue);
        // The place is taken from the unsorted, unfiltered list, so its order defines the levels
        // and a null entry still takes up a place.
        return reached is null ? 0 : Loader.MantleTitles.IndexOf(reached) + 1;
    }

    private static string ItemContent(UISuperToolTip_Component pane, GoodsData item, ItemData template, DateTime now)
    {
        // Only the value 1 reads as bound. Binding belongs to the owned item, whereas the sale
        // text comes from the template's bind type.
        var bind = item.Binding == 1 ? BoundText : UnboundText;
        var sell = IsItemCanBeSold(template.BindType) ? SellableText : UnsellableText;
        var text = new StringBuilder();
        if (IsItemEquip(template.Genre) || IsPetEquip(template.Genre) || IsOuterwearEquip(template.Genre))
        {
            AppendEquipment(text, pane, item, template, bind, sell, now);
        }
        else
        {
            if (IsStoneGenre(template.Genre))
            {
                // Taken from the template's FightPower without padding, so 25,000 shows as "2.5".
                text.Line(WealthLine((template.FightPower / (float)WealthUnit).ToString(CultureInfo.InvariantCulture)));
            }

            // Overwrites the colour a reused pane may keep from equipment. Stones get a white
            // title here too, although GetItemColor can give them a rating colour.
            pane.TitleColor = Color.White;
            text.Line(bind + " - " + sell);
        }

        if (IsEquipAbleToRefineIntoFS(item, now))
        {
            text.BlankLine().Line(string.Format(
                CultureInfo.InvariantCulture,
                "<color=#64ff0a>Phân giải thu được <color=yellow>{0} Ngũ Hành Hồn Thạch</color></color>",
                CalculateTotalFSByRefiningEquip(item, now)));
        }

        if (IsStone(template.ItemID))
        {
            text.Line(string.Format(CultureInfo.InvariantCulture, "Cấp độ ngọc: <color=#ffc124>{0}</color>", template.Level));
            text.Append(InitEquipBaseAttributes(item.Props, template, item.Series, item.Forge_level));
        }

        // Zero or negative seconds add no line.
        if (SecondsUntil(item.Endtime, now) is var left and > 0)
        {
            // Whole division drops the remainder, so 7,199 seconds reads "1 giờ".
            text.Line("<color=#ffee2e>Thời gian sử dụng còn <color=#ff42e0>" + TimeLeftText(left) + "</color></color>");
        }

        if (template.Intro.Length > 0)
        {
            // The intro is not escaped, so its tags stay active. "<color=gold>A<color>" becomes
            // "<color=yellow>A</color>": the bare tag serves as the closing one, and the first
            // replacement can't touch tags with a value.
            text.Line(template.Intro.Replace("<color>", "</color>", StringComparison.Ordinal)
                .Replace("<color=gold>", "<color=yellow>", StringComparison.Ordinal)
                .Replace("<enter>", "<br>", StringComparison.Ordinal));
        }

        return text.ToString();
    }

    private static void AppendEquipment(StringBuilder text, UISuperToolTip_Component pane, GoodsData item, ItemData template, string bind, string sell, DateTime now)
    {
        var allOrnaments = IsActive_all_ornament();
        pane.TitleColor = GetItemColor(item);
        if (StarCalculation(item) is { } rating)
        {
            // The stone amount raises only the wealth shown; stars and colour come from the rating
            // alone.
            text.Line(WealthLine(WealthText(rating.Value + StoneTaiPhuCalculation(item))));
            // Star levels count half stars: level 7 gives 3.5.
            pane.TotalStar = rating.StarLevel * 0.5f;
            // A null word becomes "" because a dictionary lookup throws on a null key.
            if (StarColorWords.TryGetValue(rating.NameColor ?? string.Empty, out var color))
            {
                pane.EquipStarColor = color;
            }
        }
        else
        {
            text.Line(WealthLine(NoWealth));
        }

        var pet = IsPetEquip(template.Genre);
        text.Line(pet
            ? GetPetEquipTypeString(template.DetailType) + " - " + bind + " - " + sell
            : GetEquipTypeString(template.DetailType) + " - " + bind + " - " + sell + " - "
                + (IsEquipAbleToRefineIntoFS(item, now) ? RefinableText : UnrefinableText));
        text.BlankLine().Line(HeaderColor + "Yêu cầu trang bị:" + ColorEnd);
        text.Append(BuildEquipRequiration(template.ListReqProp)).BlankLine();

        var level = string.Format(CultureInfo.InvariantCulture, "Cấp trang bị: <color=#ffc124>{0}</color>", template.Level);
        // Pet equipment ends here, with enhancement ahead of the base attributes and without
        // durability, element or the sections by detail type.
        if (pet)
        {
            text.Append(InitEquipEnhance(item, template)).Line(level);
            text.Append(InitEquipBaseAttributes(item.Props, template, item.Series, item.Forge_level));
            return;
        }

        if (GetRecommendSeriesText(item) is { Length: > 0 } recommended)
        {
            text.Line(recommended);
        }

        text.Line(DurabilityLine(item.Strong)).Line(level);
        // Uses the owned item's series, not the template's. The call also yields the colour for
        // the next line.
        var element = RichTextParser.Escape(GetElementString(item.Series, out var elementColor));
        text.Line("Ngũ hành trang bị: <color=#" + ItemColors.ToHex(elementColor) + ">" + element + ColorEnd).BlankLine();
        AppendSections(text, item, template, allOrnaments);
    }

    // The sections of an equipment by its detail type.
    private static void AppendSections(StringBuilder text, GoodsData item, ItemData template, bool allOrnaments)
    {
        string props = item.Props ?? string.Empty;
        int series = item.Series, enhance = item.Forge_level;
        // A detail type outside these cases adds no section.
        switch (template.DetailType)
        {
            case 12:
                text.Append(InitEquipBaseAttributes(props, template, series, enhance))
                    .Append(InitHorseProperty(template))
                    .Append(InitEquipEnhance(item, template));
                break;
            case 14:
                text.Append(InitBookProperty(item, template));
                break;
            case 15:
                text.Append(InitZhenProperty(item, template));
                break;
            case 16:
                text.Append(InitEquipBaseSignetAttributes(props, template, series, enhance))
                    .Append(InitSignetProperty(item, template));
                break;
            // The only case that shows hidden attributes and the suite, and so the only one that
            // uses allOrnaments.
            case (>= 1 and <= 11) or 13 or (>= 17 and <= 20):
                text.Append(InitEquipBaseAttributes(props, template, series, enhance))
                    .Append(InitEquipHiddenProbs(props, template, series, enhance, allOrnaments))
                    .Append(InitActiveSuite(template))
                    .Append(InitEquipEnhance(item, template));
                break;
        }
    }

    private static string WealthLine(string worth) => "<color=#05ffe6>Tài phú:</color> <color=#50ff29>" + worth + ColorEnd;

    // Durability: red up to 30, orange to 70, green above.
    private static string DurabilityLine(int strong)
    {
        // The bounds are inclusive: 30 is red, 31 and 70 are orange, 71 is green.
        var color = strong <= 30 ? "#ff3029" : strong <= 70 ? "#ffb224" : "#3aff24";
        return string.Format(CultureInfo.InvariantCulture, "Độ bền: <color={0}>{1}/100</color>", color, strong);
    }

    // "dưới 1 giờ" up to an hour, whole hours up to a day, else whole days.
    private static string TimeLeftText(long seconds) => seconds switch
    {
        <= 3600 => "dưới 1 giờ",
        <= 86399 => string.Format(CultureInfo.InvariantCulture, "{0} giờ", seconds / 3600),
        _ => string.Format(CultureInfo.InvariantCulture, "{0} ngày", seconds / 86400),
    };
}

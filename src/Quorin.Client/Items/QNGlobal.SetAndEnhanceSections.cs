using System.Globalization;
using System.Text;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Engine.Text;
using Quorin.Network.Records;
using static Quorin.Client.Items.ItemSectionText;

namespace Quorin.Client;

/// <summary>The set bonus and the enhancement steps of the item tooltip.</summary>
public static partial class QNGlobal
{
    private const string WornPieceColor = "<color=#fff200>";
    private const string IgnoreResistSymbol = "ignoreresist_p";

    // The set's piece texts in tooltip order, with the worn position and the horse position (-1 for none).
    private static readonly (Func<SuiteActiveProp, string> Text, int Position, int HorsePosition)[] SetPieces =
    [
        (set => set.Head, 0, 159),
        (set => set.Body, 1, -1),
        (set => set.Belt, 2, 158),
        (set => set.Weapon, 3, 151),
        (set => set.Foot, 4, -1),
        (set => set.Cuff, 5, -1),
        (set => set.Amulet, 6, 156),
        (set => set.Ring, 7, -1),
        (set => set.Necklace, 8, -1),
        (set => set.Pendant, 9, 161),
    ];

    /// <summary>
    /// The set header with the pieces worn out of the most the bonuses ask for, the piece lines
    /// (worn ones yellow) and the bonus lines (reached ones green); "" without a template, without a
    /// set number or without that set's row.
    /// </summary>
    public static string InitActiveSuite(ItemData? template)
    {
        if (template is null || template.SuiteID <= 0 || Loader.SuiteActiveProps.FirstOrDefault(set => set?.SuiteID == template.SuiteID) is not { } set)
        {
            return string.Empty;
        }

        int suite = template.SuiteID;
        var count = CountAllSuiteID(suite);
        if (count > 0)
        {
            count += CountAllSuiteIDBySuite(suite);
        }

        var bonuses = set.ListActive?.Where(bonus => bonus is not null).ToList() ?? [];
        var most = bonuses.Count == 0 ? 0 : bonuses.Max(bonus => (int)bonus.RequestNum);
        var text = new StringBuilder().BlankLine();
        text.Line("<color=#6060ff>" + RichTextParser.Escape(set.Name) + "(" + Number(count) + "/" + Number(most) + ")" + ColorEnd);

        var left = count;
        foreach (var (pieceText, position, horse) in SetPieces)
        {
            var piece = pieceText(set);
            if (string.IsNullOrEmpty(piece))
            {
                continue;
            }

            var worn = IsSetPieceWorn(suite, position, horse, left);
            if (worn)
            {
                left--;
            }

            text.Line((worn ? WornPieceColor : InactiveColor) + RichTextParser.Escape(piece) + ColorEnd);
        }

        foreach (var bonus in bonuses)
        {
            if (Description(bonus.SuiteName) is not { } description)
            {
                continue;
            }

            var line = "(" + Number(bonus.RequestNum) + " cái)"
                + ItemTextFormat.Format(description, SignedFirst(bonus.SuiteName, bonus.SuiteMAPA1), bonus.SuiteMAPA2, bonus.SuiteMAPA3);
            text.Line((count < bonus.RequestNum ? InactiveColor : ActiveColor) + line + ColorEnd);
        }

        return text.ToString();
    }

    /// <summary>
    /// The enhancement header with the item's level out of the highest step, and every step of the
    /// template (reached ones green); "" for kinds that cannot be enhanced and without steps.
    /// </summary>
    public static string InitEquipEnhance(GoodsData? item, ItemData? template)
    {
        if (item is null || !CanEquipEnhance(template) || template!.ListEnhance is not { Count: > 0 } steps)
        {
            return string.Empty;
        }

        var listed = steps.Where(step => step is not null).ToList();
        var highest = listed.Count == 0 ? 0 : listed.Max(step => (int)step.EnhTimes);
        var text = new StringBuilder().BlankLine();
        text.Line(HeaderColor + "Cường hóa: (" + Number(item.Forge_level) + "/" + Number(highest) + ")" + ColorEnd);
        foreach (var step in listed)
        {
            if (Description(step.EnhMAName) is not { } description)
            {
                text.Line(Unknown(step.EnhMAName));
                continue;
            }

            var stepText = step.EnhMAName == IgnoreResistSymbol
                ? ItemTextFormat.Format(description, GetSeriesText(item.Series), AttributeToString(step.EnhMAPA1Min))
                : ItemTextFormat.Format(description, SignedFirst(step.EnhMAName, step.EnhMAPA1Min), ItemTextFormat.Seconds(step.EnhMAPA2Min), step.EnhMAPA3Min);
            var pad = step.EnhTimes <= 9 && highest > 9 ? "  " : string.Empty;
            var head = "(+" + Number(step.EnhTimes) + ") " + pad;
            text.Line(item.Forge_level >= step.EnhTimes
                ? ActiveColor + head + stepText + ColorEnd
                : InactiveColor + head + Stripped(stepText) + ColorEnd);
        }

        return text.ToString();
    }

    // The head piece needs a piece left on the counter whichever way it is worn; the others are
    // also worn by their registered set or their horse position without one.
    private static bool IsSetPieceWorn(int suite, int position, int horse, int left)
    {
        var byHorse = horse >= 0 && GetActiveSuteIDByPos(suite, horse);
        if (position == 0)
        {
            return left >= 1 && (GetActiveSuteIDByPos(suite, position) || byHorse || GetActiveRegSuteIDByPos(suite, position));
        }

        return (left >= 1 && GetActiveSuteIDByPos(suite, position)) || byHorse || GetActiveRegSuteIDByPos(suite, position);
    }
}

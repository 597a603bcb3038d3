using System.Globalization;
using System.Text;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Engine.Text;
using Quorin.Network.Records;
using static Quorin.Client.Items.ItemSectionText;

namespace Quorin.Client;

/// <summary>
/// The sections of the four kinds of equipment that carry their own instead of the hidden, set and
/// enhancement sections: the secret manual with its skills, the horse, the five-element signet and
/// the formation.
/// </summary>
public static partial class QNGlobal
{
    private const int BookLowLevelCap = 200;
    private const int BookHighLevelCap = 240;
    private const int BookStatUnit = 100;
    private const string StatValueStart = "</color> <color=#ffda05>";

    private static readonly string[] BookStatLabels = ["Sức", "Thân", "Ngoại", "Nội"];

    /// <summary>
    /// The manual's level, training and stats (ranges from the template without generated
    /// attributes, the item's own values with them) and its four skills. The level and training
    /// texts come from the item's parameters and are escaped.
    /// </summary>
    public static string InitBookProperty(GoodsData? item, ItemData? template)
    {
        if (template is null)
        {
            return string.Empty;
        }

        var book = template.BookProperty;
        var stats = book is null
            ? []
            : new (int Min, int Max)[] { (book.StrInitMin, book.StrInitMax), (book.DexInitMin, book.DexInitMax), (book.VitInitMin, book.VitInitMax), (book.EngInitMin, book.EngInitMax) };
        var text = new StringBuilder();
        if (string.IsNullOrEmpty(item?.Props))
        {
            text.Line(BookLevel("1"));
            text.Line(BookTraining("0", Number(template.Level < 2 ? BookLowLevelCap : BookHighLevelCap)));
            text.BlankLine().Line(HeaderColor + "Thuộc tính cơ bản:" + ColorEnd);
            for (var k = 0; k < stats.Length; k++)
            {
                if (stats[k].Min >= BookStatUnit)
                {
                    text.Line(BookStat(k, AttributeToString(stats[k].Min / BookStatUnit) + " đến " + Number(stats[k].Max / BookStatUnit)));
                }
            }
        }
        else if (DecodeItemProps(item.Props) is { HaveBookProperties: true } data
            && item.OtherParams is { } parameters && parameters.TryGetValue(ItemPramenter.Pram_1, out var levelText))
        {
            text.Line(BookLevel(RichTextParser.Escape(levelText)));
            text.Line(BookTraining(RichTextParser.Escape(parameters.GetValueOrDefault(ItemPramenter.Pram_2)), RichTextParser.Escape(parameters.GetValueOrDefault(ItemPramenter.Pram_3))));
            text.BlankLine().Line(HeaderColor + "Thuộc tính cơ bản:" + ColorEnd);

            // A level that is not a number counts as 0.
            int.TryParse(levelText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level);
            for (var k = 0; k < stats.Length; k++)
            {
                var stored = Stored(data.BookPropertyValue, k);
                if (stored != AbsentValue)
                {
                    var value = (stats[k].Min / BookStatUnit) + ((long)level * template.FightPower) + stored;
                    text.Line(BookStat(k, AttributeToString(value)));
                }
            }
        }

        if (book is not null)
        {
            short[] skills = [book.SkillID1, book.SkillID2, book.SkillID3, book.SkillID4];
            for (var k = 0; k < skills.Length; k++)
            {
                text.Append(GetSkillDetails(skills[k], k + 1));
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// One manual skill: its name, full description and its properties at levels 1 and 10 (a level the
    /// skill lacks is replaced by its highest, and the header names the level taken); "" for an
    /// unknown skill.
    /// </summary>
    public static string GetSkillDetails(int skillID, int skillNumber)
    {
        if (!Loader.Skills.TryGetValue(skillID, out var skill) || skill is null)
        {
            return string.Empty;
        }

        var text = new StringBuilder().BlankLine();
        text.Line(string.Format(CultureInfo.InvariantCulture, HeaderColor + "Kỹ năng {0}: <color=#f5e400>{1}</color>" + ColorEnd, skillNumber, RichTextParser.Escape(skill.Name)));
        text.BlankLine().Line("<color=#b8f2ff>" + skill.FullDesc + ColorEnd);
        foreach (var level in (int[])[1, 10])
        {
            var properties = SkillLevels.PropertiesAt(skill, level, out var used);
            text.BlankLine().Line(SkillLevelHeader(used));
            text.Line(AnalysisPropertyInfo(skill, properties, used, false, false));
        }

        return text.ToString();
    }

    /// <summary>The horse's properties from its template, as plain numbers; "" without a template.</summary>
    public static string InitHorseProperty(ItemData? template)
    {
        if (template is null)
        {
            return string.Empty;
        }

        var text = new StringBuilder().Line(HeaderColor + "Thuộc tính thú cưỡi:" + ColorEnd);
        foreach (var property in template.RiderProp ?? [])
        {
            if (property is null)
            {
                continue;
            }

            text.Line(Description(property.RidePropType) is { } description
                ? BasicColor + ItemTextFormat.Format(description, property.RidePropPA1Min, property.RidePropPA2Min, property.RidePropPA3Min) + ColorEnd
                : Unknown(property.RidePropType));
        }

        return text.BlankLine().ToString();
    }

    /// <summary>
    /// The signet's strengthening and weakening tracks with their training, and for an element 1 to 5
    /// the element each one acts on; "" for an item without parameters. A track that cannot be read
    /// shows zeros.
    /// </summary>
    public static string InitSignetProperty(GoodsData? item, ItemData? template)
    {
        if (item?.OtherParams is not { } parameters)
        {
            return string.Empty;
        }

        var strengthen = SignetTrack(parameters.GetValueOrDefault(ItemPramenter.Pram_1));
        var weaken = SignetTrack(parameters.GetValueOrDefault(ItemPramenter.Pram_2));
        var hasElement = item.Series is >= 1 and <= 5;
        var text = new StringBuilder();
        text.Line(SignetTrackLine("Cường hóa ngũ hành tương khắc:", strengthen));
        if (hasElement)
        {
            var name = GetSeriesEnhanceByName(item.Series, out var color);
            text.Line("  Tăng cường hiệu quả khắc chế đối với <color=#" + ItemColors.ToHex(color) + ">Môn phái hệ " + name + ColorEnd);
        }

        text.BlankLine();
        text.Line(SignetTrackLine("Nhược hóa ngũ hành tương khắc:", weaken));
        if (hasElement)
        {
            var name = GetSeriesConqueByName(item.Series, out var color);
            text.Line("  Giảm thiểu hiệu quả khắc chế của <color=#" + ItemColors.ToHex(color) + ">Môn phái hệ " + name + ColorEnd);
        }

        return text.ToString();
    }

    /// <summary>The formation's effects over the whole map and nearby, at level 1 and at its top level 5; "" without a template.</summary>
    public static string InitZhenProperty(GoodsData? item, ItemData? template)
    {
        if (template is null)
        {
            return string.Empty;
        }

        var text = new StringBuilder().Line("<color=#ff0ad2>Hiệu quả trận pháp:</color>").Line("<color=#52f1ff>Cấp 1</color>");
        AppendFormationLevel(text, template, 1);
        text.BlankLine().Line("<color=#52f1ff>Cấp 5</color> [<color=red>Cấp cao nhất</color>]");
        AppendFormationLevel(text, template, 5);
        return text.BlankLine().ToString();
    }

    private static void AppendFormationLevel(StringBuilder text, ItemData template, int level)
    {
        if (Loader.Skills.TryGetValue(template.NearbyZhenSkill, out var wide) && wide is not null)
        {
            text.Line("<color=#3aff33>Hiệu quả toàn bản đồ</color>").Line(DescribeSkillAt(wide, level));
        }

        if (Loader.Skills.TryGetValue(template.ZhenSkillID, out var near) && near is not null)
        {
            text.Line("<color=#3aff33>Hiệu quả lân cận</color>").Line(DescribeSkillAt(near, level));
        }
    }

    // A skill's own description at a level; for a level the skill lacks its highest level stands in.
    private static string DescribeSkillAt(SkillDataEx skill, int level)
    {
        var properties = SkillLevels.PropertiesAt(skill, level, out var used);
        return AnalysisPropertyInfo(skill, properties, used, false, false);
    }

    private static string SkillLevelHeader(int level) => "<color=#00f2fa>[Cấp " + Number(level) + "]</color>";

    private static string BookLevel(string level) => "Cấp: <color=#ffda05>" + level + ColorEnd;

    private static string BookTraining(string points, string cap) => "Luyện: <color=#ffda05>" + points + "/" + cap + ColorEnd;

    private static string BookStat(int stat, string value) => "<color=#93f500>" + BookStatLabels[stat] + ":" + StatValueStart + value + ColorEnd;

    // "level|points" of a signet track with the experience of the level; parts that cannot be read stay 0.
    private static (int Level, int Points, int Next) SignetTrack(string? parameter)
    {
        int level = 0, points = 0;
        var parts = (parameter ?? string.Empty).Split('|');
        int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out level);
        if (parts.Length >= 2)
        {
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out points);
        }

        var next = Loader.SignetExps.TryGetValue(level, out var row) && row is not null ? row.UpgardeExp : 0;
        return (level, points, next);
    }

    private static string SignetTrackLine(string label, (int Level, int Points, int Next) track) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "<color=#58e600>{0}</color> <color=#ffdd1f>{1}</color> <color=#1ffff8>(Luyện thành: {2}/{3})</color>",
            label,
            AttributeToString(track.Level),
            track.Points,
            track.Next);
}

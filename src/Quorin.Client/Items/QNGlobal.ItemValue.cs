using System.Globalization;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// An owned item's worth ("Tài phú") and its star rating, computed from the worth tables. The
/// worth is computed in double precision; each call returns a new rating record that the caller
/// owns, and the table rows are never changed.
/// </summary>
public static partial class QNGlobal
{
    private const double RandomPositionDefaultFactor = 100;
    private const int TopStarThresholdLevel = 10;

    /// <summary>
    /// The item's rating: a copy of the star row of its star level with <c>Value</c> set to the
    /// computed worth. None for no item, a missing template or a star level without a row.
    /// </summary>
    public static StarLevelStruct? StarCalculation(GoodsData? item)
    {
        if (ItemTemplates.Of(item) is not { } template)
        {
            return null;
        }

        double value = template.ItemValue;
        if (IsEnhanceableDetailType(template.DetailType))
        {
            value = EquipmentWorth(template, item!, value);
        }
        else if (template.DetailType == (int)KE_ITEM_EQUIP_DETAILTYPE.equip_signet)
        {
            value += SignetLevelsWorth(item!);
        }

        var star = StarLevelOf(template, value);
        var row = Loader.ItemValues.List_StarLevelStruct.FirstOrDefault(candidate => candidate.StarLevel == star);
        if (row is null)
        {
            return null;
        }

        return new StarLevelStruct
        {
            Value = ItemMath.ToInt64(value),
            StarLevel = row.StarLevel,
            NameColor = row.NameColor,
            EmptyStar = row.EmptyStar,
            FillStar = row.FillStar,
        };
    }

    private static double EquipmentWorth(ItemData template, GoodsData item, double value)
    {
        double rate = ItemValueTables.TypeRate(template.DetailType)?.Value ?? 0;
        double levelRate = ItemValueTables.LevelRate(template.Level)?.Value ?? 0;
        var enhance = ItemValueTables.SumFirstEnhanceRates(item.Forge_level);

        var attributes = new List<PropMagic>();
        attributes.AddRange(template.GreenProp ?? []);
        attributes.AddRange(template.HiddenProp ?? []);

        // The worth of each attribute position (1-based, every entry takes one); none where the
        // attribute has no level row.
        var worth = new double?[attributes.Count];
        for (var index = 0; index < attributes.Count; index++)
        {
            if (attributes[index] is not { } attribute || ItemTemplates.MagicLevel(attribute.MagicName, attribute.MagicLevel) is not { } level)
            {
                continue;
            }

            var factor = ItemValueTables.PositionRate(index + 1) is { } position ? position.Value / 100.0 : RandomPositionDefaultFactor;
            var w = Math.Floor(factor * level.ItemValue);
            worth[index] = w;
            value += w;
        }

        value += PairTerms(attributes, worth);
        return Math.Floor(rate * (enhance / 100)) + Math.Floor(rate * (Math.Floor(levelRate * (value / 100)) / 100));
    }

    // Every ordered pair (i, j), i = j included, of attributes whose definitions, factor and
    // worths all exist. A negative factor has no square root and is skipped like a missing one.
    private static double PairTerms(List<PropMagic> attributes, double?[] worth)
    {
        var combine = Loader.ItemValues.Magic_Combine_Def;
        double sum = 0;
        for (var i = 0; i < attributes.Count; i++)
        {
            var source = attributes[i] is { } first ? combine.MagicSourceDef.FirstOrDefault(row => row.MagicName == first.MagicName) : null;
            if (source is null || source.Index < 0 || worth[i] is not { } worthI)
            {
                continue;
            }

            for (var j = 0; j < attributes.Count; j++)
            {
                var desc = attributes[j] is { } second ? combine.MagicDescDef.FirstOrDefault(row => row.MagicName == second.MagicName) : null;
                if (desc?.ListValue is not { } factors || source.Index >= factors.Count || worth[j] is not { } worthJ)
                {
                    continue;
                }

                double x = factors[source.Index];
                if (x < 0)
                {
                    continue;
                }

                double levelI = attributes[i].MagicLevel;
                double levelJ = attributes[j].MagicLevel;
                sum += Math.Floor((((Math.Sqrt(x) / 10 - 1) * levelI) * levelJ) / 400 * (worthI + worthJ));
            }
        }

        return sum;
    }

    // The worth of the levels a seal keeps under Pram_1 and Pram_2 ("level|experience"). The first
    // entry that is missing, malformed or of a level the table lacks ends the sum.
    private static double SignetLevelsWorth(GoodsData item)
    {
        double sum = 0;
        foreach (var key in (ReadOnlySpan<ItemPramenter>)[ItemPramenter.Pram_1, ItemPramenter.Pram_2])
        {
            if (item.OtherParams is null || !item.OtherParams.TryGetValue(key, out var text) || text is null)
            {
                break;
            }

            var parts = text.Split('|');
            if (parts.Length < 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
                || !Loader.SignetExps.TryGetValue(level, out var row))
            {
                break;
            }

            sum += row.Value;
        }

        return sum;
    }

    // The STAR_LEVEL of the last row of the template's detail type whose threshold for the
    // template's level the worth reaches; 0 for level 0 or when no row qualifies.
    private static int StarLevelOf(ItemData template, double value)
    {
        int level = template.Level;
        if (level == 0)
        {
            return 0;
        }

        var star = 0;
        foreach (var row in Loader.ItemValues.List_Equip_StarLevel)
        {
            if (row.EQUIP_DETAIL_TYPE == template.DetailType && value >= StarThreshold(row, level))
            {
                star = row.STAR_LEVEL;
            }
        }

        return star;
    }

    private static double StarThreshold(Equip_StarLevel row, int level) => Math.Min(level, TopStarThresholdLevel) switch
    {
        1 => row.EQUIP_LEVEL_1,
        2 => row.EQUIP_LEVEL_2,
        3 => row.EQUIP_LEVEL_3,
        4 => row.EQUIP_LEVEL_4,
        5 => row.EQUIP_LEVEL_5,
        6 => row.EQUIP_LEVEL_6,
        7 => row.EQUIP_LEVEL_7,
        8 => row.EQUIP_LEVEL_8,
        9 => row.EQUIP_LEVEL_9,
        _ => row.EQUIP_LEVEL_10,
    };
}

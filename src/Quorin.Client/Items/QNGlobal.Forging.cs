using System.Globalization;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// What the forging screens show before anything is sent: enhancement chance and money, crystal
/// merges, the stones that splitting gives back, refining money and chance, refining into
/// five-element stones, the level a seal reaches, and the worth of socketed stones. The server
/// decides the outcome; these only preview it. Sums that could pass the 32-bit range are taken in
/// 64 bits and results stop at the limits of their type instead of wrapping.
/// </summary>
public static partial class QNGlobal
{
    public const float ENHANCE_COST_RATE = 0.1f;
    public const float PEEL_RESTORE_RATE_12 = 0.03f;
    public const float PEEL_RESTORE_RATE_14 = 0.05f;

    /// <summary>The five-element stone that refining an equipment yields.</summary>
    public const int FiveElementStoneID = 506;

    /// <summary>The server's marker for an item without generated attributes.</summary>
    public const string NoPropsMarker = "ERORR";

    private const double EnhanceMoneyRate = 0.1;
    private const int ComposeTopLevel = 12;
    private const int SplitRounds = 9;
    private const int SplitLevelFloor = 5;
    private const int SplitHighForgeLevel = 18;
    private const int SplitHighSoulStoneFloor = 8;
    private const int SplitHighCrystalStoneFloor = 10;

    // No preview is worth more stones than this; a worth that would give more is a table fault.
    private const int SplitStoneLimit = 9999;
    private const int DefaultRefineMoney = 100;
    private const int FiveElementStoneCost = 1000;
    private const int MantleStoneCost = 30000;
    private const int FiveElementStoneMinLevel = 6;
    private const int SecondsPerFullDay = 86400;
    private const string EndTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The highest enhancement level by the template's level: below 4 → 4, 4 to 6 → 8, 7 and 8 → 12,
    /// 9 → 14; 10 and above 14, or for a refined or artifact template the highest <c>EnhTimes</c> of
    /// its enhancement list (14 when the list is empty). 0 for no template.
    /// </summary>
    public static int CalculateEquipMaxEnhanceLevel(ItemData? template)
    {
        if (template is null)
        {
            return 0;
        }

        return template.Level switch
        {
            < 4 => 4,
            <= 6 => 8,
            <= 8 => 12,
            9 => 14,
            _ when (IsRefinedEquip(template) || template.IsArtifact) && template.ListEnhance is { Count: > 0 } list =>
                list.Where(entry => entry is not null).Select(entry => (int)entry.EnhTimes).DefaultIfEmpty(14).Max(),
            _ => 14,
        };
    }

    /// <summary>Whether some refining recipe makes this template; false for no template.</summary>
    public static bool IsRefinedEquip(ItemData? template) =>
        template is not null && Loader.EquipRefineRecipes.Any(recipe => recipe.ProductEquipID == template.ItemID);

    /// <summary>
    /// The enhancement worth: the values of every enhancement row up to the item's level (none at
    /// level 0 or below), times the type rate / 100 when its type has one. 0 for a missing template.
    /// </summary>
    public static double CalcEnhanceValue(GoodsData? item)
    {
        if (ItemTemplates.Of(item) is not { } template)
        {
            return 0;
        }

        var sum = item!.Forge_level <= 0 ? 0 : ItemValueTables.SumEnhanceRatesUpTo(item.Forge_level);
        return ItemValueTables.TypeRate(template.DetailType) is { } rate ? sum * (rate.Value / 100.0) : sum;
    }

    /// <summary>
    /// The chance and money of enhancing <paramref name="equip"/> one level with these stones: only
    /// soul stones count for a true essence and only crystal stones otherwise, each once whatever
    /// its count. All zeros for what is not equipment or pet equipment, for a stone of a missing
    /// template, and when the next level has no worth row (there is no next level to reach).
    /// </summary>
    public static Equip_Level.CalcProb GetEquipEnhanceRequirement(List<GoodsData>? stones, GoodsData? equip)
    {
        var result = new Equip_Level.CalcProb();
        if (ItemTemplates.Of(equip) is not { } template || !(IsItemEquip(template.Genre) || IsPetEquip(template.Genre)))
        {
            return result;
        }

        var pool = template.DetailType == (int)KE_ITEM_EQUIP_DETAILTYPE.equip_essence ? ListSoulStones : ListCrystalStones;
        double sum = 0;
        foreach (var stone in stones ?? [])
        {
            if (ItemTemplates.Of(stone) is not { } stoneTemplate)
            {
                return result;
            }

            if (pool.ContainsKey(stone!.GoodsID))
            {
                sum += stoneTemplate.ItemValue;
            }
        }

        long nextLevelRate = ItemValueTables.EnhanceRate(equip!.Forge_level + 1)?.Value ?? 0;
        long typeRate = ItemValueTables.TypeRate(template.DetailType) is { } rate ? rate.Value / 100 : 1;
        var cost = nextLevelRate * typeRate;
        var money = ItemMath.ToInt64(cost * EnhanceMoneyRate);
        var divisor = cost - money;
        if (divisor == 0)
        {
            return result;
        }

        result.nMoney = money;
        result.nTrueProb = Math.Floor(sum / divisor * 100);
        result.nProb = Math.Min(result.nTrueProb, 100);
        return result;
    }

    /// <summary>
    /// The preview of merging crystal stones: the stones' worth picks the highest crystal level it
    /// reaches and the level above, of the binding the merge gives (bound when asked or when a
    /// stone is bound), with chances by how near the worth lies to each. A stone that is not a
    /// crystal voids the result; stones of missing templates are skipped. A worth that reaches no
    /// crystal gives nothing. When only one of the two products exists it takes the whole chance;
    /// two products of equal worth give the lower one.
    /// </summary>
    public static Equip_Level.ComposeItem GetComposeCrystalStonesProduct(List<GoodsData>? stones, bool bound)
    {
        var result = new Equip_Level.ComposeItem();
        var crystals = ListCrystalStones;
        long sum = 0;
        foreach (var stone in stones ?? [])
        {
            if (ItemTemplates.Of(stone) is not { } template)
            {
                continue;
            }

            if (!crystals.ContainsKey(template.ItemID))
            {
                return new Equip_Level.ComposeItem();
            }

            bound |= stone!.Binding == 1;
            sum = SaturatingAdd(sum, template.ItemValue);
        }

        var minLevel = crystals.Values.FirstOrDefault(crystal => crystal.ItemValue <= sum)?.Level ?? 0;
        if (minLevel == 0)
        {
            return result;
        }

        var maxLevel = minLevel + 1;
        var bindType = bound ? 1 : 0;
        result.nItemMinLevel = crystals.Values.FirstOrDefault(crystal => crystal.Level == minLevel && crystal.BindType == bindType);
        result.nItemMaxLevel = crystals.Values.FirstOrDefault(crystal => crystal.Level == maxLevel && crystal.BindType == bindType);

        if (minLevel >= ComposeTopLevel)
        {
            result.nMinLevelRate = 0;
            result.nMaxLevelRate = 1;
        }
        else
        {
            (result.nMinLevelRate, result.nMaxLevelRate) = ComposeRates(result.nItemMinLevel, result.nItemMaxLevel, sum);
        }

        result.nFee = ItemMath.ToInt32(sum / 10);
        return result;
    }

    /// <summary>
    /// The stones that splitting an equipment gives back: its enhancement worth times its type rate
    /// (÷ 100, 1 without a row) times <paramref name="rate"/>, paid out greedily from the highest
    /// level of soul stones (true essence) or crystal stones of the item's binding.
    /// </summary>
    public static List<ItemData> GetCrystalStonesBySplitingEquip(GoodsData? equip, float rate)
    {
        if (ItemTemplates.Of(equip) is not { } template)
        {
            return [];
        }

        double worth = ItemValueTables.SumEnhanceRatesUpTo(equip!.Forge_level);
        var typeRate = (ItemValueTables.TypeRate(template.DetailType)?.Value ?? 100) / 100;
        var amount = worth * typeRate * rate;

        var soul = template.DetailType == (int)KE_ITEM_EQUIP_DETAILTYPE.equip_essence;
        var floor = equip.Forge_level >= SplitHighForgeLevel
            ? (soul ? SplitHighSoulStoneFloor : SplitHighCrystalStoneFloor)
            : SplitLevelFloor;
        return SplitIntoStones(soul ? ListSoulStones : ListCrystalStones, amount, equip.Binding, floor);
    }

    /// <summary>The crystal stones that splitting a high crystal stone gives back (its worth times <paramref name="rate"/>, level 5 and up).</summary>
    public static List<ItemData> GetCrystalStonesBySplitingHighLevelCrystalStone(GoodsData? stone, float rate)
    {
        if (ItemTemplates.Of(stone) is not { } template)
        {
            return [];
        }

        double amount = (float)(template.ItemValue * rate);
        return SplitIntoStones(ListCrystalStones, amount, stone!.Binding, SplitLevelFloor);
    }

    /// <summary>The money of refining: 10% of the enhancement worth, less 3% at +12 and +13 and 5% at +14 to +16; 100 for what is not equipment.</summary>
    public static int CalcRefineMoney(GoodsData? item)
    {
        if (ItemTemplates.Of(item) is null || !IsEquip(item!.GoodsID))
        {
            return DefaultRefineMoney;
        }

        var worth = CalcEnhanceValue(item);
        double money = item.Forge_level switch
        {
            12 or 13 => (worth * ENHANCE_COST_RATE) - (worth * PEEL_RESTORE_RATE_12),
            14 or 15 or 16 => (worth * ENHANCE_COST_RATE) - (worth * PEEL_RESTORE_RATE_14),
            _ => worth * ENHANCE_COST_RATE,
        };
        return ItemMath.ToInt32(money);
    }

    /// <summary>
    /// The refining chance in percent: 0 for a missing template; 100 for an unenhanced item or one
    /// without enhancement worth; otherwise (8 × worth + 10 × the stones' worth) / (9 × worth), floored.
    /// </summary>
    public static int CalculateRefineRate(GoodsData? item, List<GoodsData>? stones)
    {
        if (ItemTemplates.Of(item) is null)
        {
            return 0;
        }

        double stonesWorth = 0;
        foreach (var stone in stones ?? [])
        {
            stonesWorth += ItemTemplates.Of(stone)?.ItemValue ?? 0;
        }

        if (item!.Forge_level <= 0)
        {
            return 100;
        }

        var worth = CalcEnhanceValue(item);
        if (worth == 0)
        {
            return 100;
        }

        return ItemMath.ToInt32(Math.Floor(((8 * worth) + (10 * stonesWorth)) / (9 * worth) * 100));
    }

    /// <summary>
    /// Whether an unenhanced equipment may be refined into five-element stones: a mantle without an
    /// end time, or with more than a full day left; other equipment with a maker, not bound, above
    /// level 6 and costing at least 1000. An end time that cannot be read counts as expired.
    /// </summary>
    public static bool IsEquipAbleToRefineIntoFS(GoodsData? item) => IsEquipAbleToRefineIntoFS(item, DateTime.Now);

    /// <summary>The five-element stones an equipment refines into: cost / 1000, or for a timed mantle cost × whole days left / 30000; 0 when it cannot be refined.</summary>
    public static int CalculateTotalFSByRefiningEquip(GoodsData? item) => CalculateTotalFSByRefiningEquip(item, DateTime.Now);

    internal static bool IsEquipAbleToRefineIntoFS(GoodsData? item, DateTime now)
    {
        if (item is null || !IsEquip(item.GoodsID) || item.Forge_level > 0 || ItemTemplates.Of(item) is not { } template)
        {
            return false;
        }

        if (template.DetailType == (int)KE_ITEM_EQUIP_DETAILTYPE.equip_mantle)
        {
            return string.IsNullOrEmpty(item.Endtime) || SecondsUntil(item.Endtime, now) >= SecondsPerFullDay;
        }

        return item.Creator.Length > 0 && item.Binding != 1 && template.Level > FiveElementStoneMinLevel && template.MakeCost >= FiveElementStoneCost;
    }

    internal static int CalculateTotalFSByRefiningEquip(GoodsData? item, DateTime now)
    {
        if (!IsEquipAbleToRefineIntoFS(item, now))
        {
            return 0;
        }

        var template = ItemTemplates.Of(item)!;
        if (template.DetailType != (int)KE_ITEM_EQUIP_DETAILTYPE.equip_mantle || string.IsNullOrEmpty(item!.Endtime))
        {
            return template.MakeCost / FiveElementStoneCost;
        }

        var days = SecondsUntil(item.Endtime, now) / SecondsPerFullDay;
        return ItemMath.ToInt32((long)template.MakeCost * days / MantleStoneCost);
    }

    /// <summary>
    /// The level and experience a seal at <paramref name="level"/> with <paramref name="exp"/>
    /// reaches when <paramref name="total"/> stones are fed (10 experience each): levels are left
    /// while their row's experience is reached, up to the highest level of the table, where the
    /// surplus stays as experience.
    /// </summary>
    public static void CalculateSignetEnhance(int total, int level, int exp, out int nextLevel, out int nextExp)
    {
        nextLevel = level;
        var experience = exp + ((long)total * 1000 / 100);
        if (Loader.SignetExps.Count > 0)
        {
            var topLevel = Loader.SignetExps.Keys.Max();
            while (nextLevel < topLevel && Loader.SignetExps.TryGetValue(nextLevel, out var row) && experience >= row.UpgardeExp)
            {
                experience -= row.UpgardeExp;
                nextLevel++;
            }
        }

        nextExp = ItemMath.ToInt32(experience);
    }

    /// <summary>
    /// The worth of the stones socketed into an item: the fight power of each socket's stone
    /// template. 0 without attributes ("" or "ERORR"), for a text that is not Base64 or not a
    /// record, and without stones.
    /// </summary>
    public static int StoneTaiPhuCalculation(GoodsData? item)
    {
        if (DecodeItemProps(item?.Props) is not { StoneProbsCount: > 0, StoneProbs: { } sockets })
        {
            return 0;
        }

        long sum = 0;
        foreach (var socket in sockets)
        {
            if (socket is not null && socket.ItemID != 0 && ItemTemplates.Find(socket.ItemID) is { } stone)
            {
                sum += stone.FightPower;
            }
        }

        return ItemMath.ToInt32(sum);
    }

    /// <summary>The generated-attributes record carried Base64-encoded in an item's <c>Props</c>; none when there is none or it cannot be read.</summary>
    internal static ItemGenByteData? DecodeItemProps(string? props)
    {
        if (string.IsNullOrEmpty(props) || props == NoPropsMarker)
        {
            return null;
        }

        var bytes = new byte[(props.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(props, bytes, out var length))
        {
            QNDebug.LogWarning("Item attributes are not Base64 and are ignored ({0} characters)", props.Length);
            return null;
        }

        return DataHelper.BytesToObject<ItemGenByteData>(bytes, 0, length);
    }

    /// <summary>
    /// Whole seconds from <paramref name="now"/> to an item's end time (negative once it has passed);
    /// -1 for no end time or a text that is not a local date and time.
    /// </summary>
    internal static long SecondsUntil(string? endTime, DateTime now)
    {
        if (string.IsNullOrEmpty(endTime))
        {
            return -1;
        }

        if (!DateTime.TryParseExact(endTime, EndTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var end)
            && !DateTime.TryParse(endTime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out end))
        {
            return -1;
        }

        return (long)Math.Truncate((end - now).TotalSeconds);
    }

    private static (int Min, int Max) ComposeRates(ItemData? minProduct, ItemData? maxProduct, long sum)
    {
        if (minProduct is null || maxProduct is null)
        {
            return (minProduct is null ? 0 : 100, maxProduct is null ? 0 : 100);
        }

        var up = maxProduct.ItemValue - sum;
        var down = sum - minProduct.ItemValue;
        var range = up + down;
        if (range == 0)
        {
            return (100, 0);
        }

        return (RoundHalfUp((float)up * 100 / range), RoundHalfUp((float)down * 100 / range));
    }

    // Adds 1 when the fraction is at least one half, then drops the fraction.
    private static int RoundHalfUp(float value)
    {
        var whole = MathF.Truncate(value);
        if (value - whole >= 0.5f)
        {
            whole += 1;
        }

        return ItemMath.ToInt32(whole);
    }

    // At most nine rounds; each takes, from the highest level down and of the item's binding, the
    // first stone of which the amount buys two or more, keeps them when the stone reaches the level
    // floor, and goes on with the remainder. Stones of no worth are never taken; without a level-1
    // stone of worth the rounds stop only when nothing is left.
    private static List<ItemData> SplitIntoStones(IReadOnlyDictionary<int, ItemData> pool, double amount, int binding, int levelFloor)
    {
        var result = new List<ItemData>();
        var lowest = pool.Values.FirstOrDefault(stone => stone.Level == 1);
        for (var round = 0; round < SplitRounds; round++)
        {
            var taken = false;
            foreach (var stone in pool.Values)
            {
                if (stone.BindType != binding || stone.ItemValue <= 0)
                {
                    continue;
                }

                var count = Math.Floor(amount / stone.ItemValue);
                if (count < 2)
                {
                    continue;
                }

                if (stone.Level >= levelFloor)
                {
                    var take = (int)Math.Min(count, SplitStoneLimit - result.Count);
                    result.AddRange(Enumerable.Repeat(stone, Math.Max(take, 0)));
                }

                amount %= stone.ItemValue;
                taken = true;
                break;
            }

            // A round that takes nothing leaves the amount as it was, and so would every later one.
            if (!taken || amount == 0 || (lowest is { ItemValue: > 0 } && amount / lowest.ItemValue < 1))
            {
                break;
            }
        }

        return result;
    }

    private static long SaturatingAdd(long sum, long value)
    {
        var total = sum + value;
        return ((sum ^ total) & (value ^ total)) < 0 ? (value > 0 ? long.MaxValue : long.MinValue) : total;
    }
}

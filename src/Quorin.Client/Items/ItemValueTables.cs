using Quorin.Client.Startup;

namespace Quorin.Client.Items;

/// <summary>Row look-ups in the worth tables of <see cref="Loader.ItemValues"/>: each takes the first row that matches, in table order.</summary>
internal static class ItemValueTables
{
    public static Equip_Type_Rate? TypeRate(int detailType) =>
        Loader.ItemValues.List_Equip_Type_Rate.FirstOrDefault(row => (int)row.EquipType == detailType);

    public static Equip_Level? LevelRate(int level) =>
        Loader.ItemValues.List_Equip_Level.FirstOrDefault(row => row.Level == level);

    public static Enhance_Value? EnhanceRate(int enhanceTimes) =>
        Loader.ItemValues.List_Enhance_Value.FirstOrDefault(row => row.EnhanceTimes == enhanceTimes);

    public static Equip_Random_Pos? PositionRate(int position) =>
        Loader.ItemValues.List_Equip_Random_Pos.FirstOrDefault(row => row.MAGIC_POS == position);

    /// <summary>
    /// The sum, for every enhancement count 0 to <paramref name="forgeLevel"/>, of the value of the
    /// first row of that count (nothing for a negative level). One pass over the table, so a level
    /// of any size costs no more than the table's length.
    /// </summary>
    public static double SumFirstEnhanceRates(int forgeLevel)
    {
        var seen = new HashSet<int>();
        double sum = 0;
        foreach (var row in Loader.ItemValues.List_Enhance_Value)
        {
            if (row.EnhanceTimes >= 0 && row.EnhanceTimes <= forgeLevel && seen.Add(row.EnhanceTimes))
            {
                sum += row.Value;
            }
        }

        return sum;
    }

    /// <summary>The sum of the value of every row whose count is at most <paramref name="forgeLevel"/> (in 64 bits, so it cannot wrap).</summary>
    public static long SumEnhanceRatesUpTo(int forgeLevel)
    {
        long sum = 0;
        foreach (var row in Loader.ItemValues.List_Enhance_Value)
        {
            if (row.EnhanceTimes <= forgeLevel)
            {
                sum += row.Value;
            }
        }

        return sum;
    }
}

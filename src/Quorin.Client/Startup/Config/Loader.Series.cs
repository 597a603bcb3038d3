namespace Quorin.Client.Startup;

public static partial class Loader
{
    private const int SeriesCount = 6;

    // Entries in the order METAL, WOOD, WATER, FIRE, EARTH; entry NONE is 0.
    private static readonly Elemental[] AccrueOrder = [Elemental.WATER, Elemental.FIRE, Elemental.WOOD, Elemental.EARTH, Elemental.METAL];
    private static readonly Elemental[] ConquerOrder = [Elemental.WOOD, Elemental.EARTH, Elemental.FIRE, Elemental.METAL, Elemental.WATER];
    private static readonly Elemental[] AccruedOrder = [Elemental.EARTH, Elemental.WATER, Elemental.METAL, Elemental.WOOD, Elemental.FIRE];
    private static readonly Elemental[] ConqueredOrder = [Elemental.FIRE, Elemental.METAL, Elemental.EARTH, Elemental.WATER, Elemental.WOOD];

    // The tables are filled when the class is first used as well, so the rules answer rightly even
    // before the item step has run.

    /// <summary>The element each one generates.</summary>
    public static readonly int[] g_nAccrueSeries = Series(AccrueOrder);

    /// <summary>The element each one overcomes.</summary>
    public static readonly int[] g_nConquerSeries = Series(ConquerOrder);

    /// <summary>The element that generates each one.</summary>
    public static readonly int[] g_nAccruedSeries = Series(AccruedOrder);

    /// <summary>The element that overcomes each one.</summary>
    public static readonly int[] g_nConqueredSeries = Series(ConqueredOrder);

    /// <summary>Fills the four series tables again (the item step calls it last).</summary>
    public static void LoadAccrueSeries()
    {
        Fill(g_nAccrueSeries, AccrueOrder);
        Fill(g_nConquerSeries, ConquerOrder);
        Fill(g_nAccruedSeries, AccruedOrder);
        Fill(g_nConqueredSeries, ConqueredOrder);
    }

    /// <summary>Whether <paramref name="nSrcSeries"/> generates <paramref name="nDesSeries"/>; false for a source outside 0 to 5.</summary>
    public static bool g_IsAccrue(int nSrcSeries, int nDesSeries) =>
        nSrcSeries is >= 0 and < SeriesCount && g_nAccrueSeries[nSrcSeries] == nDesSeries;

    /// <summary>Whether <paramref name="nSrcSeries"/> overcomes <paramref name="nDesSeries"/>; false for a source outside 0 to 5.</summary>
    public static bool g_IsConquer(int nSrcSeries, int nDesSeries) =>
        nSrcSeries is >= 0 and < SeriesCount && g_nConquerSeries[nSrcSeries] == nDesSeries;

    private static int[] Series(Elemental[] order)
    {
        var table = new int[SeriesCount];
        Fill(table, order);
        return table;
    }

    private static void Fill(int[] table, Elemental[] order)
    {
        table[(int)Elemental.NONE] = 0;
        for (var i = 0; i < order.Length; i++)
        {
            table[i + 1] = (int)order[i];
        }
    }
}

namespace Quorin.Client.Startup;

public static partial class Loader
{
    private const int SeriesCount = 6;

    /// <summary>By element: the element it generates (entry 0 is 0).</summary>
    public static int[] g_nAccrueSeries { get; } = new int[SeriesCount];

    /// <summary>By element: the element it overcomes.</summary>
    public static int[] g_nConquerSeries { get; } = new int[SeriesCount];

    /// <summary>By element: the element that generates it.</summary>
    public static int[] g_nAccruedSeries { get; } = new int[SeriesCount];

    /// <summary>By element: the element that overcomes it.</summary>
    public static int[] g_nConqueredSeries { get; } = new int[SeriesCount];

    /// <summary>Fills the four five-element series tables; the last work of the item step.</summary>
    public static void LoadAccrueSeries()
    {
        Fill(g_nAccrueSeries, Elemental.WATER, Elemental.FIRE, Elemental.WOOD, Elemental.EARTH, Elemental.METAL);
        Fill(g_nConquerSeries, Elemental.WOOD, Elemental.EARTH, Elemental.FIRE, Elemental.METAL, Elemental.WATER);
        Fill(g_nAccruedSeries, Elemental.EARTH, Elemental.WATER, Elemental.METAL, Elemental.WOOD, Elemental.FIRE);
        Fill(g_nConqueredSeries, Elemental.FIRE, Elemental.METAL, Elemental.EARTH, Elemental.WATER, Elemental.WOOD);
    }

    /// <summary>True when <paramref name="nSrcSeries"/> generates <paramref name="nDesSeries"/>; false for a source outside 0 to 5.</summary>
    public static bool g_IsAccrue(int nSrcSeries, int nDesSeries) =>
        nSrcSeries is >= 0 and < SeriesCount && g_nAccrueSeries[nSrcSeries] == nDesSeries;

    /// <summary>True when <paramref name="nSrcSeries"/> overcomes <paramref name="nDesSeries"/>; false for a source outside 0 to 5.</summary>
    public static bool g_IsConquer(int nSrcSeries, int nDesSeries) =>
        nSrcSeries is >= 0 and < SeriesCount && g_nConquerSeries[nSrcSeries] == nDesSeries;

    // The arguments are the entries of METAL, WOOD, WATER, FIRE and EARTH, in that order.
    private static void Fill(int[] table, params Elemental[] byElement)
    {
        table[0] = 0;
        for (var i = 0; i < byElement.Length; i++)
        {
            table[i + 1] = (int)byElement[i];
        }
    }
}

namespace Quorin.Client.Items;

/// <summary>
/// Where the skill descriptions meet item rules built elsewhere. Each has a harmless default until
/// its owner sets it at start-up.
/// </summary>
public static class SkillTextSeams
{
    private static Func<int, string> _seriesText = NoSeriesText;

    /// <summary>
    /// The five-element text of a series 1 to 5 as rich text (<c>QNGlobal.GetSeriesText</c> of the item
    /// names); "" by default. Setting none restores the default.
    /// </summary>
    public static Func<int, string> GetSeriesText
    {
        get => _seriesText;
        set => _seriesText = value ?? NoSeriesText;
    }

    private static string NoSeriesText(int series) => string.Empty;
}

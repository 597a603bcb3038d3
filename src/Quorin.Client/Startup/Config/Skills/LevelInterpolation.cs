namespace Quorin.Client.Startup;

/// <summary>
/// The stepwise completion of a per-level integer table (triggered skills and enchantments): the
/// given levels are sorted, the gaps are filled along the integer slope of each pair, and the levels
/// after the last given one up to <see cref="SkillDataEx.SystemMaxLevel"/> follow the largest slope
/// seen, never a falling one (so a falling table stays at its last value).
/// </summary>
internal static class LevelInterpolation
{
    public static List<T> Stepwise<T>(IEnumerable<T> entries, Func<T, int> level, Func<T, int> value, Func<int, int, T> make)
    {
        var sorted = entries.OrderBy(level).ToList();
        var result = new List<T>(SkillDataEx.SystemMaxLevel);
        if (sorted.Count == 0)
        {
            return result;
        }

        result.Add(sorted[0]);
        var largestSlope = 0;
        for (var i = 1; i < sorted.Count; i++)
        {
            int aLevel = level(sorted[i - 1]), aValue = value(sorted[i - 1]);
            int bLevel = level(sorted[i]), bValue = value(sorted[i]);
            var slope = bLevel == aLevel ? 0 : (int)(((long)bValue - aValue) / (bLevel - aLevel));
            for (var l = aLevel + 1; l < bLevel; l++)
            {
                result.Add(make(l, Truncate(((double)slope * (l - aLevel)) + aValue)));
            }

            result.Add(sorted[i]);
            largestSlope = Math.Max(largestSlope, slope);
        }

        int lastLevel = level(sorted[^1]), lastValue = value(sorted[^1]);
        for (var l = lastLevel + 1; l <= SkillDataEx.SystemMaxLevel; l++)
        {
            result.Add(make(l, Truncate(((double)largestSlope * (l - lastLevel)) + lastValue)));
        }

        return result;
    }

    private static int Truncate(double value) => (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
}

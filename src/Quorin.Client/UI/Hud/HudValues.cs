using System.Globalization;

namespace Quorin.Client.UI.Hud;

/// <summary>The value texts of the HUD's bars.</summary>
public static class HudValues
{
    public const string PairFormat = "{0}/{1}";
    public const string PercentFormat = "{0} %";

    /// <summary>"{0}/{1}" with the value and the maximum.</summary>
    public static string Pair(long value, long max) => string.Format(CultureInfo.InvariantCulture, PairFormat, value, max);

    /// <summary>The part of the bar filled: value / maximum for a maximum above 0, else 0.</summary>
    public static float Ratio(long value, long max) => max > 0 ? (float)((double)value / max) : 0f;

    /// <summary>"{0} %" with the whole percent, rounded down (999 of 1,000 is 99); computed without overflow.</summary>
    public static string Percent(long value, long max)
    {
        Int128 percent = 0;
        if (max != 0)
        {
            var (quotient, remainder) = Int128.DivRem((Int128)value * 100, max);
            percent = remainder != 0 && (remainder < 0) != (max < 0) ? quotient - 1 : quotient;
        }

        return string.Format(CultureInfo.InvariantCulture, PercentFormat, percent);
    }
}

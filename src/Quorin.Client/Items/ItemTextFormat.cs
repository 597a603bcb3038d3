using System.Globalization;
using Quorin.Client.World;

namespace Quorin.Client.Items;

/// <summary>
/// Formatting shared by the attribute and skill descriptions: composite formats in the invariant
/// culture that never throw, and frame counts shown as seconds.
/// </summary>
public static class ItemTextFormat
{
    /// <summary>The game's frame rate: durations in the tables are counted in these frames.</summary>
    public const int FramesPerSecond = 18;

    /// <summary>
    /// The format with its arguments in the invariant culture. A format that is malformed or asks for
    /// more arguments than it is given (a table text out of step with its form) gives "" and a warning,
    /// never an exception, so one bad table text leaves the rest of a tooltip standing.
    /// </summary>
    public static string Format(string? format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format))
        {
            return string.Empty;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            QNDebug.LogWarning("Description text \"" + format + "\" does not fit its " + args.Length + " value(s); left out.");
            return string.Empty;
        }
    }

    /// <summary>A frame count in seconds, single precision, cut (not rounded) to one decimal: 45 is 2.5, 1 is 0.</summary>
    public static float Seconds(int frames) => CutToOneDecimal(frames / (float)FramesPerSecond);

    /// <summary>Ten times the value cut toward zero, divided by ten (single precision); a cut to zero is plain 0, never "-0".</summary>
    public static float CutToOneDecimal(float value)
    {
        var cut = MathF.Truncate(value * 10f) / 10f;
        return cut == 0f ? 0f : cut;
    }
}

namespace Quorin.Client.Items;

/// <summary>Conversions of the value formulas that never wrap: out-of-range results stop at the type's limits, and NaN gives 0.</summary>
internal static class ItemMath
{
    /// <summary>Truncates toward zero into the 64-bit range.</summary>
    public static long ToInt64(double value) =>
        double.IsNaN(value) ? 0 : value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)value;

    /// <summary>Truncates toward zero into the 32-bit range.</summary>
    public static int ToInt32(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;

    /// <summary>A 64-bit count or sum clamped into the 32-bit range.</summary>
    public static int ToInt32(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}

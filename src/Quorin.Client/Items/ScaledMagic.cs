using System.Globalization;
using Quorin.Client.Startup;

namespace Quorin.Client.Items;

/// <summary>
/// A generated magic property shown at the item's enhancement: the three stored values moved from
/// the range of the property's own level row to the range of the row <c>MagicLevel</c> + enhance
/// level, and that row for the range shown beside the line.
/// </summary>
internal readonly record struct ScaledMagic(int Value1, int Value2, int Value3, MagicAttribLevel Row)
{
    /// <summary>The range of the first value at the enhanced level, as shown beside a line.</summary>
    public string Range => string.Format(CultureInfo.InvariantCulture, "<color=#ff4de4>({0} - {1})</color>", Row.MA1Min, Row.MA1Max);

    /// <summary>
    /// The scaled values of <paramref name="property"/> with the stored <paramref name="x1"/>,
    /// <paramref name="x2"/>, <paramref name="x3"/>; none when the enhanced level has no row (the
    /// property then gives no line). A stored -1 gives 0. Without a row of the property's own level
    /// a stored value cannot be placed in a range, and the enhanced level's minimum is shown.
    /// </summary>
    public static ScaledMagic? Of(PropMagic property, int enhanceLevel, int x1, int x2, int x3)
    {
        var row = ItemTemplates.MagicLevel(property.MagicName, property.MagicLevel + enhanceLevel);
        if (row is null)
        {
            return null;
        }

        var baseRow = ItemTemplates.MagicLevel(property.MagicName, property.MagicLevel);
        return new ScaledMagic(
            Scale(x1, baseRow?.MA1Min, baseRow?.MA1Max, row.MA1Min, row.MA1Max),
            Scale(x2, baseRow?.MA2Min, baseRow?.MA2Max, row.MA2Min, row.MA2Max),
            Scale(x3, baseRow?.MA3Min, baseRow?.MA3Max, row.MA3Min, row.MA3Max),
            row);
    }

    private static int Scale(int stored, int? baseMin, int? baseMax, int min, int max)
    {
        if (stored == ItemSectionText.AbsentValue)
        {
            return 0;
        }

        if (baseMin is null || baseMax is null || baseMin == baseMax)
        {
            return min;
        }

        var percent = QNGlobal.RecaculationPercent(baseMin.Value, baseMax.Value, stored);
        return percent < 1 ? min : ItemMath.ToInt32(min + ((long)(max - min) * percent / 100));
    }
}

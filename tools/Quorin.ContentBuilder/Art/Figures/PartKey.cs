using System.Globalization;
using System.Numerics;
using System.Text;

using Quorin.Client.World;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// What a drawn part depends on, written exactly (the bits of every number), so that a part drawn
/// again from the same look, facing and joints can be taken from <see cref="PartCache"/>: the same
/// pose comes back in many actions (a head that only the arms' pose tells apart, the body of a run
/// with any weapon). Exact bits keep the output the same whichever sheet draws a part first.
/// </summary>
public static class PartKey
{
    public static string Of(string part, Direction dir, params Vector3[] points)
    {
        var key = new StringBuilder(part).Append('|').Append((int)dir);
        foreach (var point in points)
        {
            key.Append('|').Append(Bits(point.X)).Append(',').Append(Bits(point.Y)).Append(',').Append(Bits(point.Z));
        }

        return key.ToString();
    }

    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);
}

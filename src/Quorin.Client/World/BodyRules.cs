using Microsoft.Xna.Framework;
using Quorin.Client.Startup;

namespace Quorin.Client.World;

/// <summary>Rules the character and monster bodies share: see-through cells, trails, hit bars.</summary>
public static class BodyRules
{
    /// <summary>The background work of a body runs this often (s).</summary>
    public const float BackgroundWorkPeriod = 0.2f;

    /// <summary>A body's opacity on a see-through cell, as a share of its full opacity.</summary>
    public const float SeeThroughAlpha = 0.5f;

    /// <summary>Depth units: a body's depth is its y divided by this.</summary>
    public const float DepthScale = 10_000f;

    /// <summary>True when the cell of <paramref name="world"/> is marked see-through (bit 0 of the current map's blur layer).</summary>
    public static bool IsSeeThrough(Vector3 world)
    {
        if (Global.CurrentMapData?.BlurPositions is not { } blur)
        {
            return false;
        }

        var cell = QNGlobal.WorldPositionToGridPosition(new Vector2(world.X, world.Y));
        return GMapData.TryGetCell(blur, (int)cell.X, (int)cell.Y, out var value) && (value & 1) == 1;
    }

    /// <summary>True when after-image trails may be shown: the render quality is high and the setting does not switch them off.</summary>
    public static bool TrailsAllowed() =>
        MainGame.Instance?.GetRenderQuality() == RenderQuality.High && !QNSystemSetting.DisableTrailEffect;

    /// <summary>The life bar's percentage, in 64 bits so that large values do not wrap; null when the maximum is 0 (the bar keeps its value).</summary>
    public static int? Percent(long value, long max) => max == 0 ? null : (int)(value * 100 / max);
}

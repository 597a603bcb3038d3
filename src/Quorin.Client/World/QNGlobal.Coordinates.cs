using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>
/// Conversions between world units, grid cells and the world navigation map (all read the current
/// map), and between the 8 and 16 facings. Without a current map, or with a zero size to divide
/// by, a conversion gives (0, 0) and logs a warning rather than an infinite or undefined position.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>(x / GridSizeX, y / GridSizeY), not rounded: callers cut each coordinate toward zero to get the cell.</summary>
    public static Vector2 WorldPositionToGridPosition(Vector2 worldPos)
    {
        var map = Global.CurrentMapData;
        if (map is null || map.GridSizeX == 0 || map.GridSizeY == 0)
        {
            return NoMap(nameof(WorldPositionToGridPosition));
        }

        return new Vector2(worldPos.X / map.GridSizeX, worldPos.Y / map.GridSizeY);
    }

    /// <summary>(x × GridSizeX, y × GridSizeY): the lower-left corner of the cell, not its centre.</summary>
    public static Vector2 GridPositionToWorldPosition(Vector2 gridPos)
    {
        var map = Global.CurrentMapData;
        if (map is null)
        {
            return NoMap(nameof(GridPositionToWorldPosition));
        }

        return new Vector2(gridPos.X * map.GridSizeX, gridPos.Y * map.GridSizeY);
    }

    /// <summary>The world position scaled to the pixels of the current map's local map picture.</summary>
    public static Vector2 WorldPositionToWorldNavigationMapPosition(Vector2 worldPos)
    {
        var map = Global.CurrentMapData;
        var picture = Global.CurrentMap?.LocalMapSprite;
        if (map is null || picture is null || map.RealMapSize.X == 0 || map.RealMapSize.Y == 0)
        {
            return NoMap(nameof(WorldPositionToWorldNavigationMapPosition));
        }

        return new Vector2(worldPos.X * picture.Width / map.RealMapSize.X, worldPos.Y * picture.Height / map.RealMapSize.Y);
    }

    /// <summary>A pixel of the current map's local map picture scaled back to world units.</summary>
    public static Vector2 WorldNavigationMapPositionToWorldPosition(Vector2 navPos)
    {
        var map = Global.CurrentMapData;
        var picture = Global.CurrentMap?.LocalMapSprite;
        if (map is null || picture is null || picture.Width == 0 || picture.Height == 0)
        {
            return NoMap(nameof(WorldNavigationMapPositionToWorldPosition));
        }

        return new Vector2(navPos.X * map.RealMapSize.X / picture.Width, navPos.Y * map.RealMapSize.Y / picture.Height);
    }

    /// <summary>
    /// The 8-way facing of a 16-way one: the three values between two axes go to the diagonal
    /// (<see cref="Direction16.Down_Down_Left"/> is <see cref="Direction.DOWN_LEFT"/>, not DOWN);
    /// 13 to 15 and every value outside 0-12 give <see cref="Direction.DOWN_RIGHT"/>.
    /// </summary>
    public static Direction Dir16ToDir8(Direction16 dir16) => (int)dir16 switch
    {
        0 => Direction.DOWN,
        1 or 2 or 3 => Direction.DOWN_LEFT,
        4 => Direction.LEFT,
        5 or 6 or 7 => Direction.UP_LEFT,
        8 => Direction.UP,
        9 or 10 or 11 => Direction.UP_RIGHT,
        12 => Direction.RIGHT,
        _ => Direction.DOWN_RIGHT,
    };

    /// <summary>The 16-way facing of an 8-way one: 0 to 5 doubled, RIGHT 12, anything else (DOWN_RIGHT, NONE ...) 14.</summary>
    public static Direction16 Dir8ToDir16(Direction dir) => dir switch
    {
        >= Direction.DOWN and <= Direction.UP_RIGHT => (Direction16)((int)dir * 2),
        Direction.RIGHT => Direction16.Right,
        _ => Direction16.Down_Right,
    };

    private static Vector2 NoMap(string operation)
    {
        QNDebug.LogWarning(operation + ": no current map");
        return Vector2.Zero;
    }
}

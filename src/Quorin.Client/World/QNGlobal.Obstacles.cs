using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Client.World.Grid;
using Point = Quorin.Client.World.Point;

namespace Quorin.Client;

/// <summary>
/// Questions about the current map's walking grid asked in world units or cells: safe areas,
/// regions, straight lines cut at the first obstacle and the nearest free cell. Cells outside the
/// grid are never walkable and never share a region; nothing here throws for them.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>True when the map has a safe-area layer and the cell of <paramref name="position"/> holds 1.</summary>
    public static bool InSafeArea(Vector2 position)
    {
        var map = Global.CurrentMapData;
        if (map?.SafeAreas is not { } safeAreas)
        {
            return false;
        }

        var cell = WorldToCell(position);
        return GMapData.TryGetCell(safeAreas, cell.X, cell.Y, out var value) && value == 1;
    }

    /// <summary>
    /// Whether <paramref name="toPos"/> can be reached from <paramref name="fromPos"/> at all: their
    /// cells' region numbers (the blur bytes without bit 0) are equal. False without map data.
    /// </summary>
    public static bool HasPath(Vector2 fromPos, Vector2 toPos)
    {
        var map = Global.CurrentMapData;
        if (map?.BlurPositions is not { } blur)
        {
            return false;
        }

        var from = WorldToCell(fromPos);
        var to = WorldToCell(toPos);
        return GMapData.TryGetCell(blur, from.X, from.Y, out var a)
            && GMapData.TryGetCell(blur, to.X, to.Y, out var b)
            && (a ^ b) <= 1;
    }

    /// <summary>
    /// The world position (cell corner) of the last walkable cell of the straight line from the cell
    /// of <paramref name="fromPos"/> toward the cell of <paramref name="toPos"/>; <paramref name="fromPos"/>
    /// itself without map data, when both cells are one, or when fewer than two cells are walkable.
    /// </summary>
    public static Vector2 FindLinearNoObsPoint(Vector2 fromPos, Vector2 toPos)
    {
        if (Global.CurrentMapData is null)
        {
            return fromPos;
        }

        var from = WorldToCell(fromPos);
        var to = WorldToCell(toPos);
        if (from == to || !FindLinearNoObsPoint(from, to, out var point))
        {
            return fromPos;
        }

        return GridPositionToWorldPosition(point);
    }

    /// <summary>The last walkable cell of the line from <paramref name="p0"/> toward <paramref name="p1"/>; false (and (0, 0)) when fewer than two are walkable.</summary>
    public static bool FindLinearNoObsPoint(Point p0, Point p1, out Point point)
    {
        point = Point.Empty;
        if (Global.CurrentMapData?.Obstructions is not { } obstructions)
        {
            return false;
        }

        var cells = new List<ANode>();
        Bresenham(cells, p0.X, p0.Y, p1.X, p1.Y, obstructions);
        if (cells.Count < 2)
        {
            return false;
        }

        point = new Point(cells[^1].X, cells[^1].Y);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="cells"/> with the straight line from (x1, y1) to (x2, y2), start first,
    /// and cuts it at its first blocked cell (<see cref="GetLinearPath"/>); true when no cell was cut
    /// or left out. The major axis is y when it is strictly longer; the walk runs from the end with
    /// the smaller major coordinate and is reversed when that is (x2, y2). Only the part of the line
    /// over the grid is walked, so a line to a far-off cell costs no more than one across the grid.
    /// </summary>
    public static bool Bresenham(List<ANode> cells, int x1, int y1, int x2, int y2, byte[,] obstructions)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(obstructions);
        cells.Clear();
        var steep = Math.Abs((long)y2 - y1) > Math.Abs((long)x2 - x1);
        long major1 = steep ? y1 : x1;
        long minor1 = steep ? x1 : y1;
        long major2 = steep ? y2 : x2;
        long minor2 = steep ? x2 : y2;
        var reversed = major2 < major1;
        if (reversed)
        {
            (major1, major2) = (major2, major1);
            (minor1, minor2) = (minor2, minor1);
        }

        var deltaMajor = major2 - major1;
        var deltaMinor = Math.Abs(minor2 - minor1);
        var step = minor1 < minor2 ? 1 : -1;
        var majorLimit = (steep ? obstructions.GetLength(1) : obstructions.GetLength(0)) - 1;
        var minorLimit = (steep ? obstructions.GetLength(0) : obstructions.GetLength(1)) - 1;

        // Steps before the grid are skipped in one go: the error stays in [0, deltaMajor) after
        // every step, so after n steps it is (deltaMajor / 2 − n × deltaMinor) mod deltaMajor and
        // the minor coordinate has moved once per deltaMajor taken back.
        var first = Math.Max(major1, 0);
        var last = Math.Min(major2, majorLimit - 1);
        if (first <= last)
        {
            Int128 error = deltaMajor / 2;
            var minor = (Int128)minor1;
            var skipped = first - major1;
            if (skipped > 0)
            {
                var t = error - ((Int128)skipped * deltaMinor);
                error = ((t % deltaMajor) + deltaMajor) % deltaMajor;
                minor += (error - t) / deltaMajor * step;
            }

            for (var major = first; major <= last; major++)
            {
                if (minor >= 0 && minor < minorLimit)
                {
                    cells.Add(steep ? new ANode((int)minor, (int)major) : new ANode((int)major, (int)minor));
                }

                error -= deltaMinor;
                if (error < 0)
                {
                    minor += step;
                    error += deltaMajor;
                }
            }
        }

        if (reversed)
        {
            cells.Reverse();
        }

        var walkable = GetLinearPath(cells, obstructions);
        var whole = walkable.Count == deltaMajor + 1;
        cells.Clear();
        cells.AddRange(walkable);
        return whole;
    }

    /// <summary>
    /// The cells of <paramref name="cells"/> in order up to, not including, the first blocked one.
    /// Cells in or beyond the last column or row of the grid, or at negative coordinates, are left
    /// out and do not stop the walk.
    /// </summary>
    public static List<ANode> GetLinearPath(List<ANode> cells, byte[,] obstructions)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(obstructions);
        var limitX = obstructions.GetLength(0) - 1;
        var limitY = obstructions.GetLength(1) - 1;
        var result = new List<ANode>(cells.Count);
        foreach (var cell in cells)
        {
            if (cell.X < 0 || cell.Y < 0 || cell.X >= limitX || cell.Y >= limitY)
            {
                continue;
            }

            if (obstructions[cell.X, cell.Y] == 0)
            {
                break;
            }

            result.Add(cell);
        }

        return result;
    }

    /// <summary>
    /// The free cell (byte 1) nearest <paramref name="gridPoint"/> by a fixed ring search, or the
    /// cell itself when it is free, lies in or beyond the last column or row, lies outside the grid,
    /// or when a whole ring of candidates falls outside the map without a find. For r = 1, 2 ... the
    /// candidates are, in order, (x+r, y+r), (x+r, y−r), (x−r, y+r), (x−r, y−r), (x+r, y), (x, y+r),
    /// (x−r, y), (x, y−r), each only inside the map's cells.
    /// </summary>
    public static Point GetRandomNoObsPointAroundPos(Point gridPoint)
    {
        var map = Global.CurrentMapData;
        if (map?.Obstructions is not { } obstructions || map.GridSizeX <= 0 || map.GridSizeY <= 0)
        {
            return gridPoint;
        }

        var x = gridPoint.X;
        var y = gridPoint.Y;
        if (x < 0 || y < 0 || x >= map.GridSizeXNum - 1 || y >= map.GridSizeYNum - 1
            || !GMapData.TryGetCell(obstructions, x, y, out var own) || own == 1)
        {
            return gridPoint;
        }

        // The map's own cells; never more than the layer holds.
        var cols = Math.Min(((map.MapWidth - 1) / map.GridSizeX) + 1, obstructions.GetLength(0));
        var rows = Math.Min(((map.MapHeight - 1) / map.GridSizeY) + 1, obstructions.GetLength(1));
        Span<(long X, long Y)> ring = stackalloc (long, long)[8];
        for (long r = 1; ; r++)
        {
            ring[0] = (x + r, y + r);
            ring[1] = (x + r, y - r);
            ring[2] = (x - r, y + r);
            ring[3] = (x - r, y - r);
            ring[4] = (x + r, y);
            ring[5] = (x, y + r);
            ring[6] = (x - r, y);
            ring[7] = (x, y - r);
            var anyInside = false;
            foreach (var (cx, cy) in ring)
            {
                if (cx < 0 || cy < 0 || cx >= cols || cy >= rows)
                {
                    continue;
                }

                anyInside = true;
                if (GMapData.TryGetCell(obstructions, (int)cx, (int)cy, out var value) && value == 1)
                {
                    return new Point((int)cx, (int)cy);
                }
            }

            if (!anyInside)
            {
                return gridPoint;
            }
        }
    }

    /// <summary>The key of a cell: (key1 &lt;&lt; 16) | key2.</summary>
    public static int GetGUID(int key1, int key2) => (key1 << 16) | key2;

    /// <summary>The first half of a cell key (a logical shift).</summary>
    public static int GetGUID_X(int key) => key >>> 16;

    /// <summary>The second half of a cell key.</summary>
    public static int GetGUID_Y(int key) => key & 0xFFFF;

    /// <summary>
    /// The cell of a world position: its grid position with both coordinates cut toward zero. A
    /// position that is not a number maps to a cell outside every grid.
    /// </summary>
    internal static Point WorldToCell(Vector2 worldPos) => GridToCell(WorldPositionToGridPosition(worldPos));

    /// <summary>A grid position cut toward zero, saturating at the 32-bit range; not-a-number lands outside every grid.</summary>
    internal static Point GridToCell(Vector2 gridPos) => new(CutTowardZero(gridPos.X), CutTowardZero(gridPos.Y));

    private static int CutTowardZero(float value) => float.IsNaN(value) ? int.MinValue : (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
}

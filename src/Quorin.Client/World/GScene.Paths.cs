using Microsoft.Xna.Framework;
using Quorin.Client.World.Grid;

namespace Quorin.Client.World;

/// <summary>
/// The scene's walking questions on the current map: whether a cell can be stood on, the straight
/// walk toward a cell, and the walking path between two world positions.
/// </summary>
public sealed partial class GScene
{
    /// <summary>
    /// True when the cell lies in the authored grid, short of the last column and row of the
    /// power-of-two grid, and its obstruction byte is not 0.
    /// </summary>
    public bool CanMove(Point cell)
    {
        var map = CurrentMapData;
        if (map is null)
        {
            return false;
        }

        var x = cell.X;
        var y = cell.Y;
        var inside = x >= 0 && x < map.OriginGridSizeXNum && x < map.GridSizeXNum - 1
            && y >= 0 && y < map.OriginGridSizeYNum && y < map.GridSizeYNum - 1;
        return inside && GMapData.TryGetCell(map.Obstructions, x, y, out var value) && value != 0;
    }

    /// <summary><see cref="CanMove"/> of the cell of a world point.</summary>
    public bool CanMoveByWorldPos(Vector2 point) => CanMove(QNGlobal.WorldToCell(point));

    /// <summary>
    /// The line from the walker's cell (its world <paramref name="spriteCoordinate"/> divided by the
    /// cell size) toward cell <paramref name="p"/>, cut at the first obstacle: its last cell and true
    /// when it keeps at least two cells, else (0, 0) and false.
    /// </summary>
    public bool FindLinearNoObsMaxPoint(Point spriteCoordinate, Point p, out Point maxPoint)
    {
        maxPoint = Point.Empty;
        var map = CurrentMapData;
        if (map?.Obstructions is not { } obstructions || map.GridSizeX == 0 || map.GridSizeY == 0)
        {
            return false;
        }

        var cells = new List<ANode>();
        QNGlobal.Bresenham(cells, spriteCoordinate.X / map.GridSizeX, spriteCoordinate.Y / map.GridSizeY, p.X, p.Y, obstructions);
        if (cells.Count < 2)
        {
            return false;
        }

        maxPoint = new Point(cells[^1].X, cells[^1].Y);
        return true;
    }

    /// <summary>
    /// The grid path from <paramref name="fromCell"/> to <paramref name="toCell"/> in cell units,
    /// searched with the scene's settings and smoothed; empty when there is none.
    /// </summary>
    public List<Vector2> FindPathUsingAStar(Point fromCell, Point toCell)
    {
        if (CurrentMapData?.Obstructions is not { } obstructions)
        {
            return new List<Vector2>();
        }

        if (pathFinderFast is null || !ReferenceEquals(pathFinderFast.Grid, obstructions))
        {
            pathFinderFast = new PathFinderFast(obstructions)
            {
                Formula = HeuristicFormula.Manhattan,
                Diagonals = true,
                HeuristicEstimate = 2,
                ReopenCloseNodes = true,
                SearchLimit = int.MaxValue,
                HeavyDiagonals = false,
                PunishChangeDirection = false,
                TieBreaker = false,
            };
        }

        pathFinderFast.EnablePunish = false;
        var nodes = pathFinderFast.FindPath(fromCell, toCell);
        if (nodes is null || nodes.Count == 0)
        {
            return new List<Vector2>();
        }

        var points = new List<Vector2>(nodes.Count);
        foreach (var node in nodes)
        {
            points.Add(new Vector2(node.X, node.Y));
        }

        return LineSmoother.SmoothPath(points, obstructions);
    }

    /// <summary>
    /// The walking path in world positions from <paramref name="fromPos"/> to <paramref name="toPos"/>,
    /// first point <paramref name="fromPos"/> and last <paramref name="toPos"/>; null when the two lie
    /// in different regions or no free cell is found, empty when the search finds no way. A start in
    /// a blocked cell moves <paramref name="fromPos"/> to the corner of the nearest free cell; a
    /// target in a blocked cell moves <paramref name="toPos"/> to the corner of the last walkable cell
    /// of the straight line from the walker (at <paramref name="spriteCoordinate"/>) toward it.
    /// </summary>
    public List<Vector2>? FindPath(Point spriteCoordinate, ref Vector2 fromPos, ref Vector2 toPos)
    {
        if (!QNGlobal.HasPath(fromPos, toPos))
        {
            return null;
        }

        var fromCell = QNGlobal.WorldToCell(fromPos);
        var toCell = QNGlobal.WorldToCell(toPos);
        if (!CanMove(fromCell))
        {
            fromCell = QNGlobal.GetRandomNoObsPointAroundPos(fromCell);
            fromPos = QNGlobal.GridPositionToWorldPosition(fromCell);
            if (!CanMove(fromCell))
            {
                return null;
            }
        }

        if (!CanMove(toCell))
        {
            if (!FindLinearNoObsMaxPoint(spriteCoordinate, toCell, out var maxPoint))
            {
                return null;
            }

            toCell = maxPoint;
            toPos = QNGlobal.GridPositionToWorldPosition(toCell);
        }

        if (fromCell == toCell)
        {
            return new List<Vector2> { fromPos, toPos };
        }

        if (!CanMove(toCell))
        {
            return null;
        }

        var points = FindPathUsingAStar(fromCell, toCell);
        if (points.Count < 2)
        {
            return new List<Vector2>();
        }

        var path = new List<Vector2>(points.Count) { fromPos };
        for (var i = 1; i < points.Count; i++)
        {
            path.Add(QNGlobal.GridPositionToWorldPosition(points[i]));
        }

        path[^1] = toPos;
        return path;
    }
}

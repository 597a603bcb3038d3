using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// Draws a sample map from its layout: the four grid layers (by the surface under each cell's
/// centre) and the pictures (by the surface under each pixel's centre, with the teleports drawn as
/// rings), so the pictures show what the grid holds. Walkable cells are cost 1; the blur byte holds
/// the see-through bit and, above it, the cell's region: walkable cells joined by sides or corners
/// share one, the largest region is 0, blocked cells are 0.
/// </summary>
public sealed class MapPainter
{
    /// <summary>World units per pixel of the local map picture.</summary>
    public const int LocalMapScale = 16;

    private const int MaxRegions = 128;
    private const int RingWidth = 8;

    private readonly IReadOnlyList<MapShape> _shapes;
    private readonly IReadOnlyList<(int X, int Y, int Radius)> _teleports;

    public MapPainter(Map record, MapLayout layout, IReadOnlyList<(int X, int Y, int Radius)> teleports)
    {
        Record = record ?? throw new ArgumentNullException(nameof(record));
        _shapes = (layout ?? throw new ArgumentNullException(nameof(layout))).Shapes;
        _teleports = teleports ?? throw new ArgumentNullException(nameof(teleports));
        Grids = DrawGrids();
    }

    public Map Record { get; }

    /// <summary>The grids as the client loads them: sizes and the four layers.</summary>
    public GMapData Grids { get; }

    public int RegionCount { get; private set; }

    /// <summary>The surface, dynamic-obstacle label and safe flag at the point (x2 / 2, y2 / 2).</summary>
    public (MapSurface Surface, byte Label, bool Safe) At(long x2, long y2) => At(_shapes, x2, y2);

    /// <summary>The PNG of background part (column, row), row 0 at the bottom; its pixel rows run from the top.</summary>
    public byte[] DrawPart(int column, int row)
    {
        int width = Record.PartWidth, height = Record.PartHeight;
        int left = column * width, bottom = row * height;
        var shapes = _shapes.Where(s => s.Touches(left, bottom, left + width, bottom + height)).ToList();
        var pixels = new uint[width * height];
        for (var py = 0; py < height; py++)
        {
            var y = bottom + height - 1 - py;
            for (var px = 0; px < width; px++)
            {
                pixels[(py * width) + px] = Colour(shapes, left + px, y);
            }
        }

        return PngEncoder.Encode(width, height, pixels);
    }

    /// <summary>The PNG of the whole map drawn small, one pixel for every <see cref="LocalMapScale"/> world units.</summary>
    public byte[] DrawLocalMap()
    {
        var width = Math.Max(1, (Record.Width + LocalMapScale - 1) / LocalMapScale);
        var height = Math.Max(1, (Record.Height + LocalMapScale - 1) / LocalMapScale);
        var pixels = new uint[width * height];
        for (var my = 0; my < height; my++)
        {
            var y = ((height - 1 - my) * LocalMapScale) + (LocalMapScale / 2);
            for (var mx = 0; mx < width; mx++)
            {
                pixels[(my * width) + mx] = Colour(_shapes, (mx * LocalMapScale) + (LocalMapScale / 2), y);
            }
        }

        return PngEncoder.Encode(width, height, pixels);
    }

    private static (MapSurface Surface, byte Label, bool Safe) At(IReadOnlyList<MapShape> shapes, long x2, long y2)
    {
        var surface = MapSurface.Grass;
        byte label = 0;
        var safe = false;
        foreach (var shape in shapes)
        {
            if (!shape.Contains(x2, y2))
            {
                continue;
            }

            if (shape.IsSafeArea)
            {
                safe = true;
            }
            else
            {
                surface = shape.Surface;
                label = shape.Label;
            }
        }

        return (surface, label, safe);
    }

    private uint Colour(IReadOnlyList<MapShape> shapes, int x, int y)
    {
        long x2 = (2L * x) + 1, y2 = (2L * y) + 1;
        foreach (var (tx, ty, radius) in _teleports)
        {
            long dx = x2 - (2L * tx), dy = y2 - (2L * ty);
            var distance2 = (dx * dx) + (dy * dy);
            long outer = 2L * radius, inner = 2L * Math.Max(0, radius - RingWidth), core = 2L * radius / 4;
            if (distance2 <= outer * outer && distance2 >= inner * inner)
            {
                return MapArt.TeleportRing;
            }

            if (distance2 <= core * core)
            {
                return MapArt.TeleportCore;
            }
        }

        return MapArt.Colour(At(shapes, x2, y2).Surface, x, y);
    }

    private GMapData DrawGrids()
    {
        var columns = GMapData.CellCount(Record.Width, GMapData.DefaultGridSize);
        var rows = GMapData.CellCount(Record.Height, GMapData.DefaultGridSize);
        var map = new GMapData { RealMapSize = new Microsoft.Xna.Framework.Vector2(Record.Width, Record.Height) };
        map.CreateGrids(Record.Width, Record.Height, columns, rows);
        var seeThrough = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                var (surface, label, safe) = At(_shapes, (40L * x) + 20, (40L * y) + 20);
                map.Obstructions![x, y] = MapArt.IsWalkable(surface) ? (byte)1 : (byte)0;
                map.DynamicObstructions![x, y] = label;
                map.SafeAreas![x, y] = safe ? (byte)1 : (byte)0;
                seeThrough[x, y] = MapArt.IsSeeThrough(surface);
            }
        }

        var regions = Regions(map.Obstructions!, columns, rows);
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                map.BlurPositions![x, y] = (byte)((regions[x, y] << 1) | (seeThrough[x, y] ? 1 : 0));
            }
        }

        return map;
    }

    // Walkable cells joined by sides or corners form one region; regions are numbered by size, largest first.
    private int[,] Regions(byte[,] obstructions, int columns, int rows)
    {
        var component = new int[columns, rows];
        var sizes = new List<int>();
        var queue = new Queue<(int X, int Y)>();
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                if (obstructions[x, y] == 0 || component[x, y] != 0)
                {
                    continue;
                }

                var id = sizes.Count + 1;
                var size = 0;
                component[x, y] = id;
                queue.Enqueue((x, y));
                while (queue.TryDequeue(out var cell))
                {
                    size++;
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        for (var dy = -1; dy <= 1; dy++)
                        {
                            int nx = cell.X + dx, ny = cell.Y + dy;
                            if (nx >= 0 && ny >= 0 && nx < columns && ny < rows && obstructions[nx, ny] != 0 && component[nx, ny] == 0)
                            {
                                component[nx, ny] = id;
                                queue.Enqueue((nx, ny));
                            }
                        }
                    }
                }

                sizes.Add(size);
            }
        }

        if (sizes.Count > MaxRegions)
        {
            throw new InvalidDataException($"Map {Record.Code} has {sizes.Count} separate regions; at most {MaxRegions} fit in the blur layer.");
        }

        RegionCount = sizes.Count;
        var number = new int[sizes.Count + 1];
        var order = Enumerable.Range(1, sizes.Count).OrderByDescending(id => sizes[id - 1]).ThenBy(id => id).ToList();
        for (var rank = 0; rank < order.Count; rank++)
        {
            number[order[rank]] = rank;
        }

        var regions = new int[columns, rows];
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                regions[x, y] = number[component[x, y]];
            }
        }

        return regions;
    }
}

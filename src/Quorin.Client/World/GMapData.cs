using System.Numerics;
using Quorin.Client.Startup;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Quorin.Client.World;

/// <summary>
/// The current map's grids and lists: its sizes, the byte layers every grid question reads (indexed
/// [x, y], x the column), the map rules, the teleports and the minimap lists. The layers are
/// <see cref="GridSizeXNum"/> × <see cref="GridSizeYNum"/>, powers of two at least as large as the
/// authored grid; cells past the map stay 0 (blocked). Main thread only.
/// </summary>
public sealed class GMapData : IDisposable
{
    /// <summary>World units per grid cell on every map.</summary>
    public const int DefaultGridSize = 20;

    /// <summary>Map width and height in world units, from the map's configuration record.</summary>
    public Vector2 RealMapSize { get; set; }

    /// <summary>Teleport tips and positions.</summary>
    public List<(string Name, Point Position)> Teleport { get; } = new();

    /// <summary>NPCs shown on the minimap, in the description's order.</summary>
    public List<(string Name, Point Position)> NpcList { get; } = new();

    /// <summary>NPC code to position; a later entry of a code replaces an earlier one.</summary>
    public Dictionary<int, Point> NpcListByID { get; } = new();

    public List<(string Name, Point Position)> MonsterList { get; } = new();

    public Dictionary<int, Point> MonsterListByID { get; } = new();

    public List<(string Name, Point Position)> GrowPointList { get; } = new();

    public Dictionary<int, Point> GrowPointListByID { get; } = new();

    /// <summary>Named zones.</summary>
    public List<(string Name, Point Position)> Zone { get; } = new();

    /// <summary>The map rules, from the map's rules description.</summary>
    public MapSetting? Setting { get; set; }

    /// <summary>Map width in world units, from the obstruction description.</summary>
    public int MapWidth { get; set; }

    public int MapHeight { get; set; }

    public int GridSizeX { get; set; }

    public int GridSizeY { get; set; }

    /// <summary>Number of grid columns: a power of two.</summary>
    public int GridSizeXNum { get; set; }

    /// <summary>Number of grid rows: a power of two.</summary>
    public int GridSizeYNum { get; set; }

    /// <summary>Grid columns as authored.</summary>
    public int OriginGridSizeXNum { get; set; }

    public int OriginGridSizeYNum { get; set; }

    /// <summary>0 is a blocked cell; any other value is walkable and is the cost of stepping into the cell.</summary>
    public byte[,]? Obstructions { get; set; }

    /// <summary>Bit 0 marks a see-through cell; the byte shifted right by one is the cell's region.</summary>
    public byte[,]? BlurPositions { get; set; }

    /// <summary>Cells of dynamic obstacles, each byte the obstacle's label.</summary>
    public byte[,]? DynamicObstructions { get; set; }

    /// <summary>1 marks a safe-area cell.</summary>
    public byte[,]? SafeAreas { get; set; }

    /// <summary>Labels of the dynamic obstacles the server has opened.</summary>
    public HashSet<byte> OpenedDynamicObsLabels { get; } = new();

    public Vector2 MapSize => new(MapWidth, MapHeight);

    /// <summary>Cells needed to cover <paramref name="size"/> world units: (size − 1) / cellSize + 1, at least 1.</summary>
    public static int CellCount(int size, int cellSize) => Math.Max(1, ((size - 1) / cellSize) + 1);

    /// <summary>The power-of-two grid dimension holding <paramref name="cells"/> cells.</summary>
    public static int GridDimension(int cells) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, cells));

    /// <summary>
    /// Sets the map and grid sizes from the obstruction description's values, with 20-unit cells,
    /// and makes the four layers, all 0. A map 1,000 units wide has 50 columns and 64 grid columns.
    /// </summary>
    public void CreateGrids(int mapWidth, int mapHeight, int originGridSizeXNum, int originGridSizeYNum)
    {
        MapWidth = mapWidth;
        MapHeight = mapHeight;
        OriginGridSizeXNum = originGridSizeXNum;
        OriginGridSizeYNum = originGridSizeYNum;
        GridSizeX = DefaultGridSize;
        GridSizeY = DefaultGridSize;
        GridSizeXNum = GridDimension(CellCount(mapWidth, GridSizeX));
        GridSizeYNum = GridDimension(CellCount(mapHeight, GridSizeY));
        Obstructions = new byte[GridSizeXNum, GridSizeYNum];
        BlurPositions = new byte[GridSizeXNum, GridSizeYNum];
        DynamicObstructions = new byte[GridSizeXNum, GridSizeYNum];
        SafeAreas = new byte[GridSizeXNum, GridSizeYNum];
    }

    /// <summary>The byte of <paramref name="layer"/> at (x, y); false (and 0) without the layer or outside it.</summary>
    public static bool TryGetCell(byte[,]? layer, int x, int y, out byte value)
    {
        if (layer is null || x < 0 || y < 0 || x >= layer.GetLength(0) || y >= layer.GetLength(1))
        {
            value = 0;
            return false;
        }

        value = layer[x, y];
        return true;
    }

    /// <summary>Empties the lists and maps, disposes the rules and forgets the opened dynamic obstacles.</summary>
    public void Dispose()
    {
        Teleport.Clear();
        NpcList.Clear();
        NpcListByID.Clear();
        MonsterList.Clear();
        MonsterListByID.Clear();
        GrowPointList.Clear();
        GrowPointListByID.Clear();
        Zone.Clear();
        Setting?.Dispose();
        OpenedDynamicObsLabels.Clear();
    }
}

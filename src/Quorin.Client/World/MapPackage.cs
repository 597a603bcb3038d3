using System.Globalization;
using System.Runtime.InteropServices;
using Quorin.Client.Startup;
using Quorin.Engine.Resources;

namespace Quorin.Client.World;

/// <summary>
/// The names and byte layout of a map's own package (docs/map-packages.md): where the package of a
/// map code lies, the four grid layers it holds and how their bytes fill a grid, and the names of
/// the background parts and of the local map picture. The client reads packages by these rules; the
/// content builder writes them by the same rules.
/// </summary>
public static class MapPackage
{
    /// <summary>The folder of the map packages under "Data/".</summary>
    public const string Folder = "MapConfig";

    public const string ObstructionFile = "Obs.txt";
    public const string BlurFile = "Blur.txt";
    public const string DynamicObstructionFile = "DynamicObs.txt";
    public const string SafeAreaFile = "SafeArea.txt";

    /// <summary>The local map picture, under the map's picture folder.</summary>
    public const string LocalMapPicture = "minimap";

    /// <summary>Most cells a grid may have (4,096 × 4,096); a description asking for more is refused.</summary>
    public const long MaxGridCells = 1L << 24;

    /// <summary>Most background parts a map may lay out (64 × 64).</summary>
    public const int MaxParts = 4096;

    /// <summary>The four layer files in the order the loading reads them.</summary>
    public static IReadOnlyList<string> LayerFiles { get; } = [ObstructionFile, BlurFile, DynamicObstructionFile, SafeAreaFile];

    /// <summary>
    /// The package name of a map code in the asset cache ("MapConfig/{code}.respak", opened from
    /// "Data/MapConfig/{code}.respak"); null (logged) unless the code is one safe name segment.
    /// </summary>
    public static string? BundleName(string? code)
    {
        if (!IsSafeSegment(code))
        {
            ResourcePaths.LogRefused(code);
            return null;
        }

        return Folder + "/" + code + ".respak";
    }

    /// <summary>
    /// The texture of the background part at <paramref name="column"/> (from the left) and
    /// <paramref name="row"/> (from the bottom): "{imageFolder}/{column}_{row}". Null (logged) when
    /// the folder is not a safe name inside a package.
    /// </summary>
    public static string? PictureName(string? imageFolder, int column, int row) =>
        InFolder(imageFolder, string.Create(CultureInfo.InvariantCulture, $"{column}_{row}"));

    /// <summary>The local map picture of a map: "{imageFolder}/minimap"; null (logged) for an unsafe folder.</summary>
    public static string? LocalMapName(string? imageFolder) => InFolder(imageFolder, LocalMapPicture);

    /// <summary>
    /// Copies a layer file into a grid: byte k goes to cell (k / rows, k mod rows), all rows of
    /// column 0 first, which is the grid's own memory order, so it is one block copy. Only as many
    /// bytes as both hold are copied; the cells past a short file keep their value.
    /// </summary>
    public static int FillLayer(byte[,] layer, ReadOnlySpan<byte> bytes)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var cells = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(layer), layer.Length);
        var count = Math.Min(cells.Length, bytes.Length);
        bytes[..count].CopyTo(cells);
        return count;
    }

    /// <summary>The bytes of a layer file for a grid: the inverse of <see cref="FillLayer"/>.</summary>
    public static byte[] LayerBytes(byte[,] layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        return MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(layer), layer.Length).ToArray();
    }

    /// <summary>
    /// The asset names of the descriptions a map record names, in the order the loading reads them:
    /// the rules, the obstruction, the teleports, the minimap monsters, NPCs and grow points, and the
    /// zones. A description the record leaves empty (as a map without grow points does) is left out.
    /// </summary>
    public static IReadOnlyList<string> DescriptionNames(Map record)
    {
        ArgumentNullException.ThrowIfNull(record);
        string[] names = [record.MapSetting, record.Obstruction, record.Teleport, record.MonsterList, record.NPCList, record.GrowPointList, record.Zone];
        return names.Where(name => !string.IsNullOrEmpty(name)).ToList();
    }

    private static string? InFolder(string? folder, string file)
    {
        if (string.IsNullOrEmpty(folder) || !ResPakNames.IsSafe(folder))
        {
            ResourcePaths.LogRefused(folder);
            return null;
        }

        return folder + "/" + file;
    }

    private static bool IsSafeSegment(string? name) =>
        !string.IsNullOrEmpty(name) && !name.Contains('/') && ResourcePaths.IsSafeRelativeName(name);
}

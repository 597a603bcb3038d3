/*
 * Pins down how map packages and their pictures are named and in which order a layer's bytes are
 * stored. A refused name comes back as null, and for a map code the refusal is also logged.
 */
using Quorin.Client.World;
using Quorin.Tests.Startup.Config;
using Xunit;

namespace Quorin.Tests.World.Maps;

[Collection(StaticStateCollection.Name)]
public sealed class MapPackageTests : IDisposable
{
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// A code has to be a single plain file name: separators, dots that lead upwards, a colon and
    /// control characters are refused, while letters beyond ASCII pass. The log is checked both
    /// ways, so an accepted code must not be reported.
    /// </summary>
    [Theory]
    [InlineData("hoamai", "MapConfig/hoamai.respak")]
    [InlineData("Rừng-1", "MapConfig/Rừng-1.respak")]
    [InlineData("../Config", null)]
    [InlineData("a/b", null)]
    [InlineData("/etc", null)]
    [InlineData("..", null)]
    [InlineData(". .", null)]
    [InlineData("c:x", null)]
    [InlineData("a\\b", null)]
    [InlineData("a\u0001", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_map_code_names_one_package_of_the_map_folder(string? code, string? expected)
    {
        Assert.Equal(expected, MapPackage.BundleName(code));
        Assert.Equal(expected is null, _log.Problems.Any(line => line.Contains("is refused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Unlike a map code, a picture folder may have several segments, but none may be empty or lead
    /// upwards. The local map's picture follows the same rule.
    /// </summary>
    [Theory]
    [InlineData("hoamai", 3, 4, "hoamai/3_4")]
    [InlineData("maps/hoamai", 0, 11, "maps/hoamai/0_11")]
    [InlineData("../x", 0, 0, null)]
    [InlineData("", 0, 0, null)]
    [InlineData("a//b", 0, 0, null)]
    public void Background_parts_are_named_by_column_and_row_inside_the_picture_folder(string folder, int column, int row, string? expected)
    {
        Assert.Equal(expected, MapPackage.PictureName(folder, column, row));
        Assert.Equal(expected is null ? null : folder + "/minimap", MapPackage.LocalMapName(folder));
    }

    [Fact]
    public void Layer_bytes_run_column_by_column_and_fill_a_grid_back()
    {
        var grid = new byte[3, 2];
        grid[0, 1] = 1;
        grid[1, 0] = 2;
        grid[2, 1] = 3;

        var bytes = MapPackage.LayerBytes(grid);
        // Byte k is cell (k / 2, k mod 2) in this 3 × 2 grid, so [1, 0] is byte 2 and [2, 1] is
        // byte 5.
        Assert.Equal([0, 1, 2, 0, 0, 3], bytes);

        var copy = new byte[3, 2];
        Assert.Equal(6, MapPackage.FillLayer(copy, bytes));
        Assert.Equal(grid, copy);

        var shorter = new byte[3, 2];
        // FillLayer returns how many cells it wrote, the smaller of the two lengths: 3 for three
        // bytes, and 6 for a hundred.
        Assert.Equal(3, MapPackage.FillLayer(shorter, [7, 8, 9]));
        Assert.Equal(new byte[,] { { 7, 8 }, { 9, 0 }, { 0, 0 } }, shorter);
        Assert.Equal(6, MapPackage.FillLayer(new byte[3, 2], new byte[100]));
    }
}

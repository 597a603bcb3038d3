/*
 * Checks how the content builder turns a layout of shapes into a map's grids, pictures and
 * package. Paint reads the layout and the map's record and gives a painter that holds the grids
 * and draws the parts; Pack then joins the painter's output with the description files of the same
 * folder. The helpers write such a folder with a layout and a full set of descriptions, so a test
 * changes just the piece it is about. Faulty input has to end in an exception, so that no package
 * is built from it.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Resources;
using Quorin.Tests.Engine.Platform;
using StbImageSharp;
using Xunit;

namespace Quorin.Tests.World.Maps;

/// <summary>The content builder's map step: grids and pictures drawn from a layout, and what stops the build.</summary>
public sealed class MapPackagesStepTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Cells_take_the_surface_under_their_centre_and_closed_off_ground_is_a_region_of_its_own()
    {
        // A 100 × 60 map (5 × 3 cells): a wall box around cell (1, 1), a gate at (3, 0), a canopy at (4, 2), all safe right of x = 60.
        var painter = Painter("""
            <MapLayout>
              <Rect Kind="wall" X="0" Y="0" Width="60" Height="60" />
              <Rect Kind="grass" X="20" Y="20" Width="20" Height="20" />
              <Rect Kind="gate" Label="4" X="60" Y="0" Width="20" Height="20" />
              <Ellipse Kind="canopy" X="90" Y="50" RadiusX="10" RadiusY="10" />
              <Rect Kind="safe" X="60" Y="0" Width="40" Height="60" />
            </MapLayout>
            """);
        // Cells are 20 units, so cell (1, 1) has its centre at (30, 30). Both the wall and the
        // grass cover that point and the cell is walkable, so the later shape wins.
        var grids = painter.Grids;

        Assert.Equal((8, 4, 5, 3), (grids.GridSizeXNum, grids.GridSizeYNum, grids.OriginGridSizeXNum, grids.OriginGridSizeYNum));
        Assert.Equal(["###..", "#.#..", "###.."], Rows(grids.Obstructions!));
        // The gate's cell is walkable in the obstruction layer, and its label goes into the
        // dynamic layer, where it can be closed or opened by number.
        Assert.Equal(4, grids.DynamicObstructions![3, 0]);
        // The centre of cell (3, 1) is (70, 30), inside the safe area that starts at x = 60; that
        // of (2, 1) is (50, 30), outside it.
        Assert.Equal(1, grids.SafeAreas![3, 1]);
        Assert.Equal(0, grids.SafeAreas[2, 1]);
        Assert.Equal(2, painter.RegionCount);
        // A blur byte holds two things: bit 0 says see-through and the bits above it hold the
        // region number. The canopy cell in region 0 is therefore 1, and the walled-in cell has 1
        // above the lowest bit.
        Assert.Equal(1, grids.BlurPositions![4, 2] & 1);         // see-through
        Assert.Equal(0, grids.BlurPositions[4, 2] >> 1);          // in the big region
        Assert.Equal(1, grids.BlurPositions[1, 1] >> 1);          // the walled-in cell
        Assert.Equal(0, grids.Obstructions![5, 0]);               // past the map: blocked
    }

    /// <summary>
    /// Map rows count upwards and picture rows downwards, so in a part 60 high the picture row y
    /// shows map row 59 - y: row 2 is map row 57 on the road, row 57 is map row 2 in the water.
    /// Ground without a shape is grass.
    /// </summary>
    [Fact]
    public void A_part_is_drawn_upright_with_row_zero_at_the_bottom_of_the_map()
    {
        var painter = Painter("""
            <MapLayout>
              <Rect Kind="water" X="0" Y="0" Width="50" Height="10" />
              <Rect Kind="road" X="0" Y="50" Width="50" Height="10" />
            </MapLayout>
            """);

        var picture = ImageResult.FromMemory(painter.DrawPart(0, 0), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((50, 60), (picture.Width, picture.Height));
        Assert.Equal(MapArt.Colour(MapSurface.Road, 3, 57), Pixel(picture, 3, 2));   // the top pixel rows are the top of the part
        Assert.Equal(MapArt.Colour(MapSurface.Water, 3, 2), Pixel(picture, 3, 57));
        Assert.Equal(MapArt.Colour(MapSurface.Grass, 30, 30), Pixel(picture, 30, 29));
    }

    [Fact]
    public void A_package_holds_the_descriptions_the_generated_obstruction_the_layers_and_the_pictures()
    {
        var folder = MapFolder("""<MapLayout><Rect Kind="rock" X="0" Y="0" Width="20" Height="20" /></MapLayout>""");
        var record = MapFixtures.Record();
        var painter = MapPackagesStep.Paint(folder, record);

        // The package is read back from its bytes with the engine's own reader, so writing and
        // reading are checked together.
        using var package = ResPakReader.Open(MapPackagesStep.Pack(folder, painter).ToArray(), "tiny");

        Assert.Equal(
            ["setting", "obstruction", "teleports", "monsters", "npcs", "growpoints", "zones", "Obs.txt", "Blur.txt", "DynamicObs.txt", "SafeArea.txt", "tinypics/minimap", "tinypics/0_0", "tinypics/1_0"],
            package.Assets.Select(a => a.Name));
        var obstruction = XElement.Parse(package.ReadText(package.GetAsset("obstruction")));
        // The description carries the authored 5 × 3 cells, not the rounded grid.
        Assert.Equal(["100", "60", "5", "3"], new[] { "MapWidth", "MapHeight", "OriginGridSizeXNum", "OriginGridSizeYNum" }.Select(a => obstruction.Attribute(a)!.Value));
        Assert.Equal(MapPackage.LayerBytes(painter.Grids.Obstructions!), package.ReadBytes(package.GetAsset("Obs.txt")));
        // The layers are stored at the rounded size, 8 × 4 = 32 bytes, and not as the 15 authored
        // cells.
        Assert.Equal(32, package.ReadBytes(package.GetAsset("SafeArea.txt")).Length);
        Assert.Equal(MapFixtures.Descriptions()["zones"], package.ReadText(package.GetAsset("zones")));
    }

    /// <summary>
    /// An unknown kind, a gate without a label, a gate with label 0, an unknown shape and a
    /// position that is no number. Label 0 cannot be used because 0 in the dynamic layer means that
    /// the cell has no gate.
    /// </summary>
    [Theory]
    [InlineData("""<MapLayout><Rect Kind="lava" X="0" Y="0" Width="1" Height="1" /></MapLayout>""")]
    [InlineData("""<MapLayout><Rect Kind="gate" X="0" Y="0" Width="1" Height="1" /></MapLayout>""")]
    [InlineData("""<MapLayout><Rect Kind="gate" Label="0" X="0" Y="0" Width="1" Height="1" /></MapLayout>""")]
    [InlineData("""<MapLayout><Circle Kind="rock" X="0" Y="0" /></MapLayout>""")]
    [InlineData("""<MapLayout><Rect Kind="rock" X="0" Y="zero" Width="1" Height="1" /></MapLayout>""")]
    public void A_layout_that_does_not_describe_shapes_stops_the_build(string layout)
    {
        var folder = MapFolder(layout);
        var error = Record.Exception(() => MapPackagesStep.Paint(folder, MapFixtures.Record()));

        // Either exception type will do. With no exception the pattern does not match null, and
        // the message says so.
        Assert.True(error is FormatException or InvalidDataException, error?.ToString() ?? "no error");
    }

    [Fact]
    public void A_missing_description_or_an_unsafe_name_stops_the_build()
    {
        var folder = MapFolder("<MapLayout />");
        File.Delete(Path.Combine(folder, "zones.xml"));
        // Painting needs no descriptions, so it succeeds here and the missing file is found by
        // Pack.
        var painter = MapPackagesStep.Paint(folder, MapFixtures.Record());
        Assert.Throws<FileNotFoundException>(() => MapPackagesStep.Pack(folder, painter));

        var unsafeFolder = MapFixtures.Record();
        unsafeFolder.ImageFolder = "../pictures";
        // The deleted description is put back, so that the picture folder's name is the one thing
        // left to stop the build.
        File.WriteAllText(Path.Combine(folder, "zones.xml"), MapFixtures.Descriptions()["zones"]);
        Assert.Throws<InvalidDataException>(() => MapPackagesStep.Pack(folder, MapPackagesStep.Paint(folder, unsafeFolder)));
    }

    /// <summary>
    /// Packs the four bytes of a pixel as red, green, blue, alpha from the highest byte down, to
    /// compare with MapArt's colours. In a picture 50 wide, pixel (3, 2) starts at (2 × 50 + 3) × 4
    /// = 412.
    /// </summary>
    private static uint Pixel(ImageResult image, int x, int y)
    {
        var at = ((y * image.Width) + x) * 4;
        return ((uint)image.Data[at] << 24) | ((uint)image.Data[at + 1] << 16) | ((uint)image.Data[at + 2] << 8) | image.Data[at + 3];
    }

    // The authored 5 × 3 grid as text, top row first: '.' walkable, '#' blocked.
    private static string[] Rows(byte[,] layer) =>
        Enumerable.Range(0, 3).Reverse().Select(y => new string(Enumerable.Range(0, 5).Select(x => layer[x, y] == 0 ? '#' : '.').ToArray())).ToArray();

    private MapPainter Painter(string layout) => MapPackagesStep.Paint(MapFolder(layout), MapFixtures.Record());

    /// <summary>
    /// Makes a new folder for each call, so a test can delete or change files without touching
    /// another layout. Descriptions are saved as name + ".xml", the form in which Pack looks for
    /// them.
    /// </summary>
    private string MapFolder(string layout)
    {
        var folder = _folder.File("maps-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, MapLayout.FileName), layout);
        foreach (var (name, text) in MapFixtures.Descriptions())
        {
            File.WriteAllText(Path.Combine(folder, name + ".xml"), text);
        }

        return folder;
    }
}

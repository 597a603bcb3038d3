using System.Globalization;
using System.Text;
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Builds the package of every map of "MapConfig.xml" ("Data/MapConfig/{Code}.respak",
/// docs/map-packages.md) from "maps/{Code}/": the descriptions the record names, as written there
/// ("{name}.xml"), except the obstruction description, which is made from the record's size; the
/// four grid layers and the pictures drawn from "layout.xml" (the teleports of the teleport list
/// drawn in as rings). A missing description, an unsafe map code or picture folder, or a layout
/// that does not parse stops the build.
/// </summary>
public sealed class MapPackagesStep : IContentStep
{
    public const string Folder = "maps";

    public const string MapConfigDocument = "Assets/Config/MapConfig.xml";

    public string Name => "map packages";

    public void Run(ContentBuildContext context)
    {
        foreach (var record in Records(context.SourcePath(ConfigPackageStep.Folder)))
        {
            var bundle = BundleName(record);
            var painter = Paint(context.SourcePath(Folder + "/" + record.Code), record);
            context.WritePackage("Data/" + bundle, Pack(context.SourcePath(Folder + "/" + record.Code), painter), enciphered: false);
        }
    }

    /// <summary>The map records of the configuration folder, by map code.</summary>
    public static IReadOnlyList<Map> Records(string configFolder)
    {
        var root = XDocument.Load(Path.Combine(configFolder, MapConfigDocument), LoadOptions.SetLineInfo).Root
            ?? throw new InvalidDataException("'MapConfig.xml' has no root element.");
        return root.Elements("Map").Select(Map.Parse).OrderBy(map => map.ID).ToList();
    }

    /// <summary>The grids and pictures of a map, drawn from its folder's layout.</summary>
    public static MapPainter Paint(string mapFolder, Map record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var layout = MapLayout.Load(Path.Combine(mapFolder, MapLayout.FileName));
        return new MapPainter(record, layout, Teleports(mapFolder, record));
    }

    /// <summary>The map's package: descriptions, grid layers, the local map picture, then the background parts column by column.</summary>
    public static ResPakWriter Pack(string mapFolder, MapPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        var record = painter.Record;
        var grids = painter.Grids;
        var writer = new ResPakWriter();
        foreach (var name in MapPackage.DescriptionNames(record).Distinct(StringComparer.Ordinal))
        {
            writer.AddText(name, name == record.Obstruction ? ObstructionDescription(grids) : Description(mapFolder, name));
        }

        writer.AddBytes(MapPackage.ObstructionFile, MapPackage.LayerBytes(grids.Obstructions!));
        writer.AddBytes(MapPackage.BlurFile, MapPackage.LayerBytes(grids.BlurPositions!));
        writer.AddBytes(MapPackage.DynamicObstructionFile, MapPackage.LayerBytes(grids.DynamicObstructions!));
        writer.AddBytes(MapPackage.SafeAreaFile, MapPackage.LayerBytes(grids.SafeAreas!));
        writer.AddTexture(Required(MapPackage.LocalMapName(record.ImageFolder), record), painter.DrawLocalMap());

        // The parts are painted on every core and added in their order, so the package stays the same.
        var parts = new byte[record.HorizontalCount * record.VerticalCount][];
        Parallel.For(0, parts.Length, index => parts[index] = painter.DrawPart(index / record.VerticalCount, index % record.VerticalCount));
        for (var column = 0; column < record.HorizontalCount; column++)
        {
            for (var row = 0; row < record.VerticalCount; row++)
            {
                writer.AddTexture(Required(MapPackage.PictureName(record.ImageFolder, column, row), record), parts[(column * record.VerticalCount) + row]);
            }
        }

        return writer;
    }

    /// <summary>The obstruction description of a grid: its map size and authored grid size.</summary>
    public static string ObstructionDescription(GMapData grids)
    {
        ArgumentNullException.ThrowIfNull(grids);
        return string.Format(
            CultureInfo.InvariantCulture,
            "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Obstruction MapWidth=\"{0}\" MapHeight=\"{1}\" OriginGridSizeXNum=\"{2}\" OriginGridSizeYNum=\"{3}\" />\n",
            grids.MapWidth, grids.MapHeight, grids.OriginGridSizeXNum, grids.OriginGridSizeYNum);
    }

    private static string BundleName(Map record) =>
        MapPackage.BundleName(record.Code) ?? throw new InvalidDataException($"Map {record.ID}: the map code '{record.Code}' would leave its folder.");

    private static string Required(string? name, Map record) =>
        name ?? throw new InvalidDataException($"Map {record.ID}: the picture folder '{record.ImageFolder}' is not a safe name.");

    private static string Description(string mapFolder, string name)
    {
        var path = Path.Combine(mapFolder, name + ".xml");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The map description '{name}' is missing: '{path}'.", path);
        }

        // Parsed once so that a broken description stops the build here rather than in the client.
        var text = File.ReadAllText(path, Encoding.UTF8);
        XDocument.Parse(text);
        return text;
    }

    private static List<(int X, int Y, int Radius)> Teleports(string mapFolder, Map record)
    {
        var path = Path.Combine(mapFolder, record.Teleport + ".xml");
        if (string.IsNullOrEmpty(record.Teleport) || !File.Exists(path))
        {
            return new List<(int, int, int)>();
        }

        return (XDocument.Load(path, LoadOptions.SetLineInfo).Root?.Elements("Teleport") ?? [])
            .Select(t => (XmlAttributes.Int(t, "X"), XmlAttributes.Int(t, "Y"), XmlAttributes.Int(t, "Radius")))
            .ToList();
    }
}

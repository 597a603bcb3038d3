using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// Loading the current map (docs/map-packages.md): the map data is made from the map's record and
/// its package, in a fixed order, on the main thread. The package is taken through the asset cache,
/// so a package the map loading window opened and read beforehand costs no file work here.
/// </summary>
public sealed partial class GScene
{
    /// <summary>
    /// The whole loading of the map <see cref="MapCode"/>: the scene root is found or made and the
    /// target mark and the ground-tap marker are made under it, hidden; a new <see cref="GMapData"/> becomes the scene's and the process's current map data, sized by the
    /// record; then the package gives, in this order, the map rules, the obstruction, the teleports,
    /// the minimap monsters, NPCs and grow points, the zones and the background pictures; last the
    /// package is given back to the cache. An unknown map code opens no package. A malformed
    /// description throws out of the loading, the package given back all the same.
    /// </summary>
    public void LoadMapData()
    {
        var root = SceneObject.Scene.Find(Super.Scene2DRootName) ?? MakeRoot();
        Root2DScene = root;
        MakeDecos(root);
        var map = new GMapData();
        CurrentMapData = map;
        Global.CurrentMapData = map;
        if (!Loader.Maps.TryGetValue(MapCode, out var record))
        {
            QNDebug.LogError("Map {0} is not in the map table: nothing is loaded.", MapCode);
            return;
        }

        map.RealMapSize = new Vector2(record.Width, record.Height);
        if (LoadMapBundle(MapCode) is not { } bundle)
        {
            return;
        }

        try
        {
            LoadMapSetting(bundle);
            LoadObstruction(bundle);
            LoadTeleportList(bundle);
            LoadMinimapMonsterList(bundle);
            LoadMinimapNPCList(bundle);
            LoadMinimapGrowPointList(bundle);
            LoadMinimapZone(bundle);
            LoadMapPictures(bundle);
        }
        finally
        {
            bundle.Release();
        }
    }

    /// <summary>
    /// Opens the package of map <paramref name="mapCode"/> ("Data/MapConfig/{Code}.respak") through
    /// the asset cache and takes one hand-out of it; null (logged) when the code is not in the map
    /// table, the record's package name is refused, there is no cache, or the package cannot be opened.
    /// </summary>
    public MapBundle? LoadMapBundle(int mapCode)
    {
        if (!Loader.Maps.TryGetValue(mapCode, out var record))
        {
            QNDebug.LogError("Map {0} is not in the map table: no package is opened.", mapCode);
            return null;
        }

        if (MapPackage.BundleName(record.Code) is not { } name)
        {
            return null;
        }

        if (QNResourceManager.Instance is not { } cache)
        {
            QNDebug.LogError("No asset cache to open the map package {0} with.", name);
            return null;
        }

        return cache.LoadAssetBundle(name, false, QNResourceCacheType.CachedUntilChangeScene) is null
            ? null
            : new MapBundle(cache, name, record);
    }

    /// <summary>The map rules: <see cref="GMapData.Setting"/> is the parsed rules description.</summary>
    public void LoadMapSetting(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (CurrentMapData is { } map && package.ReadDescription(package.Record.MapSetting) is { } root)
        {
            map.Setting = MapSetting.Parse(root);
        }
    }

    /// <summary>
    /// The grids: the sizes from the obstruction description, 20-unit cells, power-of-two grid
    /// sides, and the four layers filled from their files (a short file leaves the cells past it 0;
    /// a missing file leaves its whole layer 0). A grid of more than
    /// <see cref="MapPackage.MaxGridCells"/> cells is refused.
    /// </summary>
    /// <exception cref="ConfigFormatException">A size is missing or not an integer.</exception>
    /// <exception cref="InvalidDataException">The grid would be larger than the limit.</exception>
    public void LoadObstruction(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (CurrentMapData is not { } map || package.ReadDescription(package.Record.Obstruction) is not { } root)
        {
            return;
        }

        var mapWidth = XmlAttributes.Int(root, "MapWidth");
        var mapHeight = XmlAttributes.Int(root, "MapHeight");
        var originX = XmlAttributes.Int(root, "OriginGridSizeXNum");
        var originY = XmlAttributes.Int(root, "OriginGridSizeYNum");
        var columns = (long)GMapData.GridDimension(GMapData.CellCount(mapWidth, GMapData.DefaultGridSize));
        var rows = (long)GMapData.GridDimension(GMapData.CellCount(mapHeight, GMapData.DefaultGridSize));
        if (columns * rows > MapPackage.MaxGridCells)
        {
            throw new InvalidDataException(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "The map package {0} describes a {1} × {2} map: its grid would be larger than {3} cells.",
                package.Name, mapWidth, mapHeight, MapPackage.MaxGridCells));
        }

        map.CreateGrids(mapWidth, mapHeight, originX, originY);
        Fill(map.Obstructions!, package, MapPackage.ObstructionFile);
        Fill(map.BlurPositions!, package, MapPackage.BlurFile);
        Fill(map.DynamicObstructions!, package, MapPackage.DynamicObstructionFile);
        Fill(map.SafeAreas!, package, MapPackage.SafeAreaFile);
    }

    /// <summary>
    /// The background: a <see cref="GMap"/> under the scene root, in place of the previous map's,
    /// with the parts the record lays out and the local map picture. It becomes <see cref="Global.CurrentMap"/>.
    /// </summary>
    public void LoadMapPictures(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (Root2DScene is not { } root)
        {
            return;
        }

        foreach (var child in root.Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<GMap>() is not null)
            {
                child.SceneObject.Destroy();
            }
        }

        var mapObject = new SceneObject(GMap.ObjectName, root);
        var gmap = mapObject.AddComponent<GMap>();
        gmap.Build(package);
        Global.CurrentMap = gmap;
    }

    private static void Fill(byte[,] layer, MapBundle package, string file)
    {
        if (package.ReadBytes(file) is { } bytes)
        {
            MapPackage.FillLayer(layer, bytes);
        }
    }

    private SceneObject MakeRoot()
    {
        var root = new SceneObject(SceneObject.Scene, Super.Scene2DRootName);
        root.Transform.LocalPosition = Vector3.Zero;
        return root;
    }
}

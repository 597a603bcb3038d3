using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Tests.Startup;
using Quorin.Tests.Startup.Config;
using Quorin.Tests.Startup.Loading;

namespace Quorin.Tests.World.Maps;

/// <summary>
/// A headless scene with the asset cache (reads inline), the world object registry of the standard
/// kinds and a scene component, the sample map and monster tables loaded. Packages are put in the
/// cache's data folder. Use only in the static-state collection; disposing puts the statics back.
/// </summary>
internal sealed class MapLoadingFixture : IDisposable
{
    public MapLoadingFixture()
    {
        Loader.LoadMapConfig(SampleConfig.Root("MapConfig.xml"));
        Loader.LoadMonsters(SampleConfig.Root("Monster.xml"));
        Loader.LoadNPCs(SampleConfig.Root("Npc.xml"));
        Registry = new SceneObject(Assets.Host.Scene, "QNObjectsManager").AddComponent<QNObjectsManager>();
        Registry.Renders = QNObjectsManager.StandardRenders();
        Scene = new SceneObject(Assets.Host.Scene, "GScene").AddComponent<GScene>();
        Assets.Host.Step();
    }

    public AssetCacheFixture Assets { get; } = new();

    public QNResourceManager Cache => Assets.Cache;

    public QNObjectsManager Registry { get; }

    public GScene Scene { get; }

    public List<string> Log => Assets.Log;

    /// <summary>The package of a sample map as the content builder built it.</summary>
    public static string BuiltPackage(string code) => Path.Combine(BuiltSampleContent.Folder, "Data", MapPackage.Folder, code + ".respak");

    /// <summary>Copies the built package of a sample map into the data folder; returns its path there.</summary>
    public string InstallSample(string code)
    {
        var path = Path.Combine(Assets.DataFolder, "Data", MapPackage.Folder, code + ".respak");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(BuiltPackage(code), path, overwrite: true);
        return path;
    }

    /// <summary>Writes a package for map code <paramref name="code"/> into the data folder.</summary>
    public void Install(string code, ResPakWriter package) => Assets.Download(MapPackage.Folder + "/" + code + ".respak", package);

    /// <summary>Loads map <paramref name="mapCode"/> into the scene and steps a frame.</summary>
    public GMapData Load(int mapCode)
    {
        Scene.MapCode = mapCode;
        Scene.LoadMapData();
        Assets.Host.Step();
        return Scene.CurrentMapData!;
    }

    public void Dispose()
    {
        foreach (var root in Assets.Host.Scene.RootObjects.ToArray())
        {
            if (root != Cache.SceneObject)
            {
                root.Destroy();
            }
        }

        Assets.Host.Step();
        Assets.Dispose();
        QNObjectsManager.ClearInstance();
        LoaderTables.ResetSampleTables();
        Global.Reset();
    }
}

using System.Collections;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Tests.Engine.Platform;

namespace Quorin.Tests.Startup;

/// <summary>
/// An asset cache in a headless scene, over a fresh data folder and content folder, with the
/// shipped cipher keys and the debug log captured. Reads run inline (on the main thread) unless a
/// test gives the cache another worker. Use only in the static-state collection.
/// </summary>
internal sealed class AssetCacheFixture : IDisposable
{
    /// <summary>Seconds of one frame: exact in binary, so pass times are exact.</summary>
    public const double Frame = 0.25;

    private readonly TempFolder _folder = new();

    public AssetCacheFixture()
    {
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
        Cache = new SceneObject(Host.Scene, "QNResourceManager").AddComponent<QNResourceManager>();
        Cache.Paths = new ResourcePaths(DataFolder, ContentFolder);
        Cache.RunOffMainThread = work => work();
    }

    public HeadlessHost Host { get; } = new();

    public QNResourceManager Cache { get; }

    public string Root => _folder.Path;

    public string DataFolder => _folder.File("data");

    public string ContentFolder => _folder.File("content");

    public List<string> Log { get; } = [];

    /// <summary>A package of one atlas "x" with the sprites "s0", "s1", "s2" (in that order, not by name) and a text "t".</summary>
    public static ResPakWriter SheetPackage()
    {
        var writer = new ResPakWriter();
        writer.AddSpriteAtlas("x", PngEncoder.FromPixels(12, 4, (_, _) => 0xFFFFFFFF),
        [
            new SpriteRect("s2", 0, 0, 4, 4, 0.5f, 0.5f),
            new SpriteRect("s0", 4, 0, 4, 4, 0.5f, 0.5f),
            new SpriteRect("s1", 8, 0, 4, 4, 0.5f, 0.5f),
        ]);
        writer.AddText("t", "văn bản");
        return writer;
    }

    /// <summary>Writes a package as shipped content ("Data/{name}" under the content folder); returns its path.</summary>
    public string Ship(string name, ResPakWriter? package = null, bool enciphered = false) =>
        Write(Path.Combine(ContentFolder, "Data"), name, package, enciphered);

    /// <summary>Writes a package as a downloaded copy ("Data/{name}" under the data folder).</summary>
    public string Download(string name, ResPakWriter? package = null) =>
        Write(Path.Combine(DataFolder, "Data"), name, package, enciphered: false);

    public void StepSeconds(double seconds) => Host.StepFrames((int)Math.Round(seconds / Frame), Frame);

    /// <summary>Starts a routine on an object of its own and returns it.</summary>
    public Routine Run(IEnumerator routine) => new SceneObject(Host.Scene, "Requester").StartRoutine(routine);

    public int CountOf(string bundleName) => Cache.Cache_AssetBundles[bundleName].ReferenceCount;

    public void Dispose()
    {
        Cache.SceneObject.Destroy();
        Host.Step();
        QNDebug.LineWritten -= Record;
        QNDebug.EnableDebug = false;
        QNResourceCrypto.ClearKeys();
        _folder.Dispose();
    }

    private static string Write(string folder, string name, ResPakWriter? package, bool enciphered)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PackageFile.Encode(package ?? SheetPackage(), enciphered));
        return path;
    }

    private void Record(QNDebugLevel level, string line)
    {
        lock (Log)
        {
            Log.Add(line);
        }
    }
}

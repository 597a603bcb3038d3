using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.UI.Kit;

namespace Quorin.Tests.Startup.Loading;

/// <summary>
/// A headless scene for the configuration loader: the kit's canvas (for the failure box), an asset
/// cache over an empty data folder and a content folder (the built sample content unless a test gives
/// its own), the shipped cipher keys, reads run inline, and the debug log recorded. Disposing it puts
/// back every table and static it touched. Use only in the static-state collection.
/// </summary>
internal sealed class ConfigLoadingScene : IDisposable
{
    private readonly TempFolder _data = new();

    public ConfigLoadingScene(string? contentFolder = null)
    {
        LoaderTables.Reset();
        AppLifetime.Reset();
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        Kit = new KitScene();
        ContentFolder = contentFolder ?? BuiltSampleContent.Folder;
        Cache = new SceneObject(Kit.Host.Scene, "QNResourceManager").AddComponent<QNResourceManager>();
        Cache.Paths = new ResourcePaths(_data.Path, ContentFolder);
        Cache.RunOffMainThread = work => work();
    }

    public KitScene Kit { get; }

    public QNResourceManager Cache { get; }

    public string ContentFolder { get; }

    public SceneManager Scene => Kit.Host.Scene;

    /// <summary>The warning, error and exception lines logged so far.</summary>
    public List<string> Problems => Kit.Log.Where(line => line.Level != QNDebugLevel.Log).Select(line => line.Text).ToList();

    /// <summary>A loader on its own "LoadConfig" object, as the window makes it.</summary>
    public LoadConfig AddLoader(Action<int, string>? onReport = null, Action? onFinish = null) =>
        new SceneObject(Scene, LoadConfig.ObjectName).AddComponent(new LoadConfig
        {
            OnProgressBarReport = onReport,
            OnLoadFinish = onFinish,
        });

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Kit.Step();
            if (done())
            {
                return frame;
            }
        }

        throw new TimeoutException($"Not done after {maxFrames} frames. Logged: {string.Join(" | ", Problems)}");
    }

    public void Dispose()
    {
        foreach (var root in Scene.RootObjects.ToList())
        {
            root.Destroy();
        }

        Kit.Step();
        Kit.Dispose();
        QNResourceCrypto.ClearKeys();
        AppLifetime.Reset();
        LoaderTables.Reset();
        _data.Dispose();
    }
}

using System.Diagnostics;
using System.IO.Compression;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Sandbox.Content;

namespace Quorin.Tests.Startup.Updates;

/// <summary>
/// A client's folders (data and shipped), the sandbox content server in-process on a free port
/// serving its own folder, a headless scene to run step objects in, and builders of the version
/// files, update lists and archives the server and the client hold.
/// </summary>
internal sealed class ContentServerFixture : IAsyncDisposable
{
    public const string Device = "android";
    public const string ListName = "UpdateList.xml";
    public const string LoadingScreenName = "loading.png";

    private readonly string _root;

    private ContentServerFixture(string root, SandboxWebServer server, ContentLimits limits)
    {
        _root = root;
        Server = server;
        Folders = new DataFolders(Path.Combine(root, "data"), Path.Combine(root, "shipped"));
        Directory.CreateDirectory(Folders.DataPath);
        Directory.CreateDirectory(Folders.ContentPath);
        Directory.CreateDirectory(ServerZipFolder);
        Web = new ContentWeb(limits);
        Environment = new ContentEnvironment(Folders, Web, Device);
    }

    public SandboxWebServer Server { get; }

    public SandboxContentFaults Faults => Server.Faults;

    public DataFolders Folders { get; }

    public ContentWeb Web { get; }

    public ContentEnvironment Environment { get; }

    public HeadlessHost Host { get; } = new();

    public string ServerDeviceFolder => Path.Combine(_root, "server", Device);

    public string ServerZipFolder => Path.Combine(ServerDeviceFolder, "Zip");

    /// <summary>Limits for tests: roomy enough that a busy machine never reaches them by accident.</summary>
    public static ContentLimits TestLimits { get; } = new()
    {
        // Well above what a loopback reply takes even when the whole suite starts at once, and below the
        // 20 s a scene is given to finish.
        ReplyTimeout = TimeSpan.FromSeconds(15),
        DownloadIdleTimeout = TimeSpan.FromSeconds(10),
        CountryLookupTimeout = TimeSpan.FromSeconds(5),
    };

    /// <summary>As <see cref="TestLimits"/> with an idle limit short enough that a stalled download ends within a test.</summary>
    public static ContentLimits StallLimits { get; } = TestLimits with { DownloadIdleTimeout = TimeSpan.FromMilliseconds(400) };

    private readonly List<ContentWeb> _otherWebs = [];

    public static async Task<ContentServerFixture> StartAsync(ContentLimits? limits = null)
    {
        var root = Directory.CreateTempSubdirectory("quorin-content-").FullName;
        var server = await SandboxWebServer.StartAsync(new SandboxContentOptions { ContentFolder = Path.Combine(root, "server") });
        return new ContentServerFixture(root, server, limits ?? TestLimits);
    }

    /// <summary>A complete configuration pointing at the server, with the given versions and loading-screen checksum.</summary>
    public GameInfo MakeGameInfo(string version = "10", string resourceVersion = "5", string loadingScreenMD5 = "abc") => new()
    {
        URL = Server.BaseUrl,
        CdnUrl = Server.BaseUrl,
        CdnUrlWorld = Server.BaseUrl + "world/",
        UrlIp = Server.BaseUrl + "ip/country",
        CheckIp = "True",
        Name = "1.0." + version,
        Version = version,
        ResourceName = "r" + resourceVersion,
        ResourceVersion = resourceVersion,
        LoadingScreenFileName = LoadingScreenName,
        LoadingScreenMD5Checksum = loadingScreenMD5,
        GameIoSURL = "https://store.example/ios",
        GameAndroidURL = "https://store.example/android",
        NewVersionHint = "Có phiên bản mới",
        PushVoiceUrl = Server.BaseUrl + "voice/push",
        GetVoiceUrl = Server.BaseUrl + "voice/get",
        ServerListURL = Server.BaseUrl + "servers",
        ServerListBackUpURL = Server.BaseUrl + "servers2",
        VerifyAccountSDK = Server.BaseUrl + "verify",
        LoginAccountSDK = Server.BaseUrl + "login",
        RegisterAccountSDK = Server.BaseUrl + "register",
        FileUpdateURL = ListName,
        WebIdURL = Server.BaseUrl + "web",
        RechargeUserURL = Server.BaseUrl + "recharge",
        WealcomeTitle = "Chào mừng",
        WealcomeText = "Chào mừng bạn",
        AccName = "acc",
        BanNum = "0",
        BanID = "0",
        BanName = "",
        StatusBan = "0",
        Level = 1,
    };

    public void WriteShipped(GameInfo info) => info.SaveTo(Path.Combine(Folders.ContentPath, LoadVersion.VersionFile));

    public void WriteSaved(GameInfo info) => info.SaveTo(Path.Combine(Folders.DataPath, LoadVersion.VersionFile));

    public void WriteServer(GameInfo info) => info.SaveTo(Path.Combine(ServerDeviceFolder, LoadVersion.VersionFile));

    public void WriteServerList(UpdateFiles list) => list.SaveTo(Path.Combine(ServerDeviceFolder, ListName));

    public void WriteLocalList(UpdateFiles list) => list.SaveTo(Path.Combine(Folders.DataPath, ListName));

    /// <summary>The local list on disk, or null when there is none.</summary>
    public UpdateFiles? ReadLocalList()
    {
        var path = Path.Combine(Folders.DataPath, ListName);
        return File.Exists(path) ? UpdateFiles.Parse(File.ReadAllBytes(path)) : null;
    }

    /// <summary>Puts a plain file on the server and returns its list entry.</summary>
    public UpdateFile AddServerFile(int id, string name, byte[] bytes, bool isEncryption = false)
    {
        File.WriteAllBytes(Path.Combine(ServerZipFolder, name), bytes);
        return new UpdateFile { ID = id, FileName = name, FileSize = bytes.Length, IsEncryption = isEncryption, MD5 = ContentChecksum.MD5Hex(bytes) };
    }

    /// <summary>Puts an archive of the given entries on the server and returns its list entry.</summary>
    public UpdateZipFile AddServerArchive(int id, string name, bool isFirstDownload, params (string Name, byte[] Data)[] entries)
    {
        var bytes = Archive(entries);
        File.WriteAllBytes(Path.Combine(ServerZipFolder, name), bytes);
        return new UpdateZipFile
        {
            ID = id,
            FileName = name,
            FileSize = bytes.Length,
            Flag = 3,
            IsMap = false,
            IsFirstDownload = isFirstDownload,
            MD5 = ContentChecksum.MD5Hex(bytes),
        };
    }

    /// <summary>A zip archive of the entries; a name ending in "/" is a folder entry.</summary>
    public static byte[] Archive(params (string Name, byte[] Data)[] entries)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
                if (!name.EndsWith('/'))
                {
                    using var stream = entry.Open();
                    stream.Write(data);
                }
            }
        }

        return buffer.ToArray();
    }

    public static byte[] Bytes(int length, int seed = 1)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A new scene object with the component <typeparamref name="T"/>; it first runs at the next frame.</summary>
    public T Add<T>()
        where T : Component, new() => new SceneObject(Host.Scene, typeof(T).Name).AddComponent<T>();

    public QNDownloadManager AddDownloadManager()
    {
        var manager = Add<QNDownloadManager>();
        manager.Environment = Environment;
        return manager;
    }

    /// <summary>Makes <paramref name="manager"/> download under <see cref="StallLimits"/>.</summary>
    public void UseStallLimits(QNDownloadManager manager) => UseLimits(manager, StallLimits);

    /// <summary>Makes <paramref name="manager"/> download under <paramref name="limits"/>.</summary>
    public void UseLimits(QNDownloadManager manager, ContentLimits limits)
    {
        var web = new ContentWeb(limits);
        _otherWebs.Add(web);
        manager.Environment = new ContentEnvironment(Folders, web, Device);
    }

    /// <summary>
    /// Steps frames of <paramref name="frameSeconds"/> (frame time, so routine waits pass quickly)
    /// until <paramref name="done"/> holds, giving the thread pool a moment between frames; fails
    /// after 20 s of real time.
    /// </summary>
    public void RunUntil(Func<bool> done, double frameSeconds = 0.1)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new TimeoutException("The scene did not reach the expected state.");
            }

            Host.Step(frameSeconds);
            Thread.Sleep(1);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Web.Dispose();
        _otherWebs.ForEach(web => web.Dispose());
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

using System.IO.Compression;
using Quorin.Client.Startup;
using Quorin.Engine.Graphics;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// What the content server serves and the client's own version record:
/// <list type="bullet">
/// <item><c>ContentServer/{device}/Zip/Data.zip</c>: every package built under <c>Data/</c>, one
/// archive downloaded at the first start and unpacked into the data folder;</item>
/// <item><c>ContentServer/{device}/Zip/LoadingScreen.png</c>: the loading-screen picture;</item>
/// <item><c>ContentServer/{device}/UpdateList.xml</c> naming the archive, and
/// <c>ContentServer/{device}/Version.xml</c> whose addresses are <c>{{BaseUrl}}</c>, which the
/// sandbox's content server replaces with its own address;</item>
/// <item><c>Version.xml</c> and an empty <c>UpdateList.xml</c> at the root: the copies the client
/// ships, one resource version behind the server's, pointing at <see cref="ContentBuildContext.BaseUrl"/>.</item>
/// </list>
/// It runs after every package step.
/// </summary>
public sealed class ContentServerStep : IContentStep
{
    public const string ServerFolder = "ContentServer";
    public const string DeviceFolder = "android";
    public const string ArchiveName = "Data.zip";
    public const string LoadingScreenName = "LoadingScreen.png";
    public const string UpdateListName = "UpdateList.xml";
    public const string BaseUrlToken = "{{BaseUrl}}";
    public const string ShippedResourceVersion = "1";
    public const string ServedResourceVersion = "2";

    // Archive entries carry a fixed time so the same packages always give the same archive.
    private static readonly DateTimeOffset EntryTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public string Name => "content server";

    public void Run(ContentBuildContext context)
    {
        var zipFolder = ServerFolder + "/" + DeviceFolder + "/Zip/";
        var archive = WriteArchive(context, zipFolder + ArchiveName, context.Files.Where(f => f.RelativePath.StartsWith("Data/", StringComparison.Ordinal)).ToList());
        var loadingScreen = context.WriteFile(zipFolder + LoadingScreenName, DrawLoadingScreen());

        var served = new UpdateFiles
        {
            ZipFiles =
            [
                new UpdateZipFile { ID = 1, FileName = ArchiveName, FileSize = checked((int)archive.Size), MD5 = archive.Md5, IsFirstDownload = true },
            ],
        };
        context.WriteFile(ServerFolder + "/" + DeviceFolder + "/" + UpdateListName, served.ToFileBytes());
        context.WriteFile(ServerFolder + "/" + DeviceFolder + "/" + LoadVersion.VersionFile, MakeGameInfo(BaseUrlToken, ServedResourceVersion, loadingScreen.Md5).ToFileBytes());

        context.WriteFile(LoadVersion.VersionFile, MakeGameInfo(context.BaseUrl, ShippedResourceVersion, loadingScreen.Md5).ToFileBytes());
        context.WriteFile(UpdateListName, new UpdateFiles().ToFileBytes());
        context.Log.WriteLine($"  {zipFolder}{ArchiveName} {archive.Md5} {archive.Size}");
    }

    /// <summary>The version record of the sample deployment, every address under <paramref name="baseUrl"/>.</summary>
    public static GameInfo MakeGameInfo(string baseUrl, string resourceVersion, string loadingScreenMd5) => new()
    {
        URL = baseUrl,
        CdnUrl = baseUrl,
        CdnUrlWorld = baseUrl + "world/",
        UrlIp = baseUrl + "ip/country",
        CheckIp = "True",
        Name = "1.0",
        Version = "1",
        ResourceName = "1.0." + resourceVersion,
        ResourceVersion = resourceVersion,
        LoadingScreenFileName = LoadingScreenName,
        LoadingScreenMD5Checksum = loadingScreenMd5,
        GameIoSURL = baseUrl + "store/ios",
        GameAndroidURL = baseUrl + "store/android",
        NewVersionHint = "Đã có phiên bản mới của trò chơi, hãy cập nhật để tiếp tục.",
        PushVoiceUrl = baseUrl + "voice/push",
        GetVoiceUrl = baseUrl + "voice/get",
        ServerListURL = baseUrl + "account/servers",
        ServerListBackUpURL = baseUrl + "account/servers-backup",
        VerifyAccountSDK = baseUrl + "account/verify",
        LoginAccountSDK = baseUrl + "account/login",
        RegisterAccountSDK = baseUrl + "account/register",
        FileUpdateURL = UpdateListName,
        WebIdURL = baseUrl + "web",
        RechargeUserURL = baseUrl + "recharge/order",
        WealcomeTitle = "Chào mừng",
        WealcomeText = "Chào mừng bạn đến với Quorin!",
        AccName = string.Empty,
        BanNum = "0",
        BanID = "0",
        BanName = string.Empty,
        StatusBan = "0",
        Level = 0,
    };

    private static BuiltFile WriteArchive(ContentBuildContext context, string relativePath, IReadOnlyList<BuiltFile> files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in files.OrderBy(f => f.RelativePath, StringComparer.Ordinal))
            {
                // Packages hold compressed pictures already: the quickest compression saves nearly as much as the strongest.
                var entry = zip.CreateEntry(file.RelativePath, file.RelativePath.EndsWith(".respak", StringComparison.Ordinal) ? CompressionLevel.Fastest : CompressionLevel.Optimal);
                entry.LastWriteTime = EntryTime;
                using var input = File.OpenRead(context.OutputPath(file.RelativePath));
                using var output = entry.Open();
                input.CopyTo(output);
            }
        }

        return context.WriteFile(relativePath, bytes.ToArray());
    }

    // A dark blue ground that lightens towards the middle, with a gold rule across it.
    private static byte[] DrawLoadingScreen() =>
        PngEncoder.FromPixels(320, 180, (x, y) =>
        {
            if (y is >= 88 and < 92 && x is >= 60 and < 260)
            {
                return 0xE8C25AFFu;
            }

            var light = 1.0 - (Math.Abs(y - 90) / 90.0);
            var blue = (uint)(40 + (50 * light));
            var green = (uint)(20 + (25 * light));
            return (12u << 24) | (green << 16) | (blue << 8) | 0xFF;
        });
}

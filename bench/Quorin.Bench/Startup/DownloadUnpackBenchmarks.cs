using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using Quorin.Client.Startup;
using Quorin.Sandbox.Content;

namespace Quorin.Bench.Startup;

/// <summary>
/// Downloading and unpacking a set of resource archives from the sandbox content server on
/// loopback: our path (the download worker streaming into a file through its 2000-byte buffer
/// with the size and MD5 checks, then <see cref="QNZipFileManager.UnZipFile(string, string)"/>
/// with its name and CRC checks) against a bare <see cref="HttpClient"/> copy to a file plus
/// <see cref="ZipFile.ExtractToDirectory(string, string, bool)"/> of the same archives. The
/// archives hold half-compressible data (a 16-symbol alphabet), 10 MB per archive on the wire.
/// </summary>
[MemoryDiagnoser]
public class DownloadUnpackBenchmarks
{
    private const int ArchiveBytes = 10 * 1024 * 1024;

    private string _root = string.Empty;
    private SandboxWebServer _server = null!;
    private ContentWeb _web = null!;
    private HttpClient _bare = null!;
    private List<UpdateZipFile> _archives = new();

    /// <summary>Megabytes of archives on the wire.</summary>
    [Params(10, 50)]
    public int TotalMegabytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("quorin-bench-").FullName;
        var zipFolder = Path.Combine(_root, "server", "android", "Zip");
        Directory.CreateDirectory(zipFolder);
        var random = new Random(7);
        for (int i = 0; i < TotalMegabytes * 1024 * 1024 / ArchiveBytes; i++)
        {
            var name = $"set{i}.zip";
            var path = Path.Combine(zipFolder, name);
            WriteArchive(path, random);
            _archives.Add(new UpdateZipFile { ID = i, FileName = name, FileSize = (int)new FileInfo(path).Length, MD5 = ContentChecksum.FileMD5Hex(path), IsFirstDownload = true });
        }

        _server = SandboxWebServer.StartAsync(new SandboxContentOptions { ContentFolder = Path.Combine(_root, "server") }).GetAwaiter().GetResult();
        _web = new ContentWeb();
        _bare = new HttpClient();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _web.Dispose();
        _bare.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public async Task<int> HttpClientCopyAndExtract()
    {
        var output = Fresh("bare");
        foreach (var archive in _archives)
        {
            var file = Path.Combine(output, archive.FileName);
            await using (var body = await _bare.GetStreamAsync(Url(archive)))
            await using (var target = File.Create(file))
            {
                await body.CopyToAsync(target);
            }

            ZipFile.ExtractToDirectory(file, output, overwriteFiles: true);
            File.Delete(file);
        }

        return _archives.Count;
    }

    [Benchmark]
    public async Task<int> DownloaderAndQNZipFileManager()
    {
        var output = Fresh("ours");
        foreach (var archive in _archives)
        {
            var file = Path.Combine(output, "Temp", archive.FileName);
            var handler = new DownloadHandlerToFile(file) { ExpectedSize = archive.FileSize, ExpectedMD5 = archive.MD5 };
            var outcome = await InnerDownloader.RunAsync(_web.Client, Url(archive), handler, TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(10), CancellationToken.None);
            if (outcome.Error is not null || !QNZipFileManager.UnZipFile(file, output))
            {
                throw new InvalidOperationException("The download or unpacking failed: " + outcome.Error);
            }

            File.Delete(file);
        }

        return _archives.Count;
    }

    private string Url(UpdateZipFile archive) => $"{_server.BaseUrl}android/Zip/{archive.FileName}";

    private string Fresh(string name)
    {
        var folder = Path.Combine(_root, name);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>An archive of about <see cref="ArchiveBytes"/>: entries of 16-symbol text, which deflate halves.</summary>
    private static void WriteArchive(string path, Random random)
    {
        using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        var block = new byte[1024 * 1024];
        for (int entry = 0; entry < 20; entry++)
        {
            using var stream = archive.CreateEntry($"Data/Pack{entry}.respak", CompressionLevel.SmallestSize).Open();
            for (int i = 0; i < block.Length; i++)
            {
                block[i] = (byte)('a' + random.Next(16));
            }

            stream.Write(block);
        }
    }
}

using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using Quorin.Client.Startup;
using Quorin.Engine.Platform;
using Quorin.Engine.Resources;
using Quorin.Network;

namespace Quorin.ContentBuilder;

/// <summary>
/// What the steps of one build share: the source and output folders, the protocol settings (for the
/// cipher keys, loaded when first needed), the log, and the list of files written so far.
/// </summary>
public sealed class ContentBuildContext
{
    private readonly Func<ProtocolSettings> _loadSettings;
    private readonly SortedDictionary<string, BuiltFile> _files = new(StringComparer.Ordinal);
    private ProtocolSettings? _settings;

    public ContentBuildContext(string sourceFolder, string outputFolder, TextWriter log, Func<ProtocolSettings> loadSettings)
    {
        SourceFolder = Path.GetFullPath(sourceFolder);
        OutputFolder = Path.GetFullPath(outputFolder);
        Log = log ?? throw new ArgumentNullException(nameof(log));
        _loadSettings = loadSettings ?? throw new ArgumentNullException(nameof(loadSettings));
    }

    public string SourceFolder { get; }

    public string OutputFolder { get; }

    public TextWriter Log { get; }

    /// <summary>The address the built client's shipped version record points at (the sandbox by default).</summary>
    public string BaseUrl { get; init; } = DefaultBaseUrl;

    public const string DefaultBaseUrl = "http://127.0.0.1:4500/";

    /// <summary>The protocol settings, loaded when first asked for.</summary>
    public ProtocolSettings Settings => _settings ??= _loadSettings();

    /// <summary>Every file written so far, by path.</summary>
    public IReadOnlyCollection<BuiltFile> Files => _files.Values;

    /// <summary>The full path of a '/'-separated name under the output folder; refuses a name that would leave it.</summary>
    public string OutputPath(string relativePath) => Inside(OutputFolder, relativePath);

    /// <summary>The full path of a '/'-separated name under the source folder.</summary>
    public string SourcePath(string relativePath) => Inside(SourceFolder, relativePath);

    /// <summary>Writes a file under the output folder (see <see cref="Store"/>) and records it.</summary>
    public BuiltFile WriteFile(string relativePath, byte[] bytes)
    {
        var file = Store(relativePath, bytes);
        _files[relativePath] = file;
        return file;
    }

    /// <summary>
    /// Draws the plain packages of <paramref name="jobs"/> and writes them, on every core; the list of
    /// files is sorted by path, so the output does not depend on how the work was shared out. Logs
    /// one line for them all: how many and their size.
    /// </summary>
    /// <exception cref="InvalidDataException">Two jobs name the same package.</exception>
    public IReadOnlyList<BuiltFile> WritePackages<T>(string what, IReadOnlyList<T> jobs, Func<T, (string RelativePath, ResPakWriter Package)> draw)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(draw);
        var files = new BuiltFile[jobs.Count];
        try
        {
            Parallel.For(0, jobs.Count, index =>
            {
                var (relativePath, package) = draw(jobs[index]);
                files[index] = Store(relativePath, PackageFile.Encode(package, enciphered: false));
            });
        }
        catch (AggregateException exception)
        {
            // The first fault as it was thrown, so that the command line reports it like any other.
            ExceptionDispatchInfo.Capture(exception.InnerExceptions[0]).Throw();
        }

        foreach (var file in files)
        {
            if (!_files.TryAdd(file.RelativePath, file))
            {
                throw new InvalidDataException($"The package '{file.RelativePath}' is built twice.");
            }
        }

        Log.WriteLine($"  {what}: {files.Length} packages, {files.Sum(file => file.Size).ToString(CultureInfo.InvariantCulture)} bytes");
        return files;
    }

    /// <summary>Writes a package, plain or in the enciphered "/spenc" form, and records it.</summary>
    public BuiltFile WritePackage(string relativePath, ResPakWriter package, bool enciphered)
    {
        if (enciphered)
        {
            // The second key comes with the settings.
            CipherKeys.Apply(Settings);
        }

        var file = WriteFile(relativePath, PackageFile.Encode(package, enciphered));
        Log.WriteLine($"  {file.RelativePath} {file.Md5} {file.Size}");
        return file;
    }

    /// <summary>
    /// Writes a file under the output folder without recording it. The bytes go to a temporary file
    /// renamed over the old one, so a reader never sees half a file; they are not flushed to the disk
    /// one by one, which for thousands of small packages would take most of the build's time (the
    /// output is rebuilt from its sources whenever in doubt).
    /// </summary>
    private BuiltFile Store(string relativePath, byte[] bytes)
    {
        var path = OutputPath(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + AtomicFile.TempSuffix;
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
        return new BuiltFile(relativePath, Convert.ToHexString(MD5.HashData(bytes)), bytes.LongLength);
    }

    /// <summary>Records a file already written under the output folder, with its MD5 and size.</summary>
    public BuiltFile Record(string relativePath)
    {
        var path = OutputPath(relativePath);
        var file = new BuiltFile(relativePath, QNResourceCrypto.CalculateMD5(path), new FileInfo(path).Length);
        _files[relativePath] = file;
        return file;
    }

    private static string Inside(string root, string relativePath) =>
        ResourcePaths.Combine(root, relativePath) ?? throw new ArgumentException($"The name '{relativePath}' would leave its folder.", nameof(relativePath));
}

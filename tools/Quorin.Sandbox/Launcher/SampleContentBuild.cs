using System.Globalization;
using System.Security.Cryptography;

namespace Quorin.Sandbox.Launcher;

/// <summary>
/// Builds the sample content of the repository (content/) into <c>out/content</c> with the content
/// builder, its shipped version record pointing at the sandbox's web port. The client reads that
/// folder as its content, and the content server serves its <c>ContentServer</c> folder.
/// <para>A build leaves a note beside its output (<c>out/content.build</c>, see
/// <see cref="BuildStamp"/>): the digest of its inputs (content/, the builder's code and the code of
/// every project it uses, since the art is drawn by code, and the build's arguments) and the
/// fingerprint of the file list it wrote. <see cref="EnsureBuiltAsync"/> skips the build while both
/// still match.</para>
/// </summary>
public sealed class SampleContentBuild
{
    public const string BuilderProject = "tools/Quorin.ContentBuilder/Quorin.ContentBuilder.csproj";
    public const string ServedFolderName = "ContentServer";
    public const string SourceFolderName = "content";
    public const string SkippedMessage = "The sample content is unchanged since its last build: the build was skipped.";

    /// <summary>The list the builder writes last, one line per file built: path, MD5, size, tab-separated.</summary>
    public const string FileListName = "content-files.txt";

    public SampleContentBuild(string repositoryRoot, int webPort)
    {
        RepositoryRoot = repositoryRoot;
        BaseUrl = "http://127.0.0.1:" + ClientLauncher.Port(webPort) + "/";
        OutputFolder = Path.Combine(repositoryRoot, "out", "content");
    }

    public string RepositoryRoot { get; }

    public string BaseUrl { get; }

    /// <summary>The content folder the client is given.</summary>
    public string OutputFolder { get; }

    /// <summary>The folder the content server serves.</summary>
    public string ServedFolder => Path.Combine(OutputFolder, ServedFolderName);

    /// <summary>The note the last build left beside its output.</summary>
    public string StampPath => OutputFolder + ".build";

    public IReadOnlyList<string> BuildArguments() =>
    [
        "run",
        "--project",
        Path.Combine(RepositoryRoot, BuilderProject),
        "-c",
        "Release",
        "--",
        "build",
        Path.Combine(RepositoryRoot, SourceFolderName),
        OutputFolder,
        "--base-url",
        BaseUrl,
    ];

    /// <summary>What the output depends on: the sources, the builder with every project it uses, and the build's arguments.</summary>
    public BuildInputs Inputs() =>
        new BuildInputs(RepositoryRoot).AddFolder(SourceFolderName).AddProject(BuilderProject).AddArguments(BuildArguments());

    /// <summary>Runs the builder; true when it built the content.</summary>
    public async Task<bool> RunAsync(CancellationToken cancellation) =>
        await ClientLauncher.RunDotnetAsync(RepositoryRoot, BuildArguments(), cancellation) == 0;

    /// <summary>
    /// Builds the content unless its inputs are the same as at the last build and the output is as
    /// that build left it, which one line on <paramref name="log"/> tells. True when the content is there.
    /// </summary>
    public async Task<bool> EnsureBuiltAsync(TextWriter log, CancellationToken cancellation)
    {
        var stamp = new BuildStamp(StampPath);
        var inputs = Inputs().Digest();
        if (stamp.Matches(inputs, _ => OutputFingerprint()))
        {
            log.WriteLine(SkippedMessage);
            return true;
        }

        log.WriteLine("Building the sample content into " + OutputFolder);
        stamp.Clear();
        if (!await RunAsync(cancellation))
        {
            return false;
        }

        if (OutputFingerprint() is { } output)
        {
            stamp.Write(inputs, output);
        }

        return true;
    }

    /// <summary>The SHA-256 of the file list while every file it lists is there with its size; null otherwise.</summary>
    public string? OutputFingerprint()
    {
        var list = Path.Combine(OutputFolder, FileListName);
        try
        {
            if (!File.Exists(list))
            {
                return null;
            }

            var bytes = File.ReadAllBytes(list);
            foreach (var line in File.ReadAllLines(list))
            {
                var fields = line.Split('\t');
                if (fields.Length != 3
                    || !long.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                    || new FileInfo(Path.Combine(OutputFolder, fields[0])) is not { Exists: true } file
                    || file.Length != size)
                {
                    return null;
                }
            }

            return Convert.ToHexString(SHA256.HashData(bytes));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

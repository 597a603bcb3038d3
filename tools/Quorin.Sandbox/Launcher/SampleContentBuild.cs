namespace Quorin.Sandbox.Launcher;

/// <summary>
/// Builds the sample content of the repository (content/) into <c>out/content</c> with the content
/// builder, its shipped version record pointing at the sandbox's web port. The client reads that
/// folder as its content, and the content server serves its <c>ContentServer</c> folder.
/// </summary>
public sealed class SampleContentBuild
{
    public const string BuilderProject = "tools/Quorin.ContentBuilder/Quorin.ContentBuilder.csproj";
    public const string ServedFolderName = "ContentServer";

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

    public IReadOnlyList<string> BuildArguments() =>
    [
        "run",
        "--project",
        Path.Combine(RepositoryRoot, BuilderProject),
        "-c",
        "Release",
        "--",
        "build",
        Path.Combine(RepositoryRoot, "content"),
        OutputFolder,
        "--base-url",
        BaseUrl,
    ];

    /// <summary>Runs the builder; true when it built the content.</summary>
    public async Task<bool> RunAsync(CancellationToken cancellation) =>
        await ClientLauncher.RunDotnetAsync(RepositoryRoot, BuildArguments(), cancellation) == 0;
}

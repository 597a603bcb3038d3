using System.Security.Cryptography;
using System.Text;

namespace Quorin.Sandbox.Launcher;

/// <summary>
/// Builds the client from the repository's source (Release) and tells where its assembly is, so the
/// launcher starts it directly. Like the sample content, a build leaves a note beside its output
/// (<c>out/client.build</c>, see <see cref="BuildStamp"/>): the digest of the client's inputs (its
/// project and every project it uses, content/ whose fonts and settings it ships, the build's
/// arguments), the fingerprint of the assemblies the build left and the assembly's path. While they
/// still match, the build and its seconds of checking are skipped.
/// </summary>
public sealed class ClientBuild
{
    public const string ClientProject = ClientLauncher.ClientProject;
    public const string SkippedMessage = "The client is unchanged since its last build: the build was skipped.";
    public const string AssemblyKey = "assembly";

    public ClientBuild(string repositoryRoot)
    {
        RepositoryRoot = repositoryRoot;
    }

    public string RepositoryRoot { get; }

    public string StampPath => Path.Combine(RepositoryRoot, "out", "client.build");

    public IReadOnlyList<string> BuildArguments() =>
        ["build", Path.Combine(RepositoryRoot, ClientProject), "-c", "Release", "-nologo", "-v", "quiet"];

    /// <summary>Asks the project where its built assembly goes, without building.</summary>
    public IReadOnlyList<string> TargetPathArguments() =>
        ["msbuild", Path.Combine(RepositoryRoot, ClientProject), "-p:Configuration=Release", "-nologo", "-getProperty:TargetPath"];

    public BuildInputs Inputs() =>
        new BuildInputs(RepositoryRoot).AddFolder(SampleContentBuild.SourceFolderName).AddProject(ClientProject).AddArguments(BuildArguments());

    /// <summary>
    /// The path of the client's assembly, built now unless the last build's note still matches (one
    /// line on <paramref name="log"/> then tells it was skipped); null when the build failed.
    /// </summary>
    public async Task<string?> EnsureBuiltAsync(TextWriter log, CancellationToken cancellation)
    {
        var stamp = new BuildStamp(StampPath);
        var inputs = Inputs().Digest();
        if (stamp.Matches(inputs, values => values.TryGetValue(AssemblyKey, out var assembly) ? OutputFingerprint(assembly) : null))
        {
            log.WriteLine(SkippedMessage);
            return stamp.Read()[AssemblyKey];
        }

        log.WriteLine("Building the client");
        stamp.Clear();
        if (await ClientLauncher.RunDotnetAsync(RepositoryRoot, BuildArguments(), cancellation) != 0)
        {
            return null;
        }

        var (exitCode, output) = await ClientLauncher.RunDotnetForOutputAsync(RepositoryRoot, TargetPathArguments(), cancellation);
        var target = output.Trim();
        if (exitCode != 0 || OutputFingerprint(target) is not { } fingerprint)
        {
            log.WriteLine("The client's assembly was not found after its build: " + target);
            return null;
        }

        stamp.Write(inputs, fingerprint, [new(AssemblyKey, target)]);
        return target;
    }

    /// <summary>The digest of the names, sizes and times of the assemblies and settings beside <paramref name="assembly"/>; null when it is not there.</summary>
    public static string? OutputFingerprint(string assembly)
    {
        if (!File.Exists(assembly))
        {
            return null;
        }

        var text = new StringBuilder();
        var folder = Path.GetDirectoryName(assembly)!;
        foreach (var file in Directory.EnumerateFiles(folder).Where(f => f.EndsWith(".dll", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(file);
            text.Append(info.Name).Append('\t').Append(info.Length).Append('\t').Append(info.LastWriteTimeUtc.Ticks).Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}

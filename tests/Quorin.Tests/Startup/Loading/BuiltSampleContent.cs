using Quorin.ContentBuilder;
using Quorin.Network;

namespace Quorin.Tests.Startup.Loading;

/// <summary>
/// The sample content as the content builder builds it (content/ through the default pipeline), made
/// once per test run in a temporary folder and deleted when the run ends. Tests read it, never write it.
/// </summary>
internal static class BuiltSampleContent
{
    private static readonly Lazy<string> Built = new(Build);

    /// <summary>The built content folder ("Data/Config.respak", "Data/Resources/...", "fonts/...").</summary>
    public static string Folder => Built.Value;

    /// <summary>The repository's content/ folder.</summary>
    public static string SourceFolder { get; } = FindSource();

    public static string ConfigSourceFolder => Path.Combine(SourceFolder, "config");

    private static string Build()
    {
        var folder = Directory.CreateTempSubdirectory("quorin-built-content-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        };
        var context = new ContentBuildContext(SourceFolder, folder, TextWriter.Null, () => ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        ContentPipeline.Default().Run(context);
        return folder;
    }

    private static string FindSource()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Quorin.sln")))
            {
                return Path.Combine(directory.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("The repository root (Quorin.sln) was not found above " + AppContext.BaseDirectory);
    }
}

/*
 * Walks up from the test output folder to the nearest ancestor holding the sample documents, then
 * serves them as paths, parsed XML or raw bytes. The search runs once, on first use.
 */
using System.Xml.Linq;

namespace Quorin.Tests.Startup.Config;

/// <summary>The sample configuration documents under content/config, found from the test's output folder.</summary>
internal static class SampleConfig
{
    /// <summary>
    /// Lazy also caches an exception from FindFolder, so later callers get the same failure without
    /// a new search.
    /// </summary>
    private static readonly Lazy<string> Folder = new(FindFolder);

    /// <summary>
    /// System.IO.Path is written in full because this method hides the short name.
    /// </summary>
    public static string Path(string name) => System.IO.Path.Combine(Folder.Value, name);

    /// <summary>
    /// Parses afresh on every call, so a test may edit the returned tree.
    /// </summary>
    public static XElement Root(string name) =>
        XDocument.Load(Path(name), LoadOptions.SetLineInfo).Root ?? throw new InvalidDataException(name + " has no root.");

    public static byte[] Bytes(string name) => File.ReadAllBytes(Path(name));

    private static string FindFolder()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = System.IO.Path.Combine(directory.FullName, "content", "config", "Assets", "Config");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("content/config/Assets/Config was not found above " + AppContext.BaseDirectory);
    }
}

using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;

namespace Quorin.Sandbox.Launcher;

/// <summary>
/// Everything a build's output depends on, as one digest: every file under the folders added (the
/// build output folders bin/ and obj/ left out), the repository's own build settings files, and the
/// build's arguments. A project brings its folder and the folders of every project it references, so
/// a tool whose output is drawn by code rebuilds when that code changes. Any changed, added, removed
/// or renamed file changes the digest.
/// </summary>
public sealed class BuildInputs
{
    /// <summary>Files at the repository root that change how every project builds.</summary>
    public static readonly IReadOnlyList<string> RepositoryBuildFiles =
        ["Directory.Build.props", "Directory.Build.targets", "Directory.Packages.props", "global.json", "NuGet.config", "nuget.config"];

    private static readonly string[] SkippedFolders = ["bin", "obj"];

    private readonly string _root;
    private readonly SortedSet<string> _folders = new(StringComparer.Ordinal);
    private readonly List<string> _arguments = new();

    public BuildInputs(string repositoryRoot)
    {
        _root = Path.GetFullPath(repositoryRoot);
    }

    /// <summary>The folders taken in, relative to the repository with '/' separators, in ordinal order.</summary>
    public IReadOnlyCollection<string> Folders => _folders;

    /// <summary>Takes in every file under <paramref name="folder"/> (relative to the repository).</summary>
    public BuildInputs AddFolder(string folder)
    {
        _folders.Add(Relative(Path.Combine(_root, folder)));
        return this;
    }

    /// <summary>Takes in the folder of <paramref name="projectFile"/> and of every project it references, directly or not.</summary>
    public BuildInputs AddProject(string projectFile)
    {
        var pending = new Stack<string>([Path.GetFullPath(Path.Combine(_root, projectFile))]);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (pending.TryPop(out var project))
        {
            if (!seen.Add(project))
            {
                continue;
            }

            var folder = Path.GetDirectoryName(project)!;
            AddFolder(folder);
            if (!File.Exists(project))
            {
                continue;
            }

            foreach (var reference in XDocument.Load(project).Descendants("ProjectReference"))
            {
                if (reference.Attribute("Include")?.Value is { Length: > 0 } include)
                {
                    pending.Push(Path.GetFullPath(Path.Combine(folder, include.Replace('\\', Path.DirectorySeparatorChar))));
                }
            }
        }

        return this;
    }

    public BuildInputs AddArguments(IEnumerable<string> arguments)
    {
        _arguments.AddRange(arguments);
        return this;
    }

    /// <summary>The digest, upper-case hexadecimal SHA-256 over each file's path and bytes, the build settings files and the arguments.</summary>
    public string Digest()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Files())
        {
            Add(hash, Relative(file));
            Add(hash, File.ReadAllBytes(file));
        }

        foreach (var argument in _arguments)
        {
            Add(hash, "argument");
            Add(hash, argument);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private IEnumerable<string> Files()
    {
        var files = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var folder in _folders)
        {
            var full = Path.Combine(_root, folder);
            if (Directory.Exists(full))
            {
                Collect(full, files);
            }
        }

        foreach (var name in RepositoryBuildFiles)
        {
            var file = Path.Combine(_root, name);
            if (File.Exists(file))
            {
                files.Add(file);
            }
        }

        return files.OrderBy(Relative, StringComparer.Ordinal);
    }

    private static void Collect(string folder, SortedSet<string> files)
    {
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            files.Add(file);
        }

        foreach (var child in Directory.EnumerateDirectories(folder))
        {
            if (!SkippedFolders.Contains(Path.GetFileName(child), StringComparer.Ordinal))
            {
                Collect(child, files);
            }
        }
    }

    private string Relative(string path) => Path.GetRelativePath(_root, path).Replace(Path.DirectorySeparatorChar, '/');

    // Each part is framed by its length, so no two different lists of parts hash alike.
    private static void Add(IncrementalHash hash, string text) => Add(hash, Encoding.UTF8.GetBytes(text));

    private static void Add(IncrementalHash hash, byte[] bytes)
    {
        hash.AppendData(BitConverter.GetBytes((long)bytes.Length));
        hash.AppendData(bytes);
    }
}

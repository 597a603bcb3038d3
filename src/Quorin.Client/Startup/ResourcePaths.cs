using System.Text;
using Quorin.Client.World;
using Quorin.Engine.Platform;
using Quorin.Engine.Resources;

namespace Quorin.Client.Startup;

/// <summary>
/// The resource path rule: a local file name resolves to its copy under the writable data folder
/// when that file exists, else to the copy shipped with the application. Names come from packages,
/// tables and downloads, so each one must stay inside its folder: a name that is empty, rooted, has
/// a drive letter, a backslash, a control character, or an empty, "." or ".." segment is refused
/// and logged (see docs/asset-cache.md). The asset cache opens packages through it; the version
/// check reads its files through it too.
/// </summary>
public sealed class ResourcePaths
{
    public ResourcePaths(string writableRoot, string shippedRoot)
    {
        WritableRoot = Path.GetFullPath(writableRoot ?? throw new ArgumentNullException(nameof(writableRoot)));
        ShippedRoot = Path.GetFullPath(shippedRoot ?? throw new ArgumentNullException(nameof(shippedRoot)));
    }

    public ResourcePaths(DataFolders folders)
        : this(folders.DataPath, folders.ContentPath)
    {
    }

    /// <summary>The writable data folder (downloaded copies).</summary>
    public string WritableRoot { get; }

    /// <summary>The content shipped with the application.</summary>
    public string ShippedRoot { get; }

    /// <summary>
    /// The file a relative '/'-separated name stands for: the writable copy when it exists, else the
    /// shipped copy (which may not exist either: opening it then fails). Null when the name is refused.
    /// </summary>
    public string? Resolve(string relativeName)
    {
        var writable = Combine(WritableRoot, relativeName);
        if (writable == null)
        {
            return null;
        }

        return File.Exists(writable) ? writable : Combine(ShippedRoot, relativeName);
    }

    /// <summary>True when the name is a relative '/'-separated path that cannot leave its folder.</summary>
    public static bool IsSafeRelativeName(string? name) => ResPakNames.IsSafe(name) && !Path.IsPathRooted(name);

    /// <summary>
    /// <paramref name="root"/> joined with the relative name, or null (logged) when the name is
    /// refused or would resolve outside the root.
    /// </summary>
    public static string? Combine(string root, string relativeName)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (IsSafeRelativeName(relativeName))
        {
            var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
            var full = Path.GetFullPath(Path.Combine(fullRoot, relativeName.Replace('/', Path.DirectorySeparatorChar)));
            if (full.StartsWith(fullRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                return full;
            }
        }

        LogRefused(relativeName);
        return null;
    }

    /// <summary>
    /// <see cref="Combine"/> for a file that a download, an archive or the server's configuration
    /// names in the writable data folder: the client's own files (<see cref="ReservedDataNames"/>,
    /// and <paramref name="updateListName"/> when given) are refused too, logged.
    /// </summary>
    public static string? CombineContent(string root, string relativeName, string? updateListName = null)
    {
        if (Combine(root, relativeName) is not { } path)
        {
            return null;
        }

        if (ReservedDataNames.IsReserved(relativeName, updateListName))
        {
            QNDebug.LogWarning("The resource name '{0}' is refused: it names one of the client's own files.", Printable(relativeName));
            return null;
        }

        return path;
    }

    /// <summary>Logs the refusal of a name that would leave its folder.</summary>
    internal static void LogRefused(string? name) =>
        QNDebug.LogWarning("The resource name '{0}' is refused: it would leave its folder.", Printable(name));

    /// <summary>A name as it may go into a log line: control characters escaped, long names cut.</summary>
    internal static string Printable(string? name)
    {
        if (name == null)
        {
            return "(none)";
        }

        var builder = new StringBuilder(Math.Min(name.Length, 120));
        foreach (var c in name)
        {
            if (builder.Length >= 120)
            {
                builder.Append('…');
                break;
            }

            if (char.IsControl(c))
            {
                builder.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }
}

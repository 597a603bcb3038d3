using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// Turns a name that came from a server, a list, an archive or the configuration into a path that
/// is certain to lie inside its root folder (D12). "\" counts as a folder separator, like "/".
/// Refused: an empty name, a rooted name, a drive letter or any ':', a NUL, a ".." segment, and
/// anything whose full path ends up outside the root or on the root itself. Refusals are logged.
/// </summary>
public static class ContainedPath
{
    /// <summary>The full path of <paramref name="name"/> under <paramref name="root"/>, or false when the name is refused.</summary>
    public static bool TryResolve(string root, string? name, out string fullPath)
    {
        fullPath = string.Empty;
        if (!IsAcceptable(name))
        {
            QNDebug.LogWarning("The path \"{0}\" is refused: it does not stay inside its folder.", name);
            return false;
        }

        var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var relative = name!.Replace('\\', '/');
        if (Path.DirectorySeparatorChar != '/')
        {
            relative = relative.Replace('/', Path.DirectorySeparatorChar);
        }

        var candidate = Path.GetFullPath(Path.Combine(rootFull, relative));
        if (!candidate.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            QNDebug.LogWarning("The path \"{0}\" is refused: it does not stay inside its folder.", name);
            return false;
        }

        fullPath = candidate;
        return true;
    }

    /// <summary>As <see cref="TryResolve"/>, throwing <see cref="UnsafePathException"/> for a refused name.</summary>
    public static string Resolve(string root, string? name) =>
        TryResolve(root, name, out var full) ? full : throw new UnsafePathException(name ?? string.Empty);

    private static bool IsAcceptable(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0') || name.Contains(':'))
        {
            return false;
        }

        var slashed = name.Replace('\\', '/');
        if (slashed.StartsWith('/'))
        {
            return false;
        }

        foreach (var segment in slashed.Split('/'))
        {
            if (segment.Trim() == "..")
            {
                return false;
            }
        }

        return true;
    }
}

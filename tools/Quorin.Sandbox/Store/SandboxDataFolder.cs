namespace Quorin.Sandbox.Store;

/// <summary>
/// Where the sandbox keeps its database: the setting DataFolder when given, else "Quorin.Sandbox"
/// under the user's XDG data home ($XDG_DATA_HOME when it is an absolute path, else ~/.local/share),
/// beside the client's own data folder and apart from it. The command line's <see cref="FreshFlag"/>
/// starts from an empty database.
/// </summary>
public static class SandboxDataFolder
{
    public const string FolderName = "Quorin.Sandbox";

    public const string FreshFlag = "--fresh";

    /// <summary>The data folder for this user.</summary>
    public static string Resolve(string? configured) =>
        Resolve(configured, Environment.GetEnvironmentVariable, Environment.GetEnvironmentVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? configured, Func<string, string?> environment, string home)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            return Path.GetFullPath(configured);
        }

        var xdg = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, FolderName);
    }

    /// <summary>Whether the arguments ask for an empty database; <paramref name="rest"/> are the others, for the host's settings.</summary>
    public static bool TakeFresh(string[] args, out string[] rest)
    {
        ArgumentNullException.ThrowIfNull(args);
        rest = args.Where(a => !string.Equals(a, FreshFlag, StringComparison.Ordinal)).ToArray();
        return rest.Length != args.Length;
    }
}

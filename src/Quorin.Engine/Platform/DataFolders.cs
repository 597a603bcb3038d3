namespace Quorin.Engine.Platform;

/// <summary>
/// Where the client keeps its files. The writable data folder is "Quorin" under the user's XDG data
/// home ($XDG_DATA_HOME when it is an absolute path, else ~/.local/share); the shipped content
/// folder is "Content" beside the executable. The app's --data DIR and --content DIR replace them.
/// </summary>
public sealed class DataFolders
{
    public const string AppFolderName = "Quorin";
    public const string ContentFolderName = "Content";

    public DataFolders(string dataPath, string contentPath)
    {
        DataPath = Path.GetFullPath(dataPath);
        ContentPath = Path.GetFullPath(contentPath);
    }

    /// <summary>The writable data folder (settings, downloaded packages, logs).</summary>
    public string DataPath { get; }

    /// <summary>The read-only content shipped with the executable.</summary>
    public string ContentPath { get; }

    /// <summary>The folders for this user and executable, with the command line's overrides when given.</summary>
    public static DataFolders Resolve(string? dataOverride = null, string? contentOverride = null) =>
        Resolve(dataOverride, contentOverride, Environment.GetEnvironmentVariable, HomeFolder(), AppContext.BaseDirectory);

    internal static DataFolders Resolve(
        string? dataOverride,
        string? contentOverride,
        Func<string, string?> environment,
        string home,
        string executableFolder)
    {
        var data = !string.IsNullOrWhiteSpace(dataOverride)
            ? dataOverride
            : Path.Combine(XdgDataHome(environment, home), AppFolderName);
        var content = !string.IsNullOrWhiteSpace(contentOverride)
            ? contentOverride
            : Path.Combine(executableFolder, ContentFolderName);
        return new DataFolders(data, content);
    }

    /// <summary>Creates the data folder when it does not exist yet.</summary>
    public void EnsureDataFolder() => Directory.CreateDirectory(DataPath);

    private static string XdgDataHome(Func<string, string?> environment, string home)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
    }

    private static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrEmpty(home) ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }
}

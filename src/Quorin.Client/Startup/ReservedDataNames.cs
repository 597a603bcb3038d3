using Quorin.Engine.Platform;

namespace Quorin.Client.Startup;

/// <summary>
/// The files the client writes for itself in the writable data folder, which no downloaded file,
/// archive entry or configured name may replace (D12): the settings, the device identifier, the
/// saved account and its key, the log folder and the saved configuration, each also with the
/// temporary suffix of an atomic write (a folder of that name would block every save). Downloaded
/// content shares the folder with them (docs/hostile-peers.md), so a name is reserved when its first
/// segment is one of these, in any letter case.
/// </summary>
public static class ReservedDataNames
{
    private static readonly HashSet<string> Names = Build(
        SettingsStore.FileName,
        DeviceInfo.DeviceIdFileName,
        LoadSavedAccountInfo.AccountInfoFile,
        SavedPasswordCipher.KeyFileName,
        ClientPlatform.LogFolderName,
        LoadVersion.VersionFile);

    /// <summary>The reserved first segments.</summary>
    public static IReadOnlyCollection<string> All => Names;

    /// <summary>
    /// True when the '/'-separated <paramref name="relativeName"/> would touch one of the client's own
    /// files; <paramref name="updateListName"/>, when given, is reserved too (the installed update list).
    /// </summary>
    public static bool IsReserved(string relativeName, string? updateListName = null)
    {
        ArgumentNullException.ThrowIfNull(relativeName);
        var name = relativeName.Replace('\\', '/');
        int slash = name.IndexOf('/');
        var first = slash < 0 ? name : name[..slash];
        if (first.EndsWith(AtomicFile.TempSuffix, StringComparison.OrdinalIgnoreCase))
        {
            first = first[..^AtomicFile.TempSuffix.Length];
        }

        return Names.Contains(first)
            || (!string.IsNullOrEmpty(updateListName) && string.Equals(name, updateListName.Replace('\\', '/'), StringComparison.OrdinalIgnoreCase));
    }

    private static HashSet<string> Build(params string[] names) => new(names, StringComparer.OrdinalIgnoreCase);
}

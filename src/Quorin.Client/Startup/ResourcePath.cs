using Quorin.Engine.Platform;

namespace Quorin.Client.Startup;

/// <summary>
/// Where a local resource file is read from: the copy under the writable data folder when that file
/// exists (downloaded or saved by an earlier run), else the copy shipped with the application. The
/// name must stay inside both folders (D12).
/// </summary>
public static class ResourcePath
{
    /// <summary>The full path to read <paramref name="name"/> from; the shipped path when neither copy exists.</summary>
    /// <exception cref="UnsafePathException">The name leaves its folder.</exception>
    public static string Resolve(DataFolders folders, string name)
    {
        ArgumentNullException.ThrowIfNull(folders);
        var written = ContainedPath.Resolve(folders.DataPath, name);
        return File.Exists(written) ? written : ContainedPath.Resolve(folders.ContentPath, name);
    }
}

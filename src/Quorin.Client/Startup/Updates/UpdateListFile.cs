using Quorin.Client.World;
using Quorin.Engine.Platform;

namespace Quorin.Client.Startup;

/// <summary>The local update list's file: the name <see cref="GameInfo.FileUpdateURL"/> in the writable data folder.</summary>
public static class UpdateListFile
{
    /// <summary>
    /// Writes <paramref name="list"/> to the data folder atomically, so a crash never leaves a list
    /// that stops the next start. A failure is logged and returns false; the list stays in memory.
    /// </summary>
    public static bool Export(UpdateFiles list, GameInfo gameInfo, DataFolders folders)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(gameInfo);
        ArgumentNullException.ThrowIfNull(folders);
        try
        {
            list.SaveTo(ResourcePaths.CombineContent(folders.DataPath, gameInfo.FileUpdateURL) ?? throw new UnsafePathException(gameInfo.FileUpdateURL));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            QNDebug.LogError("The update list could not be saved: {0}", exception.Message);
            return false;
        }
    }
}

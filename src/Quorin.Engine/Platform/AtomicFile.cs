namespace Quorin.Engine.Platform;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one whole:
/// the new bytes go to "{path}.tmp", are flushed to the disk, and only then renamed over the old
/// file (a rename within one folder is atomic). A crash before the rename leaves the temporary
/// file behind; readers never look at it and the next write overwrites it.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <param name="replace">Renames the temporary file over the target; a seam for tests that simulate a crash.</param>
    public static void Write(string path, Action<Stream> write, Action<string, string>? replace = null)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = fullPath + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }

        (replace ?? DefaultReplace)(temp, fullPath);
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Action<string, string>? replace = null)
    {
        var copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy), replace);
    }

    private static void DefaultReplace(string temp, string path) => File.Move(temp, path, overwrite: true);
}

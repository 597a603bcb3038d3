using System.Collections;
using System.IO.Compression;
using System.Text;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// Unpacking of resource archives into the writable data folder, keeping their folder structure,
/// and (for the content tools) packing a folder's packages into an archive. Unpacking touches no
/// game state and runs on a worker thread. Every entry must stay inside the target folder (D12):
/// an archive with one entry that leaves it is refused as a whole, before anything is written.
/// </summary>
public static class QNZipFileManager
{
    public const int CopyBlockSize = 80 * 1024;
    public const string PackageSearchPattern = "*.respak";

    /// <summary>Suffix of the file an entry is unpacked into before it replaces its target.</summary>
    public const string UnpackSuffix = ".unpack";

    /// <summary>Largest total of unpacked bytes of one archive, unless a call names another.</summary>
    public const long DefaultMaxUnpackedBytes = 4L * 1024 * 1024 * 1024;

    /// <summary>How entry names are decoded; the start-up object sets UTF-8.</summary>
    public static Encoding EntryNameEncoding { get; set; } = Encoding.UTF8;

    /// <summary>Unpacks the archive at <paramref name="targetFile"/> into <paramref name="fileDir"/>; false on any failure.</summary>
    public static bool UnZipFile(string targetFile, string fileDir) => UnZipFile(targetFile, fileDir, DefaultMaxUnpackedBytes);

    /// <summary>
    /// Unpacks entry by entry in archive order (every entry must stay inside <paramref name="fileDir"/>
    /// and name none of the client's own files, <see cref="ReservedDataNames"/> and
    /// <paramref name="updateListName"/>, or nothing is written): "\" in names counts as a folder separator, a folder
    /// entry only creates its folder, a file entry creates or overwrites its file, copied in blocks
    /// of 80 KiB into "{file}.unpack" beside it and moved over the file only once its bytes passed
    /// their checks. Returns false on any failure (files unpacked before it stay, the failing
    /// entry's old file is untouched): an entry that leaves <paramref name="fileDir"/>, an entry
    /// whose bytes do not match its CRC-32 or its declared size (a damaged archive), and entries
    /// that unpack to more than <paramref name="maxUnpackedBytes"/>.
    /// </summary>
    public static bool UnZipFile(string targetFile, string fileDir, long maxUnpackedBytes, string? updateListName = null)
    {
        try
        {
            using var archive = new ZipArchive(File.OpenRead(targetFile.Trim()), ZipArchiveMode.Read, leaveOpen: false, EntryNameEncoding);
            var plan = Plan(archive, fileDir, updateListName);
            if (plan is null)
            {
                QNDebug.LogWarning("The archive {0} is refused: an entry leaves the data folder or names one of the client's own files.", targetFile);
                return false;
            }

            long budget = maxUnpackedBytes;
            foreach (var (entry, folder, file) in plan)
            {
                Directory.CreateDirectory(folder);
                if (file is not null && Copy(entry, file, ref budget) is { } problem)
                {
                    QNDebug.LogWarning("The archive {0} is refused: {1} {2}.", targetFile, entry.FullName, problem);
                    return false;
                }
            }

            return true;
        }
        catch (Exception exception)
        {
            QNDebug.LogWarning("The archive {0} cannot be unpacked: {1}", targetFile, exception.Message);
            return false;
        }
    }

    /// <summary>
    /// <see cref="UnZipFile(string, string, long)"/> as a timed routine: the work runs on the thread
    /// pool and <paramref name="completed"/> gets the result on the main thread. When a main-thread
    /// poster is given the result travels through it; otherwise the routine picks it up itself in
    /// the first frame after the work ended.
    /// </summary>
    public static IEnumerator UnZipFileAsync(
        string targetFile,
        string fileDir,
        Action<bool> completed,
        Action<Action>? postToMainThread = null,
        long maxUnpackedBytes = DefaultMaxUnpackedBytes,
        string? updateListName = null)
    {
        ArgumentNullException.ThrowIfNull(completed);
        var work = Task.Run(() => UnZipFile(targetFile, fileDir, maxUnpackedBytes, updateListName));
        if (postToMainThread is null)
        {
            yield return new WaitUntil(() => work.IsCompleted);
            completed(work.Result);
            yield break;
        }

        bool? result = null;
        work.ContinueWith(done => postToMainThread(() => result = done.Result), TaskScheduler.Default);
        yield return new WaitUntil(() => result.HasValue);
        completed(result!.Value);
    }

    /// <summary>Packs every "*.respak" file under <paramref name="sourceDir"/> into a new archive at <paramref name="zipFile"/>.</summary>
    public static void CompressDirectory(string sourceDir, string zipFile)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(zipFile));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var archive = new ZipArchive(new FileStream(zipFile, FileMode.Create, FileAccess.ReadWrite), ZipArchiveMode.Create, leaveOpen: false, Encoding.UTF8);
        ZipFolder(archive, sourceDir, sourceDir);
    }

    /// <summary>Adds the packages of <paramref name="folder"/> and its sub-folders, named relative to <paramref name="rootDir"/>.</summary>
    public static void ZipFolder(ZipArchive archive, string rootDir, string folder)
    {
        foreach (var file in Directory.GetFiles(folder, PackageSearchPattern).Order(StringComparer.Ordinal))
        {
            AddFileToZip(archive, file, Path.GetRelativePath(rootDir, file).Replace(Path.DirectorySeparatorChar, '/'));
        }

        foreach (var child in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
        {
            ZipFolder(archive, rootDir, child);
        }
    }

    /// <summary>Adds one file at the highest compression level, dated now.</summary>
    public static void AddFileToZip(ZipArchive archive, string file, string entryName)
    {
        var entry = archive.CreateEntry(entryName, CompressionLevel.SmallestSize);
        entry.LastWriteTime = DateTimeOffset.Now;
        using var input = File.OpenRead(file);
        using var output = entry.Open();
        input.CopyTo(output);
    }

    /// <summary>Each entry with its folder and (for a file entry) its file; null when an entry leaves the folder or names a reserved file.</summary>
    private static List<(ZipArchiveEntry Entry, string Folder, string? File)>? Plan(ZipArchive archive, string fileDir, string? updateListName)
    {
        var root = Path.GetFullPath(fileDir);
        var plan = new List<(ZipArchiveEntry, string, string?)>();
        foreach (var entry in archive.Entries)
        {
            var name = entry.FullName.Replace('\\', '/');
            int slash = name.LastIndexOf('/');
            var folderPart = slash < 0 ? string.Empty : name[..slash];
            var fileName = name[(slash + 1)..];

            string? folder = folderPart.Length > 0 ? ResourcePaths.CombineContent(root, folderPart, updateListName) : root;
            string? file = fileName.Length > 0 ? ResourcePaths.CombineContent(root, name, updateListName) : null;
            if (folder is null || (fileName.Length > 0 && file is null))
            {
                return null;
            }

            plan.Add((entry, folder, file));
        }

        return plan;
    }

    /// <summary>
    /// Copies one entry into its temporary file and, when it came out whole, moves that over
    /// <paramref name="file"/>; null then, else what is wrong with it (the temporary file is removed
    /// and <paramref name="file"/> is left as it was).
    /// </summary>
    private static string? Copy(ZipArchiveEntry entry, string file, ref long budget)
    {
        var temp = file + UnpackSuffix;
        try
        {
            var problem = CopyChecked(entry, temp, ref budget);
            if (problem is null)
            {
                File.Move(temp, file, overwrite: true);
            }

            return problem;
        }
        finally
        {
            File.Delete(temp);
        }
    }

    private static string? CopyChecked(ZipArchiveEntry entry, string temp, ref long budget)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        using var input = entry.Open();
        using var output = new FileStream(temp, options);
        var checkedOutput = new CheckedWriteStream(output, Math.Min(entry.Length, budget));
        try
        {
            input.CopyTo(checkedOutput, CopyBlockSize);
        }
        catch (InvalidDataException) when (checkedOutput.Exceeded)
        {
            return checkedOutput.Allowed < entry.Length ? "unpacks past the size cap" : "unpacks to more than it declares";
        }

        budget -= checkedOutput.Written;
        if (checkedOutput.Written != entry.Length)
        {
            return "unpacks to less than it declares";
        }

        return checkedOutput.Crc == entry.Crc32 ? null : "does not match its CRC-32";
    }
}

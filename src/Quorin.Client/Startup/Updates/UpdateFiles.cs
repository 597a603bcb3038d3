using System.Globalization;
using System.Xml.Linq;
using Quorin.Engine.Platform;

namespace Quorin.Client.Startup;

/// <summary>
/// The resource update list (root "UpdateList"): the plain files and the archives of the client
/// with their sizes and checksums. The content server publishes the current one; the client keeps
/// the list of what it has installed in the data folder, rewritten after every downloaded file.
/// </summary>
public sealed class UpdateFiles
{
    public const string RootElementName = "UpdateList";

    private long _TotalBytes = -1;

    public List<UpdateFile> Files { get; set; } = new();

    public List<UpdateZipFile> ZipFiles { get; set; } = new();

    /// <summary>Entries to download at start-up: every plain file and every first-download archive.</summary>
    public int Count => Files.Count + ZipFiles.Count(zip => zip.IsFirstDownload);

    /// <summary>Bytes of the entries of <see cref="Count"/>; computed on first use and kept from then on.</summary>
    public long TotalBytes
    {
        get
        {
            if (_TotalBytes < 0)
            {
                _TotalBytes = Files.Sum(file => (long)file.FileSize)
                    + ZipFiles.Where(zip => zip.IsFirstDownload).Sum(zip => (long)zip.FileSize);
            }

            return _TotalBytes;
        }
    }

    /// <summary>Reads every "File" and "Zip" child in document order; other elements are ignored.</summary>
    /// <exception cref="FormatException">The root is not "UpdateList", or an entry lacks an attribute or has one that does not read.</exception>
    public static UpdateFiles Parse(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.Name.LocalName != RootElementName)
        {
            throw new FormatException($"An update list has the root <{RootElementName}>, not <{element.Name.LocalName}>.");
        }

        var list = new UpdateFiles();
        foreach (var child in element.Elements())
        {
            switch (child.Name.LocalName)
            {
                case UpdateFile.ElementName:
                    list.Files.Add(UpdateFile.Parse(child));
                    break;
                case UpdateZipFile.ElementName:
                    list.ZipFiles.Add(UpdateZipFile.Parse(child));
                    break;
            }
        }

        return list;
    }

    /// <summary>Reads an update list file's bytes (UTF-8, byte-order mark allowed).</summary>
    public static UpdateFiles Parse(ReadOnlySpan<byte> bytes) => Parse(StartupXml.ParseRoot(bytes));

    /// <summary>The list as XML: every "File" first, then every "Zip".</summary>
    public XElement ToXML() =>
        new(RootElementName, Files.Select(file => file.ToXML()), ZipFiles.Select(zip => zip.ToXML()));

    public string ToXMLString() => ToXML().ToString();

    /// <summary>The UTF-8 bytes of the list file, with its declaration and no byte-order mark.</summary>
    public byte[] ToFileBytes() => StartupXml.ToBytes(ToXML());

    /// <summary>Writes the list to <paramref name="path"/> atomically: a crash leaves the old list or the new one whole.</summary>
    public void SaveTo(string path) => AtomicFile.WriteAllBytes(path, ToFileBytes());

    /// <summary>
    /// Keeps one entry per ID (the first of each in list order) and sorts by ascending ID, for the
    /// files and the archives separately.
    /// </summary>
    public void Normalize()
    {
        Files = Files.GroupBy(file => file.ID).Select(group => group.First()).OrderBy(file => file.ID).ToList();
        ZipFiles = ZipFiles.GroupBy(zip => zip.ID).Select(group => group.First()).OrderBy(zip => zip.ID).ToList();
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Count = {Count}, Total Bytes = {TotalBytes}");

    internal static string FlagText(bool value) => value ? "True" : "False";
}

using System.Globalization;
using System.Xml.Linq;
using static Quorin.Client.Startup.XmlAttributes;

namespace Quorin.Client.Startup;

/// <summary>One resource archive of the update list (element "Zip"), unpacked into the data folder after download.</summary>
public sealed class UpdateZipFile
{
    public const string ElementName = "Zip";

    /// <summary>The checksum a local list gives an archive that is known but not downloaded yet.</summary>
    public const string PendingMD5 = "PENDING";

    public int ID { get; set; }

    public int FileSize { get; set; }

    public string FileName { get; set; } = string.Empty;

    /// <summary>Kind number of the archive, kept and written back unchanged.</summary>
    public int Flag { get; set; }

    public bool IsMap { get; set; }

    /// <summary>Downloaded at start-up; otherwise left for the in-game download window. Written "IsFistDownload".</summary>
    public bool IsFirstDownload { get; set; }

    public string MD5 { get; set; } = string.Empty;

    /// <exception cref="FormatException">An attribute is missing or a number or flag does not read.</exception>
    public static UpdateZipFile Parse(XElement element) => new()
    {
        ID = Int(element, "ID"),
        FileSize = Int(element, "FileSize"),
        FileName = Text(element, "Name"),
        Flag = Int(element, "Flag"),
        IsMap = Boolean(element, "IsMap"),
        IsFirstDownload = Boolean(element, "IsFistDownload"),
        MD5 = Text(element, "MD5"),
    };

    public XElement ToXML() =>
        new(
            ElementName,
            new XAttribute("ID", ID.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("FileSize", FileSize.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("Name", FileName),
            new XAttribute("Flag", Flag.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("IsMap", UpdateFiles.FlagText(IsMap)),
            new XAttribute("IsFistDownload", UpdateFiles.FlagText(IsFirstDownload)),
            new XAttribute("MD5", MD5));

    public UpdateZipFile Clone() => (UpdateZipFile)MemberwiseClone();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"ID = {ID}, Name = {FileName}, Size = {FileSize}");
}

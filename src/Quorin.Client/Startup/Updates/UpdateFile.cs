using System.Globalization;
using System.Xml.Linq;
using static Quorin.Client.Startup.XmlAttributes;

namespace Quorin.Client.Startup;

/// <summary>One plain resource file of the update list (element "File").</summary>
public sealed class UpdateFile
{
    public const string ElementName = "File";

    public int ID { get; set; }

    public int FileSize { get; set; }

    /// <summary>The name under the content server's "Zip" folder, and the local file name.</summary>
    public string FileName { get; set; } = string.Empty;

    public bool IsEncryption { get; set; }

    public string MD5 { get; set; } = string.Empty;

    /// <exception cref="FormatException">An attribute is missing or a number or flag does not read.</exception>
    public static UpdateFile Parse(XElement element) => new()
    {
        ID = Int(element, "ID"),
        FileSize = Int(element, "FileSize"),
        FileName = Text(element, "Name"),
        IsEncryption = Boolean(element, "IsEncryption"),
        MD5 = Text(element, "MD5"),
    };

    public XElement ToXML() =>
        new(
            ElementName,
            new XAttribute("ID", ID.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("FileSize", FileSize.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("Name", FileName),
            new XAttribute("IsEncryption", UpdateFiles.FlagText(IsEncryption)),
            new XAttribute("MD5", MD5));

    public UpdateFile Clone() => (UpdateFile)MemberwiseClone();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"ID = {ID}, Name = {FileName}, Size = {FileSize}");
}

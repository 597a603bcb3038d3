using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>A portrait a role may take.</summary>
public sealed class RoleAvartaXML
{
    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>The sex of the roles that may take it.</summary>
    public int Sex { get; set; }

    public bool IsDefaultTake { get; set; }

    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    public string SpriteName { get; set; } = string.Empty;

    public static RoleAvartaXML Parse(XElement element) => new()
    {
        ID = ReadInt(element, "ID"),
        Name = ReadText(element, "Name"),
        Sex = ReadInt(element, "Sex"),
        IsDefaultTake = ReadBool(element, "IsDefaultTake"),
        BundleDir = ReadText(element, "BundleDir"),
        AtlasName = ReadText(element, "AtlasName"),
        SpriteName = ReadText(element, "Sprite"),
    };
}

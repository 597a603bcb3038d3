/*
 * Holds one role portrait, read from the attributes of a single element: which roles may take it,
 * and the package, atlas and sprite names that locate its picture.
 */
using System.Xml.Linq;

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

    /// <summary>
    /// The attribute names are the document's and need not match the properties: SpriteName comes
    /// from "Sprite". Renaming a property is therefore harmless to reading, but changing one of
    /// these strings is not.
    /// </summary>
    public static RoleAvartaXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Name = XmlAttributes.Text(element, "Name"),
        Sex = XmlAttributes.Int(element, "Sex"),
        IsDefaultTake = XmlAttributes.Boolean(element, "IsDefaultTake"),
        BundleDir = XmlAttributes.Text(element, "BundleDir"),
        AtlasName = XmlAttributes.Text(element, "AtlasName"),
        SpriteName = XmlAttributes.Text(element, "Sprite"),
    };
}

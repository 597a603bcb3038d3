using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Draws the two sprite packages the configuration loader opens: the element pictures
/// ("Data/Resources/UI/Elemental.respak", the atlas named by "Element.xml" with the small, normal and
/// big picture of each element at 16, 24 and 48 pixels) and the items' ground pictures
/// ("Data/Resources/Item/MapSprite.respak", the atlas "MapSprite" with one 24-pixel picture per item
/// icon name of the items that name that package).
/// </summary>
public sealed class SpritePackagesStep : IContentStep
{
    public const string ElementalPackage = Loader.ElementalPackageFolder + "/" + Loader.ElementalPackageFile;

    private const int GroundSize = 24;

    // Metal, wood, earth, water, fire: the order of "Element.xml".
    private static readonly uint[] ElementColors = [0xF0C828FF, 0x3CB44BFF, 0xA0703CFF, 0x2E64C8FF, 0xD2283CFF];

    public string Name => "placeholder sprites";

    public void Run(ContentBuildContext context)
    {
        var config = context.SourcePath(ConfigPackageStep.Folder);
        context.WritePackage("Data/" + ElementalPackage, ElementPictures(config), enciphered: false);
        context.WritePackage("Data/" + LoadConfig.MapSpritePackage, GroundPictures(config), enciphered: false);
    }

    public static ResPakWriter ElementPictures(string configFolder)
    {
        var root = XDocument.Load(Path.Combine(configFolder, ElementXML.Document)).Root
            ?? throw new InvalidDataException("'Element.xml' has no root element.");
        var pictures = new List<(string, int, uint)>();
        foreach (var (element, index) in root.Elements("Element").Take(ElementColors.Length).Select((element, index) => (element, index)))
        {
            pictures.Add((Required(element, "SmallImage"), 16, ElementColors[index]));
            pictures.Add((Required(element, "NormalImage"), 24, ElementColors[index]));
            pictures.Add((Required(element, "BigImage"), 48, ElementColors[index]));
        }

        var writer = new ResPakWriter();
        PlaceholderSheet.AddAtlas(writer, Required(root, "AtlasName"), pictures);
        return writer;
    }

    public static ResPakWriter GroundPictures(string configFolder)
    {
        var icons = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var document in Loader.ItemDocuments.Select(name => Path.Combine(configFolder, name)).Where(File.Exists))
        {
            foreach (var item in XDocument.Load(document).Root?.Elements() ?? [])
            {
                if (item.Attribute("MapSpriteBundleDir")?.Value == LoadConfig.MapSpritePackage
                    && item.Attribute("Icon")?.Value is { Length: > 0 } icon)
                {
                    icons.Add(icon);
                }
            }
        }

        var writer = new ResPakWriter();
        PlaceholderSheet.AddAtlas(writer, LoadConfig.MapSpriteAsset,
            icons.Select(icon => (icon, GroundSize, GroundColor(icon))).ToList());
        return writer;
    }

    /// <summary>An opaque colour from the name, never darker than a quarter in any channel.</summary>
    private static uint GroundColor(string icon) => ((uint)PlaceholderTone.StableHash(icon) << 8) | 0x404040FF;

    private static string Required(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new InvalidDataException($"'Element.xml': <{element.Name}> has no \"{name}\".");
}

/*
 * Fills the client's static tables from the sample world's XML documents and element pictures, so
 * HUD tests read content that went through the client's own loaders. Load clears the tables, finds
 * the config root and hands the root element of each document to its loader; Reset does the
 * clearing alone, for a test that is finished.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Resources;
using Quorin.Tests.Startup.Config;

namespace Quorin.Tests.UI.Hud;

/// <summary>The sample world's factions, elements (with their built pictures) and skills, which the HUD reads.</summary>
internal static class HudTables
{
    public static void Load()
    {
        Reset();
        var root = ConfigRoot();
        Loader.LoadPropertyDictionary(Open(root, "Assets/Config/PropertyDictionary.xml"));
        Loader.LoadFaction(Open(root, Loader.FactionDocument));
        Loader.LoadSkillAttribute(Open(root, Loader.SkillPropertiesDocument));
        Loader.LoadSkillData(Open(root, Loader.SkillDataDocument));
        Loader.LoadElement(Open(root, ElementXML.Document));
        // The pictures are packed in memory from the same config root, and the reader stays open
        // until LoadInitResource has returned.
        using var pictures = ResPakReader.Open(SpritePackagesStep.ElementPictures(root).ToArray());
        Loader.LoadInitResource(pictures);
    }

    public static void Reset()
    {
        ConfigTables.Reset();
        Loader.Elements.Clear();
    }

    private static XElement? Open(string root, string path) => XDocument.Load(Path.Combine(root, path)).Root;

    // content/config, two folders above the documents' folder.
    private static string ConfigRoot() => Path.GetFullPath(Path.Combine(SampleConfig.Path(string.Empty), "..", ".."));
}

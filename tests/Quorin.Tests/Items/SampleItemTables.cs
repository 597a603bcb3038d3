/*
 * Fills the static loader tables from the sample world's XML files. Load hands most loaders a
 * document root, while LoadItems gets Open itself and asks for its files by path.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Tests.Startup.Config;

namespace Quorin.Tests.Items;

/// <summary>Loads the sample world's item, worth, seal, refining and faction tables from content/config.</summary>
internal static class SampleItemTables
{
    private const string ConfigPrefix = "Assets/Config/";

    public static void Load()
    {
        Loader.LoadFaction(Open(Loader.FactionDocument));
        Loader.LoadItems(Open);
        Loader.LoadItemValue(Open(ItemValueCaculation.Document));
        Loader.LoadSignetExp(Open(Loader.SignetExpDocument));
        Loader.LoadEquipRefine(Open(Loader.RefineDocument));
    }

    private static XElement? Open(string path)
    {
        // Paths with the Assets/Config/ prefix lose it here, because SampleConfig.Path gets the
        // rest; other paths go through unchanged. A missing file gives null instead of an
        // exception.
        var file = SampleConfig.Path(path.StartsWith(ConfigPrefix, StringComparison.Ordinal) ? path[ConfigPrefix.Length..] : path);
        return File.Exists(file) ? XDocument.Load(file).Root : null;
    }
}

/*
 * Runs the whole loader over a copy of the built content whose configuration package is packed
 * again from changed sources, then checks the logged problems and the static Loader tables. Each
 * test passes its change to Load, which does the copying, packing and frame stepping and returns
 * the scene. Disposing that scene resets the tables, so it must stay open until the last
 * assertion.
 */
using System.Text.RegularExpressions;
using Quorin.Client.Startup;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Steps;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Startup.Loading;

/// <summary>Faults of single documents inside a configuration package that opens: the loader logs them and goes on.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LoadConfigDocumentFaultTests : IDisposable
{
    /// <summary>
    /// Outlives the scene: the test method disposes its scene on return, and only then does xUnit
    /// call Dispose here.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_missing_document_is_logged_and_its_table_stays_empty_while_the_rest_loads()
    {
        using var scene = Load(config =>
        {
            File.Delete(Path.Combine(config, "Assets/Config/Monster.xml"));
            File.Delete(Path.Combine(config, "Assets/Config/WeaponEnhanceConfig.xml"));
            // The source removed is a .tsv, but the log names the .xml document, because that is
            // the name a coded source has inside the package.
            File.Delete(Path.Combine(config, "Assets/Config/MonsterActionSet/MonsterActionSetSound.tsv"));
        });

        // The lines are compared in order, so this also pins the order in which the loader asks
        // for these documents.
        Assert.Equal(
            [
                "AssetBundle do not contains item - Assets/Config/Monster.xml",
                "AssetBundle do not contains item - Assets/Config/WeaponEnhanceConfig.xml",
                "AssetBundle do not contains item - Assets/Config/MonsterActionSet/MonsterActionSetSound.xml",
            ],
            scene.Problems);
        Assert.Empty(Loader.WeaponEnhanceConfigXMLs);
        Assert.Empty(Loader.MonsterActionSetSoundBundleDir);
        // Monsters can still come from Npc.xml when Monster.xml is gone, so the table is checked
        // by ID instead of being expected empty.
        Assert.All(Loader.ListMonsters.Values, monster => Assert.Contains(monster.ID, NpcIDs()));
        Assert.Equal(2, Loader.Maps.Count);
        Assert.Equal(5, Loader.Elements.Count);
    }

    [Fact]
    public void A_document_that_cannot_be_read_is_logged_and_loading_goes_on()
    {
        using var scene = Load(config =>
        {
            // Not XML at all, and XML whose second map lacks its required ID.
            File.WriteAllText(Path.Combine(config, "Assets/Config/Title.xml"), "<Titles><Title ID=\"1\"></Titles>");
            var maps = Path.Combine(config, "Assets/Config/MapConfig.xml");
            var text = File.ReadAllText(maps);
            // The inner search finds the first map and the outer one starts a character later, so
            // it lands on the second. The space in "<Map " keeps a longer tag name from matching.
            var second = text.IndexOf("<Map ", text.IndexOf("<Map ", StringComparison.Ordinal) + 1, StringComparison.Ordinal);
            // The count of 1 alters only the first numeric ID from the second map on, so the first
            // map stays readable.
            File.WriteAllText(maps, text[..second] + new Regex("ID=\"\\d+\"").Replace(text[second..], "ID=\"x\"", 1));
        });

        Assert.Equal(2, scene.Problems.Count);
        Assert.StartsWith("Assets/Config/MapConfig.xml: the document could not be read whole: ", scene.Problems[0]);
        Assert.Contains("\"ID\"", scene.Problems[0]);
        Assert.StartsWith("Assets/Config/Title.xml: the document cannot be read as XML: ", scene.Problems[1]);
        Assert.Empty(Loader.RoleTitles);
        // Rows read before the fault are kept, here the first map, whereas a document that is not
        // XML gives no rows at all.
        Assert.Single(Loader.Maps);
        Assert.True(Loader.Items.Count > 80);
    }

    /// <summary>Builds the sample content with the configuration sources changed, then runs the loader over it to its end.</summary>
    private ConfigLoadingScene Load(Action<string> change)
    {
        // The built content is shared by the whole test run, so it is copied before the package in
        // it is overwritten.
        var content = _folder.File("content");
        foreach (var file in Directory.EnumerateFiles(BuiltSampleContent.Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(BuiltSampleContent.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        var config = _folder.File("config");
        foreach (var file in Directory.EnumerateFiles(BuiltSampleContent.ConfigSourceFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(config, Path.GetRelativePath(BuiltSampleContent.ConfigSourceFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        change(config);
        var scene = new ConfigLoadingScene(content);
        // Encode is given no keys, so it has to run after the scene's constructor has applied
        // them, and before the loader is added so that the changed package is the one it reads.
        File.WriteAllBytes(Path.Combine(content, ConfigPackageStep.PackagePath), PackageFile.Encode(ConfigPackageStep.Pack(config), enciphered: true));
        var loader = scene.AddLoader();
        scene.StepUntil(() => loader.IsDestroyed);
        // A destroyed loader has come to its end; faults in single documents must not count as a
        // failed load.
        Assert.False(loader.Failed);
        return scene;
    }

    private static HashSet<int> NpcIDs() =>
        System.Xml.Linq.XDocument.Load(Path.Combine(BuiltSampleContent.ConfigSourceFolder, "Assets/Config/Npc.xml")).Descendants("NPC")
            .Select(npc => int.Parse(npc.Attribute("ID")!.Value, System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
}

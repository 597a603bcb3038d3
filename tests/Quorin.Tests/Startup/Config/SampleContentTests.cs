/*
 * Loads the sample documents under content/config through Loader and checks that references
 * between the resulting tables resolve. Loader keeps its tables in static state, so the
 * constructor resets them and calls LoadAll, and Dispose resets them again. xUnit builds a new
 * instance for each test, so the whole load is repeated per test. The tests then only read the
 * static tables: one looks at the log and the row counts, the others follow identifiers and symbol
 * names from one table to another.
 */
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

/// <summary>The sample world's skill and item tables in content/config load cleanly and hold together.</summary>
[Collection(StaticStateCollection.Name)]
public class SampleContentTests : IDisposable
{
    /// <summary>
    /// Found once, when the type is first used. If the search throws, the tests here fail with a
    /// TypeInitializationException that wraps the real cause.
    /// </summary>
    private static readonly string ConfigRoot = FindConfigRoot();

    /// <summary>
    /// Field initialisers run before the constructor body, so the recorder already exists when
    /// LoadAll runs and problems from loading reach it.
    /// </summary>
    private readonly LogRecorder _log = new();

    public SampleContentTests()
    {
        ConfigTables.Reset();
        LoadAll();
    }

    public void Dispose()
    {
        _log.Dispose();
        ConfigTables.Reset();
    }

    [Fact]
    public void Every_sample_document_loads_without_a_logged_problem()
    {
        // Checked by hand because Open turns a missing file into null instead of an exception; the
        // path is passed as the message so that a failure names the document.
        Assert.All(Loader.ItemDocuments, path => Assert.True(File.Exists(Path.Combine(ConfigRoot, path)), path));
        Assert.Empty(_log.Problems);
        // These numbers are tied to the sample content: adding a faction, a bullet sound or a
        // signet row means changing them here, while items only have to stay at 81 or more.
        Assert.Equal(3, Loader.Factions.Count);
        Assert.True(Loader.Items.Count > 80);
        Assert.Equal(5, BulletAnimationManager.Sounds.Count);
        Assert.NotNull(Loader.ElementXML.Fire);
        Assert.NotEmpty(Loader.ItemValues.List_Equip_Type_Rate);
        Assert.NotEmpty(Loader.LifeSkills.TotalRecipe);
        Assert.Equal(10, Loader.SignetExps.Count);
    }

    [Fact]
    public void Faction_skills_exist_and_reach_level_50_through_their_definitions()
    {
        var skillIDs = Loader.Factions.Values.SelectMany(faction => faction.Subs.Values).SelectMany(sub => sub.SkillIDs).ToList();
        Assert.All(skillIDs, id => Assert.True(Loader.Skills.ContainsKey(id), $"skill {id}"));
        Assert.All(Loader.Skills.Values, skill =>
        {
            // RawPropertiesConfig is the key of the definition. The indexer throws when no
            // definition has that name, which matters because the loader itself accepts such a
            // skill and gives it empty bags.
            var definition = Loader.SkillAttributeLists[skill.RawPropertiesConfig];
            Assert.All(definition.Symbols.Keys, symbol => Assert.True(PropertyDefine.PropertiesBySymbolName.ContainsKey(symbol), symbol));
            // Symbols that are not known properties are left out of a skill's bag, so equal counts
            // show that each symbol of the definition got through to level 50.
            Assert.Equal(definition.Symbols.Count, skill.Properties[50].Count);
        });
        Assert.Equal(500, Loader.Skills[1301].Properties[50].GetInt("state_burn_attack"));
    }

    [Fact]
    public void Item_symbols_and_recipe_items_are_known()
    {
        // A list that is null on an item counts as empty. The last two Concat calls stand outside
        // the SelectMany, so the magic levels and suite props are added once for the whole table
        // and not once per item.
        var symbols = Loader.Items.Values.SelectMany(item =>
            (item.ListBasicProp?.Select(prop => prop.BasicPropType) ?? [])
            .Concat(item.MedicineProp?.Select(prop => prop.MagicName) ?? [])
            .Concat(item.GreenProp?.Select(prop => prop.MagicName) ?? [])
            .Concat(item.HiddenProp?.Select(prop => prop.MagicName) ?? [])
            .Concat(item.RiderProp?.Select(prop => prop.RidePropType) ?? [])
            .Concat(item.ListEnhance?.Select(prop => prop.EnhMAName) ?? []))
            .Concat(Loader.MagicAttribLevels.Select(level => level.MagicName))
            .Concat(Loader.SuiteActiveProps.SelectMany(suite => suite.ListActive).Select(active => active.SuiteName));
        Assert.All(symbols, symbol => Assert.True(PropertyDefine.PropertiesBySymbolName.ContainsKey(symbol), symbol));

        // Gathers the identifiers of both ingredients and products. There is no exemption for a
        // placeholder such as 0 or -1: each number must be a key of Loader.Items.
        var itemIDs = Loader.EquipRefineRecipes.SelectMany(recipe => new[] { recipe.RecipeItemID, recipe.SourceEquipID, recipe.ProductEquipID })
            .Concat(Loader.EquipErasers.SelectMany(eraser => new[] { eraser.RefineLineId, eraser.RefinePropId, eraser.SourceItem }))
            .Concat(Loader.StoneEquipRefineRecipes.SelectMany(recipe => new[] { recipe.RefineId, recipe.ProduceItem }))
            .Concat(Loader.LifeSkills.TotalRecipe.SelectMany(recipe =>
                recipe.ListProduceOut.Select(product => product.ItemTemplateID).Concat(recipe.ListStuffRequest.Select(stuff => stuff.ItemTemplateID))));
        Assert.All(itemIDs, id => Assert.True(Loader.Items.ContainsKey(id), $"item {id}"));
    }

    [Fact]
    public void The_sample_has_items_of_every_kind_the_item_rules_tell_apart()
    {
        var genres = Loader.Items.Values.Select(item => (int)item.Genre).ToHashSet();
        // Superset takes the required values first and the actual ones second, so further genres
        // in the sample are allowed but none of the listed ones may disappear.
        Assert.Superset(new HashSet<int> { 1, 2, 4, 7, 17, 18, 20, 21, 22, 24, 25, 26, 27, 28, 29, 30 }, genres);
        var details = Loader.Items.Values.Where(item => item.Genre == 1).Select(item => (int)item.DetailType).ToHashSet();
        // Range takes a start and a count, so this asks for detail types 1 to 20 inclusive among
        // the items of genre 1.
        Assert.Superset(Enumerable.Range(1, 20).ToHashSet(), details);
        Assert.Contains(Loader.Items.Values, item => item.IsMedicine);
        Assert.Contains(Loader.Items.Values, item => item.IsScriptItem);
        Assert.Contains(Loader.Items.Values, item => item.BookProperty is not null);
        Assert.Contains(Loader.Items.Values, item => item.SuiteID == 1 && item.GreenProp is not null);
        // Checked in one direction only: each resource identifier needs a sound, but a sound
        // without a resource passes.
        Assert.All(Loader.BulletActionSetXML.ResDatas.Keys, id => Assert.True(BulletAnimationManager.Sounds.ContainsKey(id), $"sound {id}"));
    }

    /// <summary>
    /// Keep the order when adding a document. The property dictionary comes first and the skill
    /// definitions come before the skill data that names them, as in SkillTableTests; a skill
    /// without its definition ends up with empty property bags.
    /// </summary>
    private static void LoadAll()
    {
        Loader.LoadPropertyDictionary(Open("Assets/Config/PropertyDictionary.xml"));
        Loader.LoadEffects(Open(Loader.StateEffectDocument));
        Loader.LoadFaction(Open(Loader.FactionDocument));
        Loader.LoadSkillAttribute(Open(Loader.SkillPropertiesDocument));
        Loader.LoadEnchantSkill(Open(Loader.EnchantSkillDocument));
        Loader.LoadAutoSkill(Open(Loader.AutoSkillDocument));
        Loader.LoadSkillData(Open(Loader.SkillDataDocument));
        Loader.LoadElement(Open(ElementXML.Document));
        // The sound table is kept as tab-separated text, so it is first written into the coded
        // form with its field list and then read back, which exercises both writer and reader.
        // ReadAllText throws if the file is missing, unlike Open.
        var soundSource = File.ReadAllText(Path.Combine(ConfigRoot, Loader.BulletActionSetSoundDocument + ".tsv"));
        Loader.LoadBulletActionSetSound(Loader.WriteCodedDocument(soundSource, Loader.CodedDocumentFields[Loader.BulletActionSetSoundDocument]));
        Loader.LoadBulletConfig(Open(Loader.BulletConfigDocument));
        Loader.LoadBulletActionSetXML(Open(BulletActionSetXML.Document));
        // Passes the Open method itself, so the loader can ask for item documents by path.
        Loader.LoadItems(Open);
        Loader.LoadItemValue(Open(ItemValueCaculation.Document));
        Loader.LoadSignetExp(Open(Loader.SignetExpDocument));
        Loader.LoadEquipRefine(Open(Loader.RefineDocument));
        Loader.LoadEquipEraser(Open(Loader.EraserEquipDocument));
        Loader.LoadStoneEquipRefine(Open(Loader.StoneRefineDocument));
        Loader.LoadLifeSkills(Open(LifeSkill.Document));
    }

    /// <summary>
    /// Gives null for a file that does not exist, but malformed XML still throws from
    /// XDocument.Load.
    /// </summary>
    private static XElement? Open(string path)
    {
        var file = Path.Combine(ConfigRoot, path);
        return File.Exists(file) ? XDocument.Load(file).Root : null;
    }

    private static string FindConfigRoot()
    {
        // Climbs from the test output folder through its parents until one holds Quorin.sln.
        // Parent is null at the root of the drive, which ends the loop and leads to the exception
        // below.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quorin.sln")))
            {
                return Path.Combine(folder.FullName, "content", "config");
            }
        }

        throw new DirectoryNotFoundException("The repository root (Quorin.sln) was not found above the test folder.");
    }
}

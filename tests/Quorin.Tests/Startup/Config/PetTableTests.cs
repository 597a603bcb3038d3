/*
 * Checks how pet templates and the pet rules are read. Template tests start from one complete set
 * of attributes and change single values through the Pet helper, while rule tests load the sample
 * PetConfig.xml and edit its tree before parsing. Parsers are mostly called directly; the tests
 * that go through Loader pin the difference between its two tables, as templates accumulate across
 * documents and the rules are replaced. Both live in static state, which Dispose resets after
 * every case.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class PetTableTests : IDisposable
{
    /// <summary>
    /// A complete, valid pet. The dictionary is static and shared by the tests, so vary a pet
    /// through the arguments of Pet and not by editing entries here.
    /// A_pet_reads_its_attributes_and_growth repeats these values and must change with them.
    /// </summary>
    private static readonly Dictionary<string, string> PetAttributes = new()
    {
        ["ID"] = "1", ["ResID"] = "m_hocon", ["Name"] = "Hổ Con", ["TypeDesc"] = "Sức mạnh", ["HP"] = "300",
        ["Str"] = "12", ["Dex"] = "8", ["Sta"] = "10", ["Int"] = "5", ["StrToPAtk"] = "2", ["DexToHit"] = "1",
        ["DexToDodge"] = "1", ["StaToHP"] = "10", ["IntToMAtk"] = "2", ["StrPerLevel"] = "3", ["DexPerLevel"] = "2",
        ["StaPerLevel"] = "2", ["IntPerLevel"] = "1", ["Skills"] = "901",
    };

    /// <summary>
    /// ListPets is cleared by hand because LoadPets adds to what is already there.
    /// </summary>
    public void Dispose()
    {
        Loader.ListPets.Clear();
        Loader.LoadPetConfig(null);
    }

    /// <summary>
    /// Each change overrides one attribute of the base pet, and a null value leaves that attribute
    /// out.
    /// </summary>
    private static XElement Pet(params (string Name, string? Value)[] changes) => XmlFixture.Element("Pet", PetAttributes, changes);

    /// <summary>
    /// Skills are separated by semicolons and kept as written, with neither sorting nor removal of
    /// repeats: "20;10;20" stays 20, 10, 20. Empty text means no skills.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("10", new[] { 10 })]
    [InlineData("10;20", new[] { 10, 20 })]
    [InlineData("20;10;20", new[] { 20, 10, 20 })]
    public void Pet_skills_keep_their_order(string text, int[] expected) =>
        Assert.Equal(expected, PetDataXML.Parse(Pet(("Skills", text))).Skills);

    /// <summary>
    /// An empty entry inside a list is an error although wholly empty text is not, so "10;" and
    /// "10;;20" both fail. The value "3e2" shows that exponent notation is not read as an integer.
    /// </summary>
    [Theory]
    [InlineData("Skills", "10;")]
    [InlineData("Skills", "10;;20")]
    [InlineData("Skills", "ten")]
    [InlineData("Int", null)]
    [InlineData("IntPerLevel", null)]
    [InlineData("HP", "3e2")]
    public void A_pet_with_a_missing_or_unreadable_attribute_fails(string attribute, string? text) =>
        Assert.ThrowsAny<FormatException>(() => PetDataXML.Parse(Pet((attribute, text))));

    [Fact]
    public void A_pet_reads_its_attributes_and_growth()
    {
        var pet = PetDataXML.Parse(Pet());
        Assert.Equal((1, "m_hocon", "Hổ Con", "Sức mạnh", 300), (pet.ID, pet.ResID, pet.Name, pet.TypeDesc, pet.HP));
        Assert.Equal((12, 8, 10, 5), (pet.Str, pet.Dex, pet.Sta, pet.Int));
        Assert.Equal((2, 1, 1, 10, 2), (pet.StrToPAtk, pet.DexToHit, pet.DexToDodge, pet.StaToHP, pet.IntToMAtk));
        Assert.Equal((3, 2, 2, 1), (pet.StrPerLevel, pet.DexPerLevel, pet.StaPerLevel, pet.IntPerLevel));
    }

    [Fact]
    public void Pet_templates_are_not_emptied_between_documents()
    {
        // The second document holds pet 2 only. Pet 2 takes the new name and pet 1 survives, so a
        // later template wins by ID and nothing else is dropped.
        Loader.LoadPets(new XElement("Pets", Pet(("ID", "1")), Pet(("ID", "2"))));
        Loader.LoadPets(new XElement("Pets", Pet(("ID", "2"), ("Name", "Hạc Trắng"))));
        Assert.Equal([1, 2], Loader.ListPets.Keys.Order());
        Assert.Equal("Hạc Trắng", Loader.ListPets[2].Name);
    }

    [Fact]
    public void The_pet_rules_read_the_names_spelled_with_the_Vietnamese_letter()
    {
        // The letter ị in CallFightRequịre is part of the attribute names in the document and of
        // the property names, so it must not be normalised to a plain i. The expected numbers come
        // from the sample PetConfig.xml, and editing that document means updating them here.
        var config = PetConfigXML.Parse(SampleConfig.Root("PetConfig.xml"));
        Assert.Equal((60, 100), (config.CallFightRequịreJoyOver, config.CallFightRequịreLifeOver));
        Assert.Equal((3, 60, 4, 100, 1000), (config.MaxCanTake, config.MaxLevel, config.MaxSkill, config.MaxJoy, config.MaxLife));
        Assert.Equal((40001, 40002), (config.ResetAttributesItemID, config.SkillStudyMedicineItemID));
        Assert.Equal([100, 250, 500, 900, 1500], config.LevelUpExps);
        Assert.Equal(901, config.SkillScrolls[40100].SkillID);
        Assert.Equal([(100, 10), (70, 30), (40, 60)], config.SkillLevelUps.Select(up => (up.Rate, up.RequireEnlightenment)));
        Assert.Equal([100, 60, 30, 10], config.SkillStudyRates);
        Assert.Equal(30, config.FeedJoyItems[40011].Point);
        Assert.Equal(100, config.FeedLifeItems[40020].Point);
        Assert.Equal(5, config.FeedEnlightenmentItems[40030].Point);
    }

    [Fact]
    public void A_pet_rule_attribute_spelled_with_a_plain_i_is_missing()
    {
        var root = SampleConfig.Root("PetConfig.xml");
        var basic = root.Element("Base")!;
        // The value is saved before the attribute is removed and is then put back under the plain
        // spelling. Only the name differs, so the failure proves that the spelling decides.
        var value = basic.Attribute("CallFightRequịreJoyOver")!.Value;
        basic.Attribute("CallFightRequịreJoyOver")!.Remove();
        basic.SetAttributeValue("CallFightRequireJoyOver", value);
        var error = Assert.ThrowsAny<FormatException>(() => PetConfigXML.Parse(root));
        Assert.Contains("CallFightRequịreJoyOver", error.Message);
    }

    [Fact]
    public void A_later_feed_item_or_scroll_with_the_same_item_replaces_the_earlier()
    {
        var root = SampleConfig.Root("PetConfig.xml");
        // The new elements are appended after the existing ones. Scroll 40100 gives skill 901 in
        // the sample, and reading 7 shows that the last entry for an item wins instead of raising
        // a duplicate error.
        root.Element("Feed")!.Element("Joyful")!.Add(new XElement("Item", new XAttribute("ItemID", "40010"), new XAttribute("Point", "99")));
        root.Element("Scrolls")!.Add(new XElement("Scroll", new XAttribute("ItemID", "40100"), new XAttribute("SkillID", "7")));
        var config = PetConfigXML.Parse(root);
        Assert.Equal(99, config.FeedJoyItems[40010].Point);
        Assert.Equal(7, config.SkillScrolls[40100].SkillID);
    }

    [Theory]
    [InlineData("Limitation")]
    [InlineData("Items")]
    [InlineData("ExpList")]
    public void Pet_rules_without_one_of_their_elements_fail(string element)
    {
        // SampleConfig.Root parses the document anew on each call, so removing an element here
        // cannot affect another test.
        var root = SampleConfig.Root("PetConfig.xml");
        root.Element(element)!.Remove();
        Assert.ThrowsAny<FormatException>(() => PetConfigXML.Parse(root));
    }

    [Fact]
    public void The_pet_rules_are_replaced_by_each_document()
    {
        Loader.LoadPetConfig(SampleConfig.Root("PetConfig.xml"));
        var first = Loader.PetConfig;
        Loader.LoadPetConfig(SampleConfig.Root("PetConfig.xml"));
        // Loading equal content still yields a new object, so a reference kept from before a
        // reload points at the old rules.
        Assert.NotSame(first, Loader.PetConfig);
        Assert.Equal(60, Loader.PetConfig.MaxLevel);
    }
}

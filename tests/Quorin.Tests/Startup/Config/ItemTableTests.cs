/*
 * Checks the item side of the loader: the defaults of a parsed template, the item step as a whole,
 * the fixed equipment tables, and the signet, value, refining and life skill documents. Most tests
 * pass a small element to one loader method and read the static table it fills, together with the
 * problems logged. LoadItems instead asks for its documents by path, and Documents answers it from
 * a dictionary. Tables differ in how they treat repeated input: an item ID keeps its first record,
 * a signet level its last, and the refining list is emptied at each load.
 */
using System.Xml.Linq;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Startup.Config;

/// <summary>
/// Shares its xUnit collection with the other classes that use the loader's static tables, so that
/// they do not run at the same time and clear each other's entries.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class ItemTableTests : IDisposable
{
    private readonly LogRecorder _log = new();

    public ItemTableTests() => Reset();

    public void Dispose()
    {
        _log.Dispose();
        Reset();
    }

    [Fact]
    public void A_template_with_only_an_ID_takes_every_default_and_has_no_child_lists()
    {
        var item = ItemData.Parse(Xml("""<Item ItemID="100" />"""));

        // A missing number reads as -1, apart from Level, which is a byte and takes 0. Code that
        // tests for "not given" therefore has to compare with -1 and not with 0.
        Assert.Equal(
            ("", -1, -1, -1, -1, 0, -1, -1, -1, -1, -1L, -1, -1, -1, -1, -1, -1, -1, -1, false),
            (item.Name, item.Category, item.Genre, item.DetailType, item.ParticularType, item.Level, item.SuiteID, item.RegSuiteID,
             item.BindType, item.Series, item.ItemValue, item.Price, item.MakeCost, item.ResMale, item.ResFemale, item.ScriptID,
             item.ZhenSkillID, item.EffectID, item.FightPower, item.IsArtifact));
        // The joined text is empty only if none of the five holds a character.
        Assert.Equal("", item.MaskResID + item.Icon + item.IconBundleDir + item.View + item.Intro);
        // A list that no child element fills stays null and is not an empty list, so callers have
        // to check before they go through it.
        Assert.Null(item.ListBasicProp);
        Assert.Null(item.ListReqProp);
        Assert.Null(item.ListEnhance);
        Assert.Null(item.MedicineProp);
        Assert.Null(item.GreenProp);
        Assert.Null(item.HiddenProp);
        Assert.Null(item.RiderProp);
        Assert.Null(item.BookProperty);
    }

    [Fact]
    public void Child_lists_exist_only_when_given_and_keep_their_order()
    {
        // The spellings are part of the check: "True" and " true " both read as true, so case and
        // surrounding blanks do not matter, and 9000000000 is past the 32-bit maximum of
        // 2147483647, so the item value has to be read as a 64-bit number.
        var item = ItemData.Parse(Xml("""
            <Item ItemID="1" Name="Trường kiếm" Genre="1" DetailType="1" Level="5" Price="1200" ItemValue="9000000000" IsArtifact=" true ">
              <ListBasicProp BasicPropType="weapondamagemin_v" BasicPropPA1Min="10" BasicPropPA1Max="20" />
              <ListBasicProp BasicPropType="weapondamagemax_v" Index="2" />
              <GreenProp MagicName="lifemax_v" MagicLevel="3" IsActive="True" Index="1" />
              <BookAttr />
            </Item>
            """));

        var basic = item.ListBasicProp!;
        Assert.Equal(["weapondamagemin_v", "weapondamagemax_v"], basic.Select(prop => prop.BasicPropType));
        // The defaults of a child record differ by property: an Index that is not given is -1,
        // while a value such as BasicPropPA3Max is 0.
        Assert.Equal((-1, 10, 20, 0), (basic[0].Index, basic[0].BasicPropPA1Min, basic[0].BasicPropPA1Max, basic[0].BasicPropPA3Max));
        Assert.Equal(2, basic[1].Index);
        Assert.True(Assert.Single(item.GreenProp!).IsActive);
        Assert.Null(item.HiddenProp);
        Assert.Null(item.ListReqProp);
        // A BookAttr without attributes still makes a record, with zeros in it; only a missing
        // element leaves BookProperty null.
        Assert.Equal(0, item.BookProperty!.StrInitMin + item.BookProperty.SkillID4);
        Assert.Equal(9000000000L, item.ItemValue);
        Assert.True(item.IsArtifact);
    }

    /// <summary>
    /// Among these genres the script ID decides only for 18, which is a script item with script 5
    /// and nothing with -1. Genre 27 is a script item even without a script, and genre 7 is none of
    /// the three.
    /// </summary>
    [Theory]
    [InlineData(1, -1, true, false, false)]
    [InlineData(4, -1, true, false, false)]
    [InlineData(30, -1, true, false, false)]
    [InlineData(17, -1, false, true, false)]
    [InlineData(18, 5, false, false, true)]
    [InlineData(18, -1, false, false, false)]
    [InlineData(27, -1, false, false, true)]
    [InlineData(7, -1, false, false, false)]
    public void Equipment_medicine_and_script_items_are_told_by_genre(sbyte genre, int script, bool equip, bool medicine, bool scriptItem)
    {
        var item = new ItemData { Genre = genre, ScriptID = script };
        Assert.Equal((equip, medicine, scriptItem), (item.IsEquip, item.IsMedicine, item.IsScriptItem));
    }

    [Fact]
    public void A_repeated_item_ID_keeps_the_first_template_and_the_rest_still_loads()
    {
        // Both documents define ID 100. The loader asks for amulet.xml before armor.xml, so the
        // amulet keeps the ID, whatever the order of this dictionary. The other paths get null,
        // and as the duplicate is the only problem logged, an absent document is not reported.
        Loader.LoadItems(Documents(new()
        {
            ["Assets/Config/Items/BasicItem/amulet.xml"] = """<Root><Item ItemID="100" Name="Phù đầu" /></Root>""",
            ["Assets/Config/Items/BasicItem/armor.xml"] = """<Root><Item ItemID="100" Name="Áo trùng" /><Item ItemID="101" Name="Áo" /></Root>""",
        }));

        Assert.Equal("Phù đầu", Loader.Items[100].Name);
        Assert.Equal("Áo", Loader.Items[101].Name);
        var line = Assert.Single(_log.Problems);
        Assert.Contains("Assets/Config/Items/BasicItem/armor.xml: Item ItemID=\"100\" skipped: the item ID 100 is already defined", line);
    }

    [Fact]
    public void The_item_step_reads_levels_and_sets_and_builds_the_fixed_tables()
    {
        // Only two documents are supplied, yet the step also has to fill the activation table:
        // Reset emptied it, so the 13 entries counted below come from this call and not from a
        // document.
        Loader.LoadItems(Documents(new()
        {
            ["Assets/Config/Items/MagicAttribLevel.xml"] = """
                <Root><MagicAttribLevel Name="Sinh lực" Suffix="Sinh" IsDarkness="0" Level="1" MagicName="lifemax_v" MA1Min="10" MA1Max="20"
                  MA2Min="0" MA2Max="0" MA3Min="0" MA3Max="0" ReqLevel="1.5" ItemValue="100" Series="0" /></Root>
                """,
            ["Assets/Config/Items/SuiteActiveProp.xml"] = """
                <Root><Suite SuiteID="1" Name="Bộ" Head="Mũ" Body="Áo" Belt="" Weapon="" Foot="" Cuff="" Amulet="" Ring="" Necklace="" Pendant="">
                  <ListActive SuiteMAPA1="50" RequestNum="2" SuiteMAPA2="0" SuiteMAPA3="0" SuiteName="lifemax_v" /></Suite></Root>
                """,
        }));

        // ReqLevel is written as "1.5" and has to keep its fraction.
        Assert.Equal(1.5, Assert.Single(Loader.MagicAttribLevels).ReqLevel);
        Assert.Equal(2, Assert.Single(Assert.Single(Loader.SuiteActiveProps).ListActive).RequestNum);
        Assert.Equal(13, Loader.g_anEquipActive.Count);
        Assert.True(Loader.g_IsAccrue((int)Elemental.METAL, (int)Elemental.WATER));
    }

    /// <summary>
    /// Each row gives a position and the two positions stored for it; position 0, for instance,
    /// holds 1 and 8. In the rows for 10 and 12 both values are the position itself. With 13
    /// entries, 12 is the last position.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 8)]
    [InlineData(4, 3, 0)]
    [InlineData(6, 0, 3)]
    [InlineData(9, 6, 4)]
    [InlineData(10, 10, 10)]
    [InlineData(12, 12, 12)]
    public void The_equipment_activation_table(int position, byte pos1, byte pos2)
    {
        // The table is empty after Reset, so it has to be built before it can be indexed.
        Loader.ActivateItemConfig();
        Assert.Equal((pos1, pos2), (Loader.g_anEquipActive[position].Pos1, Loader.g_anEquipActive[position].Pos2));
    }

    /// <summary>
    /// These arrays have their entries without any loading step, and Reset leaves them alone. The
    /// checks take the first or last entries and some between, so a value inserted or lost shifts
    /// at least one of them.
    /// </summary>
    [Fact]
    public void The_slot_tables_have_their_sizes_and_fixed_entries()
    {
        Assert.Equal((21, 12, 10), (Loader.g_anEquipPos.Length, Loader.g_anEquipHorsePos.Length, Loader.g_anEquipPetPos.Length));
        Assert.Equal((-1, 0, 18), (Loader.g_anEquipPos[0], Loader.g_anEquipPos[9], Loader.g_anEquipPos[20]));
        Assert.Equal((151, 161, -1), (Loader.g_anEquipHorsePos[1], Loader.g_anEquipHorsePos[11], Loader.g_anEquipHorsePos[10]));
        Assert.Equal(213, Loader.g_anEquipPetPos[6]);
    }

    /// <summary>
    /// The order decides which template wins when two documents define the same ID, so moving a
    /// path can change the loaded items. The count and three fixed places guard it.
    /// </summary>
    [Fact]
    public void The_item_documents_come_in_the_loading_order()
    {
        Assert.Equal(47, Loader.ItemDocuments.Count);
        Assert.Equal("Assets/Config/Items/BasicItem/amulet.xml", Loader.ItemDocuments[0]);
        Assert.Equal("Assets/Config/Items/BasicItem/Stone.xml", Loader.ItemDocuments[35]);
        Assert.Equal("Assets/Config/Items/HorseEquip/horse_Stirrup.xml", Loader.ItemDocuments[^1]);
    }

    /// <summary>
    /// Level 1 comes with 100 and later with 120, and 120 stays. The repeat replaces the record, so
    /// two levels remain for three elements.
    /// </summary>
    [Fact]
    public void A_signet_level_given_twice_keeps_the_later_record()
    {
        Loader.LoadSignetExp(Xml("""
            <Root>
              <SingNetExp Level="1" UpgardeExp="100" Value="10" />
              <SingNetExp Level="2" UpgardeExp="250" Value="25" />
              <SingNetExp Level="1" UpgardeExp="120" Value="12" />
            </Root>
            """));

        Assert.Equal(2, Loader.SignetExps.Count);
        Assert.Equal(120, Loader.SignetExps[1].UpgardeExp);
    }

    [Fact]
    public void Value_tables_read_type_names_and_blank_separated_lists()
    {
        // Three entries are refused and logged: the list "10  20", where the double blank leaves
        // an empty piece, and the equipment types "9" and "equip_cloak". A type has to be given by
        // a known name, not by its number. The star level's value is again past the 32-bit range.
        Loader.LoadItemValue(Xml("""
            <Root>
              <Magic_Combine_Def>
                <MagicSourceDef MagicName="lifemax_v" Index="1" />
                <MagicDescDef MagicName="lifemax_v" ListValue="10 20 30" />
                <MagicDescDef MagicName="manamax_v" ListValue="10  20" />
              </Magic_Combine_Def>
              <List_Equip_Type_Rate EquipType="equip_helm" Value="80" />
              <List_Equip_Type_Rate EquipType="9" Value="80" />
              <List_Equip_Type_Rate EquipType="equip_cloak" Value="80" />
              <List_StarLevelStruct Value="12000000000" StarLevel="3" EmptyStar="2" FillStar="1" NameColor="ffcc00" />
            </Root>
            """));

        var values = Loader.ItemValues;
        Assert.Equal([10, 20, 30], Assert.Single(values.Magic_Combine_Def.MagicDescDef).ListValue);
        Assert.Equal(KE_ITEM_EQUIP_DETAILTYPE.equip_helm, Assert.Single(values.List_Equip_Type_Rate).EquipType);
        Assert.Equal(12000000000L, Assert.Single(values.List_StarLevelStruct).Value);
        Assert.Equal(3, _log.Problems.Count);
    }

    [Fact]
    public void Refining_lists_are_emptied_and_read_in_order()
    {
        Loader.LoadEquipRefine(Xml("""<Root><Refine RefineId="1" SourceItem="2" ProduceItem="3" Fee="4" /></Root>"""));
        // The second load drops recipe 1 from the first. Recipe 9 has no Fee, which is required
        // here, whereas an item template would take a default; it is skipped and recipe 5 stays.
        Loader.LoadEquipRefine(Xml("""<Root><Refine RefineId="5" SourceItem="6" ProduceItem="7" Fee="8" /><Refine RefineId="9" SourceItem="1" ProduceItem="2" /></Root>"""));

        var recipe = Assert.Single(Loader.EquipRefineRecipes);
        Assert.Equal((5, 6, 7, 8), (recipe.RecipeItemID, recipe.SourceEquipID, recipe.ProductEquipID, recipe.Fee));
        // The reason names no line, unlike those for item documents read from an XmlReader,
        // because this element was parsed without line information.
        Assert.Contains("Refine RefineId=\"9\" skipped: <Refine> has no attribute \"Fee\"", Assert.Single(_log.Problems));
    }

    /// <summary>
    /// Products and materials are children of their recipe and go into its own lists; the two
    /// materials have to keep document order, while skills and recipe descriptions land in separate
    /// lists beside the recipes.
    /// </summary>
    [Fact]
    public void Life_skills_read_recipes_with_their_products_and_materials()
    {
        Loader.LoadLifeSkills(Xml("""
            <Root>
              <TotalSkill Name="Luyện dược" Gene="1" Belong="1" />
              <TotalExp Level="1" Exp="100" />
              <TotalRecipe ID="1" Category="0" Kind="1" Belong="1" SkillLevel="1" Cost="10" ExpGain="5" MakeTime="3">
                <ListProduceOut Rate="100" ItemTemplateID="5001" />
                <ListStuffRequest Number="2" ItemTemplateID="6001" />
                <ListStuffRequest Number="1" ItemTemplateID="6002" />
              </TotalRecipe>
              <TotalRecipeDesc KindId="1" Name="Thuốc" />
            </Root>
            """));

        var recipe = Assert.Single(Loader.LifeSkills.TotalRecipe);
        Assert.Equal([6001, 6002], recipe.ListStuffRequest.Select(stuff => stuff.ItemTemplateID));
        Assert.Equal(100, Assert.Single(recipe.ListProduceOut).Rate);
        Assert.Equal("Luyện dược", Assert.Single(Loader.LifeSkills.TotalSkill).Name);
        Assert.Equal("Thuốc", Assert.Single(Loader.LifeSkills.TotalRecipeDesc).Name);
    }

    /// <summary>
    /// Stands in for the loader's document source: a path in the dictionary is parsed anew at each
    /// request, and any other path gives null, so a test lists only the documents it needs.
    /// </summary>
    private static Func<string, XElement?> Documents(Dictionary<string, string> documents) =>
        path => documents.TryGetValue(path, out var text) ? XElement.Parse(text) : null;
}

/*
 * Covers the item lists that `QNGlobal` derives from the loaded templates, and the counting of the
 * player's own items. The tests add templates through `Add`, `Medicine` and `Crystal` and then
 * read a list; since a list is built on its first read and kept, the templates must be in place
 * before that. Ownership tests set the player's items instead and need no templates. Both kinds of
 * data are static and are reset around each test.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Items.ItemFixture;

namespace Quorin.Tests.Items;

[Collection(StaticStateCollection.Name)]
public sealed class BagListTests : IDisposable
{
    public BagListTests() => Reset();

    public void Dispose() => Reset();

    [Fact]
    public void Food_wine_and_medicine_lists_keep_table_order_and_a_template_with_both_food_entries_is_listed_once()
    {
        // The entry names decide the lists: template 1 has both food entries but appears once, 2
        // belongs to both the HP and the MP list, and 6 has no entries at all and appears nowhere.
        Medicine(1, "lifegrow_v", "managrow_v");
        Medicine(2, "lifepotion_v", "manapotion_v");
        Medicine(3, "skill_param2_v");
        Medicine(4, "managrow_v");
        Medicine(5, "lifepotion_v");
        Medicine(6);
        // For wines, `DetailType` 1 with `ParticularType` 48 and 52 is accepted, while 47 falls
        // just below and `DetailType` 2 is refused even with 50.
        Add(new ItemData { ItemID = 7, DetailType = 1, ParticularType = 52 });
        Add(new ItemData { ItemID = 8, DetailType = 1, ParticularType = 47 });
        Add(new ItemData { ItemID = 9, DetailType = 2, ParticularType = 50 });
        Add(new ItemData { ItemID = 10, DetailType = 1, ParticularType = 48 });

        Assert.Equal([1, 4], QNGlobal.ListFoods.Keys);
        Assert.Equal([2, 5], QNGlobal.ListHPMedicines.Keys);
        Assert.Equal([2], QNGlobal.ListMPMedicines.Keys);
        Assert.Equal([3], QNGlobal.ListPetHPMedicines.Keys);
        Assert.Equal([7, 10], QNGlobal.ListWines.Keys);
        Assert.Same(Loader.Items[7], QNGlobal.ListWines[7]);
    }

    [Fact]
    public void Stone_lists_run_from_the_highest_level_and_keep_table_order_within_a_level()
    {
        Crystal(1, level: 3);
        Crystal(2, level: 1);
        Crystal(3, level: 12);
        // Particular type 114 counts as a crystal just like type 1, whereas item 6 below, with
        // type 2, stays out despite its level 9.
        Crystal(4, level: 7, particularType: 114);
        Crystal(5, level: 3);
        Add(new ItemData { ItemID = 6, Category = 0, Genre = 18, DetailType = 1, ParticularType = 2, Level = 9 });
        Add(new ItemData { ItemID = 7, Category = 0, Genre = 21, DetailType = 1, Level = 2 });
        Add(new ItemData { ItemID = 8, Category = 0, Genre = 21, DetailType = 1, Level = 5 });
        // Genres 24, 29 and 26 feed the general stone list; genre 27 does not, or item 12 with
        // level 8 would come first.
        Add(new ItemData { ItemID = 9, Genre = 24, Level = 1 });
        Add(new ItemData { ItemID = 10, Genre = 29, Level = 4 });
        Add(new ItemData { ItemID = 11, Genre = 26, Level = 4 });
        Add(new ItemData { ItemID = 12, Genre = 27, Level = 8 });

        // The levels run 12, 7, 3, 3, 1. Items 1 and 5 share level 3 and keep the order in which
        // they were added, so the sort has to be stable.
        Assert.Equal([3, 4, 1, 5, 2], QNGlobal.ListCrystalStones.Keys);
        Assert.Equal([8, 7], QNGlobal.ListSoulStones.Keys);
        Assert.Equal([10, 11, 9], QNGlobal.ListStones.Keys);
    }

    [Fact]
    public void A_list_is_built_on_its_first_read_and_templates_loaded_later_are_not_added()
    {
        Crystal(1, level: 3);
        var first = QNGlobal.ListCrystalStones;
        // This read already fixes the food list as empty, so the food added below no longer
        // reaches it. The HP medicine list is first read at the end and therefore does contain
        // item 4.
        Assert.Empty(QNGlobal.ListFoods);

        Crystal(2, level: 9);
        Medicine(3, "lifegrow_v");
        Medicine(4, "lifepotion_v");

        Assert.Same(first, QNGlobal.ListCrystalStones);
        Assert.Equal([1], QNGlobal.ListCrystalStones.Keys);
        Assert.Empty(QNGlobal.ListFoods);
        Assert.Equal([4], QNGlobal.ListHPMedicines.Keys);
    }

    [Fact]
    public void Ownership_counts_bag_and_worn_items_and_a_stack_of_none_is_not_owned()
    {
        // Template 2 is split into one worn and four carried, together 5. Template 3 would exceed
        // the range of `int`, so its total stops at `int.MaxValue` instead of wrapping to a
        // negative number.
        SetOwnItems(Owned(1, count: 0), Owned(2, usingSlot: 3, count: 1), Owned(2, count: 4), Owned(3, count: int.MaxValue), Owned(3, count: 5));

        Assert.False(QNGlobal.HaveItem(1));
        Assert.Equal(0, QNGlobal.GetItemCountInBag(1));
        Assert.True(QNGlobal.HaveItem(2));
        Assert.Equal(5, QNGlobal.GetItemCountInBag(2));
        Assert.Equal(int.MaxValue, QNGlobal.GetItemCountInBag(3));
        Assert.False(QNGlobal.HaveItem(4));
    }

    [Fact]
    public void Without_an_item_list_nothing_is_owned()
    {
        Assert.False(QNGlobal.HaveItem(1));
        Assert.Equal(0, QNGlobal.GetItemCountInBag(1));
        // The first two checks run with no role data set, these with a role whose item list was
        // never filled; both must count as owning nothing.
        SetOwnRole(new RoleData());
        Assert.False(QNGlobal.HaveItem(1));
        Assert.Equal(0, QNGlobal.GetItemCountInBag(1));
    }

    [Fact]
    public void The_sample_stones_and_medicines_are_listed()
    {
        SampleItemTables.Load();

        Assert.NotEmpty(QNGlobal.ListStones);
        // Pairs each template with its successor, so the check proves a descending order over the
        // whole list without naming sample items.
        Assert.True(QNGlobal.ListStones.Values.Zip(QNGlobal.ListStones.Values.Skip(1)).All(pair => pair.First.Level >= pair.Second.Level));
        Assert.NotEmpty(QNGlobal.ListHPMedicines);
        Assert.All(QNGlobal.ListHPMedicines.Values, template => Assert.Contains(template.MedicineProp!, entry => entry.MagicName == "lifepotion_v"));
    }

    /// <summary>
    /// Without names the property list is null rather than empty, which lets a test check that list
    /// building copes with a missing one.
    /// </summary>
    private static void Medicine(int id, params string[] names) =>
        Add(new ItemData { ItemID = id, Genre = 17, MedicineProp = names.Length == 0 ? null : names.Select(name => new Medicine { MagicName = name, Value = 10 }).ToList() });

    private static void Crystal(int id, byte level, short particularType = 1) =>
        Add(new ItemData { ItemID = id, Category = 0, Genre = 18, DetailType = 1, ParticularType = particularType, Level = level });
}

using Quorin.Client.Items;
using Quorin.Client.Startup;

namespace Quorin.Client;

/// <summary>
/// The templates of one kind (wines, foods, medicines, crystal, soul and socket stones), each
/// built from <see cref="Loader.Items"/> on its first read and kept for the rest of the run, and
/// what the player owns of a template. Each list enumerates in the order it was filled: table
/// order, or level from high to low (ties in table order) for the stones. Main thread only.
/// </summary>
public static partial class QNGlobal
{
    private static OrderedDictionary<int, ItemData>? listWines;
    private static OrderedDictionary<int, ItemData>? listFoods;
    private static OrderedDictionary<int, ItemData>? listHPMedicines;
    private static OrderedDictionary<int, ItemData>? listMPMedicines;
    private static OrderedDictionary<int, ItemData>? listPetHPMedicines;
    private static OrderedDictionary<int, ItemData>? listCrystalStones;
    private static OrderedDictionary<int, ItemData>? listSoulStones;
    private static OrderedDictionary<int, ItemData>? listStones;

    /// <summary>Detail type 1 with particular type 48 to 52.</summary>
    public static IReadOnlyDictionary<int, ItemData> ListWines =>
        listWines ?? FillInTableOrder(ref listWines, template => template.DetailType == 1 && template.ParticularType is >= 48 and <= 52);

    /// <summary>Templates with a "lifegrow_v" or "managrow_v" medicine entry.</summary>
    public static IReadOnlyDictionary<int, ItemData> ListFoods =>
        listFoods ?? FillInTableOrder(ref listFoods, template => HasMedicine(template, "lifegrow_v", "managrow_v"));

    /// <summary>Templates with a "lifepotion_v" medicine entry.</summary>
    public static IReadOnlyDictionary<int, ItemData> ListHPMedicines =>
        listHPMedicines ?? FillInTableOrder(ref listHPMedicines, template => HasMedicine(template, "lifepotion_v"));

    /// <summary>Templates with a "manapotion_v" medicine entry.</summary>
    public static IReadOnlyDictionary<int, ItemData> ListMPMedicines =>
        listMPMedicines ?? FillInTableOrder(ref listMPMedicines, template => HasMedicine(template, "manapotion_v"));

    /// <summary>Templates with a "skill_param2_v" medicine entry.</summary>
    public static IReadOnlyDictionary<int, ItemData> ListPetHPMedicines =>
        listPetHPMedicines ?? FillInTableOrder(ref listPetHPMedicines, template => HasMedicine(template, "skill_param2_v"));

    /// <summary>Crystal stones (<see cref="IsCrystalStone"/>), highest level first.</summary>
    public static IReadOnlyDictionary<int, ItemData> ListCrystalStones => listCrystalStones ??= ByLevelDescending(IsCrystalStone);

    /// <summary>Soul stones (<see cref="IsSoulStone"/>), highest level first.</summary>
    public static IReadOnlyDictionary<int, ItemData> ListSoulStones => listSoulStones ??= ByLevelDescending(IsSoulStone);

    /// <summary>Socket stones (genres 24, 25, 26 and 29), highest level first.</summary>
    public static IReadOnlyDictionary<int, ItemData> ListStones => listStones ??= ByLevelDescending(template => IsStoneGenre(template.Genre));

    /// <summary>Whether the player owns an item of the template with a count above 0; false without an item list.</summary>
    public static bool HaveItem(int goodsID) =>
        ItemTemplates.OwnItems?.Any(item => item is not null && item.GoodsID == goodsID && item.GCount > 0) ?? false;

    /// <summary>The player's count of the template, bag and worn items alike; 0 without an item list.</summary>
    public static int GetItemCountInBag(int goodsID)
    {
        long count = 0;
        foreach (var item in ItemTemplates.OwnItems ?? [])
        {
            if (item is not null && item.GoodsID == goodsID)
            {
                count += item.GCount;
            }
        }

        return ItemMath.ToInt32(count);
    }

    /// <summary>Forgets the built lists, so the next reads build them again from the table; for tests.</summary>
    internal static void ResetItemLists()
    {
        listWines = null;
        listFoods = null;
        listHPMedicines = null;
        listMPMedicines = null;
        listPetHPMedicines = null;
        listCrystalStones = null;
        listSoulStones = null;
        listStones = null;
    }

    // The empty list is stored first and filled in place, walking the table in its order.
    private static OrderedDictionary<int, ItemData> FillInTableOrder(ref OrderedDictionary<int, ItemData>? field, Func<ItemData, bool> matches)
    {
        var list = new OrderedDictionary<int, ItemData>();
        field = list;
        foreach (var template in Loader.Items.Values)
        {
            if (template is not null && matches(template))
            {
                list[template.ItemID] = template;
            }
        }

        return list;
    }

    // Built whole and stored only when complete; the sort is stable, so one level keeps table order.
    private static OrderedDictionary<int, ItemData> ByLevelDescending(Func<ItemData, bool> matches)
    {
        var list = new OrderedDictionary<int, ItemData>();
        foreach (var template in Loader.Items.Values.Where(template => template is not null && matches(template)).OrderByDescending(template => template.Level))
        {
            list[template.ItemID] = template;
        }

        return list;
    }

    private static bool HasMedicine(ItemData template, params string[] names) =>
        template.MedicineProp?.Any(entry => entry is not null && names.Contains(entry.MagicName, StringComparer.Ordinal)) ?? false;
}

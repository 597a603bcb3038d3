using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using static Quorin.Client.Startup.CharacterActionSetXML;

namespace Quorin.Client;

/// <summary>
/// Between owned items and what the world draws: the sprite sets of worn parts by sex, the items a
/// role wears by slot, the weapon glow tier, set counts, the ornament bonus and preview records.
/// </summary>
public static partial class QNGlobal
{
    public const int DefaultMaleArmor = 0;
    public const int DefaultFemaleArmor = 0;
    public const int DefaultMaleHelm = 0;
    public const int DefaultFemaleHelm = 0;
    public const int DefaultMaleWeapon = 0;
    public const int DefaultFemaleWeapon = 0;

    private const string ActiveAllOrnament = "active_all_ornament";
    private const int PreviewDurability = 100;

    /// <summary>The armour's sprite set for a sex (0 male, else female); the set of code 0 of that sex when the item or its code is missing.</summary>
    public static string GetArmorResByID(int itemID, int sex) =>
        PartResWithDefault(itemID, sex, Loader.CharacterActionSetXML.MaleArmorByCode, Loader.CharacterActionSetXML.FemaleArmorByCode);

    /// <summary>The helm's sprite set, falling back to code 0 like the armour.</summary>
    public static string GetHelmResByID(int itemID, int sex) =>
        PartResWithDefault(itemID, sex, Loader.CharacterActionSetXML.MaleHeadByCode, Loader.CharacterActionSetXML.FemaleHeadByCode);

    /// <summary>The weapon's sprite set, falling back to code 0 like the armour.</summary>
    public static string GetWeaponResByID(int itemID, int sex) =>
        PartResWithDefault(itemID, sex, Loader.CharacterActionSetXML.MaleWeaponByCode, Loader.CharacterActionSetXML.FemaleWeaponByCode);

    /// <summary>The mantle's sprite set; "" when the item or its code is missing.</summary>
    public static string GetMantleResByID(int itemID, int sex) =>
        PartRes(itemID, sex, Loader.CharacterActionSetXML.MaleMantleByCode, Loader.CharacterActionSetXML.FemaleMantleByCode)?.ID ?? string.Empty;

    /// <summary>The back ornament's sprite set; "" when the item or its code is missing.</summary>
    public static string GetSwingResByID(int itemID, int sex) =>
        PartRes(itemID, sex, Loader.CharacterActionSetXML.MaleSwingByCode, Loader.CharacterActionSetXML.FemaleSwingByCode)?.ID ?? string.Empty;

    /// <summary>The horse's sprite set by its <c>ResMale</c> code; "" when missing.</summary>
    public static string GetHorseResByID(int itemID) => HorseRes(itemID)?.ID ?? string.Empty;

    /// <summary>The offset of the horse parts from the rider; a new (0, 0) offset when missing.</summary>
    public static ResPosition GetPositionHorseResByID(int itemID) => HorseRes(itemID)?.Position ?? new ResPosition();

    /// <summary>The first item of the role whose worn slot is <paramref name="slot"/>; none when the role, its list or such an item is missing.</summary>
    public static GoodsData? GetEquipData(RoleData? role, int slot) =>
        role?.GoodsDataList?.FirstOrDefault(item => item is not null && item.Using == slot);

    /// <summary>A new map of the role's items worn in character slots 0 to 18; of two items in one slot the later wins.</summary>
    public static Dictionary<KE_EQUIP_POSITION, GoodsData> GetEquips(RoleData? role)
    {
        var equips = new Dictionary<KE_EQUIP_POSITION, GoodsData>();
        foreach (var item in role?.GoodsDataList ?? [])
        {
            if (item is not null && item.Using is >= 0 and < (int)KE_EQUIP_POSITION.emEQUIPPOS_NUM)
            {
                equips[(KE_EQUIP_POSITION)item.Using] = item;
            }
        }

        return equips;
    }

    /// <summary>A new map of the role's outerwear in the head, body, weapon and horse slots; later items win, other slots are left out.</summary>
    public static Dictionary<KE_EQUIP_POSITION_OUTERWARE, GoodsData> GetEquipOuterwear(RoleData? role)
    {
        var outerwear = new Dictionary<KE_EQUIP_POSITION_OUTERWARE, GoodsData>();
        foreach (var item in role?.GoodsDataList ?? [])
        {
            if (item is not null && (KE_EQUIP_POSITION_OUTERWARE)item.Using is KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HEAD
                or KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_BODY or KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_WEAPON
                or KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HORSE)
            {
                outerwear[(KE_EQUIP_POSITION_OUTERWARE)item.Using] = item;
            }
        }

        return outerwear;
    }

    /// <summary>A new item record of another role's (plain, not outerwear) weapon; none for no record or an unknown weapon.</summary>
    public static GoodsData? GetWeaponData(RoleDataMini? role)
    {
        if (role is null || ItemTemplates.Find(role.WeaponID) is null)
        {
            return null;
        }

        return new GoodsData { GoodsID = role.WeaponID, Forge_level = role.WeaponEnhanceLevel, Series = role.WeaponSeries, GCount = 1 };
    }

    /// <summary>A new item record that shows a template where an owned item is expected; none for no template.</summary>
    public static GoodsData? CreateItemPreview(ItemData? template) => template is null
        ? null
        : new GoodsData { GoodsID = template.ItemID, GCount = 1, Strong = PreviewDurability, Series = template.Series };

    /// <summary>The glow tier 0 to 4 of a weapon by its stars: 9.5 and up 4, 8.5 3, 7.5 2, 6.5 1, else 0; 0 for what is not equipment.</summary>
    public static int GetWeaponEnhanceType(GoodsData? item)
    {
        if (ItemTemplates.Of(item) is not { IsEquip: true } || StarCalculation(item) is not { } rating)
        {
            return 0;
        }

        var stars = rating.StarLevel * 0.5f;
        return stars switch
        {
            >= 9.5f => 4,
            >= 8.5f => 3,
            >= 7.5f => 2,
            >= 6.5f => 1,
            _ => 0,
        };
    }

    /// <summary>How many items the player wears (character slots 0 to 99, horse slots 150 to 199) whose template's <c>SuiteID</c> is the set.</summary>
    public static int CountAllSuiteID(int suiteID) => CountWornSetPieces(template => template.SuiteID == suiteID);

    /// <summary>The same count against the template's <c>RegSuiteID</c>.</summary>
    public static int CountAllSuiteIDBySuite(int suiteID) => CountWornSetPieces(template => template.RegSuiteID == suiteID);

    /// <summary>Whether an item the player wears has an enhancement entry "active_all_ornament" (at any enhancement level).</summary>
    public static bool IsActive_all_ornament()
    {
        foreach (var item in ItemTemplates.OwnItems ?? [])
        {
            if (item is not null && item.Using >= 0
                && ItemTemplates.Find(item.GoodsID)?.ListEnhance is { } enhancements
                && enhancements.Any(entry => entry is not null && entry.EnhMAName == ActiveAllOrnament))
            {
                return true;
            }
        }

        return false;
    }

    private static int CountWornSetPieces(Func<ItemData, bool> inSet)
    {
        var count = 0;
        foreach (var item in ItemTemplates.OwnItems ?? [])
        {
            if (item is not null && item.Using is (>= 0 and <= 99) or (>= 150 and <= 199)
                && ItemTemplates.Find(item.GoodsID) is { } template && inSet(template))
            {
                count++;
            }
        }

        return count;
    }

    private static Component? PartRes(int itemID, int sex, Dictionary<int, Component> male, Dictionary<int, Component> female)
    {
        if (ItemTemplates.Find(itemID) is not { } template)
        {
            return null;
        }

        var (table, code) = sex == (int)Sex.MALE ? (male, template.ResMale) : (female, template.ResFemale);
        return table.GetValueOrDefault(code);
    }

    // The found part, else the part of code 0 of the same sex's table, else "" (a table without a
    // code-0 part has nothing to fall back to).
    private static string PartResWithDefault(int itemID, int sex, Dictionary<int, Component> male, Dictionary<int, Component> female)
    {
        if (PartRes(itemID, sex, male, female) is { } part)
        {
            return part.ID;
        }

        var table = sex == (int)Sex.MALE ? male : female;
        return table.GetValueOrDefault(0)?.ID ?? string.Empty;
    }

    private static Component? HorseRes(int itemID) =>
        ItemTemplates.Find(itemID) is { } template ? Loader.CharacterActionSetXML.RiderByCode.GetValueOrDefault(template.ResMale) : null;
}

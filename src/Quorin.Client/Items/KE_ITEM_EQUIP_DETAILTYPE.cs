namespace Quorin.Client.Items;

/// <summary>Equipment detail types: the <c>DetailType</c> of an equipment template, which is also its equipment type.</summary>
public enum KE_ITEM_EQUIP_DETAILTYPE
{
    equip_meleeweapon = 1,
    equip_rangeweapon = 2,
    equip_armor = 3,
    equip_ring = 4,
    equip_necklace = 5,
    equip_amulet = 6,
    equip_boots = 7,
    equip_belt = 8,
    equip_helm = 9,
    equip_cuff = 10,
    equip_pendant = 11,
    equip_horse = 12,
    equip_mask = 13,
    equip_book = 14,
    equip_zhen = 15,
    equip_signet = 16,
    equip_mantle = 17,
    equip_chop = 18,
    equip_swing = 19,
    equip_essence = 20,
}

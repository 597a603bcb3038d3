namespace Quorin.Client.Items;

/// <summary>Item genres: the <c>Genre</c> of an item template. There are no other values.</summary>
public enum KE_ITEM_GENRE
{
    item_equip_general = 1,
    item_equip_purple = 2,
    item_equip_BoundMoney = 3,
    item_equip_green = 4,
    item_pet_equip = 7,
    item_medicine = 17,
    item_script = 18,
    item_skill = 19,
    item_quest = 20,
    item_extbag = 21,
    item_stuff = 22,
    item_plan = 23,
    item_stone_attack = 24,
    item_stone_defense = 25,
    item_stone_multipurpose = 26,
    item_pet = 27,
    item_outerwear = 28,
    item_stone_shield = 29,
    item_horse_equip = 30,
}

namespace Quorin.Client.Items;

/// <summary>The slots of pet equipment.</summary>
public enum PetEquipSlot
{
    Helm = 0,
    Armor = 1,
    Belt = 2,
    Weapon = 3,
    Boot = 4,
    Cuff = 5,
    Necklace = 6,
    Ring = 7,
}

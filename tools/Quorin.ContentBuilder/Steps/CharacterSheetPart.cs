namespace Quorin.ContentBuilder.Steps;

/// <summary>The sheets of a character's action: the armour's, the helm's, the weapon's and the mantle's.</summary>
public enum CharacterSheetPart
{
    Armor,
    Helm,
    Weapon,
    Mantle,
}

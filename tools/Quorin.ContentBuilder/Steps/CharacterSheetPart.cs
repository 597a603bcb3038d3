namespace Quorin.ContentBuilder.Steps;

/// <summary>The sheets of a character's action: the armour's, the helm's, the weapon's, the mantle's and the back ornament's.</summary>
public enum CharacterSheetPart
{
    Armor,
    Helm,
    Weapon,
    Mantle,
    Swing,
}

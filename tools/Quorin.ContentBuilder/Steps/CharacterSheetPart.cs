namespace Quorin.ContentBuilder.Steps;

/// <summary>The three sheets of a character's action: the armour's, the helm's and the weapon's.</summary>
public enum CharacterSheetPart
{
    Armor,
    Helm,
    Weapon,
}

namespace Quorin.Client.Animation;

/// <summary>The part renderers of a character, in the order a frame is drawn onto them.</summary>
public enum CharacterPart
{
    Armor,
    LeftHand,
    RightHand,
    Head,
    Hair,
    LeftWeapon,
    RightWeapon,
    Mantle,
    Swing,
    HorseFull,
    HorseHead,
    HorseBody,
    HorseTail,
}

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>The shapes of weapons a person can hold.</summary>
public enum WeaponKind
{
    /// <summary>Cloth wraps on both fists.</summary>
    Bare,

    /// <summary>A straight sword in the right hand.</summary>
    Sword,

    /// <summary>A broad curved sabre in the right hand.</summary>
    Blade,

    /// <summary>A long spear held in the right hand.</summary>
    Spear,

    /// <summary>A war hammer in the right hand.</summary>
    Hammer,

    /// <summary>Iron gauntlets on both fists.</summary>
    Gauntlets,

    /// <summary>A fan of throwing knives in the right hand.</summary>
    Knives,

    /// <summary>A bow in the left hand, an arrow in the right.</summary>
    Bow,
}

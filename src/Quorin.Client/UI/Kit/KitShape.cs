namespace Quorin.Client.UI.Kit;

/// <summary>The small pictures the kit draws itself instead of taking them from a package.</summary>
public enum KitShape
{
    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A star whose left half is filled and whose right half is faint.</summary>
    HalfStar,

    /// <summary>A soft glow along the inside of a square's edge.</summary>
    Rim,

    /// <summary>A padlock.</summary>
    Padlock,

    /// <summary>A ring with a bar across it (cannot be used).</summary>
    NoEntry,

    /// <summary>A rhombus.</summary>
    Diamond,

    /// <summary>A coin: a disc with a thin ring inside its edge.</summary>
    Coin,
}

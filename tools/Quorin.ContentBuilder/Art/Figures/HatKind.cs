namespace Quorin.ContentBuilder.Art.Figures;

public enum HatKind
{
    None,

    /// <summary>A wide cone of woven leaves.</summary>
    Conical,

    /// <summary>A tall black official's cap with side wings.</summary>
    Official,

    /// <summary>A round fur cap.</summary>
    Fur,

    /// <summary>A round flat-topped merchant's cap.</summary>
    Round,

    /// <summary>A cloth band round the forehead, tails at the back.</summary>
    Headband,

    /// <summary>An iron helmet with two horns.</summary>
    Horned,

    /// <summary>A small elder's cap on the crown.</summary>
    Elder,
}

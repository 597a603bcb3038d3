namespace Quorin.ContentBuilder.Art.Figures;

public enum HairStyle
{
    /// <summary>Short hair tied in a knot on the crown.</summary>
    Topknot,

    /// <summary>Long hair down the back, locks beside the face and a bun with a pin.</summary>
    LongBun,

    /// <summary>Hair gathered in a low bun at the back (older women).</summary>
    LowBun,

    /// <summary>Short cropped hair.</summary>
    Cropped,
}

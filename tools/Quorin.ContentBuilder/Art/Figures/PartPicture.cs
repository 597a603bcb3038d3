namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// One drawn part: its pixels row by row from the top (0xRRGGBBAA) and its pivot, normalised from
/// the top-left corner, which is where the figure's feet are: placed at the figure's position, the
/// part lands where it belongs on the figure.
/// </summary>
public sealed record PartPicture(uint[] Pixels, int Width, int Height, float PivotX, float PivotY)
{
    /// <summary>A part with nothing to show in a frame: one clear pixel.</summary>
    public static PartPicture Empty { get; } = new([Rgba.Clear], 1, 1, 0.5f, 0.5f);
}

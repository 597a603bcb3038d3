using System.Numerics;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The colour of one point of a shape: <paramref name="normal"/> is its surface's direction in the
/// figure's frame (right, up, forward), <paramref name="along"/> how far along a limb it lies (0 at its
/// first end, 1 at its second; 0 for balls and flats). A colour whose alpha is 0 leaves a hole.
/// </summary>
public delegate uint Painter(Vector3 normal, float along);

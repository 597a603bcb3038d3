namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// An arm or a leg, in degrees: <see cref="Swing"/> forward (negative back) from hanging straight
/// down, <see cref="Spread"/> out to its side, and <see cref="Bend"/> of the elbow (forward) or the
/// knee (backward).
/// </summary>
public readonly record struct LimbPose(float Swing, float Spread = 0, float Bend = 0);

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// One frame of a four-legged beast, in degrees and figure pixels: each leg's swing forward, how
/// far the body rises at the front (rearing up), the head's dip, the open jaw, the tail's lift, a
/// crouch that bends the legs, a step forward and a fall onto its side.
/// </summary>
public sealed record BeastPose
{
    public float FrontLeft { get; init; }

    public float FrontRight { get; init; }

    public float BackLeft { get; init; }

    public float BackRight { get; init; }

    public float Rear { get; init; }

    public float HeadDip { get; init; }

    public float Jaw { get; init; }

    public float Tail { get; init; } = 20;

    public float Crouch { get; init; }

    public float Bob { get; init; }

    public float Lunge { get; init; }

    public float Fall { get; init; }
}

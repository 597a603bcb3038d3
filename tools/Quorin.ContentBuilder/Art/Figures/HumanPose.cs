namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// One frame of a person, in degrees and figure pixels. Arms and the weapon keep their angles from
/// the vertical whatever the lean; <see cref="Twist"/> turns the upper body, the arms and the weapon
/// with it. The legs decide how high the hips stand: the lowest foot or knee rests on the ground,
/// <see cref="Lift"/> above it.
/// </summary>
public sealed record HumanPose
{
    /// <summary>A person standing straight with the arms hanging a little out.</summary>
    public static HumanPose Standing { get; } = new();

    public LimbPose LeftArm { get; init; } = new(0, 8, 10);

    public LimbPose RightArm { get; init; } = new(0, 8, 10);

    public LimbPose LeftLeg { get; init; } = new(0, 3);

    public LimbPose RightLeg { get; init; } = new(0, 3);

    /// <summary>The torso's tilt forward.</summary>
    public float Lean { get; init; }

    /// <summary>The upper body's turn towards its right.</summary>
    public float Twist { get; init; }

    /// <summary>The head's nod down (negative up), on top of the lean.</summary>
    public float Nod { get; init; }

    /// <summary>How far the chest rises as the figure breathes in.</summary>
    public float Breath { get; init; }

    /// <summary>The right-hand weapon's direction: tipped from straight up towards forward, then turned right.</summary>
    public float WeaponPitch { get; init; } = 40;

    public float WeaponYaw { get; init; }

    /// <summary>The left-hand weapon's direction, as the right one's.</summary>
    public float OffPitch { get; init; }

    public float OffYaw { get; init; }

    /// <summary>Height of the lowest point above the ground (a jump).</summary>
    public float Lift { get; init; }

    /// <summary>How far the whole figure has fallen over, 90 lying flat.</summary>
    public float Fall { get; init; }

    /// <summary>Falls onto its side instead of its back.</summary>
    public bool FallSideways { get; init; }
}

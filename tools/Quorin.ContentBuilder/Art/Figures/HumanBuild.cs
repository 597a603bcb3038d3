namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>A person's proportions in figure pixels.</summary>
public sealed record HumanBuild
{
    public static HumanBuild Male { get; } = new();

    public static HumanBuild Female { get; } = new() { ShoulderWidth = 8.2f, ChestWidth = 8.6f, HipWidth = 8.6f, Thigh = 13.5f, ArmThickness = 3.1f };

    public float Thigh { get; init; } = 14;

    public float Shin { get; init; } = 13;

    public float Ankle { get; init; } = 3;

    public float HipSpread { get; init; } = 4.2f;

    public float Spine { get; init; } = 17;

    public float Neck { get; init; } = 3.5f;

    public float HeadRadius { get; init; } = 10.5f;

    public float ShoulderWidth { get; init; } = 10;

    public float UpperArm { get; init; } = 11.5f;

    public float Forearm { get; init; } = 10.5f;

    public float ArmThickness { get; init; } = 3.5f;

    public float LegThickness { get; init; } = 4.2f;

    /// <summary>Half the torso's width at the chest and the hips, and half its depth.</summary>
    public float ChestWidth { get; init; } = 10;

    public float HipWidth { get; init; } = 8;

    public float TorsoDepth { get; init; } = 5.8f;

    /// <summary>Every length above times this (a big bandit, a chief).</summary>
    public float Scale { get; init; } = 1;
}

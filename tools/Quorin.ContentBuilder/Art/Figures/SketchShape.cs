using System.Numerics;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>One shape of a <see cref="Sketch"/>, in the figure's frame.</summary>
public readonly record struct SketchShape(
    SketchShapeKind Kind,
    Vector3 A,
    Vector3 B,
    float RadiusA,
    float RadiusB,
    uint Color,
    Painter? Paint,
    bool Unlit,
    Vector3[]? Points);

public enum SketchShapeKind
{
    /// <summary>A sphere at A of radius RadiusA.</summary>
    Ball,

    /// <summary>A rounded limb from A to B whose thickness goes from RadiusA to RadiusB.</summary>
    Limb,

    /// <summary>A flat polygon through Points.</summary>
    Flat,
}

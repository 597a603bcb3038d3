using System.Numerics;
using Quorin.Client.World;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// How a figure facing one way is seen from the game's camera, which looks down on the ground from
/// the south at <see cref="Pitch"/>. Figure points are given in the figure's own frame: X to its
/// right, Y up, Z forward. The screen has x to the right and y up, with the figure's feet at the
/// origin; depth grows away from the viewer.
/// </summary>
public sealed class FigureView
{
    /// <summary>The camera's angle below the horizon, in radians.</summary>
    public const float Pitch = 25f * MathF.PI / 180f;

    private static readonly float Cos = MathF.Cos(Pitch);
    private static readonly float Sin = MathF.Sin(Pitch);

    /// <summary>The light, in world axes (x east, y up, z north): from the upper left, in front.</summary>
    public static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.75f, -0.5f));

    /// <param name="forwardX">The facing's east component on the ground.</param>
    /// <param name="forwardZ">The facing's north component on the ground (away from the viewer).</param>
    public FigureView(float forwardX, float forwardZ)
    {
        var length = MathF.Sqrt((forwardX * forwardX) + (forwardZ * forwardZ));
        Forward = new Vector2(forwardX / length, forwardZ / length);

        // The figure's right is its facing turned clockwise seen from above: facing the viewer, it is the picture's left.
        Right = new Vector2(Forward.Y, -Forward.X);
    }

    /// <summary>The facing on the ground (x east, y north).</summary>
    public Vector2 Forward { get; }

    /// <summary>The figure's right on the ground (x east, y north).</summary>
    public Vector2 Right { get; }

    /// <summary>How far the facing turns towards the viewer: 1 facing down, −1 facing up.</summary>
    public float TowardViewer => -Forward.Y;

    /// <summary>The view of a figure facing <paramref name="dir"/>.</summary>
    public static FigureView Of(Direction dir)
    {
        const float D = 0.7071f;
        return dir switch
        {
            Direction.DOWN => new FigureView(0, -1),
            Direction.DOWN_LEFT => new FigureView(-D, -D),
            Direction.LEFT => new FigureView(-1, 0),
            Direction.UP_LEFT => new FigureView(-D, D),
            Direction.UP => new FigureView(0, 1),
            Direction.UP_RIGHT => new FigureView(D, D),
            Direction.RIGHT => new FigureView(1, 0),
            _ => new FigureView(D, -D),
        };
    }

    /// <summary>A figure point in world axes (x east, y up, z north).</summary>
    public Vector3 ToWorld(Vector3 local) =>
        new((local.X * Right.X) + (local.Z * Forward.X), local.Y, (local.X * Right.Y) + (local.Z * Forward.Y));

    /// <summary>A figure point on the screen (x right, y up) and its depth.</summary>
    public (float X, float Y, float Depth) Project(Vector3 local)
    {
        var world = ToWorld(local);
        return (world.X, (world.Y * Cos) + (world.Z * Sin), (world.Z * Cos) - (world.Y * Sin));
    }

    /// <summary>A direction given on the screen (x right, y up, z toward the viewer) in world axes.</summary>
    public static Vector3 ScreenToWorld(Vector3 screen) =>
        new(screen.X, (screen.Y * Cos) + (screen.Z * Sin), (screen.Y * Sin) - (screen.Z * Cos));

    /// <summary>A world direction in the figure's frame (right, up, forward).</summary>
    public Vector3 WorldToLocal(Vector3 world) =>
        new((world.X * Right.X) + (world.Z * Right.Y), world.Y, (world.X * Forward.X) + (world.Z * Forward.Y));
}

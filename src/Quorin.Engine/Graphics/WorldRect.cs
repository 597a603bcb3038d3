namespace Quorin.Engine.Graphics;

/// <summary>An axis-aligned rectangle in world units (y upward).</summary>
public readonly record struct WorldRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;

    public float Height => MaxY - MinY;

    public bool Contains(float x, float y) => x >= MinX && x <= MaxX && y >= MinY && y <= MaxY;

    /// <summary>True when a circle of <paramref name="radius"/> around (x, y) touches the rectangle.</summary>
    public bool Touches(float x, float y, float radius) =>
        x + radius >= MinX && x - radius <= MaxX && y + radius >= MinY && y - radius <= MaxY;
}

using Microsoft.Xna.Framework;

namespace Quorin.Engine.Text;

/// <summary>A rectangle with real coordinates, for laid-out text.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;
}

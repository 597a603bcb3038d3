namespace Quorin.Engine.Resources;

/// <summary>
/// One named sub-sprite of a texture: its rectangle in pixels (origin top-left) and its pivot,
/// normalised to the rectangle (0,0 top-left, 0.5,0.5 centre, 0.5,1 bottom centre).
/// </summary>
public readonly record struct SpriteRect(string Name, int X, int Y, int Width, int Height, float PivotX, float PivotY);

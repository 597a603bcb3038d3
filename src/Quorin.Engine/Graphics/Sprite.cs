using Microsoft.Xna.Framework;
using Quorin.Engine.Resources;

namespace Quorin.Engine.Graphics;

/// <summary>
/// A rectangle of a texture with a pivot. The pivot is normalised to the rectangle with (0, 0) at
/// its top-left and (1, 1) at its bottom-right; a renderer puts the pivot on its object's position.
/// One texture pixel is one world unit at scale 1.
/// </summary>
public sealed class Sprite
{
    public Sprite(TextureSource texture, Rectangle sourceRect, Vector2 pivot, string name = "")
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        if (sourceRect.Width <= 0 || sourceRect.Height <= 0 || sourceRect.X < 0 || sourceRect.Y < 0)
        {
            throw new ArgumentException($"Sprite '{name}' has an empty or negative rectangle {sourceRect}.", nameof(sourceRect));
        }

        if ((texture.Width > 0 && sourceRect.Right > texture.Width) || (texture.Height > 0 && sourceRect.Bottom > texture.Height))
        {
            throw new ArgumentException(
                $"Sprite '{name}' rectangle {sourceRect} lies outside its {texture.Width}x{texture.Height} texture.", nameof(sourceRect));
        }

        SourceRect = sourceRect;
        Pivot = pivot;
        Name = name ?? string.Empty;
    }

    public TextureSource Texture { get; }

    public Rectangle SourceRect { get; }

    public Vector2 Pivot { get; }

    public string Name { get; }

    public int Width => SourceRect.Width;

    public int Height => SourceRect.Height;

    /// <summary>The pivot in pixels from the rectangle's top-left corner.</summary>
    public Vector2 PivotPixels => new(Pivot.X * SourceRect.Width, Pivot.Y * SourceRect.Height);

    public static Sprite FromRect(TextureSource texture, SpriteRect rect) =>
        new(texture, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), new Vector2(rect.PivotX, rect.PivotY), rect.Name);

    /// <summary>The whole texture as one sprite; the texture's size must be known (a PNG or a render texture).</summary>
    public static Sprite Whole(TextureSource texture, Vector2? pivot = null, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.Width <= 0 || texture.Height <= 0)
        {
            throw new ArgumentException("The texture's size is unknown.", nameof(texture));
        }

        return new Sprite(texture, new Rectangle(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), name);
    }

    public override string ToString() => $"Sprite '{Name}' {SourceRect}";
}

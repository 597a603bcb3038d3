namespace Quorin.Engine.Graphics;

/// <summary>How a sprite is blended over what is behind it. A change of mode restarts the batch.</summary>
public enum SpriteBlendMode
{
    /// <summary>Ordinary transparency (premultiplied alpha).</summary>
    Alpha,

    /// <summary>Adds the sprite's light to what is behind (glows, flashes).</summary>
    Additive,
}

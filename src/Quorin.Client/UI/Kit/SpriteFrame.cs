using Microsoft.Xna.Framework;

namespace Quorin.Client.UI.Kit;

/// <summary>One frame of an animated image: its sprite, where the image sits and how it is sized.</summary>
public sealed class SpriteFrame
{
    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    public string SpriteName { get; set; } = string.Empty;

    /// <summary>The image's anchored position while this frame shows (design pixels, y down).</summary>
    public Vector2 Offset { get; set; }

    public bool PixelPerfect { get; set; }

    public float Scale { get; set; } = 1f;
}

using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// An interface image whose picture is named by package, sheet and sprite name. Set the names and call
/// <see cref="Load()"/>; a missing sprite clears the picture. With <see cref="PixelPerfect"/> the image
/// takes the sprite's own size times <see cref="Scale"/>; otherwise it keeps the size its layout gives it.
/// </summary>
public sealed class SpriteFromAssetBundle
{
    public SpriteFromAssetBundle(SpriteImage? widget = null)
    {
        Widget = widget ?? new SpriteImage();
    }

    public SpriteImage Widget { get; }

    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    public string SpriteName { get; set; } = string.Empty;

    public bool PixelPerfect { get; set; }

    public float Scale { get; set; } = 1f;

    /// <summary>The image's tint.</summary>
    public Color Color
    {
        get => Widget.Tint;
        set => Widget.Tint = value;
    }

    /// <summary>The sprite shown, or null.</summary>
    public Sprite? Sprite => Widget.Sprite;

    /// <summary>Loads a sprite through <see cref="UIKitSeams.Sprites"/>; null when any name is empty or nothing is found.</summary>
    public static Sprite? Load(string? bundleDir, string? atlasName, string? spriteName)
    {
        if (string.IsNullOrEmpty(bundleDir) || string.IsNullOrEmpty(atlasName) || string.IsNullOrEmpty(spriteName))
        {
            return null;
        }

        try
        {
            return UIKitSeams.Sprites.Load(bundleDir, atlasName, spriteName);
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            return null;
        }
    }

    /// <summary>Loads the named sprite into the image.</summary>
    public void Load()
    {
        var sprite = Load(BundleDir, AtlasName, SpriteName);
        Widget.Sprite = sprite;
        if (PixelPerfect && sprite is not null)
        {
            Widget.Width = (int)MathF.Round(sprite.Width * Scale);
            Widget.Height = (int)MathF.Round(sprite.Height * Scale);
        }
    }

    /// <summary>Points the image at another sprite and loads it.</summary>
    public void SetSprite(string bundleDir, string atlasName, string spriteName)
    {
        BundleDir = bundleDir;
        AtlasName = atlasName;
        SpriteName = spriteName;
        Load();
    }
}

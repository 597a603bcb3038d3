using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// An icon of the HUD (a skill, a buff, an element, a portrait): the picture from its package when
/// there is one, otherwise a rounded tile in a colour of its own with the initials of its name, so a
/// missing picture never leaves a blank.
/// </summary>
public sealed class HudIcon : Panel
{
    private static readonly Color[] Tones =
    [
        new(142, 58, 52), new(52, 108, 150), new(64, 128, 72), new(132, 96, 40),
        new(104, 64, 142), new(40, 122, 122), new(150, 72, 110), new(92, 100, 56),
    ];

    public HudIcon(int size, HudShape shape = HudShape.Rounded)
    {
        Width = size;
        Height = size;
        HorizontalAlignment = HorizontalAlignment.Left;
        VerticalAlignment = VerticalAlignment.Top;
        UIImage_Tile = HudLook.Shape(shape, size, size, Tones[0]);
        UIText_Initials = HudLook.Label(string.Empty, Math.Max(11f, size * 0.36f), centred: true);
        UIImage_Icon = new SpriteImage
        {
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
        };
        Widgets.Add(UIImage_Tile);
        Widgets.Add(UIText_Initials);
        Widgets.Add(UIImage_Icon);
    }

    public SpriteImage UIImage_Tile { get; }

    public Label UIText_Initials { get; }

    public SpriteImage UIImage_Icon { get; }

    /// <summary>True while the picture is missing and the tile stands in for it.</summary>
    public bool ShowsFallback => UIImage_Icon.Sprite is null;

    /// <summary>Shows the picture named by package, sheet and sprite, or the tile for <paramref name="name"/>.</summary>
    public void Show(string? bundleDir, string? atlasName, string? spriteName, string name) =>
        Show(SpriteFromAssetBundle.Load(bundleDir, atlasName, spriteName), name);

    /// <summary>Shows <paramref name="sprite"/>, or the tile for <paramref name="name"/> when it is null.</summary>
    public void Show(Sprite? sprite, string name)
    {
        UIImage_Icon.Sprite = sprite;
        var fallback = sprite is null;
        UIImage_Tile.Visible = fallback;
        UIText_Initials.Visible = fallback;
        UIText_Initials.Text = Initials(name);
        UIImage_Tile.Tint = Tones[StableHash(name) % Tones.Length];
    }

    /// <summary>The first letters of the first two words, upper case ("Thiết Quyền Kích" gives "TQ").</summary>
    public static string Initials(string? name)
    {
        var words = (name ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var letters = words.Take(2).Select(word => char.ToUpperInvariant(word[0]));
        return string.Concat(letters);
    }

    private static int StableHash(string? text)
    {
        var hash = 17;
        foreach (var character in text ?? string.Empty)
        {
            hash = unchecked((hash * 31) + character) & 0x7FFFFFFF;
        }

        return hash;
    }
}

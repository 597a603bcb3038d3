using System.Globalization;
using Microsoft.Xna.Framework;
using Myra;
using Quorin.Engine.Graphics;
using Quorin.Engine.Text;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The stickers of the chat views: small faces drawn once by code, in a fixed order. A line shows
/// sticker n where its content holds "&lt;sprite=sticker_n&gt;" (the server turns the typed code
/// "#n" into that). Main thread only.
/// </summary>
public sealed class ChatStickers : IInlineSpriteResolver
{
    public const int Count = 8;
    public const int Size = 40;
    public const string SpritePrefix = "sticker_";

    private static IReadOnlyList<Sprite>? made;

    /// <summary>The one resolver the chat rows use.</summary>
    public static ChatStickers Resolver { get; } = new();

    /// <summary>The sticker pictures, sticker 0 first.</summary>
    public static IReadOnlyList<Sprite> Sprites => made ??= Enumerable.Range(0, Count).Select(Draw).ToArray();

    /// <summary>Sticker "sticker_n" at a little more than the text's height; an unknown name is left out.</summary>
    public bool TryResolve(string name, float fontSize, out InlineSprite sprite)
    {
        sprite = default;
        if (!name.StartsWith(SpritePrefix, StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(SpritePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || index >= Count)
        {
            return false;
        }

        var picture = Sprites[index];
        var side = MathF.Round(fontSize * 1.6f);
        var texture = MyraEnvironment.GraphicsDevice is { } device ? picture.Texture.GetTexture(device) : null;
        sprite = new InlineSprite(new Vector2(side, side), texture, picture.SourceRect);
        return true;
    }

    private static Sprite Draw(int kind)
    {
        var png = PngEncoder.FromPixels(Size, Size, (x, y) => Face(kind, x + 0.5f, y + 0.5f));
        return Sprite.Whole(new LazyTexture(png, SpritePrefix + kind), name: SpritePrefix + kind);
    }

    // A round face (yellow, red when angry) with eyes and a mouth of its kind, over transparency.
    private static uint Face(int kind, float x, float y)
    {
        const float c = Size / 2f;
        var face = Cover(18.5f - Distance(x - c, y - c));
        if (face <= 0f)
        {
            return 0;
        }

        var colour = kind == 5 ? new Color(236, 92, 70) : new Color(255, 214, 72);
        var dark = new Color(70, 40, 20);
        var ink = Math.Clamp(Math.Max(Eyes(kind, x, y), Mouth(kind, x, y)), 0f, 1f);
        if (kind == 6 && Math.Max(Cover(3.2f - Distance(x - 11, y - 25)), Cover(3.2f - Distance(x - 29, y - 25))) is var cheek and > 0f)
        {
            colour = Color.Lerp(colour, new Color(250, 120, 150), cheek);
        }

        var mixed = Color.Lerp(colour, kind == 7 && y < 21 ? new Color(20, 20, 28) : dark, ink);
        return ((uint)mixed.R << 24) | ((uint)mixed.G << 16) | ((uint)mixed.B << 8) | (uint)MathF.Round(face * 255f);
    }

    private static float Eyes(int kind, float x, float y) => kind switch
    {
        3 => Math.Max(Cover(2.6f - Distance(x - 14, y - 16)), Cover(1.2f - Math.Abs(y - 16)) * Cover(3.5f - Math.Abs(x - 27))),
        5 => Math.Max(Cover(2.4f - Distance(x - 14, y - 17)), Cover(2.4f - Distance(x - 26, y - 17)))
            + (Cover(1.1f - Math.Abs(y - 11 - ((x < 20 ? x - 10 : 30 - x) * 0.35f))) * Cover(5f - Math.Abs(Math.Abs(x - 20) - 6))),
        7 => Cover(3.5f - Math.Abs(y - 16)) * Cover(13f - Math.Abs(x - 20)),
        _ => Math.Max(Cover(2.6f - Distance(x - 14, y - 16)), Cover(2.6f - Distance(x - 26, y - 16))),
    };

    private static float Mouth(int kind, float x, float y) => kind switch
    {
        1 => y > 23 ? Cover(8.5f - Distance(x - 20, y - 23)) : 0f,
        2 => y < 30 ? Cover(1.3f - Math.Abs(Distance(x - 20, y - 35) - 8f)) * Cover(y - 26f) : 0f,
        4 => Cover(3.8f - Distance(x - 20, y - 27)),
        5 => Cover(1.2f - Math.Abs(y - 28)) * Cover(6f - Math.Abs(x - 20)),
        _ => y > 22 ? Cover(1.3f - Math.Abs(Distance(x - 20, y - 19) - 9f)) : 0f,
    };

    private static float Distance(float dx, float dy) => MathF.Sqrt((dx * dx) + (dy * dy));

    // How much of a pixel lies inside, from its centre's signed distance to the outline.
    private static float Cover(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);
}

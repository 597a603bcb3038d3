using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Quorin.Engine.Text;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The gem icons of the tooltip's socket lines ("&lt;sprite=2 &gt;"): a small gem per socket kind, 0 a
/// plain one, 1 for body pieces, 2 for weapons and the essence, 3 for the horse and the mask.
/// </summary>
public sealed class UIGemIconSprites : IInlineSpriteResolver
{
    public static UIGemIconSprites Instance { get; } = new();

    // Plain, body, weapon, horse and mask.
    private static readonly Color[] Colors = [new(190, 196, 206), new(86, 156, 255), new(255, 88, 88), new(96, 224, 120)];

    public bool TryResolve(string name, float fontSize, out InlineSprite sprite)
    {
        if (!int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var kind)
            || kind < 0 || kind >= Colors.Length)
        {
            sprite = default;
            return false;
        }

        var size = Math.Max(8, (int)MathF.Round(fontSize));
        var shape = KitShapes.Get(KitShape.Diamond, size, Colors[kind]);
        var texture = Device() is { } device ? shape.Texture.GetTexture(device) : null;
        sprite = new InlineSprite(new Vector2(size, size), texture, shape.SourceRect);
        return true;
    }

    // The interface's device; none on a host without one (the sprite then only takes its room and
    // is resolved again when it is drawn).
    private static GraphicsDevice? Device()
    {
        try
        {
            return MyraEnvironment.GraphicsDevice;
        }
        catch (Exception)
        {
            return null;
        }
    }
}

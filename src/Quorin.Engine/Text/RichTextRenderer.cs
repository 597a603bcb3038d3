using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quorin.Engine.Text;

/// <summary>
/// Draws a laid-out <see cref="RichTextBlock"/>. Text and sprites go into the caller's batch,
/// which must already be begun; nothing here starts or ends a batch.
/// </summary>
public static class RichTextRenderer
{
    /// <param name="position">Top-left corner of the block.</param>
    /// <param name="defaultColor">Colour of text the markup gives no colour; its alpha applies to everything.</param>
    /// <param name="sprites">Resolves sprite textures at draw time; when null, sprites keep their room and draw nothing.</param>
    public static void Draw(
        SpriteBatch batch,
        RichTextBlock block,
        Vector2 position,
        FontLibrary fonts,
        Color defaultColor,
        IInlineSpriteResolver? sprites = null)
    {
        ArgumentNullException.ThrowIfNull(batch);
        Draw(new SpriteBatchDrawTarget(batch), block, position, fonts, defaultColor, sprites);
    }

    // Generic over the target, so a target value is never boxed.
    internal static void Draw<TTarget>(
        TTarget target,
        RichTextBlock block,
        Vector2 position,
        FontLibrary fonts,
        Color defaultColor,
        IInlineSpriteResolver? sprites)
        where TTarget : IRichTextDrawTarget
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(fonts);
        var opacity = defaultColor.A / 255f;
        var fragments = block.Fragments;
        for (var i = 0; i < fragments.Count; i++)
        {
            var fragment = fragments[i];
            // Whole pixels keep glyphs crisp under point sampling.
            var at = new Vector2(MathF.Round(position.X + fragment.X), MathF.Round(position.Y + fragment.Y));
            if (fragment.Sprite is { } placed)
            {
                var sprite = placed.Texture != null || sprites == null || !sprites.TryResolve(fragment.Run.SpriteName!, fragment.Size, out var fresh)
                    ? placed
                    : fresh;
                if (sprite.Texture != null)
                {
                    var destination = new Rectangle((int)at.X, (int)at.Y, (int)MathF.Round(fragment.Width), (int)MathF.Round(fragment.Height));
                    target.DrawSprite(sprite.Texture, destination, sprite.Source, Color.White * opacity);
                }

                continue;
            }

            if (string.IsNullOrWhiteSpace(fragment.Text))
            {
                continue;
            }

            var color = fragment.Run.Color is { } own ? own * opacity : defaultColor;
            target.DrawText(fonts.GetFont(fragment.Size, fragment.Bold), fragment.Text, at, color);
        }
    }
}

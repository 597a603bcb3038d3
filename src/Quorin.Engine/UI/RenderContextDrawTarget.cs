using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Quorin.Engine.Text;

namespace Quorin.Engine.UI;

/// <summary>Draws rich text through Myra's render context, so widget transforms, clipping and opacity apply.</summary>
internal readonly struct RenderContextDrawTarget(RenderContext context) : IRichTextDrawTarget
{
    public void DrawText(SpriteFontBase font, string text, Vector2 position, Color color) =>
        context.DrawString(font, text, position, color);

    public void DrawSprite(Texture2D texture, Rectangle destination, Rectangle? source, Color color) =>
        context.Draw(texture, destination, source, color);
}

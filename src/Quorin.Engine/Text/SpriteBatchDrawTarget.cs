/*
 * Passes rich text drawing calls straight to a SpriteBatch; it neither begins nor ends the batch,
 * so drawing must happen between the caller's Begin and End.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quorin.Engine.Text;

internal readonly struct SpriteBatchDrawTarget(SpriteBatch batch) : IRichTextDrawTarget
{
    public void DrawText(SpriteFontBase font, string text, Vector2 position, Color color) =>
        font.DrawText(batch, text, position, color);

    public void DrawSprite(Texture2D texture, Rectangle destination, Rectangle? source, Color color) =>
        batch.Draw(texture, destination, source, color);
}

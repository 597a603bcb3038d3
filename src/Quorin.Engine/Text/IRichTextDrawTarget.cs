using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quorin.Engine.Text;

/// <summary>Where laid-out rich text is drawn: a sprite batch, or the interface's render context.</summary>
internal interface IRichTextDrawTarget
{
    void DrawText(SpriteFontBase font, string text, Vector2 position, Color color);

    void DrawSprite(Texture2D texture, Rectangle destination, Rectangle? source, Color color);
}

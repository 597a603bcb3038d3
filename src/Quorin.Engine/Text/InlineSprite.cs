using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quorin.Engine.Text;

/// <summary>
/// An inline sprite as resolved for drawing: its size in the text, and the texture region to
/// draw. <see cref="Texture"/> may be null (headless layout, or art not loaded yet): the sprite
/// then takes its room in the line and nothing is drawn.
/// </summary>
public readonly record struct InlineSprite(Vector2 Size, Texture2D? Texture = null, Rectangle? Source = null);

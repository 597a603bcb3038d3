using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A widget that draws an engine <see cref="Sprite"/> stretched over its bounds, tinted by
/// <see cref="Tint"/>. Without a size of its own it measures to the sprite's size. With no sprite it
/// draws nothing. The texture is made on the first draw (see <see cref="TextureSource"/>).
/// </summary>
public sealed class SpriteImage : Widget
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
            {
                return;
            }

            _sprite = value;
            InvalidateMeasure();
        }
    }

    public Color Tint { get; set; } = Color.White;

    protected override Point InternalMeasure(Point availableSize) =>
        _sprite is null ? Point.Zero : new Point(_sprite.Width, _sprite.Height);

    public override void InternalRender(RenderContext context)
    {
        if (_sprite is null || MyraEnvironment.GraphicsDevice is not { } device)
        {
            return;
        }

        var texture = _sprite.Texture.GetTexture(device);
        if (texture is null)
        {
            return;
        }

        context.Draw(texture, ActualBounds, _sprite.SourceRect, Tint);
    }

    public override bool InputFallsThrough(Point localPos) => true;
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;

namespace Quorin.Bench.World;

/// <summary>
/// The plain limit of the crowded scene's drawing: the same quads and strings through one bare
/// SpriteBatch in the same window. The world's sprites are taken as the engine last drew them
/// (texture, source, place, pivot, tint, flips) and drawn in that order under the panned camera;
/// each head bar becomes its six quads (the bar's four edges, field and filler; a monster's
/// element mark a seventh) and its name, at the bar's place. Quads of one texture are drawn
/// together: the world, then every bar quad from the fonts' white texel, then every string. The scene
/// itself is taken down (but for the asset cache and the animation managers, which own the
/// textures), so a frame is the host's frame with this one pass.
/// </summary>
internal sealed class BareCrowd
{
    private readonly CrowdedScene _scene;
    private readonly List<Quad> _world = new();
    private readonly List<Rectangle> _bars = new();
    private readonly List<(string Text, Vector2 At, Color Color)> _names = new();
    private readonly Matrix _view;
    private readonly Color _ground = new(40, 60, 48);
    private Texture2D? _white;

    private BareCrowd(CrowdedScene scene)
    {
        _scene = scene;
        var device = scene.Host.GraphicsDevice;
        var list = new SpriteDrawList();
        list.Build(scene.Host.Scene, scene.Camera);
        foreach (var renderer in list.Items)
        {
            var sprite = renderer.Sprite!;
            var origin = sprite.PivotPixels;
            var effects = SpriteEffects.None;
            if (renderer.FlipX)
            {
                effects |= SpriteEffects.FlipHorizontally;
                origin.X = sprite.SourceRect.Width - origin.X;
            }

            var position = renderer.Transform.Position;
            var scale = renderer.Transform.LossyScale;
            _world.Add(new Quad(sprite.Texture.GetTexture(device)!, sprite.SourceRect, new Vector2(position.X, position.Y), renderer.PremultipliedColor, origin, new Vector2(scale.X, -scale.Y), effects));
        }

        foreach (var role in scene.RoleBodies)
        {
            AddBar(role.UIHeader!.AnchoredPosition, 180, 84, role.UIHeader.Name, role.UIHeader.NameColor, element: false);
        }

        foreach (var monster in scene.MonsterBodies)
        {
            AddBar(monster.UIHeader!.AnchoredPosition, 180, 60, monster.UIHeader.Name, monster.UIHeader.NameColor, element: true);
        }

        _view = scene.Camera.ViewMatrix * Matrix.CreateTranslation(scene.Pan, 0f, 0f);
    }

    public int QuadCount => _world.Count + _bars.Count;

    public int StringCount => _names.Count;

    /// <summary>Takes the scene's drawing, takes the scene down and puts the bare pass in its place.</summary>
    public static BareCrowd Take(CrowdedScene scene)
    {
        var bare = new BareCrowd(scene);
        scene.TakeDown();
        scene.Host.DrawPasses.Add("bare", DrawPassOrder.World, bare.Draw);
        scene.Host.RunOneFrame();
        return bare;
    }

    private void AddBar(Vector2 plate, int width, int height, string name, Color color, bool element)
    {
        // Placed as at a camera at rest, as the world is.
        var bar = new Rectangle((int)(plate.X + _scene.Pan) + ((width - 72) / 2), (int)plate.Y + height - 7, 72, 6);
        _bars.Add(new Rectangle(bar.X, bar.Y, bar.Width, 1));
        _bars.Add(new Rectangle(bar.X, bar.Bottom - 1, bar.Width, 1));
        _bars.Add(new Rectangle(bar.X, bar.Y, 1, bar.Height));
        _bars.Add(new Rectangle(bar.Right - 1, bar.Y, 1, bar.Height));
        _bars.Add(new Rectangle(bar.X + 1, bar.Y + 1, bar.Width - 2, bar.Height - 2));
        _bars.Add(new Rectangle(bar.X + 1, bar.Y + 1, (bar.Width - 2) * 3 / 5, bar.Height - 2));
        if (element)
        {
            _bars.Add(new Rectangle(bar.X + 32, bar.Y - 10, 8, 8));
        }

        _names.Add((name, new Vector2(bar.X, bar.Y - (element ? 34 : 24)), color));
    }

    private void Draw(DrawContext context)
    {
        var device = context.GraphicsDevice;
        var batch = context.SpriteBatch;
        var (white, whiteSource) = _scene.Fonts.WhiteTexel ?? (_white ??= WhitePixel(device), new Rectangle(0, 0, 1, 1));

        device.Clear(_ground);
        var pan = Matrix.CreateTranslation(-_scene.Pan, 0f, 0f);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone, null, pan * _view);
        foreach (var quad in _world)
        {
            batch.Draw(quad.Texture, quad.Position, quad.Source, quad.Color, 0f, quad.Origin, quad.Scale, quad.Effects, 0f);
        }

        batch.End();

        var shift = Matrix.CreateTranslation(-_scene.Pan, 0f, 0f);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone, null, shift);
        foreach (var bar in _bars)
        {
            batch.Draw(white, bar, whiteSource, Color.Gray);
        }

        var font = _scene.Fonts.GetFont(16f);
        foreach (var (text, at, color) in _names)
        {
            font.DrawText(batch, text, at, color);
        }

        batch.End();
    }

    private static Texture2D WhitePixel(GraphicsDevice device)
    {
        var pixel = new Texture2D(device, 1, 1);
        pixel.SetData([Color.White]);
        return pixel;
    }

    private readonly record struct Quad(Texture2D Texture, Rectangle Source, Vector2 Position, Color Color, Vector2 Origin, Vector2 Scale, SpriteEffects Effects);
}

using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;

namespace Quorin.Engine.Graphics;

/// <summary>
/// Gathers what one camera draws: the visible renderers of its layers that touch its view, in draw
/// order, cut into batches (runs of one blend state). It needs no graphics device, so the order and
/// the batching can be checked headless. The lists are kept and reused from frame to frame.
/// </summary>
public sealed class SpriteDrawList
{
    private readonly List<SpriteRenderer> _items = new();
    private readonly List<SpriteBatchRun> _runs = new();

    public IReadOnlyList<SpriteRenderer> Items => _items;

    public IReadOnlyList<SpriteBatchRun> Runs => _runs;

    /// <summary>Fills the list from every renderer of <paramref name="scene"/> that <paramref name="camera"/> shows.</summary>
    public void Build(SceneManager scene, Camera2D camera) => Build(scene.Registered<SpriteRenderer>(), camera);

    /// <summary>Fills the list from the given renderers; with no camera every visible renderer is taken.</summary>
    public void Build(IReadOnlyList<SpriteRenderer> renderers, Camera2D? camera)
    {
        _items.Clear();
        _runs.Clear();
        WorldRect view = camera?.VisibleWorldBounds ?? default;
        for (int i = 0; i < renderers.Count; i++)
        {
            SpriteRenderer renderer = renderers[i];
            if (!renderer.ShouldDraw)
            {
                continue;
            }

            if (camera is not null && (!camera.Draws(renderer.SceneObject) || !InView(renderer, view)))
            {
                continue;
            }

            _items.Add(renderer);
        }

        _items.Sort(SpriteDrawOrder.Instance);
        for (int i = 0; i < _items.Count; i++)
        {
            SpriteBlendMode mode = _items[i].BlendMode;
            if (_runs.Count > 0 && _runs[^1].BlendMode == mode)
            {
                _runs[^1] = _runs[^1] with { Count = _runs[^1].Count + 1 };
            }
            else
            {
                _runs.Add(new SpriteBatchRun(i, 1, mode));
            }
        }
    }

    /// <summary>A loose test: a circle around the position that holds the whole sprite must touch the view.</summary>
    private static bool InView(SpriteRenderer renderer, WorldRect view)
    {
        Sprite sprite = renderer.Sprite!;
        Vector3 position = renderer.Transform.Position;
        Vector3 scale = renderer.Transform.LossyScale;
        Vector2 size = renderer.DrawSize ?? new Vector2(sprite.Width, sprite.Height);
        float radius = Math.Abs(size.X * scale.X) + Math.Abs(size.Y * scale.Y);
        return view.Touches(position.X, position.Y, radius);
    }
}

using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;

namespace Quorin.Engine.Graphics;

/// <summary>
/// Gathers what one camera draws: the visible renderers of its layers that touch its view, in draw
/// order, cut into batches (runs of one blend state). It needs no graphics device, so the order and
/// the batching can be checked headless. The lists are kept and reused from frame to frame, and the
/// order too: the renderers drawn last time keep their places, the new ones are added after them,
/// and the list is put in order from there, which costs little when few places changed.
/// </summary>
public sealed class SpriteDrawList
{
    // More new renderers than this, or more moves than this many per renderer, and the list is sorted whole.
    private const int MostNewForInsertion = 64;
    private const int MostMovesPerItem = 8;

    private static int s_builds;

    private List<SpriteRenderer> _items = new();
    private List<SpriteRenderer> _next = new();
    private readonly List<SpriteBatchRun> _runs = new();

    public IReadOnlyList<SpriteRenderer> Items => _items;

    public IReadOnlyList<SpriteBatchRun> Runs => _runs;

    /// <summary>Fills the list from every renderer of <paramref name="scene"/> that <paramref name="camera"/> shows.</summary>
    public void Build(SceneManager scene, Camera2D camera) => Build(scene.Registered<SpriteRenderer>(), camera);

    /// <summary>Fills the list from the given renderers; with no camera every visible renderer is taken.</summary>
    public void Build(IReadOnlyList<SpriteRenderer> renderers, Camera2D? camera)
    {
        _runs.Clear();
        int build = ++s_builds;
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

            renderer.DrawnInBuild = build;
        }

        // Last time's renderers that still draw, in last time's order, then the new ones.
        _next.Clear();
        foreach (SpriteRenderer renderer in _items)
        {
            if (renderer.DrawnInBuild == build && renderer.ListedInBuild != build)
            {
                renderer.ListedInBuild = build;
                _next.Add(renderer);
            }
        }

        int kept = _next.Count;
        for (int i = 0; i < renderers.Count; i++)
        {
            SpriteRenderer renderer = renderers[i];
            if (renderer.DrawnInBuild == build && renderer.ListedInBuild != build)
            {
                renderer.ListedInBuild = build;
                _next.Add(renderer);
            }
        }

        (_items, _next) = (_next, _items);
        _next.Clear();
        if (_items.Count - kept > MostNewForInsertion || !InsertionSort(_items, MostMovesPerItem * _items.Count))
        {
            _items.Sort(SpriteDrawOrder.Instance);
        }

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

    // Puts a nearly ordered list in order; false (the list in some order) when it took more than
    // the given number of moves. The order is total, so any sort gives the same list.
    private static bool InsertionSort(List<SpriteRenderer> items, int mostMoves)
    {
        SpriteDrawOrder order = SpriteDrawOrder.Instance;
        int moves = 0;
        for (int i = 1; i < items.Count; i++)
        {
            SpriteRenderer item = items[i];
            int j = i - 1;
            while (j >= 0 && order.Compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
                if (++moves > mostMoves)
                {
                    items[j + 1] = item;
                    return false;
                }
            }

            items[j + 1] = item;
        }

        return true;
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

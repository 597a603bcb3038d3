namespace Quorin.Engine.Graphics;

/// <summary>The draw order of sprite renderers: sorting layer, order in layer, depth (far first), creation.</summary>
public sealed class SpriteDrawOrder : IComparer<SpriteRenderer>
{
    public static readonly SpriteDrawOrder Instance = new();

    public int Compare(SpriteRenderer? x, SpriteRenderer? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x is null)
        {
            return -1;
        }

        if (y is null)
        {
            return 1;
        }

        int byLayer = x.SortingLayer.CompareTo(y.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        int byOrder = x.SortingOrder.CompareTo(y.SortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        // Larger z is farther away and draws first; more negative z draws on top.
        int byDepth = y.Depth.CompareTo(x.Depth);
        return byDepth != 0 ? byDepth : x.CreationSequence.CompareTo(y.CreationSequence);
    }
}

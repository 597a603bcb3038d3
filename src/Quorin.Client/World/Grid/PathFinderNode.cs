namespace Quorin.Client.World.Grid;

/// <summary>One cell of a found grid path: its costs, its position and its parent cell (PX, PY).</summary>
public struct PathFinderNode
{
    public int F { get; set; }

    public int G { get; set; }

    public int H { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int PX { get; set; }

    public int PY { get; set; }

    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({X}, {Y}) F={F} G={G} parent=({PX}, {PY})");
}

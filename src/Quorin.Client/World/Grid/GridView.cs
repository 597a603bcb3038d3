using System.Runtime.InteropServices;

namespace Quorin.Client.World.Grid;

/// <summary>
/// A read-only view of a byte grid ([x, y], x the column) as one span, for the path search's
/// inner loops: the same cells as the array, without the two-dimensional index checks.
/// </summary>
internal readonly ref struct GridView
{
    private readonly ReadOnlySpan<byte> _cells;

    public GridView(byte[,] grid)
    {
        Width = grid.GetLength(0);
        Height = grid.GetLength(1);
        _cells = MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(grid), grid.Length);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The cells in the array's order: cell (x, y) at x * Height + y.</summary>
    public ReadOnlySpan<byte> Cells => _cells;

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The byte of a cell inside the grid.</summary>
    public byte this[int x, int y] => _cells[(x * Height) + y];

    /// <summary>Inside the grid and not 0.</summary>
    public bool IsOpen(int x, int y) => Contains(x, y) && _cells[(x * Height) + y] != 0;
}

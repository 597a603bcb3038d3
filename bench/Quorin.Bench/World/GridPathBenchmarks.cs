using BenchmarkDotNet.Attributes;
using Quorin.Client.World.Grid;
using Point = Quorin.Client.World.Point;

namespace Quorin.Bench.World;

/// <summary>
/// The grid path finder with the scene's settings (twice the Manhattan estimate, reopening, no
/// search limit, turning-point and shortcut smoothing included) against a textbook A* over .NET's
/// PriorityQueue (<see cref="TextbookAStar"/>) on the same 256 × 256 grids: an open field, a maze
/// of one-cell corridors, and a field whose end is walled in. The search-only row leaves out the
/// smoothing, whose shortcut pass tries every pair of turning points (1,621 of them in the maze).
/// </summary>
[MemoryDiagnoser]
public class GridPathBenchmarks
{
    private byte[,] grid = new byte[1, 1];
    private (int X, int Y) start;
    private (int X, int Y) end;
    private PathFinderFast finder = null!;

    [Params("OpenField", "Maze", "NoPath")]
    public string Grid { get; set; } = "OpenField";

    [GlobalSetup]
    public void Setup()
    {
        (grid, start, end) = Grid switch
        {
            "Maze" => BenchGrids.Maze(),
            "NoPath" => BenchGrids.NoPath(),
            _ => BenchGrids.OpenField(),
        };
        finder = new PathFinderFast(grid)
        {
            Formula = HeuristicFormula.Manhattan,
            Diagonals = true,
            HeuristicEstimate = 2,
            ReopenCloseNodes = true,
            SearchLimit = int.MaxValue,
        };

        var ours = finder.FindPath(new Point(start.X, start.Y), new Point(end.X, end.Y));
        var textbook = TextbookAStar.FindPath(grid, start, end);
        if ((ours is null) != (textbook is null) || (ours is null) != (Grid == "NoPath"))
        {
            throw new InvalidOperationException("The two searches disagree on whether " + Grid + " has a path.");
        }

        if (ours is not null && textbook is not null)
        {
            Console.WriteLine($"// {Grid}: ours {ours.Count} points (cost {ours[^1].G}), textbook {textbook.Count} cells");
        }
    }

    [Benchmark(Baseline = true)]
    public int Textbook() => TextbookAStar.FindPath(grid, start, end)?.Count ?? 0;

    [Benchmark]
    public int PathFinderFast() => finder.FindPath(new Point(start.X, start.Y), new Point(end.X, end.Y))?.Count ?? 0;

    /// <summary>The same search without the smoothing, to tell the two costs apart.</summary>
    [Benchmark]
    public int PathFinderFastSearchOnly() => finder.FindRawPath(new Point(start.X, start.Y), new Point(end.X, end.Y))?.Count ?? 0;
}

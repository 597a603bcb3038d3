using BenchmarkDotNet.Attributes;
using Quorin.Client.World.Grid;
using Point = Quorin.Client.World.Point;

namespace Quorin.Bench.World;

/// <summary>
/// The grid path finder against a textbook A* (<see cref="TextbookAStar"/>) doing the same work on
/// the same 512 × 512 grids: an open field, a maze of one-cell corridors, and a field whose end is
/// walled in. Both use the same estimate: the scene's (twice the Manhattan distance, with
/// reopening) or the admissible larger distance; both keep their arrays between searches. The
/// whole <c>FindPath</c> (search, turning points and shortcuts) and the search alone are measured.
/// </summary>
[MemoryDiagnoser]
public class GridPathBenchmarks
{
    private byte[,] grid = new byte[1, 1];
    private (int X, int Y) start;
    private (int X, int Y) end;
    private PathFinderFast finder = null!;
    private TextbookAStar textbook = null!;

    [Params("OpenField", "Maze", "NoPath")]
    public string Grid { get; set; } = "OpenField";

    [Params("Scene", "Admissible")]
    public string Estimate { get; set; } = "Scene";

    [GlobalSetup]
    public void Setup()
    {
        (grid, start, end) = Grid switch
        {
            "Maze" => BenchGrids.Maze(),
            "NoPath" => BenchGrids.NoPath(),
            _ => BenchGrids.OpenField(),
        };
        var scene = Estimate == "Scene";
        finder = new PathFinderFast(grid)
        {
            Formula = scene ? HeuristicFormula.Manhattan : HeuristicFormula.MaxDXDY,
            Diagonals = true,
            HeuristicEstimate = scene ? 2 : 1,
            ReopenCloseNodes = true,
            SearchLimit = int.MaxValue,
        };
        textbook = new TextbookAStar(grid, weighted: scene);

        var ours = finder.FindPath(new Point(start.X, start.Y), new Point(end.X, end.Y));
        var theirs = textbook.FindPath(start, end);
        if ((ours is null) != (theirs is null) || (ours is null) != (Grid == "NoPath"))
        {
            throw new InvalidOperationException("The two searches disagree on whether " + Grid + " has a path.");
        }

        if (ours is not null && theirs is not null)
        {
            var raw = finder.FindRawPath(new Point(start.X, start.Y), new Point(end.X, end.Y))!;
            Console.WriteLine($"// {Grid}/{Estimate}: ours {raw.Count} cells, {ours.Count} points after smoothing (cost {ours[^1].G}), textbook {theirs.Count} cells");
        }
    }

    [Benchmark(Baseline = true)]
    public int Textbook() => textbook.FindPath(start, end)?.Count ?? 0;

    [Benchmark]
    public int FindPath() => finder.FindPath(new Point(start.X, start.Y), new Point(end.X, end.Y))?.Count ?? 0;

    /// <summary>The same search without the smoothing, to tell the two costs apart.</summary>
    [Benchmark]
    public int SearchOnly() => finder.FindRawPath(new Point(start.X, start.Y), new Point(end.X, end.Y))?.Count ?? 0;
}

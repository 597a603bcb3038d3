/*
 * Times the parts of a path search on three grids under two estimates and prints one line per
 * combination. Run builds one PathFinderFast and one TextbookAStar for a combination and keeps
 * both through its rounds, so the recorded rounds run on searchers already used. In each round the
 * raw path from FindRawPath is handed to Floyd, while FindPath's result is dropped because just
 * its time counts. Digest condenses the smoothed corners into one number for comparison, and
 * Median reduces each list of times.
 */
using System.Diagnostics;
using System.Globalization;
using Quorin.Client.World.Grid;
using Point = Quorin.Client.World.Point;

namespace Quorin.Bench.World;

/// <summary>
/// Where <c>FindPath</c>'s time goes on the benchmark grids: the search, the parent walk's fold to
/// turning points and the shortcut pass, each as the median of <c>rounds</c> runs after a warm-up.
/// Run with <c>--grid-path-breakdown [rounds]</c>; the benchmark itself is <see cref="GridPathBenchmarks"/>.
/// </summary>
internal static class GridPathBreakdown
{
    /// <summary>
    /// Needs rounds of at least 1: with 0 the lists stay empty and Median's index is out of range.
    /// </summary>
    public static void Run(int rounds)
    {
        foreach (var name in new[] { "Maze", "OpenField", "NoPath" })
        {
            foreach (var scene in new[] { true, false })
            {
                var (grid, start, end) = name switch
                {
                    "Maze" => BenchGrids.Maze(),
                    "NoPath" => BenchGrids.NoPath(),
                    _ => BenchGrids.OpenField(),
                };
                var finder = new PathFinderFast(grid)
                {
                    Formula = scene ? HeuristicFormula.Manhattan : HeuristicFormula.MaxDXDY,
                    HeuristicEstimate = scene ? 2 : 1,
                    SearchLimit = int.MaxValue,
                };
                // For an offset of 3 columns and 4 rows the weighted estimate is 2 * (3 + 4) = 14,
                // the other one max(3, 4) = 4.
                var textbook = new TextbookAStar(grid, weighted: scene);
                var from = new Point(start.X, start.Y);
                var to = new Point(end.X, end.Y);
                var textbookTimes = new List<double>();
                var search = new List<double>();
                var whole = new List<double>();
                var smoothing = new List<double>();
                var points = 0;
                var digest = "no path";
                // The first five rounds run but are not recorded, so 20 rounds mean 25 passes and
                // 20 values per list.
                for (var round = 0; round < rounds + 5; round++)
                {
                    var watch = Stopwatch.StartNew();
                    textbook.FindPath(start, end);
                    var t0 = watch.Elapsed.TotalMilliseconds;
                    watch.Restart();
                    var raw = finder.FindRawPath(from, to);
                    var t1 = watch.Elapsed.TotalMilliseconds;
                    watch.Restart();
                    finder.FindPath(from, to);
                    var t2 = watch.Elapsed.TotalMilliseconds;
                    // Without a raw path there is nothing to smooth: the time stays 0 and the line
                    // prints 0 points and "no path".
                    var t3 = 0.0;
                    if (raw is not null)
                    {
                        watch.Restart();
                        var cells = raw.Count;
                        var smoothed = PathFinderFast.Floyd(raw, grid);
                        points = smoothed.Count;
                        digest = string.Create(CultureInfo.InvariantCulture, $"{cells} cells, cost {smoothed[^1].G}, corners {Digest(smoothed):x8}");
                        t3 = watch.Elapsed.TotalMilliseconds;
                    }

                    if (round >= 5)
                    {
                        textbookTimes.Add(t0);
                        search.Add(t1);
                        whole.Add(t2);
                        smoothing.Add(t3);
                    }
                }

                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{name,-9}/{(scene ? "Scene" : "Admissible"),-10} textbook {Median(textbookTimes),7:F3} ms  search {Median(search),7:F3}  FindPath {Median(whole),7:F3}  smoothing {Median(smoothing),7:F3} ({points} points; {digest})"));
            }
        }
    }

    // A short fingerprint of a smoothed path's corners, to tell two builds' paths apart.
    private static uint Digest(List<PathFinderNode> path)
    {
        // Each coordinate is mixed in by XOR and then a wrapping uint multiplication, so the order
        // of the corners, and of X and Y, affects the result.
        var hash = 2166136261u;
        foreach (var node in path)
        {
            hash = (hash ^ (uint)node.X) * 16777619u;
            hash = (hash ^ (uint)node.Y) * 16777619u;
        }

        return hash;
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place. An even count takes the upper middle value: with 4
        // values, index 2, the third smallest.
        values.Sort();
        return values[values.Count / 2];
    }
}

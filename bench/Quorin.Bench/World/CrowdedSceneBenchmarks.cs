using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Quorin.Bench.World;

/// <summary>
/// One frame of the crowded scene (<see cref="CrowdedScene"/>: 300 layered roles with head bars and
/// names, 100 monsters with theirs, a panning camera) through the real engine, against a bare
/// SpriteBatch drawing the same quads and strings (<see cref="BareCrowd"/>) in the same window.
/// Needs a display: run under xvfb-run with Mesa's software GL. Besides BenchmarkDotNet's columns,
/// each run prints its frames' 95th percentile time and frame rate when it ends.
/// </summary>
[MemoryDiagnoser]
public class CrowdedSceneBenchmarks
{
    private readonly long[] _frameTicks = new long[1 << 16];
    private int _frames;
    private CrowdedScene _scene = null!;
    private BareCrowd? _bare;

    [GlobalSetup(Target = nameof(Engine))]
    public void SetUpEngine()
    {
        _scene = CrowdedScene.Build();
        Console.WriteLine($"// crowded scene: {_scene.Host.WorldRenderer.LastSpriteCount} world sprites in {_scene.Host.WorldRenderer.LastBatchCount} batches");
    }

    [GlobalSetup(Target = nameof(BareSpriteBatch))]
    public void SetUpBare()
    {
        _scene = CrowdedScene.Build();
        _bare = BareCrowd.Take(_scene);
        Console.WriteLine($"// bare batch: {_bare.QuadCount} quads, {_bare.StringCount} strings");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // The first frames are the pilot and warm-up; the rest are the measured ones.
        var skip = Math.Min(_frames / 4, 200);
        var times = _frameTicks.AsSpan(skip, Math.Min(_frames, _frameTicks.Length) - skip).ToArray();
        if (times.Length > 0)
        {
            Array.Sort(times);
            var mean = times.Average() * 1000.0 / Stopwatch.Frequency;
            var p95 = times[(int)(times.Length * 0.95)] * 1000.0 / Stopwatch.Frequency;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {(_bare is null ? "engine" : "bare")} frames: {times.Length}, mean {mean:F2} ms, p95 {p95:F2} ms, {1000.0 / mean:F1} frames per second"));
        }

        _scene.Dispose();
    }

    [Benchmark]
    public void Engine() => TimedFrame();

    [Benchmark(Baseline = true)]
    public void BareSpriteBatch() => TimedFrame();

    private void TimedFrame()
    {
        var began = Stopwatch.GetTimestamp();
        _scene.Frame();
        _frameTicks[_frames++ & (_frameTicks.Length - 1)] = Stopwatch.GetTimestamp() - began;
    }
}

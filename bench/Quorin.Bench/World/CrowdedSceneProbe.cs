using System.Diagnostics;
using System.Globalization;

namespace Quorin.Bench.World;

/// <summary>
/// `--crowded-shot PATH [bare]`: builds the crowded scene (or its bare limit), runs 600 frames,
/// prints their mean and 95th percentile time and the bytes allocated per frame, and saves the
/// last frame as a PNG to look at.
/// </summary>
internal static class CrowdedSceneProbe
{
    public static void Run(string path, bool bare)
    {
        using var scene = CrowdedScene.Build();
        if (bare)
        {
            BareCrowd.Take(scene);
        }

        long mark = 0, update = 0, world = 0, ui = 0, worldDraws = 0, uiDraws = 0;
        scene.Host.Updating += _ => mark = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.DrawPasses.Add("probe-start", int.MinValue, _ => { update += GC.GetAllocatedBytesForCurrentThread() - mark; mark = GC.GetAllocatedBytesForCurrentThread(); });
        scene.Host.DrawPasses.Add("probe-mid", 50, c => { world += GC.GetAllocatedBytesForCurrentThread() - mark; mark = GC.GetAllocatedBytesForCurrentThread(); worldDraws = c.GraphicsDevice.Metrics.DrawCount; });
        scene.Host.DrawPasses.Add("probe-end", int.MaxValue, c => { ui += GC.GetAllocatedBytesForCurrentThread() - mark; uiDraws = c.GraphicsDevice.Metrics.DrawCount - worldDraws; });
        using var sampler = new AllocationSampler();
        sampler.Start();
        const int frames = 600;
        var times = new double[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var began = Stopwatch.GetTimestamp();
            scene.Frame();
            times[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }

        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(bare ? "bare" : "engine")}: mean {times.Average():F2} ms, p95 {times[(int)(frames * 0.95)]:F2} ms, {allocated:F0} bytes per frame, {scene.Host.WorldRenderer.LastSpriteCount} world sprites"));
        Console.WriteLine($"per frame: update+canvas {update / frames}, world {world / frames}, interface {ui / frames} bytes; draw calls up to the world's end {worldDraws}, interface {uiDraws}");
        foreach (var (type, count) in sampler.Top)
        {
            var owners = AppDomain.CurrentDomain.GetAssemblies().SelectMany(a => { try { return a.GetTypes(); } catch { return []; } }).Where(t => t.Name == type && t.DeclaringType is not null).Select(t => t.DeclaringType!.FullName);
            Console.WriteLine($"  {count,5} {type} {string.Join(",", owners.Take(3))}");
        }

        scene.Host.SaveScreenshot(path);
    }
}

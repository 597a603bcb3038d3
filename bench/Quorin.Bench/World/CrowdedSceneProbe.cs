using System.Diagnostics;
using System.Globalization;

namespace Quorin.Bench.World;

/// <summary>
/// `--crowded-shot PATH [bare|both]`: builds the crowded scene, runs 600 frames of it (or of its
/// bare limit, or of both one after the other in the same process, which keeps a busy machine's
/// changing load out of the ratio), prints their mean and 95th percentile time, the bytes
/// allocated per frame and by what (the runtime's allocation samples), and the draw calls of the
/// world and the interface; then saves the last frame as a PNG to look at.
/// </summary>
internal static class CrowdedSceneProbe
{
    private const int Frames = 600;

    public static void Run(string path, string mode)
    {
        using var scene = CrowdedScene.Build();
        if (mode != "bare")
        {
            var engine = Measure(scene, "engine", sample: true);
            scene.Host.SaveScreenshot(path);
            if (mode == "both")
            {
                BareCrowd.Take(scene);
                var bare = Measure(scene, "bare", sample: false);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"engine / bare: {engine / bare:F2}"));
            }

            return;
        }

        BareCrowd.Take(scene);
        Measure(scene, "bare", sample: false);
        scene.Host.SaveScreenshot(path);
    }

    // Returns the mean frame time in milliseconds.
    private static double Measure(CrowdedScene scene, string name, bool sample)
    {
        long mark = 0, update = 0, world = 0, ui = 0, worldDraws = 0, uiDraws = 0;
        long tick = 0, updateTicks = 0, worldTicks = 0, uiTicks = 0;
        if (sample)
        {
            scene.Host.Updating += _ => (mark, tick) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            scene.Host.DrawPasses.Add("probe-start", int.MinValue, _ =>
            {
                (update, mark) = (update + GC.GetAllocatedBytesForCurrentThread() - mark, GC.GetAllocatedBytesForCurrentThread());
                (updateTicks, tick) = (updateTicks + Stopwatch.GetTimestamp() - tick, Stopwatch.GetTimestamp());
            });
            scene.Host.DrawPasses.Add("probe-mid", 50, c =>
            {
                (world, mark) = (world + GC.GetAllocatedBytesForCurrentThread() - mark, GC.GetAllocatedBytesForCurrentThread());
                (worldTicks, tick) = (worldTicks + Stopwatch.GetTimestamp() - tick, Stopwatch.GetTimestamp());
                worldDraws = c.GraphicsDevice.Metrics.DrawCount;
            });
            scene.Host.DrawPasses.Add("probe-end", int.MaxValue, c =>
            {
                ui += GC.GetAllocatedBytesForCurrentThread() - mark;
                uiTicks += Stopwatch.GetTimestamp() - tick;
                uiDraws = c.GraphicsDevice.Metrics.DrawCount - worldDraws;
            });
        }

        using var sampler = new AllocationSampler();
        sampler.Start();
        var times = new double[Frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var began = Stopwatch.GetTimestamp();
            scene.Frame();
            times[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }

        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Frames;
        Array.Sort(times);
        var mean = times.Average();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: mean {mean:F2} ms, p95 {times[(int)(Frames * 0.95)]:F2} ms, {1000 / mean:F1} frames per second, {allocated:F0} bytes per frame"));
        if (sample)
        {
            foreach (var pass in new[] { "probe-start", "probe-mid", "probe-end" })
            {
                scene.Host.DrawPasses.Remove(pass);
            }

            Console.WriteLine($"  per frame: update {update / Frames} B, world pass {world / Frames} B, interface pass {ui / Frames} B; draw calls: world {worldDraws}, interface {uiDraws}");
            double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / Frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  time per frame: update {Ms(updateTicks):F2} ms, world pass {Ms(worldTicks):F2} ms, interface pass {Ms(uiTicks):F2} ms (the rest: input, the frame's blit and present)"));
            foreach (var (type, count) in sampler.Top)
            {
                Console.WriteLine($"  {count,5} allocation samples of {type}");
            }
        }

        return mean;
    }
}

/*
 * Prints a per-reader profile of repeated loads. Run generates the set, builds the step list once,
 * then runs the whole list in order for each round, adding to arrays indexed like the list. Rounds
 * before the halfway point run the same work but add nothing, and the sums are divided by the
 * number of measured rounds when printed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Xml;
using Quorin.Client.Startup;

namespace Quorin.Bench.Config;

/// <summary>
/// Where the loader's time goes on the synthetic set: each reader's mean time and allocation over
/// the second half of <c>rounds</c> loads (the first half warms up), and the collections and pause
/// time per load. Run with <c>--config-breakdown [rounds]</c>; the benchmark itself is
/// <see cref="ConfigLoadingBenchmarks"/>.
/// </summary>
internal static class ConfigLoadingBreakdown
{
    public static void Run(int rounds)
    {
        var set = SyntheticConfigSet.Generate();
        // The lookups run inside each step, so parsing a document is charged to the reader that
        // asked for it, anew in each round.
        var steps = ConfigTableReaders.Steps(
            name => set.Documents.TryGetValue(name, out var bytes) ? ResourceLoader.ParseDocument(bytes, name) : null,
            name => set.Documents.TryGetValue(name, out var bytes) ? XmlReader.Create(new MemoryStream(bytes, writable: false), ResourceLoader.DocumentSettings) : null,
            name => set.Documents.GetValueOrDefault(name));
        var time = new double[steps.Count];
        var allocated = new long[steps.Count];
        // Rounds up for odd counts to match the test in the loop: 5 rounds give 5 - 2 = 3, which
        // are rounds 2, 3 and 4.
        var measured = rounds - (rounds / 2);
        var total = 0.0;
        var pause = TimeSpan.Zero;
        int[] collections = [0, 0, 0];
        for (var round = 0; round < rounds; round++)
        {
            var measure = round >= rounds / 2;
            var pauseBefore = GC.GetTotalPauseDuration();
            // The runtime's count for a generation includes collections of the older ones, so the
            // gen0 figure also covers gen1 and gen2.
            int[] before = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
            var whole = Stopwatch.StartNew();
            for (var i = 0; i < steps.Count; i++)
            {
                // Counts this thread only; allocations a reader made on another thread would not
                // show.
                var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                var watch = Stopwatch.StartNew();
                steps[i].Read();
                if (measure)
                {
                    time[i] += watch.Elapsed.TotalMilliseconds;
                    allocated[i] += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                }
            }

            if (measure)
            {
                total += whole.Elapsed.TotalMilliseconds;
                pause += GC.GetTotalPauseDuration() - pauseBefore;
                for (var generation = 0; generation < collections.Length; generation++)
                {
                    collections[generation] += GC.CollectionCount(generation) - before[generation];
                }
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{set.Items} items, {set.Maps} maps, {set.Monsters} monsters, {set.Npcs} NPCs; mean of {measured} loads"));
        Console.WriteLine($"{"reader",-36} {"ms",8} {"KiB",9}");
        // Slowest first. Readers under 0.01 ms per load get no row but still count in the totals.
        foreach (var i in Enumerable.Range(0, steps.Count).OrderByDescending(i => time[i]).Where(i => time[i] / measured >= 0.01))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{steps[i].Name,-36} {time[i] / measured,8:F2} {allocated[i] / measured / 1024.0,9:F0}"));
        }

        // The casts to double keep fractions: 5 collections over 20 loads print as 0.25, not 0.
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"all readers {total / measured:F1} ms, {allocated.Sum() / measured / 1048576.0:F1} MiB; per load {pause.TotalMilliseconds / measured:F1} ms paused in " +
            $"{collections[0] / (double)measured:F2} gen0, {collections[1] / (double)measured:F2} gen1, {collections[2] / (double)measured:F2} gen2 collections"));
    }
}

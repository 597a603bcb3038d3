/*
 * Chooses what to run from the first argument: one of three hand-written probes or, when none
 * matches, BenchmarkDotNet's switcher with the arguments passed on unchanged.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using Quorin.Bench.Config;

namespace Quorin.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--config-breakdown")
        {
            // Without a count, 40 rounds run, of which the last 20 are measured.
            ConfigLoadingBreakdown.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 40);
            return;
        }

        // Needs a second argument; without it the call falls through to the switcher.
        if (args.Length > 1 && args[0] == "--crowded-shot")
        {
            World.CrowdedSceneProbe.Run(args[1], args.Length > 2 ? args[2] : "engine");
            return;
        }

        if (args.Length > 0 && args[0] == "--grid-path-breakdown")
        {
            World.GridPathBreakdown.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 40);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

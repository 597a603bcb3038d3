/*
 * Times two CRC-32 routines over one buffer of Size pseudo-random bytes.
 */
using BenchmarkDotNet.Attributes;
using Quorin.Network;

namespace Quorin.Bench.Network;

/// <summary>The frame CRC-32 against System.IO.Hashing's Crc32 over the same bytes.</summary>
public class Crc32Benchmarks
{
    private byte[] data = [];

    [Params(16, 256, 4096)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        data = new byte[Size];
        new Random(3).NextBytes(data);
        // Runs before timing for each Size, so a disagreement stops the run instead of giving a
        // meaningless comparison. The fixed seed keeps the bytes the same between runs.
        if (CRC32.Append(0, data) != System.IO.Hashing.Crc32.HashToUInt32(data))
        {
            throw new InvalidOperationException("The two CRC-32 forms disagree.");
        }
    }

    [Benchmark(Baseline = true)]
    public uint SystemIOHashing() => System.IO.Hashing.Crc32.HashToUInt32(data);

    [Benchmark]
    public uint Crc32() => CRC32.Append(0, data);
}

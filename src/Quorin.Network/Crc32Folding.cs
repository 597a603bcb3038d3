using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quorin.Network;

/// <summary>
/// CRC-32 (reflected, 0xEDB88320) of long inputs by carry-less multiplication: four 128-bit
/// lanes are folded 64 bytes at a time, then into one lane, then reduced to 32 bits (Barrett).
/// Gives exactly the table result; used where the processor has PCLMULQDQ.
/// </summary>
internal static class Crc32Folding
{
    /// <summary>Shortest input folded: one 128-bit lane.</summary>
    public const int MinLength = 16;

    // x^(4*128+32) and x^(4*128-32) mod P, bit-reflected (fold by four lanes).
    private const ulong K1 = 0x0154442bd4;
    private const ulong K2 = 0x01c6e41596;

    // x^(128+32) and x^(128-32) mod P, bit-reflected (fold by one lane).
    private const ulong K3 = 0x01751997d0;
    private const ulong K4 = 0x00ccaa009e;

    // x^64 mod P, bit-reflected (128 to 64 bits).
    private const ulong K5 = 0x0163cd6124;

    // P' and mu' for the Barrett reduction.
    private const ulong PolynomialReflected = 0x01db710641;
    private const ulong Mu = 0x01f7011641;

    public static bool IsSupported => Pclmulqdq.IsSupported && Sse2.IsSupported;

    /// <summary>
    /// Continues the non-inverted register <paramref name="crc"/> over a multiple of 16 bytes,
    /// at least <see cref="MinLength"/>. Inputs of 64 bytes and more run four lanes at once.
    /// </summary>
    public static uint Fold(uint crc, ReadOnlySpan<byte> data)
    {
        ref byte start = ref MemoryMarshal.GetReference(data);
        int length = data.Length;

        var x1 = Load(ref start, 0) ^ Vector128.CreateScalar(crc).AsUInt64();
        int at = 16;
        var k3k4 = Vector128.Create(K3, K4);
        if (length >= 64)
        {
            var x2 = Load(ref start, 16);
            var x3 = Load(ref start, 32);
            var x4 = Load(ref start, 48);
            at = 64;

            var k1k2 = Vector128.Create(K1, K2);
            while (length - at >= 64)
            {
                x1 = FoldLane(x1, k1k2) ^ Load(ref start, at);
                x2 = FoldLane(x2, k1k2) ^ Load(ref start, at + 16);
                x3 = FoldLane(x3, k1k2) ^ Load(ref start, at + 32);
                x4 = FoldLane(x4, k1k2) ^ Load(ref start, at + 48);
                at += 64;
            }

            x1 = FoldLane(x1, k3k4) ^ x2;
            x1 = FoldLane(x1, k3k4) ^ x3;
            x1 = FoldLane(x1, k3k4) ^ x4;
        }

        while (length - at >= 16)
        {
            x1 = FoldLane(x1, k3k4) ^ Load(ref start, at);
            at += 16;
        }

        // 128 bits to 64.
        var low32 = Vector128.Create(0xFFFFFFFFu, 0, 0xFFFFFFFFu, 0).AsUInt64();
        var folded = Pclmulqdq.CarrylessMultiply(x1, k3k4, 0x10);
        x1 = Sse2.ShiftRightLogical128BitLane(x1, 8) ^ folded;
        var shifted = Sse2.ShiftRightLogical128BitLane(x1, 4);
        x1 = Pclmulqdq.CarrylessMultiply(x1 & low32, Vector128.Create(K5, 0UL), 0x00) ^ shifted;

        // Barrett reduction to 32 bits.
        var barrett = Vector128.Create(PolynomialReflected, Mu);
        var t = Pclmulqdq.CarrylessMultiply(x1 & low32, barrett, 0x10) & low32;
        t = Pclmulqdq.CarrylessMultiply(t, barrett, 0x00);
        return (x1 ^ t).AsUInt32().GetElement(1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ulong> FoldLane(Vector128<ulong> lane, Vector128<ulong> keys) =>
        Pclmulqdq.CarrylessMultiply(lane, keys, 0x00) ^ Pclmulqdq.CarrylessMultiply(lane, keys, 0x11);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ulong> Load(ref byte start, int offset) =>
        Vector128.LoadUnsafe(ref start, (nuint)offset).AsUInt64();
}

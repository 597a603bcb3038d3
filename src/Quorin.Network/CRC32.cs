using System.Buffers.Binary;

namespace Quorin.Network;

/// <summary>
/// The reflected CRC-32 of IEEE 802.3 and zlib (polynomial 0xEDB88320) as a running value.
/// A sequence of updates equals one CRC over the concatenated bytes. Long inputs are folded
/// by carry-less multiplication where the processor has it; the rest goes eight bytes per step
/// through eight shared tables (slicing-by-8), whose first table is the classic byte-at-a-time
/// table. All three forms give the same value.
/// </summary>
public sealed class CRC32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] Table = BuildTable();

    private uint value;

    /// <summary>The running value (0 after construction).</summary>
    public uint getValue() => value;

    public void update(byte[] buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        value = Append(value, buf);
    }

    public void update(byte[] buf, int off, int len)
    {
        ArgumentNullException.ThrowIfNull(buf);
        value = Append(value, buf.AsSpan(off, len));
    }

    /// <summary>Continues <paramref name="crc"/> over <paramref name="bytes"/>.</summary>
    public static uint Append(uint crc, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < Crc32Folding.MinLength || !Crc32Folding.IsSupported)
        {
            return AppendSliced(crc, bytes);
        }

        int folded = bytes.Length & ~15;
        uint c = Crc32Folding.Fold(~crc, bytes[..folded]);
        return AppendSliced(~c, bytes[folded..]);
    }

    /// <summary>The table form alone (slicing-by-8), for processors without carry-less multiplication.</summary>
    internal static uint AppendSliced(uint crc, ReadOnlySpan<byte> bytes)
    {
        var table = Table;
        uint c = ~crc;
        while (bytes.Length >= 8)
        {
            uint low = BinaryPrimitives.ReadUInt32LittleEndian(bytes) ^ c;
            uint high = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
            c = table[(7 * 256) + (low & 0xFF)]
                ^ table[(6 * 256) + ((low >> 8) & 0xFF)]
                ^ table[(5 * 256) + ((low >> 16) & 0xFF)]
                ^ table[(4 * 256) + (low >> 24)]
                ^ table[(3 * 256) + (high & 0xFF)]
                ^ table[(2 * 256) + ((high >> 8) & 0xFF)]
                ^ table[256 + ((high >> 16) & 0xFF)]
                ^ table[high >> 24];
            bytes = bytes[8..];
        }

        foreach (byte b in bytes)
        {
            c = table[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        return ~c;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[8 * 256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        for (int slice = 1; slice < 8; slice++)
        {
            for (int n = 0; n < 256; n++)
            {
                uint previous = table[((slice - 1) * 256) + n];
                table[(slice * 256) + n] = (previous >> 8) ^ table[previous & 0xFF];
            }
        }

        return table;
    }
}

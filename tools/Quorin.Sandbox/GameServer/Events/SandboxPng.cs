/*
 * Turns a pixel array into a PNG file in memory: Encode lays the rows out as PNG scanlines,
 * compresses them and writes signature, header, data and end through Chunk, which frames each part
 * with its length and a checksum from Crc. The only shared state is the checksum table, built once
 * and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quorin.Sandbox.GameServer.Events;

/// <summary>A PNG writer for the small pictures the sandbox draws (8-bit RGBA, no filtering).</summary>
internal static class SandboxPng
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The PNG file of a <paramref name="width"/> × <paramref name="height"/> picture, pixels row by row as 0xAARRGGBB.</summary>
    public static byte[] Encode(int width, int height, uint[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
        {
            throw new ArgumentException("The pixels do not fill the picture.", nameof(pixels));
        }

        // Four bytes a pixel plus one filter byte a row: 240 × 80 gives 80 × 961 = 76880 bytes.
        var raw = new byte[height * ((width * 4) + 1)];
        var at = 0;
        for (var y = 0; y < height; y++)
        {
            raw[at++] = 0;
            for (var x = 0; x < width; x++)
            {
                var argb = pixels[(y * width) + x];
                // PNG wants red, green, blue, alpha: 0xFF3A2A1A is written as 3A 2A 1A FF.
                raw[at++] = (byte)(argb >> 16);
                raw[at++] = (byte)(argb >> 8);
                raw[at++] = (byte)argb;
                raw[at++] = (byte)(argb >> 24);
            }
        }

        using var packed = new MemoryStream();
        // Disposed before packed is read, because that writes the last compressed bytes; leaveOpen
        // keeps packed usable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(raw);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 (RGBA); the three bytes left at zero mean deflate,
        // standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        // The checksum covers type and data but the length counts the data alone, so IEND has
        // length 0.
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One bit of the reflected CRC-32 polynomial, lowest bit first, matching the right
                // shift in Crc.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}

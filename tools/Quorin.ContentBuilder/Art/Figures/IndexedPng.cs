using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Text;
using Quorin.Engine.Graphics;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// Writes a picture of at most 256 colours as a PNG with a palette (one byte a pixel, the alpha of
/// each colour in a transparency chunk), which packs the flat colours of the sample art in a
/// quarter of the data of full colour and so compresses in a quarter of the time. A picture with
/// more colours is written in full colour by the engine's encoder.
/// </summary>
public static class IndexedPng
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Encode(int width, int height, uint[] pixels)
    {
        var palette = new Dictionary<uint, byte> { [Rgba.Clear] = 0 };
        var raw = new byte[height * (width + 1)];
        var at = 0;
        uint last = Rgba.Clear;
        byte lastIndex = 0;
        for (var y = 0; y < height; y++)
        {
            raw[at++] = 0; // no filter
            for (var x = 0; x < width; x++)
            {
                var color = pixels[(y * width) + x];
                if (!Rgba.IsOpaque(color))
                {
                    color = Rgba.Clear;
                }

                // Runs of one colour (the clear ground above all) skip the look-up.
                if (color != last)
                {
                    if (!palette.TryGetValue(color, out lastIndex))
                    {
                        if (palette.Count == 256)
                        {
                            return PngEncoder.Encode(width, height, pixels);
                        }

                        palette[color] = lastIndex = (byte)palette.Count;
                    }

                    last = color;
                }

                raw[at++] = lastIndex;
            }
        }

        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(0, 4), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4, 4), (uint)height);
        header[8] = 8; // bits per index
        header[9] = 3; // palette
        Chunk(png, "IHDR", header);
        var colors = palette.OrderBy(entry => entry.Value).Select(entry => entry.Key).ToList();
        Chunk(png, "PLTE", colors.SelectMany(c => new[] { (byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8) }).ToArray());
        Chunk(png, "tRNS", colors.Select(c => (byte)c).ToArray());
        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(raw);
            }

            Chunk(png, "IDAT", compressed.ToArray());
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        output.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc.GetCurrentHashAsUInt32());
        output.Write(number);
    }
}

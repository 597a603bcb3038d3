/*
 * Turns WAV bytes into an AudioClip of float samples and writes a clip back out as a 16-bit WAV.
 * Decode walks the file's chunks, checks and remembers the format chunk, and hands the first data
 * chunk after it to DecodePcm, which scales the samples to floats. Encode16 puts a fixed 44-byte
 * header before the bytes that ToPcm16 makes. The class keeps no state between calls, and input
 * that Decode refuses ends in an AudioFormatException built by Fault.
 */
using System.Buffers.Binary;

namespace Quorin.Engine.Audio;

/// <summary>RIFF/WAVE decoding of 8-bit and 16-bit PCM, and 16-bit encoding.</summary>
internal static class WavCodec
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> wav)
    {
        // The length test comes first so that the slices cannot run past a short input. The RIFF
        // size in bytes 4 to 7 is not checked.
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
        {
            throw Fault(name, "it is not a RIFF/WAVE file");
        }

        int channels = 0, frequency = 0, bits = 0;
        var haveFormat = false;
        var position = 12;
        // Fewer than 8 leftover bytes cannot hold a chunk header, so they end the walk. Chunks
        // with other ids are stepped over.
        while (position + 8 <= wav.Length)
        {
            var id = wav.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(position + 4, 4));
            var body = position + 8;

            // A writer that streamed the file may leave the data size unknown or too large: take what is there.
            var available = (int)Math.Min(size, (uint)(wav.Length - body));
            var chunk = wav.Slice(body, available);

            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                {
                    throw Fault(name, "its format chunk is too short");
                }

                var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // Reading the sub-format code at offset 24 needs 26 bytes. A shorter extensible
                // chunk keeps the code 0xFFFE and is refused below as not PCM.
                if (format == FormatExtensible && chunk.Length >= 26)
                {
                    // The first two bytes of the sub-format identifier carry the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }

                if (format != FormatPcm)
                {
                    throw Fault(name, $"its encoding {format} is not PCM");
                }

                if (bits != 8 && bits != 16)
                {
                    throw Fault(name, $"{bits}-bit samples are not supported (8 or 16 are)");
                }

                // The rate is read as a signed number, so one above int.MaxValue turns negative
                // and is refused here too. At least one channel also keeps the frame size in
                // DecodePcm above zero.
                if (channels < 1 || channels > AudioClip.MaxChannels || frequency < 1)
                {
                    throw Fault(name, "its channel count or sample rate is out of range");
                }

                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw Fault(name, "its data comes before its format");
                }

                return DecodePcm(name, chunk, channels, frequency, bits);
            }

            // Chunks are padded to an even length.
            position = body + (int)Math.Min(size + (size & 1), (uint)(wav.Length - body));
        }

        throw Fault(name, haveFormat ? "it has no data chunk" : "it has no format chunk");
    }

    public static byte[] Encode16(AudioClip clip)
    {
        var pcm = ToPcm16(clip.Data);
        var bytes = new byte[44 + pcm.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte chunk header: 8 bytes of PCM give a 52-byte file
        // and a size of 44.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + pcm.Length));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        // Bytes per second, at 2 bytes a sample: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)pcm.Length);
        pcm.CopyTo(span[44..]);
        return bytes;
    }

    /// <summary>Floats to 16-bit little-endian PCM, clamped to −1..1.</summary>
    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps 1 within a short, and makes −1 into −32767. Decoding divides
            // by 32768 instead, so a full-scale 1 comes back as about 0.99997.
            var scaled = (short)MathF.Round(value * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), scaled);
        }

        return pcm;
    }

    private static AudioClip DecodePcm(string name, ReadOnlySpan<byte> data, int channels, int frequency, int bits)
    {
        var frameBytes = channels * bits / 8;
        // Whole-number division drops an incomplete last frame: 10 bytes of 16-bit stereo, at 4
        // bytes a frame, give 2 frames and the last 2 bytes are ignored.
        var frames = data.Length / frameBytes;
        // Checked before the sample array is allocated; the limit counts frames, not single
        // channel values.
        if (frames > AudioClip.MaxSamples)
        {
            throw Fault(name, "it is too long");
        }

        var clip = new AudioClip(name, frames, channels, frequency);
        var values = new float[frames * channels];
        if (bits == 8)
        {
            // 8-bit WAV samples are unsigned with silence at 128.
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = (data[i] - 128) / 128f;
            }
        }
        else
        {
            for (var i = 0; i < values.Length; i++)
            {
                // Dividing by 32768 maps −32768 to exactly −1 and 32767 to just under 1.
                values[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
            }
        }

        clip.SetData(values, 0);
        return clip;
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so callers write the throw themselves and the
    /// compiler sees that the path ends there.
    /// </summary>
    private static AudioFormatException Fault(string name, string detail) => new($"Sound '{name}' cannot be read: {detail}.");
}

/*
 * Checks how encoded sound becomes interleaved float samples from -1 up to just under 1, and back
 * again. WAV inputs are built in memory by a helper that writes the chunks field by field, so a
 * test can give a header value that must be refused; Ogg input comes from a fixture beside the
 * test binaries. Bytes that cannot be decoded have to surface as AudioFormatException, from
 * FromWav and FromEncoded alike.
 */
using System.Buffers.Binary;
using Quorin.Engine.Audio;
using Xunit;

namespace Quorin.Tests.Engine.Audio;

public class AudioClipTests
{
    private static readonly string OggPath = Path.Combine(AppContext.BaseDirectory, "Engine", "Audio", "Fixtures", "tone-stereo-22050.ogg");

    [Fact]
    public void Eight_bit_wav_is_unsigned_around_128()
    {
        // A LIST chunk of odd length (padded) sits before the data, as editors write it.
        var wav = Wav(format: 1, channels: 1, rate: 8000, bits: 8, data: [0, 128, 255, 64], extraChunk: [1, 2, 3]);

        var clip = AudioClip.FromWav("beep", wav);

        Assert.Equal((1, 8000, 4), (clip.Channels, clip.Frequency, clip.Samples));
        // A byte b becomes (b - 128) / 128: 0 gives -1, 64 gives -0.5 and 255 gives 127/128, just
        // short of 1.
        Assert.Equal([-1f, 0f, 127 / 128f, -0.5f], clip.ToArray());
        Assert.Equal(0.0005f, clip.Length, 6);
    }

    [Fact]
    public void Sixteen_bit_wav_is_signed_and_interleaved()
    {
        var data = new byte[8];
        BinaryPrimitives.WriteInt16LittleEndian(data, short.MinValue);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2), short.MaxValue);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(4), 0);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(6), 16384);

        var clip = AudioClip.FromWav("stereo", Wav(format: 1, channels: 2, rate: 44100, bits: 16, data: data));

        // Samples counts per channel: 8 bytes / 2 bytes / 2 channels = 2. The divisor is 32768, so
        // short.MinValue lands exactly on -1.
        Assert.Equal((2, 44100, 2), (clip.Channels, clip.Frequency, clip.Samples));
        Assert.Equal([-1f, 32767 / 32768f, 0f, 0.5f], clip.ToArray());
    }

    /// <summary>
    /// The helper writes 36 bytes ahead of the data chunk (12 for RIFF, 8 + 16 for the format), so
    /// cutting at 36 leaves a sound format and no data. The 24-bit and float cases hold one whole
    /// sample, so the encoding must be refused, not the length.
    /// </summary>
    public static TheoryData<string, byte[]> BadWavs() => new()
    {
        { "not RIFF", [.. "RIFX"u8, 0, 0, 0, 0, .. "WAVE"u8] },
        { "24-bit", Wav(1, 1, 8000, 24, [0, 0, 0]) },
        { "IEEE float", Wav(3, 1, 8000, 32, [0, 0, 0, 0]) },
        { "no data chunk", Wav(1, 1, 8000, 16, [])[..36] },
        { "no channels", Wav(1, 0, 8000, 16, [0, 0]) },
    };

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void Unreadable_wav_is_a_format_error(string why, byte[] wav)
    {
        _ = why; // names the case in the test list

        var e = Assert.Throws<AudioFormatException>(() => AudioClip.FromWav("bad", wav));

        Assert.StartsWith("Sound 'bad' cannot be read", e.Message);
    }

    [Fact]
    public void Samples_are_read_and_written_at_a_sample_offset()
    {
        var clip = new AudioClip("voice", samples: 4, channels: 2, frequency: 44100);

        // Offsets count samples per channel, but the return value counts floats. With two channels
        // offset 1 starts at float 2; offset 3 starts at float 6 of 8, so two of the four values
        // fit and the rest are dropped.
        Assert.Equal(4, clip.SetData([0.1f, 0.2f, 0.3f, 0.4f], offsetSamples: 1));
        Assert.Equal(2, clip.SetData([0.9f, 0.8f, 0.7f, 0.6f], offsetSamples: 3));

        Assert.Equal([0f, 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.9f, 0.8f], clip.ToArray());
        var window = new float[3];
        Assert.Equal(3, clip.GetData(window, offsetSamples: 2));
        Assert.Equal([0.3f, 0.4f, 0.9f], window);
        // An offset equal to the length is a valid, empty read; one beyond it throws.
        Assert.Equal(0, clip.GetData(window, offsetSamples: 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.GetData(window, offsetSamples: 5));
    }

    [Fact]
    public void Samples_survive_a_trip_through_wav()
    {
        var values = Enumerable.Range(0, 2000).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();
        var clip = AudioClip.FromSamples("tone", values, channels: 2, frequency: 22050);

        var back = AudioClip.FromEncoded("tone", clip.ToWav());

        Assert.Equal((2, 22050, 1000), (back.Channels, back.Frequency, back.Samples));
        // The tolerance is about three 16-bit steps (1 / 32768 is roughly 0.00003), so rounding
        // passes but shifted samples do not.
        Assert.All(back.ToArray().Zip(values), pair => Assert.Equal(pair.Second, pair.First, 0.0001f));
    }

    [Fact]
    public void Ogg_vorbis_decodes_with_its_channels_and_rate()
    {
        var clip = AudioClip.FromEncoded("tone", File.ReadAllBytes(OggPath));

        Assert.Equal((2, 22050), (clip.Channels, clip.Frequency));
        Assert.Equal(0.2f, clip.Length, 2);

        // The fixture's left channel is a sine at half scale, its right one at a quarter.
        var samples = clip.ToArray();
        // Even indexes are left, odd ones right. The two accepted ranges do not overlap, so
        // swapped channels would fail.
        var leftPeak = samples.Where((_, i) => i % 2 == 0).Max(MathF.Abs);
        var rightPeak = samples.Where((_, i) => i % 2 == 1).Max(MathF.Abs);
        Assert.InRange(leftPeak, 0.4f, 0.6f);
        Assert.InRange(rightPeak, 0.15f, 0.35f);
    }

    [Theory]
    [InlineData("truncated ogg")]
    [InlineData("neither")]
    public void Undecodable_sound_bytes_are_a_format_error(string what)
    {
        var bytes = what == "neither" ? "ID3 not a sound"u8.ToArray() : File.ReadAllBytes(OggPath)[..60];

        Assert.Throws<AudioFormatException>(() => AudioClip.FromEncoded("bad", bytes));
    }

    private static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, byte[]? extraChunk = null)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        if (extraChunk != null)
        {
            w.Write("LIST"u8);
            w.Write(extraChunk.Length);
            w.Write(extraChunk);
            // Chunks start on even offsets, so an odd one gets a pad byte its length field leaves
            // out: 3 declared, 4 written.
            if (extraChunk.Length % 2 == 1)
            {
                w.Write((byte)0);
            }
        }

        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        var bytes = stream.ToArray();
        // The size field was written as 0 and is filled in here: the total less the 8 bytes of tag
        // and size.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}

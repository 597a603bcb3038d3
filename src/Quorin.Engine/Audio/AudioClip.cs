namespace Quorin.Engine.Audio;

/// <summary>
/// A sound held as float samples (nominally −1..1), channels interleaved. Made from WAV or Ogg bytes,
/// from samples, or empty for a recording to fill. "Samples" counts sample frames: one value per
/// channel. Used on the main thread; playback takes a snapshot of the samples when a sound starts.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Most channels a clip may have.</summary>
    public const int MaxChannels = 8;

    /// <summary>Longest clip accepted, in sample frames per channel (15 minutes at 48,000 Hz).</summary>
    public const int MaxSamples = 48_000 * 60 * 15;

    private readonly float[] _data;
    private byte[]? _pcm16;
    private int _pcm16Version = -1;

    /// <summary>A silent clip of <paramref name="samples"/> sample frames.</summary>
    public AudioClip(string name, int samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(samples, MaxSamples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, MaxChannels);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        _data = new float[(long)samples * channels];
    }

    public string Name { get; }

    /// <summary>Length in sample frames (values per channel).</summary>
    public int Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Bumped by every change of the samples, so playback knows when to convert again.</summary>
    internal int Version { get; private set; }

    /// <summary>A clip holding a copy of the given interleaved samples.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (interleaved.Length % channels != 0)
        {
            throw new ArgumentException("The number of values is not a multiple of the channel count.", nameof(interleaved));
        }

        var clip = new AudioClip(name, interleaved.Length / channels, channels, frequency);
        interleaved.CopyTo(clip._data);
        return clip;
    }

    /// <summary>Decodes a RIFF/WAVE file of 8-bit or 16-bit PCM.</summary>
    /// <exception cref="AudioFormatException">The bytes are not such a file.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav) => WavCodec.Decode(name, wav);

    /// <summary>Decodes an Ogg Vorbis file.</summary>
    /// <exception cref="AudioFormatException">The bytes are not a readable Ogg Vorbis file.</exception>
    public static AudioClip FromOgg(string name, byte[] ogg) => OggDecoder.Decode(name, ogg);

    /// <summary>Decodes WAV or Ogg bytes, told apart by their first bytes (as a package's sound asset holds them).</summary>
    /// <exception cref="AudioFormatException">The bytes are neither.</exception>
    public static AudioClip FromEncoded(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.AsSpan().StartsWith("OggS"u8))
        {
            return FromOgg(name, bytes);
        }

        if (bytes.AsSpan().StartsWith("RIFF"u8))
        {
            return FromWav(name, bytes);
        }

        throw new AudioFormatException($"Sound '{name}' is neither WAV nor Ogg data.");
    }

    /// <summary>
    /// Copies samples starting at sample frame <paramref name="offsetSamples"/> into
    /// <paramref name="destination"/> (interleaved), as many as fit and as the clip holds.
    /// </summary>
    /// <returns>The number of values copied.</returns>
    public int GetData(Span<float> destination, int offsetSamples)
    {
        var source = Slice(offsetSamples);
        var count = Math.Min(destination.Length, source.Length);
        source[..count].CopyTo(destination);
        return count;
    }

    /// <summary>
    /// Overwrites samples starting at sample frame <paramref name="offsetSamples"/> with
    /// <paramref name="source"/> (interleaved); values past the clip's end are dropped.
    /// </summary>
    /// <returns>The number of values written.</returns>
    public int SetData(ReadOnlySpan<float> source, int offsetSamples)
    {
        var destination = Slice(offsetSamples);
        var count = Math.Min(destination.Length, source.Length);
        source[..count].CopyTo(destination);
        Version++;
        return count;
    }

    /// <summary>A copy of every sample, interleaved.</summary>
    public float[] ToArray() => (float[])_data.Clone();

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] ToWav() => WavCodec.Encode16(this);

    /// <summary>The samples as 16-bit little-endian PCM, converted once per change.</summary>
    internal byte[] GetPcm16()
    {
        if (_pcm16 == null || _pcm16Version != Version)
        {
            _pcm16 = WavCodec.ToPcm16(_data);
            _pcm16Version = Version;
        }

        return _pcm16;
    }

    internal ReadOnlySpan<float> Data => _data;

    private Span<float> Slice(int offsetSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offsetSamples);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(offsetSamples, Samples);
        return _data.AsSpan(offsetSamples * Channels);
    }
}

using Quorin.Client.Animation;
using Quorin.Engine.Audio;

namespace Quorin.Client;

/// <summary>
/// The voice sample format: one unsigned byte per sample value, in the clip's own order (channels
/// interleaved). A sample s becomes round(s × 128) + 127, rounded half to even and clamped to
/// 0..255; a byte b becomes (b − 127) / 128 × gain.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>The byte of silence.</summary>
    public const byte VoiceSilence = 127;

    /// <summary>Every sample value of <paramref name="clip"/> (samples × channels) as one voice byte.</summary>
    public static byte[] AudioClipToBytes(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.ToArray();
        var bytes = new byte[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            bytes[i] = SampleToByte(samples[i]);
        }

        return bytes;
    }

    /// <summary>
    /// A clip of (bytes ÷ channels) samples per channel at <paramref name="frequency"/>, taken from the
    /// voice clip cache and filled with the decoded values; a byte left over past the last whole
    /// sample frame is dropped. <paramref name="threeD"/> has no effect.
    /// </summary>
    public static AudioClip BytesToAudioClip(byte[] bytes, int channels, int frequency, bool threeD, float gain)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        var samples = bytes.Length / channels;
        var clip = VoiceAudioManager.GetOrCreateAudioClip(samples, channels, frequency, threeD);
        var values = new float[samples * channels];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = ByteToSample(bytes[i], gain);
        }

        clip.SetData(values, 0);
        return clip;
    }

    /// <summary>round(s × 128) + 127, halves to even, clamped to 0..255; a value that is not a number is silence.</summary>
    public static byte SampleToByte(float sample)
    {
        if (float.IsNaN(sample))
        {
            return VoiceSilence;
        }

        var value = Math.Round(sample * 128.0, MidpointRounding.ToEven) + VoiceSilence;
        return (byte)Math.Clamp(value, byte.MinValue, byte.MaxValue);
    }

    /// <summary>(b − 127) / 128 × gain.</summary>
    public static float ByteToSample(byte value, float gain) => (value - VoiceSilence) / 128f * gain;
}

using Quorin.Engine.Audio;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// A short generated tone standing in for a sound that the sample world has no recording of: a sine
/// of 0.12 s, mono, 22 050 Hz, 16-bit WAV, faded in and out so it does not click. Its pitch follows
/// from the name (the same name always gives the same bytes), so different sounds are told apart.
/// </summary>
public static class PlaceholderTone
{
    public const int Frequency = 22_050;
    public const float Seconds = 0.12f;

    public static byte[] Wav(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var pitch = 330 + (StableHash(name) % 600);
        var count = (int)(Frequency * Seconds);
        var fade = count / 8;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var envelope = Math.Min(1f, Math.Min(i, count - 1 - i) / (float)fade);
            samples[i] = 0.4f * envelope * MathF.Sin(2 * MathF.PI * pitch * i / Frequency);
        }

        return AudioClip.FromSamples(name, samples, channels: 1, Frequency).ToWav();
    }

    /// <summary>A hash that, unlike string hashing, is the same in every run.</summary>
    public static int StableHash(string text)
    {
        var hash = 17;
        foreach (var character in text)
        {
            hash = unchecked((hash * 31) + character) & 0x7FFFFFFF;
        }

        return hash;
    }
}

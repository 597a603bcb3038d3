/*
 * Turns a whole Ogg Vorbis file held in memory into a clip, reading blocks of interleaved floats
 * into one list and refusing bad headers or excess length with AudioFormatException.
 */
using NVorbis;

namespace Quorin.Engine.Audio;

/// <summary>Ogg Vorbis decoding through NVorbis (which MonoGame already brings).</summary>
internal static class OggDecoder
{
    public static AudioClip Decode(string name, byte[] ogg)
    {
        // Checked outside the try, so null gives ArgumentNullException, not a format error.
        ArgumentNullException.ThrowIfNull(ogg);
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ogg, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var frequency = reader.SampleRate;
            if (channels < 1 || channels > AudioClip.MaxChannels || frequency < 1)
            {
                throw new AudioFormatException($"Sound '{name}' cannot be read: its channel count or sample rate is out of range.");
            }

            var values = new List<float>();
            var buffer = new float[4096 * channels];
            // The maximum is per channel while the list counts every channel's values, so stereo
            // may hold twice MaxSamples; long arithmetic keeps the product from overflowing.
            long limit = (long)AudioClip.MaxSamples * channels;
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                // Tested before appending, so an overlong file stops here and the list never
                // passes the limit.
                if (values.Count + (long)read > limit)
                {
                    throw new AudioFormatException($"Sound '{name}' cannot be read: it is too long.");
                }

                values.AddRange(buffer.AsSpan(0, read));
            }

            return AudioClip.FromSamples(name, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values), channels, frequency);
        }
        catch (AudioFormatException)
        {
            // Rethrown as is, or the catch below would replace its specific message.
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new AudioFormatException($"Sound '{name}' cannot be read: it is not a readable Ogg Vorbis file.", e);
        }
    }
}

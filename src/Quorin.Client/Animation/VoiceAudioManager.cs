using Quorin.Engine.Audio;

namespace Quorin.Client.Animation;

/// <summary>
/// Hands out the clips voice messages are decoded into: a spare clip of the same channel count and
/// length when one waits in <see cref="SpareClips"/> (taken out of the list), otherwise a new clip
/// named "clip". Nothing in the client puts clips back into the list. Main thread only.
/// </summary>
public static class VoiceAudioManager
{
    public const string ClipName = "clip";

    /// <summary>Clips waiting to be used again.</summary>
    internal static List<AudioClip> SpareClips { get; } = [];

    /// <summary>A clip of <paramref name="lenSamples"/> samples per channel; <paramref name="threeD"/> has no effect.</summary>
    public static AudioClip GetOrCreateAudioClip(int lenSamples, int channels, int frequency, bool threeD)
    {
        var index = SpareClips.FindIndex(c => c.Channels == channels && c.Samples == lenSamples);
        if (index >= 0)
        {
            var spare = SpareClips[index];
            SpareClips.RemoveAt(index);
            return spare;
        }

        return new AudioClip(ClipName, lenSamples, channels, frequency);
    }

    /// <summary>Empties the spare list; for tests.</summary>
    [ResetsStaticState]
    internal static void Reset() => SpareClips.Clear();
}

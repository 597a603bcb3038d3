/*
 * Pins the conversion between float samples and voice bytes in both directions, then the clips
 * that decoding builds or reuses. Encoding is checked through AudioClipToBytes, decoding through
 * BytesToAudioClip, and one test runs the two in turn to get the bytes back. The spare clips are
 * static state, so Dispose resets the manager after each test case.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Engine.Audio;
using Xunit;

namespace Quorin.Tests.Animation.Voice;

/// <summary>The voice sample format: one byte per sample value, rounded half to even and clamped; the clips it decodes into.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class VoiceSampleTests : IDisposable
{
    public void Dispose() => VoiceAudioManager.Reset();

    /// <summary>
    /// The rounding happens before 127 is added. For 0.5/128 the product 0.5 rounds to 0 and gives
    /// 127, while rounding 127.5 would give 128. At -1 the sum is -1, which clamps to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 127)]
    [InlineData(1f, 255)]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 191)]
    [InlineData(1.2f, 255)]
    [InlineData(-1.5f, 0)]
    [InlineData(127f / 128, 254)]
    [InlineData(0.5f / 128, 127)]
    [InlineData(1.5f / 128, 129)]
    [InlineData(2.5f / 128, 129)]
    [InlineData(-0.5f / 128, 127)]
    [InlineData(-1.5f / 128, 125)]
    [InlineData(float.PositiveInfinity, 255)]
    [InlineData(float.NegativeInfinity, 0)]
    [InlineData(float.NaN, 127)]
    public void A_sample_becomes_round_half_to_even_of_128_times_it_plus_127_clamped(float sample, int expected)
    {
        var clip = AudioClip.FromSamples("voice", [sample], 1, 44_100);

        Assert.Equal([(byte)expected], QNGlobal.AudioClipToBytes(clip));
    }

    [Theory]
    [InlineData(127, 1f, 0f)]
    [InlineData(255, 1f, 1f)]
    [InlineData(0, 1f, -0.9921875f)]
    [InlineData(128, 1f, 0.0078125f)]
    [InlineData(255, 0.5f, 0.5f)]
    public void A_byte_becomes_its_distance_from_127_over_128_times_the_gain(byte value, float gain, float expected)
    {
        var clip = QNGlobal.BytesToAudioClip([value], 1, 44_100, false, gain);

        Assert.Equal([expected], clip.ToArray());
    }

    [Fact]
    public void Decoding_makes_a_clip_of_whole_sample_frames_and_encoding_gives_the_bytes_back()
    {
        // Five bytes over two channels make two whole frames, so the stereo clip drops the fifth
        // byte; the mono clip keeps all five.
        byte[] bytes = [0, 64, 127, 191, 255];

        var stereo = QNGlobal.BytesToAudioClip(bytes, 2, 22_050, true, 1f);
        var mono = QNGlobal.BytesToAudioClip(bytes, 1, 44_100, false, 1f);

        Assert.Equal((VoiceAudioManager.ClipName, 2, 2, 22_050), (stereo.Name, stereo.Samples, stereo.Channels, stereo.Frequency));
        Assert.Equal(bytes[..4], QNGlobal.AudioClipToBytes(stereo));
        Assert.Equal(bytes, QNGlobal.AudioClipToBytes(mono));
    }

    [Fact]
    public void A_spare_clip_of_the_same_shape_is_handed_out_once()
    {
        var spare = new AudioClip("spare", 3, 1, 8_000);
        var other = new AudioClip("other", 3, 2, 8_000);
        // The two-channel clip comes first, so a search that ignored channels would pick it. The
        // spare's 8,000 Hz does not stop it from serving a 44,100 Hz request.
        VoiceAudioManager.SpareClips.AddRange([other, spare]);

        var first = QNGlobal.BytesToAudioClip([255, 0, 127], 1, 44_100, false, 1f);
        var second = VoiceAudioManager.GetOrCreateAudioClip(3, 1, 44_100, false);

        Assert.Same(spare, first);
        Assert.Equal([1f, -0.9921875f, 0f], first.ToArray());
        Assert.NotSame(spare, second);
        Assert.Equal([other], VoiceAudioManager.SpareClips);
    }
}

/*
 * Tests the recorder-and-player pair without sound hardware: a scripted microphone supplies known
 * samples and a fake output collects the voices that would be heard. The constructor puts the fake
 * audio service into the pair's AudioSource and steps once before any test runs. Time passes only
 * through host steps, so the length of a recording follows from the number of frames between
 * Record and StopRecording.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Quorin.Tests.Engine.Audio;
using Xunit;

namespace Quorin.Tests.Animation.Voice;

/// <summary>Recording from a scripted microphone on a headless clock, and playing voice bytes, through the recorder-and-player pair.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class VoiceRecorderTests : IDisposable
{
    /// <summary>
    /// Divides the tested lengths evenly: 2.5 s is 10 steps and 12 s is 48.
    /// </summary>
    private const double Frame = 0.25;

    private readonly HeadlessHost host = new();
    private readonly FakeAudioOutput output = new();
    private readonly AudioService audio;
    private readonly AudioRecorderAndPlayer pair;

    public VoiceRecorderTests()
    {
        audio = new AudioService(() => output);
        pair = AudioRecorderAndPlayer.Create(host.Scene);
        // Swapped in before the first step, so that what the pair plays ends up in the fake
        // output.
        pair.SceneObject.GetComponent<AudioSource>()!.Service = audio;
        host.Step(Frame);
    }

    public void Dispose()
    {
        // The manager keeps static state that would carry over into the next test.
        audio.Dispose();
        VoiceAudioManager.Reset();
    }

    /// <summary>A sawtooth of <paramref name="seconds"/> of speech, so neighbouring samples differ.</summary>
    public static float[] Speech(double seconds) =>
        Enumerable.Range(0, (int)(seconds * AudioRecorder.Frequency)).Select(i => ((i % 255) - 127) / 128f).ToArray();

    /// <summary>
    /// At 44,100 samples a second, 2.5 s gives 110,250. After 12 s only the 441,000 samples of the
    /// first 10 s are kept.
    /// </summary>
    [Theory]
    [InlineData(2.5, 110_250)]
    [InlineData(12.0, 441_000)]
    public void A_recording_keeps_what_was_spoken_by_the_game_clock_up_to_the_10_second_buffer(double seconds, int samples)
    {
        var speech = Speech(12);
        pair.Recorder!.Microphone = new ScriptedMicrophone(speech);

        Assert.True(pair.Record());
        host.StepFrames((int)(seconds / Frame), Frame);
        pair.StopRecording();

        Assert.Equal((samples, 1, 44_100), (pair.Result!.Samples, pair.Result.Channels, pair.Result.Frequency));
        // Compares with the spoken samples put through the same byte conversion, which shows that
        // the recording starts at the first sample and has no gaps.
        Assert.Equal(QNGlobal.AudioClipToBytes(AudioClip.FromSamples("expected", speech.AsSpan(0, samples), 1, 44_100)), pair.ResultData);
    }

    [Fact]
    public void Without_a_microphone_or_a_recording_there_is_nothing_to_keep()
    {
        pair.Recorder!.Microphone = new ScriptedMicrophone(Speech(1), isAvailable: false);

        // Stopping before anything was recorded must be harmless and leave no result.
        pair.StopRecording();
        Assert.Null(pair.ResultData);
        Assert.False(pair.IsMicrophoneAvailable);
        Assert.False(pair.Record());
        host.StepFrames(4, Frame);
        pair.StopRecording();

        Assert.Null(pair.Result);
        Assert.Null(pair.ResultData);
    }

    [Fact]
    public void Playing_bytes_first_discards_the_own_recording_and_playing_none_changes_nothing()
    {
        pair.Recorder!.Microphone = new ScriptedMicrophone(Speech(1));
        pair.Record();
        host.StepFrames(2, Frame);
        pair.StopRecording();

        // Null bytes are ignored: the recording stays and no voice starts.
        pair.Play(null);
        host.Step(Frame);
        Assert.NotNull(pair.Result);
        Assert.Empty(output.Voices);

        pair.Play([127, 255, 0]);
        host.Step(Frame);

        Assert.Null(pair.Result);
        var voice = Assert.Single(output.Voices);
        // Byte 127 is silence and a step is 1/128: 255 gives (255 - 127) / 128 = 1, and 0 gives
        // -127 / 128 = -0.9921875.
        Assert.Equal([0f, 1f, -0.9921875f], voice.Clip.ToArray());
        Assert.Equal((1, 44_100), (voice.Clip.Channels, voice.Clip.Frequency));
    }

    [Fact]
    public void The_recording_is_played_back_and_release_stops_it_and_lets_the_clip_go()
    {
        pair.Recorder!.Microphone = new ScriptedMicrophone(Speech(1));
        pair.Record();
        host.StepFrames(2, Frame);
        pair.StopRecording();

        pair.Play();
        host.Step(Frame);
        var voice = Assert.Single(output.Voices);
        // The very clip that was recorded is played, not one rebuilt from its bytes.
        Assert.Same(pair.Result, voice.Clip);

        pair.Release();

        Assert.Null(pair.Result);
        // Both the result and the player must let go, or the clip would stay referenced after the
        // release.
        Assert.Null(pair.Player!.Sound);
        Assert.NotEqual(Microsoft.Xna.Framework.Audio.SoundState.Playing, voice.State);
    }
}

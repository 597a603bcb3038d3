/*
 * Checks how the audio service opens its device on demand, plays clips and carries on after
 * failures. A test passes in a factory that returns the recording fake or throws, calls Play, then
 * compares the returned handle and the service's state with the fake's voices. The last test uses
 * the real device instead. The engine log sink is static, so each test collects messages in a list
 * of its own and Dispose puts the old sink back; the shared collection keeps these tests from
 * running beside others that touch static state.
 */
using Microsoft.Xna.Framework.Audio;
using Quorin.Engine.Audio;
using Quorin.Engine.Diagnostics;
using Xunit;

namespace Quorin.Tests.Engine.Audio;

[Collection(StaticStateCollection.Name)]
public sealed class AudioServiceTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the sink that was in
    /// place before the test installs its own.
    /// </summary>
    private readonly Action<EngineLogLevel, string, Exception?>? _previousSink = EngineLog.Sink;
    private readonly List<(EngineLogLevel Level, string Message)> _log = [];

    public AudioServiceTests()
    {
        EngineLog.Sink = (level, message, _) => _log.Add((level, message));
    }

    public void Dispose() => EngineLog.Sink = _previousSink;

    [Fact]
    public void Without_a_device_the_service_says_so_once_and_plays_nothing()
    {
        // Counts the factory calls: the first Play fails to open a device, and the second must not
        // try again.
        var attempts = 0;
        using var audio = new AudioService(() =>
        {
            attempts++;
            throw new NoAudioHardwareException("OpenAL device could not be initialized.");
        });

        var first = audio.Play(Tone(), loop: true);
        var second = audio.Play(Tone(), volume: 0.5f);
        // Handles of sounds that never started must still accept the calls a game makes on them,
        // without throwing.
        first.Volume = 0.3f;
        first.Pause();
        first.Resume();
        second.Stop();
        audio.MasterVolume = 0.2f;
        audio.StopAll();

        Assert.True(audio.IsSilent);
        Assert.Equal(1, attempts);
        Assert.False(first.IsPlaying || first.IsPaused || second.IsPlaying);
        Assert.Equal(0, audio.ActiveCount);
        Assert.Single(_log, entry => entry.Level == EngineLogLevel.Warning && entry.Message.StartsWith("No audio device", StringComparison.Ordinal));
    }

    [Fact]
    public void A_device_lost_while_playing_silences_the_service_and_releases_its_sounds()
    {
        var output = new FakeAudioOutput();
        using var audio = new AudioService(() => output);
        var music = audio.Play(Tone(), loop: true);

        // A failed type initializer counts as the device being gone: the service disposes the
        // playing voice and the output, and later plays ask for no voice.
        // InstancePlayLimitException, in the next test, costs just the one sound.
        output.FailNextVoice = new TypeInitializationException("OpenALSoundController", new DllNotFoundException("openal"));
        var effect = audio.Play(Tone());

        Assert.True(audio.IsSilent);
        Assert.False(music.IsPlaying);
        Assert.False(effect.IsPlaying);
        Assert.True(output.Voices[0].Disposed);
        Assert.True(output.Disposed);
        Assert.False(audio.Play(Tone()).IsPlaying);
        // The voice list still holds the music alone, as the failed creation added nothing and the
        // last Play never reached the output.
        Assert.Single(output.Voices);
    }

    [Fact]
    public void A_sound_that_fails_alone_does_not_silence_the_rest()
    {
        var output = new FakeAudioOutput { FailNextVoice = new InstancePlayLimitException() };
        using var audio = new AudioService(() => output);

        var refused = audio.Play(Tone());
        var next = audio.Play(Tone());

        Assert.False(audio.IsSilent);
        Assert.False(refused.IsPlaying);
        Assert.True(next.IsPlaying);
        Assert.Contains(_log, entry => entry.Level == EngineLogLevel.Exception);
    }

    [Fact]
    public void Sound_volume_is_scaled_by_the_master_volume()
    {
        var output = new FakeAudioOutput();
        using var audio = new AudioService(() => output) { MasterVolume = 0.5f };

        var sound = audio.Play(Tone(), volume: 0.8f);
        // The voice gets the product of both volumes: 0.8 * 0.5 = 0.4, then 0.2 * 0.5 = 0.1. A
        // master change has to reach sounds already playing, which gives 0.2 * 1 = 0.2.
        Assert.Equal(0.4f, output.Voices[0].LastVolume, 5);

        sound.Volume = 0.2f;
        Assert.Equal(0.1f, output.Voices[0].LastVolume, 5);

        audio.MasterVolume = 1f;
        Assert.Equal(0.2f, output.Voices[0].LastVolume, 5);

        // Both volumes are clamped to the range 0 to 1 when set, so 7 reads back as 1 and -3 as 0.
        sound.Volume = 7f;
        audio.MasterVolume = -3f;
        Assert.Equal((1f, 0f, 0f), (sound.Volume, audio.MasterVolume, output.Voices[0].LastVolume));
    }

    [Fact]
    public void Once_loop_stop_and_release()
    {
        var output = new FakeAudioOutput();
        using var audio = new AudioService(() => output);

        var once = audio.Play(Tone());
        var looped = audio.Play(Tone(), loop: true);
        Assert.Equal([false, true], output.Voices.Select(v => v.Looped!.Value));
        Assert.True(looped.IsLooping);

        looped.Pause();
        Assert.True(looped.IsPaused);
        looped.Resume();
        // Stop releases the voice at once, unlike a sound that ends by itself, which waits for the
        // next Play.
        looped.Stop();
        Assert.False(looped.IsPlaying);
        Assert.True(output.Voices[1].Disposed);

        // A one-shot sound that has ended is released by the next play, not before.
        output.Voices[0].State = SoundState.Stopped;
        Assert.False(output.Voices[0].Disposed);
        audio.Play(Tone());
        Assert.True(output.Voices[0].Disposed);
        Assert.False(once.IsPlaying);
        // Just the third sound is left: the loop was stopped and the one-shot was swept away by
        // that Play.
        Assert.Equal(1, audio.ActiveCount);
    }

    /// <summary>
    /// Each row breaks one limit: too many channels, too high a rate, too low a rate. The fake
    /// accepts whatever it is given, so the empty voice list shows that the service turns the clip
    /// away before asking for a voice.
    /// </summary>
    [Theory]
    [InlineData(3, 44100)]
    [InlineData(1, 96000)]
    [InlineData(2, 4000)]
    public void A_clip_the_device_cannot_take_is_skipped_with_a_warning(int channels, int frequency)
    {
        var output = new FakeAudioOutput();
        using var audio = new AudioService(() => output);

        var handle = audio.Play(new AudioClip("odd", 100, channels, frequency));

        Assert.False(handle.IsPlaying);
        Assert.Empty(output.Voices);
        Assert.False(audio.IsSilent);
        Assert.Single(_log, entry => entry.Level == EngineLogLevel.Warning);
    }

    [Fact]
    public void No_clip_or_an_empty_clip_plays_nothing_and_opens_no_device()
    {
        // Set by the factory, so it shows whether a device was asked for. Null and zero-sample
        // clips must return before that point.
        var opened = false;
        using var audio = new AudioService(() =>
        {
            opened = true;
            return new FakeAudioOutput();
        });

        Assert.False(audio.Play(null).IsPlaying);
        Assert.False(audio.Play(new AudioClip("empty", 0, 1, 44100)).IsPlaying);
        Assert.False(opened);
    }

    [Fact]
    public void The_real_device_plays_or_the_service_falls_silent()
    {
        // Under the test script OpenAL has its silent "null" device, so the sound really plays;
        // on a machine without any device the same code must fall silent without throwing.
        using var audio = new AudioService();

        var sound = audio.Play(Tone(seconds: 2f), volume: 0.1f, loop: true);

        if (Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") == "null")
        {
            Assert.False(audio.IsSilent);
            Assert.True(sound.IsPlaying);
        }

        sound.Volume = 0.05f;
        sound.Stop();
        // Holds on both paths: a sound that played has been stopped, and one that was refused
        // never started.
        Assert.False(sound.IsPlaying);
        Assert.Equal(0, audio.ActiveCount);
    }

    private static AudioClip Tone(float seconds = 0.1f)
    {
        var samples = (int)(22050 * seconds);
        return AudioClip.FromSamples("tone", Enumerable.Range(0, samples).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray(), 1, 22050);
    }
}

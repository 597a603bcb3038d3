/*
 * Checks that an audio source passes its clip, loop flag and volume to the audio service, and that
 * its sound ends when the source stops taking part in the scene. Each test builds a source in a
 * headless scene, points it at a service backed by the recording fake, and reads the outcome from
 * the fake's voices, which are indexed in the order they were created.
 */
using Microsoft.Xna.Framework.Audio;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Engine.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeAudioOutput _output = new();
    private readonly AudioService _audio;

    public AudioSourceTests()
    {
        _audio = new AudioService(() => _output);
    }

    public void Dispose() => _audio.Dispose();

    [Fact]
    public void Playing_again_ends_the_previous_sound_and_starts_the_clip_with_the_sources_loop_and_volume()
    {
        var source = Source();
        source.Volume = 0.5f;
        source.Loop = true;
        source.Play();
        source.Play();

        Assert.Equal(2, _output.Voices.Count);
        // The first voice must be stopped by the second Play; otherwise both loops would sound
        // together.
        Assert.Equal(SoundState.Stopped, _output.Voices[0].State);
        Assert.Equal((true, 0.5f), (_output.Voices[1].Looped!.Value, _output.Voices[1].LastVolume));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_volume_reaches_the_sound_playing()
    {
        var source = Source();
        source.Play();

        source.Volume = 0.2f;

        Assert.Equal(0.2f, _output.Voices[0].LastVolume, 3);
    }

    [Fact]
    public void Pause_and_UnPause_hold_and_go_on_with_the_sound()
    {
        var source = Source();
        source.Play();

        source.Pause();
        // Paused and playing exclude each other, so a paused source reports false for IsPlaying.
        Assert.Equal((false, true), (source.IsPlaying, source.IsPaused));

        source.UnPause();
        Assert.Equal((true, false), (source.IsPlaying, source.IsPaused));
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_source_that_stops_taking_part_ends_its_sound(string how)
    {
        var source = Source();
        source.Play();

        switch (how)
        {
            case "deactivate":
                source.SceneObject.SetActive(false);
                break;
            case "disable":
                source.Enabled = false;
                break;
            // Handles "destroy". The scene is stepped once before the check, so the destruction
            // may take effect with the frame; the other two cases must silence the sound without a
            // step.
            default:
                source.SceneObject.Destroy();
                _host.Step();
                break;
        }

        Assert.Equal(SoundState.Stopped, _output.Voices[0].State);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_does_not_start()
    {
        var source = Source();
        source.Enabled = false;

        source.Play();

        // The disabled source must not even ask for a voice, so the list is empty rather than
        // holding a stopped one.
        Assert.Empty(_output.Voices);
    }

    private AudioSource Source()
    {
        var source = new SceneObject(_host.Scene, "sound").AddComponent<AudioSource>();
        source.Service = _audio;
        // One second of silence (8000 samples at 8000 Hz): the fake ignores the content, but the
        // service plays nothing for an empty clip.
        source.Clip = AudioClip.FromSamples("tone", new float[8000], 1, 8000);
        return source;
    }
}

using Microsoft.Xna.Framework.Audio;
using Quorin.Engine.Audio;
using Xunit;

namespace Quorin.Tests.Engine.Audio;

/// <summary>
/// The real device's reuse of effects and voices. Under the test script OpenAL has its silent
/// "null" device; without any device there is nothing to reuse and the tests end early.
/// </summary>
public sealed class MonoGameAudioOutputTests : IDisposable
{
    private readonly MonoGameAudioOutput _output = new();

    public void Dispose() => _output.Dispose();

    private static bool HasDevice => Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") == "null";

    [Fact]
    public void A_clip_played_again_takes_its_stopped_voice_back_and_sounds_at_once_get_voices_of_their_own()
    {
        if (!HasDevice)
        {
            return;
        }

        var clip = Tone();
        var first = _output.CreateVoice(clip);
        first.Play(loop: true);
        var second = _output.CreateVoice(clip);
        second.Play(loop: false);
        Assert.NotSame(first, second);
        Assert.Equal((SoundState.Playing, SoundState.Playing), (first.State, second.State));

        first.Dispose();
        Assert.Equal(SoundState.Stopped, first.State); // stopped as it was handed back
        var third = _output.CreateVoice(clip);
        Assert.Same(first, third);
        Assert.Equal(SoundState.Stopped, third.State);
        third.Play(loop: false);
        Assert.Equal((SoundState.Playing, SoundState.Playing), (third.State, second.State));

        Assert.NotSame(first, _output.CreateVoice(Tone())); // another clip has voices of its own
    }

    [Fact]
    public void A_clip_changed_while_it_plays_gets_new_voices_and_the_sound_playing_goes_on_until_released()
    {
        if (!HasDevice)
        {
            return;
        }

        var clip = Tone();
        var old = _output.CreateVoice(clip);
        old.Play(loop: true);

        clip.SetData(new float[] { 0.25f, -0.25f }, 0);
        var fresh = _output.CreateVoice(clip);

        Assert.NotSame(old, fresh);
        Assert.Equal(SoundState.Playing, old.State);
        old.Dispose();
        fresh.Dispose();
        var next = _output.CreateVoice(clip);
        Assert.Same(fresh, next); // the new samples' voice comes back, the old samples' one is gone
        Assert.NotSame(old, _output.CreateVoice(clip));
    }

    [Fact]
    public void A_voice_handed_back_ignores_its_old_owner()
    {
        if (!HasDevice)
        {
            return;
        }

        var voice = _output.CreateVoice(Tone());
        voice.Play(loop: true);
        voice.Dispose();

        voice.Play(loop: true);
        voice.Resume();
        voice.Dispose();

        Assert.Equal(SoundState.Stopped, voice.State);
    }

    private static AudioClip Tone()
    {
        const int samples = 22050;
        return AudioClip.FromSamples("tone", Enumerable.Range(0, samples).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray(), 1, 22050);
    }
}

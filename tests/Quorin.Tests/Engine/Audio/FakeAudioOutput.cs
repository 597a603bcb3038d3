/*
 * Stands in for the sound device in tests: the service asks it for voices, and it keeps what each
 * voice was told so a test can read it afterwards. No time passes here, so a voice stays in its
 * state until a call or the test changes it.
 */
using Microsoft.Xna.Framework.Audio;
using Quorin.Engine.Audio;

namespace Quorin.Tests.Engine.Audio;

/// <summary>A device that records what it was asked to do; its voices play until told otherwise.</summary>
internal sealed class FakeAudioOutput : IAudioOutput
{
    /// <summary>
    /// Keeps creation order and holds on to disposed voices, so a test can index a voice after its
    /// release.
    /// </summary>
    public List<FakeVoice> Voices { get; } = [];

    /// <summary>When set, the next voice creation throws it.</summary>
    public Exception? FailNextVoice { get; set; }

    public bool Disposed { get; private set; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        // Cleared before throwing, so one failure is spent on one call, and a failed voice is not
        // recorded.
        if (FailNextVoice is { } failure)
        {
            FailNextVoice = null;
            throw failure;
        }

        var voice = new FakeVoice(clip);
        Voices.Add(voice);
        return voice;
    }

    public void Dispose() => Disposed = true;

    internal sealed class FakeVoice(AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;

        public SoundState State { get; set; } = SoundState.Stopped;

        /// <summary>
        /// -1 lies outside the volume range, so it shows that no volume was set.
        /// </summary>
        public float LastVolume { get; private set; } = -1;

        /// <summary>
        /// Null until Play is called, which tells "not started" from "started without looping".
        /// </summary>
        public bool? Looped { get; private set; }

        public bool Disposed { get; private set; }

        public float Volume
        {
            set => LastVolume = value;
        }

        public void Play(bool loop)
        {
            Looped = loop;
            State = SoundState.Playing;
        }

        public void Stop() => State = SoundState.Stopped;

        public void Pause() => State = SoundState.Paused;

        public void Resume() => State = SoundState.Playing;

        public void Dispose() => Disposed = true;
    }
}

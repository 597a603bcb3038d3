using Microsoft.Xna.Framework.Audio;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;

namespace Quorin.Tests.Animation;

/// <summary>
/// A device whose sounds run on a frame clock: a sound that does not loop ends by itself once its
/// clip's length has played (time spent paused does not count). Every started sound is kept, with
/// the clock time it started at.
/// </summary>
internal sealed class ClockedAudioOutput(FrameClock clock) : IAudioOutput
{
    public List<Voice> Voices { get; } = [];

    /// <summary>The clock times at which sounds started, in order.</summary>
    public List<double> StartTimes => Voices.Where(v => v.StartedAt is not null).Select(v => v.StartedAt!.Value).ToList();

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new Voice(clip, clock);
        Voices.Add(voice);
        return voice;
    }

    public void Dispose()
    {
    }

    internal sealed class Voice(AudioClip clip, FrameClock clock) : IAudioVoice
    {
        private double _playedBefore;
        private double _runningSince;
        private bool _running;
        private bool _paused;
        private bool _stopped;

        public AudioClip Clip { get; } = clip;

        public double? StartedAt { get; private set; }

        public bool Looped { get; private set; }

        public float LastVolume { get; private set; } = -1f;

        public SoundState State
        {
            get
            {
                if (_stopped || StartedAt is null)
                {
                    return SoundState.Stopped;
                }

                if (_paused)
                {
                    return SoundState.Paused;
                }

                return Looped || Played() < Clip.Length - 1e-6 ? SoundState.Playing : SoundState.Stopped;
            }
        }

        public float Volume
        {
            set => LastVolume = value;
        }

        public void Play(bool loop)
        {
            Looped = loop;
            StartedAt = clock.TimeAsDouble;
            _runningSince = clock.TimeAsDouble;
            _running = true;
        }

        public void Stop() => _stopped = true;

        public void Pause()
        {
            if (State != SoundState.Playing)
            {
                return;
            }

            _playedBefore = Played();
            _running = false;
            _paused = true;
        }

        public void Resume()
        {
            if (!_paused)
            {
                return;
            }

            _paused = false;
            _running = true;
            _runningSince = clock.TimeAsDouble;
        }

        public void Dispose() => _stopped = true;

        private double Played() => _playedBefore + (_running ? clock.TimeAsDouble - _runningSince : 0);
    }
}

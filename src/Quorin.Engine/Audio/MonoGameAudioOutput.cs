using Microsoft.Xna.Framework.Audio;

namespace Quorin.Engine.Audio;

/// <summary>
/// The real device: MonoGame's <see cref="SoundEffect"/> over OpenAL. Creating the first sound
/// effect opens the device; without one MonoGame throws <see cref="NoAudioHardwareException"/>.
/// A clip's samples go to the device once (one effect per clip and version of its samples), and a
/// released voice is kept for the next sound of its clip, so a sound played again and again (a
/// role's footsteps and swings) costs the device and the collector nothing after the first ones.
/// An effect whose clip has changed since is released with its last voice, never under a sound
/// still playing.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    // Beyond this many clips, clips with no sound playing give their effects back on the next new clip.
    private const int MostKeptClips = 64;

    // Stopped voices are kept per clip up to the most that played at once, and never more than this.
    private const int MostSpareVoices = 256;

    private readonly Dictionary<AudioClip, ClipEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioClip> _idleClips = [];
    private bool _disposed;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_effects.TryGetValue(clip, out var effect) || effect.Version != clip.Version)
        {
            if (effect != null)
            {
                _effects.Remove(clip);
                effect.Retire();
            }

            ForgetIdleClips();
            effect = new ClipEffect(clip);
            _effects.Add(clip, effect);
        }

        return effect.Rent();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var effect in _effects.Values)
        {
            effect.Retire();
        }

        _effects.Clear();
    }

    private void ForgetIdleClips()
    {
        if (_effects.Count < MostKeptClips)
        {
            return;
        }

        _idleClips.Clear();
        foreach (var (clip, effect) in _effects)
        {
            if (effect.LiveVoices == 0)
            {
                _idleClips.Add(clip);
            }
        }

        foreach (var clip in _idleClips)
        {
            _effects.Remove(clip, out var effect);
            effect!.Retire();
        }

        _idleClips.Clear();
    }

    /// <summary>One clip's samples on the device and its voices.</summary>
    private sealed class ClipEffect
    {
        private readonly SoundEffect _effect;
        private readonly Stack<MonoGameAudioVoice> _spare = new();
        private bool _retired;
        private int _mostLive;

        public ClipEffect(AudioClip clip)
        {
            var channels = clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo;
            Version = clip.Version;
            _effect = new SoundEffect(clip.GetPcm16(), clip.Frequency, channels);
        }

        public int Version { get; }

        public int LiveVoices { get; private set; }

        public MonoGameAudioVoice Rent()
        {
            var voice = _spare.Count > 0 ? _spare.Pop() : new MonoGameAudioVoice(_effect.CreateInstance(), Return);
            voice.Rented();
            LiveVoices++;
            _mostLive = Math.Max(_mostLive, LiveVoices);
            return voice;
        }

        /// <summary>No new voices: the spare ones go now, the effect with the last voice in use.</summary>
        public void Retire()
        {
            _retired = true;
            while (_spare.Count > 0)
            {
                _spare.Pop().Release();
            }

            if (LiveVoices == 0)
            {
                _effect.Dispose();
            }
        }

        private void Return(MonoGameAudioVoice voice)
        {
            LiveVoices--;
            if (!_retired && !voice.Faulted && _spare.Count < Math.Min(_mostLive, MostSpareVoices))
            {
                _spare.Push(voice);
                return;
            }

            voice.Release();
            if (_retired && LiveVoices == 0)
            {
                _effect.Dispose();
            }
        }
    }
}

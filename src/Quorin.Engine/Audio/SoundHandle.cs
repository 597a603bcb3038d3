using Microsoft.Xna.Framework.Audio;

namespace Quorin.Engine.Audio;

/// <summary>
/// One sound started by <see cref="AudioService.Play"/>. A handle whose sound could not start (no
/// clip, no device) behaves as a sound that has already ended: it is never playing and its calls do
/// nothing. Main thread only.
/// </summary>
public sealed class SoundHandle
{
    private readonly AudioService _owner;
    private IAudioVoice? _voice;
    private float _volume;

    internal SoundHandle(AudioService owner, AudioClip? clip, float volume, bool loop)
    {
        _owner = owner;
        Clip = clip;
        _volume = volume;
        IsLooping = loop;
    }

    public AudioClip? Clip { get; private set; }

    public bool IsLooping { get; private set; }

    /// <summary>The service that started the sound.</summary>
    internal AudioService Owner => _owner;

    /// <summary>True once the sound has been released (stopped, ended and released, or never started).</summary>
    internal bool IsReleased => _voice == null;

    /// <summary>This sound's volume, 0..1, before the master volume; a change applies at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool IsPlaying => StateOrStopped() == SoundState.Playing;

    public bool IsPaused => StateOrStopped() == SoundState.Paused;

    /// <summary>Stops the sound and releases it; it cannot be resumed.</summary>
    public void Stop()
    {
        if (_voice == null)
        {
            return;
        }

        Guard(v => v.Stop());
        if (_voice != null)
        {
            _owner.Release(this);
        }
    }

    public void Pause() => Guard(v => v.Pause());

    public void Resume() => Guard(v => v.Resume());

    internal void Attach(IAudioVoice voice) => _voice = voice;

    /// <summary>Makes a released handle a new sound's, for an owner that keeps its handle to itself (<see cref="AudioSource"/>).</summary>
    internal void Reset(AudioClip? clip, float volume, bool loop)
    {
        if (_voice != null)
        {
            throw new InvalidOperationException("A sound still in use cannot be started again.");
        }

        Clip = clip;
        _volume = volume;
        IsLooping = loop;
    }

    internal IAudioVoice? Detach()
    {
        var voice = _voice;
        _voice = null;
        return voice;
    }

    internal void ApplyVolume()
    {
        var voice = _voice;
        if (voice == null)
        {
            return;
        }

        try
        {
            voice.Volume = _volume * _owner.MasterVolume;
        }
        catch (Exception e)
        {
            OnFault(e);
        }
    }

    // Asked of every live sound on every play, so it captures nothing (see Guard).
    private SoundState StateOrStopped()
    {
        var voice = _voice;
        if (voice == null)
        {
            return SoundState.Stopped;
        }

        try
        {
            return voice.State;
        }
        catch (Exception e)
        {
            OnFault(e);
            return SoundState.Stopped;
        }
    }

    private void Guard(Action<IAudioVoice> action)
    {
        var voice = _voice;
        if (voice == null)
        {
            return;
        }

        try
        {
            action(voice);
        }
        catch (Exception e)
        {
            OnFault(e);
        }
    }

    private void OnFault(Exception e) => _owner.OnVoiceFault(this, e, $"Sound '{Clip?.Name}' failed while playing.");
}

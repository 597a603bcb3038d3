using Quorin.Engine.Scene;

namespace Quorin.Engine.Audio;

/// <summary>
/// The sound of one scene object: it plays its <see cref="Clip"/> through an <see cref="AudioService"/>,
/// one sound at a time. <see cref="Loop"/> is read when the sound starts; <see cref="Volume"/> also
/// applies to the sound already playing. Disabling the source, deactivating its object or destroying
/// it ends the sound. Without a device the source is silent: it is never playing and nothing throws.
/// Main thread only.
/// </summary>
public sealed class AudioSource : Component
{
    private static AudioService? s_defaultService;
    private SoundHandle? _sound;

    // The last sound, once stopped: the next play starts in it, as nothing outside holds it.
    private SoundHandle? _spare;
    private float _volume = 1f;

    /// <summary>The service of every source that is given none of its own; made on first use (the device opens on the first play).</summary>
    public static AudioService DefaultService
    {
        get => s_defaultService ??= new AudioService();
        set => s_defaultService = value;
    }

    /// <summary>The service this source plays through; null for <see cref="DefaultService"/>.</summary>
    public AudioService? Service { get; set; }

    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> loops the clip without a gap.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1; a change applies at once to the sound playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_sound is not null)
            {
                _sound.Volume = _volume;
            }
        }
    }

    /// <summary>True while the sound is heard: started, not paused and not at its end.</summary>
    public bool IsPlaying => _sound?.IsPlaying == true;

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/> of a sound that had not ended.</summary>
    public bool IsPaused => _sound?.IsPaused == true;

    /// <summary>Starts the clip from its beginning, ending the sound this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var spare = _spare;
        _spare = null;
        _sound = (Service ?? DefaultService).Play(Clip, _volume, Loop, spare);
    }

    public void Stop()
    {
        var sound = _sound;
        _sound = null;
        sound?.Stop();
        if (sound is { IsReleased: true })
        {
            _spare = sound;
        }
    }

    public void Pause() => _sound?.Pause();

    public void UnPause() => _sound?.Resume();

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}

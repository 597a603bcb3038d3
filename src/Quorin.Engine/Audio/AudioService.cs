using Microsoft.Xna.Framework.Audio;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Audio;

/// <summary>
/// Plays clips once or looped, with a master volume and a volume per sound. The device is opened on
/// the first play. When there is none (MonoGame throws <see cref="NoAudioHardwareException"/>, or
/// OpenAL cannot be loaded) the service says so once through <see cref="EngineLog"/> and stays
/// silent: every later play gives a handle that never plays, and nothing throws. Main thread only.
/// </summary>
public sealed class AudioService : IDisposable
{
    /// <summary>Lowest and highest sample rates the device plays.</summary>
    public const int MinFrequency = 8_000;

    public const int MaxFrequency = 48_000;

    private readonly Func<IAudioOutput> _outputFactory;
    private readonly List<SoundHandle> _live = [];
    private IAudioOutput? _output;
    private float _masterVolume = 1f;
    private bool _disposed;

    public AudioService()
        : this(() => new MonoGameAudioOutput())
    {
    }

    /// <param name="outputFactory">Opens the device; called once, on the first play.</param>
    public AudioService(Func<IAudioOutput> outputFactory)
    {
        _outputFactory = outputFactory ?? throw new ArgumentNullException(nameof(outputFactory));
    }

    /// <summary>True once the service has found that there is no audio device.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>Scales every sound's volume, 0..1; a change applies to sounds already playing.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Clamp01(value);
            foreach (var handle in _live.ToArray())
            {
                handle.ApplyVolume();
            }
        }
    }

    /// <summary>Sounds started and not yet released (playing or paused).</summary>
    public int ActiveCount => _live.Count;

    /// <summary>
    /// Starts <paramref name="clip"/> at <paramref name="volume"/> (0..1), once or looped without a gap.
    /// Always gives a handle; it never plays when there is no clip, no device, or the clip cannot be played.
    /// </summary>
    public SoundHandle Play(AudioClip? clip, float volume = 1f, bool loop = false) => Play(clip, volume, loop, null);

    /// <summary>As <see cref="Play(AudioClip?, float, bool)"/>, in <paramref name="spare"/> when it is a released handle of this service that nobody else holds.</summary>
    internal SoundHandle Play(AudioClip? clip, float volume, bool loop, SoundHandle? spare)
    {
        SoundHandle handle;
        if (spare is { IsReleased: true } && spare.Owner == this)
        {
            spare.Reset(clip, Clamp01(volume), loop);
            handle = spare;
        }
        else
        {
            handle = new SoundHandle(this, clip, Clamp01(volume), loop);
        }

        if (clip == null || clip.Samples == 0 || IsSilent || _disposed)
        {
            return handle;
        }

        if (clip.Channels > 2 || clip.Frequency < MinFrequency || clip.Frequency > MaxFrequency)
        {
            EngineLog.Warning(
                $"Sound '{clip.Name}' is not played: it has {clip.Channels} channels at {clip.Frequency} Hz (mono or stereo at {MinFrequency} to {MaxFrequency} Hz can be played).");
            return handle;
        }

        ReleaseFinished();
        try
        {
            _output ??= _outputFactory();
            var voice = _output.CreateVoice(clip);
            handle.Attach(voice);
            _live.Add(handle);
            voice.Volume = handle.Volume * _masterVolume;
            voice.Play(loop);
        }
        catch (Exception e)
        {
            OnVoiceFault(handle, e, $"Sound '{clip.Name}' could not be played.");
        }

        return handle;
    }

    /// <summary>Stops every sound.</summary>
    public void StopAll()
    {
        foreach (var handle in _live.ToArray())
        {
            handle.Stop();
        }
    }

    /// <summary>Releases the device resources of sounds that have ended; also done on every play.</summary>
    public void ReleaseFinished()
    {
        // From the end, so a release (which takes the sound out of the list) moves nothing not yet seen.
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            if (i < _live.Count && _live[i] is var handle && !handle.IsPlaying && !handle.IsPaused)
            {
                Release(handle);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        ReleaseAll();
        DisposeQuietly(_output);
        _output = null;
    }

    internal void Release(SoundHandle handle)
    {
        _live.Remove(handle);
        DisposeQuietly(handle.Detach());
    }

    /// <summary>A voice call failed: a missing device silences the service, anything else ends that one sound.</summary>
    internal void OnVoiceFault(SoundHandle handle, Exception e, string context)
    {
        if (_output == null || MeansNoDevice(e))
        {
            GoSilent(e);
            return;
        }

        EngineLog.Exception(e, context);
        Release(handle);
    }

    private void GoSilent(Exception e)
    {
        if (IsSilent)
        {
            return;
        }

        IsSilent = true;
        EngineLog.Warning($"No audio device could be opened; the game runs without sound. ({e.GetType().Name}: {e.Message})");
        ReleaseAll();
        DisposeQuietly(_output);
        _output = null;
    }

    private void ReleaseAll()
    {
        foreach (var handle in _live.ToArray())
        {
            Release(handle);
        }
    }

    private static bool MeansNoDevice(Exception? e)
    {
        for (; e != null; e = e.InnerException)
        {
            if (e is NoAudioHardwareException or DllNotFoundException or EntryPointNotFoundException or TypeInitializationException or BadImageFormatException)
            {
                return true;
            }
        }

        return false;
    }

    private static void DisposeQuietly(IDisposable? disposable)
    {
        try
        {
            disposable?.Dispose();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Releasing a sound failed.");
        }
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}

using System.Collections;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// Plays one sound through the <see cref="AudioSource"/> of its scene object: after an optional
/// start delay, once, looped without a gap, or again and again with a silent gap. It can be paused
/// and resumed, raises an event for each of these, and its <see cref="Destroy"/> clears it and gives
/// its object back to the world object pool. Owners that follow the system settings write
/// <see cref="Volume"/> as the setting divided by 100; the next frame passes it to the source.
/// An object without a source plays nothing. <see cref="Destroy"/> hides the engine's component
/// destroy, so it must be called through this type. Main thread only.
/// </summary>
public sealed class AudioPlayer : GameBehaviour
{
    private const float LongestRepeatCheck = 1f;

    private AudioSource? audioSource;
    private float lastVolume = -1f;
    private float currentPlayTime;

    /// <summary>The clip to play; set before <see cref="Play"/>.</summary>
    public AudioClip? Sound { get; set; }

    /// <summary>Seconds to wait before the first play; 0 or less for none.</summary>
    public float ActivateAfter { get; set; }

    /// <summary>False plays once; true loops (<see cref="RepeatTimer"/> 0 or less) or repeats.</summary>
    public bool IsRepeat { get; set; }

    /// <summary>With <see cref="IsRepeat"/>: above 0, the silent gap in seconds counted between plays.</summary>
    public float RepeatTimer { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    public Action? OnPlay { get; set; }

    public Action? OnPause { get; set; }

    public Action? OnResume { get; set; }

    public Action? OnStop { get; set; }

    public Action? Destroyed { get; set; }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool IsPause { get; private set; }

    /// <summary>Starts over: ends the play in progress, starts the play routine and raises <see cref="OnPlay"/> at once, before any start delay.</summary>
    public void Play()
    {
        StopAllRoutines();
        StartSafeRoutine(PlayRoutine());
        SafeInvoke.Run(OnPlay);
    }

    /// <summary>Ends the play routine; with a source, also stops the sound and raises <see cref="OnStop"/>.</summary>
    public void Stop()
    {
        StopAllRoutines();
        if (audioSource is null)
        {
            return;
        }

        audioSource.Stop();
        SafeInvoke.Run(OnStop);
    }

    public void Pause()
    {
        if (audioSource is null)
        {
            return;
        }

        audioSource.Pause();
        IsPause = true;
        SafeInvoke.Run(OnPause);
    }

    public void Resume()
    {
        if (audioSource is null)
        {
            return;
        }

        audioSource.UnPause();
        IsPause = false;
        SafeInvoke.Run(OnResume);
    }

    /// <summary>
    /// Clears the player for its next user (no sound, no delay, no gap, volume 0, no events), raises
    /// <see cref="Destroyed"/> once and gives the object back to the pool, which deactivates it.
    /// </summary>
    public new void Destroy()
    {
        StopAllRoutines();
        Sound = null;
        ActivateAfter = 0f;
        RepeatTimer = 0f;
        Volume = 0f;
        IsRepeat = false;
        IsPause = false;
        OnPlay = null;
        OnPause = null;
        OnResume = null;
        OnStop = null;
        var destroyed = Destroyed;
        SafeInvoke.Run(destroyed);
        Destroyed = null;
        QNObjectPoolManager.Instance?.ReturnToPool(SceneObject);
    }

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (audioSource is not null && Volume != lastVolume)
        {
            audioSource.Volume = Volume;
            lastVolume = Volume;
        }
    }

    private IEnumerator PlayRoutine()
    {
        if (ActivateAfter > 0f)
        {
            yield return new WaitSeconds(ActivateAfter);
        }

        currentPlayTime = 0f;
        if (audioSource is null || Sound is null)
        {
            yield break;
        }

        audioSource.Clip = Sound;
        audioSource.Volume = Volume;
        if (!IsRepeat)
        {
            audioSource.Loop = false;
            audioSource.Play();
            yield return new WaitSeconds(Sound.Length);
            Stop();
            yield break;
        }

        if (RepeatTimer <= 0f)
        {
            audioSource.Loop = true;
            audioSource.Play();
            yield break;
        }

        audioSource.Loop = false;
        while (true)
        {
            var step = Math.Min(RepeatTimer, LongestRepeatCheck);
            if (!IsPause && !audioSource.IsPlaying)
            {
                currentPlayTime += step;
                if (currentPlayTime >= RepeatTimer)
                {
                    currentPlayTime = 0f;
                    audioSource.Play();
                }
            }

            yield return new WaitSeconds(step);
        }
    }
}

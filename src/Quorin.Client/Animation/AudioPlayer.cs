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

    // Lets a wait end on the frame where its time has passed despite rounding in the clock's sum.
    private const double TimeTolerance = 1e-6;

    private AudioSource? audioSource;
    private float lastVolume = -1f;
    private float currentPlayTime;

    // The play in progress, timed in LateUpdate: what it waits for, until when, and from which
    // frame (a wait lasts at least into the next frame). Kept in fields rather than in a routine,
    // so a play, which every standing role starts once per action cycle, allocates nothing.
    private Waiting waiting;
    private double resumeAt;
    private int armedFrame;

    private enum Waiting
    {
        Nothing,
        StartDelay,
        ClipEnd,
        RepeatCheck,
    }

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

    /// <summary>Starts over: ends the play in progress, starts the new one (at once without a start delay) and raises <see cref="OnPlay"/>, before any start delay.</summary>
    public void Play()
    {
        waiting = Waiting.Nothing;
        if (SceneObject is not { IsDestroyed: false, ActiveInHierarchy: true } || IsDestroyed)
        {
            QNDebug.LogWarning("A sound cannot start on '{0}': the object is inactive or destroyed.", SceneObject?.Name ?? string.Empty);
        }
        else
        {
            Run(Waiting.Nothing);
        }

        SafeInvoke.Run(OnPlay);
    }

    /// <summary>Ends the play in progress; with a source, also stops the sound and raises <see cref="OnStop"/>.</summary>
    public void Stop()
    {
        waiting = Waiting.Nothing;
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
        waiting = Waiting.Nothing;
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

    protected override void LateUpdate()
    {
        if (waiting == Waiting.Nothing || Clock.FrameCount <= armedFrame || Clock.TimeAsDouble + TimeTolerance < resumeAt)
        {
            return;
        }

        var waited = waiting;
        waiting = Waiting.Nothing;
        Run(waited);
    }

    // A play ends with its object: deactivated, the player is not timed until it plays again.
    protected override void OnDisable() => waiting = Waiting.Nothing;

    private void Begin()
    {
        if (ActivateAfter > 0f)
        {
            Wait(Waiting.StartDelay, ActivateAfter);
            return;
        }

        AfterStartDelay();
    }

    private void AfterStartDelay()
    {
        currentPlayTime = 0f;
        if (audioSource is null || Sound is null)
        {
            return;
        }

        audioSource.Clip = Sound;
        audioSource.Volume = Volume;
        if (!IsRepeat)
        {
            audioSource.Loop = false;
            audioSource.Play();
            Wait(Waiting.ClipEnd, Sound.Length);
            return;
        }

        if (RepeatTimer <= 0f)
        {
            audioSource.Loop = true;
            audioSource.Play();
            return;
        }

        audioSource.Loop = false;
        CheckRepeat();
    }

    // Every min(gap, 1 s): the silence counter grows only at checks that find the clip ended, and
    // the clip plays again when it reaches the gap.
    private void CheckRepeat()
    {
        var step = Math.Min(RepeatTimer, LongestRepeatCheck);
        if (audioSource is not null && !IsPause && !audioSource.IsPlaying)
        {
            currentPlayTime += step;
            if (currentPlayTime >= RepeatTimer)
            {
                currentPlayTime = 0f;
                audioSource.Play();
            }
        }

        Wait(Waiting.RepeatCheck, step);
    }

    private void Wait(Waiting what, float seconds)
    {
        waiting = what;
        resumeAt = Clock.TimeAsDouble + seconds;
        armedFrame = Clock.FrameCount;
    }

    // The step after a wait (none: the start of a play). A failing step ends the play and goes to
    // the log, as a failing routine would.
    private void Run(Waiting after)
    {
        try
        {
            switch (after)
            {
                case Waiting.Nothing:
                    Begin();
                    break;
                case Waiting.StartDelay:
                    AfterStartDelay();
                    break;
                case Waiting.ClipEnd:
                    Stop();
                    break;
                default:
                    CheckRepeat();
                    break;
            }
        }
        catch (Exception exception)
        {
            waiting = Waiting.Nothing;
            QNDebug.LogException(exception);
        }
    }
}

using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// What the projectile and explosion animations share: the sheets they hold hand-outs of, and the
/// cycle that shows a sheet's frames in the package's order on <see cref="Body"/>, each for the
/// cycle time divided by their number, with the resource's sound at the first frame. Loads run as
/// routines of the asset cache's object so that they end even when the object goes back to its pool;
/// a load that ends after the animation moved on (or was switched off) gives its hand-out straight back.
/// </summary>
public abstract class BulletFrameAnimation : GameBehaviour
{
    /// <summary>Pulls the body slightly in front of its owner.</summary>
    public const float BodyDepthBias = 0.000009f;

    /// <summary>Depth per step of <see cref="AdditionSortingOrder"/>.</summary>
    public const float DepthPerSortingOrder = 1f / 10000f;

    // Lets a frame end on the step where its time is up despite rounding in the sum.
    private const float TimeTolerance = 1e-5f;

    private readonly List<Action> _held = [];
    private Routine? _cycle;
    private int _generation;

    /// <summary>The renderer the frames are shown on; the one on this object when not set.</summary>
    public SpriteRenderer? Body { get; set; }

    /// <summary>The resource played now; -1 for none.</summary>
    public int ResID { get; set; } = -1;

    /// <summary>Draws the body this many depth steps nearer.</summary>
    public int AdditionSortingOrder { get; set; }

    /// <summary>The sheets come from this manager; <see cref="BulletAnimationManager.Instance"/> when not set.</summary>
    public BulletAnimationManager? Manager { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPausing { get; private set; }

    /// <summary>The frame shown, counted from 0 in the sheet's order.</summary>
    public int CurrentFrameID { get; private set; }

    public Action? OnStart { get; set; }

    /// <summary>Raised with the number of the frame about to be shown.</summary>
    public Action<int>? OnFrameChanging { get; set; }

    public Action? OnCycleCompleted { get; set; }

    /// <summary>The resource whose sheets the animation loaded last; -1 for none.</summary>
    public int LastResID { get; protected set; } = -1;

    /// <summary>The number of sheet hand-outs the animation holds now.</summary>
    internal int HeldSheets => _held.Count;

    protected BulletAnimationManager? Sheets => Manager ?? BulletAnimationManager.Instance;

    public void Pause() => IsPausing = true;

    public void Resume() => IsPausing = false;

    /// <summary>Ends the running cycle without completing it.</summary>
    public void StopCycle()
    {
        StopRoutine(_cycle);
        _cycle = null;
        IsPlaying = false;
    }

    protected override void Awake() => Body ??= GetComponent<SpriteRenderer>();

    protected override void OnDisable()
    {
        StopAllRoutines();
        _cycle = null;
        _generation++; // a load still running gives its hand-out straight back
        ReleaseHeldSheets();
        LastResID = -1;
        ResID = -1;
        ClearOnDisable();
        if (Body is { } body)
        {
            body.Sprite = null;
        }

        AdditionSortingOrder = 0;
        IsPlaying = false;
        IsPausing = false;
        CurrentFrameID = 0;
        OnStart = null;
        OnFrameChanging = null;
        OnCycleCompleted = null;
    }

    /// <summary>What a kind of animation clears besides the shared state when it is switched off.</summary>
    protected virtual void ClearOnDisable()
    {
    }

    /// <summary>Gives back every sheet hand-out the animation holds.</summary>
    protected void ReleaseHeldSheets()
    {
        var held = _held.ToArray();
        _held.Clear();
        foreach (var release in held)
        {
            SafeInvoke.Run(release);
        }
    }

    /// <summary>A new load generation: loads of an older one give their hand-outs straight back.</summary>
    protected int NextGeneration() => ++_generation;

    /// <summary>
    /// Starts <paramref name="load"/> on the cache's object; its hand-out is kept (to be given back
    /// by <paramref name="release"/>) only when the load is still of the latest generation when it ends.
    /// </summary>
    protected Routine? StartSheetLoad(IEnumerator load, Action release, int generation) =>
        Sheets?.Cache is { } cache ? cache.StartSafeRoutine(HoldAfter(load, release, generation)) : null;

    /// <summary>Starts a load whose result needs no release (a sound) on the cache's object.</summary>
    protected Routine? StartPlainLoad(IEnumerator load) => Sheets?.Cache is { } cache ? cache.StartSafeRoutine(load) : null;

    /// <summary>Waits for the loads, then plays one cycle (or cycles, when <paramref name="repeat"/>) unless a newer start came first.</summary>
    protected void StartCycle(IReadOnlyList<Routine?> loads, int generation, Func<IReadOnlyList<Sprite>> frames, Func<bool> mayPlay, string soundName, float cycleTime, bool repeat, Action? onCompleted)
    {
        StopRoutine(_cycle);
        _cycle = StartSafeRoutine(Cycle(loads, generation, frames, mayPlay, soundName, cycleTime, repeat, onCompleted));
    }

    /// <summary>The frames of a sheet in the package's order.</summary>
    protected static IReadOnlyList<Sprite> FramesOf(IReadOnlyDictionary<string, object>? sheet) =>
        sheet?.Values.OfType<Sprite>().ToList() ?? [];

    private IEnumerator HoldAfter(IEnumerator load, Action release, int generation)
    {
        try
        {
            yield return load;
        }
        finally
        {
            if (generation == _generation && IsActiveAndEnabled)
            {
                _held.Add(release);
            }
            else
            {
                SafeInvoke.Run(release);
            }
        }
    }

    private IEnumerator Cycle(IReadOnlyList<Routine?> loads, int generation, Func<IReadOnlyList<Sprite>> framesOf, Func<bool> mayPlay, string soundName, float cycleTime, bool repeat, Action? onCompleted)
    {
        IsPlaying = false;
        foreach (var load in loads)
        {
            if (load is { IsRunning: true })
            {
                yield return load;
            }
        }

        if (generation != _generation || !mayPlay())
        {
            yield break;
        }

        var frames = framesOf();
        PlaceBody();
        IsPlaying = true;
        SafeInvoke.Run(OnStart);
        do
        {
            PlaySound(soundName);
            if (frames.Count == 0)
            {
                // Nothing to show (the sheet could not be loaded): the cycle still takes its time.
                yield return WaitUnpaused(cycleTime);
            }

            for (var frame = 0; frame < frames.Count; frame++)
            {
                SafeInvoke.Run(OnFrameChanging, frame);
                CurrentFrameID = frame;
                if (Body is { } body)
                {
                    body.Sprite = frames[frame];
                    body.DrawSize = null; // each frame at its own pixel size
                }

                yield return WaitUnpaused(cycleTime / frames.Count);
            }

            SafeInvoke.Run(OnCycleCompleted);
        }
        while (repeat && frames.Count > 0);

        IsPlaying = false;
        _cycle = null;
        if (!repeat)
        {
            SafeInvoke.Run(onCompleted);
        }
    }

    private void PlaySound(string soundName)
    {
        if (Sheets?.GetSound(soundName) is { } clip)
        {
            SkillManager.CreateStandaloneAudioPlayer(soundName, clip);
        }
    }

    private IEnumerator WaitUnpaused(float seconds)
    {
        var left = seconds;
        do
        {
            yield return null;
            if (!IsPausing)
            {
                left -= Clock.DeltaTime;
            }
        }
        while (left > TimeTolerance || IsPausing);
    }

    private void PlaceBody()
    {
        if (Body is not { } body)
        {
            return;
        }

        var local = body.Transform.LocalPosition;
        body.Transform.LocalPosition = new Vector3(local.X, local.Y, -((AdditionSortingOrder * DepthPerSortingOrder) + BodyDepthBias));
    }
}

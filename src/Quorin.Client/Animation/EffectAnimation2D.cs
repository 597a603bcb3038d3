using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// The frame animation of a body effect, on the effect's body object. A cycle brings the sheet of
/// <see cref="Data"/> in through <see cref="EffectAnimationManager"/> (the load runs as a routine of
/// the asset cache, so it finishes even when the effect goes back to its pool), then shows the frames
/// in the package's order on <see cref="Body"/>, each for the cycle time divided by their number, and
/// at the end raises <see cref="OnCycleCompleted"/> and either repeats or stops and calls its
/// completion action. The animation holds the sheet of the last effect it loaded until it starts
/// another one or is switched off (its object goes back to the pool).
/// </summary>
public sealed class EffectAnimation2D : GameBehaviour
{
    /// <summary>Pulls an effect body slightly in front of its owner; left out on the ground.</summary>
    public const float BodyDepthBias = 0.000009f;

    /// <summary>Depth per step of <see cref="AdditionSortingOrder"/>.</summary>
    public const float DepthPerSortingOrder = 1f / 10000f;

    /// <summary>The <c>PosType</c> of effects drawn on the ground.</summary>
    public const string GroundPosType = "ground";

    // Lets a frame end on the step where its time is up despite rounding in the sum.
    private const float TimeTolerance = 1e-5f;

    private Routine? _cycle;
    private int? _heldEffectID;
    private int _generation;

    /// <summary>The renderer the frames are shown on; the one on this object when not set.</summary>
    public SpriteRenderer? Body { get; set; }

    /// <summary>The effect row played.</summary>
    public StateEffectXML? Data { get; set; }

    /// <summary>Draws the body this many depth steps nearer.</summary>
    public int AdditionSortingOrder { get; set; }

    /// <summary>The sheets come from this manager; <see cref="EffectAnimationManager.Instance"/> when not set.</summary>
    public EffectAnimationManager? Manager { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPausing { get; private set; }

    /// <summary>The frame shown, counted from 0 in the sheet's order.</summary>
    public int CurrentFrameID { get; private set; }

    public Action? OnStart { get; set; }

    public Action? OnPause { get; set; }

    public Action? OnResume { get; set; }

    /// <summary>Raised with the number of the frame about to be shown.</summary>
    public Action<int>? OnFrameChanging { get; set; }

    public Action? OnCycleCompleted { get; set; }

    /// <summary>The effect whose sheet the animation holds a hand-out of, if any.</summary>
    internal int? HeldEffectID => _heldEffectID;

    private EffectAnimationManager? Sheets => Manager ?? EffectAnimationManager.Instance;

    /// <summary>
    /// Starts a cycle of <paramref name="cycleTime"/> seconds, again and again when
    /// <paramref name="repeat"/>; a cycle that does not repeat calls <paramref name="onCompleted"/>
    /// at its end. Nothing happens while the object is inactive.
    /// </summary>
    public void Play(float cycleTime, bool repeat, Action? onCompleted)
    {
        if (!IsActiveAndEnabled || Data is not { } data)
        {
            return;
        }

        ReleaseHeldSheet();
        var generation = ++_generation;
        Routine? load = null;
        if (Sheets is { } sheets && sheets.Cache is { } cache)
        {
            load = cache.StartSafeRoutine(Load(sheets, data.ID, generation));
        }

        StopRoutine(_cycle);
        _cycle = StartSafeRoutine(Cycle(data, load, generation, cycleTime, repeat, onCompleted));
    }

    public void Pause()
    {
        if (IsPausing)
        {
            return;
        }

        IsPausing = true;
        SafeInvoke.Run(OnPause);
    }

    public void Resume()
    {
        if (!IsPausing)
        {
            return;
        }

        IsPausing = false;
        SafeInvoke.Run(OnResume);
    }

    protected override void Awake() => Body ??= GetComponent<SpriteRenderer>();

    protected override void OnDisable()
    {
        StopRoutine(_cycle);
        _cycle = null;
        _generation++; // a load still running gives its hand-out straight back
        ReleaseHeldSheet();
        IsPlaying = false;
        IsPausing = false;
        CurrentFrameID = 0;
        if (Body is { } body)
        {
            body.Sprite = null;
        }
    }

    private void ReleaseHeldSheet()
    {
        if (_heldEffectID is { } held)
        {
            _heldEffectID = null;
            Sheets?.UnloadSprites(held);
        }
    }

    /// <summary>
    /// Runs on the cache's object. The hand-out the load took is kept only when this load is still
    /// the animation's latest one; otherwise the animation has moved on (or gone back to its pool)
    /// and the hand-out is given back at once.
    /// </summary>
    private IEnumerator Load(EffectAnimationManager sheets, int effectID, int generation)
    {
        try
        {
            yield return sheets.LoadSprites(effectID, null);
        }
        finally
        {
            if (generation == _generation && IsActiveAndEnabled)
            {
                _heldEffectID = effectID;
            }
            else
            {
                sheets.UnloadSprites(effectID);
            }
        }
    }

    private IEnumerator Cycle(StateEffectXML data, Routine? load, int generation, float cycleTime, bool repeat, Action? onCompleted)
    {
        IsPlaying = false;
        if (load is { IsRunning: true })
        {
            yield return load;
        }

        if (generation != _generation)
        {
            yield break;
        }

        var frames = Sheets?.GetSprites(data.ID)?.Values.OfType<Sprite>().ToList() ?? [];
        PlaceBody(data);
        IsPlaying = true;
        SafeInvoke.Run(OnStart);
        do
        {
            if (frames.Count == 0)
            {
                // Nothing to show (the sheet could not be loaded): the cycle still takes its time,
                // so that an effect played once still ends.
                yield return WaitUnpaused(cycleTime);
            }

            for (var frame = 0; frame < frames.Count; frame++)
            {
                SafeInvoke.Run(OnFrameChanging, frame);
                CurrentFrameID = frame;
                if (Body is { } body)
                {
                    body.Sprite = frames[frame];
                }

                yield return WaitUnpaused(cycleTime / frames.Count);
            }

            SafeInvoke.Run(OnCycleCompleted);
        }
        while (repeat && frames.Count > 0);

        IsPlaying = false;
        if (!repeat)
        {
            SafeInvoke.Run(onCompleted);
        }
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, at least one frame, not counting time spent paused.</summary>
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

    private void PlaceBody(StateEffectXML data)
    {
        if (Body is not { } body)
        {
            return;
        }

        var depth = AdditionSortingOrder * DepthPerSortingOrder;
        if (!string.Equals(data.PosType, GroundPosType, StringComparison.Ordinal))
        {
            depth += BodyDepthBias;
        }

        var local = body.Transform.LocalPosition;
        body.Transform.LocalPosition = new Vector3(local.X, local.Y, -depth);
    }
}

using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// A body effect (buff aura or cast flash) attached to a character or monster: a pooled object of the
/// <see cref="PoolName"/> pool with a <see cref="Model"/> child (placed by the row's offset) holding the
/// <see cref="Body"/> that <see cref="EffectAnimation2D"/> draws on. It plays its row's animation once
/// (and then ends itself) or in a loop, stands on its owner every frame, and every
/// <see cref="BackgroundPeriod"/> seconds fades with the owner's body, sets its depth by its height,
/// and hides or shows itself when the system setting that hides its kind changes.
/// <see cref="Destroy"/> hides the engine's component destroy, so it must be called through this type.
/// </summary>
public sealed class Effect : PooledBehaviour, IBodyEffect
{
    /// <summary>The world object pool effects come from.</summary>
    public const string PoolName = "Effect";

    public const string ModelName = PooledVisual.ModelName;
    public const string BodyName = PooledVisual.BodyName;

    /// <summary>Seconds of one animation cycle.</summary>
    public const float CycleTime = 1f;

    /// <summary>Seconds between two passes of the background work.</summary>
    public const float BackgroundPeriod = 0.2f;

    /// <summary>Depth per world unit of height: higher points lie further back.</summary>
    public const float DepthPerUnit = 1f / 10000f;

    /// <summary>Where the model stands when the row gives no offset.</summary>
    public static readonly Vector2 DefaultModelOffset = PooledVisual.DefaultModelOffset;

    private SceneObject? _owner;
    private IEffectBodyAlpha? _ownerBody;
    private Routine? _routine;
    private bool _hidden;

    /// <summary>The effect's row of <see cref="Loader.ListEffects"/>.</summary>
    public StateEffectXML? Data { get; set; }

    /// <summary>Called once when the effect ends, then dropped.</summary>
    public Action? Destroyed { get; set; }

    /// <summary>The object the effect stands on; its <see cref="IEffectBodyAlpha"/> (a character or monster body) gives the effect's transparency.</summary>
    public SceneObject? Owner
    {
        get => _owner;
        set
        {
            _owner = value;
            _ownerBody = value?.GetComponent<IEffectBodyAlpha>();
        }
    }

    public EffectType Type { get; set; }

    /// <summary>True when the row loops (an aura shown while it lasts).</summary>
    public bool Loop => Data?.Loop ?? false;

    /// <summary>The transparency of the whole effect.</summary>
    public float Alpha
    {
        set
        {
            if (Animation?.Body is { } body)
            {
                body.Alpha = value;
            }
        }
    }

    public SceneObject? Model { get; private set; }

    public SceneObject? Body { get; private set; }

    public EffectAnimation2D? Animation { get; private set; }

    /// <summary>True while the hide setting of the effect's kind keeps it hidden.</summary>
    public bool IsHidden => _hidden;

    /// <summary>
    /// The effect's template: the effect object, its model and the body with a renderer and the
    /// animation. The pool copies it for every effect.
    /// </summary>
    public static ObjectPrefab Prefab() => new(PoolName, root =>
    {
        var body = PooledVisual.AddModelAndBody(root);
        body.AddComponent<EffectAnimation2D>();
        root.AddComponent<Effect>(); // last: it finds its children when it awakes
    });

    /// <summary>Puts the model at the row's offset (or <see cref="DefaultModelOffset"/> when the row gives none) and hands the row to the animation.</summary>
    public void Refresh()
    {
        if (Data is not { } data)
        {
            return;
        }

        PooledVisual.PlaceModel(Model, data.PosX, data.PosY, DefaultModelOffset);

        if (Animation is { } animation)
        {
            animation.Data = data;
        }
    }

    void IBodyEffect.RefreshAction() => Refresh();

    /// <summary>
    /// Starts the animation: a cycle of <see cref="CycleTime"/>, repeated when the row loops; a cycle
    /// that does not repeat ends the effect. Nothing while the object is inactive, for a buff while
    /// buff effects are hidden, or for a cast effect while cast effects are hidden.
    /// </summary>
    public void Play()
    {
        if (!SceneObject.ActiveInHierarchy || HiddenBySetting() || Animation is not { } animation)
        {
            return;
        }

        StopRoutine(_routine);
        _hidden = false;
        _routine = StartSafeRoutine(Background());
        var loop = Loop;
        animation.Play(CycleTime, loop, loop ? null : Destroy);
        if (animation.IsPausing)
        {
            animation.Resume();
        }
    }

    /// <summary>Ends the effect: clears it for its next use, calls <see cref="Destroyed"/> once and gives the object back to the pool.</summary>
    public override void Destroy()
    {
        StopAllRoutines();
        Alpha = 1f;
        Owner = null;
        _routine = null;
        ShowModel(true);
        _hidden = false;
        Type = EffectType.None;
        var destroyed = Destroyed;
        Destroyed = null;
        PooledVisual.Finish(SceneObject, destroyed);
    }

    protected override void Awake()
    {
        (Model, Body) = PooledVisual.FindModelAndBody(Transform);
        Animation = Body?.GetComponent<EffectAnimation2D>();
    }

    protected override void LateUpdate()
    {
        if (_owner is { IsDestroyed: false } owner)
        {
            Transform.Position = owner.Transform.Position;
        }
    }

    private IEnumerator Background()
    {
        var period = new WaitSeconds(BackgroundPeriod);
        while (true)
        {
            yield return period;
            Alpha = _ownerBody?.Alpha ?? 1f;
            var position = Transform.Position;
            Transform.Position = new Vector3(position.X, position.Y, position.Y * DepthPerUnit);
            FollowHideSetting();
        }
    }

    private void FollowHideSetting()
    {
        var hide = HiddenBySetting();
        if (hide == _hidden)
        {
            return;
        }

        _hidden = hide;
        if (hide)
        {
            Animation?.Pause();
            ShowModel(false);
        }
        else
        {
            ShowModel(true);
            Animation?.Resume();
        }
    }

    private bool HiddenBySetting() => Type switch
    {
        EffectType.Buff => QNSystemSetting.HideSkillBuffEffect,
        EffectType.CastEffect => QNSystemSetting.HideSkillCastEffect,
        _ => false,
    };

    /// <summary>Hides or shows what the model draws, without switching the model off (that would end the animation and give back its sheet).</summary>
    private void ShowModel(bool visible)
    {
        if (Animation?.Body is { } body)
        {
            body.Visible = visible;
        }
    }
}

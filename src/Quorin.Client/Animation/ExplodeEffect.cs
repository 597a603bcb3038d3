using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// An explosion: a pooled object of the <see cref="PoolName"/> pool with a <see cref="Model"/> child
/// (placed by the resource's explosion offset) holding the body that
/// <see cref="BulletExplodeEffectAnimation2D"/> draws on. <see cref="Play"/> waits its delay, plays the
/// explosion once over <see cref="PlayTime"/>, waits <see cref="AfterPlayTime"/> and ends it; with a
/// <see cref="Target"/> it stands on the target every frame. <see cref="Destroy"/> hides the engine's
/// component destroy, so it must be called through this type.
/// </summary>
public sealed class ExplodeEffect : PooledBehaviour
{
    /// <summary>The world object pool explosions come from.</summary>
    public const string PoolName = "ExplodeEffect";

    public const string ModelName = PooledVisual.ModelName;
    public const string BodyName = PooledVisual.BodyName;

    /// <summary>Seconds of the explosion's one cycle.</summary>
    public const float PlayTime = 0.5f;

    /// <summary>Seconds the explosion stays after its cycle.</summary>
    public const float AfterPlayTime = 0.5f;

    private Routine? _routine;
    private Routine? _background;
    private bool _ready;

    /// <summary>Client clock in ms at creation.</summary>
    public long CreateTick { get; set; }

    /// <summary>The projectile resource whose explosion this is; -1 after an end.</summary>
    public int ResID { get; set; } = -1;

    /// <summary>World pixels, used without a target.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The object the explosion stands on, or null.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Seconds before the explosion plays.</summary>
    public float Delay { get; set; }

    /// <summary>Called once when the explosion ends, then dropped.</summary>
    public Action? Destroyed { get; set; }

    /// <summary>True once the delay has passed and the explosion plays.</summary>
    public bool IsReady => _ready;

    public SceneObject? Model { get; private set; }

    public SpriteRenderer? Body { get; private set; }

    public BulletExplodeEffectAnimation2D? Animation { get; private set; }

    public GroupColor? GroupColor { get; private set; }

    /// <summary>The explosion's template: the root, its model, and the body with its renderer and the animation.</summary>
    public static ObjectPrefab Prefab() => new(PoolName, root =>
    {
        var body = PooledVisual.AddModelAndBody(root);
        body.AddComponent<BulletExplodeEffectAnimation2D>();
        root.AddComponent<GroupColor>().TargetObjects = [body];
        root.AddComponent<ExplodeEffect>(); // last: it finds its children when it awakes
    });

    /// <summary>Puts the model at the resource's explosion offset (or <see cref="Bullet.DefaultModelOffset"/>) and hands the resource to the animation; nothing without a row.</summary>
    public void RefreshAction()
    {
        if (BulletAnimationManager.ResData(ResID) is not { } data)
        {
            return;
        }

        PooledVisual.PlaceModel(Model, data.ExplodePosX, data.ExplodePosY, Bullet.DefaultModelOffset);

        if (Animation is { } animation)
        {
            animation.ResID = ResID;
        }
    }

    /// <summary>Waits the delay, plays the explosion once, waits a little and ends it.</summary>
    public void Play()
    {
        StopRoutine(_routine);
        _background ??= StartSafeRoutine(Background());
        _routine = StartSafeRoutine(Playing());
    }

    /// <summary>Ends the explosion: clears it, calls <see cref="Destroyed"/> once and gives the object back to the pool.</summary>
    public override void Destroy()
    {
        StopAllRoutines();
        _routine = null;
        _background = null;
        Position = Vector2.Zero;
        ResID = -1;
        Target = null;
        _ready = false;
        var destroyed = Destroyed;
        Destroyed = null;
        PooledVisual.Finish(SceneObject, destroyed);
    }

    protected override void Awake()
    {
        (Model, var body) = PooledVisual.FindModelAndBody(Transform);
        Body = body?.GetComponent<SpriteRenderer>();
        Animation = body?.GetComponent<BulletExplodeEffectAnimation2D>();
        GroupColor = GetComponent<GroupColor>();
    }

    protected override void LateUpdate() => FollowTarget();

    private IEnumerator Playing()
    {
        if (Target is null)
        {
            Transform.Position = new Vector3(Position, Transform.Position.Z);
        }
        else
        {
            FollowTarget();
        }

        if (Delay > 0f)
        {
            yield return new WaitSeconds(Delay);
        }

        _ready = true;
        Animation?.Play(PlayTime, false, null);
        yield return new WaitSeconds(PlayTime);
        yield return new WaitSeconds(AfterPlayTime);
        Destroy();
    }

    private void FollowTarget()
    {
        if (Target is { IsDestroyed: false } target)
        {
            var at = target.Transform.Position;
            Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        }
    }

    private IEnumerator Background() => PooledVisual.SeeThroughAndDepth(Transform, GroupColor);
}

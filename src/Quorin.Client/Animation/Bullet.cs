using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// A projectile: a pooled object of the <see cref="PoolName"/> pool with a <see cref="Model"/> child
/// (placed by the resource's offset) holding the <see cref="Body"/> that <see cref="BulletAnimation2D"/>
/// draws on. <see cref="Fly"/> lets it fly in a line (and back with <see cref="Comeback"/>), chase
/// <see cref="ChaseTarget"/>, or stand (dropping from its start height, then fading out); each way ends
/// it (<see cref="Destroy"/>), which clears it, calls <see cref="Destroyed"/> once and gives the
/// object back to the pool. Positions are world pixels. <see cref="Destroy"/> hides the engine's
/// component destroy, so it must be called through this type.
/// </summary>
public sealed class Bullet : PooledBehaviour
{
    /// <summary>The world object pool projectiles come from.</summary>
    public const string PoolName = "Bullet";

    public const string ModelName = PooledVisual.ModelName;
    public const string BodyName = PooledVisual.BodyName;

    public const float DefaultMaxLifeTime = 20f;
    public const float DefaultAnimationLifeTime = 0.5f;

    /// <summary>The shortest linear flight (s).</summary>
    public const float MinFlightDuration = 0.1f;

    /// <summary>A chase ends this near its target (pixels).</summary>
    public const float ChaseEndDistance = 10f;

    /// <summary>A standing projectile drops from this far below its configured start height.</summary>
    public const int StartHeightBase = 10;

    /// <summary>Seconds between two passes of the background work.</summary>
    public const float BackgroundPeriod = BodyRules.BackgroundWorkPeriod;

    /// <summary>Squared distance below which two points count as one.</summary>
    public const float SamePointSquared = 1e-10f;

    /// <summary>Where the model stands when the resource gives no offset.</summary>
    public static readonly Vector2 DefaultModelOffset = PooledVisual.DefaultModelOffset;

    private Routine? _starter;
    private Routine? _flight;
    private Routine? _background;
    private bool _ready;

    public BulletState State { get; set; } = BulletState.None;

    /// <summary>The projectile resource: a row of <see cref="BulletActionSetXML.ResDatas"/>.</summary>
    public int ResID { get; set; }

    /// <summary>Client clock in ms at creation.</summary>
    public long CreateTick { get; set; }

    public Vector2 FromPos { get; set; }

    public Vector2 ToPos { get; set; }

    public SceneObject? ChaseTarget { get; set; }

    /// <summary>Pixels per second.</summary>
    public float Velocity { get; set; }

    /// <summary>Seconds.</summary>
    public float MaxLifeTime { get; set; } = DefaultMaxLifeTime;

    /// <summary>Seconds of one animation cycle.</summary>
    public float AnimationLifeTime { get; set; } = DefaultAnimationLifeTime;

    public Direction16 Direction { get; set; } = Direction16.None;

    /// <summary>Loops the flying animation.</summary>
    public bool RepeatAnimation { get; set; }

    /// <summary>Seconds before the projectile starts.</summary>
    public float Delay { get; set; }

    /// <summary>Called once when the projectile ends, then dropped.</summary>
    public Action? Destroyed { get; set; }

    public GSprite? Caster { get; set; }

    /// <summary>A trap: the sweep keeps it for <see cref="SkillManager.TrapKeepTicks"/>.</summary>
    public bool IsTrap { get; set; }

    /// <summary>Flies back to the start after arriving.</summary>
    public bool Comeback { get; set; }

    /// <summary>True once the start delay has passed.</summary>
    public bool IsReady => _ready;

    public SceneObject? Model { get; private set; }

    public SpriteRenderer? Body { get; private set; }

    public BulletAnimation2D? Animation { get; private set; }

    public GroupColor? GroupColor { get; private set; }

    /// <summary>The position in world pixels.</summary>
    public Vector2 Position
    {
        get => new(Transform.Position.X, Transform.Position.Y);
        private set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>The projectile's template: the root, its model, and the body with its renderer, its trail (off) and the animation.</summary>
    public static ObjectPrefab Prefab() => new(PoolName, root =>
    {
        var body = PooledVisual.AddModelAndBody(root);
        body.AddComponent<SpriteTrailRenderer>().Enable = false;
        body.AddComponent<BulletAnimation2D>();
        root.AddComponent<GroupColor>().TargetObjects = [body];
        root.AddComponent<Bullet>(); // last: it finds its children when it awakes
    });

    /// <summary>Puts the model at the resource's offset (or <see cref="DefaultModelOffset"/>) and hands the resource to the animation; nothing without a row.</summary>
    public void RefreshAction()
    {
        if (BulletAnimationManager.ResData(ResID) is not { } data)
        {
            return;
        }

        PooledVisual.PlaceModel(Model, data.PosX, data.PosY, DefaultModelOffset);

        if (Animation is { } animation)
        {
            animation.ResID = ResID;
        }
    }

    /// <summary>
    /// Starts the projectile: it becomes Flying, and once its <see cref="Delay"/> has passed it
    /// chases, ends (with <paramref name="isChangePos"/>), stands or flies in a line. Nothing more
    /// while the object is inactive.
    /// </summary>
    public void Fly(bool isChangePos)
    {
        State = BulletState.Flying;
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _background ??= StartSafeRoutine(Background());
        StopRoutine(_starter);
        _ready = Delay <= 0f;
        if (_ready)
        {
            DoFly(isChangePos);
        }
        else
        {
            _starter = StartSafeRoutine(AfterDelay(isChangePos));
        }
    }

    /// <summary>Stops the running animation and flight, then starts the way the fields ask for.</summary>
    public void DoFly(bool isChangePos)
    {
        Animation?.StopCycle();
        StopRoutine(_flight);
        _flight = null;
        if (ChaseTarget is not null)
        {
            _flight = StartSafeRoutine(Chase(ChaseTarget));
        }
        else if (isChangePos)
        {
            Animation?.StopCycle();
            Destroy();
        }
        else if (Vector2.DistanceSquared(FromPos, ToPos) < SamePointSquared || Velocity <= 0f)
        {
            _flight = StartSafeRoutine(Stand());
        }
        else
        {
            _flight = StartSafeRoutine(LinearFly());
        }
    }

    /// <summary>Ends the projectile: clears it for its next use (the trap flag stays), calls <see cref="Destroyed"/> once and gives the object back to the pool.</summary>
    public override void Destroy()
    {
        StopAllRoutines();
        _starter = null;
        _flight = null;
        _background = null;
        State = BulletState.None;
        ResID = 0;
        FromPos = Vector2.Zero;
        ToPos = Vector2.Zero;
        ChaseTarget = null;
        Velocity = 0f;
        MaxLifeTime = DefaultMaxLifeTime;
        AnimationLifeTime = DefaultAnimationLifeTime;
        Direction = Direction16.None;
        RepeatAnimation = false;
        Delay = 0f;
        Caster = null;
        Comeback = false;
        _ready = false;
        var destroyed = Destroyed;
        Destroyed = null;
        PooledVisual.Finish(SceneObject, destroyed);
    }

    protected override void Awake()
    {
        (Model, var body) = PooledVisual.FindModelAndBody(Transform);
        Body = body?.GetComponent<SpriteRenderer>();
        Animation = body?.GetComponent<BulletAnimation2D>();
        GroupColor = GetComponent<GroupColor>();
    }

    private IEnumerator AfterDelay(bool isChangePos)
    {
        yield return new WaitSeconds(Delay);
        _ready = true;
        _starter = null;
        DoFly(isChangePos);
    }

    private IEnumerator LinearFly()
    {
        var line = ToPos - FromPos;
        Direction = QNMath.GetDirection16ByAngle360(QNMath.GetAngle360WithXAxis(line));
        var duration = Math.Max(MinFlightDuration, Math.Min(line.Length() / Velocity, MaxLifeTime));
        StartFlyAnimation();
        yield return Move(FromPos, ToPos, duration);
        if (Comeback)
        {
            yield return Move(ToPos, FromPos, duration);
        }

        End();
    }

    private IEnumerator Chase(SceneObject target)
    {
        Position = FromPos;
        while (IsAlive(target))
        {
            var targetPos = new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
            var direction = QNMath.GetDirection16ByAngle360(QNMath.GetAngle360WithXAxis(targetPos - FromPos));
            if (direction != Direction)
            {
                Direction = direction;
                StartFlyAnimation();
            }

            if (Vector2.Distance(Position, targetPos) <= ChaseEndDistance)
            {
                break;
            }

            yield return null;
            if (!IsAlive(target))
            {
                break;
            }

            targetPos = new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
            var toTarget = targetPos - Position;
            var distance = toTarget.Length();
            var step = Math.Min(distance, Velocity * Clock.DeltaTime);
            if (distance > 0f)
            {
                Position += toTarget / distance * step;
            }
        }

        End();
    }

    private IEnumerator Stand()
    {
        Direction = Direction16.Down;
        StartFlyAnimation();
        var config = Loader.BulletConfigs.GetValueOrDefault(ResID);
        var rise = config is null ? 0 : config.StartHeight - StartHeightBase;
        var duration = config is null ? AnimationLifeTime : config.LifeTime / (float)QNGlobal.LogicFramesPerSecond;
        if (rise >= 1)
        {
            yield return Move(FromPos + new Vector2(0f, rise), FromPos, duration);
        }
        else
        {
            Position = FromPos;
            yield return new WaitSeconds(RepeatAnimation ? MaxLifeTime : AnimationLifeTime);
        }

        FadeOut();
    }

    private void FadeOut()
    {
        State = BulletState.FadingOut;
        Animation?.StopCycle();
        if (Animation is null)
        {
            Destroy();
            return;
        }

        Animation.PlayFadeOut((int)Direction, AnimationLifeTime, false, End);
    }

    /// <summary>Goes from <paramref name="start"/> to <paramref name="end"/> in <paramref name="duration"/> seconds of frame time.</summary>
    private IEnumerator Move(Vector2 start, Vector2 end, float duration)
    {
        var elapsed = 0f;
        Position = start;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Clock.DeltaTime;
            Position = elapsed >= duration ? end : start + ((end - start) * Math.Clamp(elapsed / duration, 0f, 1f));
        }
    }

    private void StartFlyAnimation()
    {
        if (Animation is { IsPausing: false } animation)
        {
            animation.PlayFly((int)Direction, AnimationLifeTime, RepeatAnimation, null);
        }
    }

    private void End()
    {
        Animation?.StopCycle();
        Destroy();
    }

    private static bool IsAlive(SceneObject target) => !target.IsDestroyed && target.ActiveInHierarchy;

    private IEnumerator Background() => PooledVisual.SeeThroughAndDepth(Transform, GroupColor);
}

using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

public static partial class SkillManager
{
    /// <summary>The server's mark of a projectile that is not tracked.</summary>
    public const int UntrackedBulletID = -1;

    /// <summary>The sweep ends a projectile this long (client clock ms) after its creation.</summary>
    public const long BulletKeepTicks = 5000;

    /// <summary>The sweep ends a trap this long after its creation.</summary>
    public const long TrapKeepTicks = 30000;

    /// <summary>The sweep ends a tracked explosion this long after its creation.</summary>
    public const long ExplodeEffectKeepTicks = 3000;

    /// <summary>Seconds between two sweeps.</summary>
    public const float AutoCollectGarbageSec = 1.0f;

    /// <summary>A chasing projectile this slow (pixels per second) or slower is not made.</summary>
    public const float MinChaseVelocity = 10f;

    /// <summary>Live projectiles by server bullet ID.</summary>
    public static Dictionary<int, Bullet> bullets { get; } = new();

    /// <summary>Live explosions on an owner, by projectile resource ID.</summary>
    public static Dictionary<SceneObject, Dictionary<int, ExplodeEffect>> explodeEffects { get; } = new();

    /// <summary>The running sweep, or null.</summary>
    public static Routine? autoCollectGarbageCoroutine { get; private set; }

    /// <summary>The object the skill routines run on: the in-game root's. The sweep needs it.</summary>
    public static GameBehaviour? RoutineOwner { get; set; }

    /// <summary>A projectile from <paramref name="fromPos"/> to <paramref name="toPos"/> (and back with <paramref name="comeback"/>); it replaces a live one of the same bullet ID.</summary>
    public static Bullet? CreateBullet(GSprite? caster, float delay, int bulletID, int resID, Vector2 fromPos, Vector2 toPos, float velocity, bool comeback, bool repeatAnimation)
    {
        DestroyBulletImmediately(bulletID);
        if (TakeBullet() is not { } bullet)
        {
            return null;
        }

        Configure(bullet, caster, delay, bulletID, resID, fromPos, repeatAnimation);
        bullet.ToPos = toPos;
        bullet.Velocity = velocity;
        bullet.Comeback = comeback;
        bullet.Fly(false);
        if (bulletID != UntrackedBulletID)
        {
            bullets[bulletID] = bullet;
        }

        return bullet;
    }

    /// <summary>
    /// A projectile from <paramref name="fromPos"/> that chases <paramref name="chaseTarget"/>; not made
    /// at a velocity of <see cref="MinChaseVelocity"/> or less. It is kept under its bullet ID, -1
    /// included, so a new chasing projectile with ID -1 replaces the previous one.
    /// </summary>
    public static Bullet? CreateBulletChaseTarget(GSprite? caster, float delay, int bulletID, int resID, Vector2 fromPos, SceneObject? chaseTarget, float velocity, bool repeatAnimation)
    {
        DestroyBulletImmediately(bulletID);
        if (velocity <= MinChaseVelocity || TakeBullet() is not { } bullet)
        {
            return null;
        }

        Configure(bullet, caster, delay, bulletID, resID, fromPos, repeatAnimation);
        bullet.ChaseTarget = chaseTarget;
        bullet.Velocity = velocity;
        bullet.Fly(false);
        bullets[bulletID] = bullet;
        return bullet;
    }

    /// <summary>A projectile standing at <paramref name="position"/>, or a trap; a tracked one replaces a live one of the same bullet ID.</summary>
    public static Bullet? CreateBulletStatic(GSprite? caster, float delay, int bulletID, int resID, Vector2 position, float maxLifeTime, bool repeatAnimation, bool isTrap)
    {
        var tracked = bulletID != UntrackedBulletID;
        if (tracked)
        {
            DestroyBulletImmediately(bulletID);
        }

        if (TakeBullet() is not { } bullet)
        {
            return null;
        }

        Configure(bullet, caster, delay, bulletID, resID, position, repeatAnimation);
        if (!tracked)
        {
            bullet.Destroyed = null;
        }

        bullet.ToPos = position;
        bullet.MaxLifeTime = maxLifeTime;
        bullet.Velocity = 0f;
        bullet.IsTrap = isTrap;
        bullet.Fly(false);
        if (tracked)
        {
            bullets[bulletID] = bullet;
        }

        return bullet;
    }

    /// <summary>
    /// An explosion of the projectile resource <paramref name="bulletResID"/> at <paramref name="position"/>,
    /// or on <paramref name="target"/> (following it). On a target it replaces the live explosion of the
    /// same resource there, which ends after <paramref name="delay"/> seconds.
    /// </summary>
    public static ExplodeEffect? CreateExplosion(float delay, int bulletResID, Vector2 position, SceneObject? target)
    {
        if (IsLowQuality() || QNSystemSetting.HideSkillExplodeEffect)
        {
            return null;
        }

        if (target is not null)
        {
            if (!explodeEffects.TryGetValue(target, out var onTarget))
            {
                explodeEffects[target] = onTarget = new();
            }
            else if (onTarget.Remove(bulletResID, out var old))
            {
                EndLater(old, delay);
            }
        }

        if (QNObjectPoolManager.Instance?.Instantiate<ExplodeEffect>(ExplodeEffect.PoolName) is not { } effect)
        {
            return null;
        }

        if (target is not null)
        {
            explodeEffects[target][bulletResID] = effect;
        }

        effect.CreateTick = QNGlobal.GetCurrentTimeMilis();
        effect.ResID = bulletResID;
        effect.Position = position;
        effect.Delay = delay;
        effect.Target = target;
        effect.Destroyed = () => Forget(target, bulletResID, effect);
        effect.RefreshAction();
        effect.Play();
        return effect;
    }

    /// <summary>Forgets the projectile kept under <paramref name="bulletID"/>; it ends by itself.</summary>
    public static void DestroyBullet(int bulletID) => bullets.Remove(bulletID);

    /// <summary>Ends the projectile kept under <paramref name="bulletID"/> now.</summary>
    public static void DestroyBulletImmediately(int bulletID)
    {
        if (bullets.Remove(bulletID, out var bullet))
        {
            bullet.Destroy();
        }
    }

    /// <summary>Ends <paramref name="bullet"/> now.</summary>
    public static void DestroyBulletImmediately(Bullet? bullet) => bullet?.Destroy();

    /// <summary>Ends <paramref name="effect"/> now.</summary>
    public static void DestroyExplosionImmediately(ExplodeEffect? effect) => effect?.Destroy();

    /// <summary>When the scene is cleared: ends every tracked projectile and explosion, forgets the playing sounds and restarts the sweep.</summary>
    public static void Refresh()
    {
        DestroyAllBullets();
        if (RoutineOwner is { IsDestroyed: false } owner)
        {
            autoCollectGarbageCoroutine = owner.StartSafeRoutine(AutoCollectGarbage());
        }
        else
        {
            QNDebug.LogWarning("SkillManager.Refresh: no routine owner, the projectile sweep does not run.");
        }
    }

    /// <summary>When play ends: ends every tracked projectile and explosion, forgets the playing sounds and stops the sweep.</summary>
    public static void DestroyAllBullets()
    {
        foreach (var bullet in bullets.Values.ToList())
        {
            bullet.Destroy();
        }

        foreach (var effect in explodeEffects.Values.SelectMany(onTarget => onTarget.Values).ToList())
        {
            effect.Destroy();
        }

        playingSounds.Clear();
        bullets.Clear();
        explodeEffects.Clear();
        autoCollectGarbageCoroutine?.Stop();
        autoCollectGarbageCoroutine = null;
    }

    /// <summary>The sweep: every <see cref="AutoCollectGarbageSec"/> it ends projectiles and tracked explosions that outlived their keep time.</summary>
    public static IEnumerator AutoCollectGarbage()
    {
        var period = new WaitSeconds(AutoCollectGarbageSec);
        while (true)
        {
            var now = QNGlobal.GetCurrentTimeMilis();
            foreach (var bulletID in bullets.Keys.ToList())
            {
                if (bullets.TryGetValue(bulletID, out var bullet)
                    && now - bullet.CreateTick >= (bullet.IsTrap ? TrapKeepTicks : BulletKeepTicks))
                {
                    bullets.Remove(bulletID);
                    bullet.Destroy();
                }
            }

            foreach (var owner in explodeEffects.Keys.ToList())
            {
                if (!explodeEffects.TryGetValue(owner, out var onOwner))
                {
                    continue;
                }

                foreach (var resID in onOwner.Keys.ToList())
                {
                    if (onOwner.TryGetValue(resID, out var effect) && now - effect.CreateTick >= ExplodeEffectKeepTicks)
                    {
                        onOwner.Remove(resID);
                        effect.Destroy();
                    }
                }

                if (onOwner.Count == 0)
                {
                    explodeEffects.Remove(owner);
                }
            }

            yield return period;
        }
    }

    /// <summary>Forgets every projectile, explosion and sweep without ending them; for tests.</summary>
    [ResetsStaticState]
    internal static void ResetBullets()
    {
        bullets.Clear();
        explodeEffects.Clear();
        playingSounds.Clear();
        autoCollectGarbageCoroutine?.Stop();
        autoCollectGarbageCoroutine = null;
        RoutineOwner = null;
    }

    private static bool IsLowQuality() => MainGame.Instance?.GetRenderQuality() == RenderQuality.Low;

    /// <summary>The common refusals of the projectile kinds, then a pooled projectile.</summary>
    private static Bullet? TakeBullet() =>
        IsLowQuality() || QNSystemSetting.HideSkillBullet ? null : QNObjectPoolManager.Instance?.Instantiate<Bullet>(Bullet.PoolName);

    private static void Configure(Bullet bullet, GSprite? caster, float delay, int bulletID, int resID, Vector2 fromPos, bool repeatAnimation)
    {
        bullet.ResID = resID;
        bullet.RefreshAction();
        bullet.CreateTick = QNGlobal.GetCurrentTimeMilis();
        bullet.Caster = caster;
        bullet.FromPos = fromPos;
        bullet.Delay = delay;
        bullet.RepeatAnimation = repeatAnimation;
        bullet.IsTrap = false; // a pooled object last used as a trap must not keep the trap's keep time
        bullet.Destroyed = () => Forget(bulletID, bullet);
    }

    /// <summary>Forgets the entry of <paramref name="bulletID"/> only while it is <paramref name="bullet"/>, so that an ending projectile never drops a newer one kept under its ID.</summary>
    private static void Forget(int bulletID, Bullet bullet)
    {
        if (bullets.TryGetValue(bulletID, out var kept) && kept == bullet)
        {
            DestroyBullet(bulletID);
        }
    }

    private static void Forget(SceneObject? target, int resID, ExplodeEffect effect)
    {
        if (target is not null && explodeEffects.TryGetValue(target, out var onTarget)
            && onTarget.TryGetValue(resID, out var kept) && kept == effect)
        {
            onTarget.Remove(resID);
        }
    }

    /// <summary>Ends a replaced explosion after <paramref name="delay"/> seconds, unless it ended by itself first (its end stops its routines).</summary>
    private static void EndLater(ExplodeEffect old, float delay)
    {
        if (delay <= 0f || !old.IsActiveAndEnabled)
        {
            if (old.SceneObject.ActiveInHierarchy)
            {
                old.Destroy();
            }

            return;
        }

        old.StartSafeRoutine(EndAfter(old, delay));
    }

    private static IEnumerator EndAfter(ExplodeEffect old, float delay)
    {
        yield return new WaitSeconds(delay);
        if (old.SceneObject.ActiveInHierarchy)
        {
            old.Destroy();
        }
    }
}

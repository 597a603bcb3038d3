using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// Projectiles and their explosions (45012, 45017, 45013, 45018) and traps (50012, 50013), made by the
// skill manager. At the lowest render quality the projectile and explosion commands are not decoded.
public static partial class QNTCPSkillManager
{
    /// <summary>Below this squared distance (world pixels²) a projectile's start and end are one place: it stands.</summary>
    public const double StandingBulletSquaredDistance = 1e-10;

    /// <summary>45012: one projectile.</summary>
    public static void ReceiveCreateBullet(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (!SkipsProjectiles() && Decode<G2C_CreateBullet>(data, length) is { } bullet)
        {
            CreateBullet(bullet);
        }
    });

    /// <summary>45017: several projectiles, each as 45012.</summary>
    public static void ReceiveCreateBullets(int cmdID, byte[]? data, int length) => EachProjectileRecord<G2C_CreateBullet>(data, length, CreateBullet);

    /// <summary>45013: one explosion, on its target when it names one in view.</summary>
    public static void ReceiveBulletExplode(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (!SkipsProjectiles() && Decode<G2C_BulletExplode>(data, length) is { } explosion)
        {
            Explode(explosion);
        }
    });

    /// <summary>45018: several explosions, each as 45013.</summary>
    public static void ReceiveBulletExplodes(int cmdID, byte[]? data, int length) => EachProjectileRecord<G2C_BulletExplode>(data, length, Explode);

    /// <summary>50012: a trap, a standing projectile that loops until it is removed or its life ends. Only while the player's object exists.</summary>
    public static void ReceiveNewTrap(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Global.Data?.Leader is null || Decode<TrapRole>(data, length) is not { } trap)
        {
            return;
        }

        var caster = trap.CasterID == NoObjectID ? null : Resolve(trap.CasterID);
        SkillManager.CreateBulletStatic(caster, 0f, trap.ID, trap.ResID, At(trap.PosX, trap.PosY), trap.LifeTime, repeatAnimation: true, isTrap: true);
    });

    /// <summary>50013: the trap of that identifier ends at once. Only while the player's object exists.</summary>
    public static void ReceiveDelTrap(int trapID) => SafeInvoke.Run(() =>
    {
        if (Global.Data?.Leader is not null)
        {
            SkillManager.DestroyBulletImmediately(trapID);
        }
    });

    // Each record of a list, on its own guard; nothing at the lowest render quality.
    private static void EachProjectileRecord<T>(byte[]? data, int length, Action<T> apply)
        where T : class => SafeInvoke.Run(() =>
        {
            if (SkipsProjectiles() || Decode<List<T>>(data, length) is not { } records)
            {
                return;
            }

            foreach (var record in records)
            {
                if (record is not null)
                {
                    SafeInvoke.Run(apply, record);
                }
            }
        });

    // A projectile that chases its target in view; else one standing where it starts and ends at one place; else a straight one.
    private static void CreateBullet(G2C_CreateBullet bullet)
    {
        var caster = bullet.CasterID == NoObjectID ? null : Resolve(bullet.CasterID);
        var from = At(bullet.FromX, bullet.FromY);
        var to = At(bullet.ToX, bullet.ToY);
        if (bullet.TargetID != NoObjectID)
        {
            if (QNGlobal.FindSpriteByID(bullet.TargetID) is GSprite { Role2D: { ActiveInHierarchy: true } body })
            {
                SkillManager.CreateBulletChaseTarget(caster, bullet.Delay, bullet.BulletID, bullet.ResID, from, body, bullet.Velocity, bullet.LoopAnimation);
                return;
            }

            QNDebug.LogError("Create Chase Target bullet -> Target not FOUND");
        }

        if (Vector2.DistanceSquared(from, to) < StandingBulletSquaredDistance)
        {
            SkillManager.CreateBulletStatic(caster, bullet.Delay, bullet.BulletID, bullet.ResID, from, bullet.LifeTime, bullet.LoopAnimation, isTrap: false);
        }
        else
        {
            SkillManager.CreateBullet(caster, bullet.Delay, bullet.BulletID, bullet.ResID, from, to, bullet.Velocity, bullet.Comeback, bullet.LoopAnimation);
        }
    }

    private static void Explode(G2C_BulletExplode explosion)
    {
        var target = explosion.TargetID == NoObjectID ? null : QNGlobal.FindSpriteByID(explosion.TargetID) as GSprite;
        SkillManager.CreateExplosion(explosion.Delay, explosion.ResID, At(explosion.PosX, explosion.PosY), target?.Role2D);
    }
}

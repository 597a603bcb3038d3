/*
 * Works out what an accepted cast does to monsters. Cast calls Hit at once, or Fire, which shows a
 * projectile and schedules Hit for its arrival. Hit rolls each target's damage, lowers its life
 * and sends the results, and only then kills the fallen or puts states on the survivors and turns
 * them against the caster. Messages go out through TellSeers, which picks the players who see a
 * subject; the monsters' own blows use it and Result as well. Dice, clock and rules are shared
 * with the rest of the world class.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Combat;

namespace Quorin.Sandbox.GameServer.World;

// Blows, projectiles and their explosions: damage from the skill's level values and the caster's
// level, misses and critical hits from the seeded random source, the series states of the skill's
// state values, and a monster's death with its drops.
public sealed partial class SandboxWorld
{
    /// <summary>Skill result kinds (45014): a miss, a hit, a critical hit.</summary>
    public const int ResultMiss = 1;
    public const int ResultHit = 4;
    /// <summary>
    /// Comes only from a role's blow; Strike chooses between a miss and a hit.
    /// </summary>
    public const int ResultCrit = 5;

    /// <summary>How far a knock-back pushes, in world units.</summary>
    public const int KnockDistance = 60;

    /// <summary>
    /// RollDamage adds these up, so a skill with 20 physical and 15 fire damage strikes once for
    /// 35. The names must match the content's symbol names exactly.
    /// </summary>
    private static readonly string[] DamageSymbols =
        ["addphysicsdamage_v", "addfiredamage_v", "addcolddamage_v", "addlightingdamage_v", "addpoisondamage_v"];

    // The series states a skill's "state_{name}_attack" values may put on (chance %, frames).
    private static readonly Dictionary<string, int> SeriesStates = new(StringComparer.Ordinal)
    {
        ["hurt"] = 2, ["weak"] = 3, ["slowall"] = 4, ["burn"] = 5, ["stun"] = 6, ["fixed"] = 9, ["palsy"] = 10,
        ["slowrun"] = 11, ["freeze"] = 12, ["confuse"] = 13, ["knock"] = 14,
    };

    // States under which a monster neither walks nor strikes.
    private static readonly HashSet<int> HoldingStates = [6, 9, 10, 12];

    /// <summary>
    /// Raised before use, so the first projectile is 1. The number ties an explosion to the
    /// projectile shown earlier.
    /// </summary>
    private int nextBulletID;

    // A projectile flies to the target (or stands at its place) and hits when it arrives.
    private void Fire(WorldMapState state, WorldPlayer caster, SandboxSkill skill, int level, WorldMonster target, SandboxProjectile projectile)
    {
        var combat = rules.Combat;
        var bulletID = ++nextBulletID;
        var standing = projectile.Kind == SandboxProjectileKind.Standing;
        var speed = skill.Has("missile_speed_v") ? skill.Value("missile_speed_v", level) * combat.ProjectileUnitsPerSpeed : combat.DefaultProjectileSpeed;
        var (fromX, fromY) = standing ? (target.Mover.X, target.Mover.Y) : (caster.Mover.X, caster.Mover.Y);
        // A distance of 300 at speed 600 takes 500 ms. The floor of 1 keeps a zero speed from
        // dividing by zero. A standing projectile waits a fixed time, however far the target is.
        var flight = standing ? combat.StandingHitMilliseconds : (long)(Distance(caster.Mover, target.Mover) * 1000 / Math.Max(1f, speed));
        TellSeers(state, [caster, target], TCPGameServerCmds.CMD_QN_G2C_CREATEBULLET, new G2C_CreateBullet
        {
            BulletID = bulletID,
            ResID = projectile.ResID,
            FromX = fromX,
            FromY = fromY,
            ToX = target.Mover.X,
            ToY = target.Mover.Y,
            TargetID = projectile.Kind == SandboxProjectileKind.Chasing ? target.ObjectID : -1,
            Velocity = (int)speed,
            LifeTime = standing ? combat.StandingLifeMilliseconds / 1000f : (flight + 100) / 1000f,
            LoopAnimation = true,
            CasterID = caster.Role.RoleID,
        });
        // Taken now because the target may walk on before the delayed part runs; standing and
        // straight projectiles explode at this spot, a chasing one where the target is by then.
        var (atX, atY) = (target.Mover.X, target.Mover.Y);
        Later(flight, () =>
        {
            // A caster who has left the map or is no longer placed makes the projectile end
            // without explosion or damage.
            if (!caster.Placed || caster.Role.MapCode != state.Map.ID)
            {
                return;
            }

            var radius = skill.Has("missile_range") ? (int)skill.Value("missile_range", level) : combat.StandingRadius;
            // The standing area is a square: with radius 100, a monster 90 off on both axes is hit
            // although it is about 127 away. It takes whoever lives there on arrival, even if the
            // aimed monster is dead. Other kinds hit only the aimed monster, if it still lives.
            var hit = standing
                ? state.Monsters.Where(m => m.Alive && Math.Abs(m.Mover.X - atX) <= radius && Math.Abs(m.Mover.Y - atY) <= radius).ToList()
                : target.Alive ? [target] : [];
            var (x, y) = projectile.Kind == SandboxProjectileKind.Straight ? (atX, atY) : (target.Mover.X, target.Mover.Y);
            // Sent even when nothing is hit, with -1 as the target, so that viewers still see the
            // projectile end.
            TellSeers(state, [caster, target], TCPGameServerCmds.CMD_QN_G2C_BULLETEXPLODE, new G2C_BulletExplode
            {
                BulletID = bulletID,
                ResID = projectile.ResID,
                PosX = standing ? atX : x,
                PosY = standing ? atY : y,
                TargetID = standing || hit.Count == 0 ? -1 : target.ObjectID,
            });
            if (hit.Count > 0)
            {
                Hit(state, caster, skill, level, hit);
            }
        });
    }

    // Each target takes its blow; one result goes as 45014, several as one 45022.
    private void Hit(WorldMapState state, WorldPlayer caster, SandboxSkill skill, int level, IReadOnlyList<WorldMonster> targets)
    {
        var results = new List<SkillResult>();
        foreach (var target in targets.Where(t => t.Alive))
        {
            var (type, damage) = RollDamage(skill, level, caster.Role.Level);
            target.HP = Math.Max(0, target.HP - damage);
            results.Add(Result(caster.Role.RoleID, target.ObjectID, type, damage, target.HP));
        }

        // The results leave before the loop below, so viewers learn of the blow before the death
        // it causes.
        if (results.Count == 1)
        {
            TellSeers(state, [caster, .. targets], TCPGameServerCmds.CMD_QN_G2C_SKILLRESULT, results[0]);
        }
        else if (results.Count > 1)
        {
            TellSeers(state, [caster, .. targets], TCPGameServerCmds.CMD_QN_G2C_SKILLRESULTS, results);
        }

        foreach (var target in targets)
        {
            // Callers pass living monsters, so one that is not alive here fell to this blow.
            // KillMonster sets Corpse, which keeps a kill from being counted twice.
            if (!target.Alive && !target.Corpse)
            {
                KillMonster(state, target);
                AwardKill(caster, target);
                CountKill(caster, target);
            }
            else if (target.Alive)
            {
                PutSeriesStates(state, caster, skill, level, target);
                // The first attacker stays the target until GiveUp or death clears it.
                target.FightTarget ??= caster.Role.RoleID;
                if (target.NextAttackAt < Now)
                {
                    // An idle monster does not strike back at once: with an attack interval of
                    // 2000 ms its first blow waits 1000 ms. A strike already due later keeps its
                    // time.
                    target.NextAttackAt = Now + (rules.Combat.MonsterAttackMilliseconds / 2);
                }
            }
        }
    }

    // A result of a role's or a monster's blow: no pet and no carriage take part.
    private static SkillResult Result(int casterID, int targetID, int type, int damage, int targetHP) => new()
    {
        CasterID = casterID,
        TargetID = targetID,
        Type = type,
        Damage = damage,
        TargetCurrentHP = targetHP,
        PetID = -1,
        TraderCarriageID = -1,
    };

    // The skill's damage at its level plus the caster's level, spread a little; a miss or a critical hit by chance.
    private (int Type, int Damage) RollDamage(SandboxSkill skill, int level, int roleLevel)
    {
        var combat = rules.Combat;
        // Next(100) yields 0 to 99, so a MissPercent of 15 misses on 0 to 14.
        if (random.Next(100) < combat.MissPercent)
        {
            return (ResultMiss, 0);
        }

        var base_ = DamageSymbols.Sum(symbol => skill.Value(symbol, level));
        var damage = (base_ > 0 ? base_ : combat.BaseDamage) + (combat.DamagePerRoleLevel * roleLevel);
        // The upper bound is exclusive, hence the + 1: a spread of 10 gives factors from 0.90 to
        // 1.10.
        damage *= 1 + (random.Next(-combat.DamageSpreadPercent, combat.DamageSpreadPercent + 1) / 100f);
        // Rolled per thousand, so that the skill's bonus can be finer than a percent: CritPercent
        // 5 and a bonus of 20 give 50 + 20 = 70, or 7 %.
        var crit = random.Next(1000) < (combat.CritPercent * 10) + (int)skill.Value("deadlystrikeenhance_r", level);
        if (crit)
        {
            damage = damage * combat.CritDamagePercent / 100f;
        }

        // A hit takes at least 1, so damage 0 always means a miss.
        return (crit ? ResultCrit : ResultHit, Math.Max(1, (int)Math.Round(damage)));
    }

    // The skill's states by chance (45021, Type 1); a knock-back also pushes the monster away from the caster.
    private void PutSeriesStates(WorldMapState state, WorldPlayer caster, SandboxSkill skill, int level, WorldMonster target)
    {
        foreach (var (name, seriesID) in SeriesStates)
        {
            var symbol = "state_" + name + "_attack";
            // Value index 1 is the chance in percent and index 2 the frames. Each state rolls for
            // itself, so one blow may put on several.
            if (!skill.Has(symbol) || random.Next(100) >= skill.Value(symbol, level, 1))
            {
                continue;
            }

            var milliseconds = SandboxSkill.FramesToMilliseconds(skill.Value(symbol, level, 2));
            var (dragX, dragY) = (0, 0);
            if (name == "knock")
            {
                (dragX, dragY) = Pushed(state.Map.Grid, caster.Mover, target.Mover);
                target.Mover.Place(dragX, dragY);
            }

            if (HoldingStates.Contains(seriesID) || name == "knock")
            {
                // The later end wins: a hold until 5000 is not cut short by a new one until 3000.
                // StepFightingMonster does nothing for the monster before that time.
                target.HeldUntil = Math.Max(target.HeldUntil, Now + milliseconds);
                target.Mover.Place(target.Mover.X, target.Mover.Y);
            }

            TellSeers(state, [caster, target], TCPGameServerCmds.CMD_QN_G2C_SPRITESERIESSTATE, new G2C_SpriteSeriesState
            {
                RoleID = target.ObjectID,
                SeriesID = seriesID,
                Time = milliseconds / 1000f,
                Type = 1,
                DragPosX = dragX,
                DragPosY = dragY,
            });
        }
    }

    private static (int X, int Y) Pushed(SandboxWalkGrid grid, WorldMover from, WorldMover target)
    {
        double dx = target.X - from.X, dy = target.Y - from.Y;
        // From a caster at (0, 0), a monster at (30, 40) is 50 away and moves by (36, 48) to (66,
        // 88). The floor of 1 avoids dividing by zero when both stand on one spot; the monster
        // then stays.
        var length = Math.Max(1, Math.Sqrt((dx * dx) + (dy * dy)));
        var x = target.X + (int)Math.Round(dx / length * KnockDistance);
        var y = target.Y + (int)Math.Round(dy / length * KnockDistance);
        // A blocked line cancels the push entirely; there is no shorter one.
        return grid.IsLineWalkable(target.X, target.Y, x, y) ? (x, y) : (target.X, target.Y);
    }

    // Dead: its viewers see it die (183), it stops fighting, and its drop list is rolled.
    private void KillMonster(WorldMapState state, WorldMonster monster)
    {
        monster.FightTarget = null;
        monster.Mover.Place(monster.Mover.X, monster.Mover.Y);
        // StepDeadMonster counts both the corpse time and the respawn time from here.
        monster.DiedAt = Now;
        monster.Corpse = true;
        TellSeers(state, [monster], TCPGameServerCmds.CMD_SPR_DEAD, WorldText.Fields(monster.ObjectID));
        var spread = rules.Combat.DropSpread;
        foreach (var drop in rules.Combat.Drops.GetValueOrDefault(monster.Spawn.Code, []))
        {
            // Each drop rolls on its own, so one monster may leave several packs or none; 100
            // always drops.
            if (random.Next(100) >= drop.Percent)
            {
                continue;
            }

            var x = monster.Mover.X + Random(-spread, spread + 1);
            var y = monster.Mover.Y + Random(-spread, spread + 1);
            // When the scattered spot yields no pack, it is tried once more where the monster
            // lies.
            if (DropGoodsPack(state.Map.ID, drop.GoodsID, drop.Count, x, y) is null)
            {
                DropGoodsPack(state.Map.ID, drop.GoodsID, drop.Count, monster.Mover.X, monster.Mover.Y);
            }
        }
    }

    /// <summary>Sends a record command to every player who sees one of <paramref name="subjects"/>, and to the subjects that are players.</summary>
    private void TellSeers<T>(WorldMapState state, IEnumerable<WorldObject> subjects, TCPGameServerCmds cmd, T record)
        where T : class => TellSeers(state, subjects, cmd, DataHelper.ObjectToBytes(record));

    private void TellSeers(WorldMapState state, IEnumerable<WorldObject> subjects, TCPGameServerCmds cmd, string text) =>
        TellSeers(state, subjects, cmd, System.Text.Encoding.UTF8.GetBytes(text));

    private void TellSeers(WorldMapState state, IEnumerable<WorldObject> subjects, TCPGameServerCmds cmd, byte[] body)
    {
        // Copied to a list because the subjects are gone through again for each player.
        var list = subjects.ToList();
        // A player who sees several subjects still gets the message once. The reference check
        // covers subjects that are players, who need not be in their own Seen.
        foreach (var player in state.Players.Where(p => list.Any(s => ReferenceEquals(s, p) || p.Seen.Contains(s.ObjectID))))
        {
            player.Session.Send((int)cmd, body);
        }
    }
}

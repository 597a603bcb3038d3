using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

// Monsters that were hit fight back: they chase the role that hit them and strike it when near
// (45010 shown, 45014 with the damage), and the role falls at no life; they give up and walk home
// when the role has gone, fallen or led them too far. Dead monsters lie a while, leave the view and
// come back at their spawn after the respawn time.
public sealed partial class SandboxWorld
{
    private void StepFightingMonster(WorldMapState state, WorldMonster monster, long milliseconds)
    {
        var combat = rules.Combat;
        var target = state.Players.FirstOrDefault(p => p.Role.RoleID == monster.FightTarget && p.Placed && !p.Dead);
        if (target is null || Math.Sqrt(Math.Pow(target.Mover.X - monster.Spawn.X, 2) + Math.Pow(target.Mover.Y - monster.Spawn.Y, 2)) > combat.LeashRadius)
        {
            GiveUp(state, monster);
            return;
        }

        if (Now < monster.HeldUntil)
        {
            return;
        }

        if (monster.Mover.IsMoving)
        {
            monster.Mover.Advance(milliseconds, monster.MoveSpeed);
        }

        var distance = Distance(monster.Mover, target.Mover);
        if (distance > combat.MonsterAttackRange)
        {
            var (toX, toY) = monster.Mover.Destination;
            var destinationGap = Math.Sqrt(Math.Pow(toX - target.Mover.X, 2) + Math.Pow(toY - target.Mover.Y, 2));
            if (!monster.Mover.IsMoving || destinationGap > combat.MonsterAttackRange)
            {
                Chase(state, monster, target);
            }

            return;
        }

        if (Now < monster.NextAttackAt || monster.Mover.IsMoving)
        {
            return;
        }

        Strike(state, monster, target);
    }

    // Walks straight towards the role, to a point within striking range of it (when the line is walkable).
    private void Chase(WorldMapState state, WorldMonster monster, WorldPlayer target)
    {
        double dx = monster.Mover.X - target.Mover.X, dy = monster.Mover.Y - target.Mover.Y;
        var length = Math.Max(1, Math.Sqrt((dx * dx) + (dy * dy)));
        var near = rules.Combat.MonsterAttackRange * 0.7;
        var x = target.Mover.X + (int)Math.Round(dx / length * near);
        var y = target.Mover.Y + (int)Math.Round(dy / length * near);
        if (state.Map.Grid.IsLineWalkable(monster.Mover.X, monster.Mover.Y, x, y))
        {
            monster.Mover.Walk(monster.Mover.X, monster.Mover.Y, [(x, y)]);
            ShowWalk(state, monster);
        }
    }

    // One blow: shown as the monster's cast, its damage goes to the role, who falls at no life.
    private void Strike(WorldMapState state, WorldMonster monster, WorldPlayer target)
    {
        var combat = rules.Combat;
        monster.NextAttackAt = Now + combat.MonsterAttackMilliseconds;
        monster.Mover.Direction = WorldMover.DirectionOf(target.Mover.X - monster.Mover.X, target.Mover.Y - monster.Mover.Y, monster.Mover.Direction);
        TellSeers(state, [monster, target], TCPGameServerCmds.CMD_QN_G2C_USESKILL, new G2C_UseSkill
        {
            RoleID = monster.ObjectID,
            Direction = monster.Mover.Direction,
            SkillID = combat.MonsterSkillID,
            PosX = monster.Mover.X,
            PosY = monster.Mover.Y,
        });
        var (type, damage) = random.Next(100) < combat.MissPercent
            ? (ResultMiss, 0)
            : (ResultHit, Math.Max(1, (int)Math.Round(combat.MonsterDamage + (combat.MonsterDamagePerLevel * monster.Level))));
        var role = target.Role;
        role.CurrentHP = Math.Max(0, role.CurrentHP - damage);
        TellSeers(state, [monster, target], TCPGameServerCmds.CMD_QN_G2C_SKILLRESULT, Result(monster.ObjectID, role.RoleID, type, damage, role.CurrentHP));
        if (role.CurrentHP == 0)
        {
            Fall(state, target);
            GiveUp(state, monster);
        }
        else if (damage > 0)
        {
            Save(target);
        }
    }

    // Back to wandering: it walks home when it can and stands a while there.
    private void GiveUp(WorldMapState state, WorldMonster monster)
    {
        monster.FightTarget = null;
        monster.NextWalkAt = Now + Random(rules.IdleMinMilliseconds, rules.IdleMaxMilliseconds);
        if (state.Map.Grid.IsLineWalkable(monster.Mover.X, monster.Mover.Y, monster.Spawn.X, monster.Spawn.Y))
        {
            monster.Mover.Walk(monster.Mover.X, monster.Mover.Y, [(monster.Spawn.X, monster.Spawn.Y)]);
            ShowWalk(state, monster);
        }
    }

    // The corpse leaves the view after its time; the monster comes back at its spawn, whole, after the respawn time.
    private void StepDeadMonster(WorldMonster monster)
    {
        var combat = rules.Combat;
        if (monster.Corpse && Now >= monster.DiedAt + combat.CorpseMilliseconds)
        {
            monster.Corpse = false;
        }

        if (!monster.Corpse && Now >= monster.DiedAt + combat.RespawnMilliseconds)
        {
            monster.HP = monster.MaxHP;
            monster.HeldUntil = 0;
            monster.Mover.Place(monster.Spawn.X, monster.Spawn.Y);
            monster.NextWalkAt = Now + Random(rules.IdleMinMilliseconds, rules.IdleMaxMilliseconds);
        }
    }
}

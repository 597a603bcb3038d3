using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Combat;

namespace Quorin.Sandbox.GameServer.World;

// A role's cast (45009 C2G_UseSkill), resolved by the server's rules as far as the sample tables go:
// the skill must be one the role knows, ready, paid for, and (unless cast on the caster) aimed at a
// living monster within range. The role is told the result (45009); an accepted cast starts its
// cooldown (45011), is shown to the role and its viewers (45010) and has its effect: a buff on the
// caster, a projectile, or a blow at once.
public sealed partial class SandboxWorld
{
    /// <summary>Cast results (45009): accepted, and the refusals the client has notices for.</summary>
    public const int CastAccepted = 0;
    public const int CastOutOfRange = 2;
    public const int CastNoPower = 3;
    public const int CastNoSkill = 4;
    public const int CastPassive = 5;
    public const int CastNotReady = 6;
    public const int CastNoTarget = 7;
    public const int CastPeace = 9;
    public const int CastOtherFaction = 15;
    public const int CastOtherBranch = 16;

    /// <summary>The level of every skill a sandbox role knows (the store keeps no skill points).</summary>
    public const int RoleSkillLevel = 1;

    /// <summary>The range of a skill whose tables give none.</summary>
    public const int DefaultSkillRange = 100;

    // Who pays: life, inner power, stamina (SkillCostType).
    private const int CostLife = 0;
    private const int CostStamina = 2;

    /// <summary>The skills of the sample content.</summary>
    public SandboxSkillTable Skills { get; }

    /// <summary>The faction branch every role walks (<see cref="Combat.SandboxCombatOptions.RoleBranch"/>).</summary>
    public int RoleBranch => rules.Combat.RoleBranch;

    /// <summary>What a role knows: the skills of its faction's branch, each at <see cref="RoleSkillLevel"/>, ready.</summary>
    public List<SkillData> KnownSkills(SandboxRole role) =>
        Skills.BranchSkills(role.FactionID, RoleBranch)
            .Select(id => new SkillData { DbID = id, SkillID = id, SkillLevel = RoleSkillLevel })
            .ToList();

    /// <summary>The session's role casts: the result goes back to it, and an accepted cast has its effect.</summary>
    internal void UseSkill(SandboxGameSession session, C2G_UseSkill request)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player)
            {
                return;
            }

            var result = Cast(StateOf(player.Role.MapCode), player, request);
            session.SendRecord((int)TCPGameServerCmds.CMD_QN_C2G_USESKILL, new G2C_UseSkillResult { Result = result, PosX = player.Mover.X, PosY = player.Mover.Y });
        }
    }

    private int Cast(WorldMapState state, WorldPlayer player, C2G_UseSkill request)
    {
        var role = player.Role;
        if (Skills.Find(request.SkillID) is not { } skill)
        {
            return CastNoSkill;
        }

        if (skill.Type == 3)
        {
            return CastPassive;
        }

        if (skill.FactionID != 0 && skill.FactionID != role.FactionID)
        {
            return CastOtherFaction;
        }

        if (skill.FactionID != 0 && !Skills.BranchSkills(role.FactionID, RoleBranch).Contains(skill.ID))
        {
            return CastOtherBranch;
        }

        const int level = RoleSkillLevel;
        if (player.Cooldowns.TryGetValue(skill.ID, out var readyAt) && Now + rules.Combat.CooldownSlackMilliseconds < readyAt)
        {
            return CastNotReady;
        }

        var cost = (int)skill.Value("skill_cost_v", level);
        var purse = skill.SkillCostType switch
        {
            CostLife => role.CurrentHP - 1,
            CostStamina => role.CurrentStamina,
            _ => role.CurrentMP,
        };
        if (purse < cost)
        {
            return CastNoPower;
        }

        WorldMonster? target = null;
        if (!skill.OnSelf)
        {
            target = state.Monsters.FirstOrDefault(m => m.ObjectID == request.TargetID && m.Alive);
            if (target is null)
            {
                return state.Players.Any(p => p.Role.RoleID == request.TargetID) && role.PKMode == 0 ? CastPeace : CastNoTarget;
            }

            var range = skill.Has("skill_attackradius") ? (int)skill.Value("skill_attackradius", level) : skill.AttackRadius;
            if (Distance(player.Mover, target.Mover) > (range > 0 ? range : DefaultSkillRange) + rules.Combat.RangeTolerance)
            {
                return CastOutOfRange;
            }
        }

        Pay(role, skill.SkillCostType, cost);
        StartCooldown(player, skill, level);
        player.Mover.Place(player.Mover.X, player.Mover.Y);
        if (target is not null)
        {
            player.Mover.Direction = WorldMover.DirectionOf(target.Mover.X - player.Mover.X, target.Mover.Y - player.Mover.Y, player.Mover.Direction);
        }

        TellAround(state, player, TCPGameServerCmds.CMD_QN_G2C_USESKILL, new G2C_UseSkill
        {
            RoleID = role.RoleID,
            Direction = player.Mover.Direction,
            SkillID = skill.ID,
            PosX = player.Mover.X,
            PosY = player.Mover.Y,
        });

        if (target is null)
        {
            PutBuff(state, player, skill, level);
        }
        else if (rules.Combat.Projectiles.TryGetValue(skill.ID, out var projectile))
        {
            Fire(state, player, skill, level, target, projectile);
        }
        else
        {
            Hit(state, player, skill, level, [target]);
        }

        return CastAccepted;
    }

    private static void Pay(SandboxRole role, int costType, int cost)
    {
        switch (costType)
        {
            case CostLife:
                role.CurrentHP -= cost;
                break;
            case CostStamina:
                role.CurrentStamina -= cost;
                break;
            default:
                role.CurrentMP -= cost;
                break;
        }
    }

    // The cooldown is the skill's cast spacing (frames); the client is told its start in server time.
    private void StartCooldown(WorldPlayer player, SandboxSkill skill, int level)
    {
        var cooldown = SandboxSkill.FramesToMilliseconds(skill.Value("skill_mintimepercast_v", level));
        player.Cooldowns[skill.ID] = Now + cooldown;
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_QN_G2C_NOTIFYSKILLCOOLDOWN, new G2C_SkillCooldown
        {
            SkillID = skill.ID,
            StartTick = ServerMilliseconds(),
            CooldownTick = (int)cooldown,
        });
    }

    private static double Distance(WorldMover a, WorldMover b) => Math.Sqrt(Math.Pow(a.X - b.X, 2) + Math.Pow(a.Y - b.Y, 2));

    // Inner power comes back every second of play.
    private void RegainMana(WorldPlayer player, long milliseconds)
    {
        if (player.Dead)
        {
            player.ManaMilliseconds = 0;
            return;
        }

        player.ManaMilliseconds += milliseconds;
        var seconds = player.ManaMilliseconds / 1000;
        if (seconds > 0)
        {
            player.ManaMilliseconds -= seconds * 1000;
            player.Role.CurrentMP = (int)Math.Min(player.Role.MaxMP, player.Role.CurrentMP + (seconds * rules.Combat.ManaPerSecond));
        }
    }
}

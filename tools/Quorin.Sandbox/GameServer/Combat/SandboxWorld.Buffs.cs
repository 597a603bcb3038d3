using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Combat;

namespace Quorin.Sandbox.GameServer.World;

// Buffs a role casts on itself (45015 on and off, with their time), and the invisibility of a skill
// that hides (45023).
public sealed partial class SandboxWorld
{
    /// <summary>How long a buff lasts whose skill gives no time, in milliseconds.</summary>
    public const int DefaultBuffMilliseconds = 30_000;

    // The skill's buff on the caster for its state time, in place of the same buff; it ends by itself.
    private void PutBuff(WorldMapState state, WorldPlayer player, SandboxSkill skill, int level)
    {
        var frames = skill.Value("skill_statetime", level);
        var duration = frames > 0 ? SandboxSkill.FramesToMilliseconds(frames) : DefaultBuffMilliseconds;
        var hides = skill.Has("hide");
        player.Buffs[skill.ID] = (skill.StateEffectID, level, Now + duration, hides);
        TellAround(state, player, TCPGameServerCmds.CMD_QN_G2C_SPRITEBUFF, BuffRecord(player, skill.ID, skill.StateEffectID, level, duration, added: true));
        if (hides)
        {
            TellAround(state, player, TCPGameServerCmds.CMD_QN_G2C_OBJECTINVISIBLESTATECHANGED, new G2C_SpriteInvisibleStateChanged { RoleID = player.Role.RoleID, Type = 1 });
        }
    }

    // Buffs whose time is over come off: the role and its viewers are told, and an invisible role shows again.
    private void EndBuffs(WorldMapState state, WorldPlayer player)
    {
        foreach (var (skillID, buff) in player.Buffs.Where(b => b.Value.EndsAt <= Now).ToList())
        {
            player.Buffs.Remove(skillID);
            TellAround(state, player, TCPGameServerCmds.CMD_QN_G2C_SPRITEBUFF, BuffRecord(player, skillID, buff.ResID, buff.Level, 0, added: false));
            if (buff.Hides)
            {
                TellAround(state, player, TCPGameServerCmds.CMD_QN_G2C_OBJECTINVISIBLESTATECHANGED, new G2C_SpriteInvisibleStateChanged { RoleID = player.Role.RoleID, Type = 0 });
            }
        }
    }

    private G2C_SpriteBuff BuffRecord(WorldPlayer player, int skillID, int resID, int level, long duration, bool added) => new()
    {
        RoleID = player.Role.RoleID,
        SkillID = skillID,
        ResID = resID,
        StartTick = ServerMilliseconds(),
        Duration = duration,
        Level = level,
        PacketType = added ? 1 : 0,
        Properties = string.Empty,
    };
}

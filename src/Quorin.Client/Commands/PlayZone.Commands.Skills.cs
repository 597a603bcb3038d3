/*
 * Connects the skill commands to the code that acts on them. Most go through the Records helper,
 * which wraps a receiver of command id, bytes and length in a table entry, so the receiver decodes
 * its own record. The cooldown reset and the trap removal arrive as text instead, and the two
 * skill results go to the current scene rather than to QNTCPSkillManager. RegisterSkillCommands
 * only fills the table; the receivers run later, when a command comes in.
 */
using Quorin.Client.Commands;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The skill commands: the skill command handler's receivers (docs/skill-commands.md) and the scene's
/// two skill results. A record receiver gets the command's bytes; the cooldown reset its text fields;
/// the trap removal field 0 of exactly two.
/// </summary>
public sealed partial class PlayZone
{
    private static void RegisterSkillCommands(NetCommandTable t)
    {
        // Records passes an absent body on as null with length 0, without replacing it by an empty
        // array.
        Records(t, TCPGameServerCmds.CMD_QN_G2C_RENEW_SKILLLIST, QNTCPSkillManager.ReceiveRenewSkillList);
        Records(t, TCPGameServerCmds.CMD_QN_C2G_USESKILL, QNTCPSkillManager.ReceiveUseSkillResult);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_USESKILL, QNTCPSkillManager.ReceiveObjectUseSkill);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_NOTIFYSKILLCOOLDOWN, QNTCPSkillManager.ReceiveSkillCooldown);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_CREATEBULLET, QNTCPSkillManager.ReceiveCreateBullet);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_BULLETEXPLODE, QNTCPSkillManager.ReceiveBulletExplode);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_SPRITEBUFF, QNTCPSkillManager.ReceiveSpriteBuff);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_BLINKTOPOSITION, QNTCPSkillManager.ReceiveTeleportToPosition);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_CREATEBULLETS, QNTCPSkillManager.ReceiveCreateBullets);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_BULLETEXPLODES, QNTCPSkillManager.ReceiveBulletExplodes);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_MOVESPEEDCHANGED, QNTCPSkillManager.ReceiveTargetMoveSpeedChanged);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_FLYTOPOSITION, QNTCPSkillManager.ReceiveFlyToPosition);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_SPRITESERIESSTATE, QNTCPSkillManager.ReceiveSpriteSeriesState);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_OBJECTINVISIBLESTATECHANGED, QNTCPSkillManager.ReceiveObjectInvisibleStateChanged);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_ATTACKSPEEDCHANGED, QNTCPSkillManager.ReceiveTargetAttackSpeedChanged);
        Records(t, TCPGameServerCmds.CMD_QN_G2C_CHANGEACTION, QNTCPSkillManager.ReceiveSpriteChangeAction);
        // A new trap arrives as a whole record, whereas its removal below needs little more than
        // an id and comes as text.
        Records(t, TCPGameServerCmds.CMD_QN_SPR_NEWTRAP, QNTCPSkillManager.ReceiveNewTrap);
        // The receiver gets the whole field array; the number of fields is not checked at this
        // point.
        t.Add(TCPGameServerCmds.CMD_QN_G2C_RESETSKILLCOOLDOWN, NetBody.Text, static (_, e) => QNTCPSkillManager.ReceiveResetSkillCooldown(Fields(e)));
        t.Add(TCPGameServerCmds.CMD_QN_SPR_DELTRAP, NetBody.Text, static (root, e) =>
        {
            // A command that fails the count of two is dropped here, so the receiver is not called
            // with a wrong set of fields.
            if (root.Checked(e, 2) is { } f)
            {
                QNTCPSkillManager.ReceiveDelTrap(Int(f, 0));
            }
        });
        // The scene is looked up when the command arrives, not at registration, so a result goes
        // to the scene of that moment and is dropped when there is none.
        t.Add(TCPGameServerCmds.CMD_QN_G2C_SKILLRESULT, NetBody.Record, static (root, e) => root.scene?.ReceiveSkillResult(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_SKILLRESULTS, NetBody.Record, static (root, e) => root.scene?.ReceiveSkillResults(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
    }

    // A record receiver of the skill command handler, given the command's bytes.
    private static void Records(NetCommandTable t, TCPGameServerCmds command, Action<int, byte[]?, int> receiver) =>
        t.Add(command, NetBody.Record, (_, e) => receiver(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
}

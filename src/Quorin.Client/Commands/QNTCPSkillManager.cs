using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>Senders of the player's skill requests on the game connection.</summary>
public static partial class QNTCPSkillManager
{
    /// <summary>
    /// Casts a skill from the player's position and facing at the selected target (none with
    /// <paramref name="ignoreTarget"/>). Sends nothing unless play has started and the player's
    /// object exists, is not jumping and can act.
    /// </summary>
    public static void SendUseSkill(int skillID, bool ignoreTarget)
    {
        var state = CommandServices.PlayState;
        if (!state.PlayGame || state.Leader is not { IsJumping: false, CanDoLogic: true } leader)
        {
            return;
        }

        QN_TCPHandler.SendRecord(TCPGameServerCmds.CMD_QN_C2G_USESKILL, new C2G_UseSkill
        {
            SkillID = skillID,
            Direction = leader.Direction,
            TargetID = ignoreTarget ? -1 : state.SelectedTargetID,
            PosX = leader.PosX,
            PosY = leader.PosY,
        });
    }
}

using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// Skill points, the quick keys, the aura key and the player's stance changes.
public static partial class QNTCPSkillManager
{
    /// <summary>Spends skill points: the chosen faction branch and the points per skill. In play.</summary>
    public static void SendDistributeSkillPoints(Dictionary<int, int> list, int selectedSubID)
    {
        if (CommandServices.PlayState.PlayGame)
        {
            QN_TCPHandler.SendRecord(TCPGameServerCmds.CMD_QN_C2G_SKILL_ADDPOINT, new C2G_DistributeSkillPoint
            {
                SelectedRouteID = selectedSubID,
                ListDistributedSkills = list,
            });
        }
    }

    /// <summary>Saves the skills of the quick keys: their identifiers joined by '|', UTF-8. Always sent.</summary>
    public static void SendSaveQuickKey(List<int> skills) =>
        QN_TCPHandler.SendText(TCPGameServerCmds.CMD_QN_C2G_SET_SKILL_TO_QUICKKEY, string.Join('|', (skills ?? []).Select(QN_TCPHandler.Decimal)));

    /// <summary>Saves the aura key and switches the aura (status 1 on, 0 off): "skill_status", UTF-8. Always sent.</summary>
    public static void SendSaveAndActivateAruaKey(int skillID, int status) =>
        QN_TCPHandler.SendText(
            TCPGameServerCmds.CMD_QN_C2G_SET_AND_ACTIVATE_AURA,
            QN_TCPHandler.Decimal(skillID) + "_" + QN_TCPHandler.Decimal(status));

    /// <summary>
    /// Changes the player's stance from its facing and position, stamped with the server time.
    /// Nothing is sent out of play, without a player object, or while the player jumps or sits.
    /// </summary>
    public static void SendLeaderChangeAction(KE_NPC_DOING action)
    {
        var state = CommandServices.PlayState;
        if (!state.PlayGame || state.Leader is not { IsJumping: false, IsSitting: false } leader)
        {
            return;
        }

        QN_TCPHandler.SendRecord(TCPGameServerCmds.CMD_QN_C2G_CHANGEACTION, new C2G_SpriteChangeAction
        {
            Direction = leader.Direction,
            PosX = leader.PosX,
            PosY = leader.PosY,
            ActionID = (int)action,
            StartTick = TimeManager.GetCorrectLocalTime(),
        });
    }
}

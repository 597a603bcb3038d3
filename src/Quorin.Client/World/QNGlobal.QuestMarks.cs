using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>The quest marks over NPCs and the player's quest received and completed flashes.</summary>
public static partial class QNGlobal
{
    /// <summary>Flash on the player when a quest is received.</summary>
    public const int RoleReceiveTaskEffect = 83;

    /// <summary>Flash on the player when a quest is completed.</summary>
    public const int RoleCompleteTaskEffect = 85;

    /// <summary>The effect shown over an NPC for each quest state; <see cref="NPCTaskStates.None"/> has none.</summary>
    public static IReadOnlyDictionary<NPCTaskStates, int> NpcTaskStateEffects { get; } = new Dictionary<NPCTaskStates, int>
    {
        [NPCTaskStates.ToReceive_MainQuest] = 11,
        [NPCTaskStates.ToReturn_MainQuest] = 12,
        [NPCTaskStates.ToReceive_SubQuest] = 67,
        [NPCTaskStates.ToReturn_SubQuest] = 68,
        [NPCTaskStates.ToReceive_DailyQuest] = 56,
        [NPCTaskStates.ToReturn_DailyQuest] = 57,
    };

    /// <summary>Replaces the NPC's quest mark by the one of <paramref name="state"/> (an endless buff); a state without a mark only takes the old one away. Other kinds of object are left alone.</summary>
    public static void ShowNPCTaskState(GSprite? npc, NPCTaskStates state)
    {
        if (npc is not { SpriteType: GSpriteTypes.NPC, ComponentMonster: not null })
        {
            return;
        }

        HideNPCTaskState(npc);
        if (NpcTaskStateEffects.TryGetValue(state, out var effectID))
        {
            npc.AddBuff(effectID, -1);
        }
    }

    /// <summary>Takes every quest mark off the NPC: the buff when it holds one, and the effect on its body in any case.</summary>
    public static void HideNPCTaskState(GSprite? npc)
    {
        if (npc?.ComponentMonster is not { } body)
        {
            return;
        }

        foreach (var effectID in NpcTaskStateEffects.Values)
        {
            npc.RemoveBuff(effectID);
            body.RemoveEffect(effectID);
        }
    }

    public static void PlayRoleReceiveQuestEffect() => PlayLeaderCastEffect(RoleReceiveTaskEffect);

    public static void PlayRoleCompleteQuestEffect() => PlayLeaderCastEffect(RoleCompleteTaskEffect);

    private static void PlayLeaderCastEffect(int effectID) =>
        Global.Data?.Leader?.ComponentCharacter?.AddEffect(effectID, EffectType.CastEffect);
}

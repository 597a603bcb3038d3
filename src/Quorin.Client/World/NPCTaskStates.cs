namespace Quorin.Client.World;

/// <summary>The quest mark an NPC shows.</summary>
public enum NPCTaskStates
{
    None = 0,
    ToReceive_MainQuest = 1,
    ToReturn_MainQuest = 2,
    ToReceive_SubQuest = 3,
    ToReturn_SubQuest = 4,
    ToReceive_DailyQuest = 5,
    ToReturn_DailyQuest = 6,
}

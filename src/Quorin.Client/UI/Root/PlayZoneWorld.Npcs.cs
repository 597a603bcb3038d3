using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The NPC navigation of the action notice and the escort task: the walks are the quest routes' (to
/// an NPC by resource, to a point), and the nearest NPC in view (by resource or by name) is tapped
/// here: it becomes the game data's target NPC and the scene walks the player to it and talks.
/// </summary>
internal sealed partial class PlayZoneWorld
{
    public const string NoSuchNpcText = "Không tìm thấy NPC tương ứng!";

    public void WalkToNpc(int mapCode, int npcResId, Action arrived) => QNGlobal.QuestAutoFindPathToNPC(mapCode, npcResId, arrived);

    public void WalkToPosition(int mapCode, int posX, int posY, Action arrived) => QNGlobal.QuestAutoFindPath(mapCode, posX, posY, arrived);

    /// <summary>Stops the automatic walks, then taps the nearest NPC of that resource; false (nothing tapped) when there is none.</summary>
    public bool ClickNearestNpc(int npcResId)
    {
        StopQuestWalk();
        return Tap(QNGlobal.FindNearestNPCByResID(npcResId));
    }

    /// <summary>Stops the automatic walks, then taps the nearest NPC of that name; false (nothing tapped) when there is none.</summary>
    public bool ClickNearestNpcByName(string npcName)
    {
        StopQuestWalk();
        return Tap(QNGlobal.FindNearestNPCByName(npcName));
    }

    private bool Tap(GSprite? npc)
    {
        if (Scene is not { } scene || npc is null)
        {
            return false;
        }

        if (Global.Data is { } data)
        {
            data.TargetNpcID = npc.BaseID - (int)ObjectBaseID.NPC;
        }

        scene.NPCClick(npc);
        return true;
    }
}

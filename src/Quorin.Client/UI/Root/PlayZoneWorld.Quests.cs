using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The quest routes a tapped quest line takes: walks to a map, a point or an NPC through the quest
/// walks of <see cref="QNGlobal"/>. Hunting and gathering need automatic questing, a later build's:
/// until then those lines go nowhere and say so once in the log. The progress bar is the HUD's.
/// </summary>
internal sealed partial class PlayZoneWorld
{
    private const string QuestRoutes = "Automatic questing (AutoQuest)";

    public bool IsCollecting => Root.IsProgressBarVisible();

    /// <summary>To the NPC's map and place; on arrival the walks stop and the nearest such NPC is tapped.</summary>
    public void TalkRoute(int mapCode, int npcID) =>
        QNGlobal.QuestAutoFindPathToNPC(mapCode, npcID, () => TalkToNearestNPC(npcID));

    public void TalkToNearestNPC(int npcID)
    {
        if (!ClickNearestNpc(npcID))
        {
            AddNotification(NoSuchNpcText);
        }
    }

    public void HuntRoute(TaskData task) => PlayZone.LogMissing(QuestRoutes);

    public void GatherRoute(TaskData task) => PlayZone.LogMissing(QuestRoutes);

    public void MapRoute(int mapCode, Action? then) => QNGlobal.QuestAutoFindPathToMap(mapCode, () =>
    {
        StopQuestWalk();
        then?.Invoke();
    });

    public void PositionRoute(int mapCode, int posX, int posY, Action? moveDone) => QNGlobal.QuestAutoFindPath(mapCode, posX, posY, moveDone);

    public void StopQuestWalk()
    {
        StopAutoQuest();
        StopAutoPath();
    }
}

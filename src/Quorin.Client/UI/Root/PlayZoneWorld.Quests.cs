using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The quest routes a tapped quest line takes. The routes and automatic questing are a later build's:
/// until then a tapped line goes nowhere and says so once in the log; the progress bar is the HUD's.
/// </summary>
internal sealed partial class PlayZoneWorld
{
    private const string QuestRoutes = "The quest routes (QNGlobal.QuestAutoFindPath)";

    public bool IsCollecting => Root.IsProgressBarVisible();

    public void TalkRoute(int mapCode, int npcID) => PlayZone.LogMissing(QuestRoutes);

    public void TalkToNearestNPC(int npcID)
    {
        if (!ClickNearestNpc(npcID))
        {
            AddNotification(NoSuchNpcText);
        }
    }

    public void HuntRoute(TaskData task) => PlayZone.LogMissing(QuestRoutes);

    public void GatherRoute(TaskData task) => PlayZone.LogMissing(QuestRoutes);

    public void MapRoute(int mapCode, Action? then) => PlayZone.LogMissing(QuestRoutes);

    public void PositionRoute(int mapCode, int posX, int posY, Action? moveDone) => PlayZone.LogMissing(QuestRoutes);

    public void StopQuestWalk()
    {
        StopAutoQuest();
        StopAutoPath();
    }
}

using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>The quest world until the routes and the HUD set their own: no progress bar, and a tapped quest line goes nowhere.</summary>
public sealed class DetachedQuestWorld : IQuestWorld
{
    public bool IsCollecting => false;

    public void TalkRoute(int mapCode, int npcID)
    {
    }

    public void TalkToNearestNPC(int npcID)
    {
    }

    public void HuntRoute(TaskData task)
    {
    }

    public void GatherRoute(TaskData task)
    {
    }

    public void MapRoute(int mapCode, Action? then)
    {
    }

    public void PositionRoute(int mapCode, int posX, int posY, Action? moveDone)
    {
    }

    public void StopQuestWalk()
    {
    }
}

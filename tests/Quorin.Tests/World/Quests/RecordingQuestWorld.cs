/*
 * Replaces real routing in quest tests: a route call moves nothing, appends one line to Calls and
 * runs its callback before returning, so a test can read a whole journey from the list in order.
 */
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Tests.World.Quests;

/// <summary>Records every route as a short text ("Talk 1 200", "Map 2", ...); a route's arrival runs at once.</summary>
internal sealed class RecordingQuestWorld : IQuestWorld
{
    public List<string> Calls { get; } = new();

    public bool IsCollecting { get; set; }

    public void TalkRoute(int mapCode, int npcID) => Calls.Add($"Talk {mapCode} {npcID}");

    public void TalkToNearestNPC(int npcID) => Calls.Add($"TalkHere {npcID}");

    public void HuntRoute(TaskData task) => Calls.Add($"Hunt {task.DbID}");

    public void GatherRoute(TaskData task) => Calls.Add($"Gather {task.DbID}");

    public void MapRoute(int mapCode, Action? then)
    {
        // Written before the callback runs, so a route the callback starts lands after it: "Map
        // 2", then "Position 2 60 40".
        Calls.Add($"Map {mapCode}");
        then?.Invoke();
    }

    public void PositionRoute(int mapCode, int posX, int posY, Action? moveDone)
    {
        Calls.Add($"Position {mapCode} {posX} {posY}");
        moveDone?.Invoke();
    }

    public void StopQuestWalk() => Calls.Add("Stop");
}

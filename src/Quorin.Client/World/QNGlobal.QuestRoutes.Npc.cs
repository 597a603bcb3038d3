using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>The walk to an NPC by its resource identifier, which the action notice's go button takes.</summary>
public static partial class QNGlobal
{
    /// <summary>
    /// Walks to the NPC of resource <paramref name="npcID"/> on <paramref name="mapCode"/>: across maps
    /// first when needed (then again from the start), then to the NPC's place in the map's NPC list,
    /// running <paramref name="moveDone"/> on arrival. An NPC the map does not list walks nowhere.
    /// </summary>
    public static void QuestAutoFindPathToNPC(int mapCode, int npcID, Action? moveDone)
    {
        if (!StopForRoute() || Global.Data?.GameScene is null)
        {
            return;
        }

        if (IsNeedFindPathToOtherMaps(mapCode))
        {
            QuestAutoFindPathToMap(mapCode, () => QuestAutoFindPathToNPC(mapCode, npcID, moveDone));
            return;
        }

        if (Global.CurrentMapData?.NpcListByID.TryGetValue(npcID, out var place) == true)
        {
            QuestAutoFindPath(mapCode, place.X, place.Y, moveDone);
        }
    }
}

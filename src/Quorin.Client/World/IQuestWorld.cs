using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// What the quest texts need of the parts that are built around them: the quest routes and
/// automatic questing that a tapped quest line starts, and whether the HUD's progress bar shows.
/// <see cref="QNGlobal.QuestWorld"/> holds the one in use; <see cref="DetachedQuestWorld"/> stands
/// in until the routes exist. Map codes follow the quest convention: positive a map, negative a map
/// group, 0 no map.
/// </summary>
public interface IQuestWorld
{
    /// <summary>Whether the HUD's progress bar (gathering, using an item) is visible.</summary>
    bool IsCollecting { get; }

    /// <summary>Walks to NPC <paramref name="npcID"/> on <paramref name="mapCode"/>, then stops automatic questing and the cross-map walk and taps the nearest such NPC.</summary>
    void TalkRoute(int mapCode, int npcID);

    /// <summary>The talk route's arrival alone: stops automatic questing and the cross-map walk and taps the nearest NPC <paramref name="npcID"/> in view, without walking first.</summary>
    void TalkToNearestNPC(int npcID);

    /// <summary>Walks to the quest's monsters and fights them until the quest is done, then takes the talk route to the return NPC.</summary>
    void HuntRoute(TaskData task);

    /// <summary>Walks to the quest's grow points and gathers them until the quest is done, then takes the talk route to the return NPC.</summary>
    void GatherRoute(TaskData task);

    /// <summary>Walks to <paramref name="mapCode"/>; on arrival stops automatic questing and the cross-map walk, then runs <paramref name="then"/>.</summary>
    void MapRoute(int mapCode, Action? then);

    /// <summary>Walks to the world point (<paramref name="posX"/>, <paramref name="posY"/>) of <paramref name="mapCode"/>, then runs <paramref name="moveDone"/>.</summary>
    void PositionRoute(int mapCode, int posX, int posY, Action? moveDone);

    /// <summary>Stops automatic questing and the cross-map walk.</summary>
    void StopQuestWalk();
}

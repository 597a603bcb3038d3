namespace Quorin.Client;

/// <summary>The automatic walk to a map position, which chat position links and quests take.</summary>
public static partial class QNGlobal
{
    /// <summary>
    /// Walks the player to the world point (<paramref name="posX"/>, <paramref name="posY"/>) of
    /// <paramref name="mapCode"/>, then runs <paramref name="moveDone"/>; the route is the quest
    /// world's (<see cref="QuestWorld"/>), so it walks as soon as the routes exist.
    /// </summary>
    public static void QuestAutoFindPath(int mapCode, int posX, int posY, Action? moveDone = null) =>
        QuestWorld.PositionRoute(mapCode, posX, posY, moveDone);
}

namespace Quorin.Client.UI.Kit;

/// <summary>
/// What the go buttons of the action notice and the escort task need of the world: walking to an NPC
/// or a place and clicking the NPC there. The world code plugs its own in as <see cref="UIKitSeams.NpcNavigator"/>.
/// </summary>
public interface INpcNavigator
{
    /// <summary>Walks the player to the NPC with resource identifier <paramref name="npcResId"/> on map <paramref name="mapCode"/> and calls <paramref name="arrived"/> there.</summary>
    void WalkToNpc(int mapCode, int npcResId, Action arrived);

    /// <summary>
    /// Stops automatic questing and path walking, finds the nearest NPC with that resource identifier,
    /// makes it the target and clicks it; false when there is none.
    /// </summary>
    bool ClickNearestNpc(int npcResId);

    /// <summary>Walks the player to the world point (<paramref name="posX"/>, <paramref name="posY"/>) of map <paramref name="mapCode"/> and calls <paramref name="arrived"/> there.</summary>
    void WalkToPosition(int mapCode, int posX, int posY, Action arrived);

    /// <summary>
    /// Stops automatic questing and path walking, finds the NPC named exactly <paramref name="npcName"/>
    /// nearest to the player and clicks it; false when there is none.
    /// </summary>
    bool ClickNearestNpcByName(string npcName);
}

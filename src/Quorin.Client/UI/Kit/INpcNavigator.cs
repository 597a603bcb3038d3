namespace Quorin.Client.UI.Kit;

/// <summary>
/// What the action notice's go button needs of the world: walking to an NPC and clicking it. The world
/// code plugs its own in as <see cref="UIKitSeams.NpcNavigator"/>.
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
}

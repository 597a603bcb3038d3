using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>
/// Ending world objects through the registry, the debug markers the server asks for, and finding
/// objects by their template: every object of a resource identifier, and the NPC of a resource
/// identifier or of a name that is nearest to the player (registry order decides ties).
/// </summary>
public static partial class QNGlobal
{
    /// <summary>
    /// Ends <paramref name="obj"/>: a world object stops walking; with <paramref name="clearFromParent"/> it is then unregistered
    /// (<see cref="QNObjectsManager.RemoveObject"/>); then its own <see cref="IObject.Destroy"/> runs.
    /// Without the flag it stays registered, and the caller unregisters it. Nothing for null.
    /// </summary>
    public static void RemoveObject(IObject? obj, bool clearFromParent)
    {
        if (obj is null)
        {
            return;
        }

        if (obj is GSprite sprite)
        {
            sprite.StopMove(true);
        }

        if (clearFromParent)
        {
            QNObjectsManager.Instance?.RemoveObject(obj);
        }

        obj.Destroy();
    }

    /// <summary>
    /// Ends every registered object, then empties the registry. Each object ends on its own: one that
    /// fails is logged and the others still end.
    /// </summary>
    public static void RemoveAllObjects()
    {
        if (QNObjectsManager.Instance is not { } registry)
        {
            return;
        }

        foreach (var obj in registry.GetObjects())
        {
            try
            {
                obj?.Destroy();
            }
            catch (Exception exception)
            {
                QNDebug.LogException(exception);
            }
        }

        registry.Clear();
    }

    /// <summary>
    /// Draws a debug marker at the world point (<paramref name="posX"/>, <paramref name="posY"/>),
    /// <paramref name="size"/> units wide, that removes itself after <paramref name="lifeTime"/>
    /// seconds. Without the marker's template it is logged and nothing is drawn.
    /// </summary>
    public static void ShowDebugObjectAtPos(float posX, float posY, int size, float lifeTime)
    {
        if (Object2DFactory.MakeDebugObject() is not { } marker)
        {
            QNDebug.LogWarning("No debug marker template: the marker at ({0}, {1}) is not drawn.", posX, posY);
            return;
        }

        marker.Pos = new Vector2(posX, posY);
        marker.Size = size;
        marker.LifeTime = lifeTime;
    }

    /// <summary>Every registered object with a monster-like body of template <paramref name="resID"/>, of any kind, in registry order.</summary>
    public static List<GSprite> FindSpritesByResID(int resID) =>
        QNObjectsManager.Instance?.FindObjects<GSprite>(sprite => sprite.ComponentMonster?.StaticID == resID) ?? new List<GSprite>();

    /// <summary>The NPC of template <paramref name="npcResID"/> nearest to the player; none when there is no such NPC or no player object.</summary>
    public static GSprite? FindNearestNPCByResID(int npcResID) =>
        FindNearestNPC(sprite => sprite.ComponentMonster?.StaticID == npcResID);

    /// <summary>The NPC named exactly <paramref name="npcName"/> (case counts) nearest to the player; none when there is none or no player object.</summary>
    public static GSprite? FindNearestNPCByName(string? npcName) =>
        FindNearestNPC(sprite => sprite.ComponentMonster is not null && string.Equals(sprite.RoleName, npcName, StringComparison.Ordinal));

    /// <summary>
    /// Among the registered NPCs with a monster-like body that match, the one at the smallest
    /// straight-line distance from the player: a later candidate replaces the one found only when it
    /// is strictly nearer, so of equally near NPCs the one registered first wins.
    /// </summary>
    private static GSprite? FindNearestNPC(Predicate<GSprite> match)
    {
        if (Global.Data?.Leader is not { } leader || QNObjectsManager.Instance is not { } registry)
        {
            return null;
        }

        var from = leader.PositionInVector2;
        GSprite? nearest = null;
        var best = float.MaxValue;
        foreach (var candidate in registry.FindObjects<GSprite>(sprite => sprite.SpriteType == GSpriteTypes.NPC && match(sprite)))
        {
            var distance = Vector2.Distance(from, candidate.PositionInVector2);
            if (nearest is null || distance < best)
            {
                nearest = candidate;
                best = distance;
            }
        }

        return nearest;
    }
}

using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>Ending world objects through the registry.</summary>
public static partial class QNGlobal
{
    /// <summary>
    /// Ends <paramref name="obj"/>: with <paramref name="clearFromParent"/> it is first unregistered
    /// (<see cref="QNObjectsManager.RemoveObject"/>); then its own <see cref="IObject.Destroy"/> runs.
    /// Without the flag it stays registered, and the caller unregisters it. Nothing for null.
    /// </summary>
    public static void RemoveObject(IObject? obj, bool clearFromParent)
    {
        if (obj is null)
        {
            return;
        }

        // TODO with GSprite: a moving world object stops first, `if (obj is GSprite sprite) sprite.StopMove(true);`.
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
}

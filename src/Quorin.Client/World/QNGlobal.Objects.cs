using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>Ending world objects through the registry.</summary>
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
}

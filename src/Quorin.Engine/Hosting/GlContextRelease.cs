using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Deletes the GL contexts the framework queued for deletion. The queue is internal to the
/// framework (MonoGame.Framework.DesktopGL 3.8.6), so it is reached by reflection; when it cannot
/// be found the host only logs, and a second host in the same process may not be safe.
/// </summary>
internal static class GlContextRelease
{
    private static readonly MethodInfo? DisposeContexts =
        typeof(GraphicsDevice).GetMethod("DisposeContexts", BindingFlags.NonPublic | BindingFlags.Static, Type.EmptyTypes);

    public static void DeleteQueuedContexts()
    {
        if (DisposeContexts is null)
        {
            EngineLog.Warning("The framework's GL context queue was not found; the old context is left to the framework.");
            return;
        }

        try
        {
            DisposeContexts.Invoke(null, null);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"Queued GL contexts could not be deleted: {exception.Message}");
        }
    }
}

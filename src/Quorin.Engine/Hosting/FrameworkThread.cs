using System.Reflection;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The framework (MonoGame.Framework.DesktopGL 3.8.6) takes as its interface thread whichever thread
/// first touched it, and refuses graphics work elsewhere. A host makes the thread that creates it
/// the interface thread, so a process (a test run) can make hosts on more than one thread, one at a
/// time. The field is internal, so it is reached by reflection; when it is missing the host only logs.
/// </summary>
internal static class FrameworkThread
{
    private static readonly FieldInfo? MainThreadId =
        typeof(Microsoft.Xna.Framework.Game).Assembly
            .GetType("Microsoft.Xna.Framework.Threading")
            ?.GetField("_mainThreadId", BindingFlags.NonPublic | BindingFlags.Static);

    public static void AdoptCurrentThread()
    {
        if (MainThreadId is null)
        {
            EngineLog.Warning("The framework's interface thread could not be set; a host must be made on the first thread that used it.");
            return;
        }

        MainThreadId.SetValue(null, Environment.CurrentManagedThreadId);
    }
}

using System.Reflection;
using Microsoft.Xna.Framework;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The framework (MonoGame.Framework.DesktopGL 3.8.6) refuses graphics calls from any thread but its
/// UI thread, which it fixes once per process: the first thread that touches it. A host runs wholly on
/// the thread that made it, so that thread is made the UI thread when the host is made; a process can
/// then run one host after another on different threads (test runners do). The field is internal to
/// the framework and reached by reflection; when it cannot be found the host only logs.
/// </summary>
internal static class FrameworkThread
{
    private static readonly FieldInfo? MainThreadId =
        typeof(Game).Assembly.GetType("Microsoft.Xna.Framework.Threading")?.GetField("_mainThreadId", BindingFlags.NonPublic | BindingFlags.Static);

    public static void AdoptCurrentThread()
    {
        if (MainThreadId is null)
        {
            EngineLog.Warning("The framework's UI thread could not be set; a host made on another thread than the first may fail.");
            return;
        }

        MainThreadId.SetValue(null, Environment.CurrentManagedThreadId);
    }
}

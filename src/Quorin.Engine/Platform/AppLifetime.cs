using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Platform;

/// <summary>
/// Quitting the application. The host registers what quitting means (the window host ends its frame
/// loop and returns the exit code from Main); the game only asks. Without a registered host the
/// request is logged and remembered.
/// </summary>
public static class AppLifetime
{
    private static readonly object Gate = new();
    private static Action<int>? _quitHandler;

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>The exit code of the last quit request.</summary>
    public static int ExitCode { get; private set; }

    /// <summary>Registers what quitting means; null removes it.</summary>
    public static void SetQuitHandler(Action<int>? handler)
    {
        lock (Gate)
        {
            _quitHandler = handler;
        }
    }

    /// <summary>Asks the host to quit with <paramref name="exitCode"/>; never throws.</summary>
    public static void Quit(int exitCode = 0)
    {
        Action<int>? handler;
        lock (Gate)
        {
            QuitRequested = true;
            ExitCode = exitCode;
            handler = _quitHandler;
        }

        if (handler == null)
        {
            EngineLog.Warning($"Quit was asked for (exit code {exitCode.ToString(System.Globalization.CultureInfo.InvariantCulture)}), but no host has said how to quit.");
            return;
        }

        try
        {
            handler(exitCode);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Quitting failed.");
        }
    }

    /// <summary>Forgets the handler and any request; for tests.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            _quitHandler = null;
            QuitRequested = false;
            ExitCode = 0;
        }
    }
}

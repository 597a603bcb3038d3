using System.Runtime.InteropServices;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Keeps the screen saver off while the game runs, through the SDL library the framework ships
/// (SDL already inhibits it by default unless told otherwise; this makes it explicit and checkable).
/// </summary>
internal static class SdlScreenSaver
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void VoidFunction();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int BoolFunction();

    /// <summary>Turns the screen saver off; returns false (and logs) when SDL cannot be reached.</summary>
    public static bool Disable()
    {
        try
        {
            if (!SdlLibrary.TryGetFunction("SDL_DisableScreenSaver", out VoidFunction disable))
            {
                EngineLog.Warning("The screen saver cannot be turned off: SDL was not found.");
                return false;
            }

            disable();
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"The screen saver cannot be turned off: {exception.Message}");
            return false;
        }
    }

    /// <summary>SDL's own view: true when the screen saver may start, null when SDL cannot be reached.</summary>
    public static bool? IsEnabled()
    {
        try
        {
            return SdlLibrary.TryGetFunction("SDL_IsScreenSaverEnabled", out BoolFunction query) ? query() != 0 : null;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"The screen saver state cannot be read: {exception.Message}");
            return null;
        }
    }
}

using System.Runtime.InteropServices;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Hosting;

/// <summary>The window's smallest size, through SDL: the framework has no setting for it.</summary>
internal static class SdlWindowSize
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SizeFunction(IntPtr window, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SizeQuery(IntPtr window, out int width, out int height);

    /// <summary>Keeps the window at least <paramref name="width"/> × <paramref name="height"/>; false (logged) when SDL cannot be reached.</summary>
    public static bool SetMinimum(IntPtr window, int width, int height)
    {
        if (window == IntPtr.Zero || width <= 0 || height <= 0)
        {
            return false;
        }

        try
        {
            if (SdlLibrary.TryGetFunction("SDL_SetWindowMinimumSize", out SizeFunction set))
            {
                set(window, width, height);
                return true;
            }

            EngineLog.Warning("The window's smallest size cannot be set: SDL was not found.");
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"The window's smallest size cannot be set: {exception.Message}");
        }

        return false;
    }

    /// <summary>The smallest size SDL keeps the window at; null when SDL cannot be reached.</summary>
    public static (int Width, int Height)? Minimum(IntPtr window)
    {
        try
        {
            if (window != IntPtr.Zero && SdlLibrary.TryGetFunction("SDL_GetWindowMinimumSize", out SizeQuery get))
            {
                get(window, out var width, out var height);
                return (width, height);
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"The window's smallest size cannot be read: {exception.Message}");
        }

        return null;
    }
}

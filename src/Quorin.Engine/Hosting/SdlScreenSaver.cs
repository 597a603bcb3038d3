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
            if (!TryGetExport("SDL_DisableScreenSaver", out IntPtr disable))
            {
                EngineLog.Warning("The screen saver cannot be turned off: SDL was not found.");
                return false;
            }

            Marshal.GetDelegateForFunctionPointer<VoidFunction>(disable)();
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
            return TryGetExport("SDL_IsScreenSaverEnabled", out IntPtr query)
                ? Marshal.GetDelegateForFunctionPointer<BoolFunction>(query)() != 0
                : null;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"The screen saver state cannot be read: {exception.Message}");
            return null;
        }
    }

    private static bool TryGetExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        foreach (string candidate in LibraryCandidates())
        {
            if (NativeLibrary.TryLoad(candidate, out IntPtr handle) && NativeLibrary.TryGetExport(handle, name, out address))
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<string> LibraryCandidates()
    {
        string fileName = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        string os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        string architecture = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string runtimeFolder = os == "osx" ? "osx" : $"{os}-{architecture}";
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", runtimeFolder, "native", fileName);
        yield return Path.Combine(AppContext.BaseDirectory, fileName);
        yield return fileName;
    }
}

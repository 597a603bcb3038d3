/*
 * Tries each candidate path in turn until one both loads and exports the name, then wraps that
 * address in a delegate type the caller must match to the native signature.
 */
using System.Runtime.InteropServices;

namespace Quorin.Engine.Hosting;

/// <summary>Finds functions of the SDL library the framework ships, beside the executable or on the system.</summary>
internal static class SdlLibrary
{
    /// <summary>The function <paramref name="name"/> as a delegate; false when SDL or the function cannot be found.</summary>
    public static bool TryGetFunction<T>(string name, out T function)
        where T : Delegate
    {
        function = null!;
        if (!TryGetExport(name, out IntPtr address))
        {
            return false;
        }

        function = Marshal.GetDelegateForFunctionPointer<T>(address);
        return true;
    }

    public static bool TryGetExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        foreach (string candidate in LibraryCandidates())
        {
            // A library that loads but lacks the function does not end the search. The handle
            // stays open, since the address is valid only while the library is loaded.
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
        // An x64 Windows process gets win-x64, so the first path ends in
        // runtimes/win-x64/native/SDL2.dll; the macOS folder carries no architecture.
        string runtimeFolder = os == "osx" ? "osx" : $"{os}-{architecture}";
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", runtimeFolder, "native", fileName);
        yield return Path.Combine(AppContext.BaseDirectory, fileName);
        // A bare name leaves the search to the system's loader.
        yield return fileName;
    }
}

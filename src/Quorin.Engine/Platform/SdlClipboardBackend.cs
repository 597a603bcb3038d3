using System.Runtime.InteropServices;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Platform;

/// <summary>
/// The clipboard through the SDL2 library that MonoGame ships and loads for its window. SDL's
/// clipboard works only while SDL's video part runs, that is while the game window exists; it must
/// be used from the main thread.
/// </summary>
internal sealed class SdlClipboardBackend : IClipboardBackend
{
    private const uint InitVideo = 0x20;

    private readonly WasInitFn _wasInit;
    private readonly SetClipboardTextFn _setText;
    private readonly GetClipboardTextFn _getText;
    private readonly FreeFn _free;

    private SdlClipboardBackend(IntPtr library)
    {
        _wasInit = Export<WasInitFn>(library, "SDL_WasInit");
        _setText = Export<SetClipboardTextFn>(library, "SDL_SetClipboardText");
        _getText = Export<GetClipboardTextFn>(library, "SDL_GetClipboardText");
        _free = Export<FreeFn>(library, "SDL_free");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WasInitFn(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardTextFn(IntPtr utf8Text);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardTextFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeFn(IntPtr memory);

    public bool IsAvailable => (_wasInit(InitVideo) & InitVideo) != 0;

    /// <summary>The backend over the bundled SDL2, or null when the library cannot be loaded.</summary>
    public static SdlClipboardBackend? TryLoad()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var name in names)
        {
            // The same search as MonoGame's own loading: the app's native asset folders first.
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library))
            {
                try
                {
                    return new SdlClipboardBackend(library);
                }
                catch (EntryPointNotFoundException e)
                {
                    EngineLog.Exception(e, "The SDL library lacks the clipboard functions; the clipboard stays inside the game.");
                    return null;
                }
            }
        }

        return null;
    }

    public bool TrySetText(string text)
    {
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            return _setText(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    public string? TryGetText()
    {
        var text = _getText();
        if (text == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(text) ?? string.Empty;
        }
        finally
        {
            _free(text);
        }
    }

    private static T Export<T>(IntPtr library, string name)
        where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
}

using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Input;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Hears every mouse button press and release SDL reports, as it reports them, through an SDL event
/// watch. The framework only offers the buttons' state at the moment it is polled, which misses a
/// press and release that both fall between two polls (a touchpad tap, a quick click).
/// </summary>
internal sealed class SdlMouseButtonWatch : IDisposable
{
    // SDL_MOUSEBUTTONDOWN and SDL_MOUSEBUTTONUP, and where SDL_MouseButtonEvent keeps its fields.
    private const int MouseButtonDown = 0x401;
    private const int MouseButtonUp = 0x402;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly Action<InputEvent> _post;
    private readonly EventFilter _filter;
    private readonly IntPtr _filterAddress;
    private readonly WatchFunction _remove;
    private bool _failed;
    private bool _disposed;

    private SdlMouseButtonWatch(Action<InputEvent> post, WatchFunction add, WatchFunction remove)
    {
        _post = post;
        _remove = remove;
        // The delegate lives as long as the watch, so SDL never calls into a collected one.
        _filter = OnEvent;
        _filterAddress = Marshal.GetFunctionPointerForDelegate(_filter);
        add(_filterAddress, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFunction(IntPtr filter, IntPtr userData);

    /// <summary>Starts hearing the buttons; null (logged) when SDL cannot be reached, and only polled states are then seen.</summary>
    public static SdlMouseButtonWatch? Start(Action<InputEvent> post)
    {
        try
        {
            if (SdlLibrary.TryGetFunction("SDL_AddEventWatch", out WatchFunction add)
                && SdlLibrary.TryGetFunction("SDL_DelEventWatch", out WatchFunction remove))
            {
                return new SdlMouseButtonWatch(post, add, remove);
            }

            EngineLog.Warning("Mouse button events cannot be heard: SDL was not found; quick clicks may be missed.");
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"Mouse button events cannot be heard: {exception.Message}");
        }

        return null;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            _remove(_filterAddress, IntPtr.Zero);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"The mouse button watch cannot be removed: {exception.Message}");
        }
    }

    /// <summary>The button of an SDL button number: 1 left, 2 middle, 3 right; others are not followed.</summary>
    internal static MouseButton? ButtonOf(byte sdlButton) => sdlButton switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };

    // Called by SDL, possibly off the frame loop's thread; nothing may escape into native code.
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            int type = Marshal.ReadInt32(sdlEvent);
            if ((type == MouseButtonDown || type == MouseButtonUp) && ButtonOf(Marshal.ReadByte(sdlEvent, ButtonOffset)) is { } button)
            {
                var at = new Point(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
                _post(type == MouseButtonDown ? InputEvent.ButtonDown(button, at) : InputEvent.ButtonUp(button, at));
            }
        }
        catch (Exception exception)
        {
            if (!_failed)
            {
                _failed = true;
                EngineLog.Exception(exception, $"A mouse button event could not be read: {exception.Message}");
            }
        }

        return 1;
    }
}

using System.Runtime.InteropServices;
using Quorin.Engine.Hosting;
using Xunit;

namespace Quorin.Tests.Display;

/// <summary>
/// Puts mouse button and key events into SDL's queue as the window system would report them, so a
/// test drives the window host's real input path.
/// </summary>
internal static class SdlEvents
{
    // SDL_Event is a 56-byte union; these are the type numbers and offsets of its button and key forms.
    private const int EventSize = 64;
    private const int MouseButtonDown = 0x401;
    private const int MouseButtonUp = 0x402;
    private const int KeyDown = 0x300;
    private const int KeyUp = 0x301;
    private const int TextInput = 0x303;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushEvent(IntPtr sdlEvent);

    /// <summary>SDL's key codes of the keys tests press.</summary>
    public const int Return = 13;
    public const int Escape = 27;
    public const int Tab = 9;

    /// <summary>A press and a release of the left button at a window point, both before the next frame.</summary>
    public static void Click(int x, int y)
    {
        Button(down: true, x, y);
        Button(down: false, x, y);
    }

    /// <summary>A press and a release of a key, both before the next frame.</summary>
    public static void Tap(int keyCode)
    {
        Key(down: true, keyCode);
        Key(down: false, keyCode);
    }

    /// <summary>A key typed as a keyboard reports it: its press, the text it makes, its release.</summary>
    public static void Type(int keyCode, string text)
    {
        Key(down: true, keyCode);
        Push(sdlEvent =>
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            Marshal.Copy(bytes, 0, sdlEvent + 12, Math.Min(bytes.Length, 31));
            Marshal.WriteInt32(sdlEvent, 0, TextInput);
        });
        Key(down: false, keyCode);
    }

    public static void Button(bool down, int x, int y) => Push(sdlEvent =>
    {
        Marshal.WriteInt32(sdlEvent, 0, down ? MouseButtonDown : MouseButtonUp);
        Marshal.WriteByte(sdlEvent, 16, 1); // the left button
        Marshal.WriteByte(sdlEvent, 17, (byte)(down ? 1 : 0));
        Marshal.WriteByte(sdlEvent, 18, 1);
        Marshal.WriteInt32(sdlEvent, 20, x);
        Marshal.WriteInt32(sdlEvent, 24, y);
    });

    public static void Key(bool down, int keyCode) => Push(sdlEvent =>
    {
        Marshal.WriteInt32(sdlEvent, 0, down ? KeyDown : KeyUp);
        Marshal.WriteByte(sdlEvent, 12, (byte)(down ? 1 : 0));
        Marshal.WriteInt32(sdlEvent, 20, keyCode);
    });

    private static void Push(Action<IntPtr> fill)
    {
        Assert.True(SdlLibrary.TryGetFunction("SDL_PushEvent", out PushEvent push), "SDL is not reachable");
        var sdlEvent = Marshal.AllocHGlobal(EventSize);
        try
        {
            for (var i = 0; i < EventSize; i++)
            {
                Marshal.WriteByte(sdlEvent, i, 0);
            }

            fill(sdlEvent);
            Assert.Equal(1, push(sdlEvent));
        }
        finally
        {
            Marshal.FreeHGlobal(sdlEvent);
        }
    }
}

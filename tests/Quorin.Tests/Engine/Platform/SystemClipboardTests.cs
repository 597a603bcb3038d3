/*
 * Tests SystemClipboard, which passes text to a backend and keeps its own copy for when the
 * backend is missing, unavailable or refusing. Most tests drive it with FakeBackend, switching
 * availability midway to reveal that copy. The last one uses the real SDL library and carries a
 * Display trait so that it can be filtered out.
 */
using System.Runtime.InteropServices;
using Quorin.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Engine.Platform;

[Collection(StaticStateCollection.Name)]
public sealed class SystemClipboardTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Without_a_system_clipboard_the_text_stays_inside_the_game()
    {
        var clipboard = new SystemClipboard(backend: null);

        Assert.Equal(string.Empty, clipboard.GetText());
        clipboard.SetText("Đã sao chép: 0123456789");
        Assert.Equal("Đã sao chép: 0123456789", clipboard.GetText());
        // Null clears the text, and reading it back gives an empty string, not null.
        clipboard.SetText(null);
        Assert.Equal(string.Empty, clipboard.GetText());
        Assert.False(clipboard.UsesSystemClipboard);
    }

    [Fact]
    public void The_system_clipboard_is_used_while_it_is_there()
    {
        var backend = new FakeBackend { IsAvailable = true };
        var clipboard = new SystemClipboard(backend);

        clipboard.SetText("STK 0123");
        // Changing the fake directly acts as another program copying text, so the backend's text
        // must win over the game's own copy.
        backend.Text = "copied elsewhere";

        Assert.Equal("copied elsewhere", clipboard.GetText());
        backend.IsAvailable = false;
        // SetText had also kept its text locally, so that text returns once the backend is gone.
        Assert.Equal("STK 0123", clipboard.GetText());
    }

    [Fact]
    public void A_refusing_system_clipboard_keeps_the_text_and_says_so_once()
    {
        var backend = new FakeBackend { IsAvailable = true, Refuses = true };
        var clipboard = new SystemClipboard(backend);

        clipboard.SetText("one");
        clipboard.SetText("two");
        // Turning the backend off makes GetText answer from the local copy, which must hold the
        // latest text, "two".
        backend.IsAvailable = false;

        Assert.Equal("two", clipboard.GetText());
        // Two refusals leave one log line, so repeated copying does not flood the log.
        Assert.Single(_log.Lines);
    }

    [Fact]
    [Trait("Category", "Display")]
    public void Text_goes_through_the_bundled_sdl_clipboard()
    {
        var backend = SdlClipboardBackend.TryLoad();
        Assert.NotNull(backend);

        // SDL's clipboard needs its video part; the game window starts it, here the test does.
        Assert.True(NativeLibrary.TryLoad("libSDL2-2.0.so.0", typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var sdl));
        var init = Marshal.GetDelegateForFunctionPointer<SubSystemFn>(NativeLibrary.GetExport(sdl, "SDL_InitSubSystem"));
        var quit = Marshal.GetDelegateForFunctionPointer<QuitSubSystemFn>(NativeLibrary.GetExport(sdl, "SDL_QuitSubSystem"));
        const uint video = 0x20;
        Assert.Equal(0, init(video));
        try
        {
            var clipboard = new SystemClipboard(backend);
            Assert.True(clipboard.UsesSystemClipboard);

            clipboard.SetText("Ngân hàng: Vietcombank — số tài khoản 0123 456 789");

            // Reads from the backend itself, because the wrapper's own copy could hide text that
            // never reached SDL.
            Assert.Equal("Ngân hàng: Vietcombank — số tài khoản 0123 456 789", backend.TryGetText());
        }
        finally
        {
            // Balances the successful init even when an assertion fails, so the video part does
            // not stay running for later tests.
            quit(video);
        }
    }

    /// <summary>
    /// SDL exports C functions, so both delegates must state the cdecl convention to match where
    /// the two could differ.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SubSystemFn(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void QuitSubSystemFn(uint flags);

    private sealed class FakeBackend : IClipboardBackend
    {
        public bool IsAvailable { get; set; }

        public bool Refuses { get; init; }

        public string Text { get; set; } = string.Empty;

        /// <summary>
        /// Reports refusal by returning false and leaves Text unchanged, as opposed to throwing.
        /// </summary>
        public bool TrySetText(string text)
        {
            if (!Refuses)
            {
                Text = text;
            }

            return !Refuses;
        }

        public string? TryGetText() => Text;
    }
}

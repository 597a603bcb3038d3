/*
 * Opens a window narrower than the allowed minimum, then asks SDL to shrink it further, and checks
 * that the letterbox scale never falls below 0.75 at either reading.
 */
using System.Runtime.InteropServices;
using Quorin.Engine.Hosting;
using Xunit;

namespace Quorin.Tests.Engine.Hosting;

/// <summary>The window keeps a smallest size at which the interface text stays legible.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class WindowSizeDisplayTests
{
    /// <summary>
    /// SDL exports C functions, so the delegate has to state the cdecl convention.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetSize(IntPtr window, int width, int height);

    [Fact]
    public void A_window_asked_smaller_than_three_quarters_of_the_design_frame_stays_at_that_size()
    {
        (int Width, int Height)? minimum = null;
        var scales = new List<float>();
        var frame = 0;
        using var host = new GameHost(new GameHostOptions { WindowWidth = 800, WindowHeight = 700 });
        host.Updating += _ =>
        {
            // Counts updates: the resize is asked for in the third and its effect read in the
            // twelfth, leaving frames between for the window to react.
            switch (++frame)
            {
                case 3:
                    minimum = SdlWindowSize.Minimum(host.Window.Handle);
                    scales.Add(host.Letterbox.Scale);

                    // As a player dragging the window's corner inwards.
                    Assert.True(SdlLibrary.TryGetFunction("SDL_SetWindowSize", out SetSize resize));
                    resize(host.Window.Handle, 640, 400);
                    break;
                case 12:
                    scales.Add(host.Letterbox.Scale);
                    host.Quit();
                    break;
            }
        };

        Assert.Equal(0, host.RunUntilExit());
        Assert.All(scales, scale => Assert.True(scale >= 0.75f, $"scale {scale}"));
        // Three quarters of 1280 x 720, the size at which the scale is exactly 0.75.
        Assert.Equal((960, 540), minimum);
    }
}

using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.Engine.Hosting;

/// <summary>
/// Presses and releases that SDL reports between two frames, through the window host and the canvas
/// to the widgets: a quick click on a button, and a quick key tap, also when a busy machine runs
/// several updates before it draws again (the widgets read input as they draw).
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class InputPathDisplayTests : IDisposable
{
    public void Dispose() => InterfaceWindow.ResetStatics();

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_click_and_a_key_tap_whose_press_and_release_fall_inside_one_frame_reach_the_widgets_once(int undrawnUpdates)
    {
        var clicks = 0;
        var enters = 0;
        var frame = 0;
        var exitCode = InterfaceWindow.Run(
            new GameHostOptions(),
            (_, canvas) =>
            {
                var button = new Button { Left = 100, Top = 100, Width = 200, Height = 60, Content = new Label { Text = "Đồng ý" } };
                button.Click += (_, _) => clicks++;
                canvas.Add(CanvasLayers.Dynamic, button);
                canvas.Desktop.KeyDown += (_, e) => enters += e.Data == Keys.Enter ? 1 : 0;
            },
            beforeCanvas: host =>
            {
                frame++;
                if (frame is 10 or 30)
                {
                    // The window is the design size, so window and design points are the same.
                    if (frame == 10)
                    {
                        SdlEvents.Click(200, 130);
                    }
                    else
                    {
                        SdlEvents.Tap(SdlEvents.Return);
                    }
                }

                if (frame is > 10 and <= 20 or > 30 and <= 40 && (frame % 10) <= undrawnUpdates)
                {
                    host.SuppressDraw();
                }

                if (frame == 60)
                {
                    host.Quit();
                }
            });

        Assert.Equal(0, exitCode);
        Assert.Equal(1, clicks);
        Assert.Equal(1, enters);
    }
}

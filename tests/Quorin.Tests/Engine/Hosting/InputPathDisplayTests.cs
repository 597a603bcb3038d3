using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.Engine.Hosting;

/// <summary>
/// Presses and releases that SDL reports between two frames, through the window host and the canvas
/// to the widgets: a quick click on a button, and a quick key tap.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class InputPathDisplayTests : IDisposable
{
    public void Dispose() => InterfaceWindow.ResetStatics();

    [Fact]
    public void A_click_whose_press_and_release_fall_inside_one_frame_presses_the_button_once()
    {
        var clicks = 0;
        var enters = 0;
        Button? button = null;
        var frame = 0;
        var exitCode = InterfaceWindow.Run(
            new GameHostOptions(),
            (_, canvas) =>
            {
                button = new Button { Left = 100, Top = 100, Width = 200, Height = 60, Content = new Label { Text = "Đồng ý" } };
                button.Click += (_, _) => clicks++;
                canvas.Add(CanvasLayers.Dynamic, button);
                canvas.Desktop.KeyDown += (_, e) => enters += e.Data == Keys.Enter ? 1 : 0;
            },
            beforeCanvas: host =>
            {
                switch (++frame)
                {
                    case 10:
                        // The window is the design size, so window and design points are the same.
                        SdlEvents.Click(200, 130);
                        break;
                    case 20:
                        SdlEvents.Tap(SdlEvents.Return);
                        break;
                    case 40:
                        host.Quit();
                        break;
                }
            });

        Assert.Equal(0, exitCode);
        Assert.Equal(1, clicks);
        Assert.Equal(1, enters);
    }
}

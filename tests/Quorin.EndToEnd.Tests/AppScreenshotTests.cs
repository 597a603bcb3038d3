/*
 * Calls the app's entry point inside the test process and judges it by its exit code and by the
 * PNG it saves. Both screenshot tests put the picture and the app's data in a temporary folder
 * named with a new GUID, so no run sees another's files, and delete it in a finally block. The
 * last test covers only argument parsing and needs no folder.
 */
using StbImageSharp;
using Xunit;

namespace Quorin.EndToEnd.Tests;

[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public class AppScreenshotTests
{
    [Fact]
    public void The_app_renders_the_asked_frames_saves_a_png_and_exits_zero()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorin-app-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "shot.png");
        try
        {
            var exitCode = Quorin.App.Program.Main(["--screenshot", shot, "--frames", "5", "--data", Path.Combine(folder, "data")]);

            Assert.Equal(0, exitCode);
            var bytes = File.ReadAllBytes(shot);
            Assert.True(bytes.Length > 1000);
            // 0x89 is the first byte of the PNG signature.
            Assert.Equal(0x89, bytes[0]);
        }
        finally
        {
            // The folder is missing when the app fails before saving; an unguarded delete would
            // then throw and hide the real failure.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void Without_a_network_the_first_screen_carries_the_connection_error_box()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorin-app-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "no-network.png");
        try
        {
            var exitCode = Quorin.App.Program.Main(
                ["--screenshot", shot, "--frames", "10", "--data", Path.Combine(folder, "data"), "--param", "ForceNetworkReachable=false"]);

            Assert.Equal(0, exitCode);
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            // The box's gold title over its dark title bar, in the middle of the frame.
            var gold = 0;
            // These are fixed pixel positions, 160 by 30, so moving the box or changing the frame
            // size breaks the count.
            for (var y = 270; y < 300; y++)
            {
                for (var x = 560; x < 720; x++)
                {
                    // Four bytes per pixel, row after row: red is at this index, green and blue
                    // follow.
                    var at = ((y * image.Width) + x) * 4;
                    if (image.Data[at] > 200 && image.Data[at + 1] > 160 && image.Data[at + 2] < 140)
                    {
                        gold++;
                    }
                }
            }

            Assert.True(gold > 60, $"the title of the connection error box is drawn ({gold} gold pixels)");
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void A_malformed_command_line_exits_with_two() =>
        Assert.Equal(2, Quorin.App.Program.Main(["--frames", "zero"]));
}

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
            Assert.Equal(0x89, bytes[0]);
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

/*
 * Checks AppOptions.Parse through its two results: the options, and the error handed out beside
 * them. An accepted command line gives options and a null error, a refused one gives null and an
 * error.
 */
using Quorin.App;
using Xunit;

namespace Quorin.Tests.App;

public class AppOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        // The repeated --param adds entries instead of replacing them, and each splits at its
        // first equals sign, so "x=a=b" gives the key x and the value "a=b".
        var options = AppOptions.Parse(
            ["--screenshot", "shot.png", "--frames", "5", "--data", "d", "--content", "c", "--param", "serverip=10.0.0.1", "--param", "x=a=b"],
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("shot.png", options.ScreenshotFile);
        Assert.Equal(5, options.Frames);
        Assert.Equal("d", options.DataFolder);
        Assert.Equal("c", options.ContentFolder);
        Assert.Equal("10.0.0.1", options.Parameters["serverip"]);
        Assert.Equal("a=b", options.Parameters["x"]);
    }

    [Fact]
    public void A_screenshot_without_frames_renders_the_default_count()
    {
        var options = AppOptions.Parse(["--screenshot", "a.png"], out _);
        Assert.Equal(AppOptions.DefaultScreenshotFrames, options!.Frames);
    }

    /// <summary>
    /// The rows cover missing values, a frame count that is zero, negative or not a number, a
    /// parameter without an equals sign or without a key, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "x")]
    [InlineData("--screenshot")]
    [InlineData("--param", "novalue")]
    [InlineData("--param", "=v")]
    [InlineData("--bogus")]
    public void Malformed_command_lines_are_refused(params string[] args)
    {
        Assert.Null(AppOptions.Parse(args, out var error));
        Assert.NotNull(error);
    }
}

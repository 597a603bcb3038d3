/*
 * Checks which addresses WebPageOpener hands to the system's browser launcher. The opener is given
 * a launch delegate, so the tests record the ProcessStartInfo in a list or throw, and no process
 * starts. Accepted addresses must be absolute http or https and reach the launcher as a single
 * argument; the rest return false and leave one warning.
 */
using System.ComponentModel;
using System.Diagnostics;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Engine.Platform;

[Collection(StaticStateCollection.Name)]
public sealed class WebPageOpenerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly List<ProcessStartInfo> _launched = [];

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://pay.example.vn/qr?amount=50000&note=n%E1%BA%A1p", "https://pay.example.vn/qr?amount=50000&note=n%E1%BA%A1p")]
    [InlineData("HTTPS://Example.COM/Store", "https://example.com/Store")]
    [InlineData("https://example.com/a;b$(id)`x`", "https://example.com/a;b$(id)%60x%60")]
    public void Http_and_https_addresses_open_as_one_argument(string address, string argument)
    {
        var opener = new WebPageOpener(_launched.Add);

        Assert.True(opener.Open(address));

        var info = Assert.Single(_launched);
        Assert.False(info.UseShellExecute);
        // The launcher's name is pinned on Linux alone; elsewhere the value is compared with
        // itself, so any name passes.
        Assert.Equal(OperatingSystem.IsLinux() ? "xdg-open" : info.FileName, info.FileName);
        // The argument is the normalised address: scheme and host become lower case, the path
        // keeps its case, and a backtick becomes %60. Being one list item, characters such as ;
        // and $( are not split or read by a shell.
        Assert.Equal([argument], info.ArgumentList);
        Assert.Equal(string.Empty, info.Arguments);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:gm@example.com")]
    [InlineData("/store/page")]
    [InlineData("example.com")]
    [InlineData("http://")]
    [InlineData("https:///path-only")]
    [InlineData("http:example.com")]
    [InlineData(" http://example.com")]
    [InlineData("http://example.com/a b")]
    [InlineData("http://example.com/\" --new-window file:///etc")]
    [InlineData("http://example.com/\n--help")]
    [InlineData("http:\\\\example.com\\")]
    public void Anything_else_is_refused_and_logged(string? address)
    {
        var opener = new WebPageOpener(_launched.Add);

        Assert.False(opener.Open(address));

        Assert.Empty(_launched);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(EngineLogLevel.Warning, line.Level);
        if (!string.IsNullOrEmpty(address))
        {
            // The log must not repeat the refused text. Null and empty are left out because every
            // string contains the empty string.
            Assert.DoesNotContain(address, line.Message);
        }
    }

    [Fact]
    public void A_missing_browser_is_logged_not_thrown()
    {
        // Process.Start throws Win32Exception when the program cannot be found, so the delegate
        // imitates a machine without a launcher.
        var opener = new WebPageOpener(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.com"));
        Assert.Contains(_log.Lines, line => line.Level == EngineLogLevel.Exception);
    }
}

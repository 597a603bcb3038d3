/*
 * Checks that a quit request is recorded in AppLifetime and passed to the registered handler, and
 * that a missing or throwing handler ends in a log line. AppLifetime and the log sink are static,
 * so the class joins the static-state collection and resets both around each test.
 */
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Engine.Platform;

[Collection(StaticStateCollection.Name)]
public sealed class AppLifetimeTests : IDisposable
{
    private readonly LogCapture _log = new();

    public AppLifetimeTests() => AppLifetime.Reset();

    public void Dispose()
    {
        AppLifetime.Reset();
        _log.Dispose();
    }

    [Fact]
    public void Quitting_calls_what_the_host_registered_with_the_exit_code()
    {
        var codes = new List<int>();
        AppLifetime.SetQuitHandler(codes.Add);

        AppLifetime.Quit(3);

        Assert.Equal([3], codes);
        Assert.True(AppLifetime.QuitRequested);
        Assert.Equal(3, AppLifetime.ExitCode);
    }

    [Fact]
    public void Without_a_host_the_request_is_logged_and_kept()
    {
        // Relies on Reset having cleared any handler from an earlier test; otherwise no warning
        // would be logged.
        AppLifetime.Quit(1);

        Assert.True(AppLifetime.QuitRequested);
        Assert.Equal(1, AppLifetime.ExitCode);
        Assert.Single(_log.Lines, line => line.Level == EngineLogLevel.Warning);
    }

    [Fact]
    public void A_failing_host_does_not_throw_into_the_game()
    {
        AppLifetime.SetQuitHandler(_ => throw new InvalidOperationException("window already gone"));

        AppLifetime.Quit();

        // Reaching this assertion already proves that the handler's exception stayed inside Quit.
        Assert.Single(_log.Lines, line => line.Level == EngineLogLevel.Exception);
    }
}

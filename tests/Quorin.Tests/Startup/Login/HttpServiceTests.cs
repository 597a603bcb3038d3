/*
 * Exercises the shared HTTP load service on a headless host against a local recording web server.
 * Loads are queued with callbacks, frames are stepped by hand, and the tests then compare the
 * callbacks, the requests the server saw, the service's download list and the debug log. The
 * host's time moves only with the steps, while the server answers in real time, so waits for a
 * reply keep stepping until a condition holds. The service instance and the debug hook are static,
 * so set-up and disposal both reset them.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Xunit;

namespace Quorin.Tests.Startup.Login;

[Collection(StaticStateCollection.Name)]
public sealed class HttpServiceTests : IAsyncLifetime
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();
    private RecordingWebServer server = null!;

    public async Task InitializeAsync()
    {
        server = await RecordingWebServer.StartAsync();
        // Dropping the previous instance makes the first use of Instance in a test start afresh
        // instead of reusing one tied to an earlier host.
        HttpService.sInstance = null;
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
    }

    public async Task DisposeAsync()
    {
        // The event is static, so a handler left on it would keep this test object alive and go on
        // recording lines from later tests.
        QNDebug.LineWritten -= Record;
        QNDebug.EnableDebug = false;
        HttpService.sInstance = null;
        await server.DisposeAsync();
    }

    [Fact]
    public void Loads_of_one_address_make_one_request_and_every_callback_runs_in_call_order_with_its_parameter()
    {
        var calls = new List<(string Who, string? Text, object? Parameter)>();
        var service = HttpService.Instance;
        // The reply is held until all three loads are made, so the third one joins the first.
        var url = server.BaseUrl + "/held/voice/7";
        service.Load(url, (load, p) => calls.Add(("first", load?.Text, p)), "p1", 10f);
        service.Load(url, (load, p) => calls.Add(("second", load?.Text, p)), _ => { }, "p2", 10f);
        // This frame comes between the second and third loads, so the third is made after the
        // service has had a frame to start the request.
        host.Step();
        service.Load(url, (load, p) => calls.Add(("third", load?.Text, p)), "p3", 10f);
        server.ReleaseHeld();

        host.StepUntil(() => calls.Count == 3, "the three callbacks");

        Assert.Equal(
            [("first", "reply /held/voice/7", "p1"), ("second", "reply /held/voice/7", "p2"), ("third", "reply /held/voice/7", "p3")],
            calls);
        Assert.Single(server.Requests);
        Assert.Empty(service.DownloadList);
        Assert.Same(service, HttpService.Instance);
        Assert.Equal(HttpService.ObjectName, service.Name);
        Assert.True(service.SceneObject.SurvivesSceneChange);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_next_one_still_runs()
    {
        var calls = new List<object?>();
        var service = HttpService.Instance;
        var url = server.BaseUrl + "/a";
        // The first callback throws before anything is added to the list, so a count of one can
        // only come from the second.
        service.Load(url, (_, _) => throw new InvalidOperationException("broken caller"), "p1", 10f);
        service.Load(url, (_, p) => calls.Add(p), "p2", 10f);

        host.StepUntil(() => calls.Count == 1, "the second callback");

        Assert.Equal(["p2"], calls);
        Assert.Contains(log, line => line.Contains("broken caller"));
    }

    [Fact]
    public void Past_its_time_out_every_callback_gets_no_load_and_the_address()
    {
        var calls = new List<(HttpLoad? Load, object? Parameter)>();
        var service = HttpService.Instance;
        var url = server.BaseUrl + "/stall";
        service.Load(url, (load, p) => calls.Add((load, p)), "p1", 1f);
        service.Load(url, (load, p) => calls.Add((load, p)), (byte[])[1], "p2", 1f);
        host.Step(0.25);
        // This waits in real time without stepping, so the request reaches the server while the
        // host's clock stands still.
        Assert.True(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, FrameStepper.WaitLimit), "the request never arrived");

        // With the earlier frame this makes five of 0.25 s, or 1.25 s, and no callback has run
        // yet; the sixth frame, at 1.5 s, ends both loads with their 1 s limit.
        host.StepFrames(4, 0.25);
        Assert.Empty(calls);
        host.Step(0.25);

        // On a time-out the second argument is the address, not the caller's own "p1" or "p2".
        Assert.Equal([(null, url), (null, url)], calls);
        Assert.Empty(service.DownloadList);
        Assert.Contains(log, line => line == "[Http Service]" + url + ", TIMEOUT");
        // The server notices the dropped connection on its own threads, so the count may rise only
        // some frames later.
        host.StepUntil(() => server.AbortedStalls == 1, "the server to see the request dropped");
    }

    [Fact]
    public void A_progress_callback_is_told_while_the_load_runs()
    {
        var progress = 0;
        var service = HttpService.Instance;
        service.Load(server.BaseUrl + "/stall/progress", null, _ => progress++, null, 30f);
        host.StepFrames(4);

        // Four frames bring three progress calls, and the load is still listed because it has not
        // ended.
        Assert.Equal(3, progress);
        Assert.Single(service.DownloadList);
    }

    [Fact]
    public void An_empty_address_is_refused_with_its_log_line()
    {
        HttpService.Instance.Load(string.Empty, (_, _) => { }, 10f);
        // The frames give a wrongly queued load the chance to send its request before the server's
        // list is checked.
        host.StepFrames(3);

        Assert.Contains(HttpService.UrlIsNullText, log);
        Assert.Empty(HttpService.Instance.DownloadList);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_failed_load_is_logged_with_the_service_name_and_the_address_before_the_callbacks()
    {
        HttpLoad? received = null;
        string? errorAtCall = null;
        HttpService.Instance.Load("http://127.0.0.1:1/none", (load, _) =>
        {
            received = load;
            errorAtCall = load?.Error;
        }, null, 10f);

        // A null load would leave this waiting until it fails, so a failed load must arrive as an
        // object carrying its error, unlike a timed-out one.
        host.StepUntil(() => received is not null, "the failure");

        Assert.NotNull(errorAtCall);
        Assert.Contains(log, line => line.StartsWith(HttpService.ObjectName + " : ", StringComparison.Ordinal) && line.EndsWith(" , http://127.0.0.1:1/none", StringComparison.Ordinal));
    }

    private void Record(QNDebugLevel level, string line) => log.Add(line);
}

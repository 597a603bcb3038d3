/*
 * Checks how SimpleHttpTask builds addresses, sends GET and POST requests and reports each outcome
 * through its callback. The requests go to a recording web server, while the frames of a headless
 * host move the task along, so a test must step the host before a reply can arrive. Debug lines
 * are gathered in a list for the test that expects an error message.
 */
using System.Text;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Xunit;

namespace Quorin.Tests.Startup.Login;

[Collection(StaticStateCollection.Name)]
public sealed class SimpleHttpTaskTests : IAsyncLifetime
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();
    private RecordingWebServer server = null!;

    public async Task InitializeAsync()
    {
        server = await RecordingWebServer.StartAsync();
        // The debug switch and its event are static; DisposeAsync undoes both, or the lines of
        // later tests would still land in this instance's list.
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
    }

    public async Task DisposeAsync()
    {
        QNDebug.LineWritten -= Record;
        QNDebug.EnableDebug = false;
        await server.DisposeAsync();
    }

    /// <summary>
    /// The array holds names and values by turns. An empty one still leaves the question mark, and
    /// in the third row the value x&amp;y=z becomes x%26y%3Dz, so it cannot open a second pair; ü
    /// is escaped as its UTF-8 bytes C3 BC.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "1", "b", "2" }, "http://h/p?a=1&b=2")]
    [InlineData(new string[0], "http://h/p?")]
    [InlineData(new[] { "name", "x&y=z", "k k", "v/ü" }, "http://h/p?name=x%26y%3Dz&k%20k=v%2F%C3%BC")]
    [InlineData(new[] { "t", "-._~09AZaz" }, "http://h/p?t=-._~09AZaz")]
    public void A_get_address_holds_the_pairs_in_order_and_a_value_cannot_add_pairs(string[] pairs, string expected)
    {
        var data = pairs.Chunk(2).Select(p => new KeyValuePair<string, string>(p[0], p[1]));
        Assert.Equal(expected, SimpleHttpTask.BuildGetAddress("http://h/p", data));
    }

    [Fact]
    public void A_get_hands_the_finished_request_to_the_callback_then_releases_it_and_its_object()
    {
        HttpLoad? received = null;
        string? text = null;
        SimpleHttpTask.HttpGet(server.BaseUrl + "/voice", [new("a", "1"), new("b", "2")], null, request =>
        {
            received = request;
            // The text has to be taken inside the callback, because the request's data is released
            // afterwards.
            text = request?.Text;
        }, 10f);
        // The task's object is in the scene as soon as HttpGet returns, before any frame has run,
        // hence the current time of 0.
        var task = host.Scene.Find(SimpleHttpTask.ObjectName)!.GetComponent<SimpleHttpTask>()!;
        Assert.Equal(0f, task.currentTime);
        Assert.True(task.SceneObject.SurvivesSceneChange);

        host.StepUntil(() => received is not null, "the reply");
        // One more frame, so that the release and the destruction after the callback have taken
        // place.
        host.Step();

        Assert.Equal("reply /voice", text);
        Assert.Null(received!.Data);
        Assert.True(task.IsDestroyed);
        // A current time of -1 marks a task that has ended, here by a reply and further down by
        // the time-out.
        Assert.Equal(-1f, task.currentTime);
        var request = Assert.Single(server.Requests);
        Assert.Equal("GET", request.Method);
        Assert.Equal("/voice?a=1&b=2", request.PathAndQuery);
    }

    [Fact]
    public void A_post_with_form_and_bytes_sends_the_bytes()
    {
        HttpLoad? received = null;
        // When both are given the bytes win: the form's UserName appears nowhere in the body
        // received.
        SimpleHttpTask.HttpPost(server.BaseUrl + "/verify", [new("UserName", "x")], [1, 2, 3], request => received = request, 10f);

        host.StepUntil(() => received is not null, "the reply");

        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("application/octet-stream", request.ContentType);
        Assert.Equal(new byte[] { 1, 2, 3 }, request.Body);
    }

    [Fact]
    public void A_post_with_form_alone_posts_its_fields_in_order()
    {
        HttpLoad? received = null;
        SimpleHttpTask.HttpPost(server.BaseUrl + "/form", [new("UserName", "an"), new("Password", "p&q")], null, request => received = request, 10f);

        host.StepUntil(() => received is not null, "the reply");

        var request = Assert.Single(server.Requests);
        // Only the start is compared, which leaves room for a charset after the media type.
        Assert.StartsWith("application/x-www-form-urlencoded", request.ContentType);
        Assert.Equal("UserName=an&Password=p%26q", Encoding.ASCII.GetString(request.Body));
    }

    [Fact]
    public void A_post_with_neither_form_nor_bytes_is_refused_before_any_request()
    {
        var calls = new List<HttpLoad?>();
        SimpleHttpTask.HttpPost(server.BaseUrl + "/nothing", null, null, calls.Add, 10f);
        host.StepFrames(3);

        // Exactly one call, with null: the caller hears of the refusal just as it hears of a
        // time-out.
        Assert.Equal([null], calls);
        Assert.Null(host.Scene.Find(SimpleHttpTask.ObjectName));
        Assert.Empty(server.Requests);
        Assert.Contains(log, line => line.Contains("POST needs form data or bytes"));
    }

    [Fact]
    public void At_the_time_out_the_request_is_given_up_and_the_callback_gets_none()
    {
        var calls = new List<HttpLoad?>();
        SimpleHttpTask.HttpPost(server.BaseUrl + "/stall", null, [9], calls.Add, 2f);
        var task = host.Scene.Find(SimpleHttpTask.ObjectName)!.GetComponent<SimpleHttpTask>()!;
        // Waits in real time without stepping the host, so none of the 2 seconds is used up while
        // the request travels.
        Assert.True(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, FrameStepper.WaitLimit), "the request never arrived");
        Assert.Empty(calls);

        // Frames of a quarter second: the time-out strikes on the frame where 2 s have passed.
        for (int i = 0; i < 7; i++)
        {
            // Seven frames make 1.75 s, just short of the limit; the eighth, after the loop, makes
            // 2.0 s.
            host.Step(0.25);
        }

        Assert.Empty(calls);
        host.Step(0.25);

        Assert.Equal([null], calls);
        Assert.True(task.IsDestroyed);
        Assert.Equal(-1f, task.currentTime);
        // The server notices the dropped connection on its own time, so this is awaited; the five
        // frames after it give a second callback the chance to show itself.
        host.StepUntil(() => server.AbortedStalls == 1, "the server to see the request dropped");
        host.StepFrames(5);
        Assert.Single(calls);
    }

    [Fact]
    public void A_refused_address_ends_as_an_error_without_a_request()
    {
        HttpLoad? received = null;
        SimpleHttpTask.HttpGet("file:///etc/passwd", null, null, request => received = request, 10f);

        host.StepUntil(() => received is not null, "the refusal");

        // A refused address yields a request object that carries an error, unlike the null given
        // at a time-out.
        Assert.NotNull(received!.Error);
        Assert.Empty(server.Requests);
    }

    private void Record(QNDebugLevel level, string line) => log.Add(line);
}

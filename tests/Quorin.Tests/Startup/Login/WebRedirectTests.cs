/*
 * Two recording servers stand for the server a login form is meant for and for a stranger. The
 * rule itself is tested as a plain function of the two addresses, the presence of a body and the
 * redirects already followed. The other tests send real requests to the first server's redirect
 * address, which answers with the wanted status and target, and then look at which server received
 * what.
 */
using System.Diagnostics;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Login;

/// <summary>Which redirects the web requests follow: the rule, and a login form against two loopback servers.</summary>
public sealed class WebRedirectTests : IAsyncLifetime
{
    private RecordingWebServer login = null!;
    private RecordingWebServer other = null!;

    public async Task InitializeAsync()
    {
        login = await RecordingWebServer.StartAsync();
        other = await RecordingWebServer.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await login.DisposeAsync();
        await other.DisposeAsync();
    }

    /// <summary>
    /// A null refusal means that the redirect is followed. Two earlier hops are accepted and three
    /// are not, so at most three are followed. The ws row with another port and a body reports the
    /// scheme, so the scheme is judged before the origin. An origin is scheme, host and port;
    /// A.TEST equals a.test because Uri lowers the host's case.
    /// </summary>
    [Theory]
    [InlineData("http://a.test/x", "http://a.test/y", false, 0, null)]
    [InlineData("http://a.test/x", "https://b.test/y", false, 2, null)]
    [InlineData("http://a.test/x", "http://a.test/y", true, 0, null)]
    [InlineData("http://a.test/x", "http://a.test/y", false, 3, "more than 3 redirects")]
    [InlineData("http://a.test/x", "ws://a.test:81/y", true, 0, "not an http or https address")]
    [InlineData("http://a.test/x", "ws://a.test/y", false, 0, "not an http or https address")]
    [InlineData("http://a.test/x", "file:///etc/passwd", false, 0, "not an http or https address")]
    [InlineData("http://a.test/x", "ftp://a.test/y", false, 0, "not an http or https address")]
    [InlineData("https://a.test/x", "http://a.test/y", false, 0, "from https to http")]
    [InlineData("http://a.test/x", "http://a.test:81/y", true, 0, "a request with a body is not sent to another server")]
    [InlineData("http://a.test/x", "https://a.test/y", true, 0, "a request with a body is not sent to another server")]
    [InlineData("http://a.test/x", "http://b.test/x", true, 0, "a request with a body is not sent to another server")]
    [InlineData("http://a.test/x", "http://A.TEST/y", true, 0, null)]
    public void A_redirect_is_followed_only_to_http_or_https_a_few_times_and_a_body_only_within_its_origin(
        string from, string to, bool carriesBody, int hopsSoFar, string? refusal)
    {
        Assert.Equal(refusal, SafeRedirectHandler.Refusal(new Uri(from), new Uri(to), carriesBody, hopsSoFar));
    }

    [Theory]
    [InlineData("ws", 307)]
    [InlineData("http", 307)]
    [InlineData("http", 308)]
    public void A_login_form_redirected_to_another_server_is_not_sent_there(string scheme, int status)
    {
        // Keeps the other server's host and port but swaps the scheme, so both the scheme rule and
        // the origin rule are met by a real request.
        var target = $"{scheme}://{new Uri(other.BaseUrl).Authority}/login";
        // Statuses 307 and 308 ask the client to repeat the method and the body, so following them
        // would hand the password to the other server.
        var load = HttpLoad.PostForm(RedirectAddress(status, target), [new("UserName", "an"), new("Password", "bí mật")]);

        WaitFor(load);

        // A refused redirect ends the load with the redirect's own status and an error, not with a
        // made-up code.
        Assert.Equal(status, load.ResponseCode);
        Assert.NotNull(load.Error);
        Assert.Single(login.Requests);
        Assert.Empty(other.Requests);
    }

    [Fact]
    public void A_login_form_redirected_within_its_server_is_sent_again_with_its_fields()
    {
        var load = HttpLoad.PostForm(RedirectAddress(307, login.BaseUrl + "/login"), [new("UserName", "an")]);

        WaitFor(load);

        Assert.Null(load.Error);
        Assert.Equal("reply /login", load.Text);
        // The first recorded request is the one that was redirected; the last is the repeat, which
        // must still be a POST with its form.
        var resent = login.Requests.Last();
        Assert.Equal(("POST", "/login", "UserName=an"), (resent.Method, resent.PathAndQuery, System.Text.Encoding.UTF8.GetString(resent.Body)));
    }

    [Fact]
    public async Task A_web_reply_follows_a_redirect_to_another_http_server()
    {
        using var web = new ContentWeb();

        // A GET carries no body, so the rule about origins does not hold it back from the other
        // server.
        var reply = await web.GetAsync(RedirectAddress(302, other.BaseUrl + "/Version.xml"));

        Assert.Null(reply.Error);
        Assert.Equal("reply /Version.xml", System.Text.Encoding.UTF8.GetString(reply.Body!));
    }

    /// <summary>
    /// The target is escaped as a whole, so that its own colons, slashes and any &amp; stay inside
    /// the one query value.
    /// </summary>
    private string RedirectAddress(int status, string target) =>
        $"{login.BaseUrl}/redirect?status={status}&to={Uri.EscapeDataString(target)}";

    /// <summary>
    /// No host is stepped here, so the load must finish by itself; the 20 s limit turns a hang into
    /// a failed test.
    /// </summary>
    private static void WaitFor(HttpLoad load)
    {
        var clock = Stopwatch.StartNew();
        while (!load.IsDone)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the load did not end");
            Thread.Sleep(5);
        }
    }
}

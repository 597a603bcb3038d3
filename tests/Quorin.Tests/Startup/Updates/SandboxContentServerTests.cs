/*
 * Checks the sandbox content server with a plain HttpClient, so that the download tests can rely
 * on its faults. The fixture starts the server and puts one 9000-byte file, a.zip, on it before
 * each test. A fault is requested in two ways: a header sent through Get affects that request,
 * while a rule in _content.Faults matches by file name and can be limited to a number of uses. The
 * tests then compare status, length and bytes with the stored file.
 */
using System.Net;
using System.Text;
using Quorin.Client.Startup;
using Quorin.Sandbox.Content;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

/// <summary>The sandbox content server seen through a bare HTTP client, faults asked for by header or by rule.</summary>
public sealed class SandboxContentServerTests : IAsyncLifetime
{
    private readonly HttpClient _http = new();
    private ContentServerFixture _content = null!;
    private byte[] _file = null!;

    public async Task InitializeAsync()
    {
        _content = await ContentServerFixture.StartAsync();
        _file = ContentServerFixture.Bytes(9000);
        _content.AddServerFile(1, "a.zip", _file);
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _content.DisposeAsync();
    }

    [Fact]
    public async Task Files_are_served_with_their_length_from_the_home_and_the_world_server()
    {
        // Both addresses lead to the same stored file.
        foreach (var path in new[] { "android/Zip/a.zip", "world/android/Zip/a.zip" })
        {
            using var reply = await _http.GetAsync(_content.Server.BaseUrl + path);
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            Assert.Equal(_file.Length, reply.Content.Headers.ContentLength);
            Assert.Equal(_file, await reply.Content.ReadAsByteArrayAsync());
        }

        // The log keeps request order and the full path, so the "world" prefix tells the two
        // servers apart.
        Assert.Equal(new[] { "/android/Zip/a.zip", "/world/android/Zip/a.zip" }, _content.Server.Content.Requests);
    }

    [Theory]
    [InlineData("404", HttpStatusCode.NotFound)]
    [InlineData("500", HttpStatusCode.InternalServerError)]
    public async Task A_header_asks_for_an_error_status(string fault, HttpStatusCode expected)
    {
        using var reply = await Get("android/Zip/a.zip", fault);

        Assert.Equal(expected, reply.StatusCode);
    }

    [Fact]
    public async Task A_truncated_reply_is_half_the_file_announced_as_whole()
    {
        using var reply = await Get("android/Zip/a.zip", "truncate");

        // The first half of the 9000 bytes. The read ends without an error, so the missing half
        // shows only when the length is compared.
        Assert.Equal(_file[..4500], await reply.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_corrupt_reply_has_the_files_length_and_other_bytes()
    {
        using var reply = await Get("android/Zip/a.zip", "corrupt");
        var body = await reply.Content.ReadAsByteArrayAsync();

        // The length is unchanged, so a length check alone would accept this body; the MD5 reveals
        // the damage.
        Assert.Equal(_file.Length, body.Length);
        Assert.NotEqual(ContentChecksum.MD5Hex(_file), ContentChecksum.MD5Hex(body));
    }

    [Fact]
    public async Task A_rule_gives_a_number_of_500s_before_success()
    {
        // The first two requests use up the rule, and the third gets the file.
        _content.Faults.Add("a.zip", SandboxFaultKind.ServerError, times: 2);

        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 3; i++)
        {
            using var reply = await _http.GetAsync(_content.Server.BaseUrl + "android/Zip/a.zip");
            statuses.Add(reply.StatusCode);
        }

        Assert.Equal(new[] { HttpStatusCode.InternalServerError, HttpStatusCode.InternalServerError, HttpStatusCode.OK }, statuses);
    }

    [Fact]
    public async Task A_stalled_reply_sends_part_of_the_body_and_then_nothing()
    {
        // For this fault the value is the number of body bytes sent before the reply goes quiet.
        _content.Faults.Add("a.zip", SandboxFaultKind.Stall, value: 1000);
        // Returns once the headers are in. The default waits for the whole body, which a stalled
        // reply doesn't deliver.
        using var reply = await _http.GetAsync(_content.Server.BaseUrl + "android/Zip/a.zip", HttpCompletionOption.ResponseHeadersRead);
        await using var body = await reply.Content.ReadAsStreamAsync();
        var buffer = new byte[9000];
        int got = 0;
        // One read may return fewer bytes than were sent, so reading goes on until the 1000 have
        // arrived.
        while (got < 1000)
        {
            got += await body.ReadAsync(buffer.AsMemory(got));
        }

        using var wait = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));
        // With throwOnEndOfStream false, a closed connection would return 0 instead of throwing.
        // The cancellation after 200 ms therefore proves that the reply is still open but silent.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(async () => await body.ReadAtLeastAsync(buffer.AsMemory(got), 1, throwOnEndOfStream: false, wait.Token));
        Assert.Equal(1000, got);
    }

    [Fact]
    public async Task Documents_carry_the_servers_own_address_and_a_wrong_MD5_where_asked()
    {
        // Two entries with the same MD5, of which only b.zip gets the fault, to show that the rule
        // changes its own entry and leaves the other alone.
        File.WriteAllText(
            Path.Combine(_content.ServerDeviceFolder, "UpdateList.xml"),
            "<UpdateList><File ID=\"1\" FileSize=\"9000\" Name=\"a.zip\" IsEncryption=\"False\" MD5=\"right\" />"
            + "<File ID=\"2\" FileSize=\"1\" Name=\"b.zip\" IsEncryption=\"False\" MD5=\"right\" /></UpdateList>");
        // The server replaces {{BaseUrl}} with its own address when it serves the document.
        File.WriteAllText(Path.Combine(_content.ServerDeviceFolder, "Version.xml"), "<Config URL=\"{{BaseUrl}}\" />");
        _content.Faults.Add("b.zip", SandboxFaultKind.WrongMD5);

        var list = UpdateFiles.Parse(await _http.GetByteArrayAsync(_content.Server.BaseUrl + "android/UpdateList.xml"));
        var version = await _http.GetStringAsync(_content.Server.BaseUrl + "android/Version.xml");

        Assert.Equal(new[] { "right", new string('0', 32) }, list.Files.Select(f => f.MD5));
        Assert.Equal($"<Config URL=\"{_content.Server.BaseUrl}\" />", version);
        // b.zip is listed but was not stored. The fault acts on the list alone, so asking for the
        // file gives an ordinary 404.
        using var file = await _http.GetAsync(_content.Server.BaseUrl + "android/Zip/b.zip");
        Assert.Equal(HttpStatusCode.NotFound, file.StatusCode);
    }

    [Fact]
    public async Task The_country_lookup_answers_its_code_or_the_one_a_header_asks_for()
    {
        Assert.Equal("VN", await _http.GetStringAsync(_content.Server.BaseUrl + "ip/country"));

        // Without the header the lookup above answered VN; the header changes the answer for this
        // request.
        using var request = new HttpRequestMessage(HttpMethod.Get, _content.Server.BaseUrl + "ip/country");
        request.Headers.Add(SandboxContentService.CountryHeader, "US");
        using var reply = await _http.SendAsync(request);
        Assert.Equal("US", Encoding.UTF8.GetString(await reply.Content.ReadAsByteArrayAsync()));
    }

    [Theory]
    [InlineData("android/Zip/..%2F..%2Fsecret")]
    [InlineData("an..droid/Version.xml")]
    [InlineData("android/Zip/missing.zip")]
    public async Task Paths_outside_the_content_folder_or_missing_files_are_not_found(string path)
    {
        File.WriteAllText(Path.Combine(_content.ServerDeviceFolder, "..", "..", "secret"), "no");

        // The slashes in the first path are sent as %2F because the client would resolve a plain
        // "../" itself, and the server would not see it.
        using var reply = await _http.GetAsync(_content.Server.BaseUrl + path);

        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    /// <summary>
    /// Asks for a fault by header, which needs no rule on the server and leaves later requests
    /// unaffected.
    /// </summary>
    private Task<HttpResponseMessage> Get(string path, string fault)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, _content.Server.BaseUrl + path);
        request.Headers.Add(SandboxContentFaults.HeaderName, fault);
        return _http.SendAsync(request);
    }
}

using Quorin.Sandbox.Web;

namespace Quorin.Sandbox.Content;

/// <summary>
/// The content server alone, started in-process on 127.0.0.1 (a free port by default), for tests
/// and benchmarks. The sandbox program maps the same endpoints on its own web host.
/// </summary>
public sealed class SandboxWebServer : IAsyncDisposable
{
    private readonly InProcessWebHost host;

    private SandboxWebServer(InProcessWebHost host, SandboxContentService content)
    {
        this.host = host;
        Content = content;
        BaseUrl = host.BaseUrl + "/";
    }

    /// <summary>"http://127.0.0.1:{port}/".</summary>
    public string BaseUrl { get; }

    public SandboxContentService Content { get; }

    public SandboxContentFaults Faults => Content.Faults;

    public static async Task<SandboxWebServer> StartAsync(SandboxContentOptions options, int port = 0)
    {
        var content = new SandboxContentService(options);
        var host = await InProcessWebHost.StartAsync(port, app => app.MapSandboxContent(content), "content server");
        return new SandboxWebServer(host, content);
    }

    public async ValueTask DisposeAsync()
    {
        Content.Stop();
        await host.DisposeAsync();
    }
}

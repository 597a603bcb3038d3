using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Quorin.Sandbox.Content;

/// <summary>
/// The content server alone, started in-process on 127.0.0.1 (a free port by default), for tests
/// and benchmarks. The sandbox program maps the same endpoints on its own web host.
/// </summary>
public sealed class SandboxWebServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private SandboxWebServer(WebApplication app, SandboxContentService content, string baseUrl)
    {
        this.app = app;
        Content = content;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:{port}/".</summary>
    public string BaseUrl { get; }

    public SandboxContentService Content { get; }

    public SandboxContentFaults Faults => Content.Faults;

    public static async Task<SandboxWebServer> StartAsync(SandboxContentOptions options, int port = 0)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        var app = builder.Build();
        var content = new SandboxContentService(options);
        app.MapSandboxContent(content);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The content server has no address.");
        return new SandboxWebServer(app, content, address.TrimEnd('/') + "/");
    }

    public async ValueTask DisposeAsync()
    {
        Content.Stop();
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

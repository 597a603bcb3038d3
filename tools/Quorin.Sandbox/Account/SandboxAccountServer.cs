using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Quorin.Network;

namespace Quorin.Sandbox.Account;

/// <summary>
/// The account web service alone, started in-process on 127.0.0.1 (a free port by default), for
/// tests. The sandbox program maps the same endpoints on its own web host.
/// </summary>
public sealed class SandboxAccountServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private SandboxAccountServer(WebApplication app, SandboxAccountService service, string baseUrl)
    {
        this.app = app;
        Service = service;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:{port}".</summary>
    public string BaseUrl { get; }

    public SandboxAccountService Service { get; }

    public string LoginUrl => BaseUrl + SandboxAccountEndpoints.LoginPath;

    public string RegisterUrl => BaseUrl + SandboxAccountEndpoints.RegisterPath;

    public string VerifyUrl => BaseUrl + SandboxAccountEndpoints.VerifyPath;

    public string ServerListUrl => BaseUrl + SandboxAccountEndpoints.ServerListPath;

    public string ServerListBackUpUrl => BaseUrl + SandboxAccountEndpoints.ServerListBackUpPath;

    public static async Task<SandboxAccountServer> StartAsync(SandboxAccountOptions options, AccountSettings settings, int port = 0)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        var app = builder.Build();
        var service = new SandboxAccountService(options, settings);
        app.MapSandboxAccount(service);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The account service has no address.");
        return new SandboxAccountServer(app, service, address.TrimEnd('/'));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

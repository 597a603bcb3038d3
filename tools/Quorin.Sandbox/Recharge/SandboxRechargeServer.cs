using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Quorin.Sandbox.Recharge;

/// <summary>
/// The recharge web service alone, started in-process on 127.0.0.1 (a free port by default), for
/// tests. The sandbox program maps the same endpoint on its own web host.
/// </summary>
public sealed class SandboxRechargeServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private SandboxRechargeServer(WebApplication app, SandboxRechargeService service, string baseUrl)
    {
        this.app = app;
        Service = service;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:{port}".</summary>
    public string BaseUrl { get; }

    public SandboxRechargeService Service { get; }

    public SandboxRechargeOptions Options => Service.Options;

    public string OrderUrl => BaseUrl + SandboxRechargeEndpoints.OrderPath;

    public static async Task<SandboxRechargeServer> StartAsync(SandboxRechargeOptions options, int port = 0)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        var app = builder.Build();
        var service = new SandboxRechargeService(options);
        app.MapSandboxRecharge(service);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The recharge service has no address.");
        return new SandboxRechargeServer(app, service, address.TrimEnd('/'));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

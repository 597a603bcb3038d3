using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Quorin.Sandbox.Web;

/// <summary>
/// A web host for one sandbox service alone, started in-process on 127.0.0.1 (a free port by
/// default), for tests and benchmarks. The sandbox program maps the same endpoints on its own host.
/// </summary>
internal sealed class InProcessWebHost : IAsyncDisposable
{
    private readonly WebApplication app;

    private InProcessWebHost(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:{port}", without a closing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>Starts a host whose endpoints <paramref name="map"/> adds; <paramref name="what"/> names the service in the error of a host without an address.</summary>
    public static async Task<InProcessWebHost> StartAsync(int port, Action<WebApplication> map, string what)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        var app = builder.Build();
        map(app);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException($"The {what} has no address.");
        return new InProcessWebHost(app, address.TrimEnd('/'));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

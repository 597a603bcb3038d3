using Quorin.Sandbox.Web;

namespace Quorin.Sandbox.Recharge;

/// <summary>
/// The recharge web service alone, started in-process on 127.0.0.1 (a free port by default), for
/// tests. The sandbox program maps the same endpoint on its own web host.
/// </summary>
public sealed class SandboxRechargeServer : IAsyncDisposable
{
    private readonly InProcessWebHost host;

    private SandboxRechargeServer(InProcessWebHost host, SandboxRechargeService service)
    {
        this.host = host;
        Service = service;
    }

    /// <summary>"http://127.0.0.1:{port}".</summary>
    public string BaseUrl => host.BaseUrl;

    public SandboxRechargeService Service { get; }

    public SandboxRechargeOptions Options => Service.Options;

    public string OrderUrl => BaseUrl + SandboxRechargeEndpoints.OrderPath;

    public static async Task<SandboxRechargeServer> StartAsync(SandboxRechargeOptions options, int port = 0)
    {
        var service = new SandboxRechargeService(options);
        var host = await InProcessWebHost.StartAsync(port, app => app.MapSandboxRecharge(service), "recharge service");
        return new SandboxRechargeServer(host, service);
    }

    public ValueTask DisposeAsync() => host.DisposeAsync();
}

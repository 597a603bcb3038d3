using Quorin.Network;
using Quorin.Sandbox.Store;
using Quorin.Sandbox.Web;

namespace Quorin.Sandbox.Account;

/// <summary>
/// The account web service alone, started in-process on 127.0.0.1 (a free port by default), for
/// tests. The sandbox program maps the same endpoints on its own web host.
/// </summary>
public sealed class SandboxAccountServer : IAsyncDisposable
{
    private readonly InProcessWebHost host;

    private SandboxAccountServer(InProcessWebHost host, SandboxAccountService service)
    {
        this.host = host;
        Service = service;
    }

    /// <summary>"http://127.0.0.1:{port}".</summary>
    public string BaseUrl => host.BaseUrl;

    public SandboxAccountService Service { get; }

    public string LoginUrl => BaseUrl + SandboxAccountEndpoints.LoginPath;

    public string RegisterUrl => BaseUrl + SandboxAccountEndpoints.RegisterPath;

    public string VerifyUrl => BaseUrl + SandboxAccountEndpoints.VerifyPath;

    public string ServerListUrl => BaseUrl + SandboxAccountEndpoints.ServerListPath;

    public string ServerListBackUpUrl => BaseUrl + SandboxAccountEndpoints.ServerListBackUpPath;

    /// <param name="store">the database of the accounts; none gives the service one in memory</param>
    public static async Task<SandboxAccountServer> StartAsync(SandboxAccountOptions options, AccountSettings settings, int port = 0, SandboxStore? store = null)
    {
        var service = new SandboxAccountService(options, settings, store);
        var host = await InProcessWebHost.StartAsync(port, app => app.MapSandboxAccount(service), "account service");
        return new SandboxAccountServer(host, service);
    }

    public ValueTask DisposeAsync() => host.DisposeAsync();
}

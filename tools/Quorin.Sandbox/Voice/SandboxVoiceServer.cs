using Quorin.Sandbox.Store;
using Quorin.Sandbox.Web;

namespace Quorin.Sandbox.Voice;

/// <summary>
/// The voice-message store alone, started in-process on 127.0.0.1 (a free port by default), for
/// tests. The sandbox program maps the same endpoints on its own web host.
/// </summary>
public sealed class SandboxVoiceServer : IAsyncDisposable
{
    private readonly InProcessWebHost host;

    private SandboxVoiceServer(InProcessWebHost host, SandboxVoiceService service)
    {
        this.host = host;
        Service = service;
    }

    /// <summary>"http://127.0.0.1:{port}".</summary>
    public string BaseUrl => host.BaseUrl;

    public SandboxVoiceService Service { get; }

    public string PushUrl => BaseUrl + SandboxVoiceEndpoints.PushPath;

    public string GetUrl => BaseUrl + SandboxVoiceEndpoints.GetPath;

    public static async Task<SandboxVoiceServer> StartAsync(SandboxStore store, Func<string, bool>? knownSender = null, int port = 0)
    {
        var service = new SandboxVoiceService(store, knownSender);
        var host = await InProcessWebHost.StartAsync(port, app => app.MapSandboxVoice(service), "voice store");
        return new SandboxVoiceServer(host, service);
    }

    public ValueTask DisposeAsync() => host.DisposeAsync();
}

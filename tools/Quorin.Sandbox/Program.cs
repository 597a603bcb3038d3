using Quorin.Network;
using Quorin.Sandbox.GameServer;

namespace Quorin.Sandbox;

/// <summary>
/// Starts the loopback stand-ins of the outside services on 127.0.0.1. Settings (command line
/// or environment): GamePort (default 4503), WebPort (default 4500).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        int gamePort = builder.Configuration.GetValue("GamePort", 4503);
        int webPort = builder.Configuration.GetValue("WebPort", 4500);
        builder.WebHost.UseUrls($"http://127.0.0.1:{webPort}");

        builder.Services.AddSingleton(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        builder.Services.AddSingleton(new SandboxGameServerOptions { Port = gamePort });
        builder.Services.AddSingleton<SandboxGameServer>();
        builder.Services.AddHostedService(services => services.GetRequiredService<SandboxGameServer>());

        var app = builder.Build();
        app.Run();
        return 0;
    }
}

using Quorin.Network;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.Content;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.Launcher;
using Quorin.Sandbox.Recharge;
using Quorin.Sandbox.Store;
using Quorin.Sandbox.Voice;

namespace Quorin.Sandbox;

/// <summary>
/// Starts the loopback stand-ins of the outside services on 127.0.0.1, then the client window
/// pointed at them; when the client exits, the sandbox stops. Settings (command line or
/// environment): GamePort (default 4503), WebPort (default 4500), NoClient (true: serve only),
/// and the content server's section Content (ContentFolder: when unset, the sample content is built
/// into out/content and its ContentServer folder is served, unless nothing it is built from changed
/// since the last build; CountryCode; Faults). The client is built the same way, only when its
/// sources changed, and started from its built assembly. The web port also
/// serves the account service (docs/login-flow.md) and the recharge service (section Recharge:
/// ForcedStatus, ForcedMsg, Fault; docs/recharge.md), which accepts the account service's access
/// tokens, and the voice-message store (docs/chat.md); the game port also answers the line login,
/// so the client's line port is the game port.
/// Accounts and roles are kept in one database in the data folder (DataFolder; docs/sandbox-store.md);
/// <c>--fresh</c> starts from an empty one.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        bool fresh = SandboxDataFolder.TakeFresh(args, out var hostArgs);
        var builder = WebApplication.CreateBuilder(hostArgs);
        int gamePort = builder.Configuration.GetValue("GamePort", 4503);
        int webPort = builder.Configuration.GetValue("WebPort", 4500);
        bool noClient = builder.Configuration.GetValue("NoClient", false);
        builder.WebHost.UseUrls($"http://127.0.0.1:{webPort}");

        var protocol = ProtocolSettings.Load(ProtocolSettings.ShippedPath);
        var databasePath = Path.Combine(SandboxDataFolder.Resolve(builder.Configuration["DataFolder"]), SandboxStore.FileName);
        using var store = SandboxStore.OpenFile(databasePath, fresh);
        Console.WriteLine((fresh ? "Starting from an empty database " : "Keeping accounts and roles in ") + databasePath);
        builder.Services.AddSingleton(protocol);
        builder.Services.AddSingleton(new SandboxGameServerOptions { Port = gamePort, Events = { Event = new() } });
        builder.Services.AddSingleton(services => new SandboxGameServer(
            services.GetRequiredService<SandboxGameServerOptions>(),
            protocol,
            services.GetService<ILogger<SandboxGameServer>>(),
            store));
        builder.Services.AddHostedService(services => services.GetRequiredService<SandboxGameServer>());

        // Unless a content folder is configured, the sample content is built from the repository
        // first and its served part is what the content server serves.
        var root = ClientLauncher.FindRepositoryRoot(AppContext.BaseDirectory) ?? ClientLauncher.FindRepositoryRoot(Environment.CurrentDirectory);
        var contentOptions = new SandboxContentOptions { ContentFolder = Path.Combine(AppContext.BaseDirectory, "ContentServer") };
        builder.Configuration.GetSection("Content").Bind(contentOptions);
        SampleContentBuild? sample = null;
        if (root is not null && string.IsNullOrEmpty(builder.Configuration["Content:ContentFolder"]))
        {
            sample = new SampleContentBuild(root, webPort);
            if (!await sample.EnsureBuiltAsync(Console.Out, CancellationToken.None))
            {
                Console.Error.WriteLine("The sample content could not be built.");
                return 1;
            }

            contentOptions.ContentFolder = sample.ServedFolder;
        }

        var app = builder.Build();
        var content = new SandboxContentService(contentOptions);
        app.Lifetime.ApplicationStopping.Register(content.Stop);
        app.MapSandboxContent(content);
        var accounts = new SandboxAccountService(
            new SandboxAccountOptions { GameServerPort = gamePort },
            protocol.Account ?? throw new InvalidOperationException("The protocol settings have no account section."),
            store);
        app.MapSandboxAccount(accounts);
        new SandboxLineLogin(accounts).Register(app.Services.GetRequiredService<SandboxGameServer>().Commands);
        var rechargeOptions = new SandboxRechargeOptions
        {
            TokenCheck = token => accounts.Accounts.FindByAccessTokenHash(SandboxAccountStore.HashToken(token)) is not null,
        };
        builder.Configuration.GetSection("Recharge").Bind(rechargeOptions);
        app.MapSandboxRecharge(new SandboxRechargeService(rechargeOptions));
        var gameServer = app.Services.GetRequiredService<SandboxGameServer>();
        app.MapSandboxVoice(new SandboxVoiceService(store, gameServer.Accounts.HasRoleNamed));
        if (noClient)
        {
            await app.RunAsync();
            return 0;
        }

        if (root is null)
        {
            Console.Error.WriteLine($"Cannot find {ClientLauncher.SolutionFileName} above {AppContext.BaseDirectory}: run the sandbox from the repository.");
            return 1;
        }

        var clientAssembly = await new ClientBuild(root).EnsureBuiltAsync(Console.Out, CancellationToken.None);
        if (clientAssembly is null)
        {
            Console.Error.WriteLine("The client could not be built.");
            return 1;
        }

        await app.StartAsync();

        var launcher = new ClientLauncher(new Dictionary<string, string>
        {
            ["serverip"] = "127.0.0.1",
            ["gameport"] = ClientLauncher.Port(gamePort),
            ["lineserverport"] = ClientLauncher.Port(gamePort),
        }, sample?.OutputFolder);
        int exitCode = await launcher.RunAsync(root, clientAssembly, app.Lifetime.ApplicationStopping);
        await app.StopAsync();
        return exitCode;
    }
}

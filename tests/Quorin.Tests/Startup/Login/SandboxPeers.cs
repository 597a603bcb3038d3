using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Startup.Loading;
using Quorin.Tests.Startup.Updates;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// Every peer of the client, in process: the content server serving a client version whose account
/// addresses point at the account service, with the built sample content shipped, and the game
/// server (which also answers the line login) on a free port, with a seeded chance and the client's
/// clock. The start-up parameters point the client at them. Disposing stops them.
/// </summary>
internal sealed class SandboxPeers : IAsyncDisposable
{
    private SandboxPeers(ContentServerFixture content, SandboxAccountServer accounts, SandboxGameServer gameServer, SandboxGameServerOptions options)
    {
        Content = content;
        Accounts = accounts;
        GameServer = gameServer;
        GameServerOptions = options;
        gameServer.Commands.Received += (_, command) => Received.Enqueue(command.CmdID);
        ServeSampleContent(content, accounts);
        accounts.Service.Options.Clock = MyDateTime.Now;
        var port = gameServer.Port.ToString(CultureInfo.InvariantCulture);
        Global.SetRootParams([new("serverip", "127.0.0.1"), new("gameport", port), new("lineserverport", port)]);
    }

    public ContentServerFixture Content { get; }

    public SandboxAccountServer Accounts { get; }

    public SandboxGameServer GameServer { get; }

    public SandboxGameServerOptions GameServerOptions { get; }

    /// <summary>The numbers of the commands the game server received, in order.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<int> Received { get; } = new();

    /// <summary>Starts the peers, with <paramref name="configure"/> changing the game server's options first.</summary>
    public static async Task<SandboxPeers> StartAsync(Action<SandboxGameServerOptions>? configure = null)
    {
        var content = await ContentServerFixture.StartAsync();
        var accounts = await SandboxAccountServer.StartAsync(new SandboxAccountOptions(), ProtocolSettings.Current.Account!);
        var options = new SandboxGameServerOptions { Port = 0, Random = new Random(7), Clock = () => MyDateTime.Now() };
        configure?.Invoke(options);
        var gameServer = LoginFixture.StartGameServer(accounts, options);
        return new SandboxPeers(content, accounts, gameServer, options);
    }

    /// <summary>
    /// Serves a client version whose login, registration, verification and server list point at
    /// <paramref name="accounts"/>, with the sample content shipped, a loading screen on the server and
    /// one extra file to download.
    /// </summary>
    public static void ServeSampleContent(ContentServerFixture content, SandboxAccountServer accounts)
    {
        var info = content.MakeGameInfo();
        info.LoginAccountSDK = accounts.LoginUrl;
        info.RegisterAccountSDK = accounts.RegisterUrl;
        info.VerifyAccountSDK = accounts.VerifyUrl;
        info.ServerListURL = accounts.ServerListUrl;
        info.ServerListBackUpURL = accounts.ServerListBackUpUrl;
        ShipSampleContent(content);
        content.WriteShipped(info);
        content.WriteServer(info);
        File.WriteAllBytes(Path.Combine(content.ServerZipFolder, ContentServerFixture.LoadingScreenName), ContentServerFixture.Bytes(300, seed: 7));
        content.WriteServerList(new UpdateFiles { Files = [content.AddServerFile(1, "Extra.bin", ContentServerFixture.Bytes(2000))] });
    }

    /// <summary>Puts the built sample content (configuration package, fonts, sprites, maps) in the client's shipped folder.</summary>
    public static void ShipSampleContent(ContentServerFixture content)
    {
        foreach (var file in Directory.EnumerateFiles(BuiltSampleContent.Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content.Folders.ContentPath, Path.GetRelativePath(BuiltSampleContent.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>The game server's session of the player's connection.</summary>
    public SandboxGameSession Session() => GameServer.Sessions.Single(s => s.InPlay);

    public async ValueTask DisposeAsync()
    {
        try
        {
            await GameServer.StopAsync();
            await Accounts.DisposeAsync();
        }
        finally
        {
            await Content.DisposeAsync();
        }
    }
}

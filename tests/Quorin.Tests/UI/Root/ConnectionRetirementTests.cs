/*
 * Checks that both ways of dropping a game connection really close its TCP socket. A TCPGame
 * connects to a loopback peer, one of two paths then retires it, and the peer's end of the socket
 * is read until the stream ends. Since the test sets GameInstance.Game and Global.Data, Dispose
 * resets the static state afterwards.
 */
using System.Net.Sockets;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>A game connection that is replaced (back to the login, the in-game root closing its socket) ends its socket at once.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ConnectionRetirementTests : IDisposable
{
    private readonly LoopbackPeer peer = new();

    public void Dispose()
    {
        peer.Dispose();
        Quorin.Client.StaticState.ResetAll();
    }

    [Theory]
    [InlineData("back to the login")]
    [InlineData("the in-game root closes its socket")]
    public void The_old_connection_closes_its_socket_so_the_server_sees_it_go(string how)
    {
        var game = new TCPGame();
        GameInstance.Game = game;
        game.CurrentSession.roleData = new RoleData { RoleID = 5 };
        Global.Data = new GData();
        game.Connect("127.0.0.1", peer.Port, true);
        var server = peer.Connection;
        var until = DateTime.UtcNow.AddSeconds(5);
        // Connect returns before the state is reached, so it is polled here for up to five
        // seconds.
        while (game.GameState != GameStates.CLIENT_CONNECTED && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }

        if (how == "back to the login")
        {
            Super.RetireGameConnection(game);
        }
        else
        {
            var root = new Quorin.Engine.Scene.SceneObject(new Quorin.Engine.Hosting.HeadlessHost().Scene, "PlayZone").AddComponent<Quorin.Client.UI.Root.PlayZone>();
            root.CloseSocket();
            // Closing through the root also puts another TCPGame in place, whose session still
            // holds role 5.
            Assert.NotSame(game, GameInstance.Game);
            Assert.Equal(5, GameInstance.Game.CurrentSession.roleData!.RoleID);
        }

        // The login and the log-out may still be read; then the stream ends (closed or reset, never left hanging).
        server.ReceiveTimeout = 5000;
        Assert.True(StreamEnds(server));
        Assert.Equal(GameStates.CLIENT_READY, game.GameState);
    }

    /// <summary>
    /// Receive returning 0 means an orderly close, and a reset counts as an end too. Only the
    /// receive timeout gives false; any other socket error escapes and fails the test.
    /// </summary>
    private static bool StreamEnds(Socket server)
    {
        var buffer = new byte[4096];
        try
        {
            while (server.Receive(buffer) > 0)
            {
            }

            return true;
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.TimedOut)
        {
            return false;
        }
    }
}

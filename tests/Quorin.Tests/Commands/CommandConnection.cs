using Quorin.Client.Commands;
using Quorin.Network;
using Quorin.Tests.Network.GameConnection;

namespace Quorin.Tests.Commands;

/// <summary>
/// A logged-in game connection against the sandbox, made the one the command senders use
/// (<see cref="GameInstance.Game"/>), with the test's play state. Disposing puts the game
/// connection, the play state and the text cipher back.
/// </summary>
internal sealed class CommandConnection : IAsyncDisposable
{
    private readonly TCPGame previousGame = GameInstance.Game;

    public CommandConnection(IPlayState play)
    {
        Fixture = new GameConnectionFixture();
        GameInstance.Game = Fixture.Game;
        CommandServices.PlayState = play;
        try
        {
            Fixture.ConnectAndLogin();
        }
        catch
        {
            DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    public GameConnectionFixture Fixture { get; }

    public async ValueTask DisposeAsync()
    {
        CommandServices.PlayState = null!;
        CommandServices.TextCipher = null!;
        GameInstance.Game = previousGame;
        await Fixture.DisposeAsync();
    }
}

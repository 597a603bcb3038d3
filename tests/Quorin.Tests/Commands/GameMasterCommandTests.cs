/*
 * Sends game-master commands from the client to the sandbox server and checks the verdict and the
 * text the server arrives at. Connection makes the fixture's game the global instance, logs in and
 * queues each verdict the server raises; NextChecked then waits for the next one. A test that
 * needs a role must call EnterNewRole before sending, because the server judges the role in play.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Quorin.Client.Commands;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Network;
using Quorin.Tests.Network.GameConnection;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>Game-master commands sent by the client with its default cipher, deciphered and checked by the sandbox game server.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameMasterCommandTests
{
    /// <summary>
    /// Holds letters outside ASCII, so a cipher or encoding that loses them would make the compared
    /// text differ.
    /// </summary>
    private const string Command = "thêm vật phẩm 20001 5";

    [Theory]
    [InlineData(1, SandboxGameMasterOutcome.Accepted)]
    [InlineData(0, SandboxGameMasterOutcome.NotGameMaster)]
    public async Task The_server_reads_the_command_and_takes_it_only_from_a_game_master(int gmAuth, SandboxGameMasterOutcome expected)
    {
        await using var connection = Connection.Start(options => options.NewRoleGMAuth = gmAuth);
        // Confirms that the configured right reached the role record, so a wrong verdict below
        // cannot come from a role created with another right.
        Assert.Equal(gmAuth, connection.EnterNewRole().GMAuth);

        QN_TCPHandler.SendGMCommand(Command);

        // The text is compared for the refused role too: the server deciphers the command before
        // it turns it down.
        Assert.Equal((expected, Command), connection.NextChecked());
    }

    [Fact]
    public async Task A_command_before_a_role_is_entered_is_refused()
    {
        // Logged in but with no role entered, so there is no role whose right could allow the
        // command.
        await using var connection = Connection.Start();

        QN_TCPHandler.SendGMCommand(Command);

        Assert.Equal((SandboxGameMasterOutcome.NotGameMaster, Command), connection.NextChecked());
    }

    [Fact]
    public async Task A_command_sent_without_the_cipher_is_not_read()
    {
        await using var connection = Connection.Start();
        connection.EnterNewRole();
        // Replaced after the role is entered and before the send. The server then reports the
        // command as undecipherable, with an empty text.
        CommandServices.TextCipher = new PlainCipher();

        QN_TCPHandler.SendGMCommand(Command);

        Assert.Equal((SandboxGameMasterOutcome.Undecipherable, ""), connection.NextChecked());
    }


    /// <summary>A logged-in game connection made the game instance, with the server's checks recorded.</summary>
    private sealed class Connection : IAsyncDisposable
    {
        private readonly TCPGame previousGame = GameInstance.Game;
        /// <summary>
        /// The server's event handler adds here and the test takes from it, so a verdict that comes
        /// before the test starts to wait is kept.
        /// </summary>
        private readonly BlockingCollection<(SandboxGameMasterOutcome, string)> checkedCommands = [];

        private Connection(GameConnectionFixture fixture)
        {
            Fixture = fixture;
            // Subscribed before Start connects, so no verdict can be missed.
            fixture.Server.GameMaster.Checked += (_, outcome, text) => checkedCommands.Add((outcome, text));
            GameInstance.Game = fixture.Game;
        }

        public GameConnectionFixture Fixture { get; }

        public static Connection Start(Action<SandboxGameServerOptions>? configure = null)
        {
            var connection = new Connection(new GameConnectionFixture(configure));
            connection.Fixture.ConnectAndLogin();
            return connection;
        }

        /// <summary>Creates a role and enters it; returns the role record the server sent.</summary>
        public RoleData EnterNewRole()
        {
            var game = Fixture.Game;
            game.CreateRole(0, 1, "Quản Trị", 1, 1);
            // The second field of the answer is a comma-separated role entry that begins with the
            // new role's identifier. InitPlayGame needs it in the session, so this wait has to
            // come first.
            var entry = Fixture.Events.WaitForCommand(102).fields![1].Split(',');
            game.CurrentSession.RoleID = int.Parse(entry[0], CultureInfo.InvariantCulture);
            game.InitPlayGame();
            var body = Fixture.Events.WaitForCommand(104).bytesData!;
            return DataHelper.BytesToObject<RoleData>(body, 0, body.Length)!;
        }

        public (SandboxGameMasterOutcome Outcome, string Text) NextChecked()
        {
            // Waits up to the limit, so a server that never checks a command fails the test
            // instead of hanging it.
            Assert.True(checkedCommands.TryTake(out var result, SocketEventRecorder.WaitLimit), "the server checked no game-master command");
            return result;
        }

        public async ValueTask DisposeAsync()
        {
            // The cipher and the game instance are static; putting them back keeps one test's
            // choice out of the next.
            CommandServices.TextCipher = null!;
            GameInstance.Game = previousGame;
            await Fixture.DisposeAsync();
        }
    }
}

/*
 * Runs the client's own game connection against the sandbox server over sockets and checks what
 * both ends saw. Replies arrive asynchronously, so the tests wait for a command id before going
 * on, and let traffic settle before asserting that something did not arrive.
 */
using System.Globalization;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network;
using Quorin.Tests.Network.GameConnection;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The world and the session controls of the game server, against the client's own game connection.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SandboxGameServerClientTests
{
    [Fact]
    public async Task The_client_reads_the_NPCs_and_monsters_the_server_announces_when_play_starts()
    {
        // Play starts on map 2, where the NPC and monster checked below are announced.
        await using var fixture = new GameConnectionFixture(o => (o.StartMapCode, o.StartPosX, o.StartPosY) = (2, 1300, 2100));
        var game = fixture.Game;
        fixture.ConnectAndLogin();
        game.CreateRole(0, 1, "Tiểu Long", 1, 1);
        // The reply's second field is a comma-separated role entry whose first part is the id. The
        // session needs it before InitPlayGame, and StartPlayGame waits for reply 104.
        game.CurrentSession.RoleID = int.Parse(fixture.Events.WaitForCommand(102).fields![1].Split(',')[0], CultureInfo.InvariantCulture);
        game.InitPlayGame();
        fixture.Events.WaitForCommand(104);

        game.StartPlayGame();

        fixture.Events.WaitForCommand(106);
        var npc = Decode<NPCRole>(fixture.Events.WaitForCommand(408));
        Assert.Equal((2006, "Thợ Săn Già", 2), (npc.ResID, npc.Name, npc.MapCode));
        var monster = Decode<MonsterData>(fixture.Events.WaitForCommand(122));
        // The mask keeps the upper half of the id without its sign bit: 0x7F010005 would give
        // 0x7F010000.
        Assert.Equal(0x7F010000, monster.RoleID & 0x7FFF0000);
        Assert.False(string.IsNullOrEmpty(monster.RoleName));
        Assert.Empty(fixture.Events.Failures);
    }

    [Fact]
    public async Task The_server_goes_silent_to_a_session_closes_it_and_counts_no_open_socket_after()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndLogin();
        var session = Assert.Single(fixture.Server.Sessions);
        Assert.Equal(1, fixture.Server.OpenSocketCount);

        session.Silent = true;
        fixture.Game.SpriteHeart();
        // A silent session still receives: the server takes the heartbeat but sends no answer.
        Assert.Equal(23, fixture.Take().CmdID);
        SocketEventRecorder.Settle();
        Assert.DoesNotContain(fixture.Events.Commands, e => e.CmdID == 23);

        session.Silent = false;
        fixture.Game.SpriteHeart();
        fixture.Events.WaitForCommand(23);
        // Only the second heartbeat's answer is recorded, after the login reply 100.
        Assert.Equal([100, 23], session.SentCommands.Select(c => c.CmdID));

        Assert.True(fixture.Server.CloseSession(session.Id));
        fixture.Events.WaitForFailure();
        fixture.WaitForNoSession();
        SocketEventRecorder.Settle();
        // Settling first would expose a second failure report for the same close.
        Assert.Single(fixture.Events.Failures);
        Assert.Equal(0, fixture.Server.OpenSocketCount);
    }

    private static T Decode<T>(SocketConnectEventArgs e) => DataHelper.BytesToObject<T>(e.bytesData!, 0, e.bytesData!.Length)!;
}

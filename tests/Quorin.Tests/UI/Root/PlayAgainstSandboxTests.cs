using Quorin.Client;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Startup.Login;
using Quorin.Tests.World.Maps;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The in-game root on a real connection to the in-process sandbox game server: the entry answered by
/// the server (104, 105, 106), then frames the server pushes, the socket events queued to the main
/// thread and dispatched in order, and leaving play closing the socket on the server's side.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayAgainstSandboxTests : IAsyncLifetime
{
    private SandboxPlay sandbox = null!;

    private PlayFixture play => sandbox.Play;

    public Task InitializeAsync()
    {
        // A bare world (no content maps, no walkers): the test pushes every frame itself.
        sandbox = new SandboxPlay();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await sandbox.DisposeAsync();

    [Fact]
    public void The_server_starts_play_and_the_frames_it_pushes_reach_the_world_in_order()
    {
        sandbox.Enter();
        var session = sandbox.Server.Sessions.Single();

        // The entry: play is on, the device generation and the entry into the map were sent.
        Assert.True(Global.Data!.PlayGame);
        Assert.Equal((MapFixtures.TinyMap, 40, 30), (play.Scene.MapCode, play.Scene.Leader!.PosX, play.Scene.Leader.PosY));
        Assert.Contains(((int)TCPGameServerCmds.CMD_SPR_SPECIALMACHINE, session.RoleID + ":Quorin_PC"), sandbox.Sent);
        Assert.Contains(sandbox.Sent, c => c.Command == (int)TCPGameServerCmds.CMD_SPR_ENTERMAP);

        session.Send((int)TCPGameServerCmds.CMD_OTHER_ROLE, DataHelper.ObjectToBytes(new RoleDataMini { RoleID = 900, RoleName = "Tô Tần", PosX = 60, PosY = 30, HP = 10, MaxHP = 10 }));
        session.Send((int)TCPGameServerCmds.CMD_SYSTEM_MONSTER, DataHelper.ObjectToBytes(new MonsterData { RoleID = 901, HP = 5, MaxHP = 5, PosX = 70, PosY = 30 }));
        session.Send((int)TCPGameServerCmds.CMD_SPR_CHAT, DataHelper.ObjectToBytes(new SpriteChat { Channel = 1, Content = "Chào mừng", FromRoleName = "Hệ thống" }));
        session.SendText((int)TCPGameServerCmds.CMD_SPR_CHANGEPOS, session.RoleID + ":50:40:2");
        session.SendText((int)TCPGameServerCmds.CMD_SPR_CHECK, session.RoleID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        play.Host.StepUntil(() => play.Root.LastChat is not null && play.Scene.Leader!.PosX == 50, "the pushed frames");
        play.Frames(6);

        Assert.Equal(GSpriteTypes.Other, play.Scene.FindSprite(900)!.SpriteType);
        Assert.Equal(GSpriteTypes.Monster, play.Scene.FindSprite(901)!.SpriteType);
        Assert.Equal("Chào mừng", play.Root.LastChat!.Content);
        Assert.Equal((50, 40), (play.Scene.Leader!.PosX, play.Scene.Leader.PosY));
        Assert.NotEqual(0, Quorin.Client.UI.Hud.UIRolePart_PingInfo.LastReceivePingTick);
    }

    [Fact]
    public void Leaving_play_for_the_login_closes_the_socket_on_the_servers_side_and_a_closed_server_shows_the_disconnected_window()
    {
        sandbox.Enter();

        sandbox.Server.CloseSessions();
        play.Host.StepUntil(() => play.Root.UIDisconnected is not null, "the disconnected window");

        play.Root.ReLoadGame(0);
        play.Host.StepUntil(() => sandbox.Server.Sessions.Count == 0, "the server to see the socket go");
        Assert.Null(Global.Data!.GameScene?.Leader);
    }
}

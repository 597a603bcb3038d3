using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Engine.Input;
using Quorin.Network;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Startup.Login;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// From the client's first frame into the sandbox's world and out of it again: the role starts in the
/// forest (map 2, by the road from the town's teleport), where the sandbox announces NPCs, monsters,
/// a goods pack and a woodcutter it walks. The sandbox world steps with the client's frames.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WorldEntryEndToEndTests
{
    private const int Forest = 2;
    private const int Town = 1;
    private const int StartX = 400;
    private const int StartY = 1800;

    [Fact]
    public async Task A_new_player_enters_the_forest_among_what_the_sandbox_announced_walks_where_tapped_takes_the_teleport_and_leaves_for_the_login_with_no_socket_open()
    {
        await using var flow = await StartAsync();
        var scene = flow.RegisterAndEnterWorld();
        var roleID = Global.Data!.RoleData!.RoleID;

        // On the forest road, with everything the sandbox announced registered in the scene.
        Assert.Equal((Forest, StartX, StartY), (scene.MapCode, scene.Leader!.PosX, scene.Leader.PosY));
        var session = flow.Session();
        flow.RunUntil(() => flow.GameServer.World.SeenBy(session).All(id => Registered(id) is not null), "the announced objects in the scene");
        var seen = flow.GameServer.World.SeenBy(session);
        Assert.Contains(seen, id => Registered(id) is GSprite { SpriteType: GSpriteTypes.NPC });
        Assert.Contains(seen, id => Registered(id) is GSprite { SpriteType: GSpriteTypes.Monster });
        Assert.Contains(seen, id => Registered(id) is GGoodsPack);
        Assert.All(seen.Select(Registered).OfType<GSprite>(), sprite => Assert.NotNull(sprite.Role2D));

        // A tap on the ground: the client sends the walk, the leader arrives and the server has it there.
        var target = new Vector2(560, 1700);
        Assert.True(flow.GameServer.World.Catalog.Maps[Forest].Grid.IsWalkable((int)target.X, (int)target.Y));
        Tap(flow, target);
        flow.RunUntil(() => !scene.Leader!.IsMoving && Vector2.Distance(scene.Leader.PositionInVector2, target) < 12, "the leader to arrive", seconds: 0.05);
        flow.RunUntil(() => flow.GameServer.World.PositionOf(roleID) is { } at && Vector2.Distance(new Vector2(at.X, at.Y), target) < 12, "the server to have the leader there", seconds: 0.05);
        Assert.Contains((int)TCPGameServerCmds.CMD_SPR_MOVE, flow.Received);

        // The view went with the leader.
        flow.Frame();
        var camera = Global.MainCamera!.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(camera.X, camera.Y), scene.Leader!.PositionInVector2), 0, 2);

        // Onto the teleport west of the road: the map changes to the town.
        var teleport = scene.listTeleport.Single();
        Tap(flow, new Vector2(teleport.PosX, teleport.PosY));
        flow.RunUntil(() => Global.Data is { GameScene: { MapCode: Town, Leader: not null }, WaitingForMapChange: false, PlayGame: true }, "play in the town", seconds: 0.05);
        Assert.Equal(Town, flow.GameServer.World.PositionOf(roleID)!.Value.MapCode);
        Assert.Equal(Town, Global.Data!.RoleData!.MapCode);
        Assert.InRange(Vector2.Distance(flow.Scene.Leader!.PositionInVector2, new Vector2(teleport.ToX, teleport.ToY)), 0, 40);

        // Back to the login: the socket closes on the server's side.
        flow.Root.ReLoadGame(0);
        flow.RunUntil(() => flow.Startup.Live<UILoginGame>().Count == 1 && flow.GameServer.OpenSocketCount == 0, "the login with no socket open");
        Assert.Null(PlayZone.GlobalPlayZone);
        Assert.Empty(flow.Errors);
    }

    [Fact]
    public async Task The_server_closing_the_connection_gives_one_failure_shown_in_the_disconnected_window()
    {
        await using var flow = await StartAsync();
        flow.RegisterAndEnterWorld();
        var failures = 0;
        GameInstance.Game.SocketFailed += (_, _) => Interlocked.Increment(ref failures);

        flow.GameServer.CloseSession(flow.Session().Id);
        flow.RunUntil(() => flow.Root.UIDisconnected is not null, "the disconnected window");
        for (var i = 0; i < 30; i++)
        {
            flow.Frame(0.5);
            Thread.Sleep(2);
        }

        Assert.Equal(1, failures);
        Assert.Single(flow.Startup.Live<UIDisconnected>());
    }

    [Fact]
    public async Task A_server_silent_for_eleven_pings_shows_the_disconnected_window()
    {
        await using var flow = await StartAsync();
        flow.RegisterAndEnterWorld();
        flow.Session().Silent = true;

        // What the server wrote before it went quiet reaches the client first.
        for (var i = 0; i < 10; i++)
        {
            flow.Frame(0.01);
            Thread.Sleep(10);
        }

        var unanswered = BasePlayZone.InWaitPingCount;
        var limit = (BasePlayZone.PING_TIMEOUT / GScene.PingTimerMilis) + 1;
        for (var tick = unanswered; tick < limit - 1; tick++)
        {
            flow.Frame(GScene.PingTimerMilis / 1000.0);
            Thread.Sleep(5);
        }

        Assert.Equal(limit - 1, BasePlayZone.InWaitPingCount);
        Assert.Null(flow.Root.UIDisconnected);

        flow.Frame(GScene.PingTimerMilis / 1000.0);
        flow.RunUntil(() => flow.Root.UIDisconnected is not null, "the disconnected window");
        Assert.Equal(11, limit);
        Assert.Single(flow.Startup.Live<UIDisconnected>());
    }

    private static Task<FirstFrameFlow> StartAsync() => FirstFrameFlow.StartAsync(options =>
    {
        options.StartMapCode = Forest;
        options.StartPosX = StartX;
        options.StartPosY = StartY;
        options.World.TickInterval = null;
    });

    private static IObject? Registered(int id) => QNObjectsManager.Instance?.FindObject(id);

    /// <summary>A left press and release of the mouse over the world point, as the window host reports it.</summary>
    private static void Tap(FirstFrameFlow flow, Vector2 world)
    {
        var at = Global.MainCamera!.WorldToScreen(world).ToPoint();
        InputState.Update(default, new MouseState(at.X, at.Y, 0, ButtonState.Pressed, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released), at);
        flow.Frame();
        InputState.Update(default, new MouseState(at.X, at.Y, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released), at);
        flow.Frame();
    }
}

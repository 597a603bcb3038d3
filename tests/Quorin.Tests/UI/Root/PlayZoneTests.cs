/*
 * Exercises the in-game root on a tiny test map without a real server: entering, refusing a second
 * root, surviving a bad command, losing the connection, changing maps and timing buffs. A test
 * usually prepares the role record, calls Enter, then feeds commands with Send and advances time
 * with Frame or Frames. The order matters, since what is set before Enter is seen at entry and
 * what is set later needs a command to take effect. Roots, managers and the quit flag are static,
 * so the fixture and the application lifetime are reset around each test.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.World.Maps;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>The in-game root's own rules: one root, guarded commands, the disconnected window and its watchdog, map changes and the buffs of play.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayZoneTests : IDisposable
{
    private readonly PlayFixture play = new();

    /// <summary>
    /// The quit flag outlives a test, so it is cleared before as well as after; otherwise the
    /// countdown test could start with a quit already requested.
    /// </summary>
    public PlayZoneTests() => AppLifetime.Reset();

    public void Dispose()
    {
        play.Dispose();
        AppLifetime.Reset();
    }

    [Fact]
    public void Entering_builds_the_scene_on_the_players_map_hooks_the_connection_and_puts_the_world_services_in_place()
    {
        var root = play.Enter();

        Assert.Same(root, PlayZone.GlobalPlayZone);
        Assert.Same(root.scene, play.Scene);
        Assert.Equal((MapFixtures.TinyMap, true), (play.Scene.MapCode, play.Scene.EnableChangMap));
        Assert.Equal((PlayFixture.RoleID, 30, 30), (play.Scene.Leader!.RoleID, play.Scene.Leader.PosX, play.Scene.Leader.PosY));
        Assert.Same(play.Scene.Leader, QNObjectsManager.Instance!.FindObject<GSprite>(PlayFixture.RoleID));
        Assert.NotNull(QNStoryBoard.Instance);
        Assert.NotNull(AutoPathManager.Instance);
        Assert.NotNull(Quorin.Client.UI.Kit.UIRoleAvartaManager.Instance);
        // The detached worlds are the stand-alone implementations; entering has to replace each of
        // them. IsNotType compares the exact type.
        Assert.IsNotType<DetachedSceneWorld>(GScene.World);
        Assert.IsNotType<DetachedLeaderMovingWorld>(QNLeaderMovingManager.World);
        Assert.IsNotType<DetachedSpriteWorld>(GSprite.World);
        Assert.NotNull(SpriteComponentSeams.Taps);
        Assert.Same(Quorin.Client.Animation.LeaderPlayState.Instance, Quorin.Client.Commands.CommandServices.PlayState);
        Assert.Same(play.Scene.Leader, Quorin.Client.UI.Kit.UIKitSeams.FindSprite(PlayFixture.RoleID));

        // The HUD parts this build has are made from their templates; one it lacks is named once in the log.
        Assert.Contains(HudPartStep.JoyStick, root.HudParts.Keys);
        Assert.Contains(HudPartStep.RolePart, root.HudParts.Keys);
        // Each HUD step without a registered template must be logged exactly once, so both a
        // silent skip and a repeated message fail here.
        Assert.All(
            HudPartStep.InOrder.Where(step => UIPrefabRegistry.Find(step.Template) is null),
            step => Assert.Single(play.Log, l => l.Text == step.Name + " is not in this build; skipped."));
        Assert.Single(play.Log, l => l.Text == "QNAutoFightManager is not in this build; skipped.");
        Assert.False(root.UIStreakKillNotification!.IsShown);

        // The tiny map's one teleport leads to a map the table lacks, which the scene reports.
        Assert.All(play.Errors, e => Assert.StartsWith("TOANG TELEPORT", e, StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_root_leaves_GlobalPlayZone_on_the_first_and_does_not_enter()
    {
        var first = play.Enter();
        var scene = play.Scene;

        // The second root gets a frame to run its start-up, so the checks below see what it did
        // and not merely that it had no chance yet.
        var second = new SceneObject(play.Host.Scene, PlayZone.ObjectName).AddComponent<PlayZone>();
        play.Frame();

        Assert.Same(first, PlayZone.GlobalPlayZone);
        Assert.Same(scene, play.Scene);
        Assert.Null(second.scene);
        // Destroying the extra root must not clear the static reference, which still belongs to
        // the first one.
        second.Destroy();
        play.Frame();
        Assert.Same(first, PlayZone.GlobalPlayZone);
    }

    [Fact]
    public void A_command_that_throws_is_logged_and_the_next_one_still_runs()
    {
        play.Enter();

        // "nine" is not a number, so this command throws while it is parsed. The valid one sent
        // after it shows that the failure stays within its own command.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_LEAVE, "nine:0"));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GMAUTH, "77:1"));

        Assert.Contains(play.Errors, e => e.Contains("FormatException", StringComparison.Ordinal));
        Assert.Equal(1, play.Role.GMAuth);
    }

    [Fact]
    public void Left_alone_the_disconnected_window_counts_a_minute_down_and_quits()
    {
        var root = play.Enter();
        root.ShowUIDisconnected();
        var window = root.UIDisconnected!;
        play.Frame();
        Assert.Equal(60, window.RemainingSeconds);
        Assert.Equal("Tự động thoát game sau 1:00", window.UIText_CountDownAutoQuit.Text);

        // The figures fit frames of a tenth of a second and a display rounded up: 1 + 595 frames
        // are 59.6 seconds, which leaves 0.4 and shows 1. Another 20 frames pass the minute and
        // request the quit.
        play.Frames(595);
        Assert.Equal(1, window.RemainingSeconds);
        Assert.False(AppLifetime.QuitRequested);

        play.Frames(20);
        Assert.True(AppLifetime.QuitRequested);
    }

    [Fact]
    public void Reconnecting_closes_the_window_and_shows_the_waiting_text()
    {
        var root = play.Enter();
        root.ShowUIDisconnected();
        play.Frame();
        // The reconnect needs a line to connect to. Nothing has to answer there, as the test
        // checks just the waiting text and the connecting state.
        Global.CurrentListData = new LineData { GameServerIP = "127.0.0.1", GameServerPort = 1 };

        root.UIDisconnected!.UIButton_Reconnect.DoClick();

        Assert.Null(root.UIDisconnected);
        Assert.True(play.Canvas.UIMessageBox.IsShown);
        Assert.Equal(PlayZone.ReconnectingText, play.Canvas.UIMessageBox.Content);
        Assert.Equal(GameStates.CLIENT_CONNECTING, play.Game.GameState);
    }

    [Fact]
    public void A_repeated_failure_only_starts_the_countdown_over()
    {
        var root = play.Enter();
        root.ShowUIDisconnected();
        var window = root.UIDisconnected!;
        // 301 frames are about half the minute, so the count stands at 30 and a restart to 60 can
        // be told from one that never ran down.
        play.Frames(301);
        Assert.Equal(30, window.RemainingSeconds);

        root.ShowUIDisconnected();
        play.Frame();

        Assert.Same(window, root.UIDisconnected);
        Assert.Equal(60, window.RemainingSeconds);
    }

    /// <summary>
    /// Five ticks, then a command, then ten more ticks leave the window closed. Without the reset
    /// the count would have reached fifteen, well past the limit, so the quiet stretch proves that
    /// the command set it back to zero. One further tick, the eleventh in a row, opens the window.
    /// </summary>
    [Fact]
    public void The_watchdog_gives_the_connection_up_after_the_eleventh_silent_tick_and_any_command_counts_as_life()
    {
        play.Enter();
        play.Game.CurrentSession.PlayGame = true;
        for (var tick = 0; tick < 5; tick++)
        {
            play.Scene.PingTimeTick();
        }

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_GMAUTH, "77:0"));
        Assert.Equal(0, BasePlayZone.InWaitPingCount);

        for (var tick = 0; tick < 10; tick++)
        {
            play.Scene.PingTimeTick();
        }

        // A frame runs before the check so that a window asked for by the tenth tick would have
        // had time to appear.
        play.Frame();
        Assert.Null(play.Root.UIDisconnected);

        play.Scene.PingTimeTick();
        play.Frame();
        Assert.NotNull(play.Root.UIDisconnected);
        Assert.Contains(play.Log, l => l.Text == "GameInstance.Game.PingTimeOut()");
    }

    [Fact]
    public void A_map_change_for_another_role_changes_nothing()
    {
        var root = play.Enter();

        // The message carries an id one above the player's, so map, position, waiting flag and
        // loading screen must stay as they were.
        root.ServerMapConversion(PlayFixture.RoleID + 1, 3, 1, 500, 600, 2);

        Assert.Equal((MapFixtures.TinyMap, 30, 30), (play.Role.MapCode, play.Role.PosX, play.Role.PosY));
        Assert.False(Global.Data!.WaitingForMapChange);
        Assert.Null(Super.CurrentLoadingMap);
        Assert.NotNull(play.Scene.Leader);
    }

    [Fact]
    public void Play_starting_puts_an_endless_buff_back_on_the_player_with_no_end()
    {
        // The record names the skill, but the sprite keeps its buffs under the skill's state
        // effect, so the test looks for 9001 and not 501.
        Loader.Skills[501] = new SkillDataEx { ID = 501, StateEffectID = 9001 };
        play.Role.BufferDataList = [new BufferData { BufferID = 501, BufferSecs = -1, StartTime = 0 }];
        play.Enter();
        var leader = play.Scene.Leader!;
        // Entry may already have put the buff on. Taking it off makes sure that the one found
        // below was put there by the start of play.
        leader.RemoveBuff(9001);

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_PLAY_GAME, "77"));

        Assert.Equal(-1, leader.Buffs[9001].Duration);
        Assert.True(Global.Data!.PlayGame);
    }

    /// <summary>
    /// Each row takes a different path from a buff record to a sprite, and all must read the length
    /// as milliseconds: 5000 - 2000 leaves 3000. Read as seconds, the buff would last far longer
    /// and break the upper bound.
    /// </summary>
    [Theory]
    [InlineData("the player at entry")]
    [InlineData("the player when play starts")]
    [InlineData("a monster coming into view")]
    [InlineData("another role coming into view")]
    public void A_buff_records_time_is_milliseconds_wherever_it_is_put_on_an_object(string where)
    {
        // Five seconds long, started two seconds ago by the server's clock: three seconds are left.
        Loader.Skills[501] = new SkillDataEx { ID = 501, StateEffectID = 9001 };
        // A function and not a stored list, so that the start time is taken when the record is
        // about to be used and not when the test begins.
        List<BufferData> Buffs() => [new BufferData { BufferID = 501, StartTime = QNGlobal.GetServerTime() - 2000, BufferSecs = 5000 }];
        if (where == "the player at entry")
        {
            play.Role.BufferDataList = Buffs();
        }

        play.Enter();
        GSprite sprite;
        var before = QNGlobal.GetServerTime();
        switch (where)
        {
            case "the player when play starts":
                play.Role.BufferDataList = Buffs();
                play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_PLAY_GAME, "77"));
                sprite = play.Scene.Leader!;
                break;
            case "a monster coming into view":
                play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SYSTEM_MONSTER, new MonsterData { RoleID = 0x7F010001, HP = 9, MaxHP = 9, PosX = 60, PosY = 30, ListBuffs = Buffs() }));
                // A newly announced object is not looked up at once; the scene gets a few frames
                // to create it.
                play.Frames(6);
                sprite = play.Scene.FindSprite(0x7F010001)!;
                break;
            case "another role coming into view":
                play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_OTHER_ROLE, new RoleDataMini { RoleID = 301, RoleName = "Tô Tần", HP = 9, MaxHP = 9, PosX = 60, PosY = 30, BufferDataList = Buffs() }));
                play.Frames(6);
                sprite = play.Scene.FindSprite(301)!;
                break;
            default:
                sprite = play.Scene.Leader!;
                // Here the buff was put on during Enter, before the time was taken, so the start
                // is moved back 700 ms to allow for the entry.
                before -= 700;
                break;
        }

        // The frames run between the record and the object take their time off what is left.
        var left = sprite.Buffs[9001].Duration;
        // The lower bound falls with the time that has passed: if 600 ms went by, anything from
        // 2400 to 3000 is accepted.
        Assert.InRange(left, 3000 - (QNGlobal.GetServerTime() - before), 3000);
    }
}

/*
 * Covers the work MainGame does in each frame: draining the queue of actions, firing dispatcher
 * timers and measuring the frame rate that selects the render quality. The harness advances frames
 * by hand, so a test can queue work, check that nothing has run and then step. Nothing of this
 * happens until play has started, which StartPlay or StartGame brings about. One theory connects a
 * real loopback socket to the queue and floods it to check the limits on the backlog.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Diagnostics;
using Quorin.Network;
using Quorin.Tests.Network;
using Xunit;

namespace Quorin.Tests.Startup.Flow;

[Collection(StaticStateCollection.Name)]
public sealed class MainThreadQueueTests : IDisposable
{
    private readonly StartupHarness _startup = new();

    public void Dispose() => _startup.Dispose();

    [Fact]
    public void Before_the_game_starts_no_queued_action_runs_and_no_timer_fires()
    {
        var ran = new List<string>();
        // A zero interval makes the timer due in every frame, so its silence before StartGame
        // cannot be put down to waiting.
        var timer = new DispatcherTimer("Nhịp") { Interval = TimeSpan.Zero };
        timer.Tick += (_, _) => ran.Add("tick");
        timer.Start();
        _startup.Main.QueueOnMainThread(() => ran.Add("action"));

        _startup.Step(5);
        Assert.Empty(ran);
        Assert.Equal(RenderQuality.None, _startup.Main.mRenderQuality);

        _startup.Main.StartGame();
        _startup.Step();
        // The timer was started before the action was queued, yet the action comes first: the
        // order is fixed by the frame step, not by registration.
        Assert.Equal(["action", "tick"], ran);
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_next_one_and_one_queued_while_draining_run_in_the_same_frame()
    {
        _startup.StartPlay();
        var ran = new List<string>();
        var main = _startup.Main;
        main.QueueOnMainThread(() => throw new InvalidOperationException("hỏng"));
        main.QueueOnMainThread(() =>
        {
            ran.Add("second");
            // Queued from inside a running action, so it lands behind the entries already waiting
            // and still runs in this frame.
            main.QueueOnMainThread(() => ran.Add("queued while draining"));
        });
        // A null entry must neither throw nor stop the drain; the action queued after it proves
        // that.
        main.QueueOnMainThread(null!);
        main.QueueOnMainThread(() => ran.Add("after a null"));

        _startup.Step();

        // One step must run them all. The first action's exception is caught per action, so it
        // costs only that action.
        Assert.Equal(["second", "after a null", "queued while draining"], ran);
        var logged = Assert.Single(_startup.EngineLines, l => l.Exception is InvalidOperationException);
        Assert.Equal(EngineLogLevel.Exception, logged.Level);
    }

    [Fact]
    public async Task Actions_queued_from_other_threads_run_on_the_main_thread_in_arrival_order()
    {
        _startup.StartPlay();
        var seen = new List<(int Value, int Thread)>();
        var main = _startup.Main;

        await Task.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // A for loop has a single variable shared by all its closures. Without this copy
                // every action would report 100, the value after the loop.
                var value = i;
                main.QueueOnMainThread(() => seen.Add((value, Environment.CurrentManagedThreadId)));
            }
        });
        Assert.Empty(seen);
        // Read after the await because the test may resume on a different thread; the thread that
        // calls Step is the one that counts as the main thread here.
        var mainThread = Environment.CurrentManagedThreadId;
        _startup.Step();

        Assert.Equal(Enumerable.Range(0, 100), seen.Select(s => s.Value));
        Assert.All(seen, s => Assert.Equal(mainThread, s.Thread));
    }

    /// <summary>
    /// The game connection's events are queued on the start-up object's queue while the main thread
    /// is busy (no frame runs); the server floods small text commands (22) or large record bodies
    /// (50001) until the connection gives up.
    /// </summary>
    [Theory]
    [InlineData(22, 1, 500, ReceiveBacklog.DefaultMaxBytes, 20_000)]
    [InlineData(50001, 60_000, ReceiveBacklog.DefaultMaxActions, 1_000_000, 400)]
    public async Task A_server_that_floods_the_main_thread_queue_is_cut_off_with_one_failure(int command, int bodyBytes, int maxActions, long maxBytes, int frames)
    {
        _startup.StartPlay();
        var main = _startup.Main;
        var game = new TCPGame();
        var backlog = game.GameClient.MainThreadBacklog;
        (backlog.MaxActions, backlog.MaxBytes) = (maxActions, maxBytes);
        using var failed = new ManualResetEventSlim();
        var failures = new List<string?>();
        var commands = 0;
        // The failure text is queued like any other event, so it is seen only after a step. The
        // event is set at once, because the test waits for it while no frame runs.
        game.SocketFailed += (_, e) =>
        {
            main.QueueOnMainThread(() => failures.Add(e.ErrorMsg));
            failed.Set();
        };
        game.SocketCommand += (_, _) => main.QueueOnMainThread(() => commands++);
        using var peer = new LoopbackPeer();
        game.Connect("127.0.0.1", peer.Port, true);

        var frame = Frames.Incoming(command, Enumerable.Repeat((byte)'x', bodyBytes).ToArray());
        // Sent from another thread so that the test can wait for the failure. A send is expected
        // to fail once the client closes, hence the caught exceptions.
        var flood = Task.Run(() =>
        {
            try
            {
                for (int i = 0; i < frames; i++)
                {
                    peer.Send(frame);
                }
            }
            catch (Exception exception) when (exception is System.Net.Sockets.SocketException or IOException or ObjectDisposedException)
            {
                // The client has closed the connection.
            }
        });

        Assert.True(failed.Wait(SocketEventRecorder.WaitLimit), "the flood did not close the connection");
        // The count may pass the limit slightly, because the entry that crosses it and the closing
        // events are counted too; the first row therefore accepts up to 502 actions.
        Assert.InRange(backlog.Actions, 1, (long)maxActions + 2);
        Assert.InRange(backlog.Bytes, 1, maxBytes + bodyBytes + (2 * ReceiveBacklog.ActionOverheadBytes));

        // The first frame since the connection was made: it drains the whole backlog at once.
        _startup.Step();

        // Exactly one failure, although many messages may have been on their way when the limit
        // was reached.
        Assert.Equal([GameConnectionTexts.ServerMaintenance], failures);
        Assert.InRange(commands, 1, maxActions + 1);
        // Both counters must return to zero after the drain; a remainder would count against the
        // limits of later traffic.
        Assert.Equal((0, 0), (backlog.Actions, backlog.Bytes));
        Assert.False(game.GameClient.Connected);
        // Lets the sender finish before the peer is disposed at the end of the method, and brings
        // out any exception it did not catch.
        await flood.WaitAsync(SocketEventRecorder.WaitLimit);
    }

    [Fact]
    public void Due_timers_fire_after_the_queue_in_the_frame_step_and_a_failing_one_does_not_stop_the_frames()
    {
        _startup.StartPlay();
        var ran = new List<string>();
        // Started before the healthy timer, so the healthy one fires only if the exception is
        // contained per timer.
        var failing = new DispatcherTimer("Hỏng");
        failing.Tick += (_, _) => throw new InvalidOperationException("timer");
        failing.Start();
        var healthy = new DispatcherTimer("Khỏe");
        healthy.Tick += (_, _) => ran.Add("timer");
        healthy.Start();
        _startup.Main.QueueOnMainThread(() => ran.Add("action"));

        _startup.Step(2);

        // Two frames give one action, since the queue empties, and two timer entries, since the
        // timer stays due.
        Assert.Equal(["action", "timer", "timer"], ran);
        Assert.Contains(_startup.DebugLines, l => l.Level == Quorin.Client.World.QNDebugLevel.Exception && l.Text.Contains("timer", StringComparison.Ordinal));
    }

    /// <summary>
    /// The upper bounds belong to the lower class: 20 is still Low and 20.01 is Medium, 40 is still
    /// Medium and 40.5 is High.
    /// </summary>
    [Theory]
    [InlineData(0f, RenderQuality.Low)]
    [InlineData(19.9f, RenderQuality.Low)]
    [InlineData(20f, RenderQuality.Low)]
    [InlineData(20.01f, RenderQuality.Medium)]
    [InlineData(40f, RenderQuality.Medium)]
    [InlineData(40.5f, RenderQuality.High)]
    [InlineData(60f, RenderQuality.High)]
    public void The_render_quality_follows_the_frame_rate(float fps, RenderQuality expected)
    {
        _startup.Main.FPS = fps;
        _startup.Main.UpdateRenderQuality();

        Assert.Equal(expected, _startup.Main.GetRenderQuality());
        Assert.Equal(expected, MainGame.RenderQualityFor(fps));
    }

    [Theory]
    [InlineData(60, RenderQuality.High)]
    [InlineData(30, RenderQuality.Medium)]
    [InlineData(15, RenderQuality.Low)]
    public void Each_frame_of_play_measures_the_frame_rate_and_picks_the_quality(int framesPerSecond, RenderQuality expected)
    {
        _startup.StartPlay();

        // The argument is the length of a frame in seconds, so 30 frames per second is passed as
        // about 0.0333 and must be measured back as 30.
        _startup.Host.StepFrames(3, 1.0 / framesPerSecond);

        Assert.Equal(framesPerSecond, _startup.Main.FPS, 2);
        Assert.Equal(expected, _startup.Main.mRenderQuality);
    }

    [Fact]
    public void A_paused_game_does_not_read_as_an_endless_frame_rate()
    {
        _startup.StartPlay();
        // A time scale of zero makes scaled frame time zero, and a rate divided by it would be
        // infinite. The expected 30 shows that real frame time is used.
        _startup.Host.Clock.TimeScale = 0f;

        _startup.Host.StepFrames(3, 1.0 / 30);

        Assert.Equal(30f, _startup.Main.FPS, 2);
    }
}

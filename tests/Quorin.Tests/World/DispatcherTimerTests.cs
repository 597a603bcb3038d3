/*
 * Checks the two kinds of timer: DispatcherTimer, which the static driver runs in passes against a
 * device clock, and QNTimerManager, which counts the game time of a scene. The tests play the part
 * of the frame loop: they move the manual clock and call ExecuteTimers, or step a headless host.
 * Clock, timer list and debug log are static, so the constructor sets them up and Dispose puts
 * them back.
 */
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Network;
using Quorin.Tests.Network.Clock;
using Xunit;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public sealed class DispatcherTimerTests : IDisposable
{
    private readonly ManualDeviceClock _clock = new() { LocalNow = new DateTime(2026, 5, 1, 8, 0, 0), TickCount = 5000 };
    private readonly List<(QNDebugLevel Level, string Text)> _log = new();

    public DispatcherTimerTests()
    {
        MyDateTime.Clock = _clock;
        DispatcherTimerDriver.ClearAll();
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
    }

    public void Dispose()
    {
        // The event is static; a handler left on it would keep this instance alive and go on
        // recording lines from later tests.
        QNDebug.LineWritten -= Record;
        QNDebug.EnableDebug = false;
        DispatcherTimerDriver.ClearAll();
        MyDateTime.Clock = null!;
        QNTimerManager.ClearInstance();
    }

    [Fact]
    public void A_one_second_timer_ticks_in_the_first_frame_at_or_after_each_second_counted_from_the_frame_that_ticked()
    {
        var ticks = new List<long>();
        var timer = new DispatcherTimer("PingTimer") { Interval = TimeSpan.FromSeconds(1) };
        timer.Tick += (sender, e) =>
        {
            Assert.Same(timer, sender);
            Assert.Same(EventArgs.Empty, e);
            // Times are kept relative to the clock's starting value of 5000.
            ticks.Add(_clock.TickCount - 5000);
        };
        timer.Start();

        // Frames 300 ms apart: 300, 600, 900, 1200 (tick), 1500, 1800, 2100, 2400 (tick, 1.2 s after 1200).
        for (var frame = 0; frame < 8; frame++)
        {
            _clock.Advance(300);
            DispatcherTimerDriver.ExecuteTimers();
        }

        // The second tick shows that the interval restarts at the frame that ticked: 1200 + 1000 =
        // 2200, first reached at 2400. A fixed one-second grid would have ticked at 2100.
        Assert.Equal([1200, 2400], ticks);
        Assert.Equal("PingTimer", timer.Name);
    }

    [Fact]
    public void A_handler_that_disposes_its_own_timer_is_not_called_again_and_the_next_timer_waits_a_frame()
    {
        var calls = new List<string>();
        var first = new DispatcherTimer("Một");
        first.Tick += (_, _) =>
        {
            calls.Add("one");
            first.Dispose();
        };
        var second = new DispatcherTimer("Hai");
        second.Tick += (_, _) => calls.Add("two");
        var third = new DispatcherTimer("Ba");
        third.Tick += (_, _) => calls.Add("three");
        first.Start();
        second.Start();
        third.Start();

        // No interval is set and the clock stands still, yet the timers are due in both passes.
        // When the first timer disposes itself, the one right behind it is passed over for that
        // pass, so "two" first appears in the second.
        DispatcherTimerDriver.ExecuteTimers();
        DispatcherTimerDriver.ExecuteTimers();

        Assert.Equal(["one", "three", "two", "three"], calls);
        Assert.Equal([second, third], DispatcherTimerDriver.TimersList);
    }

    [Fact]
    public void A_slow_handler_is_written_with_its_name_and_milliseconds_and_a_failing_one_is_logged_while_the_rest_run()
    {
        var slow = new DispatcherTimer("Chậm");
        // The handler moves the clock itself, which makes its measured time exactly 150.
        slow.Tick += (_, _) => _clock.Advance(150);
        var failing = new DispatcherTimer("Hỏng");
        failing.Tick += (_, _) => throw new InvalidOperationException("hỏng rồi");
        var healthy = new DispatcherTimer("Khỏe");
        var healthyTicks = 0;
        healthy.Tick += (_, _) => healthyTicks++;
        slow.Start();
        // The failing timer is started before the healthy one, so the count of 1 below proves that
        // the pass goes on after an exception.
        failing.Start();
        healthy.Start();

        DispatcherTimerDriver.ExecuteTimers();

        Assert.Contains((QNDebugLevel.Log, "DispatcherTimer.ExecuteTimer, Name=Chậm, Used ticks=150"), _log);
        Assert.Contains(_log, l => l.Level == QNDebugLevel.Exception && l.Text.Contains("hỏng rồi", StringComparison.Ordinal));
        Assert.Equal(1, healthyTicks);
    }

    [Fact]
    public void A_timer_made_during_a_pass_waits_for_the_next_frame()
    {
        var made = new List<DispatcherTimer>();
        var late = 0;
        var maker = new DispatcherTimer("Tạo");
        maker.Tick += (_, _) =>
        {
            // The maker ticks again in the second pass; this check keeps it from making another
            // timer.
            if (made.Count == 0)
            {
                var timer = new DispatcherTimer("Mới");
                timer.Tick += (_, _) => late++;
                made.Add(timer);
            }
        };

        // Start is not called on either timer, and the later count of 1 still needs both to tick:
        // being made is enough to take part in passes.
        DispatcherTimerDriver.ExecuteTimers();
        Assert.Equal(0, late);

        DispatcherTimerDriver.ExecuteTimers();
        Assert.Equal(1, late);
    }

    [Fact]
    public void A_delayed_call_runs_on_a_later_frame_after_its_delay_of_game_time()
    {
        var host = new HeadlessHost();
        var manager = new Quorin.Engine.Scene.SceneObject(host.Scene, "QNTimerManager").AddComponent<QNTimerManager>();
        var calls = new List<string>();

        Assert.Same(manager, QNTimerManager.Instance);
        // Even a delay of 0 waits for the next step and does not run inside the call.
        manager.SetTimeout(0f, () => calls.Add("now"));
        manager.SetTimeout(0.5f, () => calls.Add("half"));
        manager.SetTimeout(1f, null);
        Assert.Empty(calls);

        host.Step(0.1);
        Assert.Equal(["now"], calls);
        // Game time is now 0.4 s, still short of the 0.5 s delay; the next step reaches it.
        host.StepFrames(3, 0.1);
        Assert.Equal(["now"], calls);
        host.Step(0.1);
        Assert.Equal(["now", "half"], calls);

        manager.SetTimeout(0.2f, () => calls.Add("cancelled"));
        // Destroying the manager drops its pending calls and clears the static Instance.
        manager.SceneObject.Destroy();
        host.StepFrames(5, 0.1);
        Assert.Equal(["now", "half"], calls);
        Assert.Null(QNTimerManager.Instance);
    }

    private void Record(QNDebugLevel level, string text) => _log.Add((level, text));
}

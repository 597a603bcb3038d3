using Quorin.Network;

namespace Quorin.Client.World;

/// <summary>
/// An interval timer ticked from the frame step (<see cref="DispatcherTimerDriver.ExecuteTimers"/>),
/// never from another thread: at most one tick per frame, the next interval measured from the frame
/// that ticked, missed ticks not made up. It joins the driver when made and leaves it on
/// <see cref="Dispose"/>. Time is read from the client's local clock (<see cref="MyDateTime"/>), whose
/// ticks follow the device's monotonic counter, so moving the wall clock neither stalls nor rushes it.
/// </summary>
public sealed class DispatcherTimer : IDisposable
{
    public const string UnknownName = "未知";

    /// <summary>A tick whose handlers take this long or longer is written to the debug log.</summary>
    public const long SlowTickMilliseconds = 100;

    public DispatcherTimer(string name)
    {
        Name = name ?? UnknownName;
        DispatcherTimerDriver.AddTimer(this);
    }

    /// <summary>The handlers, called as (this timer, empty event data).</summary>
    public event EventHandler? Tick;

    public string Name { get; set; } = UnknownName;

    public bool Started { get; private set; }

    /// <summary>The local clock's 100-nanosecond ticks at the last tick or at <see cref="Start"/>; 0 until then.</summary>
    public long LastTicks { get; private set; }

    public TimeSpan Interval { get; set; } = TimeSpan.Zero;

    /// <summary>The first tick comes one interval after this call.</summary>
    public void Start()
    {
        Started = true;
        LastTicks = Now();
    }

    /// <summary>Marks the timer stopped. The frame pass does not read the flag: a stopped timer keeps ticking until disposed.</summary>
    public void Stop() => Started = false;

    /// <summary>Leaves the driver; the handlers are not called again.</summary>
    public void Dispose() => DispatcherTimerDriver.RemoveTimer(this);

    /// <summary>The per-frame check: ticks when an interval has passed since the last tick.</summary>
    public void ExecuteTimer()
    {
        var now = Now();
        if (now - LastTicks < Interval.Ticks)
        {
            return;
        }

        LastTicks = now;
        var handlers = Tick;
        if (handlers is null)
        {
            return;
        }

        var started = QNGlobal.GetCurrentTimeMilis();
        handlers(this, EventArgs.Empty);
        var used = QNGlobal.GetCurrentTimeMilis() - started;
        if (used >= SlowTickMilliseconds)
        {
            QNDebug.Log("DispatcherTimer.ExecuteTimer, Name=" + Name + ", Used ticks=" + used.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static long Now() => MyDateTime.Now().Ticks;
}

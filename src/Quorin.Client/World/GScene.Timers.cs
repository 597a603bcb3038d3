using Quorin.Client.UI.Root;
using Quorin.Network;

namespace Quorin.Client.World;

/// <summary>
/// The game connection's periodic work while the scene lives: the heartbeat, the position report
/// (<see cref="LeaderMovingTick"/>) and the ping with its time-out watch and the time
/// synchronisation every 60 pings.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Milliseconds between two heartbeat ticks.</summary>
    public const int ClientHeartTimerMilis = 10_000;

    /// <summary>Least milliseconds between two heartbeats sent.</summary>
    public const long ClientHeartSendMilis = 60_000;

    /// <summary>Milliseconds between two pings.</summary>
    public const int PingTimerMilis = 2000;

    /// <summary>Pings between two time synchronisations (every 120 s).</summary>
    public const int TimeSyncEveryPings = 60;

    /// <summary>Engine real time (s) at the last ping; 0 before the first.</summary>
    public float LastProcessTicks { get; set; }

    /// <summary>Client clock (ms) at the last ping; 0 before the first.</summary>
    public long LastDateTimeTicks { get; set; }

    /// <summary>Pings since the last time synchronisation.</summary>
    public int TimeSyncCounter { get; set; }

    /// <summary>Client clock (ms) of the last heartbeat sent.</summary>
    public long LastClientHearTicks { get; set; }

    public DispatcherTimer? PingTimer { get; private set; }

    public DispatcherTimer? ClientHeartTimer { get; private set; }

    /// <summary>The voice chat's timer; made by the voice chat when it needs one, ended with the scene.</summary>
    public DispatcherTimer? ChatVoiceForServerTimer { get; set; }

    /// <summary>While in play, at most once every <see cref="ClientHeartSendMilis"/>: the heartbeat.</summary>
    public void SendClientHeart()
    {
        if (Global.Data is not { PlayGame: true })
        {
            return;
        }

        var now = QNGlobal.GetCurrentTimeMilis();
        if (now - LastClientHearTicks < ClientHeartSendMilis)
        {
            return;
        }

        LastClientHearTicks = now;
        SafeInvoke.Send(game => game.SpriteHeart());
    }

    /// <summary>
    /// While in play: the ping with the real time and the client clock passed since the last one (0
    /// the first time); then, unless the player left on purpose, one more unanswered ping for the
    /// in-game root's watch, which gives the connection up past its time-out; every
    /// <see cref="TimeSyncEveryPings"/> pings, the time synchronisation.
    /// </summary>
    public void PingTimeTick()
    {
        if (Global.Data is not { PlayGame: true })
        {
            return;
        }

        var processNow = Clock.UnscaledTime;
        var clockNow = QNGlobal.GetCurrentTimeMilis();
        var processDelta = LastProcessTicks > 0f ? (int)((processNow - LastProcessTicks) * 1000f) : 0;
        var clockDelta = LastDateTimeTicks >= 1 ? (int)(clockNow - LastDateTimeTicks) : 0;
        LastProcessTicks = processNow;
        LastDateTimeTicks = clockNow;
        SafeInvoke.Send(game => game.SpriteCheck(processDelta, clockDelta));

        var game = GameInstance.Game;
        if (!game.ActiveDisconnect)
        {
            BasePlayZone.InWaitPingCount++;
            if ((long)BasePlayZone.InWaitPingCount * PingTimerMilis > BasePlayZone.PING_TIMEOUT)
            {
                QNDebug.Log("GameInstance.Game.PingTimeOut()");
                SafeInvoke.Send(g => g.PingTimeOut());
            }
        }

        TimeSyncCounter++;
        if (TimeSyncCounter >= TimeSyncEveryPings)
        {
            TimeSyncCounter = 0;
            SafeInvoke.Send(g => g.TimeSynchronizationByClient());
        }
    }

    /// <summary>The scene loaded: the heartbeat, the position report and the ping start at once (running ones start over).</summary>
    public void Scene_Loaded()
    {
        ClientHeartTimer?.Dispose();
        ClientHeartTimer = NewTimer("ClientHeartTimer", ClientHeartTimerMilis, SendClientHeart);
        StartLeaderMovingTimer();
        PingTimer?.Dispose();
        PingTimer = NewTimer("PingTimer", PingTimerMilis, PingTimeTick);
    }

    private void DisposeTimers()
    {
        StopLeaderMovingTimer();
        PingTimer?.Dispose();
        PingTimer = null;
        ClientHeartTimer?.Dispose();
        ClientHeartTimer = null;
        ChatVoiceForServerTimer?.Dispose();
        ChatVoiceForServerTimer = null;
    }

    private static DispatcherTimer NewTimer(string name, int milliseconds, Action tick)
    {
        var timer = new DispatcherTimer(name) { Interval = TimeSpan.FromMilliseconds(milliseconds) };
        timer.Tick += (_, _) => tick();
        timer.Start();
        return timer;
    }
}

using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The connection line of the own-role part: the ping of the last connection check, the frame rate
/// and the local time. <see cref="LastReceivePingTick"/> is stamped on the connection's I/O thread
/// when the answer arrives (before it is queued), so the ping shown leaves the queueing out.
/// </summary>
public sealed class UIRolePart_PingInfo : UIElement
{
    public const string LineFormat = "Ping: {0}ms | FPS: {1} | {2}";

    /// <summary>The ping shown when no answer came within <see cref="WaitLimitSeconds"/>.</summary>
    public const long NoAnswerPing = 9999;

    /// <summary>The ping shown when the stamps give nothing above 0.</summary>
    public const long FloorPing = 20;

    public const float WaitLimitSeconds = 10f;

    private static readonly Color Good = new(0x44, 0xbd, 0x10);
    private static readonly Color Slow = new(0xfa, 0xc6, 0x0d);
    private static readonly Color Bad = new(0xff, 0x00, 0x00);

    private static long lastReceivePingTick;
    private long sendTick;
    private Routine? waiting;

    public UIRolePart_PingInfo()
        : base(UISkin.Text(string.Empty, 16))
    {
    }

    /// <summary>Client clock (ms) of the last connection check answer; written on the I/O thread.</summary>
    public static long LastReceivePingTick
    {
        get => Interlocked.Read(ref lastReceivePingTick);
        set => Interlocked.Exchange(ref lastReceivePingTick, value);
    }

    /// <summary>The ping shown last, in ms.</summary>
    public long Ping { get; private set; }

    private Label Line => (Label)Root;

    /// <summary>The colour of a ping: green up to 300 ms, yellow up to 800 ms, red above.</summary>
    public static Color PingColor(long ping) => ping <= 300 ? Good : ping <= 800 ? Slow : Bad;

    /// <summary>A check left: its time is kept and the answer awaited; without one in 10 s the line shows 9999.</summary>
    public void SendPing()
    {
        sendTick = QNGlobal.GetCurrentTimeMilis();
        waiting?.Stop();
        waiting = IsShown ? StartSafeRoutine(WaitForAnswer()) : null;
    }

    /// <summary>The answer came: the ping is its stamp less the send time (20 when that is 0 or less).</summary>
    public void ReceivePing()
    {
        waiting?.Stop();
        waiting = null;
        var ping = LastReceivePingTick - sendTick;
        Show(ping > 0 ? ping : FloorPing);
    }

    [ResetsStaticState]
    internal static void ResetStamp() => LastReceivePingTick = 0;

    private IEnumerator WaitForAnswer()
    {
        yield return new WaitSeconds(WaitLimitSeconds);
        waiting = null;
        Show(NoAnswerPing);
    }

    private void Show(long ping)
    {
        Ping = ping;
        var fps = MainGame.Instance?.FPS ?? 0f;
        Line.Text = string.Format(CultureInfo.InvariantCulture, LineFormat, ping, fps.ToString("0.0", CultureInfo.InvariantCulture), DateTime.Now.ToString("HH:mm", CultureInfo.InvariantCulture));
        Line.TextColor = PingColor(ping);
    }
}

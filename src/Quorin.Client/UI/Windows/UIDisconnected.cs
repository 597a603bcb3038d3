/*
 * Shows a modal message with a countdown label and two buttons, and runs a once-a-second routine
 * that ends in the QuitGame callback. Start begins the countdown, and StartCountDown may be called
 * again to begin it afresh. The window neither reconnects nor exits by itself: the buttons and the
 * expired countdown only run the delegates its owner assigns, through SafeInvoke.
 */
using System.Collections;
using System.Globalization;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The window shown when the game connection is lost ("MainGame/UIDisconnected"): it counts down
/// once a second from <see cref="DurationTick"/> and, when the time has run out, quits the game
/// (<see cref="QuitGame"/>); its buttons reconnect or quit at once.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UIDisconnected : UIElement
{
    public const string TemplatePath = "MainGame/UIDisconnected";
    public const string TitleText = "Mất kết nối";
    public const string ContentText = "Kết nối với máy chủ đã bị gián đoạn.";
    public const string CountDownFormat = "Tự động thoát game sau {0}";
    public const string ReconnectCaption = "Kết nối lại";
    public const string QuitCaption = "Thoát game";

    private const int FrameWidth = 480;
    private const int FrameHeight = 250;

    /// <summary>
    /// The handle of the running countdown, null when there is none. A restart needs it to stop the
    /// old routine, or two routines would decrement RemainingSeconds together.
    /// </summary>
    private Routine? countDown;

    public UIDisconnected()
        : base(UISkin.ModalBackdrop())
    {
        var frame = UISkin.Frame(FrameWidth, FrameHeight);
        frame.Widgets.Add(UISkin.TitleBar(UISkin.Text(TitleText, UISkin.TitleFontSize, UISkin.TitleText)));
        var column = new VerticalStackPanel
        {
            Spacing = 14,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Margin = new Thickness(0, 30, 0, 0),
        };
        column.Widgets.Add(UISkin.Text(ContentText));
        UIText_CountDownAutoQuit = UISkin.Text(string.Empty, color: UISkin.HintText);
        column.Widgets.Add(UIText_CountDownAutoQuit);
        UIButton_Reconnect = UISkin.Button(ReconnectCaption, 170);
        UIButton_QuitGame = UISkin.Button(QuitCaption, 170);
        UIButton_QuitGame.Margin = new Thickness(24, 0, 0, 0);
        // The lambda reads Reconnect when the button is pressed, so the owner can assign or
        // replace it after construction.
        UIButton_Reconnect.Click += (_, _) => SafeInvoke.Run(Reconnect);
        UIButton_QuitGame.Click += (_, _) => SafeInvoke.Run(QuitGame);
        var buttons = new HorizontalStackPanel { HorizontalAlignment = HorizontalAlignment.Center };
        buttons.Widgets.Add(UIButton_Reconnect);
        buttons.Widgets.Add(UIButton_QuitGame);
        column.Widgets.Add(buttons);
        frame.Widgets.Add(column);
        ((Panel)Root).Widgets.Add(frame);
    }

    public Label UIText_CountDownAutoQuit { get; }

    public Button UIButton_Reconnect { get; }

    public Button UIButton_QuitGame { get; }

    public Action? Reconnect { get; set; }

    public Action? QuitGame { get; set; }

    /// <summary>Seconds the countdown starts from.</summary>
    public int DurationTick { get; set; } = 60;

    /// <summary>Seconds left on the countdown.</summary>
    public int RemainingSeconds { get; private set; }

    /// <summary>Starts the countdown over from <see cref="DurationTick"/>.</summary>
    public void StartCountDown()
    {
        countDown?.Stop();
        // A window that is not shown gets no routine, so a call made while it is hidden only stops
        // the old countdown.
        countDown = IsShown ? StartSafeRoutine(CountDown()) : null;
    }

    protected override void Start() => StartCountDown();

    private IEnumerator CountDown()
    {
        RemainingSeconds = DurationTick;
        var second = new WaitSeconds(1f);
        while (true)
        {
            UIText_CountDownAutoQuit.Text = string.Format(CultureInfo.InvariantCulture, CountDownFormat, QNGlobal.DisplayTime(RemainingSeconds));
            yield return second;
            RemainingSeconds--;
            // Zero is displayed for its own second because the test is below zero: from 60 the
            // label runs 60, 59, down to 0, and QuitGame runs after 61 waits.
            if (RemainingSeconds < 0)
            {
                // Cleared before the callback, so a StartCountDown made from QuitGame does not
                // stop the routine it is running in, and the new handle it stores is not
                // overwritten.
                countDown = null;
                SafeInvoke.Run(QuitGame);
                yield break;
            }
        }
    }
}

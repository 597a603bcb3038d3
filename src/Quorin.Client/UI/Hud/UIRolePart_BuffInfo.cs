using System.Collections;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// One buff icon of the own face's strip with its countdown: once a second the timer text shows
/// the time left, and when it is used up <see cref="TimeOut"/> is called. A buff of time -1 never ends.
/// </summary>
public sealed class UIRolePart_BuffInfo : UIElement
{
    public const int IconSize = 30;

    private long _elapsed;

    public UIRolePart_BuffInfo()
        : base(new Button { Width = IconSize + 8, Height = IconSize + 16, Background = null, OverBackground = null, PressedBackground = null })
    {
        var button = (Button)Root;
        var face = new VerticalStackPanel { Spacing = 0 };
        UIImage_Icon = new HudIcon(IconSize) { HorizontalAlignment = HorizontalAlignment.Center };
        UIText_Timer = HudLook.Label(string.Empty, 11f, centred: true);
        face.Widgets.Add(UIImage_Icon);
        face.Widgets.Add(UIText_Timer);
        button.Content = face;
        button.Click += (_, _) => SafeInvoke.Run(Click);
    }

    public HudIcon UIImage_Icon { get; }

    public Label UIText_Timer { get; }

    /// <summary>The buff shown; <see cref="BuffData.DurationSecond"/> is the time left when the countdown started.</summary>
    public BuffData? Data { get; private set; }

    /// <summary>Whether the timer text may show (auras show none).</summary>
    public bool ShowTimer { get; set; } = true;

    /// <summary>Seconds counted since the countdown started.</summary>
    public long Elapsed => _elapsed;

    public Action? Click { get; set; }

    public Action? TimeOut { get; set; }

    /// <summary>Shows <paramref name="data"/> and starts its countdown afresh.</summary>
    public void SetData(BuffData data, bool showTimer)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        ShowTimer = showTimer;
        UIImage_Icon.Show(data.IconBundleDir, data.IconAtlasName, data.IconSpriteName, data.Name);
        StartCountDown();
    }

    public void StartCountDown()
    {
        StopAllRoutines();
        _elapsed = 0;
        Redraw();
        if (Data is { DurationSecond: not -1 } && IsShown)
        {
            StartSafeRoutine(CountDown());
        }
    }

    private IEnumerator CountDown()
    {
        var second = new WaitSeconds(1f);
        while (Data is { } data)
        {
            yield return second;
            if (_elapsed < data.DurationSecond)
            {
                _elapsed++;
                Redraw();
            }

            if (_elapsed >= data.DurationSecond)
            {
                SafeInvoke.Run(TimeOut);
                yield break;
            }
        }
    }

    private void Redraw()
    {
        var time = Data?.DurationSecond ?? -1;
        UIText_Timer.Visible = ShowTimer && time != -1;
        var left = time - _elapsed;
        UIText_Timer.Text = left < 0 ? string.Empty : QNGlobal.DisplayTime(left);
    }
}

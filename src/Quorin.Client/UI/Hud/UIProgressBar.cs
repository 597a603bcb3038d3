using System.Collections;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The HUD's action bar (gathering, lighting a fire camp): a hint over a bar that fills from
/// <see cref="CurrentLifeTime"/> to <see cref="Duration"/> seconds, then calls the completion it was
/// started with (the bar hides itself when it was given none). Not the kit's progress widget
/// (<see cref="Kit.UIProgressBar"/>), which it draws with.
/// </summary>
[UIPrefab("MainGame/MainUI/UIProgressBar")]
public sealed class UIProgressBar : UIElement
{
    public const int BarWidth = 380;

    private Action? _complete;

    public UIProgressBar()
        : base(new VerticalStackPanel { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Top, Top = (DesignResolution.Height / 2) + 110, Spacing = 4 })
    {
        var stack = (VerticalStackPanel)Root;
        UIText_Hint = HudLook.Label(string.Empty, HudLook.BodyText, UISkin.TitleText, centred: true);
        UISlider_Progress = new Kit.UIProgressBar(BarWidth, 16) { FillColor = UISkin.TitleText };
        stack.Widgets.Add(UIText_Hint);
        stack.Widgets.Add(UISlider_Progress);
    }

    public Label UIText_Hint { get; }

    public Kit.UIProgressBar UISlider_Progress { get; }

    /// <summary>The hint over the bar.</summary>
    public string Text
    {
        get => UIText_Hint.Text ?? string.Empty;
        set => UIText_Hint.Text = value;
    }

    /// <summary>Seconds done.</summary>
    public float CurrentLifeTime { get; set; }

    /// <summary>Seconds the action takes.</summary>
    public float Duration { get; set; }

    public bool Visible
    {
        get => SceneObject?.ActiveSelf ?? false;
        set => SetActive(value);
    }

    /// <summary>Shows the bar and runs it from <see cref="CurrentLifeTime"/>; <paramref name="complete"/> is called once it is full.</summary>
    public void Start(Action? complete)
    {
        _complete = complete;
        Visible = true;
        StopAllRoutines();
        StartSafeRoutine(Run());
    }

    public void Hide() => Visible = false;

    private IEnumerator Run()
    {
        while (CurrentLifeTime < Duration)
        {
            UISlider_Progress.Value = CurrentLifeTime / Duration;
            yield return null;
            CurrentLifeTime += Clock.DeltaTime;
        }

        UISlider_Progress.Value = 1f;
        var complete = _complete;
        _complete = null;
        if (complete is null)
        {
            Hide();
        }
        else
        {
            SafeInvoke.Run(complete);
        }
    }
}

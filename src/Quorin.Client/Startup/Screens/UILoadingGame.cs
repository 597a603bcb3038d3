using System.Collections;
using System.Globalization;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.Startup;

/// <summary>
/// The game loading window ("LoadingGame/UILoadingGame"): when it starts it creates the scene object
/// "LoadConfig" with the table loader (<see cref="Startup.LoadConfig"/>) and shows the loader's
/// message, percent and bar, and the version of the start-up configuration; one second after the loader is done it calls
/// <see cref="NextStep"/>, on which the screen flow removes it and opens the login.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UILoadingGame : UIElement
{
    public const string TemplatePath = "LoadingGame/UILoadingGame";
    public const string LoadingText = "Đang tải dữ liệu, xin chờ giây lát...";
    public const float NextStepDelay = 1f;
    public const int FrameWidth = 960;
    public const int FrameHeight = 180;
    public const int BarWidth = 880;
    public const int BarHeight = 16;

    public UILoadingGame()
        : base(UISkin.Overlay())
    {
        var frame = UISkin.Frame(FrameWidth, FrameHeight);
        frame.VerticalAlignment = VerticalAlignment.Bottom;
        frame.Margin = new Thickness(0, 0, 0, 64);
        var column = new VerticalStackPanel
        {
            Spacing = 12,
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Center,
            Padding = new Thickness(40, 16),
        };
        UIText_LoadingText = Line(UISkin.TitleFontSize, UISkin.TitleText);
        UISlider_LoadingProgressBar = new UIProgressBar(BarWidth, BarHeight);
        UIText_LoadingPercent = Line(UISkin.BodyFontSize, UISkin.BodyText);
        column.Widgets.Add(UIText_LoadingText);
        column.Widgets.Add(UISlider_LoadingProgressBar);
        column.Widgets.Add(UIText_LoadingPercent);
        frame.Widgets.Add(column);

        UIText_VersionText = UISkin.RichText(size: 16f, color: UISkin.HintText);
        UIText_VersionText.HorizontalAlignment = HorizontalAlignment.Right;
        UIText_VersionText.VerticalAlignment = VerticalAlignment.Bottom;
        UIText_VersionText.Margin = new Thickness(0, 0, 16, 12);

        var root = (Panel)Root;
        root.Widgets.Add(frame);
        root.Widgets.Add(UIText_VersionText);
    }

    public RichTextLabel UIText_LoadingText { get; }

    public RichTextLabel UIText_LoadingPercent { get; }

    public UIProgressBar UISlider_LoadingProgressBar { get; }

    public RichTextLabel UIText_VersionText { get; }

    /// <summary>Set by the screen flow: removes the window and opens the login.</summary>
    public Action? NextStep { get; set; }

    /// <summary>The loader this window created, once it started.</summary>
    public LoadConfig? LoadConfig { get; private set; }

    public void InitPrefab()
    {
        UIText_LoadingText.Text = LoadingText;
        UIText_LoadingPercent.Text = "0%";
        UISlider_LoadingProgressBar.Value = 0f;
        var version = MainGame.GameInfo;
        UIText_VersionText.Text = string.Format(CultureInfo.InvariantCulture, "{0}.{1}", version?.Version ?? "", version?.ResourceVersion ?? "");
    }

    /// <summary>Creates the scene object "LoadConfig" with the loader, bound to this window.</summary>
    public void InitMainScene()
    {
        var loaderObject = new SceneObject(SceneObject.Scene, Startup.LoadConfig.ObjectName);
        LoadConfig = loaderObject.AddComponent(new LoadConfig
        {
            OnProgressBarReport = OnProgressBarReport,
            OnLoadFinish = OnLoadFinish,
        });
    }

    public void OnProgressBarReport(int percent, string message)
    {
        UIText_LoadingText.Text = message ?? string.Empty;
        UIText_LoadingPercent.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        UISlider_LoadingProgressBar.Value = percent / 100f;
    }

    public void OnLoadFinish() => StartSafeRoutine(NextStepLater());

    protected override void Start()
    {
        InitPrefab();
        InitMainScene();
    }

    private static RichTextLabel Line(float size, Microsoft.Xna.Framework.Color color)
    {
        var line = UISkin.RichText(size: size, color: color);
        line.HorizontalAlignment = HorizontalAlignment.Stretch;
        line.TextAlignment = RichTextAlignment.Center;
        return line;
    }

    private IEnumerator NextStepLater()
    {
        yield return new WaitSeconds(NextStepDelay);
        NextStep?.Invoke();
    }
}

using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The mini event board of the HUD, in the place of the task and team panel while an event runs: the
/// event's name, its short description (a "TIME|seconds" description counts down instead), the free
/// text lines and the team button. The hide and show buttons slide it off the left edge and back.
/// The server's texts are its own markup and are shown as sent.
/// </summary>
[UIPrefab("MainGame/MainUI/UIEventBroadboardMini")]
public sealed class UIEventBroadboardMini : UIElement
{
    public const int PanelWidth = 256;
    public const int PanelHeight = 190;
    public const int ContentWidth = PanelWidth - 20;
    public const int SideButtonWidth = 26;
    public const string CountdownMarker = "TIME";
    public const string CountdownFormat = "Thời gian: <color=green>{0}</color>";
    public const string OpenTeamCaption = "Tổ đội";
    public const string HideCaption = "<";
    public const string ShowCaption = ">";

    private readonly VerticalStackPanel lineColumn;
    private readonly List<UIEventBroadboardMini_Content> lines = new();
    private string shortDesc = string.Empty;
    private List<string> customContents = new();
    private Routine? countdown;

    public UIEventBroadboardMini()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = PanelWidth + SideButtonWidth + 4, Height = PanelHeight })
    {
        var panel = (Panel)Root;
        panel.Widgets.Add(HudLook.Plate(PanelWidth, PanelHeight));
        UIText_EventName = HudLook.Label(string.Empty, HudLook.NameText, HudLook.NameColor);
        UIText_EventName.Left = 10;
        UIText_EventName.Top = 8;
        UIText_ShortDetail = UISkin.RichText(string.Empty, HudLook.BodyText, HudLook.Text, wrap: true);
        UIText_ShortDetail.HorizontalAlignment = HorizontalAlignment.Left;
        UIText_ShortDetail.VerticalAlignment = VerticalAlignment.Top;
        UIText_ShortDetail.Width = ContentWidth;
        var column = new VerticalStackPanel { Left = 10, Width = ContentWidth, Spacing = 4 };
        column.Widgets.Add(UIText_ShortDetail);
        lineColumn = new VerticalStackPanel { Spacing = 2 };
        column.Widgets.Add(lineColumn);
        panel.Widgets.Add(UIText_EventName);
        panel.Widgets.Add(new ScrollViewer(null)
        {
            Content = column,
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            Width = PanelWidth,
            Height = PanelHeight - 76,
            Top = 34,
            ShowHorizontalScrollBar = false,
            ShowVerticalScrollBar = false,
        });
        UIButton_OpenTeam = HudLook.Button(OpenTeamCaption, 96, 28);
        UIButton_OpenTeam.HorizontalAlignment = HorizontalAlignment.Left;
        UIButton_OpenTeam.VerticalAlignment = VerticalAlignment.Top;
        UIButton_OpenTeam.Left = PanelWidth - 96 - 10;
        UIButton_OpenTeam.Top = PanelHeight - 36;
        UIButton_OpenTeam.Click += (_, _) => SafeInvoke.Run(OpenTeamFrame);
        panel.Widgets.Add(UIButton_OpenTeam);

        UIButton_Hide = HudLook.Button(HideCaption, SideButtonWidth, 48, size: HudLook.NameText);
        UIButton_Show = HudLook.Button(ShowCaption, SideButtonWidth, 48, size: HudLook.NameText);
        foreach (var button in new[] { UIButton_Hide, UIButton_Show })
        {
            button.HorizontalAlignment = HorizontalAlignment.Left;
            button.VerticalAlignment = VerticalAlignment.Top;
            button.Left = PanelWidth + 2;
            button.Top = (PanelHeight - 48) / 2;
            panel.Widgets.Add(button);
        }

        Slide = new HudSlide(this, UIButton_Hide, UIButton_Show, new Vector2(8, UIMiniTaskAndTeamFrame.PanelTop), new Vector2(8 - PanelWidth - 2, UIMiniTaskAndTeamFrame.PanelTop), 0.3f);
    }

    public Label UIText_EventName { get; }

    public RichTextLabel UIText_ShortDetail { get; }

    public Button UIButton_OpenTeam { get; }

    public Button UIButton_Hide { get; }

    public Button UIButton_Show { get; }

    /// <summary>The slide between <see cref="HudSlide.VisiblePosition"/> and <see cref="HudSlide.InvisiblePosition"/>.</summary>
    public HudSlide Slide { get; }

    /// <summary>The team button was pressed.</summary>
    public Action? OpenTeamFrame { get; set; }

    /// <summary>The text lines made so far, shown or not.</summary>
    public IReadOnlyList<UIEventBroadboardMini_Content> Lines => lines;

    /// <summary>Seconds left on the description's countdown; -1 while none runs.</summary>
    public int CountdownSeconds { get; private set; } = -1;

    public string EventName
    {
        get => UIText_EventName.Text;
        set => UIText_EventName.Text = value ?? string.Empty;
    }

    /// <summary>The short description; redrawn at once while the board is shown, else when it is shown next.</summary>
    public string ShortDesc
    {
        get => shortDesc;
        set
        {
            shortDesc = value ?? string.Empty;
            RefreshShortDesc();
        }
    }

    /// <summary>The free text lines, one shown per text in order.</summary>
    public List<string> CustomContents
    {
        get => customContents;
        set
        {
            customContents = value ?? new List<string>();
            RefreshContents();
        }
    }

    public void Show() => Slide.Show();

    public void Hide() => Slide.Hide();

    /// <summary>
    /// The seconds of a countdown description: one holding "TIME" whose second '|'-field is a whole
    /// number. Null for any other text (which is shown as it is).
    /// </summary>
    public static int? CountdownOf(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains(CountdownMarker, StringComparison.Ordinal))
        {
            return null;
        }

        var fields = text.Split('|');
        return fields.Length > 1 && int.TryParse(fields[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
            ? Math.Max(0, seconds)
            : null;
    }

    protected override void OnShow() => RefreshShortDesc();

    protected override void OnHide()
    {
        StopCountdown();
        Slide.Stop();
    }

    private void RefreshShortDesc()
    {
        if (SceneObject is null || !IsShown)
        {
            return;
        }

        StopCountdown();
        if (CountdownOf(shortDesc) is { } seconds)
        {
            countdown = StartSafeRoutine(CountDown(seconds));
        }
        else
        {
            UIText_ShortDetail.Text = shortDesc;
        }
    }

    private void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
        CountdownSeconds = -1;
    }

    private IEnumerator CountDown(int seconds)
    {
        var second = new WaitSeconds(1f);
        for (CountdownSeconds = seconds; CountdownSeconds >= 0; CountdownSeconds--)
        {
            UIText_ShortDetail.Text = string.Format(CultureInfo.InvariantCulture, CountdownFormat, QNGlobal.DisplayTime(CountdownSeconds));
            if (CountdownSeconds == 0)
            {
                break;
            }

            yield return second;
        }

        countdown = null;
        CountdownSeconds = -1;
    }

    private void RefreshContents()
    {
        while (lines.Count < customContents.Count)
        {
            var line = new UIEventBroadboardMini_Content();
            lines.Add(line);
            lineColumn.Widgets.Add(line.UIText);
        }

        foreach (var line in lines)
        {
            line.Visible = false;
        }

        for (var i = 0; i < customContents.Count; i++)
        {
            lines[i].Text = customContents[i];
            lines[i].Visible = true;
        }
    }
}

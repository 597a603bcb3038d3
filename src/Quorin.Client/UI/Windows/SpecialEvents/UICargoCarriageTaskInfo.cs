using System.Collections;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.SpecialEvents;

/// <summary>
/// The escort task on the play screen: an icon with the time left of the task under it (none while
/// <see cref="TimeLeft"/> is below 0), counted down once a second, and the detail frame the icon
/// opens. The server opens and closes it and sets its data, time and completion.
/// </summary>
[UIPrefab("MainGame/SpecialEvents/UICargoCarriageTaskInfo")]
public sealed class UICargoCarriageTaskInfo : UIElement
{
    public const string IconCaption = "Áp tiêu";
    public const int IconSize = 60;
    public const int IconLeft = 300;
    public const int IconTop = 336;

    private Routine? ticking;

    public UICargoCarriageTaskInfo()
        : base(UISkin.Overlay())
    {
        var layer = (Panel)Root;
        var corner = new VerticalStackPanel
        {
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            Left = IconLeft,
            Top = IconTop,
            Spacing = 2,
        };
        UIButton_Icon = HudLook.Button(IconCaption, IconSize, IconSize, HudShape.Circle, HudLook.ActiveFace, HudLook.SmallText);
        UIButton_Icon.Click += (_, _) => ShowFrame();
        UIText_CountDown = HudLook.Label(string.Empty, HudLook.SmallText, UISkin.TitleText, centred: true);
        UIText_CountDown.Width = IconSize + 20;
        corner.Widgets.Add(UIButton_Icon);
        corner.Widgets.Add(UIText_CountDown);
        layer.Widgets.Add(corner);
        UICargoCarriageTaskInfo_Frame = new UICargoCarriageTaskInfo_Frame();
        layer.Widgets.Add(UICargoCarriageTaskInfo_Frame.Widget);
    }

    public Button UIButton_Icon { get; }

    public Label UIText_CountDown { get; }

    public UICargoCarriageTaskInfo_Frame UICargoCarriageTaskInfo_Frame { get; }

    /// <summary>The task, passed to the detail frame.</summary>
    public G2C_CargoCarriageTaskData? Data
    {
        get => UICargoCarriageTaskInfo_Frame.Data;
        set => UICargoCarriageTaskInfo_Frame.Data = value;
    }

    /// <summary>Whether the task is done, passed to the detail frame.</summary>
    public bool Completed
    {
        get => UICargoCarriageTaskInfo_Frame.Completed;
        set => UICargoCarriageTaskInfo_Frame.Completed = value;
    }

    /// <summary>Whole seconds left; below 0 there is no countdown.</summary>
    public int TimeLeft { get; set; } = -1;

    /// <summary>Opens the detail frame (when there is a task to show).</summary>
    public void ShowFrame() => UICargoCarriageTaskInfo_Frame.Visible = true;

    protected override void OnShow()
    {
        ticking?.Stop();
        ticking = StartSafeRoutine(Tick());
    }

    protected override void OnHide()
    {
        ticking?.Stop();
        ticking = null;
    }

    private IEnumerator Tick()
    {
        var second = new WaitSeconds(1f);
        while (true)
        {
            if (TimeLeft < 0)
            {
                UIText_CountDown.Text = string.Empty;
            }
            else
            {
                UIText_CountDown.Text = QNGlobal.DisplayTimeHourMinuteSecondOnly(TimeLeft, false);
                TimeLeft--;
            }

            yield return second;
        }
    }
}

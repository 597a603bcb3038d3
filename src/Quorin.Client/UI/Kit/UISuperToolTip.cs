using System.Collections;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The item tooltip window ("MainGame/UISuperToolTip"): the main description panel and, beside it on
/// the left, a second panel for comparison ("Đang trang bị", the item worn in the same place). The
/// item tooltip assembly fills the panels and calls <see cref="Build"/>; the close button invokes
/// <see cref="Close"/>, which the in-game root binds to its closer.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UISuperToolTip : UIElement
{
    public const string TemplatePath = "MainGame/UISuperToolTip";
    public const string WornCaption = "Đang trang bị";

    private const int PaneGap = 16;

    private Routine? _layout;

    public UISuperToolTip()
        : base(UISkin.Overlay())
    {
        UI_MainToolTip = new UISuperToolTip_Component(this);
        UI_SubToolTip = new UISuperToolTip_Component(this);
        UIButton_Close = UISkin.Button("X", 32, 32);
        UIButton_Close.HorizontalAlignment = HorizontalAlignment.Right;
        UIButton_Close.VerticalAlignment = VerticalAlignment.Top;
        UIButton_Close.Margin = new Thickness(0, 6, 6, 0);
        UIButton_Close.Background = new SolidBrush(UISkin.TitleFill);
        UIButton_Close.Click += (_, _) => PressClose();

        UIText_SubCaption = UISkin.RichText(WornCaption, UISkin.BodyFontSize, UISkin.TitleText);
        UIText_SubCaption.HorizontalAlignment = HorizontalAlignment.Center;
        UIPanel_Sub = new VerticalStackPanel { Spacing = 4, VerticalAlignment = VerticalAlignment.Center, Visible = false };
        UIPanel_Sub.Widgets.Add(UIText_SubCaption);
        UIPanel_Sub.Widgets.Add(UI_SubToolTip.Root);

        var main = new Panel { VerticalAlignment = VerticalAlignment.Center };
        main.Widgets.Add(UI_MainToolTip.Root);
        main.Widgets.Add(UIButton_Close);
        UIPanel_Panes = new HorizontalStackPanel
        {
            Spacing = PaneGap,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        UIPanel_Panes.Widgets.Add(UIPanel_Sub);
        UIPanel_Panes.Widgets.Add(main);
        ((Panel)Root).Widgets.Add(UIPanel_Panes);
    }

    public Button UIButton_Close { get; }

    public UISuperToolTip_Component UI_MainToolTip { get; }

    public UISuperToolTip_Component UI_SubToolTip { get; }

    /// <summary>The caption over the second panel.</summary>
    public RichTextLabel UIText_SubCaption { get; }

    public HorizontalStackPanel UIPanel_Panes { get; }

    public VerticalStackPanel UIPanel_Sub { get; }

    public Action? Close { get; set; }

    /// <summary>Shows or hides the second panel.</summary>
    public bool ShowSubToolTip
    {
        get => UIPanel_Sub.Visible;
        set => UIPanel_Sub.Visible = value;
    }

    /// <summary>Builds the main panel, the second one when it is shown, and the layout one frame later.</summary>
    public void Build()
    {
        UI_MainToolTip.Build();
        if (ShowSubToolTip)
        {
            UI_SubToolTip.Build();
        }

        RebuildLayoutNextFrame();
    }

    public void PressClose() => SafeInvoke.Run(Close);

    /// <summary>Lays the window out again once the current frame has been drawn (repeated calls in one frame make one pass).</summary>
    internal void RebuildLayoutNextFrame()
    {
        if (_layout is { IsRunning: true } || SceneObject is null || IsDestroyed)
        {
            return;
        }

        _layout = IsShown ? StartSafeRoutine(RebuildAfterAFrame()) : null;
        if (_layout is null)
        {
            InterfaceLayout.RebuildNow(Root);
        }
    }

    private IEnumerator RebuildAfterAFrame()
    {
        yield return null;
        InterfaceLayout.RebuildNow(Root);
    }
}

/*
 * Stacks three hint buttons in a fixed-size column and forwards their clicks to actions the owner
 * assigns. The work is split in two: the constructor creates the buttons and puts their widgets in
 * the column, and Awake attaches them as child elements and wires the clicks.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

/// <summary>The tool panel of the bottom bar on the right edge: gem sockets, meridians and horse equipment.</summary>
public sealed class UIToolControll : UIElement
{
    public const int ButtonWidth = 62;
    public const int ButtonHeight = 54;
    public const int Gap = 4;
    /// <summary>
    /// Three buttons and the two gaps between them: 3 × 54 + 2 × 4 = 170. A fourth button needs
    /// both factors raised.
    /// </summary>
    public const int PanelHeight = (3 * ButtonHeight) + (2 * Gap);

    public UIToolControll()
        : base(new VerticalStackPanel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = ButtonWidth, Height = PanelHeight, Spacing = Gap })
    {
        var column = (VerticalStackPanel)Root;
        UIButton_KhamDa = HudLook.HintButton("Khảm đá", ButtonWidth, ButtonHeight);
        UIButton_Meridian = HudLook.HintButton("Kinh mạch", ButtonWidth, ButtonHeight);
        UIButton_HorseEquip = HudLook.HintButton("Trang bị ngựa", ButtonWidth, ButtonHeight);
        column.Widgets.Add(UIButton_KhamDa.Root);
        column.Widgets.Add(UIButton_Meridian.Root);
        column.Widgets.Add(UIButton_HorseEquip.Root);
    }

    public UIHintButton UIButton_KhamDa { get; }

    public UIHintButton UIButton_Meridian { get; }

    public UIHintButton UIButton_HorseEquip { get; }

    public Action? OpenKhamDa { get; set; }

    public Action? OpenMeridian { get; set; }

    public Action? OpenHorseEquip { get; set; }

    protected override void Awake()
    {
        // The lambda reads the Open property when the button is clicked, so the owner may assign
        // or replace the action after Awake has run.
        HudChildren.Attach(this, UIButton_KhamDa, nameof(UIButton_KhamDa)).Click = () => SafeInvoke.Run(OpenKhamDa);
        HudChildren.Attach(this, UIButton_Meridian, nameof(UIButton_Meridian)).Click = () => SafeInvoke.Run(OpenMeridian);
        HudChildren.Attach(this, UIButton_HorseEquip, nameof(UIButton_HorseEquip)).Click = () => SafeInvoke.Run(OpenHorseEquip);
    }
}

/*
 * Lays out ten hint buttons in a grid of five columns and two rows and forwards their clicks to
 * actions the owner assigns. The constructor creates them through Add, which places each one and
 * records it in a list; Awake later walks that list to attach them as child elements, then wires
 * the clicks. State changes take another path: ButtonOf turns a function type into one of the
 * first five buttons, or null, and ChangeButtonState hands the result to
 * FunctionButtonStates.Apply.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The function buttons along the top right, left of the radar map: shops, wheels, welfare,
/// activities and rankings. Each raises its action; <see cref="ChangeButtonState"/> shows, hides,
/// greys or marks the five the server may change.
/// </summary>
[UIPrefab("MainGame/MainUI/UITopFunctionButtons")]
public sealed class UITopFunctionButtons : UIElement
{
    public const int ButtonWidth = 52;
    public const int ButtonHeight = 46;
    public const int Gap = 4;
    public const int Columns = 5;
    /// <summary>
    /// The last column has no gap after it, hence the subtraction: 5 × (52 + 4) − 4 = 276.
    /// </summary>
    public const int PanelWidth = (Columns * (ButtonWidth + Gap)) - Gap;

    /// <summary>
    /// Filled by Add during construction and read by Awake. Its count also gives the next button's
    /// grid cell and name, so entries must stay in creation order.
    /// </summary>
    private readonly List<(UIHintButton Button, string Name)> _buttons = new();

    /// <summary>
    /// Left is counted back from the right edge of the design area, past the radar map and the
    /// spacing, so a larger PanelWidth moves the bar's left edge and leaves its right edge where it
    /// was.
    /// </summary>
    public UITopFunctionButtons()
        : base(new Grid { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = DesignResolution.Width - UIRadarMap.MapSize - 16 - PanelWidth - 12, Top = 8, ColumnSpacing = Gap, RowSpacing = Gap })
    {
        var grid = (Grid)Root;
        for (var column = 0; column < Columns; column++)
        {
            grid.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        }

        // Two rows hold the ten buttons at five per row; an eleventh would get row index 2 and
        // need a third proportion here.
        grid.RowsProportions.Add(new Proportion(ProportionType.Auto));
        grid.RowsProportions.Add(new Proportion(ProportionType.Auto));
        // The order of these calls decides the layout: the first five fill the top row from left
        // to right and the rest the second. Moving a call also changes the names given to the
        // buttons after it.
        UIButton_TokenShop = Add("Kỳ Trân Các");
        UIButton_SeashellCircle = Add("Vỏ sò");
        UIButton_WelfareFirstRecharge = Add("Nạp đầu");
        UIButton_Welfare = Add("Phúc lợi");
        UIButton_ActivityList = Add("Hoạt động");
        UIButton_Ranking = Add("Xếp hạng");
        UIButton_PlayerPray = Add("Chúc phúc");
        UIButton_LuckyCircle = Add("Vòng quay");
        UIButton_GiftCode = Add("Quà tặng");
        UIButton_TopRanking = Add("Cao thủ");
    }

    public UIHintButton UIButton_TokenShop { get; }

    public UIHintButton UIButton_SeashellCircle { get; }

    public UIHintButton UIButton_WelfareFirstRecharge { get; }

    public UIHintButton UIButton_Welfare { get; }

    public UIHintButton UIButton_ActivityList { get; }

    public UIHintButton UIButton_Ranking { get; }

    public UIHintButton UIButton_PlayerPray { get; }

    public UIHintButton UIButton_LuckyCircle { get; }

    public UIHintButton UIButton_GiftCode { get; }

    public UIHintButton UIButton_TopRanking { get; }

    public Action? OpenTokenShop { get; set; }

    public Action? OpenSeashellCircle { get; set; }

    public Action? OpenWelfareFirstRecharge { get; set; }

    public Action? OpenWelfare { get; set; }

    public Action? OpenActivityList { get; set; }

    public Action? OpenRanking { get; set; }

    public Action? OpenPlayerPray { get; set; }

    public Action? OpenLuckyCircle { get; set; }

    public Action? OpenGiftCode { get; set; }

    public Action? OpenTopRanking { get; set; }

    /// <summary>Changes one top button as <paramref name="value"/> says; types without a top button change nothing.</summary>
    public void ChangeButtonState(FunctionButtonType key, FunctionButtonAction value) => FunctionButtonStates.Apply(ButtonOf(key), value);

    /// <summary>The top button of <paramref name="key"/>, or null for a type this bar has no button for.</summary>
    public UIHintButton? ButtonOf(FunctionButtonType key) => key switch
    {
        FunctionButtonType.OpenTokenShop => UIButton_TokenShop,
        FunctionButtonType.OpenSeashellCircle => UIButton_SeashellCircle,
        FunctionButtonType.OpenWelfareFirstRecharge => UIButton_WelfareFirstRecharge,
        FunctionButtonType.OpenWelfare => UIButton_Welfare,
        FunctionButtonType.OpenActivityList => UIButton_ActivityList,
        _ => null,
    };

    protected override void Awake()
    {
        foreach (var (button, name) in _buttons)
        {
            HudChildren.Attach(this, button, name);
        }

        // Each lambda looks up its Open property at click time, so actions assigned or replaced
        // after Awake still take effect.
        UIButton_TokenShop.Click = () => SafeInvoke.Run(OpenTokenShop);
        UIButton_SeashellCircle.Click = () => SafeInvoke.Run(OpenSeashellCircle);
        UIButton_WelfareFirstRecharge.Click = () => SafeInvoke.Run(OpenWelfareFirstRecharge);
        UIButton_Welfare.Click = () => SafeInvoke.Run(OpenWelfare);
        UIButton_ActivityList.Click = () => SafeInvoke.Run(OpenActivityList);
        UIButton_Ranking.Click = () => SafeInvoke.Run(OpenRanking);
        UIButton_PlayerPray.Click = () => SafeInvoke.Run(OpenPlayerPray);
        UIButton_LuckyCircle.Click = () => SafeInvoke.Run(OpenLuckyCircle);
        UIButton_GiftCode.Click = () => SafeInvoke.Run(OpenGiftCode);
        UIButton_TopRanking.Click = () => SafeInvoke.Run(OpenTopRanking);
    }

    private UIHintButton Add(string caption)
    {
        // Taken before the button joins the list, so it is the button's own zero-based position.
        var index = _buttons.Count;
        var button = HudLook.HintButton(caption, ButtonWidth, ButtonHeight);
        // Remainder and quotient turn the position into a cell: index 7 goes to column 2, row 1.
        Grid.SetColumn(button.Root, index % Columns);
        Grid.SetRow(button.Root, index / Columns);
        ((Grid)Root).Widgets.Add(button.Root);
        // The name is built from the position, not the property, so UIButton_LuckyCircle is
        // attached as "UIButton_7".
        _buttons.Add((button, "UIButton_" + index));
        return button;
    }
}

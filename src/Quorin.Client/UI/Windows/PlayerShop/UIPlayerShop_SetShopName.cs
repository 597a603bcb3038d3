using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows.PlayerShop;

/// <summary>Names the player's stall before it opens: a text field (the last name by default) and OK or Cancel.</summary>
[UIPrefab("MainGame/PlayerShop/UIPlayerShop_SetShopName")]
public sealed class UIPlayerShop_SetShopName : UIWindowView
{
    public const string WindowTitle = "Đặt tên sạp hàng";
    public const string NameCaption = "Tên sạp hàng";
    public const string EmptyNameNotice = "Hãy nhập tên sạp hàng!";

    public UIPlayerShop_SetShopName()
        : base(WindowTitle, 560, 200)
    {
        UIInput_Name = WindowWidgets.TextField(300);
        Body.Widgets.Add(WindowWidgets.Field(NameCaption, UIInput_Name, 160));
        var line = WindowWidgets.Line(
            WindowWidgets.ActionButton(UIAnswerBox.CancelCaption, 150, PressClose, UISkin.ButtonHeight),
            WindowWidgets.ActionButton(UIAnswerBox.OKCaption, 150, PressAccept, UISkin.ButtonHeight));
        line.HorizontalAlignment = HorizontalAlignment.Center;
        Body.Widgets.Add(line);
    }

    public TextBox UIInput_Name { get; }

    /// <summary>Open the stall under this name (tags removed, blanks normalised, never empty).</summary>
    public Action<string>? Accept { get; set; }

    public override void Refresh() => UIInput_Name.Text = Global.Data?.RoleData?.StallName ?? string.Empty;

    private void PressAccept()
    {
        var name = KitText.BasicNormalizeString(KitText.RemoveAllHTMLTags(UIInput_Name.Text));
        if (name.Length == 0)
        {
            QNGlobal.AddNotification(EmptyNameNotice);
            return;
        }

        Accept?.Invoke(name);
    }
}

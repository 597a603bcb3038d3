/*
 * Greets the player by name and offers one button that takes the same PressClose path as the title
 * bar's close button. The constructor leaves the text empty; Refresh, which the base class runs at
 * start, fills it from the global role data.
 */
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows.WelcomeDialog;

/// <summary>The greeting shown the first time the player enters the world in a run; its OK (or the close button) raises <see cref="UIWindowView.Close"/>.</summary>
[UIPrefab("MainGame/WelcomeDialog/UIWelcomeDialog")]
public sealed class UIWelcomeDialog : UIWindowView
{
    public const string WindowTitle = "Chào mừng";
    public const string GreetingFormat = "Chào mừng <color=#ffd36b>{0}</color> đã đến!\nChúc bạn có những giờ phút vui vẻ. Nhấn \"Đồng ý\" để bắt đầu hành trình.";

    public UIWelcomeDialog()
        : base(WindowTitle, 600, 250)
    {
        UIText_Content = WindowWidgets.Paragraph(string.Empty);
        UIText_Content.TextAlignment = Engine.Text.RichTextAlignment.Center;
        UIText_Content.MinHeight = 90;
        UIButton_OK = WindowWidgets.ActionButton(UIAnswerBox.OKCaption, 150, PressClose, UISkin.ButtonHeight);
        UIButton_OK.HorizontalAlignment = HorizontalAlignment.Center;
        Body.Widgets.Add(UIText_Content);
        Body.Widgets.Add(UIButton_OK);
    }

    public RichTextLabel UIText_Content { get; }

    public Button UIButton_OK { get; }

    /// <summary>
    /// The name lands inside a colour tag, so it is escaped to keep its own characters from being
    /// read as markup. Without role data the chain yields null instead of throwing.
    /// </summary>
    public override void Refresh() =>
        UIText_Content.Text = string.Format(CultureInfo.InvariantCulture, GreetingFormat, RichTextParser.Escape(Global.Data?.RoleData?.RoleName));
}

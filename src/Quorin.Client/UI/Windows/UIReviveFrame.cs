using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// Shown when the player is downed: the server's message and the ways back (to town, on the spot
/// when the server allows it, with a revival pill). It has no close button: the player picks one.
/// </summary>
[UIPrefab("MainGame/UIReviveFrame")]
public sealed class UIReviveFrame : UIWindowView
{
    public const string WindowTitle = "Trọng thương";
    public const string BackToCityCaption = "Về thành";
    public const string ReviveAtPosCaption = "Hồi sinh tại chỗ";
    public const string UseRevivePillCaption = "Dùng Hồi Sinh Đan";
    public const string DefaultMessage = "Bạn đã bị trọng thương.";

    private string _message = string.Empty;
    private bool _allowReviveAtPos;

    public UIReviveFrame()
        : base(WindowTitle, 600, 250)
    {
        UIButton_Close.Visible = false;
        UIText_Message = WindowWidgets.Paragraph(string.Empty);
        UIText_Message.TextAlignment = Engine.Text.RichTextAlignment.Center;
        UIText_Message.MinHeight = 80;
        UIButton_BackToCity = WindowWidgets.ActionButton(BackToCityCaption, 150, () => BackToCity?.Invoke(), UISkin.ButtonHeight);
        UIButton_ReviveAtPos = WindowWidgets.ActionButton(ReviveAtPosCaption, 170, () => ReviveAtPos?.Invoke(), UISkin.ButtonHeight);
        UIButton_UseRevivePill = WindowWidgets.ActionButton(UseRevivePillCaption, 190, () => UseRevivePill?.Invoke(), UISkin.ButtonHeight);
        var buttons = WindowWidgets.Line(UIButton_BackToCity, UIButton_ReviveAtPos, UIButton_UseRevivePill);
        buttons.HorizontalAlignment = HorizontalAlignment.Center;
        Body.Widgets.Add(UIText_Message);
        Body.Widgets.Add(buttons);
    }

    public RichTextLabel UIText_Message { get; }

    public Button UIButton_BackToCity { get; }

    public Button UIButton_ReviveAtPos { get; }

    public Button UIButton_UseRevivePill { get; }

    /// <summary>The server's message (its own markup); a default text when it sent none.</summary>
    public string Message
    {
        get => _message;
        set
        {
            _message = value ?? string.Empty;
            Refresh();
        }
    }

    /// <summary>Whether reviving on the spot is offered.</summary>
    public bool AllowReviveAtPos
    {
        get => _allowReviveAtPos;
        set
        {
            _allowReviveAtPos = value;
            Refresh();
        }
    }

    public Action? BackToCity { get; set; }

    public Action? ReviveAtPos { get; set; }

    public Action? UseRevivePill { get; set; }

    public override void Refresh()
    {
        UIText_Message.Text = _message.Length == 0 ? DefaultMessage : _message;
        UIButton_ReviveAtPos.Visible = _allowReviveAtPos;
    }
}

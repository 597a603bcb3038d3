namespace Quorin.Client.UI.Kit;

/// <summary>
/// The modal message box ("MainGame/UIMessageBox"): a title ("Thông báo" unless given), a content and
/// the OK and Cancel buttons the caller asked for. <c>QNGlobal.ShowMessageBox</c> makes one per call.
/// </summary>
[UIPrefab("MainGame/UIMessageBox")]
public sealed class UIMessageBox : UIAnswerBox
{
    /// <summary>The OK action under the name the start-up code uses.</summary>
    public Action? OnOK
    {
        get => OK;
        set => OK = value;
    }

    public Action? OnCancel
    {
        get => Cancel;
        set => Cancel = value;
    }
}

using Quorin.Client.UI.Windows.WelcomeDialog;

namespace Quorin.Client.UI.Root;

/// <summary>The window of "MainGame/WelcomeDialog/": the greeting shown once a run, on top; its OK closes it.</summary>
public sealed partial class PlayZone
{
    private const string WelcomeDialogFolder = WindowsFolder + "WelcomeDialog/";

    public UIWelcomeDialog? UIWelcomeDialog => Window<UIWelcomeDialog>(WelcomeDialogFolder + nameof(UIWelcomeDialog));

    public void ShowUIWelcomeDialog() =>
        OpenWindow<UIWelcomeDialog>(WelcomeDialogFolder + nameof(UIWelcomeDialog), CloseUIWelcomeDialog, onTop: true);

    public void CloseUIWelcomeDialog() => CloseWindow(WelcomeDialogFolder + nameof(UIWelcomeDialog));
}

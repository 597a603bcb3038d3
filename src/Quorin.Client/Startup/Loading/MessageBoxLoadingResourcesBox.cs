using Quorin.Client.UI.Kit;

namespace Quorin.Client.Startup;

/// <summary>The loading window's box on the kit's message box: a notice without buttons, or a final error with OK.</summary>
public sealed class MessageBoxLoadingResourcesBox : ILoadingResourcesBox
{
    private UIMessageBox? _shown;

    public void ShowNotice(string title, string content)
    {
        Hide();
        _shown = QNGlobal.ShowMessageBox(title, content);
    }

    public void ShowFinal(string title, string content, Action onOK)
    {
        Hide();
        _shown = QNGlobal.ShowMessageBox(title, content, onOK);
    }

    public void Hide()
    {
        _shown?.Remove();
        _shown = null;
    }
}

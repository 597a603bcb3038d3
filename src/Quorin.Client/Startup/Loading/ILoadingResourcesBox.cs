namespace Quorin.Client.Startup;

/// <summary>The modal box the resource loading window shows its errors in.</summary>
public interface ILoadingResourcesBox
{
    /// <summary>Shows a box without buttons (a retry notice), until <see cref="Hide"/>.</summary>
    void ShowNotice(string title, string content);

    /// <summary>Shows a box whose OK button runs <paramref name="onOK"/> (a final error).</summary>
    void ShowFinal(string title, string content, Action onOK);

    void Hide();
}

using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// The order of the client's screens before play and the way back from play to login, and the
/// application-wide modal message box and wait box. Each screen is a window template loaded onto the
/// main canvas; when it reports that it is done, the flow removes it and opens the next one:
/// first screen → (resource loading) → game loading → login → server selection → character selection
/// → map loading → in-game root. Main thread only: socket callbacks reach these methods through
/// <see cref="MainGame.QueueOnMainThread"/>.
/// </summary>
public static partial class Super
{
    public const string DefaultTitle = "Thông báo";

    /// <summary>The one modal box of the main canvas: title, content, which buttons show and their actions.</summary>
    public static void ShowMessageBox(string content) =>
        Show(DefaultTitle, content, false, false, null, null);

    public static void ShowMessageBox(string content, bool isShowButtonOK) =>
        Show(DefaultTitle, content, isShowButtonOK, false, null, null);

    public static void ShowMessageBox(string title, string content) =>
        Show(title, content, false, false, null, null);

    public static void ShowMessageBox(string title, string content, bool isShowButtonOK) =>
        Show(title, content, isShowButtonOK, false, null, null);

    public static void ShowMessageBox(string content, Action OnOK) =>
        Show(DefaultTitle, content, true, false, OnOK, null);

    public static void ShowMessageBox(string title, string content, Action OnOK) =>
        Show(title, content, true, false, OnOK, null);

    public static void ShowMessageBox(string content, Action OnOK, Action OnCancel) =>
        Show(DefaultTitle, content, true, true, OnOK, OnCancel);

    public static void ShowMessageBox(string title, string content, Action OnOK, Action OnCancel) =>
        Show(title, content, true, true, OnOK, OnCancel);

    public static void HideMessageBox() => Canvas()?.UIMessageBox.Hide();

    /// <summary>A box without buttons, for waiting on the network; <see cref="HideNetWaiting"/> closes it.</summary>
    public static void ShowNetWaiting(string message) => ShowMessageBox(message, false);

    public static void HideNetWaiting() => HideMessageBox();

    /// <summary>The start-up parameter <paramref name="name"/>, or <paramref name="defVal"/>.</summary>
    public static string GetXapParamByName(string name, string defVal) => Global.GetXapParamByName(name, defVal);

    /// <summary>
    /// Fills the shared box and shows it. An action the overload does not take is cleared, so a
    /// button never runs what an earlier box stored: an OK without an action only closes the box.
    /// </summary>
    private static void Show(string title, string content, bool showOK, bool showCancel, Action? onOK, Action? onCancel)
    {
        if (Canvas() is not { } canvas)
        {
            return;
        }

        var box = canvas.UIMessageBox;
        box.Title = title ?? string.Empty;
        box.Content = content ?? string.Empty;
        box.ShowButtonOK = showOK;
        box.ShowButtonCancel = showCancel;
        box.OnOK = onOK;
        box.OnCancel = onCancel;
        box.Show();
    }

    private static CanvasManager? Canvas()
    {
        var canvas = CanvasManager.Instance;
        if (canvas is null)
        {
            QNDebug.LogWarning("The screen flow has no interface canvas.");
        }

        return canvas;
    }

    /// <summary>The scene new objects of the flow go into: the start-up object's, else the canvas's.</summary>
    private static SceneManager? Scene() =>
        MainGame.Instance?.SceneObject.Scene ?? CanvasManager.Instance?.SceneObject.Scene ?? SceneManager.Current;

    private static T? Open<T>(CanvasManager canvas, string template)
        where T : UIElement
    {
        var window = canvas.LoadUIPrefab<T>(template);
        if (window is not null)
        {
            canvas.AddUI(window);
        }

        return window;
    }
}

using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// Keeps the item tooltip window on the kit's canvas until the in-game root keeps it in its window
/// registry: the default of <see cref="UIKitSeams.OpenUISuperToolTip"/> and
/// <see cref="UIKitSeams.CloseUISuperToolTip"/>. One window at a time; an open one is reused.
/// </summary>
public static class UISuperToolTipHost
{
    private static UISuperToolTip? _window;

    /// <summary>The open window, or null.</summary>
    public static UISuperToolTip? Window => _window is { IsDestroyed: false } window ? window : null;

    /// <summary>The open window, or a new one under the dynamic root with its close button bound to <see cref="Close"/>; null without a canvas.</summary>
    public static UISuperToolTip? Open()
    {
        if (Window is { } open)
        {
            return open;
        }

        if (CanvasManager.Instance is not { } canvas)
        {
            QNDebug.LogWarning("No canvas for the item tooltip.");
            return null;
        }

        if (canvas.LoadUIPrefab<UISuperToolTip>(UISuperToolTip.TemplatePath) is not { } window)
        {
            return null;
        }

        canvas.AddUI(window);
        window.Close = Close;
        _window = window;
        return window;
    }

    /// <summary>Destroys the open window; nothing without one.</summary>
    public static void Close()
    {
        var window = Window;
        _window = null;
        window?.Remove();
    }

    /// <summary>Forgets the window without destroying it (tests that drop a whole scene).</summary>
    internal static void Forget() => _window = null;
}

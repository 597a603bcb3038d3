using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The window registry: every in-game window is kept by its template path while it is open, and the
/// window properties of the folder files (PlayZone.Windows.*.cs) read it, so a property is empty once
/// its window is closed, whoever destroyed it. The openers share one rule: an open window stays as it
/// is; otherwise the template is loaded on the canvas of <see cref="Global.MainCanvas"/>, parented
/// (dynamic root, or on top), its close action bound to the window's closer and the opener's data and
/// bindings handed over. A template that no window class registers opens nothing and is said once in
/// the log, so a window that comes with a later build opens with no change here. Main thread only.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The folder of every window template; a sub-folder and the window's class name follow.</summary>
    public const string WindowsFolder = "MainGame/";

    private readonly Dictionary<string, UIElement> windows = new(StringComparer.Ordinal);

    /// <summary>The templates of the windows open now, in no particular order.</summary>
    public IEnumerable<string> OpenWindowTemplates => windows.Where(pair => !pair.Value.IsDestroyed).Select(pair => pair.Key).ToArray();

    /// <summary>The open window of <paramref name="template"/> as <typeparamref name="T"/>; null while it is closed or was destroyed.</summary>
    internal T? Window<T>(string template)
        where T : UIElement
    {
        if (!windows.TryGetValue(template, out var window))
        {
            return null;
        }

        if (window.IsDestroyed)
        {
            windows.Remove(template);
            return null;
        }

        return window as T;
    }

    /// <summary>
    /// The common opening rule: nothing when the window is open already (null); else a new window of
    /// <paramref name="template"/> whose close action runs <paramref name="closer"/> and which
    /// <paramref name="setUp"/> fills and binds.
    /// </summary>
    internal T? OpenWindow<T>(string template, Action? closer, Action<T>? setUp = null, bool onTop = false)
        where T : UIElement =>
        Window<UIElement>(template) is null ? CreateWindow(template, closer, setUp, onTop) : null;

    /// <summary>A variant: an open copy is closed first, then a new one opens.</summary>
    internal T? ReopenWindow<T>(string template, Action? closer, Action<T>? setUp = null)
        where T : UIElement
    {
        CloseWindow(template);
        return CreateWindow(template, closer, setUp, onTop: false);
    }

    /// <summary>
    /// A variant: a new window on every call, whatever is open; the property holds the newest, and each
    /// copy's close action destroys that copy.
    /// </summary>
    internal T? NewWindow<T>(string template, Action<T>? setUp = null)
        where T : UIElement
    {
        T? made = null;
        made = CreateWindow<T>(template, () => CloseCopy(template, made), setUp, onTop: false);
        return made;
    }

    /// <summary>Destroys the open window of <paramref name="template"/> and empties its property; nothing when none is open.</summary>
    internal void CloseWindow(string template)
    {
        if (windows.Remove(template, out var window) && !window.IsDestroyed)
        {
            window.Remove();
        }
    }

    /// <summary>The window's name as the log gives it: the template's last part.</summary>
    private static string WindowName(string template) => template[(template.LastIndexOf('/') + 1)..];

    private static void BindClose(UIElement window, Action closer)
    {
        if (window is UIWindowView view)
        {
            view.Close = closer;
        }
        else
        {
            WindowActions.Bind(window, nameof(UIWindowView.Close), closer);
        }
    }

    private T? CreateWindow<T>(string template, Action? closer, Action<T>? setUp, bool onTop)
        where T : UIElement
    {
        if (UIPrefabRegistry.Find(template) is null)
        {
            LogMissing(WindowName(template));
            return null;
        }

        if (Canvas() is not { } canvas || canvas.LoadUIPrefab<T>(template) is not { } window)
        {
            return null;
        }

        canvas.AddUI(window, onTop);
        windows[template] = window;
        if (closer is not null)
        {
            BindClose(window, closer);
        }

        if (setUp is not null)
        {
            SafeInvoke.Run(setUp, window);
        }

        return window;
    }

    private void CloseCopy(string template, UIElement? copy)
    {
        if (copy is null)
        {
            return;
        }

        if (windows.TryGetValue(template, out var held) && held == copy)
        {
            windows.Remove(template);
        }

        copy.Remove();
    }
}

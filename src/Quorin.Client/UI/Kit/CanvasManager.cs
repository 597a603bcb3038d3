using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The interface canvas of the game: five roots over the engine canvas's layers, the built-in notice
/// and dialog widgets, and the loader of window templates. <see cref="Create"/> builds it once for the
/// whole run.
/// <list type="bullet">
/// <item><see cref="UnderLayUIRoot"/>: the "UnderLay" layer (head plates, decoration texts).</item>
/// <item><see cref="StaticUIRoot"/>: the "Static" layer (fixed content; nothing is added at run time).</item>
/// <item><see cref="DynamicUIRoot"/>: the "Dynamic" layer (ordinary windows).</item>
/// <item><see cref="MainUIRoot"/>: the HUD, the first child of the dynamic root, so every window
/// opened later covers it and <see cref="DestroyDynamicUI"/> can keep it.</item>
/// <item><see cref="OnTopUIRoot"/>: the "OnTop" layer (modal dialogs).</item>
/// </list>
/// The built-in widgets (loading panel, built-in message box, action notice, system strip, notice
/// strip, in that order, bottom to top) sit on the "OnTop" layer above the on-top root but are not its
/// children: <see cref="DestroyOnTopUI"/> leaves them, as they live for the whole run, and a notice
/// stays readable over any dialog. Without an engine canvas (a headless host) each layer is a detached
/// panel of the design size.
/// </summary>
public sealed partial class CanvasManager : GameBehaviour
{
    public static CanvasManager? Instance { get; private set; }

    public UIRoot StaticUIRoot { get; private set; } = null!;

    public UIRoot DynamicUIRoot { get; private set; } = null!;

    public UIRoot UnderLayUIRoot { get; private set; } = null!;

    public UIRoot MainUIRoot { get; private set; } = null!;

    public UIRoot OnTopUIRoot { get; private set; } = null!;

    public UIMessageBox UIMessageBox { get; private set; } = null!;

    public UINotificationTip UINotificationTip { get; private set; } = null!;

    public UINotificationAction UINotificationAction { get; private set; } = null!;

    public UISystemNotification UISystemNotification { get; private set; } = null!;

    public UILoadingProgress UILoadingProgress { get; private set; } = null!;

    /// <summary>The holder of the built-in widgets, over the on-top root.</summary>
    public UIRoot BuiltInUIRoot { get; private set; } = null!;

    /// <summary>The element pool made with the canvas.</summary>
    public QNUIElementPoolManager PoolManager { get; private set; } = null!;

    /// <summary>The engine canvas the roots draw on; null on a headless host.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>
    /// Builds the canvas object "Canvas" (kept through scene changes) in <paramref name="scene"/>,
    /// its roots over <paramref name="canvas"/>'s layers, the built-in widgets and the element pool
    /// with <paramref name="poolModels"/> (the standard models when null).
    /// </summary>
    public static CanvasManager Create(SceneManager scene, Canvas? canvas = null, IEnumerable<QNUIElementPoolManager.Model>? poolModels = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvasObject = new SceneObject(scene, "Canvas");
        canvasObject.DontDestroyOnLoad();
        var manager = canvasObject.AddComponent<CanvasManager>();
        manager.Canvas = canvas;
        if (canvas is not null)
        {
            canvas.KeyPressed = manager.OnKeyPressed;
        }

        manager.UnderLayUIRoot = manager.MakeRoot("UnderLayUIRoot", canvas, CanvasLayers.UnderLay);
        manager.StaticUIRoot = manager.MakeRoot("StaticUIRoot", canvas, CanvasLayers.Static);
        manager.DynamicUIRoot = manager.MakeRoot("DynamicUIRoot", canvas, CanvasLayers.Dynamic);
        var onTopLayer = canvas?.GetLayer(CanvasLayers.OnTop).Root ?? FullPanel();
        manager.OnTopUIRoot = manager.MakeRoot("OnTopUIRoot", FullPanel());
        manager.BuiltInUIRoot = manager.MakeRoot("BuiltInUIRoot", FullPanel());
        onTopLayer.Widgets.Add(manager.OnTopUIRoot.Root);
        onTopLayer.Widgets.Add(manager.BuiltInUIRoot.Root);
        manager.MainUIRoot = NewRoot(scene, "MainUIRoot", FullPanel());
        manager.MainUIRoot.SetParent(manager.DynamicUIRoot);

        manager.UILoadingProgress = manager.BuiltIn(new UILoadingProgress(), "UILoadingProgress");
        manager.UIMessageBox = manager.BuiltIn(new UIMessageBox { DestroyOnAnswer = false }, "UIMessageBox");
        manager.UINotificationAction = manager.BuiltIn(new UINotificationAction(), "UINotificationAction");
        manager.UISystemNotification = manager.BuiltIn(new UISystemNotification(), "UISystemNotification");
        manager.UINotificationTip = manager.BuiltIn(new UINotificationTip(), "UINotificationTip");
        manager.UINotificationAction.SetActive(false);
        manager.UILoadingProgress.SetActive(false);
        manager.UIMessageBox.SetActive(false);

        var poolObject = new SceneObject(scene, "QNUIElementPoolManager");
        poolObject.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
        var pool = new QNUIElementPoolManager();
        pool.Models = (poolModels ?? QNUIElementPoolManager.StandardModels()).ToArray();
        manager.PoolManager = poolObject.AddComponent(pool);
        return manager;
    }

    /// <summary>
    /// Makes a fresh, unparented copy of the window template at <paramref name="name"/> (relative to
    /// "Quorin/Prefabs/UINew/") and returns its <typeparamref name="T"/> component. An unknown path, or
    /// a template without such a component, is logged and gives null.
    /// </summary>
    public T? LoadUIPrefab<T>(string name)
        where T : class
    {
        var prefab = UIPrefabRegistry.Find(name);
        if (prefab is null)
        {
            QNDebug.LogError("No window template at '{0}{1}'.", UIPrefabRegistry.Root, name);
            return null;
        }

        UIElement element;
        try
        {
            element = prefab.Instantiate(SceneObject.Scene);
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            return null;
        }

        if (element.GetComponent<T>() is { } component)
        {
            return component;
        }

        QNDebug.LogError("The window template '{0}' has no {1}.", name, typeof(T).Name);
        element.Remove();
        return null;
    }

    /// <summary>Puts a window under the dynamic root.</summary>
    public void AddUI(UIElement? ui) => AddUI(ui, false);

    /// <summary>Puts the window on <paramref name="uiObject"/> under the dynamic root.</summary>
    public void AddUI(SceneObject uiObject) => AddUI(ElementOf(uiObject), false);

    /// <summary>Puts a window under the on-top root when <paramref name="isOnTop"/>, else under the dynamic root.</summary>
    public void AddUI(UIElement? ui, bool isOnTop) => Parent(ui, isOnTop ? OnTopUIRoot : DynamicUIRoot);

    /// <summary>Puts a HUD part under the main root.</summary>
    public void AddMainUI(UIElement? ui) => Parent(ui, MainUIRoot);

    /// <summary>Puts a world-attached widget under the under-layer root.</summary>
    public void AddUnderLayerUI(UIElement? ui) => Parent(ui, UnderLayUIRoot);

    /// <summary>Destroys every HUD part under the main root.</summary>
    public void DestroyMainUI() => DestroyChildren(MainUIRoot, null);

    /// <summary>Destroys the HUD parts, then every window of the dynamic root except the main root itself.</summary>
    public void DestroyDynamicUI()
    {
        DestroyMainUI();
        DestroyChildren(DynamicUIRoot, MainUIRoot);
    }

    public void DestroyOnTopUI() => DestroyChildren(OnTopUIRoot, null);

    public void DestroyUnderLayerUI() => DestroyChildren(UnderLayUIRoot, null);

    /// <summary>Destroys the window's object.</summary>
    public void RemoveUI(UIElement? ui) => ui?.Remove();

    public void RemoveUI(SceneObject? uiObject)
    {
        if (uiObject is null)
        {
            return;
        }

        if (uiObject.GetComponent<UIElement>() is { } element)
        {
            element.Remove();
        }
        else
        {
            uiObject.Destroy();
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (Canvas is { } canvas && canvas.KeyPressed == OnKeyPressed)
        {
            canvas.KeyPressed = null;
        }
    }

    /// <summary>Forgets the instance without a teardown (tests that drop a whole headless scene).</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    private static void Parent(UIElement? ui, UIRoot root)
    {
        if (ui is null)
        {
            QNDebug.LogWarning("An empty window was handed to the canvas.");
            return;
        }

        ui.SetParent(root);
    }

    private static UIElement? ElementOf(SceneObject uiObject)
    {
        ArgumentNullException.ThrowIfNull(uiObject);
        return uiObject.GetComponent<UIElement>();
    }

    private static void DestroyChildren(UIRoot root, UIElement? keep)
    {
        foreach (var child in root.Transform.Children.ToArray())
        {
            var childObject = child.SceneObject;
            if (keep is not null && childObject == keep.SceneObject)
            {
                continue;
            }

            if (childObject.GetComponent<UIElement>() is { } element)
            {
                element.Remove();
            }
            else
            {
                childObject.Destroy();
            }
        }
    }

    private static UIRoot NewRoot(SceneManager scene, string name, Panel panel) =>
        new SceneObject(scene, name).AddComponent(new UIRoot(panel));

    private static Panel FullPanel() => new SteadyPanel
    {
        Width = DesignResolution.Width,
        Height = DesignResolution.Height,
        HorizontalAlignment = HorizontalAlignment.Stretch,
        VerticalAlignment = VerticalAlignment.Stretch,
    };

    private UIRoot MakeRoot(string name, Canvas? canvas, string layer) =>
        MakeRoot(name, canvas?.GetLayer(layer).Root ?? FullPanel());

    private UIRoot MakeRoot(string name, Panel panel)
    {
        var root = NewRoot(SceneObject.Scene, name, panel);
        root.Transform.SetParent(Transform, worldPositionStays: false);
        return root;
    }

    private T BuiltIn<T>(T element, string name)
        where T : UIElement
    {
        var sceneObject = new SceneObject(SceneObject.Scene, name);
        sceneObject.AddComponent(element);
        element.SetParent(BuiltInUIRoot);
        return element;
    }
}

/*
 * Checks the canvas's tree of UI roots and the loading, adding, hiding and destroying of elements
 * in it. An element exists twice, as a scene object with a parent transform and as a widget in a
 * container, and the tests compare both sides because AddUI has to move them together.
 * LoadUIPrefab makes an element that belongs to no root, AddUI puts it into one, and destruction
 * is checked after a step of the kit's scene.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.UI.Kit;

/// <summary>
/// CanvasManager.Instance and the template registry are static, so the class joins the collection
/// whose tests do not run beside each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CanvasManagerTests : IDisposable
{
    private readonly KitScene _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Roots_nest_the_main_root_first_inside_the_dynamic_root_and_built_in_widgets_sit_over_the_on_top_root()
    {
        var canvas = _kit.Canvas;

        Assert.Same(canvas, CanvasManager.Instance);
        Assert.Same(canvas.DynamicUIRoot, canvas.MainUIRoot.ParentElement);
        // Index 0 makes the main root the first widget of the dynamic root, so windows added later
        // come after it and draw over the HUD.
        Assert.Same(canvas.MainUIRoot.Root, canvas.DynamicUIRoot.Container.Widgets[0]);
        Assert.All(
            new UIElement[] { canvas.UIMessageBox, canvas.UINotificationTip, canvas.UINotificationAction, canvas.UISystemNotification, canvas.UILoadingProgress },
            e => Assert.Same(canvas.BuiltInUIRoot, e.ParentElement));
        // The two roots must share a parent panel, or comparing their indexes below would say
        // nothing about which draws on top.
        Assert.Same(canvas.OnTopUIRoot.Root.Parent, canvas.BuiltInUIRoot.Root.Parent);
        var layer = ((Panel)canvas.OnTopUIRoot.Root.Parent!).Widgets;
        Assert.True(layer.IndexOf(canvas.OnTopUIRoot.Root) < layer.IndexOf(canvas.BuiltInUIRoot.Root), "notices draw over dialogs");
        Assert.False(canvas.UIMessageBox.IsShown);
        Assert.False(canvas.UILoadingProgress.IsShown);
        Assert.True(canvas.UINotificationTip.IsShown);
        Assert.True(canvas.SceneObject.SurvivesSceneChange);
    }

    [Fact]
    public void Adding_a_window_parents_its_object_and_puts_its_widget_in_the_root_keeping_its_layout()
    {
        var window = _kit.Canvas.LoadUIPrefab<UIMessageBox>("MainGame/UIMessageBox")!;
        window.AnchoredPosition = new(30, 40);

        // A loaded window has neither a parent transform nor a parent widget until AddUI is
        // called.
        Assert.Null(window.Transform.Parent);
        Assert.Null(window.Root.Parent);

        _kit.Canvas.AddUI(window, isOnTop: true);
        Assert.Same(_kit.Canvas.OnTopUIRoot.Transform, window.Transform.Parent);
        Assert.Contains(window.Root, _kit.Canvas.OnTopUIRoot.Container.Widgets);
        // The position was set before the window had a parent and must survive the move into the
        // root.
        Assert.Equal((30, 40), (window.Root.Left, window.Root.Top));

        // Without isOnTop the window goes to the dynamic root. Adding it again moves it, so its
        // widget must be gone from the old container.
        _kit.Canvas.AddUI(window);
        Assert.Same(_kit.Canvas.DynamicUIRoot.Transform, window.Transform.Parent);
        Assert.DoesNotContain(window.Root, _kit.Canvas.OnTopUIRoot.Container.Widgets);
        Assert.Contains(window.Root, _kit.Canvas.DynamicUIRoot.Container.Widgets);
    }

    [Fact]
    public void Activation_shows_and_hides_the_widget_and_destroying_the_object_removes_it()
    {
        var window = _kit.Canvas.LoadUIPrefab<UIMessageBox>("MainGame/UIMessageBox")!;
        _kit.Canvas.AddUI(window);
        Assert.True(window.Root.Visible);

        window.SceneObject.SetActive(false);
        Assert.False(window.Root.Visible);
        // The window is switched on while its parent is off, so it must stay hidden until the
        // parent returns: the widget follows the state of the whole chain, not the object's own
        // flag.
        _kit.Canvas.DynamicUIRoot.SceneObject.SetActive(false);
        window.SceneObject.SetActive(true);
        Assert.False(window.Root.Visible);
        _kit.Canvas.DynamicUIRoot.SceneObject.SetActive(true);
        Assert.True(window.Root.Visible);

        window.SceneObject.Destroy();
        // The widget is looked for after a step, once the scene has carried out the destruction.
        _kit.Step();
        Assert.DoesNotContain(window.Root, _kit.Canvas.DynamicUIRoot.Container.Widgets);
    }

    [Fact]
    public void DestroyDynamicUI_removes_windows_and_HUD_parts_but_keeps_the_main_root()
    {
        var canvas = _kit.Canvas;
        var hud = NewPart("HUD part");
        var window = NewPart("Window");
        var onTop = NewPart("Dialog");
        canvas.AddMainUI(hud);
        canvas.AddUI(window);
        canvas.AddUI(onTop, true);

        // The main root is itself a child of the dynamic root, so clearing must empty it of HUD
        // parts yet spare the root. Dialogs on the on-top root are not touched.
        canvas.DestroyDynamicUI();
        _kit.Step();

        Assert.True(hud.IsDestroyed);
        Assert.True(window.IsDestroyed);
        Assert.False(onTop.IsDestroyed);
        Assert.False(canvas.MainUIRoot.IsDestroyed);
        // Checked on the transforms and then on the widgets, so nothing is left behind on either
        // side.
        Assert.Equal([canvas.MainUIRoot.SceneObject], canvas.DynamicUIRoot.Transform.Children.Select(c => c.SceneObject));
        Assert.Equal([canvas.MainUIRoot.Root], canvas.DynamicUIRoot.Container.Widgets);
        Assert.Empty(canvas.MainUIRoot.Container.Widgets);

        // Takes the remaining dialog but not the built-in boxes, which hang under a root of their
        // own.
        canvas.DestroyOnTopUI();
        _kit.Step();
        Assert.True(onTop.IsDestroyed);
        Assert.False(canvas.UINotificationTip.IsDestroyed, "the built-in widgets live for the whole run");
        Assert.False(canvas.UIMessageBox.IsDestroyed);
    }

    [Fact]
    public void An_unknown_template_gives_null_and_a_logged_error()
    {
        Assert.Null(_kit.Canvas.LoadUIPrefab<UIMessageBox>("MainGame/UINoSuchWindow"));
        // The logged path carries the full prefab prefix, although the caller gave only the short
        // name.
        Assert.Contains(_kit.Errors, e => e.Contains("Quorin/Prefabs/UINew/MainGame/UINoSuchWindow"));
    }

    [Fact]
    public void A_template_without_the_asked_component_gives_null_and_leaves_nothing_behind()
    {
        // The template exists but holds a UIMessageBox. The count of root objects before and after
        // shows that the copy made for the failed request is removed again.
        var roots = _kit.Host.Scene.RootObjects.Count;
        Assert.Null(_kit.Canvas.LoadUIPrefab<UIInputNumber>("MainGame/UIMessageBox"));
        _kit.Step();
        Assert.Equal(roots, _kit.Host.Scene.RootObjects.Count);
        Assert.NotEmpty(_kit.Errors);
    }

    /// <summary>
    /// The last row gives the full prefab path, which must lead to the same template as the short
    /// one.
    /// </summary>
    [Theory]
    [InlineData("MainGame/UIMessageBox", typeof(UIMessageBox))]
    [InlineData("MainGame/UISuccessBox", typeof(UISuccessBox))]
    [InlineData("MainGame/InputBox/UIInputNumber", typeof(UIInputNumber))]
    [InlineData("MainGame/InputBox/UIInputString", typeof(UIInputString))]
    [InlineData("MainGame/UIInputItems", typeof(UIInputItems))]
    [InlineData("MainGame/UIListItemBox", typeof(UIListItemBox))]
    [InlineData("MainGame/UIHintItemText", typeof(UIHintItemText))]
    [InlineData("Quorin/Prefabs/UINew/MainGame/UIMessageBox", typeof(UIMessageBox))]
    public void Window_classes_register_their_template_paths(string path, Type type)
    {
        // Asking for the base class accepts any element, so the type check below tells which class
        // the path really made.
        var element = _kit.Canvas.LoadUIPrefab<UIElement>(path);

        Assert.IsType(type, element);
        // The object is named after the last part of the path: MainGame/InputBox/UIInputNumber
        // gives UIInputNumber.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], element!.SceneObject.Name);
    }

    [Fact]
    public void A_registered_template_makes_a_fresh_copy_each_time()
    {
        UIPrefabRegistry.Register("Test/Probe", () => new Probe());
        try
        {
            var first = _kit.Canvas.LoadUIPrefab<Probe>("Test/Probe");
            var second = _kit.Canvas.LoadUIPrefab<Probe>("Test/Probe");

            Assert.NotNull(first);
            Assert.NotSame(first, second);
            Assert.Equal("Probe", first!.SceneObject.Name);
        }
        finally
        {
            // The registry outlives the test, so the path is removed even when an assertion fails.
            UIPrefabRegistry.Unregister("Test/Probe");
        }
    }

    /// <summary>
    /// Builds an element without a template or parent; the tests then hand it to the root they want
    /// to examine.
    /// </summary>
    private Probe NewPart(string name) => new SceneObject(_kit.Host.Scene, name).AddComponent(new Probe());

    private sealed class Probe() : UIElement(new Panel());
}

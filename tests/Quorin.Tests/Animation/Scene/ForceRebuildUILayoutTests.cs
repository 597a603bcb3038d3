/*
 * Checks that ForceRebuildUILayout lays out the interface element on its own object when it
 * starts. One step runs the start of both objects, and the label's bounds go from empty to a real
 * size.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Quorin.Tests.UI.Kit;
using Xunit;

namespace Quorin.Tests.Animation.Scene;

[Collection(StaticStateCollection.Name)]
public sealed class ForceRebuildUILayoutTests : IDisposable
{
    private readonly KitScene _kit = new(withCanvas: false);

    public void Dispose() => _kit.Dispose();

    private sealed class Element(Widget root) : UIElement(root);

    [Fact]
    public void At_start_the_objects_interface_element_is_laid_out_at_once_and_an_object_without_one_is_left_alone()
    {
        var label = new Label { Text = "Nhiệm vụ hằng ngày" };
        var panel = new SceneObject(_kit.Host.Scene, "Panel");
        panel.AddComponent(new Element(label));
        panel.AddComponent<ForceRebuildUILayout>();
        // Has no interface element; the empty error list at the end shows that its start passes
        // quietly.
        new SceneObject(_kit.Host.Scene, "World").AddComponent<ForceRebuildUILayout>();
        Assert.Equal(0, label.Bounds.Width);

        _kit.Step();

        Assert.True(label.Bounds.Width > 50, $"laid out as {label.Bounds}");
        Assert.True(label.Bounds.Height > 10, $"laid out as {label.Bounds}");
        Assert.Empty(_kit.Errors);
    }
}

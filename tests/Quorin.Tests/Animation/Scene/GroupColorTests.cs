/*
 * Checks how GroupColor spreads one alpha or colour over a mixed list of targets: a sprite
 * renderer and several kinds of widget. The Group helper builds that list, including entries that
 * must be skipped, and hands the targets back so that a test can set their colours first and read
 * them after. No frame is stepped, so the setters must act at once. Interface widgets use static
 * state, hence the collection.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Tests.UI.Kit;
using Xunit;

namespace Quorin.Tests.Animation.Scene;

[Collection(StaticStateCollection.Name)]
public sealed class GroupColorTests : IDisposable
{
    private readonly KitScene _kit = new(withCanvas: false);

    public void Dispose() => _kit.Dispose();

    private sealed class Element(Widget root) : UIElement(root);

    [Fact]
    public void Alpha_reaches_every_kind_of_target_keeping_its_colour_and_skips_objects_without_a_graphic()
    {
        var (group, renderer, picture, label, text) = Group();
        renderer.Color = new Color(10, 20, 30);
        picture.Tint = new Color(40, 50, 60);
        label.TextColor = new Color(70, 80, 90);
        text.TextColor = new Color(100, 110, 120);

        group.Alpha = 0.5f;

        Assert.Equal(0.5f, renderer.Alpha);
        Assert.Equal(new Color(10, 20, 30), Opaque(renderer.Color));
        Assert.Equal(new Color(40, 50, 60), picture.Tint);
        Assert.Equal(new Color(70, 80, 90), label.TextColor);
        Assert.Equal(new Color(100, 110, 120), text.TextColor);
        // A widget takes the alpha as its opacity, which is why its own colour could be compared
        // whole above, while the renderer's had to be made opaque first.
        Assert.All(new Widget[] { picture, label, text }, w => Assert.Equal(0.5f, w.Opacity));
    }

    [Fact]
    public void The_same_alpha_or_colour_twice_is_applied_once()
    {
        var (group, renderer, _, _, text) = Group();
        group.Alpha = 0.5f;
        // Put back by hand as a marker: if the second, equal assignment were applied again, these
        // would return to 0.5.
        renderer.Alpha = 1f;
        text.Opacity = 1f;

        group.Alpha = 0.5f;

        Assert.Equal(1f, renderer.Alpha);
        Assert.Equal(1f, text.Opacity);

        group.Color = Color.Red;
        renderer.Color = Color.Blue;
        group.Color = Color.Red;
        Assert.Equal(Color.Blue, renderer.Color);
    }

    [Fact]
    public void A_colour_replaces_the_whole_colour_and_its_alpha_becomes_the_widgets_opacity()
    {
        var (group, renderer, picture, label, _) = Group();
        var half = new Color(200, 100, 50, 128);

        group.Color = half;

        Assert.Equal(half, renderer.Color);
        Assert.Equal(new Color(200, 100, 50), picture.Tint);
        Assert.Equal(new Color(200, 100, 50), label.TextColor);
        // The alpha byte 128 becomes 128 / 255, about 0.502, while the tint and text colours above
        // come out opaque.
        Assert.Equal(128 / 255f, picture.Opacity, 4);
    }

    [Fact]
    public void A_sprite_renderer_wins_over_an_interface_element_on_the_same_object()
    {
        var both = new SceneObject(_kit.Host.Scene, "Both");
        var renderer = both.AddComponent<SpriteRenderer>();
        var label = new Label();
        both.AddComponent(new Element(label));
        var group = new SceneObject(_kit.Host.Scene, "Group").AddComponent<GroupColor>();
        group.TargetObjects = [both];

        group.Alpha = 0.25f;

        Assert.Equal(0.25f, renderer.Alpha);
        Assert.Equal(1f, label.Opacity);
    }

    private static Color Opaque(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Of the eight entries, four have nothing to colour: a null, a bare object, a destroyed one
    /// and a plain Panel. They sit in the middle, so the label and the text after them are reached
    /// only if the loop skips instead of stopping.
    /// </summary>
    private (GroupColor Group, SpriteRenderer Renderer, SpriteImage Picture, Label Label, RichTextLabel Text) Group()
    {
        var renderer = new SceneObject(_kit.Host.Scene, "Body").AddComponent<SpriteRenderer>();
        var picture = new SpriteImage();
        var label = new Label { Text = "Hồi máu" };
        var text = new RichTextLabel { Text = "<color=#ff0000>Choáng</color>" };
        var gone = new SceneObject(_kit.Host.Scene, "Gone");
        gone.Destroy();

        var group = new SceneObject(_kit.Host.Scene, "Group").AddComponent<GroupColor>();
        group.TargetObjects =
        [
            renderer.SceneObject, ElementOf(picture), null, new SceneObject(_kit.Host.Scene, "Bare"), gone,
            ElementOf(new Panel()), ElementOf(label), ElementOf(text),
        ];
        return (group, renderer, picture, label, text);
    }

    /// <summary>
    /// Wraps the widget in an Element on a new scene object, since GroupColor takes scene objects
    /// and not widgets.
    /// </summary>
    private SceneObject ElementOf(Widget root)
    {
        var sceneObject = new SceneObject(_kit.Host.Scene, root.GetType().Name);
        sceneObject.AddComponent(new Element(root));
        return sceneObject;
    }
}

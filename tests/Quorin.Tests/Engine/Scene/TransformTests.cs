/*
 * Checks how scene objects take position, rotation, scale and enabled state from their parents.
 * Each test builds a small hierarchy in a host's scene, moves or reparents it, and reads the
 * outcome from the transforms, the scene's root list or a journal of callbacks. The expected
 * figures come from applying the parent's scale first, then its rotation, then its position.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Engine.Scene;

public class TransformTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the scene starts fresh; the
    /// exact comparison of RootObjects depends on that.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_child_is_placed_through_its_parents_position_rotation_and_scale()
    {
        var parent = new SceneObject(_host.Scene, "Parent");
        parent.Transform.LocalPosition = new Vector3(100, 50, -1);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = MathHelper.PiOver2; // a quarter turn counter-clockwise
        var child = new SceneObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(10, 0, -0.5f);

        // The local (10, 0) is scaled to (20, 0), turned to (0, 20) and moved by (100, 50) to give
        // (100, 70); z is -1 + -0.5.
        AssertNear(new Vector3(100, 70, -1.5f), child.Transform.Position);
        Assert.Equal(MathHelper.PiOver2, child.Transform.Rotation, 5);
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LossyScale);

        parent.Transform.LocalPosition = new Vector3(0, 0, 0); // the child follows at once
        AssertNear(new Vector3(0, 20, -0.5f), child.Transform.Position);

        child.Transform.Position = new Vector3(4, 6, 0); // setting the world position solves the local one
        // The steps run backwards here: (4, 6) turned back a quarter is (6, -4), and halved is (3,
        // -2).
        AssertNear(new Vector3(3, -2, 0), child.Transform.LocalPosition);
        AssertNear(new Vector3(4, 6, 0), child.Transform.TransformPoint(Vector3.Zero));
        AssertNear(Vector3.Zero, child.Transform.InverseTransformPoint(new Vector3(4, 6, 0)));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_to_keep_the_local_one()
    {
        var a = new SceneObject(_host.Scene, "A");
        a.Transform.LocalPosition = new Vector3(100, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var b = new SceneObject(_host.Scene, "B");
        b.Transform.LocalPosition = new Vector3(120, 10, 0);
        var c = new SceneObject(_host.Scene, "C");
        c.Transform.LocalPosition = new Vector3(5, 5, 0);

        b.Transform.SetParent(a.Transform);
        c.Transform.SetParent(a.Transform, worldPositionStays: false);

        // Keeping the world placement gives b a local x of (120 - 100) / 2 = 10 and a scale of 1 /
        // 2, while c keeps its local (5, 5) and so lands at 100 + 2 * 5 = 110.
        AssertNear(new Vector3(120, 10, 0), b.Transform.Position);
        AssertNear(new Vector3(10, 5, 0), b.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), b.Transform.LocalScale);
        AssertNear(new Vector3(110, 10, 0), c.Transform.Position);
        Assert.Equal(new[] { a }, _host.Scene.RootObjects);

        b.Transform.SetParent(null);
        AssertNear(new Vector3(120, 10, 0), b.Transform.LocalPosition);
        Assert.Contains(b, _host.Scene.RootObjects);
    }

    [Fact]
    public void A_zero_scale_parent_does_not_poison_its_children_with_non_numbers()
    {
        var parent = new SceneObject(_host.Scene, "Zoom");
        parent.Transform.LocalScale = new Vector3(1, 1, 0); // a zoom's scale keeps z at 0
        var child = new SceneObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(3, 4, -0.1f);

        // Solving the local z means dividing by a scale of 0, which in plain float arithmetic
        // gives NaN for 0 / 0.
        child.Transform.Position = new Vector3(7, 8, 0);

        Assert.Equal(new Vector3(7, 8, 0), child.Transform.Position);
        Assert.True(float.IsFinite(child.Transform.LocalPosition.Z));
    }

    [Fact]
    public void An_object_cannot_be_put_under_itself_or_its_descendant()
    {
        var a = new SceneObject(_host.Scene, "A");
        var b = new SceneObject("B", a);

        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
        Assert.Same(a.Transform, b.Transform.Parent);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_out_enables_again()
    {
        var journal = new List<string>();
        var hidden = new SceneObject(_host.Scene, "Hidden");
        hidden.SetActive(false);
        var mover = new SceneObject(_host.Scene, "Mover");
        mover.AddComponent(new Probe { Journal = journal, Label = "m" });

        mover.Transform.SetParent(hidden.Transform);
        mover.Transform.SetParent(null);

        // Reparenting repeats OnEnable but not Awake, which runs once in a component's life.
        Assert.Equal(new[] { "m.Awake@0", "m.OnEnable@0", "m.OnDisable@0", "m.OnEnable@0" }, journal);
    }

    /// <summary>
    /// A tolerance is needed because the cosine of a float quarter turn is not exactly zero.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

/*
 * Checks which sprite renderers get drawn, in what order, and how they are grouped into batches.
 * Tests add renderers to a headless scene, build a draw list and compare the names in Items, or
 * the groups in Runs, with what is expected. The constructor defines four sorting layers from back
 * to front and Dispose resets them, since they outlive the test.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Engine.Graphics;

[Collection(StaticStateCollection.Name)] // sorting layers are process-wide
public class SpriteDrawListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Sprite _sprite = Sprite.Whole(new LazyTexture(TestPng.Solid(4, 4, 0xFFFFFFFF)));

    public SpriteDrawListTests() => SortingLayers.Define("Background", "Default", "2D Object", "Effects");

    public void Dispose() => SortingLayers.Reset();

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_depth_far_first_then_creation()
    {
        Add("effect", layer: "Effects", order: -100);
        Add("near object", layer: "2D Object", order: 0, z: -0.000302f);
        Add("far object", layer: "2D Object", order: 0, z: -0.000300f);
        Add("higher order", layer: "2D Object", order: 10000, z: 5);
        Add("ground", layer: "Background", order: 99);
        Add("default", layer: "Default", order: 0);
        Add("twin 1", layer: "2D Object", order: 0, z: 1);
        Add("twin 2", layer: "2D Object", order: 0, z: 1);

        // Layer outranks order: "effect" is last despite -100 and "ground" first despite 99. Order
        // outranks depth, so "higher order" follows the others in its layer even at z 5. A larger
        // z is farther away and drawn earlier, down to a difference of 0.000002, and the twins
        // with equal keys keep their creation order.
        Assert.Equal(
            new[] { "ground", "default", "twin 1", "twin 2", "far object", "near object", "higher order", "effect" },
            Build().Items.Select(r => r.Name));
    }

    [Fact]
    public void Child_parts_sort_by_their_world_depth()
    {
        var character = new SceneObject(_host.Scene, "Character");
        character.Transform.Position = new Vector3(0, 0, -0.05f);
        // Created in neither the expected order nor its reverse, so a sort that lost these tiny
        // depths and fell back on creation would fail.
        foreach ((string name, float z) in new[] { ("Armor", -0.000105f), ("Head", -0.000112f), ("Mantle", -0.000101f) })
        {
            var part = new SceneObject(name, character);
            part.Transform.LocalPosition = new Vector3(0, 0, z);
            part.AddComponent<SpriteRenderer>().Sprite = _sprite;
        }

        Assert.Equal(new[] { "Mantle", "Armor", "Head" }, Build().Items.Select(r => r.Name));
    }

    [Fact]
    public void Only_visible_renderers_with_a_sprite_on_active_objects_are_drawn()
    {
        Add("shown");
        Add("hidden").Visible = false;
        Add("disabled").Enabled = false;
        Add("no sprite").Sprite = null;
        Add("inactive").SceneObject.SetActive(false);
        // No frame is stepped before the list is built, so a destroyed object has to drop out at
        // once.
        Add("destroyed").SceneObject.Destroy();
        var parent = new SceneObject(_host.Scene, "Parent");
        Add("under inactive").Transform.SetParent(parent.Transform);
        // The child stays active itself; it is left out because its parent is not.
        parent.SetActive(false);
        Add("transparent").Alpha = 0f; // still drawn: a fade to nothing keeps its place

        Assert.Equal(new[] { "shown", "transparent" }, Build().Items.Select(r => r.Name));
    }

    [Fact]
    public void A_camera_draws_only_its_layers_and_what_touches_its_view()
    {
        var camera = new SceneObject(_host.Scene, "Camera").AddComponent<Camera2D>();
        // Takes layer 9 out of the mask and leaves the others in, so the preview renderer is
        // skipped although it stands in the middle of the view.
        camera.CullingMask = ~(1 << 9);
        Add("centre");
        // The view ends at x = 640, so this position is already outside; a test on the position
        // alone would drop it.
        Add("edge", x: 640 + 3); // its picture reaches into the view
        Add("far away", x: 5000);
        var preview = Add("preview layer");
        preview.SceneObject.Layer = 9;

        var list = new SpriteDrawList();
        list.Build(_host.Scene, camera);

        Assert.Equal(new[] { "centre", "edge" }, list.Items.Select(r => r.Name));
    }

    [Fact]
    public void A_batch_restarts_only_when_the_blend_state_changes()
    {
        Add("a", order: 0);
        Add("b", order: 1, layer: "Effects");
        Add("glow 1", order: 2, layer: "Effects").BlendMode = SpriteBlendMode.Additive;
        Add("glow 2", order: 3, layer: "Effects").BlendMode = SpriteBlendMode.Additive;
        Add("c", order: 4, layer: "Effects");

        SpriteDrawList list = Build();

        // A run is a start index, a count and a blend mode. "a" and "b" share the first run
        // although their layers differ, and "c" needs a third, since reordering it to join them
        // would draw it under the glows.
        Assert.Equal(
            new[] { new SpriteBatchRun(0, 2, SpriteBlendMode.Alpha), new SpriteBatchRun(2, 2, SpriteBlendMode.Additive), new SpriteBatchRun(4, 1, SpriteBlendMode.Alpha) },
            list.Runs);
    }

    [Fact]
    public void An_unknown_sorting_layer_is_logged_and_drawn_in_the_default_layer()
    {
        using var log = new LogCapture();
        var renderer = Add("stray", layer: "No Such Layer");

        // SortingLayer holds the rank, not the name, so the unknown name is compared through the
        // rank of "Default".
        Assert.Equal(SortingLayers.RankOf("Default"), renderer.SortingLayer);
        Assert.Contains(log.Entries, e => e.Level == EngineLogLevel.Warning && e.Message.Contains("No Such Layer"));
    }

    [Fact]
    public void Sorting_layers_must_have_unique_names_and_always_include_default()
    {
        Assert.Throws<ArgumentException>(() => SortingLayers.Define("A", "A"));
        // Replaces the layers set in the constructor rather than adding to them. "Default" was not
        // named, so it is put in front, as the lowest rank.
        SortingLayers.Define("Under", "Over");
        Assert.Equal(new[] { "Default", "Under", "Over" }, SortingLayers.Names);
    }

    private SpriteRenderer Add(string name, string layer = "Default", int order = 0, float z = 0, float x = 0)
    {
        var sceneObject = new SceneObject(_host.Scene, name);
        sceneObject.Transform.Position = new Vector3(x, 0, z);
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private SpriteDrawList Build()
    {
        var list = new SpriteDrawList();
        // Takes the renderers directly and has no camera, so neither the culling mask nor the view
        // bounds filter the result.
        list.Build(_host.Scene.Registered<SpriteRenderer>(), camera: null);
        return list;
    }
}

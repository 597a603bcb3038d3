/*
 * Tests QNObjectsManager, which keeps one table of world objects for each kind listed in Renders,
 * finds objects by identifier or predicate, and steps them within a budget per kind and frame.
 * Registry builds a manager with the wanted kinds, and Add registers a FakeWorldObject that notes
 * the frame of each step. Tests about stepping then advance the host and compare those frames.
 * Renders must list a kind before an object of that kind is added, since an object without a table
 * is refused. The instance is static, so Dispose clears it.
 */
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Startup.Config;
using Xunit;
using static Quorin.Client.World.QNObjectsManager;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public sealed class QNObjectsManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        QNObjectsManager.ClearInstance();
    }

    [Fact]
    public void The_registry_is_the_instance_once_made_and_stops_being_it_when_destroyed()
    {
        var registry = Registry();
        Assert.Same(registry, QNObjectsManager.Instance);

        registry.SceneObject.Destroy();
        _host.Step();
        Assert.Null(QNObjectsManager.Instance);
    }

    /// <summary>
    /// Replacing keeps the position: after adding 1, 2 and 1 again the order is the new 1, then 2.
    /// The old object is only dropped from the table, not destroyed, so ending it remains its
    /// owner's task.
    /// </summary>
    [Fact]
    public void An_object_added_under_a_taken_identifier_replaces_the_old_one_in_its_place()
    {
        var registry = Registry(GSpriteTypes.Other);
        var first = Add(registry, GSpriteTypes.Other, 1);
        Add(registry, GSpriteTypes.Other, 2);
        var again = Add(registry, GSpriteTypes.Other, 1);

        Assert.Same(again, registry.FindObject(1));
        Assert.Equal([again, registry.FindObject(2)!], registry.GetObjects());
        Assert.Equal(0, first.Destroyed);
    }

    /// <summary>
    /// Removal goes by the object itself and not by its identifier alone. Otherwise a late removal
    /// of the old object 7 would unregister the new object 7.
    /// </summary>
    [Fact]
    public void Removing_a_replaced_object_leaves_its_successor_registered()
    {
        var registry = Registry(GSpriteTypes.Monster);
        var old = Add(registry, GSpriteTypes.Monster, 7);
        var successor = Add(registry, GSpriteTypes.Monster, 7);

        registry.RemoveObject(old);
        Assert.Same(successor, registry.FindObject(7));

        registry.RemoveObject(successor);
        Assert.Null(registry.FindObject(7));
    }

    /// <summary>
    /// The monster is registered first but NPC is listed first in Renders, so the result shows that
    /// the order of kinds decides and not the order of registration.
    /// </summary>
    [Fact]
    public void An_identifier_held_by_two_kinds_is_found_in_the_kind_listed_first()
    {
        var registry = Registry(GSpriteTypes.NPC, GSpriteTypes.Monster);
        Add(registry, GSpriteTypes.Monster, 5);
        var npc = Add(registry, GSpriteTypes.NPC, 5);

        Assert.Same(npc, registry.FindObject(5));
        Assert.Null(registry.FindObject(6));
    }

    /// <summary>
    /// Identifier 5 exists as a monster and as a goods pack. The look-up finds the monster first,
    /// sees the wrong type and stops with null; it does not go on to the pack. Identifier 6 exists
    /// only as a pack and is found.
    /// </summary>
    [Fact]
    public void The_typed_look_up_gives_nothing_when_the_object_found_first_is_another_type()
    {
        var registry = Registry(GSpriteTypes.Monster, GSpriteTypes.GoodsPack);
        Add(registry, GSpriteTypes.Monster, 5);
        var pack = new FakeGoodsPack(5);
        registry.AddObject(pack);
        registry.AddObject(new FakeGoodsPack(6));

        Assert.Null(registry.FindObject<FakeGoodsPack>(5));
        Assert.Same(registry.FindObject(6), registry.FindObject<FakeGoodsPack>(6));
        Assert.IsType<FakeWorldObject>(registry.FindObject<FakeWorldObject>(5));
    }

    /// <summary>
    /// Registration runs 30, 20, 10, 1, but the kinds are Leader, Other, Monster, so the result is
    /// 1, 20, 10, 30. Within Other, 20 stays before 10, so identifiers are not sorted. A kind
    /// without a table gives an empty result, not an error.
    /// </summary>
    [Fact]
    public void Searches_run_in_the_order_of_the_kinds_then_of_registration()
    {
        var registry = Registry(GSpriteTypes.Leader, GSpriteTypes.Other, GSpriteTypes.Monster);
        var monster = Add(registry, GSpriteTypes.Monster, 30);
        var role2 = Add(registry, GSpriteTypes.Other, 20);
        var role1 = Add(registry, GSpriteTypes.Other, 10);
        var leader = Add(registry, GSpriteTypes.Leader, 1);

        Assert.Equal([leader, role2, role1, monster], registry.GetObjects());
        Assert.Equal([role2, monster], registry.FindObjects(o => o.BaseID >= 20));
        Assert.Equal([role2, role1], registry.GetObjects(GSpriteTypes.Other));
        Assert.Empty(registry.GetObjects(GSpriteTypes.Pet));
    }

    [Fact]
    public void The_typed_search_judges_each_table_by_its_first_object()
    {
        var registry = Registry(GSpriteTypes.GoodsPack, GSpriteTypes.Monster);
        var pack1 = new FakeGoodsPack(1);
        var pack2 = new FakeGoodsPack(2);
        registry.AddObject(pack1);
        registry.AddObject(pack2);
        // A table that starts with another type is passed over, even though a pack sits in it later.
        Add(registry, GSpriteTypes.Monster, 3);
        // Pack 4 satisfies both predicates below, yet neither result has it, because its table
        // starts with the plain object 3. Callers of the typed search therefore depend on tables
        // that hold a single type.
        registry.AddObject(new FakeGoodsPack(4) { SpriteType = GSpriteTypes.Monster });

        Assert.Equal([pack2], registry.FindObjects<FakeGoodsPack>(p => p.BaseID > 1));
        Assert.Equal([pack1, pack2], registry.FindObjects<FakeGoodsPack>(_ => true));
    }

    /// <summary>
    /// Only the refused add is logged. Removing the unregistered pet and adding null pass silently,
    /// hence exactly one problem.
    /// </summary>
    [Fact]
    public void A_kind_without_a_table_is_logged_and_never_registered()
    {
        var registry = Registry(GSpriteTypes.Monster);
        var pet = new FakeWorldObject(GSpriteTypes.Pet, 9);

        registry.AddObject(pet);
        registry.RemoveObject(pet);
        registry.AddObject(null);

        Assert.Null(registry.FindObject(9));
        Assert.Empty(registry.GetObjects());
        Assert.Equal(["No object table for kind Pet: object 9 is not registered."], _log.Problems);
    }

    [Fact]
    public void Objects_can_be_registered_before_the_registry_starts_and_clear_empties_every_table()
    {
        var registry = Registry(GSpriteTypes.Other, GSpriteTypes.Monster);
        var role = Add(registry, GSpriteTypes.Other, 1);
        Add(registry, GSpriteTypes.Monster, 2);
        _host.Step();
        // The host has not run a frame before this step, so the object registered earlier must be
        // picked up by the very first round.
        Assert.Equal([_host.Clock.FrameCount], role.StepFrames);

        registry.Clear();
        Assert.Empty(registry.GetObjects());
        // Clear forgets the objects without ending them.
        Assert.Equal(0, role.Destroyed);
    }

    /// <summary>
    /// 25 objects at 10 a frame go as 10, 10 and 5, so a pass takes 3 frames. With 20 it takes
    /// exactly 2: a full last batch must not cost an additional empty frame. A budget larger than
    /// the count does not step an object twice in a frame.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 3)]
    [InlineData(10, 20, 2)]
    [InlineData(10, 10, 1)]
    [InlineData(10, 1, 1)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 3, 3)] // a budget below 1 steps one object a frame
    public void A_pass_steps_every_object_once_at_most_the_budget_a_frame(int maxRenderPerFrame, int count, int framesPerPass)
    {
        var registry = Registry();
        registry.Renders = [new RenderSetting(GSpriteTypes.Monster, maxRenderPerFrame)];
        var monsters = Enumerable.Range(1, count).Select(id => Add(registry, GSpriteTypes.Monster, id)).ToList();

        // Runs three whole passes, so each monster should have been stepped exactly three times.
        _host.StepFrames(framesPerPass * 3);

        var firstFrame = monsters[0].StepFrames[0];
        // The gap between two steps of the first monster is the length of a pass, which also shows
        // that the next pass starts without an idle frame.
        Assert.Equal(framesPerPass, monsters[0].StepFrames[1] - firstFrame);
        Assert.All(monsters, m => Assert.Equal(3, m.StepFrames.Count));
        var perFrame = monsters.SelectMany(m => m.StepFrames).GroupBy(f => f).Select(g => g.Count());
        Assert.All(perFrame, n => Assert.True(n <= Math.Max(1, maxRenderPerFrame)));
        // In registration order within the pass.
        Assert.Equal(monsters.Select(m => m.StepFrames[0]).Order(), monsters.Select(m => m.StepFrames[0]));
    }

    /// <summary>
    /// Other may step one object and Monster two, so one frame reaches the first role and both
    /// monsters. With a shared budget the roles would use up the monsters' share.
    /// </summary>
    [Fact]
    public void Each_kind_spends_its_own_budget()
    {
        var registry = Registry();
        registry.Renders = [new RenderSetting(GSpriteTypes.Other, 1), new RenderSetting(GSpriteTypes.Monster, 2)];
        var roles = new[] { Add(registry, GSpriteTypes.Other, 1), Add(registry, GSpriteTypes.Other, 2) };
        var monsters = new[] { Add(registry, GSpriteTypes.Monster, 1), Add(registry, GSpriteTypes.Monster, 2) };

        _host.Step();

        Assert.Single(roles[0].StepFrames);
        Assert.Empty(roles[1].StepFrames);
        Assert.All(monsters, m => Assert.Single(m.StepFrames));
    }

    [Fact]
    public void A_kind_whose_frame_render_is_off_is_kept_but_never_stepped()
    {
        var registry = Registry();
        registry.Renders = [new RenderSetting(GSpriteTypes.GoodsPack, 10, enableFrameRender: false)];
        var pack = Add(registry, GSpriteTypes.GoodsPack, 1);

        _host.StepFrames(5);

        Assert.Empty(pack.StepFrames);
        Assert.Same(pack, registry.FindObject(1));
    }

    /// <summary>
    /// In the first round the first object ends the second and adds a third, so only the first is
    /// stepped. In the second round the first and the third are stepped, which gives counts of 2, 0
    /// and 1.
    /// </summary>
    [Fact]
    public void Steps_may_remove_and_add_objects_the_round_skips_the_removed_and_takes_the_added_next_round()
    {
        var registry = Registry(GSpriteTypes.Monster);
        var first = Add(registry, GSpriteTypes.Monster, 1);
        var second = Add(registry, GSpriteTypes.Monster, 2);
        FakeWorldObject? added = null;
        first.OnStep = () =>
        {
            // Acts in the first round only; without this check each round would add another object
            // 3.
            if (added is null)
            {
                second.Destroy();
                added = Add(registry, GSpriteTypes.Monster, 3);
            }
        };

        _host.Step();
        Assert.Empty(second.StepFrames);
        Assert.Empty(added!.StepFrames);

        _host.Step();
        Assert.Equal(2, first.StepFrames.Count);
        Assert.Single(added.StepFrames);
    }

    /// <summary>
    /// The failing object stays registered and is tried again each frame: three frames give three
    /// steps for both objects and three logged problems.
    /// </summary>
    [Fact]
    public void A_failing_step_is_logged_and_the_round_goes_on()
    {
        var registry = Registry(GSpriteTypes.Monster);
        var broken = Add(registry, GSpriteTypes.Monster, 1);
        broken.OnStep = () => throw new InvalidOperationException("hỏng");
        var next = Add(registry, GSpriteTypes.Monster, 2);

        _host.StepFrames(3);

        Assert.Equal(3, next.StepFrames.Count);
        Assert.Equal(3, broken.StepFrames.Count);
        Assert.Equal(3, _log.Problems.Count(p => p.Contains("hỏng", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Three frames pass with an empty table before the pet arrives. It must be stepped in the very
    /// next frame, so an empty kind may not be put aside.
    /// </summary>
    [Fact]
    public void An_empty_kind_is_looked_at_again_every_frame()
    {
        var registry = Registry(GSpriteTypes.Pet);
        _host.StepFrames(3);

        var pet = Add(registry, GSpriteTypes.Pet, 1);
        _host.Step();

        Assert.Equal([_host.Clock.FrameCount], pet.StepFrames);
    }

    [Fact]
    public void The_standard_kinds_are_the_ones_the_scene_registers_each_once()
    {
        var kinds = StandardRenders().Select(r => r.Type).ToList();

        // Distinct keeps the first of each kind in order, so the sequences are equal only if no
        // kind is listed twice. The next check sorts both sides and so leaves the order of the
        // kinds open.
        Assert.Equal(kinds.Distinct(), kinds);
        Assert.Equal(
            new[] { GSpriteTypes.Leader, GSpriteTypes.Other, GSpriteTypes.Monster, GSpriteTypes.NPC, GSpriteTypes.GrowPoint, GSpriteTypes.DynamicArea, GSpriteTypes.GoodsPack, GSpriteTypes.Bot, GSpriteTypes.Pet, GSpriteTypes.TraderCarriage, GSpriteTypes.Teleport }.Order(),
            kinds.Order());
        Assert.All(StandardRenders(), r => Assert.True(r.EnableFrameRender && r.MaxRenderPerFrame >= 1));
    }

    /// <summary>
    /// The budget of 100 is far above what these tests add, so each object is stepped every frame.
    /// Tests about budgets call it without kinds and set their own Renders before adding objects.
    /// </summary>
    private QNObjectsManager Registry(params GSpriteTypes[] kinds)
    {
        var registry = new SceneObject(_host.Scene, "QNObjectsManager").AddComponent<QNObjectsManager>();
        registry.Renders = kinds.Select(k => new RenderSetting(k, 100)).ToList();
        return registry;
    }

    private FakeWorldObject Add(QNObjectsManager registry, GSpriteTypes type, int id)
    {
        // Frame reads the clock when called, so each recorded step carries the frame in which it
        // ran.
        var obj = new FakeWorldObject(type, id) { Frame = () => _host.Clock.FrameCount };
        registry.AddObject(obj);
        return obj;
    }
}

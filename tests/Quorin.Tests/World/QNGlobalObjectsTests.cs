/*
 * Tests how QNGlobal ends world objects and takes them out of the QNObjectsManager registry.
 * Registry builds that manager as a component in the headless scene, and QNGlobal finds it without
 * being handed it, so Dispose clears the static instance for the next test. The fake objects
 * differ in what their Destroy does: note whether they are still registered, only count, or throw.
 */
using Quorin.Client;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Startup.Config;
using Xunit;
using static Quorin.Client.World.QNObjectsManager;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public sealed class QNGlobalObjectsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        QNObjectsManager.ClearInstance();
    }

    /// <summary>An object whose end leaves the registry alone, to see who unregisters it.</summary>
    private sealed class StayingObject(GSpriteTypes type, int id) : FakeWorldObject(type, id)
    {
        public bool RegisteredWhenDestroyed { get; private set; }

        public override void Destroy()
        {
            // Read before the base call, so it shows the registry as RemoveObject left it. Without
            // a registry the lookup is null and the flag stays false.
            RegisteredWhenDestroyed = QNObjectsManager.Instance?.FindObject(BaseID) == this;
            base.Destroy();
        }
    }

    /// <summary>
    /// Counts its ends and never calls the base, so only the caller can take it out of the
    /// registry.
    /// </summary>
    private sealed class NonUnregistering(int id) : FakeWorldObject(GSpriteTypes.Monster, id)
    {
        public int Ends { get; private set; }

        public override void Destroy() => Ends++;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Removing_an_object_unregisters_it_first_only_when_asked(bool clearFromParent, bool registeredWhenDestroyed)
    {
        var registry = Registry();
        var obj = new StayingObject(GSpriteTypes.Monster, 4);
        registry.AddObject(obj);

        QNGlobal.RemoveObject(obj, clearFromParent);

        Assert.Equal(1, obj.Destroyed);
        Assert.Equal(registeredWhenDestroyed, obj.RegisteredWhenDestroyed);
    }

    [Fact]
    public void Removing_without_the_flag_leaves_an_object_that_does_not_unregister_itself_registered()
    {
        var registry = Registry();
        var obj = new NonUnregistering(4);
        registry.AddObject(obj);

        QNGlobal.RemoveObject(obj, false);
        // A null object is accepted and leaves the registered one untouched.
        QNGlobal.RemoveObject(null, true);

        Assert.Equal(1, obj.Ends);
        Assert.Same(obj, registry.FindObject(4));
    }

    [Fact]
    public void Removing_all_ends_every_object_then_empties_the_registry_even_past_a_failing_one()
    {
        var registry = Registry();
        var objects = new[] { new NonUnregistering(1), new NonUnregistering(2), new NonUnregistering(3) };
        foreach (var obj in objects)
        {
            registry.AddObject(obj);
        }

        // This one throws from Destroy. The others must still be ended exactly once, and the
        // exception must show up in the recorded log.
        registry.AddObject(new ThrowingObject(8));
        var unregistering = new FakeWorldObject(GSpriteTypes.Other, 9);
        registry.AddObject(unregistering);

        QNGlobal.RemoveAllObjects();

        Assert.All(objects, o => Assert.Equal(1, o.Ends));
        Assert.Equal(1, unregistering.Destroyed);
        // The counting objects do not leave by themselves, so an empty registry shows that
        // RemoveAllObjects clears it as well as ending them.
        Assert.Empty(registry.GetObjects());
        Assert.Contains(_log.Problems, p => p.Contains("hỏng", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_registry_removing_still_ends_the_object()
    {
        // Registry is not called here, so both calls have to cope without a manager. The count
        // stays at 1 because the second call has no list in which to find the object.
        var obj = new FakeWorldObject(GSpriteTypes.Monster, 1);

        QNGlobal.RemoveObject(obj, true);
        QNGlobal.RemoveAllObjects();

        Assert.Equal(1, obj.Destroyed);
    }

    private sealed class ThrowingObject(int id) : FakeWorldObject(GSpriteTypes.Other, id)
    {
        public override void Destroy() => throw new InvalidOperationException("hỏng");
    }

    private QNObjectsManager Registry()
    {
        var registry = new SceneObject(_host.Scene, "QNObjectsManager").AddComponent<QNObjectsManager>();
        // Lists the two sprite types that the fake objects in these tests use.
        registry.Renders = [new RenderSetting(GSpriteTypes.Other, 10), new RenderSetting(GSpriteTypes.Monster, 10)];
        return registry;
    }
}

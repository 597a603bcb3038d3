/*
 * Checks how QNUIElementPoolManager fills itself, hands out elements and takes them back. A test
 * builds models whose prefab factory counts the copies made, adds the pool to a scene and calls
 * Step to run the frames in which it fills. Only then does it call Instantiate and ReturnToPool
 * and look at the free lists, the parents and the logged errors. The pool must be stepped before
 * the first Instantiate, since its free lists are filled during frames.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.UI.Kit;

[Collection(StaticStateCollection.Name)]
public sealed class ElementPoolTests : IDisposable
{
    private readonly KitScene _kit = new(withCanvas: false);
    /// <summary>
    /// Raised by the prefab factory in Model. xUnit creates a new instance of the class for each
    /// test, so the count starts at zero.
    /// </summary>
    private int _made;

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Filling_spreads_over_frames_and_names_every_copy_after_its_template()
    {
        var pool = NewPool(maxSpawnEachFrame: 2, Model("Plate", count: 3), Model("Marker", count: 2));

        // Five copies at two a frame take three frames, with totals of 2, 4 and 5. The limit
        // covers the pool as a whole and not each model, or the first frame would make four.
        _kit.Step();
        Assert.Equal(2, _made);
        _kit.Step();
        Assert.Equal(4, _made);
        _kit.Step();
        Assert.Equal(5, _made);
        Assert.True(pool.IsFilled);

        Assert.Equal(3, pool.listSpawns["Plate"].Count);
        Assert.Equal(2, pool.listSpawns["Marker"].Count);
        Assert.All(pool.listSpawns.Values.SelectMany(s => s), s =>
        {
            Assert.Equal(s.Name, s.Object.SceneObject.Name);
            Assert.False(s.Object.IsShown);
            Assert.Same(pool.Transform, s.Object.Transform.Parent);
        });
    }

    [Fact]
    public void An_expandable_model_grows_up_to_its_ceiling_and_then_gives_nothing_without_a_log()
    {
        var model = Model("Plate", count: 1, expandable: true, maxSpawn: 2);
        var pool = NewPool(-1, model);
        _kit.Step();

        // The first element comes from the filled list, the second is made on demand and raises
        // SpawnCount to the ceiling of 2, and the third gets null.
        var first = pool.Instantiate("Plate");
        var grown = pool.Instantiate("Plate");
        var beyond = pool.Instantiate("Plate");

        Assert.NotNull(first);
        Assert.NotNull(grown);
        Assert.True(grown!.IsShown);
        Assert.Null(beyond);
        Assert.Equal(2, model.SpawnCount);
        Assert.Empty(_kit.Errors);

        // The first element is still handed out, so the returned one is the only free copy and
        // must be the one that comes back. The step before the check gives a deferred destroy time
        // to show.
        pool.ReturnToPool(grown);
        _kit.Step();
        Assert.False(grown.IsDestroyed);
        Assert.Same(grown, pool.Instantiate("Plate"));
    }

    /// <summary>
    /// An extra is made when the list is empty but is not added to SpawnCount, which stays 1. That
    /// is the difference from a grown copy: on return the extra is destroyed, and only the filled
    /// copy goes back to the free list.
    /// </summary>
    [Fact]
    public void A_non_expandable_model_still_hands_out_extras_and_destroys_them_when_they_come_back()
    {
        var model = Model("Text", count: 1, expandable: false);
        var pool = NewPool(-1, model);
        _kit.Step();

        var pooled = pool.Instantiate("Text")!;
        var extra = pool.Instantiate("Text")!;
        Assert.Equal(1, model.SpawnCount);

        pool.ReturnToPool(extra);
        pool.ReturnToPool(pooled);
        _kit.Step();

        Assert.True(extra.IsDestroyed);
        Assert.False(pooled.IsDestroyed);
        Assert.Equal([pooled], pool.listSpawns["Text"].Select(s => s.Object));
    }

    [Fact]
    public void A_returned_element_is_reset_hidden_and_parked_under_the_pool()
    {
        var pool = NewPool(-1, Model("Plate", count: 1));
        _kit.Step();
        var parent = new SceneObject(_kit.Host.Scene, "Layer").AddComponent(new Holder());

        var plate = pool.Instantiate<Holder>("Plate", parent)!;
        Assert.Same(parent.Transform, plate.Transform.Parent);
        Assert.Contains(plate.Root, parent.Container.Widgets);
        // Moves the element away from the origin, so that the zero position after the return
        // proves a reset.
        plate.AnchoredPosition = new(120, 80);

        pool.ReturnToPool(plate);

        Assert.Equal((0, 0), (plate.Root.Left, plate.Root.Top));
        Assert.False(plate.IsShown);
        Assert.False(plate.Root.Visible);
        Assert.Same(pool.Transform, plate.Transform.Parent);
        Assert.DoesNotContain(plate.Root, parent.Container.Widgets);
        Assert.Empty(pool.listUnavailableSpawns);
    }

    [Fact]
    public void Unknown_names_are_logged_and_give_nothing()
    {
        var pool = NewPool(-1, Model("Plate", count: 1));
        _kit.Step();

        Assert.Null(pool.Instantiate("Nothing"));
        Assert.Contains("No object named 'Nothing' inside Pool!", _kit.Errors);

        // A name with a free list but no model (the list was emptied by hand) names the missing model.
        pool.listSpawns["Ghost"] = new List<QNUIElementPoolManager.Spawn>();
        Assert.Null(pool.Instantiate("Ghost"));
        Assert.Contains("No model named 'Ghost' inside Pool!", _kit.Errors);
    }

    /// <summary>
    /// The first call takes the dead entry off the list, logs and returns null. The second finds
    /// the list empty and makes a new copy, which works because Model is expandable by default and
    /// its maxSpawn of -1 does not stop the growth.
    /// </summary>
    [Fact]
    public void A_free_element_destroyed_behind_the_pool_is_dropped_once_instead_of_blocking_the_model()
    {
        var pool = NewPool(-1, Model("Plate", count: 1));
        _kit.Step();
        pool.listSpawns["Plate"][0].Object.SceneObject.Destroy();
        _kit.Step();

        Assert.Null(pool.Instantiate("Plate"));
        Assert.Contains("No object named 'Plate' inside Pool!", _kit.Errors);
        Assert.NotNull(pool.Instantiate("Plate"));
    }

    /// <summary>
    /// The pool receives its models before it is added to the scene object, so they are in place
    /// when the first frame runs.
    /// </summary>
    private QNUIElementPoolManager NewPool(int maxSpawnEachFrame, params QNUIElementPoolManager.Model[] models)
    {
        var pool = new QNUIElementPoolManager { Models = models, MaxSpawnEachFrame = maxSpawnEachFrame };
        return new SceneObject(_kit.Host.Scene, "Pool").AddComponent(pool);
    }

    private QNUIElementPoolManager.Model Model(string name, int count, bool expandable = true, int maxSpawn = -1) =>
        new(new UIPrefab("Pool/" + name, () =>
        {
            _made++;
            return new Holder();
        }), name, count, expandable, maxSpawn);

    private sealed class Holder() : UIElement(new Panel())
    {
        /// <summary>
        /// Casts Root back to the Panel given to the base constructor, so tests can look at the
        /// child widgets.
        /// </summary>
        public Panel Container => (Panel)Root;
    }
}

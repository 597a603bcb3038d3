/*
 * Tests how QNObjectPoolManager fills its pools, hands objects out, takes them back and clears
 * them, on a headless host that advances when a test steps it. Pool creates a manager with its
 * models but runs no frame; FilledPool adds one step so that the free lists are ready. A pooled
 * object then moves between listSpawns, the free lists keyed by pool name, and
 * listUnavailableSpawns, the objects in use. Body closes that loop by returning its own object
 * when it ends. The manager is reached through a static instance, so Dispose clears it after each
 * test.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Startup.Config;
using Xunit;
using static Quorin.Client.World.QNObjectPoolManager;

namespace Quorin.Tests.World;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests share the static pool
/// instance, so a class running beside them could swap it in mid-test.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class QNObjectPoolManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        QNObjectPoolManager.ClearInstance();
    }

    /// <summary>A pooled body: its end clears it and gives its object back, as the real ones do.</summary>
    private sealed class Body : PooledBehaviour
    {
        public int Ends { get; private set; }

        /// <summary>
        /// Runs after Ends is counted and before the object goes back, so a callback that throws
        /// leaves the object in use with Ends already raised.
        /// </summary>
        public Action? OnEnd { get; set; }

        public override void Destroy()
        {
            Ends++;
            OnEnd?.Invoke();
            // With no current pool the call is skipped, so a body can still end after the instance
            // is cleared.
            QNObjectPoolManager.Instance?.ReturnToPool(SceneObject);
        }
    }

    /// <summary>
    /// Not a PooledBehaviour, so it serves both as the component a Body object lacks and as the
    /// content of an object that clearing the pool does not end.
    /// </summary>
    private sealed class Marker : GameBehaviour
    {
    }

    /// <summary>
    /// The name given here also becomes the pool's key when a Model gets no name of its own, which
    /// is why most tests ask for "Monster".
    /// </summary>
    private static ObjectPrefab BodyTemplate(string name = "Monster") => new(name, o => o.AddComponent<Body>());

    /// <summary>
    /// The first model has its own name, so its key is "Monster" while its objects keep the
    /// template's name "MonsterBody". The second gives none, so its key falls back to "Effect".
    /// </summary>
    [Fact]
    public void The_fill_makes_each_models_objects_inactive_under_the_pool_named_as_the_template()
    {
        var pool = Pool(new Model(BodyTemplate("MonsterBody"), "Monster", spawnCount: 3), new Model(BodyTemplate("Effect"), spawnCount: 2));
        _host.Step();

        Assert.Same(pool, QNObjectPoolManager.Instance);
        Assert.Equal(3, pool.listSpawns["Monster"].Count);
        Assert.Equal(2, pool.listSpawns["Effect"].Count);
        Assert.All(pool.listSpawns.Values.SelectMany(s => s), spawn =>
        {
            Assert.False(spawn.Object.ActiveSelf);
            Assert.Same(pool.Transform, spawn.Object.Transform.Parent);
        });
        Assert.All(pool.listSpawns["Monster"], s => Assert.Equal(("Monster", "MonsterBody"), (s.Name, s.Object.Name)));
        Assert.Empty(pool.listUnavailableSpawns);
    }

    /// <summary>
    /// The models need 3 + 2 = 5 objects and share one budget. A budget of 2 gives totals of 2, 4
    /// and 5, so three frames; 1 takes five frames; 5 takes one. With -1 there is no cap and one
    /// frame is enough.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(2, 3)]
    [InlineData(5, 1)]
    [InlineData(1, 5)]
    public void The_fill_makes_at_most_its_frame_budget_each_frame(int maxSpawnEachFrame, int framesToFill)
    {
        var pool = Pool(new Model(BodyTemplate("A"), spawnCount: 3), new Model(BodyTemplate("B"), spawnCount: 2));
        pool.MaxSpawnEachFrame = maxSpawnEachFrame;

        var made = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            _host.Step();
            made.Add(pool.listSpawns.Values.Sum(s => s.Count));
        }

        Assert.Equal(5, made[framesToFill - 1]);
        // The total one frame earlier must still be short of 5, otherwise a fill that ignored the
        // budget would pass. A fill done in one frame has no earlier total to look at.
        if (framesToFill > 1)
        {
            Assert.True(made[framesToFill - 2] < 5);
        }
    }

    [Fact]
    public void A_taken_object_is_active_in_use_and_comes_back_to_the_end_of_its_free_list_reset()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 2));
        // This is the pool's live list, so it shows the take and the return as they happen: 2
        // objects, then 1, then 2 again with the returned one last.
        var free = pool.listSpawns["Monster"];
        var firstFree = free[0].Object;

        var taken = pool.Instantiate("Monster")!;
        Assert.Same(firstFree, taken);
        Assert.True(taken.ActiveSelf);
        Assert.Single(free);
        Assert.Equal("Monster", pool.listUnavailableSpawns[taken].Name);

        taken.Transform.LocalPosition = new Vector3(40, 60, 0);
        pool.ReturnToPool(taken);

        Assert.Empty(pool.listUnavailableSpawns);
        Assert.Same(taken, free[^1].Object);
        Assert.False(taken.ActiveSelf);
        Assert.Equal(Vector3.Zero, taken.Transform.LocalPosition);
    }

    /// <summary>
    /// Covers three inputs that must be ignored: an object the pool did not make, null, and a
    /// pooled object that is already free. The last would sit in the free list twice if it were
    /// accepted, and two callers could then receive it.
    /// </summary>
    [Fact]
    public void Giving_back_an_object_never_taken_from_the_pool_changes_nothing()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 1));
        var stranger = new SceneObject(_host.Scene, "Stranger");
        stranger.Transform.LocalPosition = new Vector3(5, 5, 0);

        pool.ReturnToPool(stranger);
        pool.ReturnToPool(null);
        pool.ReturnToPool(pool.listSpawns["Monster"][0].Object); // free, not in use

        Assert.True(stranger.ActiveSelf);
        Assert.False(stranger.IsDestroyed);
        Assert.Equal(new Vector3(5, 5, 0), stranger.Transform.LocalPosition);
        Assert.Single(pool.listSpawns["Monster"]);
        Assert.Empty(pool.listUnavailableSpawns);
    }

    [Fact]
    public void An_unknown_pool_is_logged_and_gives_nothing()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 1));

        Assert.Null(pool.Instantiate("Bullet"));
        Assert.Null(pool.Instantiate<Body>("Bullet"));
        Assert.Equal(["No model named 'Bullet' inside Pool!", "No model named 'Bullet' inside Pool!"], _log.Problems);
    }

    /// <summary>
    /// With a ceiling of 3 and 2 objects in use, one more is made and SpawnCount becomes 3; with a
    /// ceiling of 2 the take gives null and logs one problem. The ceiling binds a model that is not
    /// expandable too, and -1 lifts it for both.
    /// </summary>
    [Theory]
    [InlineData(true, -1, 0, true)]
    [InlineData(false, -1, 0, true)]
    [InlineData(true, 3, 2, true)]
    [InlineData(true, 2, 2, false)]
    [InlineData(false, 2, 2, false)]
    public void An_empty_free_list_makes_a_new_object_until_the_model_reaches_its_ceiling(bool expandable, int maxSpawn, int spawnCount, bool makesOne)
    {
        var model = new Model(BodyTemplate(), spawnCount: spawnCount, expandable: expandable, maxSpawn: maxSpawn);
        var pool = FilledPool(model);
        // Takes the prepared objects first, so that the next request meets an empty free list.
        for (var i = 0; i < spawnCount; i++)
        {
            Assert.NotNull(pool.Instantiate("Monster"));
        }

        var extra = pool.Instantiate("Monster");

        Assert.Equal(makesOne, extra is not null);
        // An extra object raises SpawnCount and enters listUnavailableSpawns only if the model is
        // expandable. For the row (false, -1, 0) an object is handed out, yet both numbers stay 0.
        Assert.Equal(spawnCount + (makesOne && expandable ? 1 : 0), model.SpawnCount);
        Assert.Equal(spawnCount + (makesOne && expandable ? 1 : 0), pool.listUnavailableSpawns.Count);
        Assert.Equal(makesOne ? [] : ["No object named 'Monster' inside Pool!"], _log.Problems);
        if (extra is not null)
        {
            Assert.True(extra.ActiveSelf);
            Assert.Same(pool.Transform, extra.Transform.Parent);
        }
    }

    [Fact]
    public void Unlimited_models_always_make_a_new_object()
    {
        var model = new Model(BodyTemplate(), spawnCount: 0, maxSpawn: -1);
        var pool = FilledPool(model);

        // ToList matters: a lazy query would take another 20 objects each time an assertion
        // enumerated it.
        var taken = Enumerable.Range(0, 20).Select(_ => pool.Instantiate("Monster")).ToList();

        Assert.All(taken, Assert.NotNull);
        Assert.Equal(20, taken.Distinct().Count());
        Assert.Equal(20, model.SpawnCount);
    }

    /// <summary>
    /// The extra object is missing from listUnavailableSpawns but FindSpawn must still see it while
    /// it is in use. On return it is destroyed rather than kept, so the free list holds just the
    /// one object the model was filled with.
    /// </summary>
    [Fact]
    public void An_object_made_beyond_a_fixed_model_is_destroyed_when_given_back_and_the_pool_keeps_its_size()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 1, expandable: false));
        var pooled = pool.Instantiate("Monster")!;
        var extra = pool.Instantiate("Monster")!;

        Assert.Same(extra, pool.FindSpawn(o => o == extra));
        pool.ReturnToPool(extra);
        pool.ReturnToPool(pooled);
        _host.Step();

        Assert.True(extra.IsDestroyed);
        Assert.Equal([pooled], pool.listSpawns["Monster"].Select(s => s.Object));
        Assert.Null(pool.FindSpawn(_ => true));
    }

    [Fact]
    public void The_typed_take_gives_the_component_and_gives_back_an_object_without_it()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 1));

        var body = pool.Instantiate<Body>("Monster");
        Assert.NotNull(body);
        Assert.True(body.SceneObject.ActiveSelf);
        pool.ReturnToPool(body.SceneObject);

        // The object is taken before its component is looked for, so a failed typed take has to
        // put it back or the pool would lose it. The two checks below show nothing in use and one
        // object free.
        Assert.Null(pool.Instantiate<Marker>("Monster"));
        Assert.Empty(pool.listUnavailableSpawns);
        Assert.Single(pool.listSpawns["Monster"]);
        Assert.Equal(["The pool 'Monster' gave an object without a Marker; it goes back."], _log.Problems);
    }

    [Fact]
    public void Objects_in_use_are_found_by_a_predicate()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 3));
        var a = pool.Instantiate("Monster")!;
        var b = pool.Instantiate("Monster")!;
        a.Name = "Role_5";
        b.Name = "Role_6";

        Assert.Same(b, pool.FindSpawn(o => o.Name == "Role_6"));
        Assert.Null(pool.FindSpawn(o => o.Name == "Monster")); // the free one is not in use
        Assert.Equal([a, b], pool.FindSpawns(o => o.Name.StartsWith("Role_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Of three objects in use, the first body throws while ending, the second ends normally and
    /// the third has no pooled component. Only the second reaches the free list, and the failure of
    /// the first must not stop the second from being ended.
    /// </summary>
    [Fact]
    public void Clearing_the_pool_ends_every_pooled_component_in_use_which_gives_its_object_back()
    {
        var pool = FilledPool(
            new Model(BodyTemplate(), spawnCount: 2),
            new Model(new ObjectPrefab("SpriteRenderer", o => o.AddComponent<Marker>()), spawnCount: 1));
        var bodies = new[] { pool.Instantiate<Body>("Monster")!, pool.Instantiate<Body>("Monster")! };
        bodies[0].OnEnd = () => throw new InvalidOperationException("hỏng");
        var plain = pool.Instantiate("SpriteRenderer")!;

        pool.ClearPool();

        Assert.All(bodies, b => Assert.Equal(1, b.Ends));
        Assert.Same(bodies[1].SceneObject, pool.listSpawns["Monster"].Single().Object);
        // The failing one ended without giving its object back; an object without a pooled component stays in use.
        Assert.Equal(new[] { bodies[0].SceneObject, plain }, pool.listUnavailableSpawns.Keys);
        Assert.Contains(_log.Problems, p => p.Contains("hỏng", StringComparison.Ordinal));
    }

    /// <summary>
    /// The destroyed object is at the front of the free list, where the next take looks first. The
    /// pool has to notice, log it and go on to the second object.
    /// </summary>
    [Fact]
    public void A_free_object_destroyed_outside_the_pool_is_dropped_not_handed_out()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 2));
        var lost = pool.listSpawns["Monster"][0].Object;
        lost.Destroy();

        var taken = pool.Instantiate("Monster");

        Assert.NotNull(taken);
        Assert.NotSame(lost, taken);
        Assert.Equal(["A pooled object of 'Monster' was destroyed outside the pool and is dropped."], _log.Problems);
    }

    /// <summary>
    /// Returning must move the body back under the pool before the map root dies, because
    /// destroying a parent takes its children with it. The last take proves the same object is
    /// still usable.
    /// </summary>
    [Fact]
    public void An_object_hung_elsewhere_comes_back_under_the_pool_and_outlives_its_old_parent()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 1));
        var mapRoot = new SceneObject(_host.Scene, "Scene 2D Root");
        var body = pool.Instantiate("Monster")!;
        body.Transform.SetParent(mapRoot.Transform);
        body.Transform.LocalPosition = new Vector3(100, 200, 0);

        pool.ReturnToPool(body);
        mapRoot.Destroy();
        _host.Step();

        Assert.False(body.IsDestroyed);
        Assert.Same(pool.Transform, body.Transform.Parent);
        Assert.Equal(Vector3.Zero, body.Transform.LocalPosition);
        Assert.Same(body, pool.Instantiate("Monster"));
    }

    /// <summary>
    /// A destroyed object cannot be reused, so clearing drops it from the objects in use without
    /// adding it to the free list; both end up empty.
    /// </summary>
    [Fact]
    public void Clearing_forgets_objects_in_use_that_were_destroyed_elsewhere()
    {
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 1));
        var body = pool.Instantiate("Monster")!;
        body.Destroy();

        pool.ClearPool();

        Assert.Empty(pool.listUnavailableSpawns);
        Assert.Empty(pool.listSpawns["Monster"]);
    }

    [Fact]
    public void A_template_that_fails_to_build_is_logged_and_the_fill_goes_on()
    {
        var pool = Pool(
            new Model(new ObjectPrefab("Broken", _ => throw new InvalidOperationException("hỏng")), spawnCount: 2),
            new Model(BodyTemplate(), spawnCount: 1));
        _host.Step();

        Assert.Empty(pool.listSpawns["Broken"]);
        Assert.Single(pool.listSpawns["Monster"]);
        Assert.Null(pool.Instantiate("Broken"));
        // Two failures come from the fill, which tries both objects, and the third from
        // Instantiate, which finds no free object and tries to build one.
        Assert.Equal(3, _log.Problems.Count(p => p.Contains("hỏng", StringComparison.Ordinal)));
    }

    /// <summary>
    /// After one frame with a budget of 1 only the first object of A exists, so B has nothing free.
    /// The request makes a B at once instead of failing or waiting for the fill.
    /// </summary>
    [Fact]
    public void A_request_while_the_pools_fill_gets_a_new_object_of_a_later_model()
    {
        var pool = Pool(new Model(BodyTemplate("A"), spawnCount: 3), new Model(BodyTemplate("B"), spawnCount: 3));
        pool.MaxSpawnEachFrame = 1;
        _host.Step();

        var b = pool.Instantiate("B");

        Assert.NotNull(b);
        Assert.Empty(_log.Problems);
    }

    /// <summary>
    /// The test calls the cache, not the pool: the scene change has to reach the pool and end the
    /// body, which then returns its own object, making 2 free again.
    /// </summary>
    [Fact]
    public void A_scene_change_of_the_asset_cache_ends_what_the_pool_has_handed_out()
    {
        var cache = new SceneObject(_host.Scene, "QNResourceManager").AddComponent<QNResourceManager>();
        var pool = FilledPool(new Model(BodyTemplate(), spawnCount: 2));
        var body = pool.Instantiate<Body>("Monster")!;

        cache.OnSceneChanged();

        Assert.Equal(1, body.Ends);
        Assert.Empty(pool.listUnavailableSpawns);
        Assert.Equal(2, pool.listSpawns["Monster"].Count);
        // Dispose clears the pool's instance but not the cache, so the test ends the cache itself.
        cache.SceneObject.Destroy();
        _host.Step();
    }

    /// <summary>
    /// Does not step the host, so a test can still set MaxSpawnEachFrame before the fill begins.
    /// </summary>
    private QNObjectPoolManager Pool(params Model[] models)
    {
        var pool = new SceneObject(_host.Scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        pool.Models = models.ToList();
        return pool;
    }

    /// <summary>
    /// One step fills everything because the default frame budget covers the few objects these
    /// tests ask for. A much larger model might need more steps.
    /// </summary>
    private QNObjectPoolManager FilledPool(params Model[] models)
    {
        var pool = Pool(models);
        _host.Step();
        return pool;
    }
}

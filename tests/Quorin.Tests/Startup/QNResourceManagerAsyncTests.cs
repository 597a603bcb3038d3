/*
 * Tests the asset cache's load queue by taking control of the two places where it leaves the main
 * thread. RunOffMainThread receives each file read and MainThreadPoster each completion; a test
 * can collect either in a list and run it when it likes, which fixes the order of reading,
 * completing and changing scenes. Routines run in the fixture's host and move on only when frames
 * are stepped. CountOf gives the number of hand-outs of a package, which rises with each requester
 * and falls on release.
 */
using System.Collections;
using Quorin.Client.Startup;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Startup;

/// <summary>The load queue: worker reads, completion on the main thread, joined requests, failures and scene changes.</summary>
[Collection(StaticStateCollection.Name)]
public class QNResourceManagerAsyncTests : IDisposable
{
    private const string Package = "ui/a.respak";
    private readonly AssetCacheFixture _fixture = new();
    private readonly QNResourceManager _cache;
    /// <summary>
    /// Completions held back by a test that sets _posted.Add as the poster; calling an entry plays
    /// the part of the main thread.
    /// </summary>
    private readonly List<Action> _posted = [];
    /// <summary>
    /// Reads held back in the same way; calling an entry plays the part of the worker.
    /// </summary>
    private readonly List<Action> _work = [];

    public QNResourceManagerAsyncTests()
    {
        _cache = _fixture.Cache;
        // Every test starts with this package present on disk but not yet loaded.
        _fixture.Ship(Package);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Two_requests_for_one_package_share_one_read_and_each_requester_holds_its_own_hand_out()
    {
        _cache.MainThreadPoster = _posted.Add;
        var first = _fixture.Run(_cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedUntilChangeScene));
        var second = _fixture.Run(_cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedUntilChangeScene));
        // The second request joins the first one's waiting entry instead of adding its own.
        Assert.Single(_cache.WaitToBeLoadedItems);

        _fixture.Host.StepFrames(3);
        Assert.Single(_posted); // read once; its completion waits for the main thread
        Assert.False(_cache.HasBundle(Package));
        Assert.True(first.IsRunning && second.IsRunning);

        _posted[0]();
        _fixture.Host.Step();
        Assert.False(first.IsRunning || second.IsRunning);
        Assert.Equal(2, _fixture.CountOf(Package));

        // One of the two hand-outs is given back. The other must keep the package loaded however
        // long the cache waits before dropping unused ones; 40 seconds are stepped to show it.
        _cache.ReleaseBundle(Package);
        _fixture.StepSeconds(40);
        Assert.True(_cache.HasBundle(Package));
    }

    [Fact]
    public void The_default_worker_reads_off_the_main_thread_and_the_result_waits_for_the_poster()
    {
        // Set is called after the other two variables are written, so once Wait returns the test
        // can read both.
        using var posted = new ManualResetEventSlim();
        int postingThread = 0;
        Action? completion = null;
        _cache.RunOffMainThread = QNResourceManager.ThreadPoolWorker;
        _cache.MainThreadPoster = action =>
        {
            postingThread = Environment.CurrentManagedThreadId;
            completion = action;
            posted.Set();
        };
        var waiting = _fixture.Run(_cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedUntilChangeScene));
        _fixture.Host.Step();

        Assert.True(posted.Wait(TimeSpan.FromSeconds(30)));
        // The completion is posted from the worker's thread, so a poster must be able to take
        // calls from threads other than the main one.
        Assert.NotEqual(Environment.CurrentManagedThreadId, postingThread);
        // Frames alone do not finish the load: the package appears only when the posted action is
        // run.
        _fixture.Host.StepFrames(3);
        Assert.True(waiting.IsRunning);
        Assert.False(_cache.HasBundle(Package));

        completion!();
        _fixture.Host.Step();
        Assert.False(waiting.IsRunning);
        Assert.Equal(1, _fixture.CountOf(Package));
    }

    [Fact]
    public void Requests_are_read_one_at_a_time_in_order_and_a_missing_package_ends_its_waiters_unfulfilled()
    {
        _cache.RunOffMainThread = _work.Add;
        var order = new List<string>();
        _fixture.Ship("ui/b.respak");
        var names = new[] { "ui/b.respak", "ui/missing.respak", Package };
        // ToList starts all three routines here, in the order of the names; left lazy, none would
        // be queued before the loop.
        var routines = names
            .Select(name => _fixture.Run(Tracked(_cache.LoadAssetBundleAsync(name, false, QNResourceCacheType.CachedUntilChangeScene), name, order)))
            .ToList();

        for (var i = 0; i < names.Length; i++)
        {
            _fixture.Host.StepFrames(2);
            // After i finished reads exactly i + 1 have been handed out: the next one starts only
            // when the one before it is done, whether it succeeded or not.
            Assert.Equal(i + 1, _work.Count);
            Assert.Equal(names[..i], order);
            _work[i]();
        }

        _fixture.Host.StepFrames(2);
        Assert.All(routines, r => Assert.False(r.IsRunning));
        Assert.Equal(names, order);
        Assert.True(_cache.HasBundle("ui/b.respak") && _cache.HasBundle(Package));
        Assert.False(_cache.HasBundle("ui/missing.respak"));
        Assert.Contains(_fixture.Log, line => line.StartsWith("Load Bundle -> ui/missing.respak faild", StringComparison.Ordinal));
        // The failed request leaves no entry behind either; a stale one could catch later requests
        // for the same name.
        Assert.Empty(_cache.WaitToBeLoadedItemsByName);
    }

    [Fact]
    public void An_asynchronous_asset_load_reports_success_and_gives_back_the_hand_out_when_asked()
    {
        var reports = new List<bool>();
        // The order matters, since an asset can be loaded only from an open package. The reports
        // come from the last three: sub-assets found, an asset missing from the package, and a
        // package that was never opened.
        _fixture.Run(Sequence(
            _cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedUntilChangeScene),
            _cache.LoadAssetWithSubAssetsAsync<Sprite>(Package, "x", removeBundleAfterLoading: true, reports.Add, QNResourceCacheType.CachedUntilChangeScene),
            _cache.LoadAssetAsync<string>(Package, "missing", false, reports.Add, QNResourceCacheType.CachedUntilChangeScene),
            _cache.LoadAssetAsync<string>("ui/not-open.respak", "t", false, reports.Add, QNResourceCacheType.CachedUntilChangeScene)));

        _fixture.Host.StepFrames(8);

        Assert.Equal([true, false, false], reports);
        // Opening gave one hand-out and removeBundleAfterLoading took it back, yet the next line
        // still finds the sub-assets in the cache.
        Assert.Equal(0, _fixture.CountOf(Package));
        Assert.Equal(["s2", "s0", "s1"], _cache.GetSubAssets(Package, "x")!.Keys);
        Assert.Contains(_fixture.Log, line => line.StartsWith("Load Asset -> ui/a.respak_missing faild", StringComparison.Ordinal));
        Assert.Contains("No bundle -> ui/not-open.respak found", _fixture.Log);
    }

    [Fact]
    public void A_scene_change_drops_the_waiting_loads_of_its_scene_and_keeps_the_permanent_ones()
    {
        _fixture.Ship("ui/keep.respak");
        _cache.RunOffMainThread = _work.Add;
        var reading = _fixture.Run(_cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedUntilChangeScene));
        // Waits behind the first read, so the scene change meets one request in progress and one
        // not yet begun.
        var queued = _fixture.Run(_cache.LoadAssetBundleAsync("ui/other.respak", false, QNResourceCacheType.CachedUntilChangeScene));
        var kept = _fixture.Run(_cache.LoadAssetBundleAsync("ui/keep.respak", false, QNResourceCacheType.CachedPermenently));
        _fixture.Host.Step();
        Assert.Single(_work); // the first is being read, the others wait

        _work[0](); // its result lands in the cache's main-thread queue...
        _cache.OnSceneChanged(); // ...which the scene change empties
        _fixture.Host.StepFrames(2);
        // Both waiters end without their package; were they left waiting, their routines would
        // never finish.
        Assert.False(reading.IsRunning || queued.IsRunning);
        Assert.False(_cache.HasBundle(Package));
        Assert.True(kept.IsRunning);

        // The second read is that of the permanent package, as the count at the end confirms;
        // ui/other.respak was dropped before it reached the worker.
        Assert.Equal(2, _work.Count);
        _work[1]();
        _fixture.Host.StepFrames(2);
        Assert.False(kept.IsRunning);
        Assert.Equal(1, _fixture.CountOf("ui/keep.respak"));
    }

    [Fact]
    public void A_permanent_load_read_before_a_scene_change_still_completes()
    {
        _cache.RunOffMainThread = _work.Add;
        var loading = _fixture.Run(_cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedPermenently));
        _fixture.Host.Step();
        _work.Single()();
        // The finished read still waits in the main-thread queue here. The scene change empties
        // that queue for loads of the scene, but a permanent load has to survive it.
        _cache.OnSceneChanged();
        _fixture.Host.StepFrames(2);

        Assert.False(loading.IsRunning);
        Assert.Equal(1, _fixture.CountOf(Package));
    }

    [Fact]
    public void A_read_of_a_scene_that_ended_is_thrown_away_when_it_arrives()
    {
        _cache.RunOffMainThread = _work.Add;
        // With both sides held back, the scene can change between handing out the read and its
        // result arriving.
        _cache.MainThreadPoster = _posted.Add;
        var loading = _fixture.Run(_cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedUntilChangeScene));
        _fixture.Host.Step();
        _cache.OnSceneChanged();
        _work.Single()();
        // The result arrives for a scene that is gone, so it must not be entered as a loaded
        // package.
        _posted.Single()();
        _fixture.Host.Step();

        Assert.False(loading.IsRunning);
        Assert.False(_cache.HasBundle(Package));

        // The queue goes on with the next request.
        _fixture.Run(_cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedUntilChangeScene));
        _fixture.Host.Step();
        // A second read has been handed out, so the discarded one no longer blocks the queue.
        Assert.Equal(2, _work.Count);
    }

    [Fact]
    public void A_package_opened_at_once_while_it_is_being_read_is_kept_and_the_requester_counted_on_it()
    {
        _cache.RunOffMainThread = _work.Add;
        var loading = _fixture.Run(_cache.LoadAssetBundleAsync(Package, false, QNResourceCacheType.CachedUntilChangeScene));
        _fixture.Host.Step();
        // Opens the package directly while its read is still pending, which makes the first
        // hand-out.
        var opened = _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        _work.Single()();
        _fixture.Host.StepFrames(2);

        Assert.False(loading.IsRunning);
        // The late result must not replace the instance already handed out, since its holder goes
        // on using it; the waiting requester is counted on that one, which makes two.
        Assert.Same(opened, _cache.GetAssetBundle(Package));
        Assert.Equal(2, _fixture.CountOf(Package));
    }

    /// <summary>
    /// Notes the name once the inner routine has ended, whether or not the load succeeded, so the
    /// list shows the order in which waiters were let go.
    /// </summary>
    private static IEnumerator Tracked(IEnumerator routine, string name, List<string> order)
    {
        yield return routine;
        order.Add(name);
    }

    /// <summary>
    /// Runs the routines one after another, each starting only when the one before it has ended.
    /// </summary>
    private static IEnumerator Sequence(params IEnumerator[] routines)
    {
        foreach (var routine in routines)
        {
            yield return routine;
        }
    }
}

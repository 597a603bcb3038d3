/*
 * Follows packages, assets and textures of the asset cache from hand-out to unloading. Each load
 * of a package raises its count and each release lowers it; at zero a keep time of 20 seconds
 * starts, and a pass every 2 seconds closes what has run out. A scene change goes by cache type
 * instead and ignores the count. Tests move time only by stepping the fixture, so the moment of
 * closing can be checked to the quarter second.
 */
using Quorin.Client.Startup;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Startup;

/// <summary>Hand-outs, keep times, the unloading pass and scene changes of the asset cache.</summary>
[Collection(StaticStateCollection.Name)]
public class QNResourceManagerTests : IDisposable
{
    private const string Package = "ui/a.respak";
    private readonly AssetCacheFixture _fixture = new();
    private readonly QNResourceManager _cache;

    public QNResourceManagerTests()
    {
        _cache = _fixture.Cache;
        _fixture.Ship(Package);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Opening_twice_and_releasing_once_keeps_the_package_and_the_last_release_starts_the_keep_time()
    {
        // Pass at t = 2, 4, ...: the last one before each release has run when the release comes.
        var first = _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        var second = _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        Assert.NotNull(first);
        // Both loads give the same object, so two holders share one bundle and the count, now 2,
        // is what keeps it open for the second.
        Assert.Same(first, second);
        _cache.ReleaseBundle(Package);
        _fixture.StepSeconds(60);
        Assert.Equal(1, _fixture.CountOf(Package));

        _cache.ReleaseBundle(Package);
        // The value is the time left, not a moment on the clock: the release comes at t = 60 and
        // it still reads 20.
        Assert.Equal(20f, _cache.Cache_AssetBundles[Package].UnloadTick);
        // This brings the clock to 79.75, with the last pass at 78. The next quarter second runs
        // the pass at 80, exactly 20 s after the release.
        _fixture.StepSeconds(19.75);
        Assert.True(_cache.HasBundle(Package));
        _fixture.StepSeconds(0.25);
        Assert.False(_cache.HasBundle(Package));
        // Closing disposes the bundle itself, so a reference kept after the last release can no
        // longer be read.
        Assert.Throws<ObjectDisposedException>(() => first!.ReadText("t"));
    }

    [Fact]
    public void Opening_again_during_the_keep_time_cancels_it_and_the_next_release_starts_it_afresh()
    {
        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedPermenently);
        _cache.ReleaseBundle(Package);
        _fixture.StepSeconds(10);
        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedPermenently);
        // Without the second load the package would have closed at t = 20. The clock now stands at
        // 70.
        _fixture.StepSeconds(60);
        Assert.True(_cache.HasBundle(Package));

        _cache.ReleaseBundle(Package);
        _fixture.StepSeconds(19.75);
        Assert.True(_cache.HasBundle(Package));
        // Released at 70 and closed at 90: the 10 s that ran before the second load are not
        // counted against the new keep time.
        _fixture.StepSeconds(0.25);
        Assert.False(_cache.HasBundle(Package));
    }

    [Fact]
    public void A_release_beyond_the_hand_outs_is_ignored_and_logged()
    {
        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        _cache.ReleaseBundle(Package);
        _fixture.StepSeconds(10);
        _cache.ReleaseBundle(Package);
        // The count stops at 0 and does not go negative, which would otherwise swallow the next
        // hand-out.
        Assert.Equal(0, _fixture.CountOf(Package));
        Assert.Contains(_fixture.Log, line => line.Contains("released more often than it was handed out"));

        // The extra release did not start the keep time again: the package closes 20 s after the real one.
        _fixture.StepSeconds(10);
        Assert.False(_cache.HasBundle(Package));

        // An empty name and a package that was never opened must both be accepted without an
        // exception; returning is the whole check.
        _cache.ReleaseBundle("");
        _cache.ReleaseBundle("never/opened.respak");
    }

    [Fact]
    public void A_scene_change_closes_what_lives_until_then_whatever_its_count_and_keeps_what_is_permanent()
    {
        _fixture.Ship("ui/keep.respak");
        var dropped = _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene)!;
        // A second hand-out with no release leaves the count at 2, to show that a scene change
        // closes the package even while it is held.
        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        Assert.True(_cache.LoadAssetWithSubAssets<Sprite>(Package, "x", false, null, QNResourceCacheType.CachedUntilChangeScene));
        _cache.LoadAssetBundle("ui/keep.respak", false, QNResourceCacheType.CachedPermenently);
        Assert.True(_cache.LoadAsset<string>("ui/keep.respak", "t", false, null, QNResourceCacheType.CachedPermenently));
        // This sheet has a shorter life than its permanent package, so it must go at the scene
        // change while the package and its text stay.
        Assert.True(_cache.LoadAssetWithSubAssets<Sprite>("ui/keep.respak", "x", true, null, QNResourceCacheType.CachedUntilChangeScene));

        _cache.OnSceneChanged();

        Assert.False(_cache.HasBundle(Package));
        Assert.False(_cache.HasAsset(Package, "x"));
        Assert.Throws<ObjectDisposedException>(() => dropped.ReadText("t"));
        Assert.True(_cache.HasBundle("ui/keep.respak"));
        Assert.Equal("văn bản", _cache.GetAsset<string>("ui/keep.respak", "t"));
        Assert.False(_cache.HasAsset("ui/keep.respak", "x"));
    }

    [Fact]
    public void Closing_a_package_unloads_its_own_assets_only_not_those_of_a_package_whose_name_it_begins()
    {
        // "ui/a_x" is a's sheet; "ui/ab_x" begins with "ui/a" too but belongs to ui/ab.
        _fixture.Ship("ui/a");
        _fixture.Ship("ui/ab");
        foreach (var name in new[] { "ui/a", "ui/ab" })
        {
            _cache.LoadAssetBundle(name, false, QNResourceCacheType.CachedPermenently);
            // Everything here is permanent, yet the sheet of "ui/a" must go with its package: that
            // cache type protects against scene changes, not against the package closing.
            Assert.True(_cache.LoadAssetWithSubAssets<Sprite>(name, "x", false, null, QNResourceCacheType.CachedPermenently));
        }

        _cache.ReleaseBundle("ui/a");
        _fixture.StepSeconds(22);

        Assert.False(_cache.HasBundle("ui/a"));
        Assert.False(_cache.HasAsset("ui/a_x"));
        Assert.True(_cache.HasAsset("ui/ab_x"));
        // All three sprites must still be there, since losing sub-assets while the parent key
        // stayed would escape the check above.
        Assert.Equal(3, _cache.GetTotalSubAssets("ui/ab", "x"));
    }

    /// <summary>
    /// Both ways out of the cache must treat a texture alike: the asset leaves at once, while its
    /// texture waits until a pass finds no renderer holding it.
    /// </summary>
    [Theory]
    [InlineData("keep time")]
    [InlineData("scene change")]
    public void A_texture_still_drawn_is_disposed_only_once_no_renderer_holds_it(string how)
    {
        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        // The removeBundleAfterLoading argument stands in for a release: none is called here, yet
        // the keep time runs out within the 22 s of the other branch.
        _cache.LoadAssetWithSubAssets<Sprite>(Package, "x", removeBundleAfterLoading: true, null, QNResourceCacheType.CachedUntilChangeScene);
        // The sprite is taken before unloading, because afterwards the cache no longer finds it
        // and the test could not watch its texture.
        var sprite = _cache.GetSubAsset<Sprite>(Package, "x", "s1")!;
        var drawn = new SceneObject(_fixture.Host.Scene, "Drawn").AddComponent<SpriteRenderer>();
        drawn.Sprite = sprite;

        if (how == "scene change")
        {
            _cache.OnSceneChanged();
        }
        else
        {
            _fixture.StepSeconds(22);
        }

        Assert.False(_cache.HasAsset(Package, "x"));
        Assert.False(sprite.Texture.IsDisposed);
        Assert.Equal(1, _cache.TexturesAwaitingDisposal);

        drawn.SceneObject.SetActive(false);
        _fixture.StepSeconds(2);
        Assert.False(sprite.Texture.IsDisposed); // a hidden renderer may show it again

        drawn.SceneObject.Destroy();
        // Two seconds are enough for one pass, which is what looks at the waiting textures again;
        // destroying the renderer does not dispose the texture by itself.
        _fixture.StepSeconds(2);
        Assert.True(sprite.Texture.IsDisposed);
        Assert.Equal(0, _cache.TexturesAwaitingDisposal);
    }

    [Fact]
    public void One_pass_closes_at_most_the_set_number_of_packages_and_the_rest_in_the_next_passes()
    {
        // All five packages run out together at t = 20, so only this limit spreads the closing: 3
        // remain after that pass, 1 after the pass at 22 and 0 after the one at 24.
        _cache.MaxGCProcessPerFrame = 2;
        var names = Enumerable.Range(0, 5).Select(i => $"many/p{i}.respak").ToList();
        foreach (var name in names)
        {
            _fixture.Ship(name);
            _cache.LoadAssetBundle(name, false, QNResourceCacheType.CachedPermenently);
            _cache.ReleaseBundle(name);
        }

        _fixture.StepSeconds(20);
        Assert.Equal(3, names.Count(_cache.HasBundle));
        _fixture.StepSeconds(2);
        Assert.Equal(1, names.Count(_cache.HasBundle));
        _fixture.StepSeconds(2);
        Assert.Equal(0, names.Count(_cache.HasBundle));
    }

    [Fact]
    public void Sub_assets_come_in_the_sheet_order_and_the_asset_keys_join_package_and_asset()
    {
        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        var reported = new List<bool>();
        Assert.True(_cache.LoadAssetWithSubAssets<Sprite>(Package, "x", false, reported.Add, QNResourceCacheType.CachedUntilChangeScene));

        Assert.Equal([true], reported);
        Assert.True(_cache.HasAsset("ui/a.respak_x"));
        // The order is that of the sheet and deliberately not alphabetical, so sorting the keys by
        // name would fail here.
        Assert.Equal(["s2", "s0", "s1"], _cache.GetSubAssets(Package, "x")!.Keys);
        // Asking for object accepts whatever is stored under the parent key, which shows that the
        // atlas itself is kept there and the sprites are reached through it.
        Assert.IsType<SpriteAtlas>(_cache.GetAsset<object>(Package, "x"));
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(4, 0, 4, 4), _cache.GetSubAsset<Sprite>(Package, "x", "s0")!.SourceRect);
        // Loading an asset with removal off leaves the count as the single open made it, so the
        // caller still owes one release.
        Assert.Equal(1, _fixture.CountOf(Package));
    }

    [Fact]
    public void A_downloaded_copy_is_opened_before_the_shipped_one()
    {
        var downloaded = new Quorin.Engine.Resources.ResPakWriter();
        downloaded.AddText("t", "tải về");
        // The constructor has already shipped a package of the same name with another text under
        // "t", so the text read below tells which copy was opened.
        _fixture.Download(Package, downloaded);

        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        Assert.True(_cache.LoadAsset<string>(Package, "t", false, null, QNResourceCacheType.CachedUntilChangeScene));
        Assert.Equal("tải về", _cache.GetAsset<string>(Package, "t"));
    }
}

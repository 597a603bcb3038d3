/*
 * Checks how EffectAnimationManager loads, hands out and releases effect sheets against a real
 * cache stepped by an EffectScene. The tests run LoadSprites to its end, then look at what
 * GetSprites returns and how many hand-outs are counted, by package in the cache or by effect ID
 * in the manager. xUnit builds the class anew for each test, so scene and callback counter start
 * fresh, and Dispose resets the static state the scene uses.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Engine.Graphics;
using Xunit;
using static Quorin.Tests.Animation.Effects.EffectScene;

namespace Quorin.Tests.Animation.Effects;

/// <summary>Effect sheets through the real asset cache: names, missing rows and packages, hand-outs.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EffectAnimationManagerTests : IDisposable
{
    private readonly EffectScene _scene = new();
    private int _callbacks;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_sheet_is_named_by_the_effect_id_in_its_rows_package_and_its_frames_keep_the_packages_order()
    {
        Assert.Null(_scene.Manager.GetSprites(Aura));

        _scene.RunToEnd(_scene.Manager.LoadSprites(Aura, () => _callbacks++));

        Assert.Equal("7", EffectAnimationManager.SheetName(Aura));
        Assert.Equal(1, _callbacks);
        var frames = _scene.Manager.GetSprites(Aura);
        // ShipSheet writes the frames in reverse, so f3 comes first; a sheet sorted by name would
        // start with f0 and fail here.
        Assert.Equal(["f3", "f2", "f1", "f0"], frames!.Keys);
        Assert.All(frames.Values, frame => Assert.IsType<Sprite>(frame));
        Assert.Equal(1, _scene.HandOuts(AuraPackage));
    }

    [Theory]
    [InlineData(999)] // no row
    [InlineData(NoPackage)] // a row without a package
    public void An_effect_without_a_sheet_gives_null_loads_nothing_and_releases_nothing(int effectID)
    {
        // The test takes one hand-out of another package itself, so a stray release by the calls
        // below would drop its count from 1 to 0.
        _scene.Cache.LoadAssetBundle(AuraPackage, false, QNResourceCacheType.CachedUntilChangeScene);

        _scene.RunToEnd(_scene.Manager.LoadSprites(effectID, () => _callbacks++));
        _scene.Manager.UnloadSprites(effectID);

        Assert.Null(_scene.Manager.GetSprites(effectID));
        Assert.Equal(0, _callbacks);
        Assert.Equal(["e/aura.respak"], _scene.Cache.Cache_AssetBundles.Keys);
        Assert.Equal(1, _scene.HandOuts(AuraPackage));
    }

    [Fact]
    public void Each_load_holds_one_hand_out_until_its_unload_and_a_cached_package_skips_the_callback()
    {
        _scene.RunToEnd(_scene.Manager.LoadSprites(Aura, () => _callbacks++));
        _scene.RunToEnd(_scene.Manager.LoadSprites(Aura, () => _callbacks++));
        Assert.Equal((1, 2), (_callbacks, _scene.HandOuts(AuraPackage)));

        _scene.Manager.UnloadSprites(Aura);
        _scene.StepSeconds(_scene.Cache.BundleKeepTick * 2);
        Assert.NotNull(_scene.Manager.GetSprites(Aura)); // still held: never counted down

        _scene.Manager.UnloadSprites(Aura);
        _scene.Manager.UnloadSprites(Aura); // one more than it took: nothing
        Assert.Equal(0, _scene.HandOuts(AuraPackage));
        Assert.DoesNotContain(_scene.Assets.Log, line => line.StartsWith("Release Bundle", StringComparison.Ordinal));
        // With no hand-out left the bundle still stays for its keep time, so the clock has to pass
        // BundleKeepTick and some GC ticks before it is gone.
        _scene.StepSeconds(_scene.Cache.BundleKeepTick + (4 * _scene.Cache.GCTick));
        Assert.False(_scene.Cache.HasBundle(AuraPackage));
    }

    [Fact]
    public void A_package_that_cannot_be_opened_leaves_no_hand_out_to_release()
    {
        EffectScene.Add(new StateEffectXML { ID = 40, EffectBundle = "e/missing.respak" });
        _scene.RunToEnd(_scene.Manager.LoadSprites(40, () => _callbacks++));

        // The callback comes even when the load fails, so a caller has to check GetSprites for
        // null and not take the call as success.
        Assert.Equal(1, _callbacks);
        Assert.Null(_scene.Manager.GetSprites(40));
        Assert.Equal(0, _scene.Manager.HandOutsOf(40));
        _scene.Manager.UnloadSprites(40);
        Assert.DoesNotContain(_scene.Assets.Log, line => line.StartsWith("Release Bundle", StringComparison.Ordinal));
    }
}

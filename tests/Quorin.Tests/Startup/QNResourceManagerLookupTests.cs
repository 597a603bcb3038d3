/*
 * Checks what the asset cache answers and logs when a lookup misses, which package names it
 * refuses, when it deciphers a package, and how long an added asset lives. The constructor ships
 * one package into the fixture's folders without opening it, so a test that needs it open loads it
 * first. Assertions read both the cache and the fixture's log, because a miss or a refusal ends in
 * null and a log line, not in an exception.
 */
using Quorin.Client.Startup;
using Quorin.Engine.Graphics;
using Xunit;

namespace Quorin.Tests.Startup;

/// <summary>Lookups and their log lines, refused names, and enciphered packages.</summary>
[Collection(StaticStateCollection.Name)]
public class QNResourceManagerLookupTests : IDisposable
{
    private const string Package = "ui/a.respak";
    private readonly AssetCacheFixture _fixture = new();
    private readonly QNResourceManager _cache;

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so each row gets its
    /// own fixture and cache.
    /// </summary>
    public QNResourceManagerLookupTests()
    {
        _cache = _fixture.Cache;
        _fixture.Ship(Package);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The first string picks the call in the test's switch and must match one of its arms, or the
    /// switch throws. The second is the exact log line, in which a key joins package and asset with
    /// an underscore: "ui/a.respak" and "t" give "ui/a.respak_t".
    /// </summary>
    public static TheoryData<string, string> Misses => new()
    {
        { "asset, package not open", "No bundle -> ui/closed.respak found" },
        { "asset not cached", "Get Asset -> ui/a.respak_t faild -> No corresponding Asset found." },
        { "asset of another type", "Get Asset -> ui/a.respak_x faild -> No corresponding Asset found." },
        { "sub-asset, parent not cached", "Get SubAsset -> s0 faild -> No corresponding parent Asset ui/a.respak_t found." },
        { "sub-asset missing", "Get SubAsset -> s9 faild -> No corresponding SubAsset found inside Asset ui/a.respak_x." },
        { "sub-asset of another type", "Get SubAsset -> s0 faild -> SubAsset is NULL." },
        { "sub-assets, parent not cached", "Get SubAssets faild -> No corresponding parent Asset ui/a.respak_t found." },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_lookup_that_misses_gives_nothing_and_logs_why(string miss, string line)
    {
        // Only the sheet "x" is cached, so rows asking for "t" miss although the package is open.
        // Rows asking "x" for a string or for "s9" get past the parent check and fail at a later
        // one.
        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedUntilChangeScene);
        _cache.LoadAssetWithSubAssets<Sprite>(Package, "x", false, null, QNResourceCacheType.CachedUntilChangeScene);

        object? found = miss switch
        {
            "asset, package not open" => _cache.GetAsset<string>("ui/closed.respak", "t"),
            "asset not cached" => _cache.GetAsset<string>(Package, "t"),
            "asset of another type" => _cache.GetAsset<string>(Package, "x"),
            "sub-asset, parent not cached" => _cache.GetSubAsset<Sprite>(Package, "t", "s0"),
            "sub-asset missing" => _cache.GetSubAsset<Sprite>(Package, "x", "s9"),
            "sub-asset of another type" => _cache.GetSubAsset<string>(Package, "x", "s0"),
            "sub-assets, parent not cached" => _cache.GetSubAssets(Package, "t"),
            _ => throw new ArgumentOutOfRangeException(nameof(miss)),
        };

        Assert.Null(found);
        // The whole log is compared, so a line from the two set-up loads, or a second line for the
        // same miss, would fail the row.
        Assert.Equal([line], _fixture.Log);
    }

    /// <summary>
    /// The rows cover climbing segments, rooted and drive paths, backslashes, empty and dot
    /// segments, and a NUL. "ui//a.respak" and "ui/./a.respak" would normally resolve to the
    /// shipped package itself, so a name is refused for its form, not only for where it leads.
    /// </summary>
    [Theory]
    [InlineData("../../outside.respak")]
    [InlineData("ui/../../../outside.respak")]
    [InlineData("/tmp/outside.respak")]
    [InlineData("C:/outside.respak")]
    [InlineData("..\\..\\outside.respak")]
    [InlineData("ui//a.respak")]
    [InlineData("ui/./a.respak")]
    [InlineData("ui/a.respak\u0000")]
    public void A_package_name_that_would_leave_the_resource_folder_is_refused_and_logged(string name)
    {
        // A real package waits outside, where the name would lead.
        File.Copy(Path.Combine(_fixture.ContentFolder, "Data", Package), Path.Combine(_fixture.Root, "outside.respak"));

        Assert.Null(_cache.LoadAssetBundle(name, false, QNResourceCacheType.CachedUntilChangeScene));
        // The coroutine way of loading must refuse the name too, and end within two frames instead
        // of waiting on a file.
        var waiting = _fixture.Run(_cache.LoadAssetBundleAsync(name, false, QNResourceCacheType.CachedUntilChangeScene));
        _fixture.Host.StepFrames(2);

        Assert.False(waiting.IsRunning);
        Assert.Empty(_cache.Cache_AssetBundles);
        // Two lines are expected: one from the direct load and one from the asynchronous load.
        Assert.Equal(2, _fixture.Log.Count(line => line.Contains("is refused: it would leave its folder", StringComparison.Ordinal)));
        Assert.DoesNotContain(_fixture.Log, line => line.Contains('\u0000'));
    }

    /// <summary>
    /// The second row puts a plain package under "spenc", which must still open. The third shows
    /// that outside that folder the argument alone is enough.
    /// </summary>
    [Theory]
    [InlineData("spenc/b.respak", true, false)]
    [InlineData("spenc/b.respak", false, false)]
    [InlineData("ui/b.respak", true, true)]
    [InlineData("ui/b.respak", false, false)]
    public void A_package_is_deciphered_under_a_spenc_folder_or_when_said_to_be_enciphered(string name, bool enciphered, bool saidEnciphered)
    {
        _fixture.Ship(name, enciphered: enciphered);

        Assert.NotNull(_cache.LoadAssetBundle(name, saidEnciphered, QNResourceCacheType.CachedUntilChangeScene));
        Assert.True(_cache.LoadAsset<string>(name, "t", false, null, QNResourceCacheType.CachedUntilChangeScene));
        // Reading the text back proves that the content was deciphered correctly, which a non-null
        // bundle alone would not show.
        Assert.Equal("văn bản", _cache.GetAsset<string>(name, "t"));
    }

    [Fact]
    public void An_enciphered_package_outside_a_spenc_folder_and_not_said_to_be_one_does_not_open()
    {
        _fixture.Ship("ui/b.respak", enciphered: true);
        Assert.Null(_cache.LoadAssetBundle("ui/b.respak", false, QNResourceCacheType.CachedUntilChangeScene));
        Assert.Contains(_fixture.Log, line => line.StartsWith("Load Bundle -> ui/b.respak faild", StringComparison.Ordinal));
    }

    [Fact]
    public void An_added_asset_is_found_by_its_full_key_and_goes_at_the_scene_change()
    {
        // The package is permanent and the added asset is not, so the asset's going at the scene
        // change comes from its own cache type and not from its package closing.
        _cache.LoadAssetBundle(Package, false, QNResourceCacheType.CachedPermenently);
        _cache.AddAsset(QNResourceManager.AssetKey(Package, "made"), "thêm", QNResourceCacheType.CachedUntilChangeScene);

        Assert.True(_cache.HasAsset(Package, "made"));
        Assert.Equal("thêm", _cache.GetAsset<string>(Package, "made"));
        _cache.OnSceneChanged();
        Assert.False(_cache.HasAsset(Package, "made"));
    }
}

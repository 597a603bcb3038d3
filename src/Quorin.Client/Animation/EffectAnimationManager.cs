using System.Collections;
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;

namespace Quorin.Client.Animation;

/// <summary>
/// Names, loads, hands out and releases the sprite sheets of body effects (buff auras, cast flashes)
/// through the asset cache. An effect's sheet is the atlas named by its ID in decimal, in the package
/// its row of <see cref="Loader.ListEffects"/> names in <c>EffectBundle</c>; the atlas's sprites are
/// the frames in order. An ID without a row, or a row without a package, has no sheet: Get gives null,
/// Load loads nothing and Unload releases nothing.
/// <para>
/// Each Load that finds the package takes one hand-out of it and keeps it until the matching Unload,
/// so the package's keep time never runs while its frames are on screen; an Unload gives back only a
/// hand-out the manager holds.
/// </para>
/// </summary>
public sealed class EffectAnimationManager : GameBehaviour
{
    private const QNResourceCacheType SheetCacheType = QNResourceCacheType.CachedUntilChangeScene;

    private readonly PackageHandOuts _handOuts = new(useAsyncLoad: true);

    /// <summary>The manager of the running game; set when it awakes.</summary>
    public static EffectAnimationManager? Instance { get; private set; }

    /// <summary>The asset cache the sheets live in; <see cref="QNResourceManager.Instance"/> when not set.</summary>
    public QNResourceManager? ResourceManager { get; set; }

    internal QNResourceManager? Cache => ResourceManager ?? QNResourceManager.Instance;

    /// <summary>The sheet (atlas) name of an effect: its ID in decimal.</summary>
    public static string SheetName(int effectID) => effectID.ToString(CultureInfo.InvariantCulture);

    /// <summary>The effect's frames in the package's order (sub-sprite name → sprite), or null.</summary>
    public IReadOnlyDictionary<string, object>? GetSprites(int effectID) =>
        PackageOf(effectID) is { } package && Cache is { } cache ? cache.GetSubAssets(package, SheetName(effectID)) : null;

    /// <summary>
    /// Brings an effect's sheet into the cache. A cached package is handed out at once and the sheet
    /// taken out of it unless it is cached too; otherwise <paramref name="callbackIfNeedToLoad"/> is
    /// called, the package opened, then the sheet taken out. The hand-out is kept for the matching
    /// <see cref="UnloadSprites"/>. The routine reports nothing: Get tells what is there afterwards.
    /// </summary>
    public IEnumerator LoadSprites(int effectID, Action? callbackIfNeedToLoad)
    {
        if (PackageOf(effectID) is { } package && Cache is { } cache)
        {
            yield return _handOuts.Load(cache, package, SheetName(effectID), SheetCacheType, callbackIfNeedToLoad);
        }
    }

    /// <summary>Gives back one hand-out of the effect's package that a Load took.</summary>
    public void UnloadSprites(int effectID)
    {
        if (PackageOf(effectID) is { } package && Cache is { } cache)
        {
            _handOuts.Release(cache, package);
        }
    }

    /// <summary>The hand-outs of the effect's package the manager holds now.</summary>
    internal int HandOutsOf(int effectID) => PackageOf(effectID) is { } package ? _handOuts.Of(Cache, package) : 0;

    protected override void Awake() => Instance = this;

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static string? PackageOf(int effectID) =>
        Loader.ListEffects.TryGetValue(effectID, out var row) && !string.IsNullOrEmpty(row.EffectBundle) ? row.EffectBundle : null;
}

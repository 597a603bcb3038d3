using System.Collections;
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;

namespace Quorin.Client.Animation;

/// <summary>
/// Names, loads, hands out and releases the sheets of projectiles and explosions through the asset
/// cache, and loads their sounds. A resource's sheet lives in the package "{BundleDir}/{sheet}.respak"
/// of its row of <see cref="BulletActionSetXML.ResDatas"/>, under the sheet's own name: the flying
/// sheet "AnimFile2_{direction}" (or "AnimFile2" without 16 directions), the fade-out sheet
/// "AnimFile3_{direction}" (or "AnimFile3") and the explosion sheet "AnimFile4". A resource without a
/// row, or without the action, has no sheet: Get gives null, Load loads nothing, Unload releases nothing.
/// <para>
/// Each Load that finds its package takes one hand-out of it and keeps it until the matching Unload.
/// </para>
/// </summary>
public sealed class BulletAnimationManager : GameBehaviour
{
    public const string FlySheet = "AnimFile2";
    public const string FadeOutSheet = "AnimFile3";
    public const string ExplodeSheet = "AnimFile4";

    private const QNResourceCacheType SheetCacheType = QNResourceCacheType.CachedUntilChangeScene;

    private readonly PackageHandOuts _handOuts = new(useAsyncLoad: true);

    /// <summary>Projectile resource ID → its sounds; filled by the configuration loading.</summary>
    public static Dictionary<int, SoundInfo> Sounds { get; } = new();

    /// <summary>The manager of the running game; set when it awakes.</summary>
    public static BulletAnimationManager? Instance { get; private set; }

    /// <summary>The asset cache the sheets live in; <see cref="QNResourceManager.Instance"/> when not set.</summary>
    public QNResourceManager? ResourceManager { get; set; }

    internal QNResourceManager? Cache => ResourceManager ?? QNResourceManager.Instance;

    /// <summary>The row of a projectile resource, or null.</summary>
    public static BulletResData? ResData(int resID) => Loader.BulletActionSetXML.ResDatas.GetValueOrDefault(resID);

    /// <summary>The package of a sheet: "{BundleDir}/{sheet}.respak".</summary>
    public static string PackageName(BulletResData data, string sheet) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}.respak", data.BundleDir, sheet);

    /// <summary>The flying sheet's name in <paramref name="direction"/>; null when the resource has no flying action.</summary>
    public static string? FlySheetName(int resID, int direction) =>
        ResData(resID) is { HasFlyAction: true } data ? DirectionalName(FlySheet, data, direction) : null;

    /// <summary>The fade-out sheet's name in <paramref name="direction"/>; null when the resource has no fade-out action.</summary>
    public static string? FadeOutSheetName(int resID, int direction) =>
        ResData(resID) is { HasFadeOutAction: true } data ? DirectionalName(FadeOutSheet, data, direction) : null;

    /// <summary>The explosion sheet's name; null when the resource has no explosion.</summary>
    public static string? ExplodeSheetName(int resID) => ResData(resID) is { HasExplodeAction: true } ? ExplodeSheet : null;

    public IReadOnlyDictionary<string, object>? GetFlySprites(int resID, int direction) => Get(resID, FlySheetName(resID, direction));

    public IEnumerator LoadFlySprites(int resID, int direction, Action? callbackIfNeedToLoad) =>
        Load(resID, FlySheetName(resID, direction), callbackIfNeedToLoad);

    public void UnloadFlySprites(int resID, int direction) => Unload(resID, FlySheetName(resID, direction));

    public IReadOnlyDictionary<string, object>? GetFadeOutSprites(int resID, int direction) => Get(resID, FadeOutSheetName(resID, direction));

    public IEnumerator LoadFadeOutSprites(int resID, int direction, Action? callbackIfNeedToLoad) =>
        Load(resID, FadeOutSheetName(resID, direction), callbackIfNeedToLoad);

    public void UnloadFadeOutSprites(int resID, int direction) => Unload(resID, FadeOutSheetName(resID, direction));

    public IReadOnlyDictionary<string, object>? GetExplodeSprites(int resID) => Get(resID, ExplodeSheetName(resID));

    public IEnumerator LoadExplodeSprites(int resID, Action? callbackIfNeedToLoad) => Load(resID, ExplodeSheetName(resID), callbackIfNeedToLoad);

    public void UnloadExplodeSprites(int resID) => Unload(resID, ExplodeSheetName(resID));

    /// <summary>A routine that takes the flying and then the fade-out sound of the resource into the cache (the sound package stays open).</summary>
    public IEnumerator LoadSounds(int resID)
    {
        if (Sounds.TryGetValue(resID, out var sounds))
        {
            yield return LoadSound(sounds.SoundFly);
            yield return LoadSound(sounds.SoundFadeOut);
        }
    }

    /// <summary>A routine that takes the explosion sound of the resource into the cache.</summary>
    public IEnumerator LoadExplodeEffectSounds(int resID)
    {
        if (Sounds.TryGetValue(resID, out var sounds))
        {
            yield return LoadSound(sounds.SoundExplode);
        }
    }

    /// <summary>A sound of the projectile sound package out of the cache, or null when it is not there.</summary>
    public AudioClip? GetSound(string soundName) =>
        soundName.Length == 0 ? null : Cache?.GetAsset<AudioClip>(Loader.BulletActionSetXML.SoundBundleDir, soundName);

    /// <summary>The hand-outs of a package the manager holds now.</summary>
    internal int HandOutsOf(string package) => _handOuts.Of(Cache, package);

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

    private static string DirectionalName(string sheet, BulletResData data, int direction) =>
        data.Use16Dir ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}", sheet, direction) : sheet;

    private IReadOnlyDictionary<string, object>? Get(int resID, string? sheet) =>
        sheet is not null && ResData(resID) is { } data && Cache is { } cache ? cache.GetSubAssets(PackageName(data, sheet), sheet) : null;

    private IEnumerator Load(int resID, string? sheet, Action? callbackIfNeedToLoad)
    {
        if (sheet is not null && ResData(resID) is { } data && Cache is { } cache)
        {
            yield return _handOuts.Load(cache, PackageName(data, sheet), sheet, SheetCacheType, callbackIfNeedToLoad);
        }
    }

    private void Unload(int resID, string? sheet)
    {
        if (sheet is not null && ResData(resID) is { } data && Cache is { } cache)
        {
            _handOuts.Release(cache, PackageName(data, sheet));
        }
    }

    private IEnumerator LoadSound(string soundName)
    {
        var bundle = Loader.BulletActionSetXML.SoundBundleDir;
        if (soundName.Length == 0 || Cache is not { } cache || cache.HasAsset(bundle, soundName))
        {
            yield break;
        }

        yield return cache.LoadAssetAsync<AudioClip>(bundle, soundName, false, null, SheetCacheType);
    }
}

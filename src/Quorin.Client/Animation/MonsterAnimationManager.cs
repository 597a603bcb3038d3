using System.Collections;
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;

namespace Quorin.Client.Animation;

/// <summary>
/// Names, loads, hands out and releases the body sheets and action sounds of monster appearances
/// through the asset cache. An appearance (an entry of <see cref="Loader.MonsterActionSetXML"/>) has
/// one sheet per action, or per action and direction when it is drawn in eight directions; each
/// sheet lives alone in the package "{BundleDir}/{sheet}.respak", as character sheets do. The
/// manager holds no sprites: they live in the cache.
/// <para>
/// Each Load that finds its package takes one hand-out of it and keeps it until the matching
/// Unload; an Unload without such a hand-out releases nothing, so it cannot close a package that
/// another monster still shows.
/// </para>
/// </summary>
public sealed partial class MonsterAnimationManager : GameBehaviour
{
    /// <summary>Monster sheets are read at once, without waiting between the steps of a load.</summary>
    public const bool UseAsyncLoad = false;

    private const QNResourceCacheType SheetCacheType = QNResourceCacheType.CachedUntilChangeScene;

    private readonly PackageHandOuts _handOuts = new(UseAsyncLoad);

    /// <summary>The manager of the running game; set when it awakes.</summary>
    public static MonsterAnimationManager? Instance { get; private set; }

    /// <summary>The asset cache the sheets live in; <see cref="QNResourceManager.Instance"/> when not set.</summary>
    public QNResourceManager? ResourceManager { get; set; }

    private QNResourceManager? Cache => ResourceManager ?? QNResourceManager.Instance;

    /// <summary>The base name of an action's sheet; an appearance with <paramref name="autoFlip"/> has the reduced set. Empty for any other action.</summary>
    public static string GetActionName(MonsterActionType actionType, bool autoFlip) => actionType switch
    {
        MonsterActionType.FightStand => autoFlip ? "NormalStand1" : "FightStand",
        MonsterActionType.NormalStand => "NormalStand1",
        MonsterActionType.Wound => "Wound",
        MonsterActionType.Run => autoFlip ? "NormalWalk" : "NormalRun",
        MonsterActionType.NormalAttack => "Attack1",
        MonsterActionType.CritAttack => autoFlip ? "Attack1" : "Attack2",
        MonsterActionType.Die => "Die",
        MonsterActionType.RunAttack => "NormalRun",
        _ => string.Empty,
    };

    /// <summary>The sound asset of an action of an appearance; empty for an empty or unknown code and for an action without one.</summary>
    public static string GetSoundNameByActionType(string? resID, MonsterActionType actionType)
    {
        if (string.IsNullOrEmpty(resID) || !Sounds.TryGetValue(resID, out var sound))
        {
            return string.Empty;
        }

        return actionType switch
        {
            MonsterActionType.FightStand => sound.FightStand,
            MonsterActionType.NormalStand => sound.NormalStand,
            MonsterActionType.Wound => sound.Wound,
            MonsterActionType.Run or MonsterActionType.RunAttack => sound.Run,
            MonsterActionType.NormalAttack => sound.NormalAttack,
            MonsterActionType.CritAttack => sound.CritAttack,
            MonsterActionType.Die => sound.Die,
            _ => string.Empty,
        };
    }

    /// <summary>The sheet's frames in frame order (sub-sprite name → sprite); null for an unknown appearance or a sheet not in the cache.</summary>
    public IReadOnlyDictionary<string, object>? GetSprites(string? resID, MonsterActionType actionType, Direction dir) =>
        SheetOf(resID, actionType, dir) is { } sheet && Cache is { } cache ? cache.GetSubAssets(sheet.Package, sheet.Sheet) : null;

    /// <summary>
    /// A routine that brings the sheet into the cache. A cached package is handed out at once and its
    /// sheet taken out unless it is cached too; otherwise <paramref name="callbackIfNeedToLoad"/> is
    /// called first, then the package is opened and the sheet taken out. The hand-out is kept for the
    /// matching Unload. Nothing is loaded for an unknown appearance or an action without a sheet.
    /// </summary>
    public IEnumerator LoadSprites(string? resID, MonsterActionType actionType, Direction dir, Action? callbackIfNeedToLoad)
    {
        if (SheetOf(resID, actionType, dir) is not { } sheet)
        {
            yield break;
        }

        if (Cache is not { } cache)
        {
            QNDebug.LogWarning("Load Sprites -> {0} faild -> there is no asset cache.", sheet.Package);
            yield break;
        }

        yield return _handOuts.Load(cache, sheet.Package, sheet.Sheet, SheetCacheType, callbackIfNeedToLoad);
    }

    /// <summary>Gives back one hand-out of the sheet's package, when the manager holds one.</summary>
    public void UnloadSprites(string? resID, MonsterActionType actionType, Direction dir)
    {
        if (SheetOf(resID, actionType, dir) is { } sheet && Cache is { } cache)
        {
            _handOuts.Release(cache, sheet.Package);
        }
    }

    /// <summary>A routine that takes the action's sound out of the monster sound package (which stays open); it ends at once without a sound.</summary>
    public IEnumerator LoadSounds(string? resID, MonsterActionType actionType)
    {
        var soundName = GetSoundNameByActionType(resID, actionType);
        if (soundName.Length == 0 || Cache is not { } cache || cache.HasAsset(Loader.MonsterActionSetSoundBundleDir, soundName))
        {
            yield break;
        }

        cache.LoadAsset<AudioClip>(Loader.MonsterActionSetSoundBundleDir, soundName, false, null, SheetCacheType);
    }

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

    /// <summary>
    /// The package and sheet of an action: "{base}_{direction number}" for an appearance drawn in
    /// eight directions, else the base name for all directions. None for an empty or unknown code or
    /// an action without a base name.
    /// </summary>
    private static MonsterSheet? SheetOf(string? resID, MonsterActionType actionType, Direction dir)
    {
        if (string.IsNullOrEmpty(resID) || !Loader.MonsterActionSetXML.Monsters.TryGetValue(resID, out var component))
        {
            return null;
        }

        var baseName = GetActionName(actionType, component.AutoFlip);
        if (baseName.Length == 0)
        {
            return null;
        }

        var sheet = component.Use8Dir ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}", baseName, (int)dir) : baseName;
        return new MonsterSheet(CharacterAnimationManager.PackageName(component.BundleDir, sheet), sheet);
    }

    private readonly record struct MonsterSheet(string Package, string Sheet);
}

using System.Collections;
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;

namespace Quorin.Client.Animation;

/// <summary>
/// Names, loads, hands out and releases the sprite sheets of character parts (armour, helm, weapon,
/// mantle, swing, horse) and the action sounds through the asset cache. A part's sheet is named from
/// the action name its weapon gives the action and the direction ("{action}_{direction}"), and lives
/// alone in the package "{BundleDir}/{sheet}.respak" of the part's appearance; the sheet's sprites
/// are the action's frames. The manager holds no sprites: they live in the cache.
/// <para>
/// The animation runs a Load routine to its end, then asks Get for the frames with the same
/// arguments, and calls Unload with them once the frames are no longer shown. Each Load that finds
/// the package takes one hand-out of it and keeps it until the matching Unload; an Unload without
/// such a hand-out releases nothing, so it cannot close a package that someone else still shows.
/// </para>
/// </summary>
public sealed partial class CharacterAnimationManager : GameBehaviour
{
    /// <summary>Sheets are always loaded by routines, never at once.</summary>
    public const bool UseAsyncLoad = true;

    public const string PackageExtension = ".respak";

    private const QNResourceCacheType SheetCacheType = QNResourceCacheType.CachedUntilChangeScene;

    private readonly PackageHandOuts _handOuts = new(UseAsyncLoad);

    /// <summary>The manager of the running game; set when it awakes.</summary>
    public static CharacterAnimationManager? Instance { get; private set; }

    /// <summary>Weapon appearance code → the names of its actions; filled by <see cref="Loader.LoadActionConfig"/>.</summary>
    public static Dictionary<string, ActionByWeapon> ActionNames { get; } = new(StringComparer.Ordinal);

    /// <summary>Action name → its sound for male characters; filled by <see cref="Loader.LoadCharacterActionSetSound"/>.</summary>
    public static Dictionary<string, SoundByAction> MaleSounds { get; } = new(StringComparer.Ordinal);

    /// <summary>Action name → its sound for female characters.</summary>
    public static Dictionary<string, SoundByAction> FemaleSounds { get; } = new(StringComparer.Ordinal);

    /// <summary>The asset cache the sheets live in; <see cref="QNResourceManager.Instance"/> when not set.</summary>
    public QNResourceManager? ResourceManager { get; set; }

    private QNResourceManager? Cache => ResourceManager ?? QNResourceManager.Instance;

    /// <summary>The hand-outs of a package the manager holds now (0 when the package closed since).</summary>
    internal int HandOutsOf(string package) => _handOuts.Of(Cache, package);

    /// <summary>The name of an action for a weapon: its riding name when <paramref name="isRide"/>, else its name on foot; empty when the weapon or the action has none.</summary>
    public static string GetActionName(PlayerActionType actionType, string? weaponID, bool isRide) =>
        weaponID is not null && ActionNames.TryGetValue(weaponID, out var weapon) && weapon.Actions.TryGetValue(actionType, out var action)
            ? (isRide ? action.Ride : action.Normal)
            : string.Empty;

    /// <summary>The sheet of an action in a direction: "{action}_{direction number}".</summary>
    public static string SheetName(string actionName, Direction dir) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", actionName, (int)dir);

    /// <summary>The package that holds one sheet: "{bundleDir}/{sheet}.respak".</summary>
    public static string PackageName(string bundleDir, string sheetName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}{2}", bundleDir, sheetName, PackageExtension);

    /// <summary>
    /// The asset name of the action's sound: from <see cref="FemaleSounds"/> for sex 1, from
    /// <see cref="MaleSounds"/> for sex 0, by the action's name for the weapon; empty for any other
    /// sex or when there is none.
    /// </summary>
    public string GetSoundName(PlayerActionType actionType, string? weaponID, int sex, bool isRiding)
    {
        var sounds = sex switch
        {
            (int)Items.Sex.MALE => MaleSounds,
            (int)Items.Sex.FEMALE => FemaleSounds,
            _ => null,
        };
        return sounds is not null && sounds.TryGetValue(GetActionName(actionType, weaponID, isRiding), out var sound) ? sound.SoundName : string.Empty;
    }

    /// <summary>
    /// A routine that takes the action's sound out of the character sound package into the cache
    /// (the package stays open); it ends at once when the action has no sound.
    /// </summary>
    public IEnumerator LoadSounds(PlayerActionType actionType, string? weaponID, int sex, bool isRiding)
    {
        var soundName = GetSoundName(actionType, weaponID, sex, isRiding);
        if (soundName.Length == 0 || Cache is not { } cache)
        {
            yield break;
        }

        yield return cache.LoadAssetAsync<AudioClip>(Loader.CharacterActionSetSoundBundleDir, soundName, false, null, SheetCacheType);
    }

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
}

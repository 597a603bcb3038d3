using System.Collections;
using System.Xml.Linq;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Platform;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// Reads every configuration table out of "Config.respak" into <see cref="Loader"/>, one step per
/// frame, reporting its progress through <see cref="OnProgressBarReport"/>; then opens the sound and
/// sprite packages the tables name in the asset cache, fills the element pictures, calls
/// <see cref="OnLoadFinish"/> and goes away (docs/config-loading.md). It lives on the scene object
/// "LoadConfig" that the game loading window creates.
/// <para>
/// A package that cannot be opened shows the box "Lỗi tải dữ liệu", whose OK quits the game. A
/// document the package lacks or that is no XML is logged and its reader gets nothing; a document
/// whose records cannot be read is logged and loading goes on. Anything else that goes wrong in a
/// step ends the loading with the same box.
/// </para>
/// </summary>
public sealed class LoadConfig : GameBehaviour
{
    public const string ObjectName = "LoadConfig";
    public const string ConfigPackageName = "Config.respak";
    public const string ConfigFolder = "Assets/Config/";
    public const string ReadingMessage = "Đang đọc dữ liệu, xin đợi giây lát...";
    public const string FinishedMessage = "Tải xuống dữ liệu hoàn tất...";
    public const string LoadFailedTitle = "Lỗi tải dữ liệu";
    public const string LoadFailedMessage = "Không thể tải dữ liệu từ file Config.respak. Hãy kiểm tra!";
    public const string SkillCastSoundPackage = "Resources/Sound/SkillCastSound.respak";
    public const string MapSpritePackage = "Resources/Item/MapSprite.respak";
    public const string MapSpriteAsset = "MapSprite";

    private const QNResourceCacheType PackageCacheType = QNResourceCacheType.CachedPermenently;


    /// <summary>The opened configuration package, from step 2 until the end.</summary>
    public ResPakReader? GameConfigAssetBundle { get; private set; }

    /// <summary>Called with the percent done and the message to show.</summary>
    public Action<int, string>? OnProgressBarReport { get; set; }

    public Action? OnLoadFinish { get; set; }

    /// <summary>Where "Data/Config.respak" and the element pictures are found; the asset cache's when not set.</summary>
    public ResourcePaths? Paths { get; set; }

    /// <summary>The asset cache the sound and sprite packages are opened in; <see cref="QNResourceManager.Instance"/> when not set.</summary>
    public QNResourceManager? ResourceManager { get; set; }

    /// <summary>Runs the file work of the two packages opened here; the asset cache's worker when not set.</summary>
    public Action<Action>? RunOffMainThread { get; set; }

    /// <summary>True once the loading ended in the failure box.</summary>
    public bool Failed { get; private set; }

    /// <summary>The failure box, while one was shown (none when no canvas could show it).</summary>
    public UIMessageBox? FailureBox { get; private set; }

    private QNResourceManager? Cache => ResourceManager ?? QNResourceManager.Instance;

    private ResourcePaths? ResolvedPaths => Paths ?? Cache?.Paths;

    private Action<Action>? Worker => RunOffMainThread ?? Cache?.RunOffMainThread;

    /// <summary>The name of a configuration document inside the package: "Assets/Config/{name}.xml".</summary>
    public static string DocumentName(string name) => ConfigFolder + name + ".xml";

    protected override void Start()
    {
        SceneObject.DontDestroyOnLoad();
        // An exception ends the steps: the player is told and can leave instead of waiting forever.
        StartSafeRoutine(InitGameRes(), _ => ShowLoadFailed());
    }

    protected override void OnDestroy() => CloseConfigPackage();

    private IEnumerator InitGameRes()
    {
        Report(0);
        yield return null;

        StartSafeRoutine(ResourceLoader.LoadAssetBundleAsync(
            ResolvePath(ConfigPackageName), isEncrypted: true, OnConfigPackageOpened, OnConfigPackageFailed, Worker));
        yield return null;

        // The window stays at 1 % until the package is open; a package that cannot be opened leaves it here.
        Report(1);
        while (GameConfigAssetBundle is null)
        {
            yield return null;
        }

        yield return null;

        Read("Activity/PlayerPray", Loader.LoadPlayerPray);
        Report(2);
        yield return null;

        Read("ColonyMap", Loader.LoadColonyMaps);
        Report(3);
        yield return null;

        Read("CrossServerMap", Loader.LoadCrossServerMap);
        Report(4);
        yield return null;

        Read("WorldMap", Loader.LoadWorldMap);
        Report(5);
        yield return null;

        Read("MapConfig", Loader.LoadMapConfig);
        Report(6);
        yield return null;

        Read("AutoPath", Loader.LoadAutoPaths);
        Report(10);
        yield return null;

        Read("MonsterActionSet", Loader.LoadMonsterActionSetXML);
        Report(12);
        yield return null;

        Read("Monster", Loader.LoadMonsters);
        Report(16);
        yield return null;

        Read("Npc", Loader.LoadNPCs);
        Report(18);
        yield return null;

        Read("RoleAvarta", Loader.LoadRoleAvarta);
        Report(20);
        yield return null;

        Read("StateEffect", Loader.LoadEffects);
        Report(23);
        yield return null;

        Read("Faction", Loader.LoadFaction);
        Report(24);
        yield return null;

        Read("WeaponEnhanceConfig", Loader.LoadWeaponEnhanceEffectConfig);
        Report(25);
        yield return null;

        Read("PropertyDictionary", Loader.LoadPropertyDictionary);
        Report(30);
        yield return null;

        Read("SkillPropertiesLua", Loader.LoadSkillAttribute);
        Report(31);
        yield return null;

        Read("EnchantSkill", Loader.LoadEnchantSkill);
        Report(32);
        yield return null;

        Read("AutoSkill", Loader.LoadAutoSkill);
        Report(33);
        yield return null;

        Read("SkillData", Loader.LoadSkillData);
        Report(35);
        yield return null;

        Read("Element", Loader.LoadElement);
        Report(36);
        yield return null;

        Read("Activity/ActivityList", Loader.LoadActivities);
        Read("Activity/QNBonusDownload", Loader.LoadBonusDownload);
        Report(37);
        yield return null;

        ReadBytes("SkillActionSet/BulletActionSetSound", Loader.LoadBulletActionSetSound);
        Report(38);
        yield return null;

        Read("CharacterActionSet", Loader.LoadCharacterActionSetXML);
        Read("CharacterActionSet/CharacterActionSetAddition", Loader.LoadAdditionCharacterActionSetXML);
        Report(39);
        yield return null;

        Read("AnimatedTitle/MantleTItle", Loader.LoadMantleTitles);
        Read("AnimatedTitle/OfficeTitle", Loader.LoadOfficeTitles);
        Read("Title", Loader.LoadRoleTitles);
        Read("SpecialTitle", Loader.LoadSpecialTitles);
        Report(40);
        yield return null;

        Read("Activity/QNSeashellCircle", Loader.LoadSeashellCircle);
        Report(41);
        yield return null;

        Read("BulletConfig", Loader.LoadBulletConfig);
        Report(42);
        yield return null;

        Read("BulletActionSet", Loader.LoadBulletActionSetXML);
        yield return null;

        yield return OpenInCache(SkillCastSoundPackage);
        yield return null;

        Report(45);
        yield return null;

        Read("CharacterActionSet/CharacterActionSetLayerSort", Loader.LoadCharacterActionSetLayerSort);
        Report(50);
        yield return null;

        Guard("Items", () => Loader.LoadItems(name => ResourceLoader.OpenDocumentReader(GameConfigAssetBundle, name)));
        Report(90);
        yield return null;

        Read("Items/ItemValueCaculation", Loader.LoadItemValue);
        Read("Items/ItemExp/SignnetExp", Loader.LoadSignetExp);
        Read("Items/Refine", Loader.LoadEquipRefine);
        Read("Items/EraserEquip", Loader.LoadEquipEraser);
        Read("Items/StoneRefine", Loader.LoadStoneEquipRefine);
        Report(94);
        yield return null;

        Read("SystemTasks", Loader.LoadTasks);
        Report(95);
        yield return null;

        ReadBytes("CharacterActionSet/ActionConfig", Loader.LoadActionConfig);
        Guard("CharacterActionSet/ActionConfig", Loader.LoadAdditionActionConfig);
        Report(96);
        yield return null;

        ReadBytes("CharacterActionSet/CharacterActionSetSound", Loader.LoadCharacterActionSetSound);
        Report(97);
        yield return null;

        ReadBytes("MonsterActionSet/MonsterActionSetSound", Loader.LoadMonsterActionSetSound);
        Report(98);
        yield return null;

        Read("Items/LifeSkill", Loader.LoadLifeSkills);
        Report(99);
        yield return null;

        Read("repute", Loader.LoadReputes);
        Read("Meridians", Loader.LoadMeridians);
        Report(100);
        yield return null;

        Read("PetConfig", Loader.LoadPetConfig);
        Read("Pet", Loader.LoadPets);
        yield return OpenInCache(MapSpritePackage);
        yield return null;

        if (Cache is { } cache)
        {
            yield return cache.LoadAssetWithSubAssetsAsync<Sprite>(MapSpritePackage, MapSpriteAsset, false, null, PackageCacheType);
        }

        yield return null;

        yield return OpenInCache(Loader.CharacterActionSetSoundBundleDir);
        yield return null;

        yield return OpenInCache(Loader.MonsterActionSetSoundBundleDir);
        yield return null;

        yield return OpenInCache(Loader.SkillCastSoundBundleDir);
        yield return null;

        yield return OpenInCache(Loader.BulletActionSetXML.SoundBundleDir);
        yield return null;

        yield return LoadInitResource();
        yield return null;

        OnLoadFinish?.Invoke();
        Report(100, FinishedMessage);
        CloseConfigPackage();
        SceneObject.Destroy();
        GC.Collect();
    }

    /// <summary>The element pictures: "Data/Resources/UI/Elemental.respak" is opened, read into <see cref="Loader.Elements"/> and closed.</summary>
    private IEnumerator LoadInitResource()
    {
        ResPakReader? package = null;
        var failed = false;
        yield return ResourceLoader.LoadAssetBundleAsync(
            ResolvePath(Loader.ElementalPackageFolder + "/" + Loader.ElementalPackageFile),
            isEncrypted: false,
            opened => package = opened,
            reason =>
            {
                failed = true;
                QNDebug.LogError("Load Bundle -> {0} faild -> {1}", Loader.ElementalPackageFile, reason);
            },
            Worker);

        using (package)
        {
            if (!failed)
            {
                Loader.LoadInitResource(package);
            }
        }
    }

    /// <summary>Opens a package in the asset cache and waits for it; a table that names no package opens nothing.</summary>
    private IEnumerator OpenInCache(string packageName)
    {
        if (string.IsNullOrEmpty(packageName))
        {
            return Nothing();
        }

        if (Cache is not { } cache)
        {
            QNDebug.LogWarning("Load Bundle -> {0} faild -> there is no asset cache.", packageName);
            return Nothing();
        }

        return cache.LoadAssetBundleAsync(packageName, false, PackageCacheType);
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private void Read(string name, Action<XElement?> reader)
    {
        var document = DocumentName(name);
        Guard(document, () => reader(ResourceLoader.LoadXMLFromBundle(GameConfigAssetBundle, document)));
    }

    private void ReadBytes(string name, Action<byte[]?> reader)
    {
        var document = DocumentName(name);
        Guard(document, () => reader(ResourceLoader.LoadBytesFromBundle(GameConfigAssetBundle, document)));
    }

    /// <summary>Runs a reader; a document whose records cannot be read is logged, and the steps go on.</summary>
    private static void Guard(string document, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException error)
        {
            QNDebug.LogError("{0}: the document could not be read whole: {1}", document, error.Message);
        }
    }

    private string? ResolvePath(string fileName)
    {
        if (ResolvedPaths is not { } paths)
        {
            QNDebug.LogWarning("Load Bundle -> {0} faild -> the resource folders are not set.", fileName);
            return null;
        }

        return paths.Resolve("Data/" + fileName);
    }

    private void OnConfigPackageOpened(ResPakReader package)
    {
        if (IsDestroyed)
        {
            package.Dispose();
            return;
        }

        GameConfigAssetBundle = package;
    }

    private void OnConfigPackageFailed(string reason)
    {
        QNDebug.LogError("Load Bundle -> {0} faild -> {1}", ConfigPackageName, reason);
        ShowLoadFailed();
    }

    /// <summary>The failure box; its OK quits the game.</summary>
    private void ShowLoadFailed()
    {
        if (Failed)
        {
            return;
        }

        Failed = true;
        FailureBox = QNGlobal.ShowMessageBox(LoadFailedTitle, LoadFailedMessage, () => AppLifetime.Quit());
    }

    private void Report(int percent, string message = ReadingMessage) => OnProgressBarReport?.Invoke(percent, message);

    private void CloseConfigPackage()
    {
        GameConfigAssetBundle?.Dispose();
        GameConfigAssetBundle = null;
    }
}

/*
 * Checks how CharacterAnimationManager turns an appearance, an action and a direction into a
 * package name, and how it takes and gives back hand-outs of that package. The constructor fills
 * the loader's static tables with a small set of codes and joins the manager to the fixture's
 * cache. A test then ships a package with ShipSheet, runs a load coroutine with RunToEnd, and
 * reads the result through the Get methods and the fixture's hand-out count. Loads and unloads
 * must pair up with the same arguments, since these name the package again. Dispose empties the
 * static tables for the next test.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Tests.Startup;
using Quorin.Tests.Startup.Loading;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Animation;

/// <summary>Character sheets through the real asset cache over a stepped clock: names, guards, hand-outs and release.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CharacterAnimationManagerTests : IDisposable
{
    /// <summary>
    /// Built as folder, action name and direction: armor code A gives c/armor/A, weapon V on foot
    /// gives RunV, and UP_LEFT has the number 3.
    /// </summary>
    private const string ArmorPackage = "c/armor/A/RunV_3.respak";
    private const PlayerActionType Run = PlayerActionType.Run;

    private readonly AssetCacheFixture _fixture = new();
    private readonly QNResourceManager _cache;
    private readonly CharacterAnimationManager _manager;
    /// <summary>
    /// Counts the callbacks passed to loads. xUnit makes a new instance for each test, so it starts
    /// at zero.
    /// </summary>
    private int _callbacks;

    public CharacterAnimationManagerTests()
    {
        // The tables are static, so they are emptied before the test as well as after it; a
        // leftover row would change which packages are asked for.
        LoaderTables.ResetCharacterActionTables();
        Loader.LoadCharacterActionSetSound(null);
        _cache = _fixture.Cache;
        _manager = new SceneObject(_fixture.Host.Scene, "CharacterAnimationManager").AddComponent<CharacterAnimationManager>();
        // The manager must share the fixture's cache, because the tests read its hand-outs through
        // the fixture's count.
        _manager.ResourceManager = _cache;
        Loader.LoadCharacterActionSetXML(Xml("""
            <CharacterActionSet>
              <Male>
                <Armor><Set Code="1" ID="A" BundleDir="c/armor/A" /></Armor>
                <Head><Set Code="1" ID="H" BundleDir="c/head/H" /></Head>
                <Mantle><Set Code="1" ID="M" BundleDir="c/mantle/M" /></Mantle>
                <Swing><Set Code="1" ID="S" BundleDir="c/swing/S" /></Swing>
                <Weapon><Set Code="1" ID="W" BundleDir="c/weapon/W" /><Set Code="2" ID="V" BundleDir="c/weapon/V" /></Weapon>
              </Male>
              <Female>
                <Armor><Set Code="1" ID="A" BundleDir="c/farmor/A" /></Armor>
              </Female>
              <Rider><Set Code="1" ID="R" BundleDir="c/horse/R" PosX="0" PosY="-20" /></Rider>
            </CharacterActionSet>
            """));
        // Each row holds a weapon code, an action, its name on foot and its name when riding.
        // Weapon V running gives RunV or RideV. Run is the only action listed, which the test with
        // Die depends on.
        Loader.LoadActionConfig(Loader.WriteCodedDocument("W\tRun\tRunW\tRideW\nV\tRun\tRunV\tRideV\n"));
    }

    public void Dispose()
    {
        // The manager lives in the fixture's scene and uses its cache, so it goes first, while
        // both still exist.
        _manager.SceneObject.Destroy();
        _fixture.Dispose();
        LoaderTables.ResetCharacterActionTables();
        Loader.LoadCharacterActionSetSound(null);
    }

    /// <summary>
    /// Before the load, Get returns null and logs the missing bundle instead of fetching it. The
    /// count is still 1 after the later Get, so reading frames takes no hand-out.
    /// </summary>
    [Fact]
    public void An_uncached_sheet_is_fetched_after_the_callback_and_its_frames_come_in_frame_order()
    {
        ShipSheet(ArmorPackage, "RunV_3", "BODY_0", "BODY_1", "LEFTHAND_0", "RIGHTHAND_0");
        Assert.Null(_manager.GetArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT));
        Assert.Contains($"No bundle -> {ArmorPackage} found", _fixture.Log);

        RunToEnd(_manager.LoadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT, () => _callbacks++));

        Assert.Equal(1, _callbacks);
        var frames = _manager.GetArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT);
        Assert.Equal(["BODY_0", "BODY_1", "LEFTHAND_0", "RIGHTHAND_0"], frames!.Keys);
        Assert.All(frames.Values, frame => Assert.IsType<Sprite>(frame));
        Assert.Equal(1, _fixture.CountOf(ArmorPackage));
    }

    /// <summary>
    /// The count goes 1, 2, then 1 and 0 with the unloads, and stays 0 on a third unload. The
    /// callback runs for the first load only, because the second finds the package cached.
    /// </summary>
    [Fact]
    public void Each_load_holds_one_hand_out_until_its_unload_and_the_package_closes_after_the_last()
    {
        ShipSheet(ArmorPackage, "RunV_3", "BODY_0");
        RunToEnd(_manager.LoadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT, () => _callbacks++));
        RunToEnd(_manager.LoadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT, () => _callbacks++));
        Assert.Equal((1, 2), (_callbacks, _fixture.CountOf(ArmorPackage))); // a cached package is not fetched again

        _manager.UnloadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT);
        // Waits twice the keep time to show that one remaining hand-out holds the package open
        // however long it goes unused.
        _fixture.StepSeconds(_cache.BundleKeepTick * 2);
        Assert.Equal(1, _fixture.CountOf(ArmorPackage));
        Assert.NotNull(_manager.GetArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT));

        _manager.UnloadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT);
        _manager.UnloadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT); // one more than it took: releases nothing
        Assert.Equal(0, _fixture.CountOf(ArmorPackage));
        // The closing time is bracketed, since the cache collects in ticks: the package is still
        // there two GC ticks before the keep time ends, and gone two ticks after it.
        _fixture.StepSeconds(_cache.BundleKeepTick - (2 * _cache.GCTick));
        Assert.True(_cache.HasBundle(ArmorPackage));
        _fixture.StepSeconds(4 * _cache.GCTick);
        Assert.False(_cache.HasBundle(ArmorPackage));
        Assert.DoesNotContain(_fixture.Log, line => line.StartsWith("Release Bundle", StringComparison.Ordinal));
    }

    /// <summary>
    /// The callback belongs to fetching the package, not to taking the sheet. The direct load is
    /// the first hand-out and the manager's the second, so the count is 2 with no callback.
    /// </summary>
    [Fact]
    public void A_cached_package_whose_sheet_is_not_cached_is_handed_out_and_the_sheet_taken_without_the_callback()
    {
        ShipSheet(ArmorPackage, "RunV_3", "BODY_0");
        _cache.LoadAssetBundle(ArmorPackage, false, QNResourceCacheType.CachedUntilChangeScene);

        RunToEnd(_manager.LoadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT, () => _callbacks++));

        Assert.Equal((0, 2), (_callbacks, _fixture.CountOf(ArmorPackage)));
        Assert.Equal(["BODY_0"], _manager.GetArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT)!.Keys);
    }

    /// <summary>
    /// The manager must go by the hand-outs it took itself and not by the package being open. In
    /// the first half it took none, so its unload leaves the other holder's count at 1.
    /// </summary>
    [Fact]
    public void An_unload_never_gives_back_a_hand_out_the_manager_does_not_hold()
    {
        ShipSheet(ArmorPackage, "RunV_3", "BODY_0");
        _cache.LoadAssetBundle(ArmorPackage, false, QNResourceCacheType.CachedUntilChangeScene);
        _manager.UnloadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT);
        Assert.Equal(1, _fixture.CountOf(ArmorPackage));

        // The manager's hand-out went with the scene; the package opened again in the next scene is someone else's.
        RunToEnd(_manager.LoadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT, null));
        // With the manager's load the count was 2. The scene change drops the package, the new
        // load starts again at 1, and the late unload must leave that 1 alone.
        _cache.OnSceneChanged();
        _cache.LoadAssetBundle(ArmorPackage, false, QNResourceCacheType.CachedUntilChangeScene);
        _manager.UnloadArmorSprites(Run, "A", "V", 0, false, Direction.UP_LEFT);
        Assert.Equal(1, _fixture.CountOf(ArmorPackage));
        Assert.DoesNotContain(_fixture.Log, line => line.StartsWith("Release Bundle", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("armor", "c/armor/A/RunV_5.respak")] // the caller's weapon names the action
    [InlineData("helm", "c/head/H/RideV_5.respak")]
    [InlineData("weapon", "c/weapon/W/RunW_5.respak")] // the weapon's own code names its action
    [InlineData("mantle", "c/mantle/M/RunV_5.respak")]
    [InlineData("swing", "c/swing/S/RunV_5.respak")]
    [InlineData("horse", "c/horse/R/RideV_5.respak")] // always the riding name
    [InlineData("female armor", "c/farmor/A/RunV_5.respak")]
    [InlineData("armor of sex 2", "c/armor/A/RunV_5.respak")] // any sex but 1 reads the male tables
    public void Each_part_names_its_package_from_its_folder_the_action_name_and_the_direction(string part, string package)
    {
        // The sheet has the same name as its package without folder and extension, so
        // c/head/H/RideV_5.respak holds the sheet RideV_5. The 5 is the number of UP_RIGHT.
        var sheet = Path.GetFileNameWithoutExtension(package);
        ShipSheet(package, sheet, "F_0");
        const Direction dir = Direction.UP_RIGHT;

        // Load, Get and Unload must pass the same codes for a part; the count going from 1 to 0
        // shows that load and unload reach the same package.
        RunToEnd(Load(part, dir));

        Assert.Equal(1, _fixture.CountOf(package));
        Assert.Equal(["F_0"], Get(part, dir)!.Keys);
        Unload(part, dir);
        Assert.Equal(0, _fixture.CountOf(package));
    }

    /// <summary>
    /// These loads stop before any package is asked for, so even the callback does not run. That
    /// differs from a known appearance whose package is missing, where it runs once.
    /// </summary>
    [Fact]
    public void Parts_without_an_appearance_or_a_horse_on_foot_load_and_release_nothing()
    {
        ShipSheet("c/horse/R/RideV_0.respak", "RideV_0", "HORSEMID_0");
        // Another holder opens the horse package, so a load or unload that wrongly got past the
        // guard would change its count from 1.
        _cache.LoadAssetBundle("c/horse/R/RideV_0.respak", false, QNResourceCacheType.CachedUntilChangeScene);

        RunToEnd(_manager.LoadHorseSprites(Run, "R", "V", false, Direction.DOWN, () => _callbacks++));
        RunToEnd(_manager.LoadMantleSprites(Run, "", "V", 0, false, Direction.DOWN, () => _callbacks++));
        RunToEnd(_manager.LoadSwingSprites(Run, null, "V", 0, false, Direction.DOWN, () => _callbacks++));
        RunToEnd(_manager.LoadWeaponSprites(Run, "", 0, false, Direction.DOWN, () => _callbacks++));
        RunToEnd(_manager.LoadArmorSprites(Run, "missing", "V", 0, false, Direction.DOWN, () => _callbacks++));
        RunToEnd(_manager.LoadHelmSprites(Run, "H", "V", 1, false, Direction.DOWN, () => _callbacks++)); // no female helm

        Assert.Equal(0, _callbacks);
        Assert.Equal(1, _fixture.CountOf("c/horse/R/RideV_0.respak"));
        // The horse package opened above is the single entry, so none of the six loads left
        // another package in the cache.
        Assert.Single(_cache.Cache_AssetBundles);
        Assert.Null(_manager.GetHorseSprites(Run, "R", "V", false, Direction.DOWN));
        Assert.Null(_manager.GetMantleSprites(Run, "", "V", 0, false, Direction.DOWN));
        Assert.Null(_manager.GetArmorSprites(Run, "missing", "V", 0, false, Direction.DOWN));
        // The horse unload has no riding argument, so it cannot tell a rider from someone on foot;
        // it releases nothing because the manager holds nothing.
        _manager.UnloadHorseSprites(Run, "R", "V", Direction.DOWN);
        _manager.UnloadMantleSprites(Run, "", "V", 0, false, Direction.DOWN);
        Assert.Equal(1, _fixture.CountOf("c/horse/R/RideV_0.respak"));
    }

    /// <summary>
    /// The fetch is tried and fails, so the callback has already run once. The final unload shows
    /// that a caller may pair it with a failed load. LEFT has the number 2, hence RunW_2.
    /// </summary>
    [Fact]
    public void A_missing_package_ends_the_load_without_a_hand_out_and_get_gives_null()
    {
        RunToEnd(_manager.LoadWeaponSprites(Run, "W", 0, false, Direction.LEFT, () => _callbacks++));

        Assert.Equal(1, _callbacks);
        Assert.False(_cache.HasBundle("c/weapon/W/RunW_2.respak"));
        Assert.Contains(_fixture.Log, line => line.StartsWith("Load Bundle -> c/weapon/W/RunW_2.respak faild", StringComparison.Ordinal));
        Assert.Null(_manager.GetWeaponSprites(Run, "W", 0, false, Direction.LEFT));
        _manager.UnloadWeaponSprites(Run, "W", 0, false, Direction.LEFT);
    }

    /// <summary>
    /// The action table has no row for Die, so the action name is empty and only the underscore and
    /// the 6 of RIGHT remain.
    /// </summary>
    [Fact]
    public void A_weapon_without_action_names_asks_for_a_sheet_named_by_the_direction_alone()
    {
        ShipSheet("c/armor/A/_6.respak", "_6", "BODY_0");

        RunToEnd(_manager.LoadArmorSprites(PlayerActionType.Die, "A", "V", 0, false, Direction.RIGHT, null));

        Assert.True(_cache.HasBundle("c/armor/A/_6.respak"));
        Assert.NotNull(_manager.GetArmorSprites(PlayerActionType.Die, "A", "V", 0, false, Direction.RIGHT));
    }

    [Fact]
    public void The_action_sound_is_taken_out_of_the_sound_package_which_stays_open()
    {
        const string sounds = "s/char.respak";
        var package = new ResPakWriter();
        package.AddSound("m_run", PlaceholderTone.Wav("m_run"));
        _fixture.Ship(sounds, package);
        // The first line names the sound package and the row below ties RunW to the sound m_run
        // for sex 0. LoadSounds gets RunW from weapon W and Run, as a weapon sheet does.
        Loader.LoadCharacterActionSetSound(Loader.EncodeCodedDocument(Loader.CharacterActionSetSoundDocument, $"{sounds}\n0\tRunW\tm_run\n"));
        _cache.LoadAssetBundle(sounds, false, QNResourceCacheType.CachedPermenently);

        // The load for sex 1 runs first, while the sound is not yet cached, so HasAsset can show
        // that it took nothing.
        RunToEnd(_manager.LoadSounds(Run, "W", 1, false)); // no female sound: nothing
        Assert.False(_cache.HasAsset(sounds, "m_run"));
        RunToEnd(_manager.LoadSounds(Run, "W", 0, false));

        Assert.NotNull(_cache.GetAsset<AudioClip>(sounds, "m_run"));
        // The count is still the 1 of the direct load above, so loading a sound leaves no extra
        // hand-out to give back.
        Assert.Equal(1, _fixture.CountOf(sounds));
    }

    /// <summary>
    /// Picks the load for a part name of the theory. The last arm takes every name not listed, so a
    /// new part must be added here and in Get and Unload, or it is tested as armor of sex 2.
    /// </summary>
    private System.Collections.IEnumerator Load(string part, Direction dir) => part switch
    {
        "armor" => _manager.LoadArmorSprites(Run, "A", "V", 0, false, dir, null),
        "helm" => _manager.LoadHelmSprites(Run, "H", "V", 0, true, dir, null),
        "weapon" => _manager.LoadWeaponSprites(Run, "W", 0, false, dir, null),
        "mantle" => _manager.LoadMantleSprites(Run, "M", "V", 0, false, dir, null),
        "swing" => _manager.LoadSwingSprites(Run, "S", "V", 0, false, dir, null),
        "horse" => _manager.LoadHorseSprites(Run, "R", "V", true, dir, null),
        "female armor" => _manager.LoadArmorSprites(Run, "A", "V", 1, false, dir, null),
        _ => _manager.LoadArmorSprites(Run, "A", "V", 2, false, dir, null),
    };

    /// <summary>
    /// The arguments repeat those in Load; a different sex or riding flag would look for another
    /// package and give null.
    /// </summary>
    private IReadOnlyDictionary<string, object>? Get(string part, Direction dir) => part switch
    {
        "armor" => _manager.GetArmorSprites(Run, "A", "V", 0, false, dir),
        "helm" => _manager.GetHelmSprites(Run, "H", "V", 0, true, dir),
        "weapon" => _manager.GetWeaponSprites(Run, "W", 0, false, dir),
        "mantle" => _manager.GetMantleSprites(Run, "M", "V", 0, false, dir),
        "swing" => _manager.GetSwingSprites(Run, "S", "V", 0, false, dir),
        "horse" => _manager.GetHorseSprites(Run, "R", "V", true, dir),
        "female armor" => _manager.GetArmorSprites(Run, "A", "V", 1, false, dir),
        _ => _manager.GetArmorSprites(Run, "A", "V", 2, false, dir),
    };

    private void Unload(string part, Direction dir)
    {
        switch (part)
        {
            case "armor": _manager.UnloadArmorSprites(Run, "A", "V", 0, false, dir); break;
            case "helm": _manager.UnloadHelmSprites(Run, "H", "V", 0, true, dir); break;
            case "weapon": _manager.UnloadWeaponSprites(Run, "W", 0, false, dir); break;
            case "mantle": _manager.UnloadMantleSprites(Run, "M", "V", 0, false, dir); break;
            case "swing": _manager.UnloadSwingSprites(Run, "S", "V", 0, false, dir); break;
            case "horse": _manager.UnloadHorseSprites(Run, "R", "V", dir); break;
            case "female armor": _manager.UnloadArmorSprites(Run, "A", "V", 1, false, dir); break;
            default: _manager.UnloadArmorSprites(Run, "A", "V", 2, false, dir); break;
        }
    }

    /// <summary>Ships a package holding one sheet with frames of those names, in that order.</summary>
    private void ShipSheet(string package, string sheet, params string[] frames)
    {
        var writer = new ResPakWriter();
        // Frames are 4 by 4 pixels, side by side in one row: the frame at index 2 starts at x 8,
        // and four names make an image 16 wide.
        writer.AddSpriteAtlas(sheet, PngEncoder.FromPixels(4 * frames.Length, 4, (_, _) => 0xFFFFFFFF),
            frames.Select((name, index) => new SpriteRect(name, 4 * index, 0, 4, 4, 0.5f, 0.5f)).ToList());
        _fixture.Ship(package, writer);
    }

    /// <summary>
    /// Steps the host until the coroutine ends. A routine that is finished at once costs no frame;
    /// one still running after 20 steps fails the test instead of hanging it.
    /// </summary>
    private void RunToEnd(System.Collections.IEnumerator routine)
    {
        var running = _fixture.Run(routine);
        for (var frame = 0; running.IsRunning; frame++)
        {
            Assert.True(frame < 20, "The load did not end.");
            _fixture.Host.Step();
        }
    }
}

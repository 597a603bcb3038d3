/*
 * Checks the sample content end to end: the tables that the configuration loader reads from it,
 * and the character sheets that the asset cache loads from its packages. The constructor runs the
 * loader to its end, which fills the static Loader tables, and then gives a
 * CharacterAnimationManager the same scene's cache. The tests query the tables, call the manager's
 * load, get and unload methods in turn, or let whole characters play through CharacterRig.
 * Reference counts must rise to 1 and fall back to 0, and the scene must have collected no
 * problems.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Startup.Loading;
using Xunit;

namespace Quorin.Tests.Animation;

/// <summary>The built sample content read by the configuration loader, and the sample look's sheets loaded through the real asset cache.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CharacterSampleTests : IDisposable
{
    private readonly ConfigLoadingScene _scene = new();
    private readonly CharacterAnimationManager _manager;

    public CharacterSampleTests()
    {
        var loader = _scene.AddLoader();
        // The loader destroys its object when it has finished, so the tables are complete only
        // after this wait.
        _scene.StepUntil(() => loader.IsDestroyed);
        _manager = new SceneObject(_scene.Scene, "CharacterAnimationManager").AddComponent<CharacterAnimationManager>();
        _manager.ResourceManager = _scene.Cache;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_sample_tables_name_every_weapon_and_order_the_parts_of_every_direction()
    {
        var resources = Loader.CharacterActionSetXML;
        var weapons = resources.MaleWeapon.Keys.Concat(resources.FemaleWeapon.Keys).ToList();
        Assert.Contains("m_sword_11", weapons); // from the addition
        Assert.All(weapons, weapon => Assert.True(CharacterAnimationManager.ActionNames.ContainsKey(weapon), weapon));
        // One fewer than the enum has values, because None is not an action with a name.
        Assert.Equal(Enum.GetValues<PlayerActionType>().Length - 1, CharacterAnimationManager.ActionNames["m_sword_01"].Actions.Count);

        // A character who wears nothing has the parts of code 0.
        Assert.Equal(CharacterSpritesStep.SampleArmor, QNGlobal.GetArmorResByID(0, 0));
        Assert.Equal(CharacterSpritesStep.SampleHelm, QNGlobal.GetHelmResByID(0, 0));

        var layers = Loader.CharacterActionSetLayerSort;
        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
        {
            foreach (var sex in new[] { 0, 1 })
            {
                // The eleven part codes must have the ranks 0 to 10 with no gap and no duplicate.
                // Two parts sharing rank 3, for example, would leave their drawing order open and
                // fail the comparison.
                var ranks = new byte[] { 0, 1, 5, 6, 7, 8, 9, 12, 13, 14, 16 }.Select(part => layers.GetLayer(sex, 0, dir, "NormalStand", part)).ToList();
                Assert.Equal(Enumerable.Range(0, ranks.Count), ranks.Order());
            }
        }

        Assert.Equal("m_attack_sword", _manager.GetSoundName(PlayerActionType.NormalAttack, "m_sword_01", 0, false));
        Assert.Empty(_scene.Problems);
    }

    [Fact]
    public void The_sample_look_stands_in_every_direction_from_the_built_packages_and_lets_them_go()
    {
        const PlayerActionType stand = CharacterSpritesStep.SampleAction;
        const string armor = CharacterSpritesStep.SampleArmor, helm = CharacterSpritesStep.SampleHelm, weapon = CharacterSpritesStep.SampleWeapon;
        // Counts how often a load asks for the character to be blanked, which it does when a
        // package has to be fetched.
        var blanks = 0;
        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
        {
            // Run returns only when the routine has ended, so the loads follow one another and the
            // sprites can be read directly afterwards.
            Run(_manager.LoadArmorSprites(stand, armor, weapon, 0, false, dir, () => blanks++));
            Run(_manager.LoadHelmSprites(stand, helm, weapon, 0, false, dir, () => blanks++));
            Run(_manager.LoadWeaponSprites(stand, weapon, 0, false, dir, () => blanks++));
            Run(_manager.LoadSounds(PlayerActionType.NormalAttack, weapon, 0, false));
        }

        // Eight directions with three sheets each, none of them cached before; the sound loads
        // take no such callback.
        Assert.Equal(24, blanks);
        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
        {
            var body = _manager.GetArmorSprites(stand, armor, weapon, 0, false, dir)!;
            // The comparison includes the order: the prefixes in turn, each with its frames
            // counted up from 0.
            Assert.Equal(Frames("BODY_", "LEFTHAND_", "RIGHTHAND_"), body.Keys);
            Assert.All(body.Values, frame => Assert.IsType<Sprite>(frame));
            Assert.Equal(Frames("HEAD_", "HAIR_"), _manager.GetHelmSprites(stand, helm, weapon, 0, false, dir)!.Keys);
            Assert.Equal(Frames("WEPRIGHT_"), _manager.GetWeaponSprites(stand, weapon, 0, false, dir)!.Keys);
        }

        Assert.NotNull(_scene.Cache.GetAsset<AudioClip>(Loader.CharacterActionSetSoundBundleDir, "m_attack_sword"));
        // The prefix leaves out packages that are not character sheets, such as the one with the
        // sounds.
        var sheets = _scene.Cache.Cache_AssetBundles.Keys.Where(name => name.StartsWith("Resources/Character/", StringComparison.Ordinal)).ToList();
        Assert.Equal(24, sheets.Count);
        Assert.All(sheets, name => Assert.Equal(1, _scene.Cache.Cache_AssetBundles[name].ReferenceCount));

        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
        {
            // An unload needs the same arguments as its load, because they determine which package
            // is given back.
            _manager.UnloadArmorSprites(stand, armor, weapon, 0, false, dir);
            _manager.UnloadHelmSprites(stand, helm, weapon, 0, false, dir);
            _manager.UnloadWeaponSprites(stand, weapon, 0, false, dir);
        }

        // The packages are still found in the cache by name; giving them back lowers the count
        // without removing them.
        Assert.All(sheets, name => Assert.Equal(0, _scene.Cache.Cache_AssetBundles[name].ReferenceCount));
        Assert.Empty(_scene.Problems);
    }

    [Fact]
    public void The_sample_look_stands_in_every_direction_in_the_layer_order_of_its_direction_and_gives_its_packages_back()
    {
        // One character per direction, all playing at once and sharing the manager and its cache.
        var rigs = new List<CharacterRig>();
        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
        {
            var rig = new CharacterRig(_scene.Scene, name: "Character " + dir);
            rig.Animation.Manager = _manager;
            // Names only a weapon. The armour and helm IDs stay 0 and resolve to the parts of code
            // 0, which are the sample armour and helm.
            rig.Animation.Data = new RoleDataMini { RoleSex = 0, WeaponID = CharacterSpritesStep.SampleWeaponItem };
            // On foot, a cycle of 1 s, repeating without a pause, from the first frame and with no
            // callback.
            rig.Object.StartRoutine(rig.Animation.DoActionAsync(false, CharacterSpritesStep.SampleAction, dir, 1f, true, 0f, false, null));
            rigs.Add(rig);
        }

        _scene.StepUntil(() => rigs.All(rig => rig.Shown(CharacterPart.Armor) is not null), maxFrames: 60);

        var layers = Loader.CharacterActionSetLayerSort;
        // The rigs were added in direction order starting with DOWN, so a rig's index is its
        // direction.
        foreach (var (rig, dir) in rigs.Select((rig, index) => (rig, (Direction)index)))
        {
            // A weapon held in the right hand only, and no mantle, swing or horse, so those
            // renderers must stay empty.
            Assert.Equal([CharacterPart.Armor, CharacterPart.LeftHand, CharacterPart.RightHand, CharacterPart.Head, CharacterPart.Hair, CharacterPart.RightWeapon],
                Enum.GetValues<CharacterPart>().Where(part => rig.Shown(part) is not null));
            // Reads the table rank of each part in the order the renderers draw them; the ranks
            // must already be ascending.
            var ranks = rig.DrawnBackToFront().Select(part => layers.GetLayer(0, 0, dir, "NormalStand", Code(part))).ToList();
            Assert.Equal(ranks.Order(), ranks); // stacked back to front as the sample orders the parts facing that way
        }

        var sheets = _scene.Cache.Cache_AssetBundles.Keys.Where(name => name.StartsWith("Resources/Character/", StringComparison.Ordinal)).ToList();
        Assert.Equal(24, sheets.Count);
        // Each character holds its own three packages, since no two face the same way.
        Assert.All(sheets, name => Assert.Equal(1, _scene.Cache.Cache_AssetBundles[name].ReferenceCount));
        // Disabling a character gives its packages back at once, so no step is needed before the
        // counts are read.
        rigs.ForEach(rig => rig.Object.SetActive(false));
        Assert.All(sheets, name => Assert.Equal(0, _scene.Cache.Cache_AssetBundles[name].ReferenceCount));
        Assert.Empty(_scene.Problems);
    }

    /// <summary>
    /// Translates a part to its number in the layer table. It covers the six parts the sample look
    /// shows; another part on show would throw here rather than be compared under a wrong number.
    /// </summary>
    private static byte Code(CharacterPart part) => part switch
    {
        CharacterPart.Head => 0,
        CharacterPart.Hair => 1,
        CharacterPart.Armor => 5,
        CharacterPart.LeftHand => 6,
        CharacterPart.RightHand => 7,
        CharacterPart.RightWeapon => 9,
        _ => throw new ArgumentOutOfRangeException(nameof(part)),
    };

    private static List<string> Frames(params string[] prefixes) =>
        prefixes.SelectMany(prefix => Enumerable.Range(0, CharacterSpritesStep.FrameCount).Select(frame => prefix + frame)).ToList();

    /// <summary>
    /// Runs a manager routine to its end on an object of its own, and allows 20 frames for it.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        var running = new SceneObject(_scene.Scene, "Requester").StartRoutine(routine);
        _scene.StepUntil(() => !running.IsRunning, maxFrames: 20);
    }
}

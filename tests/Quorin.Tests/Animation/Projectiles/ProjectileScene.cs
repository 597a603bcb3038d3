using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Tests.Animation;
using Quorin.Tests.Network.Clock;
using Quorin.Tests.Startup;
using static Quorin.Client.World.QNObjectPoolManager;

namespace Quorin.Tests.Animation.Projectiles;

/// <summary>
/// A headless scene for projectiles and explosions: the asset cache, the world object pool with the
/// projectile, explosion and stand-alone sound models, the projectile sheet manager, a routine owner
/// for the sweep and a manual client clock that moves with the frames. Frames are 1/8 s (exact in
/// binary). Resets the projectile tables, the settings and <see cref="SkillManager"/>'s projectile
/// state. Use only in the static-state collection.
/// </summary>
internal sealed class ProjectileScene : IDisposable
{
    public const double Frame = 0.125;

    /// <summary>16 directions, flying, fade-out and explosion sheets, a flying and an explosion sound.</summary>
    public const int Arrow = 3;

    /// <summary>One flying sheet for every direction, no fade-out, no explosion.</summary>
    public const int Orb = 5;

    /// <summary>A config of start height 30 and life time 36 frames (2 s); a fade-out sheet.</summary>
    public const int Spike = 8;

    public const string ArrowDir = "b/arrow";
    public const string OrbDir = "b/orb";
    public const string SpikeDir = "b/spike";
    public const string SoundPackage = "b/sounds.respak";

    private readonly ClockedAudioOutput _output;
    private readonly AudioService _audio;

    public ProjectileScene(int bulletsInPool = 2, bool expandable = true)
    {
        Reset();
        Clock = new ManualDeviceClock { LocalNow = new DateTime(2026, 5, 1, 8, 0, 0), TickCount = 50_000 };
        MyDateTime.Clock = Clock;
        MyDateTime.Init();

        Loader.BulletActionSetXML = new BulletActionSetXML { SoundBundleDir = SoundPackage };
        AddRow(new BulletResData { ResID = Arrow, BundleDir = ArrowDir, HasFlyAction = true, HasFadeOutAction = true, HasExplodeAction = true, Use16Dir = true, PosX = -20, PosY = -10, ExplodePosY = -50 });
        AddRow(new BulletResData { ResID = Orb, BundleDir = OrbDir, HasFlyAction = true });
        AddRow(new BulletResData { ResID = Spike, BundleDir = SpikeDir, HasFlyAction = true, HasFadeOutAction = true });
        Loader.BulletConfigs[Spike] = new BulletConfig { ID = Spike, StartHeight = 30, LifeTime = 36 };
        BulletAnimationManager.Sounds[Arrow] = new SoundInfo { ID = Arrow, SoundFly = "arrow_fly", SoundExplode = "arrow_boom" };

        for (var direction = 0; direction < 16; direction++)
        {
            ShipSheet($"{ArrowDir}/AnimFile2_{direction}.respak", $"AnimFile2_{direction}", 4);
            ShipSheet($"{ArrowDir}/AnimFile3_{direction}.respak", $"AnimFile3_{direction}", 2);
        }

        ShipSheet($"{ArrowDir}/AnimFile4.respak", "AnimFile4", 5);
        ShipSheet($"{OrbDir}/AnimFile2.respak", "AnimFile2", 3);
        ShipSheet($"{SpikeDir}/AnimFile2.respak", "AnimFile2", 2);
        ShipSheet($"{SpikeDir}/AnimFile3.respak", "AnimFile3", 2);
        var sounds = new ResPakWriter();
        sounds.AddSound("arrow_fly", WavCodec.Encode16(new AudioClip("arrow_fly", 800, 1, 8000))); // 0.1 s
        sounds.AddSound("arrow_boom", WavCodec.Encode16(new AudioClip("arrow_boom", 800, 1, 8000)));
        Assets.Ship(SoundPackage, sounds);
        Cache.LoadAssetBundle(SoundPackage, false, QNResourceCacheType.CachedPermenently);

        _output = new ClockedAudioOutput(Host.Clock);
        _audio = new AudioService(() => _output);
        var audio = _audio;
        Pool = new SceneObject(Host.Scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        Pool.Models =
        [
            new Model(Bullet.Prefab(), Bullet.PoolName, spawnCount: bulletsInPool, expandable: expandable, maxSpawn: expandable ? -1 : bulletsInPool),
            new Model(ExplodeEffect.Prefab(), ExplodeEffect.PoolName, spawnCount: 2),
            new Model(new ObjectPrefab(SkillManager.StandaloneAudioPlayerPoolName, root =>
            {
                root.AddComponent<AudioSource>().Service = audio;
                root.AddComponent<AudioPlayer>();
            }), SkillManager.StandaloneAudioPlayerPoolName, spawnCount: 1),
        ];
        Manager = new SceneObject(Host.Scene, "BulletAnimationManager").AddComponent<BulletAnimationManager>();
        Manager.ResourceManager = Cache;
        Root = new SceneObject(Host.Scene, "InGameRoot").AddComponent<RoutineOwner>();
        SkillManager.RoutineOwner = Root;
        Host.Step(Frame); // the pool fills
    }

    public AssetCacheFixture Assets { get; } = new();

    public Quorin.Engine.Hosting.HeadlessHost Host => Assets.Host;

    public QNResourceManager Cache => Assets.Cache;

    public ManualDeviceClock Clock { get; }

    public QNObjectPoolManager Pool { get; }

    public BulletAnimationManager Manager { get; }

    public RoutineOwner Root { get; }

    /// <summary>The sounds started, by clip name.</summary>
    public List<string> SoundsPlayed => _output.Voices.Where(v => v.StartedAt is not null).Select(v => v.Clip.Name).ToList();

    public static void AddRow(BulletResData row) => Loader.BulletActionSetXML.ResDatas[row.ResID] = row;

    public static Vector2 At(Bullet bullet) => bullet.Position;

    /// <summary>Steps frames of <see cref="Frame"/> seconds, moving the client clock with them.</summary>
    public void StepSeconds(double seconds)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance((long)(Frame * 1000));
            Host.Step(Frame);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/>. Returns the seconds stepped.</summary>
    public double StepUntil(Func<bool> done, double maxSeconds = 60)
    {
        var stepped = 0.0;
        while (!done())
        {
            if (stepped >= maxSeconds)
            {
                throw new InvalidOperationException($"Not done after {maxSeconds} s.");
            }

            StepSeconds(Frame);
            stepped += Frame;
        }

        return stepped;
    }

    public bool InPool(PooledBehaviour item) =>
        Pool.listSpawns.Values.Any(spawns => spawns.Any(spawn => spawn.Object == item.SceneObject)) && !item.SceneObject.ActiveSelf;

    /// <summary>The hand-outs of a package the cache counts now (0 when it is not open).</summary>
    public int HandOuts(string package) => Cache.Cache_AssetBundles.TryGetValue(package, out var bundle) ? bundle.ReferenceCount : 0;

    /// <summary>The hand-outs of every projectile sheet package together.</summary>
    public int SheetHandOuts() => Cache.Cache_AssetBundles
        .Where(pair => pair.Key.StartsWith("b/", StringComparison.Ordinal) && pair.Key != SoundPackage)
        .Sum(pair => pair.Value.ReferenceCount);

    public void Dispose()
    {
        Pool.SceneObject.Destroy();
        Manager.SceneObject.Destroy();
        Root.SceneObject.Destroy();
        Host.Step(Frame);
        QNObjectPoolManager.ClearInstance();
        Assets.Dispose();
        _audio.Dispose();
        MyDateTime.Clock = SystemDeviceClock.Instance;
        Reset();
    }

    private static void Reset()
    {
        SkillManager.ResetBullets();
        Loader.BulletActionSetXML = new BulletActionSetXML();
        Loader.BulletConfigs.Clear();
        BulletAnimationManager.Sounds.Clear();
        QNSystemSetting.Reset();
    }

    private void ShipSheet(string package, string sheet, int frames)
    {
        var writer = new ResPakWriter();
        writer.AddSpriteAtlas(sheet, PngEncoder.FromPixels(4 * frames, 4, (_, _) => 0xFFFFFFFF),
            Enumerable.Range(0, frames).Select(index => new SpriteRect("f" + index, 4 * index, 0, 4, 4, 0.5f, 0.5f)).ToList());
        Assets.Ship(package, writer);
    }

    /// <summary>The in-game root's object that the sweep runs on.</summary>
    internal sealed class RoutineOwner : GameBehaviour
    {
    }
}

using System.Collections;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Tests.Startup;
using Xunit;
using static Quorin.Client.World.QNObjectPoolManager;

namespace Quorin.Tests.Animation.Effects;

/// <summary>
/// A headless scene with the asset cache, the world object pool holding effects, the effect sheet
/// manager and an owner body, with effect rows of the tests' own. Resets the effect table, the
/// system settings and the pool's instance. Use only in the static-state collection.
/// </summary>
internal sealed class EffectScene : IDisposable
{
    public const string AuraPackage = "e/aura.respak";
    public const string FlashPackage = "e/flash.respak";
    public const int Aura = 7;
    public const int Flash = 21;
    public const int NoPackage = 30;

    public EffectScene(int effectsInPool = 2, bool expandable = true)
    {
        Loader.ListEffects.Clear();
        QNSystemSetting.Reset();
        Add(new StateEffectXML { ID = Aura, PosType = "body", EffectBundle = AuraPackage, Loop = true, IsBuff = true });
        Add(new StateEffectXML { ID = Flash, PosType = "ground", EffectBundle = FlashPackage, Loop = false, PosY = -40 });
        Add(new StateEffectXML { ID = NoPackage, EffectBundle = "" });
        ShipSheet(AuraPackage, Aura, 4);
        ShipSheet(FlashPackage, Flash, 4);

        Pool = new SceneObject(Host.Scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        Pool.Models = [new Model(Effect.Prefab(), Effect.PoolName, spawnCount: effectsInPool, expandable: expandable, maxSpawn: expandable ? -1 : effectsInPool)];
        Manager = new SceneObject(Host.Scene, "EffectAnimationManager").AddComponent<EffectAnimationManager>();
        Manager.ResourceManager = Cache;
        Owner = new SceneObject(Host.Scene, "Owner");
        OwnerBody = Owner.AddComponent<FakeBody>();
        Host.Step(AssetCacheFixture.Frame); // the pool fills
    }

    public AssetCacheFixture Assets { get; } = new();

    public Quorin.Engine.Hosting.HeadlessHost Host => Assets.Host;

    public QNResourceManager Cache => Assets.Cache;

    public QNObjectPoolManager Pool { get; }

    public EffectAnimationManager Manager { get; }

    public SceneObject Owner { get; }

    public FakeBody OwnerBody { get; }

    public static void Add(StateEffectXML row) => Loader.ListEffects[row.ID] = row;

    /// <summary>An effect made as the body's effect list makes it: created, typed, refreshed and played.</summary>
    public Effect Show(int effectID, EffectType type, Action? destroyed = null)
    {
        var effect = SkillManager.CreateEffect(effectID, Owner);
        Assert.NotNull(effect);
        effect.Type = type;
        effect.Destroyed = destroyed;
        effect.Refresh();
        effect.Play();
        return effect;
    }

    /// <summary>Ships a package whose atlas is named by the effect ID, with frames "f0" … in that order.</summary>
    public void ShipSheet(string package, int effectID, int frames)
    {
        var writer = new ResPakWriter();
        writer.AddSpriteAtlas(EffectAnimationManager.SheetName(effectID), PngEncoder.FromPixels(4 * frames, 4, (_, _) => 0xFFFFFFFF),
            Enumerable.Range(0, frames).Reverse().Select(index => new SpriteRect("f" + index, 4 * index, 0, 4, 4, 0.5f, 0.5f)).ToList());
        Assets.Ship(package, writer);
    }

    /// <summary>Brings a sheet into the cache and gives the hand-out back, so that a later load finds it at once.</summary>
    public void Preload(int effectID)
    {
        RunToEnd(Manager.LoadSprites(effectID, null));
        Manager.UnloadSprites(effectID);
    }

    public void RunToEnd(IEnumerator routine)
    {
        var running = Assets.Run(routine);
        for (var frame = 0; running.IsRunning; frame++)
        {
            Assert.True(frame < 20, "The load did not end.");
            Host.Step(AssetCacheFixture.Frame);
        }
    }

    public void StepSeconds(double seconds) => Assets.StepSeconds(seconds);

    public int HandOuts(string package) => Cache.Cache_AssetBundles.TryGetValue(package, out var bundle) ? bundle.ReferenceCount : 0;

    public void Dispose()
    {
        Pool.SceneObject.Destroy();
        Manager.SceneObject.Destroy();
        Host.Step(AssetCacheFixture.Frame);
        QNObjectPoolManager.ClearInstance();
        Assets.Dispose();
        Loader.ListEffects.Clear();
        QNSystemSetting.Reset();
    }

    /// <summary>An owner's body with a transparency of its own.</summary>
    internal sealed class FakeBody : Component, IEffectBodyAlpha
    {
        public float Alpha { get; set; } = 1f;
    }
}

using System.Xml.Linq;
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Graphics;
using Quorin.Tests.Engine.Platform;
using Xunit;
using static Quorin.Client.World.QNObjectPoolManager;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Tests.Animation.Effects;

/// <summary>A built sample buff effect playing on a placeholder body, and an enhanced weapon glowing, drawn by the window host.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class EffectDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-effects");

    private const int BuffEffect = 1;
    private static readonly Color Background = new(14, 20, 33);
    private static readonly Vector3 BodyPlace = new(-200, -40, 0);
    private static readonly Vector3 BladePlace = new(200, 0, 0);

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        QNObjectPoolManager.ClearInstance();
        Loader.ListEffects.Clear();
        QNSystemSetting.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void A_built_buff_effect_rings_its_owner_and_an_enhanced_blade_glows_around_its_outline()
    {
        var path = Screenshots.Prepare(ShotFolder, "effect-and-glow.png");
        var source = ContentSource();
        var content = _folder.File("content");
        new EffectSpritesStep().Run(new ContentBuildContext(source, content, TextWriter.Null, () => throw new InvalidOperationException()));
        QNSystemSetting.Reset();
        Loader.ListEffects.Clear();
        Loader.LoadEffects(XElement.Load(Path.Combine(source, ConfigPackageStep.Folder, Loader.StateEffectDocument)));
        Effect? effect = null;
        WeaponEnhanceEffect_Particle? glow = null;

        // The ring widens and fades frame by frame, and only its first frame has the full colour the
        // check looks for; the glow takes its colour a fixed game time after the blade shows. So the
        // shot waits for both, then holds the effect on that frame: a count of drawn frames would
        // land on a later, fainter frame whenever a busy machine runs several updates per draw.
        bool Ready() =>
            effect?.Animation is { IsPlaying: true, CurrentFrameID: 0 } && glow?.Weapon is { GlowColor.A: > 0 };

        using (var host = new GameHost())
        {
            host.GraphicsReady += h => glow = SetUp(h.Scene, content, made => effect = made);
            var shoot = Screenshots.SaveWhenSettled(path, Ready, settleFrames: 2, whenReady: () => effect!.Animation!.Pause());
            host.Updating += _ => shoot(host);
            Assert.Equal(0, host.RunUntilExit());
        }

        Assert.True(effect!.Animation!.IsPlaying);
        Assert.Equal(0, effect.Animation.CurrentFrameID);
        Assert.Contains(effect.Animation.Body!.Sprite!.Name, EffectSpritesStep.FrameNames(BuffEffect));

        var pixels = Screenshots.ReadPixels(path);
        var body = ToScreen(BodyPlace);
        var ring = new Color(0x3C, 0xB4, 0xE6); // the sample colour of effect 1
        Assert.True(Screenshots.CountNear(pixels, new Rectangle(body.X - 70, body.Y - 70, 140, 140), ring, 60) > 200, "no ring around the body");
        Assert.True(Screenshots.CountNear(pixels, new Rectangle(body.X - 8, body.Y - 8, 16, 16), ring, 60) == 0, "the ring's middle is not empty");

        var blade = ToScreen(BladePlace);
        bool Glowing(Color c) => c.R > 120 && c.R > c.G + 40 && c.R > c.B + 60;
        Assert.True(Screenshots.Count(pixels, new Rectangle(blade.X + 7, blade.Y - 20, 5, 40), Glowing) > 40, "no glow right of the blade");
        Assert.True(Screenshots.Count(pixels, new Rectangle(blade.X - 11, blade.Y - 20, 5, 40), Glowing) > 40, "no glow left of the blade");
        Assert.Equal(0, Screenshots.Count(pixels, new Rectangle(blade.X + 40, blade.Y - 20, 10, 40), Glowing));
        Assert.Equal(new Color(235, 235, 240), pixels[(blade.Y * DesignResolution.Width) + blade.X]); // the blade itself on top
    }

    private static WeaponEnhanceEffect_Particle SetUp(SceneManager scene, string content, Action<Effect> made)
    {
        var cameraObject = new SceneObject(scene, "Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera2D>().ClearColor = Background;
        var cache = new SceneObject(scene, "QNResourceManager").AddComponent<QNResourceManager>();
        cache.Paths = new ResourcePaths(Path.Combine(content, "..", "data"), content);
        cache.RunOffMainThread = work => work();
        var pool = new SceneObject(scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        pool.Models = [new Model(Effect.Prefab(), Effect.PoolName, spawnCount: 0)];
        var sheets = new SceneObject(scene, "EffectAnimationManager").AddComponent<EffectAnimationManager>();
        sheets.ResourceManager = cache;

        // The placeholder body the buff stands on.
        var owner = new SceneObject(scene, "Body");
        owner.Transform.Position = BodyPlace;
        owner.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(new LazyTexture(TestPng.Solid(40, 80, 0x8C6E4BFF), "Body"), new Vector2(0.5f, 1f));

        // An enhanced blade: the glow takes the "to" colour 0.2 s after the blade shows.
        var bladeObject = new SceneObject(scene, "Blade");
        bladeObject.Transform.Position = BladePlace;
        bladeObject.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(new LazyTexture(TestPng.Solid(12, 64, 0xEBEBF0FF), "Blade"));
        bladeObject.AddComponent<SpriteGlowEffect>();
        var glow = bladeObject.AddComponent<WeaponEnhanceEffect_Particle>();
        glow.GlowColorRange = (new Color(255, 200, 0), new Color(255, 64, 0));
        glow.GlowAlpha = 0.8f;
        glow.BodyGlowThreshold = 6;
        glow.Play();

        // The pool makes its lists when it starts, in the first frame: the buff comes after it.
        owner.StartRoutine(ShowBuff());
        System.Collections.IEnumerator ShowBuff()
        {
            yield return null;
            var effect = SkillManager.CreateEffect(BuffEffect, owner)!;
            effect.Type = EffectType.Buff;
            effect.Refresh();
            effect.Play();
            made(effect);
        }

        return glow;
    }

    private static Point ToScreen(Vector3 world) =>
        new((int)world.X + (DesignResolution.Width / 2), (DesignResolution.Height / 2) - (int)world.Y);

    private static string ContentSource()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Quorin.sln")))
            {
                return Path.Combine(directory.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("The repository root (Quorin.sln) was not found above " + AppContext.BaseDirectory);
    }
}

/*
 * Builds projectile sprite sheets from the repository's content folder into a temporary folder,
 * runs a GameHost on them and checks the pixels of a saved screenshot. When graphics are ready,
 * SetUp makes the camera, cache, pool and sheet manager, then starts a routine that creates the
 * projectile and later the explosion. The routine hands both back through a callback, which lets
 * the Updating handler tell when their sprites exist and the picture can be saved. Config,
 * settings and the pool instance are static, so the class runs in the static-state collection and
 * Dispose resets them.
 */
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
using Quorin.Tests.Engine.Platform;
using Xunit;
using static Quorin.Client.World.QNObjectPoolManager;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Tests.Animation.Projectiles;

/// <summary>A built sample projectile in flight and its explosion, drawn by the window host.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class ProjectileDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-projectiles");

    private const int FireBall = 503;
    private const int SettleFrames = 8;
    private static readonly Color Background = new(14, 20, 33);
    /// <summary>
    /// From and To share a height, so the ball flies level. Blast lies 220 units lower, which keeps
    /// the squares sampled for the ball and the explosion apart.
    /// </summary>
    private static readonly Vector2 From = new(-300, 80);
    private static readonly Vector2 To = new(500, 80);
    private static readonly Vector2 Blast = new(0, -140);

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        QNObjectPoolManager.ClearInstance();
        SkillManager.ResetBullets();
        Loader.BulletActionSetXML = new BulletActionSetXML();
        QNSystemSetting.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void A_built_fire_ball_flies_across_and_its_explosion_bursts_on_the_ground()
    {
        var path = Screenshots.Prepare(ShotFolder, "projectile-and-explosion.png");
        var source = ContentSource();
        var content = _folder.File("content");
        // The last argument throws when called, so the test fails here if the step ever asks for
        // it.
        new ProjectileSpritesStep().Run(new ContentBuildContext(source, content, TextWriter.Null, () => throw new InvalidOperationException()));
        QNSystemSetting.Reset();
        Loader.LoadBulletActionSetXML(XElement.Load(Path.Combine(source, ConfigPackageStep.Folder, ProjectileSpritesStep.Document)));
        Bullet? bullet = null;
        ExplodeEffect? explosion = null;

        using (var host = new GameHost(new GameHostOptions()))
        {
            host.GraphicsReady += h => SetUp(h.Scene, content, (b, e) => (bullet, explosion) = (b, e));
            // The locals stay null until the routine calls back, hence the null-conditional
            // chains. Waiting for both sprites keeps a picture from being taken while a sheet is
            // still missing.
            var saveWhenSettled = Screenshots.SaveWhenSettled(
                path,
                () => bullet?.Animation?.Body?.Sprite is not null && explosion?.Animation?.Body?.Sprite is not null,
                SettleFrames);
            host.Updating += _ => saveWhenSettled(host);
            Assert.Equal(0, host.RunUntilExit());
        }

        Assert.Equal(BulletState.Flying, bullet!.State);
        Assert.True(explosion!.IsReady);
        var pixels = Screenshots.ReadPixels(path);
        // Wants strong red that beats blue by more than 40. The background (14, 20, 33) fails on
        // red and pure white fails on blue, so neither is counted.
        bool Fiery(Color c) => c.R > 180 && c.B < 200 && c.R > c.B + 40;

        var ball = ToScreen(bullet.Position + new Vector2(0, -40)); // the row's model offset
        Assert.True(Screenshots.Count(pixels, new Rectangle(ball.X - 16, ball.Y - 16, 32, 32), Fiery) > 400, "no fire ball where the projectile is");
        var start = ToScreen(From + new Vector2(0, -40));
        Assert.Equal(0, Screenshots.Count(pixels, new Rectangle(start.X - 16, start.Y - 16, 32, 32), Fiery)); // it has left its start

        var blast = ToScreen(Blast + new Vector2(0, -20));
        Assert.True(Screenshots.Count(pixels, new Rectangle(blast.X - 40, blast.Y - 40, 80, 80), Fiery) > 200, "no burst where the explosion is");
        Assert.Equal(0, Screenshots.Count(pixels, new Rectangle(blast.X - 4, blast.Y - 4, 8, 8), Fiery)); // a ring: its middle is empty
        // Pixels are indexed row by row, y * width + x. A point 200 pixels right of the centre is
        // well outside the 80-pixel square counted above, so it must show bare background.
        Assert.Equal(Background, pixels[(blast.Y * DesignResolution.Width) + blast.X + 200]);
    }

    private static void SetUp(SceneManager scene, string content, Action<Bullet, ExplodeEffect> made)
    {
        var cameraObject = new SceneObject(scene, "Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera2D>().ClearColor = Background;
        var cache = new SceneObject(scene, "QNResourceManager").AddComponent<QNResourceManager>();
        cache.Paths = new ResourcePaths(Path.Combine(content, "..", "data"), content);
        // Runs the work inline on the calling thread, so what the cache hands over is finished
        // before the call returns.
        cache.RunOffMainThread = work => work();
        var pool = new SceneObject(scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        pool.Models =
        [
            new Model(Bullet.Prefab(), Bullet.PoolName, spawnCount: 0),
            new Model(ExplodeEffect.Prefab(), ExplodeEffect.PoolName, spawnCount: 0),
        ];
        var sheets = new SceneObject(scene, "BulletAnimationManager").AddComponent<BulletAnimationManager>();
        sheets.ResourceManager = cache;

        // The pool makes its lists when it starts, in the first frame: the projectiles come after it.
        cameraObject.StartRoutine(Announce());
        System.Collections.IEnumerator Announce()
        {
            yield return null;
            var bullet = SkillManager.CreateBullet(null, 0f, 1, FireBall, From, To, 300f, false, true)!;

            // The explosion bursts once the ball is well on its way (it lasts one second).
            yield return new WaitUntil(() => bullet.Position.X > From.X + 200);
            var explosion = SkillManager.CreateExplosion(0f, FireBall, Blast, null)!;
            made(bullet, explosion);
        }
    }

    /// <summary>
    /// World y grows upwards from the middle of the screen, screen y downwards from the top. The
    /// explosion's sample point (0, -160) thus lands on the centre column, 160 pixels below the
    /// middle row.
    /// </summary>
    private static Point ToScreen(Vector2 world) =>
        new((int)world.X + (DesignResolution.Width / 2), (DesignResolution.Height / 2) - (int)world.Y);

    /// <summary>
    /// Climbs from the test output folder until a folder holds Quorin.sln, so it works at any build
    /// depth but only from inside the repository tree.
    /// </summary>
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

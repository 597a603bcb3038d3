using System.Diagnostics;
using Microsoft.Xna.Framework;
using Myra;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Bench.World;

/// <summary>
/// The crowded scene, built as the client builds a map in play: the window host with the engine
/// canvas and the kit over it, the sample packages and tables loaded by <see cref="LoadConfig"/>,
/// then <see cref="Roles"/> layered roles (<see cref="Character"/> bodies, each with its
/// <see cref="UIRoleHeader"/> and name) and <see cref="Monsters"/> monsters (<see cref="Monster"/>
/// bodies with <see cref="UIMonsterHeader"/>) from the object pool, spread over the view. Each
/// <see cref="Frame"/> pans the camera a step and runs one frame of the host: update, the world
/// and interface passes, present. The window runs without frame pacing, so a frame costs its work.
/// </summary>
internal sealed class CrowdedScene : IDisposable
{
    public const int Roles = 300;
    public const int Monsters = 100;

    /// <summary>How far the camera pans either way (world pixels) and how fast (pixels per frame).</summary>
    public const float PanReach = 80f;
    public const float PanStep = 2f;

    private static readonly Color Ground = new(40, 60, 48);

    private readonly string _data = Directory.CreateTempSubdirectory("quorin-bench-data-").FullName;
    private readonly List<Character> _roles = new();
    private readonly List<Monster> _monsters = new();
    private Canvas? _canvas;
    private FontLibrary? _fonts;
    private float _pan;
    private float _panDirection = 1f;
    private bool _takenDown;

    private CrowdedScene()
    {
        Host = new GameHost(new GameHostOptions { Title = "Quorin crowded scene" }) { IsFixedTimeStep = false };
        Host.GraphicsReady += host =>
        {
            _fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder, host.GraphicsDevice);
            FontLibrary.Default = _fonts;
            MyraEnvironment.Game = host;
            InterfaceFonts.Apply(_fonts.GetFont(18));
            InterfaceFonts.UseFontWhiteTexel(_fonts);
            _canvas = new Canvas(host);
            host.DrawPasses.Add("interface", DrawPassOrder.Interface, _ => _canvas.Draw());
            Camera = new SceneObject(host.Scene, "Main Camera").AddComponent<Camera2D>();
            Camera.ClearColor = Ground;
            CanvasManager.Create(host.Scene, _canvas);
        };
        Host.Updating += _ =>
        {
            if (!_takenDown)
            {
                _canvas?.Update();
            }
        };
    }

    public GameHost Host { get; }

    public Camera2D Camera { get; private set; } = null!;

    public Canvas Canvas => _canvas!;

    public FontLibrary Fonts => _fonts!;

    public IReadOnlyList<Character> RoleBodies => _roles;

    public IReadOnlyList<Monster> MonsterBodies => _monsters;

    /// <summary>The camera's offset from its rest place now (world pixels).</summary>
    public float Pan => _pan;

    /// <summary>Builds the scene and runs it until every body shows its picture and its bar.</summary>
    public static CrowdedScene Build()
    {
        var content = BuiltContent.Folder;
        var scene = new CrowdedScene();
        scene.Host.RunOneFrame();
        var world = scene.Host.Scene;
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        var cache = new SceneObject(world, "QNResourceManager").AddComponent<QNResourceManager>();
        cache.Paths = new ResourcePaths(scene._data, content);
        var loader = new SceneObject(world, LoadConfig.ObjectName).AddComponent<LoadConfig>();
        new SceneObject(world, "CharacterAnimationManager").AddComponent<CharacterAnimationManager>();
        new SceneObject(world, "MonsterAnimationManager").AddComponent<MonsterAnimationManager>();
        var pool = new SceneObject(world, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        pool.Models = [new QNObjectPoolManager.Model(Character.Prefab("OtherRole")), new QNObjectPoolManager.Model(Monster.Prefab("Monster"))];
        scene.RunUntil(() => loader.IsDestroyed, () => "the tables to load");

        var random = new Random(3);
        for (var i = 0; i < Roles; i++)
        {
            scene._roles.Add(MakeRole(pool, 1000 + i, Place(random, i, Roles)));
        }

        for (var i = 0; i < Monsters; i++)
        {
            scene._monsters.Add(MakeMonster(pool, 5000 + i, Place(random, i, Monsters)));
        }

        scene.RunUntil(
            () => scene._roles.All(r => r.Animation?.Armor?.Sprite is not null && r.UIHeader is not null)
                && scene._monsters.All(m => m.Animation?.Body?.Sprite is not null && m.UIHeader?.IsShown == true),
            () => $"every body to show ({scene._roles.Count(r => r.Animation?.Armor?.Sprite is null)} roles without a body, {scene._roles.Count(r => r.UIHeader is null)} without a bar, {scene._monsters.Count(m => m.Animation?.Body?.Sprite is null)} monsters without a body, {scene._monsters.Count(m => m.UIHeader?.IsShown != true)} without a bar)");
        for (var i = 0; i < 120; i++)
        {
            scene.Frame();
        }

        return scene;
    }

    /// <summary>One frame: the camera pans a step, then the host updates, draws and presents.</summary>
    public void Frame()
    {
        _pan += PanStep * _panDirection;
        if (Math.Abs(_pan) >= PanReach)
        {
            _panDirection = -_panDirection;
        }

        if (!_takenDown)
        {
            Camera.Transform.Position = new Vector3(_pan, 0f, Camera.Transform.Position.Z);
        }

        Host.RunOneFrame();
    }

    /// <summary>
    /// Destroys the bodies, the kit and the camera and takes the interface pass away, leaving the
    /// bare window; the asset cache and the animation managers stay, as they own the textures.
    /// </summary>
    public void TakeDown()
    {
        _takenDown = true;
        Host.DrawPasses.Remove("interface");
        string[] keep = ["QNResourceManager", "CharacterAnimationManager", "MonsterAnimationManager"];
        foreach (var root in Host.Scene.RootObjects.ToArray())
        {
            if (!keep.Contains(root.Name))
            {
                root.Destroy();
            }
        }

        foreach (var layer in Canvas.Layers)
        {
            layer.Clear();
        }

        Host.RunOneFrame();
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        Host.Dispose();
        _fonts?.Dispose();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void RunUntil(Func<bool> done, Func<string> what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new TimeoutException("The crowded scene waited too long for " + what() + ".");
            }

            Host.RunOneFrame();
        }
    }

    // Rows over the view, jittered: feet from the bottom edge up to where the bars still fit.
    private static Vector2 Place(Random random, int index, int count)
    {
        var columns = (int)Math.Ceiling(Math.Sqrt(count * 2.0));
        var rows = (int)Math.Ceiling(count / (double)columns);
        var x = -600f + (1200f * ((index % columns) + 0.5f) / columns) + random.Next(-12, 13);
        var y = -330f + (500f * ((index / columns) + 0.5f) / rows) + random.Next(-8, 9);
        return new Vector2(x, y);
    }

    private static Character MakeRole(QNObjectPoolManager pool, int id, Vector2 at)
    {
        var sprite = new GSprite
        {
            SpriteType = GSpriteTypes.Other,
            BaseID = id,
            RoleID = id,
            RoleData = new RoleData { RoleID = id, RoleName = "Lý Bạch " + id.ToString(System.Globalization.CultureInfo.InvariantCulture), CurrentHP = 40 + (id % 60), MaxHP = 100 },
        };
        var body = pool.Instantiate<Character>("OtherRole")!;
        body.RefObject = sprite;
        body.Data = new RoleDataMini { RoleID = id, RoleSex = 0, WeaponID = CharacterSpritesStep.SampleWeaponItem };
        body.NameColor = new Color(0x2e, 0xff, 0xd9);
        body.HPBarColor = new Color(0x2e, 0xff, 0x5f);
        body.UpdateRoleData();
        sprite.Role2D = body.SceneObject;
        sprite.Coordinate = new Quorin.Client.World.Point((int)at.X, (int)at.Y);
        body.Stand();
        return body;
    }

    private static Monster MakeMonster(QNObjectPoolManager pool, int id, Vector2 at)
    {
        var sprite = new GSprite
        {
            SpriteType = GSpriteTypes.Monster,
            BaseID = id,
            RoleID = id,
            MonsterData = new MonsterData { RoleID = id, RoleName = "Sói xám", HP = 30 + (id % 10), MaxHP = 40, Elemental = 1 + (id % 5) },
        };
        var body = pool.Instantiate<Monster>("Monster")!;
        body.RefObject = sprite;
        body.ResID = MonsterSpritesStep.SampleMonster;
        body.NameColor = Color.White;
        body.ShowHPBar = true;
        body.ShowElemental = true;
        body.UpdateData();
        sprite.Role2D = body.SceneObject;
        sprite.Coordinate = new Quorin.Client.World.Point((int)at.X, (int)at.Y);
        body.Stand();
        return body;
    }

    /// <summary>The sample content built once per process into a temporary folder.</summary>
    private static class BuiltContent
    {
        private static readonly Lazy<string> Built = new(Build);

        public static string Folder => Built.Value;

        private static string Build()
        {
            var folder = Directory.CreateTempSubdirectory("quorin-bench-content-").FullName;
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                }
            };
            var context = new ContentBuildContext(FindSource(), folder, TextWriter.Null, () => ProtocolSettings.Load(ProtocolSettings.ShippedPath));
            ContentPipeline.Default().Run(context);
            return folder;
        }

        private static string FindSource()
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
}

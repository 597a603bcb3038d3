using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Loading;
using Xunit;

namespace Quorin.Tests.Animation;

/// <summary>The sample look standing in the eight directions, from the built packages through the configuration loader and the asset cache, in a window.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class CharacterDisplayTests : IDisposable
{
    private const int Scale = 3;
    private static readonly Color Ground = new(40, 60, 48);

    private readonly TempFolder _data = new();

    /// <summary>Kept after the run for reviewers: the test's output folder.</summary>
    public static string ScreenshotFolder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    public void Dispose()
    {
        _data.Dispose();
        QNResourceCrypto.ClearKeys();
        LoaderTables.Reset();
        AppLifetime.Reset();
    }

    private static void Stand(CharacterRig rig, Direction dir) =>
        rig.Object.StartRoutine(rig.Animation.DoActionAsync(false, CharacterSpritesStep.SampleAction, dir, 1f, true, 0f, false, null));

    [Fact]
    public void The_sample_look_stands_in_all_eight_directions_with_its_parts_stacked_as_each_direction_orders_them()
    {
        var path = Screenshots.Prepare(ScreenshotFolder, "character-directions.png");
        CipherKeys.Apply(Quorin.Network.ProtocolSettings.Load(Quorin.Network.ProtocolSettings.ShippedPath));
        var places = new Vector2[(int)Direction.Count];
        var exitCode = 0;
        var shownFrames = new List<int>();
        using (var host = new GameHost(new GameHostOptions()))
        {
            var camera = new SceneObject(host.Scene, "Main Camera").AddComponent<Camera2D>();
            camera.ClearColor = Ground;
            var cache = new SceneObject(host.Scene, "QNResourceManager").AddComponent<QNResourceManager>();
            cache.Paths = new ResourcePaths(_data.Path, BuiltSampleContent.Folder);
            var loader = new SceneObject(host.Scene, LoadConfig.ObjectName).AddComponent<LoadConfig>();
            var manager = new SceneObject(host.Scene, "CharacterAnimationManager").AddComponent<CharacterAnimationManager>();
            var rigs = new List<CharacterRig>();
            var frames = 0;
            // Frames drawn when every character started its first frame; -1 before (the shot is the frame drawn last).
            var settledAtDraw = -1;
            host.Updating += _ =>
            {
                frames++;
                if (rigs.Count == 0 && loader.IsDestroyed)
                {
                    for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
                    {
                        var rig = new CharacterRig(host.Scene, withHorse: false, name: "Character " + dir);
                        rig.Object.Transform.Position = new Vector3(-525 + ((int)dir * 150), -90, 0);
                        rig.Object.Transform.LocalScale = new Vector3(Scale, Scale, 1);
                        rig.Animation.Data = new RoleDataMini { RoleSex = 0, WeaponID = CharacterSpritesStep.SampleWeaponItem };
                        Stand(rig, dir);
                        places[(int)dir] = camera.WorldToScreen(rig.Object.Transform.Position);
                        rigs.Add(rig);
                    }
                }
                else if (rigs.Count > 0 && settledAtDraw < 0 && rigs.All(rig => rig.Shown(CharacterPart.Armor) is not null))
                {
                    // All sheets are cached now: asked again, every character starts its first frame at once, together.
                    rigs.ForEach(rig => Stand(rig, (Direction)rigs.IndexOf(rig)));
                    settledAtDraw = host.FramesDrawn;
                }
                else if (settledAtDraw >= 0 && host.FramesDrawn >= settledAtDraw + 3)
                {
                    shownFrames.AddRange(rigs.Select(rig => rig.Animation.CurrentFrameID));
                    host.Quit(host.SaveScreenshot(path) ? 0 : 1);
                }

                if (frames > 600)
                {
                    host.Quit(3);
                }
            };
            exitCode = host.RunUntilExit();
        }

        Assert.Equal(0, exitCode);
        Assert.All(shownFrames, frame => Assert.Equal(0, frame)); // so the colours are those of frame 0
        var pixels = Screenshots.ReadPixels(path);
        Color Skin = new(0xE0, 0xB4, 0x8C), Hair = new(0x3C, 0x2A, 0x1E), Steel = new(0xB4, 0xBE, 0xC8), Cloth = new(0x8C, 0x6E, 0x4B);
        Color At(Direction dir, float x, float y) => pixels[((int)(places[(int)dir].Y - (y * Scale)) * DesignResolution.Width) + (int)(places[(int)dir].X + (x * Scale))];
        bool Near(Color color, Color target) => Math.Abs(color.R - target.R) + Math.Abs(color.G - target.G) + Math.Abs(color.B - target.B) < 40;

        // Where the sword overlaps the body, the direction's layer order decides which one is seen.
        var layers = Loader.CharacterActionSetLayerSort;
        var overlaps = 0;
        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
        {
            var (bodyX, bodyY) = CharacterSpritesStep.Place("BODY_", dir);
            var (swordX, swordY) = CharacterSpritesStep.Place("WEPRIGHT_", dir);
            Assert.True(Near(At(dir, bodyX - (Math.Sign(swordX) * 9), bodyY + 6), Cloth), $"{dir}: body"); // on the side away from the sword
            var overBody = MathF.Sqrt(((swordX - bodyX) * (swordX - bodyX)) + ((swordY - bodyY) * (swordY - bodyY))) < 12; // inside the body's disc
            var swordInFront = layers.GetLayer(0, 0, dir, "NormalStand", 9) > layers.GetLayer(0, 0, dir, "NormalStand", 5);
            overlaps += overBody ? 1 : 0;
            Assert.True(Near(At(dir, swordX, swordY), swordInFront || !overBody ? Steel : Cloth), $"{dir}: sword {At(dir, swordX, swordY)}");
        }

        Assert.Equal(4, overlaps); // sideways and the diagonals that turn the right side away

        // Facing the viewer the face covers the hair; facing away the hair covers the head.
        Assert.True(Near(At(Direction.DOWN, 0, 44), Skin), "face in front");
        Assert.True(Near(At(Direction.UP, 0, 48), Hair), "hair in front");
    }
}

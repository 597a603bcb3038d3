using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Art.Figures;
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
    private const int Scale = 2;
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

    /// <summary>The three tones the art shades a colour in (lit, half-lit, shadow), as the screen shows them.</summary>
    internal static IEnumerable<Color> Tones(uint rgba) => new[] { 1.08f, 0.94f, 0.76f }.Select(factor =>
    {
        var c = Rgba.Scale(rgba, factor);
        return new Color((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8));
    });

    private static void Stand(CharacterRig rig, Direction dir) =>
        rig.Object.StartRoutine(rig.Animation.DoActionAsync(false, CharacterSpritesStep.SampleAction, dir, 1f, true, 0f, false, null));

    [Fact]
    public void The_sample_look_stands_in_all_eight_directions_its_face_hair_body_legs_and_sword_where_each_direction_shows_them()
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
                        rig.Object.Transform.Position = new Vector3(-525 + ((int)dir * 150), -80, 0);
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
        Assert.All(shownFrames, frame => Assert.Equal(0, frame)); // the pose the checks below measure
        var pixels = Screenshots.ReadPixels(path);
        var look = SampleLooks.Man;

        // Where a point of the figure standing in frame 0 lands on the screen, facing dir.
        Vector2 OnScreen(Direction dir, System.Numerics.Vector3 point)
        {
            var (x, y, _) = FigureView.Of(dir).Project(point);
            return places[(int)dir] + new Vector2(x * Scale, -y * Scale);
        }

        int Count(Direction dir, System.Numerics.Vector3 around, int half, uint color)
        {
            var at = OnScreen(dir, around);
            var area = new Rectangle((int)at.X - (half * Scale), (int)at.Y - (half * Scale), 2 * half * Scale, 2 * half * Scale);
            return Tones(color).Sum(tone => Screenshots.CountNear(pixels, area, tone, 24));
        }

        var steel = new Dictionary<Direction, int>();
        var faces = new Dictionary<Direction, (int Left, int Right, int Hair)>();
        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
        {
            var joints = HumanJoints.Solve(HumanActions.Pose(CharacterSpritesStep.SampleAction, WeaponKind.Sword, 0, dir), HumanBuild.Male);
            var knees = (joints.Knee[HumanJoints.Left] + joints.Knee[HumanJoints.Right]) / 2;
            Assert.True(Count(dir, joints.Chest - new System.Numerics.Vector3(0, 6, 0), 6, look.Tunic) > 60, $"{dir}: the tunic");
            Assert.True(Count(dir, knees, 5, look.Trousers) > 40, $"{dir}: the legs");

            // The face: skin on each side of the head's middle, and hair over it.
            var head = OnScreen(dir, joints.Head);
            var half = (int)(joints.HeadRadius * Scale);
            int Skin(int from) => Tones(look.Skin).Sum(tone => Screenshots.CountNear(pixels, new Rectangle(from, (int)head.Y - half, half, 2 * half), tone, 40));
            faces[dir] = (Skin((int)head.X - half), Skin((int)head.X), Count(dir, joints.Head, 6, look.Hair));
            steel[dir] = Count(dir, joints.Hand[HumanJoints.Right] + (joints.WeaponDir * 14), 12, SampleLooks.Weapon(CharacterSpritesStep.SampleWeapon).Steel);
        }

        // Facing down the face shows, facing up the hair covers the head, sideways the face is on the side faced.
        var (down, up) = (faces[Direction.DOWN], faces[Direction.UP]);
        Assert.True(down.Left + down.Right > 4 * (up.Left + up.Right) && up.Hair > 2 * down.Hair, $"down {down}, up {up}");
        foreach (var (dir, side) in new[] { (Direction.LEFT, -1), (Direction.DOWN_LEFT, -1), (Direction.RIGHT, 1), (Direction.DOWN_RIGHT, 1) })
        {
            var face = faces[dir];
            Assert.True(side < 0 ? face.Left > face.Right : face.Right > face.Left, $"{dir}: skin left {face.Left}, right {face.Right}");
        }

        // The sword is in the right hand, and the layer orders put the far hand behind the body: turned away to the
        // left, the body hides it; turned away to the right, it shows. Facing any way but that, some of it shows.
        Assert.True(steel[Direction.UP_LEFT] < 10 && steel[Direction.UP_RIGHT] > 40, string.Join(", ", steel));
        Assert.All(steel.Where(pair => pair.Key != Direction.UP_LEFT), pair => Assert.True(pair.Value > 20, $"{pair.Key}: {pair.Value} sword pixels"));
    }
}

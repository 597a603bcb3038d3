/*
 * Runs a real graphics host, moves a body right at a fixed speed, saves one screenshot and reads
 * its pixels back. SetUp builds the scene once graphics are ready, and the Updating handlers move
 * the body and take the shot once the run is over. After the host has exited, the test compares
 * the camera's lag in world units with the body's place on screen. Pieces then cuts the middle row
 * into colour runs, to check that the after-images get dimmer to the left.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Graphics;
using Xunit;
using static Quorin.Client.World.QNObjectPoolManager;

namespace Quorin.Tests.Animation.Scene;

/// <summary>A body running right with an after-image trail, watched by the smoothed main camera.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class TrailDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-scene-behaviours");

    private const int RunFrames = 60;
    private const float UnitsPerFrame = 8f;
    private static readonly Color Background = new(14, 20, 33);
    private static readonly Color Body = new(255, 160, 40);

    /// <summary>
    /// The pool manager is reached through a static instance, which would otherwise outlive this
    /// test.
    /// </summary>
    public void Dispose() => QNObjectPoolManager.ClearInstance();

    [Fact]
    public void The_camera_trails_the_running_body_and_its_after_images_fade_behind_it()
    {
        var path = Screenshots.Prepare(ShotFolder, "trail-and-camera.png");
        SceneObject? body = null;
        SmoothCamera2D? follow = null;
        var frame = 0;

        using (var host = new GameHost())
        {
            host.GraphicsReady += h => (body, follow) = SetUp(h.Scene);
            host.Updating += _ =>
            {
                // The count goes on rising after the run, so the body stands still from update 61
                // on, and that same update makes the shot's condition true.
                if (++frame <= RunFrames)
                {
                    body!.Transform.Position += new Vector3(UnitsPerFrame, 0, 0);
                }
            };
            // Stopping the clock matters because after-images would go on fading, and the camera
            // catching up, between the end of the run and the shot.
            var saveWhenSettled = Screenshots.SaveWhenSettled(
                path,
                () => frame > RunFrames,
                settleFrames: 2,
                whenReady: () => host.Clock.TimeScale = 0f);
            host.Updating += _ => saveWhenSettled(host); // everything holds still for the shot
            Assert.Equal(0, host.RunUntilExit());
        }

        // The camera lags the body by about its speed times the damping time.
        float lag = body!.Transform.Position.X - follow!.Transform.Position.X;
        Assert.InRange(lag, 10f, 40f);

        // Along the body's row: the body, then after-images to its left (drawn under it), each dimmer than the last.
        var pixels = Screenshots.ReadPixels(path);
        var pieces = Pieces(pixels, DesignResolution.Height / 2);
        Assert.True(pieces.Count >= 4, $"{pieces.Count} pieces on the row");
        var (bodyStart, bodyEnd, bodyRed) = pieces[^1];
        // The body stands right of the camera by the lag, so on screen its middle is expected that
        // many pixels right of centre column 640, give or take 3.
        Assert.InRange((bodyStart + bodyEnd) / 2f, 640 + lag - 3, 640 + lag + 3);
        Assert.Equal(Body.R, bodyRed);
        // Pieces are ordered left to right, so this walks from the newest after-image back to the
        // oldest.
        for (var i = pieces.Count - 2; i >= 0; i--)
        {
            Assert.True(pieces[i].Red < pieces[i + 1].Red, $"piece {i} at {pieces[i].Start} is not dimmer than the next");
        }
    }

    private static (SceneObject Body, SmoothCamera2D Follow) SetUp(SceneManager scene)
    {
        var sprite = Sprite.Whole(new LazyTexture(TestPng.Solid(16, 16, 0xFFFFFFFF), "Runner"));

        // An order below the body's keeps the after-images under it, so the body's run shows its
        // full colour.
        var afterImage = new ObjectPrefab("AfterImage", o => o.AddComponent<SpriteRenderer>().SortingOrder = -1);
        var pool = new SceneObject(scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        // The model is registered under the name the trail renderer asks for. At one image per
        // 0.05 s, each living 0.3 s, about six are alive at once, so eight suffice.
        pool.Models = [new Model(afterImage, SpriteTrailRenderer.PoolName, spawnCount: 8)];

        var cameraObject = new SceneObject(scene, "Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera2D>().ClearColor = Background;
        var follow = cameraObject.AddComponent<SmoothCamera2D>();

        var body = new SceneObject(scene, "Leader");
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = Body;
        // In three frames the body moves 24 units, more than the 16-pixel sprite is wide, so
        // background shows between images and each becomes a piece of its own.
        body.AddComponent(new SpriteTrailRenderer { Period = 3 / 60f, Duration = 0.3f });
        follow.Target = body.Transform;
        return (body, follow);
    }

    /// <summary>The runs of one colour other than the background along a row, at least four pixels long: first and last column and their red.</summary>
    private static List<(int Start, int End, byte Red)> Pieces(Color[] pixels, int row)
    {
        var pieces = new List<(int, int, byte)>();
        var start = 0;
        // Runs one past the last column so that a run touching the right edge is closed too; the
        // width test below comes first and keeps that pass from reading the next row.
        for (var x = 1; x <= DesignResolution.Width; x++)
        {
            var colour = pixels[(row * DesignResolution.Width) + start];
            if (x < DesignResolution.Width && pixels[(row * DesignResolution.Width) + x] == colour)
            {
                continue;
            }

            if (colour != Background && x - start >= 4)
            {
                pieces.Add((start, x - 1, colour.R));
            }

            start = x;
        }

        return pieces;
    }
}

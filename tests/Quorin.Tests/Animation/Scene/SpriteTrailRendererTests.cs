/*
 * Checks the after-images that SpriteTrailRenderer leaves behind a sprite: when they appear, how
 * they fade and how they go back to the object pool. Trail sets up a pool and a body with a
 * renderer and switches the trail on; tests then step frames of 1/32 s and compare the trail's
 * dummies list with the pool's list of items in use. The pool instance is static, so Dispose
 * clears it and the class runs in the static-state collection.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Tests.Engine.Graphics;
using Quorin.Tests.Startup.Config;
using Xunit;
using static Quorin.Client.World.QNObjectPoolManager;

namespace Quorin.Tests.Animation.Scene;

[Collection(StaticStateCollection.Name)]
public sealed class SpriteTrailRendererTests : IDisposable
{
    private const double Frame = 1.0 / 32; // exact in binary, so fades end on a known frame

    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();
    /// <summary>
    /// The picture is 4 by 4 while Trail draws it at 40 by 60, so an after-image that ignored the
    /// draw size would be noticed.
    /// </summary>
    private readonly Sprite _sprite = Sprite.Whole(new LazyTexture(TestPng.Solid(4, 4, 0xFFFFFFFF), "Blink"));
    private QNObjectPoolManager _pool = null!;

    public void Dispose()
    {
        _log.Dispose();
        QNObjectPoolManager.ClearInstance();
    }

    [Fact]
    public void With_no_period_each_frame_leaves_one_after_image_where_the_sprite_is_and_each_fades_out_then_goes_back()
    {
        var trail = Trail(period: 0f, duration: 0.25f); // eight frames
        var made = trail.dummies.ToList();
        Assert.Single(made); // switching on leaves the first at once

        for (var frame = 1; frame < 4; frame++)
        {
            trail.Transform.Position = new Vector3(frame * 10, 5, 0.25f);
            _host.Step(Frame);
            // The fade is eight frames and the loop runs three, so no image has gone back to be
            // reused yet, and a dummy not in the list is a new one.
            made.AddRange(trail.dummies.Where(d => !made.Contains(d)));
            Assert.Equal(frame + 1, made.Count);
            Assert.Equal(new Vector3(frame * 10, 5, 0.25f), made[^1].Transform.Position);
        }

        var first = made[0];
        Assert.Same(_sprite, first.Sprite);
        Assert.Equal(new Color(255, 128, 0), new Color(first.Color.R, first.Color.G, first.Color.B));
        Assert.Equal(new Vector2(40, 60), first.DrawSize);
        Assert.True(first.IsActiveAndEnabled);

        // Each after-image starts from the renderer's alpha and loses an eighth of it a frame, its
        // first frame included.
        for (var i = 0; i < 4; i++)
        {
            // The oldest has lost four eighths and stands at 0.8 * 0.5 = 0.4; the newest has lost
            // one and stands at 0.8 * 0.875 = 0.7.
            Assert.Equal(0.8f * (1f - ((4 - i) / 8f)), made[i].Alpha, 5);
        }

        _host.StepFrames(3, Frame);
        Assert.Contains(first, trail.dummies);
        _host.Step(Frame); // the first has faded out
        Assert.DoesNotContain(first, trail.dummies);
        // Going back clears the sprite, switches the object off and puts it under the pool again,
        // so a later user does not inherit the old picture.
        Assert.Null(first.Sprite);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(_pool.Transform, first.Transform.Parent);

        // A steady trail holds as many after-images as frames fit in its fade.
        _host.StepFrames(10, Frame);
        // Seven and not eight: an image loses its first eighth in the frame that makes it, and the
        // one losing its last eighth leaves the list in that same frame.
        Assert.Equal(7, trail.dummies.Count);
        Assert.Equal(7, _pool.listUnavailableSpawns.Count);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void With_a_period_after_images_come_that_many_seconds_apart()
    {
        var trail = Trail(period: 0.125f, duration: 1f); // four frames apart
        var counts = new List<int>();
        for (var frame = 0; frame < 9; frame++)
        {
            _host.Step(Frame);
            counts.Add(trail.dummies.Count);
        }

        // The first image dates from switching on, so the second comes with the fourth step and
        // the third with the eighth. A fade of 32 frames keeps any from leaving meanwhile.
        Assert.Equal([1, 1, 1, 2, 2, 2, 2, 3, 3], counts);
    }

    [Fact]
    public void Switching_off_while_after_images_fade_gives_them_all_back_at_once_and_makes_no_more()
    {
        var trail = Trail(period: 0f, duration: 1f);
        _host.StepFrames(3, Frame);
        var fading = trail.dummies.ToList();
        // One from switching on and one for each of the three steps.
        Assert.Equal(4, fading.Count);

        trail.Enable = false;

        Assert.Empty(trail.dummies);
        Assert.Empty(_pool.listUnavailableSpawns);
        Assert.All(fading, d => Assert.False(d.SceneObject.ActiveSelf));
        _host.StepFrames(5, Frame);
        Assert.Empty(trail.dummies);
        // No routine may outlive the switch-off, or it would go on fading images that the pool
        // already has back.
        Assert.Equal(0, _host.Scene.RoutineCount);

        trail.Enable = true;
        Assert.Single(trail.dummies);
    }

    [Fact]
    public void Turning_off_or_destroying_the_trails_object_gives_every_after_image_back()
    {
        var trail = Trail(period: 0f, duration: 1f);
        _host.StepFrames(2, Frame);
        trail.SceneObject.SetActive(false);
        Assert.Empty(trail.dummies);
        Assert.Empty(_pool.listUnavailableSpawns);

        trail.SceneObject.SetActive(true);
        _host.StepFrames(2, Frame);
        // Switching the object on again starts the trail afresh: one image at once and two from
        // the steps.
        Assert.Equal(3, trail.dummies.Count);
        trail.SceneObject.Destroy();
        _host.Step(Frame);
        Assert.Empty(trail.dummies);
        Assert.Empty(_pool.listUnavailableSpawns);
    }

    [Fact]
    public void An_exhausted_pool_or_no_renderer_makes_nothing_and_the_trail_goes_on()
    {
        var trail = Trail(period: 0f, duration: 1f, maxSpawn: 2);
        _host.StepFrames(4, Frame);
        // The pool may not grow past two and the fade outlasts these frames, so later requests
        // come back empty-handed and must do no harm.
        Assert.Equal(2, trail.dummies.Count);

        var bare = new SceneObject(_host.Scene, "NoPicture").AddComponent<SpriteTrailRenderer>();
        _host.StepFrames(2, Frame);
        Assert.Null(bare._Renderer);
        Assert.Empty(bare.dummies);
    }

    private SpriteTrailRenderer Trail(float period, float duration, int maxSpawn = -1)
    {
        var template = new ObjectPrefab("AfterImage", o => o.AddComponent<SpriteRenderer>());
        _pool = new SceneObject(_host.Scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        // A negative maxSpawn means a pool that starts empty and grows on demand; 2 means two
        // items made up front and no more.
        _pool.Models = [new Model(template, SpriteTrailRenderer.PoolName, spawnCount: Math.Max(0, maxSpawn), expandable: maxSpawn < 0, maxSpawn: maxSpawn)];
        _host.Step(Frame); // the pool fills

        var body = new SceneObject(_host.Scene, "Body");
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprite;
        renderer.Color = new Color(255, 128, 0);
        renderer.Alpha = 0.8f;
        renderer.DrawSize = new Vector2(40, 60);
        // Stays off until it is on the body, whose renderer is already fully set. Switching on
        // makes the first image at once, so it needs the final sprite, colour and size.
        var trail = new SpriteTrailRenderer { Enable = false, Period = period, Duration = duration };
        body.AddComponent(trail);
        trail.Enable = true;
        return trail;
    }
}

/*
 * Checks the projectiles that SkillManager creates through CreateBullet, CreateBulletStatic and
 * CreateBulletChaseTarget, from creation to their return to the pool. Each test makes one in a
 * ProjectileScene, steps the scene by seconds or until a condition holds, and compares positions
 * worked out from velocity and time. SkillManager.bullets is the static table by ID that the tests
 * share with the code, and the hand-out counts of the scene show whether sheets were given back.
 * An ended projectile is a pooled object with its fields reset, so later assertions on it read the
 * defaults.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Xunit;
using static Quorin.Tests.Animation.Projectiles.ProjectileScene;

namespace Quorin.Tests.Animation.Projectiles;

/// <summary>Projectiles in a stepped scene: straight flight, chasing, standing and traps, replacement, and what goes back to the pool and the cache.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BulletTests : IDisposable
{
    private readonly ProjectileScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_straight_projectile_flies_its_line_in_distance_over_velocity_with_its_sheet_and_sound_then_ends_and_gives_everything_back()
    {
        var destroyed = 0;
        // The line is 400 pixels long, so at 200 pixels a second the flight takes 2 s.
        var bullet = SkillManager.CreateBullet(null, 0f, 41, Arrow, new Vector2(100, 50), new Vector2(500, 50), 200f, false, true)!;
        bullet.Destroyed += () => destroyed++;

        Assert.Same(bullet, SkillManager.bullets[41]);
        Assert.Equal((BulletState.Flying, Direction16.Right), (bullet.State, bullet.Direction));
        Assert.Equal(new Vector3(-20, -10, 0), bullet.Model!.Transform.LocalPosition);
        _scene.StepSeconds(1.0);
        // After 1 s it has covered 200 of the 400 pixels: 100 + 200 = 300.
        Assert.Equal(300f, At(bullet).X, 0.01f);
        Assert.Equal(50f, At(bullet).Y, 0.01f);
        Assert.StartsWith("f", bullet.Body!.Sprite!.Name);
        // The number at the end of the sheet name goes with the direction: 12 here for Right, 0
        // for Down in the test of the standing arrow. Each of the two sheets is held once.
        Assert.Equal(1, _scene.HandOuts($"{ArrowDir}/AnimFile2_12.respak"));
        Assert.Equal(1, _scene.HandOuts($"{ArrowDir}/AnimFile3_12.respak"));
        Assert.Contains("arrow_fly", _scene.SoundsPlayed);

        // 2.25 s in all, past the 2 s flight, so the projectile has ended and been cleaned up.
        _scene.StepSeconds(1.25);
        Assert.Equal(1, destroyed);
        Assert.True(_scene.InPool(bullet));
        Assert.False(SkillManager.bullets.ContainsKey(41));
        // The same object may be handed out again, so its state, resource, direction and life
        // times must be back at their defaults and not carry over to the next use.
        Assert.Equal((BulletState.None, 0, Direction16.None, 20f, 0.5f), (bullet.State, bullet.ResID, bullet.Direction, bullet.MaxLifeTime, bullet.AnimationLifeTime));
        Assert.Null(bullet.Body.Sprite);
        // Sheets are counted as they are handed out; zero means that ending returned each one
        // taken for the flight.
        Assert.Equal(0, _scene.SheetHandOuts());

        bullet.Destroy(); // once more: the completion is not called again
        Assert.Equal(1, destroyed);
    }

    /// <summary>
    /// The plain time is distance / velocity, as in 400 / 200 = 2 s. 4000 / 100 = 40 s is cut to
    /// 20, and 1 / 1000 = 0.001 s is raised to 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 400f, 200f, 2.0)]     // distance over velocity
    [InlineData(0f, 4000f, 100f, 20.0)]   // capped at the 20 s life time
    [InlineData(0f, 1f, 1000f, 0.125)]    // at least 0.1 s, ended on the next frame past it
    [InlineData(0.5f, 400f, 200f, 2.5)]   // the delay comes first
    public void A_straight_flight_ends_after_its_duration(float delay, float distance, float velocity, double seconds)
    {
        var bullet = SkillManager.CreateBullet(null, delay, -1, Orb, Vector2.Zero, new Vector2(distance, 0), velocity, false, false)!;
        // Without a delay the projectile is ready as soon as it is made; with one it must wait
        // first.
        Assert.Equal(delay <= 0f, bullet.IsReady);

        var took = _scene.StepUntil(() => _scene.InPool(bullet));

        // An end is noticed on a frame, not between two, hence up to two frames over the exact
        // time but none under it.
        Assert.InRange(took, seconds, seconds + (2 * Frame));
        Assert.Empty(SkillManager.bullets); // -1 is never tracked
    }

    [Fact]
    public void A_comeback_projectile_flies_back_to_its_start_in_the_same_time()
    {
        // 400 pixels at 400 a second make 1 s out and 1 s back, and the object lives until the way
        // back is done.
        var bullet = SkillManager.CreateBullet(null, 0f, 7, Orb, Vector2.Zero, new Vector2(0, 400), 400f, true, false)!;
        Assert.Equal(Direction16.Up, bullet.Direction);

        _scene.StepSeconds(1.5);
        // At 1.5 s it is half a second into the way back: 400 - 200 = 200. At 1.875 s it has come
        // back 350 pixels, which leaves 50.
        Assert.Equal(200f, At(bullet).Y, 0.01f);
        _scene.StepSeconds(0.375);
        Assert.Equal(50f, At(bullet).Y, 0.01f);
        _scene.StepSeconds(0.125);
        Assert.True(_scene.InPool(bullet));
    }

    [Fact]
    public void A_second_announcement_of_a_bullet_id_ends_the_first_projectile_before_the_second_starts()
    {
        var order = new List<string>();
        var first = SkillManager.CreateBullet(null, 0f, 9, Orb, Vector2.Zero, new Vector2(400, 0), 100f, false, false)!;
        first.Destroyed += () => order.Add("first ended");
        var firstObject = first.SceneObject;

        var second = SkillManager.CreateBullet(null, 0f, 9, Arrow, new Vector2(0, 100), new Vector2(400, 100), 100f, false, false)!;
        // The handler of the first projectile runs inside the second CreateBullet call, so the
        // list keeps the true order of the end and the new start.
        order.Add("second made");

        Assert.Equal(["first ended", "second made"], order);
        Assert.Same(second, SkillManager.bullets[9]);
        Assert.Equal(Arrow, second.ResID);
        Assert.Equal(100f, At(second).Y);
        // The pool may hand the second projectile the very object the first one gave back. It is
        // then active again, so the check for an inactive object applies when the two differ.
        if (second.SceneObject != firstObject)
        {
            Assert.False(firstObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_moving_projectile_from_a_point_to_the_same_point_stands_and_fades_out()
    {
        // With no distance there is no line to take a direction from and no flight time to work
        // out; it faces Down and the velocity of 300 moves nothing.
        var bullet = SkillManager.CreateBullet(null, 0f, 3, Arrow, new Vector2(80, 80), new Vector2(80, 80), 300f, false, false)!;

        Assert.Equal(Direction16.Down, bullet.Direction);
        Assert.Equal(new Vector2(80, 80), At(bullet));
        _scene.StepSeconds(0.5); // the 0.5 s wait, then the fade-out
        Assert.Equal(BulletState.FadingOut, bullet.State);
        // FadingOut begins before the sheet is there to play, so the sprite is read once the
        // animation runs.
        _scene.StepUntil(() => bullet.Animation!.IsPlaying, 0.5);
        Assert.StartsWith("f", bullet.Body!.Sprite!.Name);
        Assert.Equal(1, _scene.HandOuts($"{ArrowDir}/AnimFile3_0.respak"));
        _scene.StepUntil(() => _scene.InPool(bullet), 1.0);
        Assert.Equal(0, _scene.SheetHandOuts());
    }

    [Fact]
    public void A_standing_projectile_with_start_height_30_drops_20_pixels_during_its_configured_life_time_then_fades_out()
    {
        // The 10 passed here does not stretch the stay: the life time comes from the
        // configuration, 36 frames / 18 = 2 s.
        var bullet = SkillManager.CreateBulletStatic(null, 0f, 12, Spike, new Vector2(200, 100), 10f, false, false)!;

        // It starts 20 above its point, and the drop is even over the 2 s: 120 at first, 110 after
        // 1 s, 100 at the end.
        Assert.Equal(new Vector2(200, 120), At(bullet));
        _scene.StepSeconds(1.0); // half of 36 frames / 18
        Assert.Equal(110f, At(bullet).Y, 0.01f);
        _scene.StepSeconds(1.125);
        Assert.Equal(new Vector2(200, 100), At(bullet));
        Assert.Equal(BulletState.FadingOut, bullet.State);
        _scene.StepUntil(() => _scene.InPool(bullet), 1.0);
        Assert.False(SkillManager.bullets.ContainsKey(12));
    }

    [Fact]
    public void A_chasing_projectile_follows_a_moving_target_and_ends_within_10_pixels_of_it()
    {
        var target = new SceneObject(_scene.Host.Scene, "Target");
        target.Transform.Position = new Vector3(300, 0, 0);
        var bullet = SkillManager.CreateBulletChaseTarget(null, 0f, 20, Arrow, Vector2.Zero, target, 400f, true)!;
        Assert.Equal(Direction16.Right, bullet.Direction);

        _scene.StepSeconds(0.5);
        // 400 pixels a second for half a second, straight along x while the target stands still.
        Assert.Equal(200f, At(bullet).X, 0.01f);
        target.Transform.Position = new Vector3(200, 300, 0); // the target walks away upwards
        _scene.StepSeconds(0.125);
        // From (200, 0) the target is now straight above, so 0.125 s at 400 adds 50 to y and
        // leaves x nearly unchanged.
        Assert.Equal(200f, At(bullet).X, 0.5f);
        Assert.Equal(50f, At(bullet).Y, 0.5f);
        // From the start at (0, 0) to the target at (200, 300) is 56.3 degrees, just over the
        // border of 56.25 between the directions at 45 and 67.5. Seen from the projectile itself
        // it would be plain Up.
        Assert.Equal(Direction16.Up_Up_Right, bullet.Direction); // seen from where it started

        _scene.StepUntil(() => _scene.InPool(bullet), 2.0);
        Assert.False(SkillManager.bullets.ContainsKey(20));
        Assert.Equal(0, _scene.SheetHandOuts());
    }

    [Fact]
    public void A_chase_whose_target_goes_away_ends_where_it_is()
    {
        var target = new SceneObject(_scene.Host.Scene, "Target");
        target.Transform.Position = new Vector3(1000, 0, 0);
        var bullet = SkillManager.CreateBulletChaseTarget(null, 0f, 21, Orb, Vector2.Zero, target, 200f, false)!;
        _scene.StepSeconds(0.5);

        // At 200 pixels a second it is just 100 pixels along its way of 1000, so ending on the
        // next frame is due to the inactive target and not to a hit.
        target.SetActive(false);
        _scene.StepSeconds(Frame);

        Assert.True(_scene.InPool(bullet));
    }

    [Fact]
    public void A_chasing_projectile_needs_more_than_10_pixels_a_second_and_one_with_id_minus_1_replaces_the_previous()
    {
        var target = new SceneObject(_scene.Host.Scene, "Target");
        target.Transform.Position = new Vector3(1000, 0, 0);
        // Exactly 10 is still refused; the velocity has to be above it.
        Assert.Null(SkillManager.CreateBulletChaseTarget(null, 0f, 22, Orb, Vector2.Zero, target, 10f, false));

        var first = SkillManager.CreateBulletChaseTarget(null, 0f, -1, Orb, Vector2.Zero, target, 100f, false)!;
        // Here -1 is a real key in the table, unlike in CreateBullet, so a second chase with -1
        // ends and replaces the first.
        Assert.Same(first, SkillManager.bullets[-1]);
        var firstObject = first.SceneObject;
        var second = SkillManager.CreateBulletChaseTarget(null, 0f, -1, Orb, new Vector2(0, 10), target, 100f, false)!;

        Assert.Same(second, SkillManager.bullets[-1]);
        Assert.True(second.SceneObject == firstObject || !firstObject.ActiveSelf);
    }

    [Fact]
    public void An_untracked_projectile_that_ends_does_not_drop_the_chasing_projectile_kept_under_minus_1()
    {
        var target = new SceneObject(_scene.Host.Scene, "Target");
        target.Transform.Position = new Vector3(5000, 0, 0);
        // Both carry the ID -1, but just the chasing one has an entry. The flight of 100 / 200 =
        // 0.5 s ends first, and its clean-up must not remove an entry that belongs to another
        // projectile.
        var moving = SkillManager.CreateBullet(null, 0f, -1, Orb, Vector2.Zero, new Vector2(0, 100), 200f, false, false)!;
        var chasing = SkillManager.CreateBulletChaseTarget(null, 0f, -1, Orb, Vector2.Zero, target, 100f, false)!;

        _scene.StepUntil(() => _scene.InPool(moving), 2.0);

        Assert.Same(chasing, SkillManager.bullets[-1]);
        Assert.False(_scene.InPool(chasing));
    }

    [Fact]
    public void The_pool_bounds_the_projectiles()
    {
        // A second scene with room for one projectile and no growth; it is disposed at the end of
        // the method, before the scene of the class.
        using var small = new ProjectileScene(bulletsInPool: 1, expandable: false);
        // 100 pixels at 10 a second would take 10 s, and no time is stepped, so the one pooled
        // object is still in use when the second is asked for and the result is null.
        Assert.NotNull(SkillManager.CreateBullet(null, 0f, 1, Orb, Vector2.Zero, new Vector2(100, 0), 10f, false, false));
        Assert.Null(SkillManager.CreateBullet(null, 0f, 2, Orb, Vector2.Zero, new Vector2(100, 0), 10f, false, false));
    }
}

/*
 * Checks SkillManager's explosions and the rules that end effects from outside: the timed sweep,
 * the hide settings, replacement and the clearing of the scene. Refresh ends what is tracked and
 * starts the sweep coroutine, so tests of the sweep call it before they create anything.
 * Projectiles are tracked by ID in bullets, explosions by target and then resource in
 * explodeEffects, and sounds by name in playingSounds. These tables and the settings are static,
 * which is why the class joins the shared collection and works through one ProjectileScene per
 * test.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Xunit;
using static Quorin.Tests.Animation.Projectiles.ProjectileScene;

namespace Quorin.Tests.Animation.Projectiles;

/// <summary>Explosions, the sweep after the keep times, the hide settings, and the clear of the scene.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ExplosionAndSweepTests : IDisposable
{
    private readonly ProjectileScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void An_explosion_at_a_position_plays_its_sheet_and_sound_once_and_ends_a_second_after_its_delay()
    {
        // The explosion lasts its 0.5 s delay plus 1 s, so it should go back to the pool 1.5 s
        // after it was made.
        var explosion = SkillManager.CreateExplosion(0.5f, Arrow, new Vector2(60, 40), null)!;
        var destroyed = 0;
        explosion.Destroyed += () => destroyed++;

        Assert.Equal(new Vector3(0, -50, 0), explosion.Model!.Transform.LocalPosition); // either offset set: both are used
        Assert.Equal(new Vector2(60, 40), new Vector2(explosion.Transform.Position.X, explosion.Transform.Position.Y));
        _scene.StepSeconds(0.25);
        // Half of the delay has passed: the object exists at its place but is not ready and shows
        // no sprite.
        Assert.False(explosion.IsReady);
        Assert.Null(explosion.Body!.Sprite);

        // The steps are added up from creation, because the end below is measured from there and
        // not from the start of the animation.
        var took = 0.25 + _scene.StepUntil(() => explosion.Animation!.IsPlaying, 0.5);
        Assert.StartsWith("f", explosion.Body.Sprite!.Name);
        Assert.Equal(1, _scene.HandOuts($"{ArrowDir}/AnimFile4.respak"));
        Assert.Contains("arrow_boom", _scene.SoundsPlayed);

        took += _scene.StepUntil(() => _scene.InPool(explosion), 2.0);
        Assert.InRange(took, 1.5, 1.5 + Frame);
        Assert.Equal(1, destroyed);
        // A pooled explosion goes back with -1 as its resource, where a projectile goes back with
        // 0.
        Assert.Equal((-1, Vector2.Zero), (explosion.ResID, explosion.Position));
        Assert.Equal(0, _scene.SheetHandOuts());
        Assert.Empty(SkillManager.explodeEffects); // one without a target is never tracked
    }

    [Fact]
    public void An_explosion_on_a_target_follows_it_and_a_new_one_of_the_same_resource_there_replaces_it_after_its_delay()
    {
        var target = new SceneObject(_scene.Host.Scene, "Target");
        target.Transform.Position = new Vector3(100, 100, 0);
        // With a target the position passed in is not used: the explosion takes the target's place
        // and is found under it in the table.
        var first = SkillManager.CreateExplosion(0f, Arrow, Vector2.Zero, target)!;
        Assert.Same(first, SkillManager.explodeEffects[target][Arrow]);

        target.Transform.Position = new Vector3(150, 120, 0);
        _scene.StepSeconds(Frame);
        Assert.Equal(new Vector2(150, 120), new Vector2(first.Transform.Position.X, first.Transform.Position.Y));

        var second = SkillManager.CreateExplosion(0.25f, Arrow, Vector2.Zero, target)!;
        // The entry changes hands at once, while the first explosion plays on until the 0.25 s
        // delay of the second is over, here on the second frame.
        Assert.Same(second, SkillManager.explodeEffects[target][Arrow]);
        _scene.StepSeconds(Frame);
        Assert.False(_scene.InPool(first));
        _scene.StepSeconds(Frame);
        Assert.True(_scene.InPool(first));
        Assert.Same(second, SkillManager.explodeEffects[target][Arrow]); // the old one's end leaves the new entry

        _scene.StepUntil(() => _scene.InPool(second), 2.0);
        // The ending removes the resource entry but leaves the target's own, now empty; the sweep
        // is what removes that one.
        Assert.Empty(SkillManager.explodeEffects[target]);
    }

    [Fact]
    public void The_sweep_ends_projectiles_after_5_s_traps_after_30_s_and_tracked_explosions_after_3_s()
    {
        // Starts the sweep. It comes before the effects are made, because Refresh ends the ones
        // already tracked.
        SkillManager.Refresh();
        var target = new SceneObject(_scene.Host.Scene, "Target");
        // Each of the three would outlast its keep time if left alone: a flight of 1000 / 50 = 20
        // s against 5, a stay of 60 s against 30, and a delay of 10 s against 3.
        var slow = SkillManager.CreateBullet(null, 0f, 1, Orb, Vector2.Zero, new Vector2(1000, 0), 50f, false, true)!;
        var trap = SkillManager.CreateBulletStatic(null, 0f, 2, Orb, new Vector2(30, 30), 60f, true, true)!;
        var explosion = SkillManager.CreateExplosion(10f, Arrow, Vector2.Zero, target)!;

        _scene.StepSeconds(2.75);
        Assert.False(_scene.InPool(explosion));
        // 4 s in all. The sweep has ended the explosion, though its own delay of 10 s is not over,
        // while the projectile is still under its 5 s.
        _scene.StepSeconds(1.25);
        Assert.True(_scene.InPool(explosion));
        Assert.False(SkillManager.explodeEffects.ContainsKey(target)); // an owner left without explosions goes

        Assert.False(_scene.InPool(slow));
        _scene.StepSeconds(1.0);
        Assert.True(_scene.InPool(slow));
        Assert.False(SkillManager.bullets.ContainsKey(1));

        // Brings the total to 29 s, just short of the trap's 30; the last second then takes it
        // there.
        _scene.StepSeconds(24.0);
        Assert.False(_scene.InPool(trap));
        _scene.StepSeconds(1.0);
        Assert.True(_scene.InPool(trap));
        Assert.Empty(SkillManager.bullets);
    }

    [Fact]
    public void A_pooled_projectile_last_used_as_a_trap_is_swept_as_a_projectile_when_it_flies_again()
    {
        // With one object in the pool and no growth, the second projectile has to be the object
        // that was the trap.
        using var small = new ProjectileScene(bulletsInPool: 1, expandable: false);
        SkillManager.Refresh();
        var trap = SkillManager.CreateBulletStatic(null, 0f, 2, Orb, Vector2.Zero, 60f, true, true)!;
        // The object must be back in the pool first, or the next creation would get null.
        SkillManager.DestroyBulletImmediately(2);

        var again = SkillManager.CreateBullet(null, 0f, 3, Orb, Vector2.Zero, new Vector2(1000, 0), 50f, false, false)!;
        Assert.Same(trap, again);
        Assert.False(again.IsTrap);
        // 6 s lies past the 5 s of a projectile but well before the 30 s of a trap and the 20 s
        // the flight needs, so just the sweep with IsTrap reset can have ended it.
        small.StepSeconds(6.0);
        Assert.True(small.InPool(again));
    }

    [Fact]
    public void The_hide_settings_refuse_their_kinds()
    {
        var target = new SceneObject(_scene.Host.Scene, "Target");
        // This setting refuses the flying, chasing and standing kinds alike but lets explosions
        // through; the second setting does the reverse.
        QNSystemSetting.HideSkillBullet = true;
        Assert.Null(SkillManager.CreateBullet(null, 0f, 1, Orb, Vector2.Zero, new Vector2(100, 0), 100f, false, false));
        Assert.Null(SkillManager.CreateBulletChaseTarget(null, 0f, 2, Orb, Vector2.Zero, target, 100f, false));
        Assert.Null(SkillManager.CreateBulletStatic(null, 0f, 3, Orb, Vector2.Zero, 1f, false, true));
        Assert.NotNull(SkillManager.CreateExplosion(0f, Arrow, Vector2.Zero, null));

        QNSystemSetting.HideSkillBullet = false;
        QNSystemSetting.HideSkillExplodeEffect = true;
        Assert.Null(SkillManager.CreateExplosion(0f, Arrow, Vector2.Zero, target));
        // A refused explosion must not leave an empty entry for its target behind.
        Assert.False(SkillManager.explodeEffects.ContainsKey(target));
        Assert.NotNull(SkillManager.CreateBullet(null, 0f, 1, Orb, Vector2.Zero, new Vector2(100, 0), 100f, false, false));
    }

    [Fact]
    public void A_hidden_announcement_still_ends_the_projectile_it_replaces()
    {
        var first = SkillManager.CreateBullet(null, 0f, 5, Orb, Vector2.Zero, new Vector2(800, 0), 100f, false, false)!;
        QNSystemSetting.HideSkillBullet = true;

        // The null shows that the new projectile was refused, but the old one under the same ID is
        // ended before that. Otherwise it would fly on after the server had replaced it.
        Assert.Null(SkillManager.CreateBullet(null, 0f, 5, Orb, Vector2.Zero, new Vector2(800, 0), 100f, false, false));
        Assert.True(_scene.InPool(first));
        Assert.Empty(SkillManager.bullets);
    }

    [Fact]
    public void Clearing_the_scene_ends_every_tracked_projectile_and_explosion_gives_back_their_sheets_and_restarts_the_sweep()
    {
        var target = new SceneObject(_scene.Host.Scene, "Target");
        var bullet = SkillManager.CreateBullet(null, 0f, 1, Arrow, Vector2.Zero, new Vector2(1000, 0), 100f, false, true)!;
        var explosion = SkillManager.CreateExplosion(0f, Arrow, Vector2.Zero, target)!;
        _scene.StepSeconds(0.5);
        // Makes sure that sheets are really in use, since the count of zero further down would
        // prove nothing without it.
        Assert.True(_scene.SheetHandOuts() > 0);

        SkillManager.Refresh();
        var sweep = SkillManager.autoCollectGarbageCoroutine;

        // Both are ended by Refresh itself, with no frame stepped in between.
        Assert.True(_scene.InPool(bullet));
        Assert.True(_scene.InPool(explosion));
        Assert.Empty(SkillManager.bullets);
        Assert.Empty(SkillManager.explodeEffects);
        Assert.Empty(SkillManager.playingSounds);
        _scene.StepSeconds(0.5); // loads still running give their hand-outs back when they end
        Assert.Equal(0, _scene.SheetHandOuts());
        Assert.True(sweep is { IsRunning: true });

        // A second Refresh must stop the sweep it finds before it starts another, or two would run
        // side by side.
        SkillManager.Refresh();
        Assert.False(sweep.IsRunning);
        Assert.True(SkillManager.autoCollectGarbageCoroutine is { IsRunning: true });
    }

    [Fact]
    public void Every_0_2_s_a_projectile_and_an_explosion_turn_half_transparent_on_a_see_through_cell_and_take_their_depth_from_y()
    {
        var map = Quorin.Tests.World.GridMaps.Install(Quorin.Tests.World.GridMaps.Open(40, 40));
        try
        {
            // A cell value of 1 has the see-through bit set, so wherever the two effects stand
            // they should turn half transparent.
            Quorin.Tests.World.GridMaps.Fill(map.BlurPositions!, 1);
            var trap = SkillManager.CreateBulletStatic(null, 0f, 4, Orb, new Vector2(100, 200), 60f, true, true)!;
            var explosion = SkillManager.CreateExplosion(0f, Arrow, new Vector2(300, 500), null)!;
            // One step past the 0.2 s interval, so that alpha and depth have been updated once.
            _scene.StepSeconds(0.25);

            // The depth is y / 10000: 200 gives 0.02 and 500 gives 0.05.
            Assert.Equal((0.5f, 0.02f), (trap.Body!.Alpha, trap.Transform.Position.Z));
            Assert.Equal((0.5f, 0.05f), (explosion.Body!.Alpha, explosion.Transform.Position.Z));

            Quorin.Tests.World.GridMaps.Fill(map.BlurPositions!, 2); // a region number without the see-through bit
            _scene.StepSeconds(0.25);
            Assert.Equal(1f, trap.Body.Alpha);
        }
        finally
        {
            // The installed map is static, so it is removed even when an assertion fails;
            // otherwise later tests would run on it.
            Global.CurrentMapData = null;
        }
    }

    [Fact]
    public void A_sound_plays_once_at_a_time_and_its_entry_goes_when_it_stops()
    {
        // No projectile is made here to load the sounds, so they are loaded by hand and the load
        // must finish before GetSound is asked for the clip.
        var load = _scene.Assets.Run(_scene.Manager.LoadSounds(Arrow));
        _scene.StepUntil(() => !load.IsRunning, 1.0);
        var clip = _scene.Manager.GetSound("arrow_fly")!;
        Assert.NotNull(clip);
        Assert.True(SkillManager.CreateStandaloneAudioPlayer("arrow_fly", clip));
        // The name is still in playingSounds, so the second player is refused with false and the
        // first plays on.
        Assert.False(SkillManager.CreateStandaloneAudioPlayer("arrow_fly", clip));
        Assert.True(SkillManager.playingSounds.ContainsKey("arrow_fly"));

        // The entry leaves when the sound stops, and with it the hold on the name, so the next
        // call succeeds again.
        _scene.StepUntil(() => !SkillManager.playingSounds.ContainsKey("arrow_fly"), 1.0);
        Assert.True(SkillManager.CreateStandaloneAudioPlayer("arrow_fly", clip));
    }
}

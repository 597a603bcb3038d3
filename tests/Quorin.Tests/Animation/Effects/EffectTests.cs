/*
 * Drives Effect objects through an EffectScene and checks what they leave behind in the pool, the
 * sheet manager and the cache. A test usually calls Show, which creates, types, refreshes and
 * plays an effect, then steps the host clock and reads the animation, the transform or the
 * hand-out counts. HandOutsOf is the manager's count per effect ID, while HandOuts is the cache's
 * reference count per package. The effect table, the hide settings and the pool instance are
 * static, so the class runs in the static-state collection and Dispose resets them after each
 * test.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Tests.Startup;
using Xunit;
using static Quorin.Tests.Animation.Effects.EffectScene;

namespace Quorin.Tests.Animation.Effects;

/// <summary>Body effects in a stepped scene: creation, once and loop, following, hiding, and what goes back to the pool and the cache.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EffectTests : IDisposable
{
    private readonly EffectScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void An_effect_is_created_only_for_a_row_of_the_table_and_only_while_the_pool_gives_one()
    {
        Assert.Null(SkillManager.CreateEffect(999, _scene.Owner));

        var effect = SkillManager.CreateEffect(Aura, _scene.Owner);
        Assert.NotNull(effect);
        Assert.Same(Loader.ListEffects[Aura], effect.Data);
        Assert.Same(_scene.Owner, effect.Owner);
        Assert.True(effect.SceneObject.ActiveSelf);

        // A second scene clears and refills the static effect table, so the row comparison above
        // has to come first. Its pool holds one object and may not grow, so the second request
        // gets null.
        using var small = new EffectScene(effectsInPool: 1, expandable: false);
        Assert.NotNull(SkillManager.CreateEffect(Aura, small.Owner));
        Assert.Null(SkillManager.CreateEffect(Aura, small.Owner)); // the pool has none left
    }

    [Fact]
    public void A_cast_effect_that_does_not_loop_ends_by_itself_after_one_second_and_goes_back_to_the_pool_and_the_cache()
    {
        // With the sheet already cached, Play shows a frame at once, so f3 can be checked before
        // any step and the one second counts from here.
        _scene.Preload(Flash);
        var destroyed = 0;
        var effect = _scene.Show(Flash, EffectType.CastEffect, () => destroyed++);
        var body = effect.Animation!.Body!;
        Assert.Equal(1, _scene.Manager.HandOutsOf(Flash));
        Assert.Equal("f3", body.Sprite!.Name); // the package's order, not the names'

        // Four frames share the second, 0.25 s each: at 0.75 s the fourth, f0, is showing, and the
        // next 0.25 s completes the run.
        _scene.StepSeconds(0.75);
        Assert.Equal((0, "f0"), (destroyed, body.Sprite!.Name));
        _scene.StepSeconds(0.25);

        Assert.Equal(1, destroyed);
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Contains(_scene.Pool.listSpawns[Effect.PoolName], spawn => spawn.Object == effect.SceneObject);
        Assert.Null(body.Sprite);
        Assert.Null(effect.Owner);
        Assert.Equal(EffectType.None, effect.Type);
        Assert.Equal((0, 0), (_scene.Manager.HandOutsOf(Flash), _scene.HandOuts(FlashPackage)));

        effect.Destroy(); // once more: the completion is not called again
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void A_looping_buff_plays_on_until_it_is_destroyed_and_then_gives_back_its_sheet()
    {
        var cycles = 0;
        var effect = _scene.Show(Aura, EffectType.Buff);
        effect.Animation!.OnCycleCompleted = () => cycles++;
        _scene.StepSeconds(3.5);

        Assert.True(effect.SceneObject.ActiveSelf);
        Assert.True(effect.Animation.IsPlaying);
        // The sheet is not preloaded, so playback may start a little after Show: 3.5 s holds three
        // one-second cycles at most, and the range allows for one fewer.
        Assert.InRange(cycles, 2, 3);
        Assert.Equal(1, _scene.HandOuts(AuraPackage));

        effect.Destroy();
        Assert.Equal((0, 0), (_scene.Manager.HandOutsOf(Aura), _scene.HandOuts(AuraPackage)));
        Assert.DoesNotContain(_scene.Assets.Log, line => line.StartsWith("Release Bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void Playing_again_gives_back_the_sheet_of_the_effect_played_before()
    {
        var effect = _scene.Show(Aura, EffectType.Buff);
        _scene.StepSeconds(0.5);
        // The same object gets another row without a Destroy in between, so playing it again has
        // to return the old sheet: Aura falls to 0 while Flash rises to 1.
        effect.Data = Loader.ListEffects[Flash];
        effect.Refresh();
        effect.Play();
        _scene.StepSeconds(0.5);

        Assert.Equal((0, 1), (_scene.HandOuts(AuraPackage), _scene.HandOuts(FlashPackage)));
    }

    [Fact]
    public void An_effect_back_in_its_pool_before_its_sheet_arrived_gives_the_late_hand_out_back()
    {
        var reads = new List<Action>();
        // Collecting the work instead of running it keeps the load unfinished while the effect is
        // destroyed.
        _scene.Cache.RunOffMainThread = reads.Add;
        var effect = _scene.Show(Aura, EffectType.Buff);
        _scene.Host.Step(AssetCacheFixture.Frame);
        effect.Destroy();

        _scene.Cache.RunOffMainThread = work => work();
        for (var i = 0; i < 10; i++)
        {
            // The loop walks a copy because it removes from the list, and each read is removed
            // before it runs so that none runs twice.
            foreach (var read in reads.ToList())
            {
                reads.Remove(read);
                read();
            }

            _scene.Host.Step(AssetCacheFixture.Frame);
        }

        // HandOuts also gives 0 for a package that is not cached, so this check shows that the
        // zeros below come from a sheet given back.
        Assert.True(_scene.Cache.HasBundle(AuraPackage)); // the load finished on the cache's object
        Assert.Equal((0, 0), (_scene.Manager.HandOutsOf(Aura), _scene.HandOuts(AuraPackage)));
        Assert.Null(effect.Animation!.HeldEffectID);
    }

    [Fact]
    public void The_effect_stands_on_its_owner_fades_with_its_body_and_takes_its_depth_from_its_height()
    {
        var effect = _scene.Show(Aura, EffectType.Buff);
        _scene.Owner.Transform.Position = new Vector3(300, 200, 0);
        _scene.OwnerBody.Alpha = 0.4f;
        _scene.StepSeconds(0.5);

        Assert.Equal(new Vector2(300, 200), new Vector2(effect.Transform.Position.X, effect.Transform.Position.Y));
        Assert.Equal(0.4f, effect.Animation!.Body!.Alpha);

        _scene.Owner.Transform.Position = new Vector3(-50, 80, 0);
        _scene.Host.Step(AssetCacheFixture.Frame);
        Assert.Equal(new Vector2(-50, 80), new Vector2(effect.Transform.Position.X, effect.Transform.Position.Y));

        effect.Owner = null; // without an owner it stays, and its depth follows its height
        _scene.StepSeconds(0.5);
        Assert.Equal(new Vector2(-50, 80), new Vector2(effect.Transform.Position.X, effect.Transform.Position.Y));
        // A height of 80 divided by 10000 gives a depth of 0.008.
        Assert.Equal(80 / 10000f, effect.Transform.Position.Z, 6);
        Assert.Equal(1f, effect.Animation.Body.Alpha);
    }

    /// <summary>
    /// The default (-160, -120) applies only when both offsets are zero: (0, -40) keeps its zero X,
    /// and (12, 0) keeps its zero Y.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -160, -120)]
    [InlineData(0, -40, 0, -40)]
    [InlineData(12, 0, 12, 0)]
    public void The_model_stands_at_the_rows_offset_or_at_the_default_offset_when_the_row_gives_none(int posX, int posY, float x, float y)
    {
        Add(new StateEffectXML { ID = 50, PosType = "body", EffectBundle = AuraPackage, PosX = posX, PosY = posY });
        var effect = SkillManager.CreateEffect(50, _scene.Owner)!;
        effect.Refresh();

        Assert.Equal(new Vector2(x, y), new Vector2(effect.Model!.Transform.LocalPosition.X, effect.Model.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// Each sorting step moves the body 0.0001 to the front, and an effect placed on the body adds
    /// 0.000009: order 3 gives -(0.0003 + 0.000009) = -0.000309.
    /// </summary>
    [Theory]
    [InlineData(Aura, 0, -0.000009f)]
    [InlineData(Aura, 3, -0.000309f)]
    [InlineData(Flash, 3, -0.0003f)] // on the ground: no pull to the front
    public void The_body_is_drawn_in_front_of_its_owner_by_its_sorting_order(int effectID, int sortingOrder, float depth)
    {
        var effect = SkillManager.CreateEffect(effectID, _scene.Owner)!;
        effect.Type = EffectType.CastEffect;
        effect.Animation!.AdditionSortingOrder = sortingOrder;
        effect.Refresh();
        effect.Play();
        _scene.StepSeconds(0.5);

        Assert.Equal(depth, effect.Body!.Transform.LocalPosition.Z, 7);
    }

    [Fact]
    public void A_buff_while_buff_effects_are_hidden_is_created_but_never_shown()
    {
        QNSystemSetting.HideSkillBuffEffect = true;
        var effect = _scene.Show(Aura, EffectType.Buff);
        _scene.StepSeconds(0.5);
        // Turning the setting off later does not bring the buff back: it was skipped when played,
        // and its package was never loaded.
        QNSystemSetting.HideSkillBuffEffect = false;
        _scene.StepSeconds(1);

        Assert.True(effect.SceneObject.ActiveSelf);
        Assert.False(effect.Animation!.IsPlaying);
        Assert.Null(effect.Animation.Body!.Sprite);
        Assert.False(_scene.Cache.HasBundle(AuraPackage));

        QNSystemSetting.HideSkillBuffEffect = true;
        var cast = _scene.Show(Flash, EffectType.CastEffect); // the other kind's setting does not hide it
        _scene.StepSeconds(0.5);
        Assert.True(cast.Animation!.IsPlaying);
    }

    [Theory]
    [InlineData(EffectType.Buff)]
    [InlineData(EffectType.CastEffect)]
    public void Switching_the_hide_setting_of_its_kind_pauses_and_hides_a_live_effect_and_back(EffectType type)
    {
        Add(new StateEffectXML { ID = 60, PosType = "body", EffectBundle = AuraPackage, Loop = true });
        // A sheet is found by its effect ID, so row 60 needs an atlas named 60 in the package; the
        // one named 7 would not serve it.
        _scene.ShipSheet(AuraPackage, 60, 4);
        var effect = _scene.Show(60, type);
        _scene.StepSeconds(0.5);
        void Hide(bool on)
        {
            if (type == EffectType.Buff)
            {
                QNSystemSetting.HideSkillBuffEffect = on;
            }
            else
            {
                QNSystemSetting.HideSkillCastEffect = on;
            }
        }

        Hide(true);
        _scene.StepSeconds(0.25);
        var frame = effect.Animation!.CurrentFrameID;
        _scene.StepSeconds(1);
        Assert.True(effect.IsHidden);
        Assert.True(effect.Animation.IsPausing);
        Assert.False(effect.Animation.Body!.Visible);
        Assert.Equal(frame, effect.Animation.CurrentFrameID);

        Hide(false);
        // 0.75 s is less than one full cycle, which would end on the very frame it began with.
        _scene.StepSeconds(0.75);
        Assert.False(effect.IsHidden);
        Assert.False(effect.Animation.IsPausing);
        Assert.True(effect.Animation.Body.Visible);
        Assert.NotEqual(frame, effect.Animation.CurrentFrameID);
    }

    [Fact]
    public void A_row_without_a_package_loads_and_releases_nothing_yet_an_effect_of_it_played_once_still_ends()
    {
        var ended = false;
        _scene.Show(NoPackage, EffectType.CastEffect, () => ended = true);
        // The completion comes within 1.25 s though no sheet ever gives frames, so whoever waits
        // for it is not left hanging.
        _scene.StepSeconds(1.25);

        Assert.True(ended);
        Assert.Empty(_scene.Cache.Cache_AssetBundles);
    }

    [Fact]
    public void The_pool_ends_live_effects_at_a_scene_change_and_their_sheets_are_given_back()
    {
        var ended = 0;
        _scene.Show(Aura, EffectType.Buff, () => ended++);
        _scene.Show(Flash, EffectType.CastEffect, () => ended++);
        // Flash would end by itself after one second; at 0.5 s it is still live, so both
        // completions counted below come from ClearPool, without a further step.
        _scene.StepSeconds(0.5);

        _scene.Pool.ClearPool();

        Assert.Equal(2, ended);
        Assert.Equal((0, 0), (_scene.HandOuts(AuraPackage), _scene.HandOuts(FlashPackage)));
        Assert.Empty(_scene.Pool.listUnavailableSpawns);
    }
}

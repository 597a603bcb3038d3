/*
 * Checks how a body turns effect ids into visible effects and permanent buffs, using a role or a
 * monster from BodyFixture. The constructor fills the static Loader tables with one looping buff
 * row, and Dispose empties them again, so the cases depend on that order around each run. One test
 * adds and removes an effect directly on the body; the other two go through item and office-rank
 * updates and look at the sprite's Buffs. Role and Monster wrap the two body types in the same set
 * of delegates so that one test can drive both.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World.Components;

/// <summary>The bodies' default effect source: pooled effects that fade with their body, and the item and office-title auras kept as permanent buffs.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DefaultBodyEffectTests : IDisposable
{
    private const int Aura = 7;

    private readonly BodyFixture _fixture = new();

    public DefaultBodyEffectTests()
    {
        // These tables are static, so rows left by another test would otherwise be found here too.
        Loader.ListEffects.Clear();
        Loader.ListEffects[Aura] = new StateEffectXML { ID = Aura, EffectBundle = string.Empty, Loop = true, IsBuff = true };
        Loader.OfficeTitles.Clear();
    }

    public void Dispose()
    {
        _fixture.Dispose();
        Loader.ListEffects.Clear();
        Loader.OfficeTitles.Clear();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_shows_a_pooled_effect_of_its_row_without_wiring_it_fades_with_the_body_and_goes_back_when_removed(bool role)
    {
        var (body, maxAlpha, synsLocation, add, remove, effects) = role ? Role() : Monster();
        add(Aura);
        _fixture.Step();
        var effect = Assert.IsType<Effect>(effects()[Aura]);
        Assert.Equal((EffectType.Buff, true), (effect.Type, effect.Loop));
        Assert.Same(body, effect.Owner);

        // The new limit reaches the effect only after the location sync and some frames, hence the
        // wait of two background periods before the alpha is read.
        maxAlpha(0.4f);
        synsLocation();
        _fixture.StepSeconds(Effect.BackgroundPeriod * 2);
        Assert.Equal(0.4f, effect.Animation!.Body!.Alpha, 3);

        remove(Aura);
        Assert.Empty(effects());
        Assert.False(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_item_effect_is_a_permanent_buff_of_a_character_until_taken_off_and_nothing_for_a_monster()
    {
        var (sprite, body) = _fixture.Role();
        body.UpdateEffectItemUsingInBag(Aura, isEquip: true);
        Assert.Equal(QNGlobal.PermanentEffectDuration, sprite.Buffs[Aura].Duration);
        _fixture.Step();
        Assert.IsType<Effect>(body.Effects[Aura]);

        // Taking the item off clears the buff and its effect at once; no frame is stepped in
        // between.
        body.UpdateEffectItemUsingInBag(Aura, isEquip: false);
        Assert.Empty(sprite.Buffs);
        Assert.Empty(body.Effects);

        var (monster, _) = _fixture.MonsterOf();
        // A monster gains no buff from an item effect, and a null sprite must be accepted without
        // an exception.
        QNGlobal.RefreshItemEffect(monster, Aura);
        QNGlobal.RefreshItemEffect(null, Aura);
        Assert.Empty(monster.Buffs);
    }

    [Theory]
    [InlineData(1, new[] { 40 })]
    [InlineData(2, new[] { 42 })] // the last entry of the rank wins
    [InlineData(0, new int[0])] // a rank without an entry: no aura
    public void A_new_office_rank_leaves_only_its_own_aura(int rank, int[] auras)
    {
        // Rank 2 has two rows, 41 then 42, and 42 is the aura expected. None of the three ids has
        // a row in ListEffects, so the test looks at buffs and not at drawn effects.
        Loader.OfficeTitles.AddRange([new() { ID = 1, EffectID = 40 }, new() { ID = 2, EffectID = 41 }, new() { ID = 2, EffectID = 42 }]);
        var record = new RoleData { RoleID = 7, RoleName = "Lý Bạch", CurrentHP = 50, MaxHP = 200, OfficeRank = 1 };
        var (sprite, body) = _fixture.Role(record: record);
        Assert.Equal([40], sprite.Buffs.Keys); // the start shows the aura of the rank

        // The sprite was built on this same record, so changing it here is what the update reads.
        record.OfficeRank = rank;
        body.UpdateRoleOfficeRank();

        Assert.Equal(auras, sprite.Buffs.Keys.Order());
        Assert.All(sprite.Buffs.Values, buff => Assert.Equal(QNGlobal.PermanentEffectDuration, buff.Duration));
    }

    private (Quorin.Engine.Scene.SceneObject, Action<float>, Action, Action<int>, Action<int>, Func<IReadOnlyDictionary<int, IBodyEffect>>) Role()
    {
        var (_, body) = _fixture.Role();
        return (body.SceneObject, alpha => body.MaxAlpha = alpha, body.SynsLocation, id => body.AddEffect(id, EffectType.Buff), body.RemoveEffect, () => body.Effects);
    }

    private (Quorin.Engine.Scene.SceneObject, Action<float>, Action, Action<int>, Action<int>, Func<IReadOnlyDictionary<int, IBodyEffect>>) Monster()
    {
        var (_, body) = _fixture.MonsterOf();
        return (body.SceneObject, alpha => body.MaxAlpha = alpha, body.SynsLocation, id => body.AddEffect(id, EffectType.Buff), body.RemoveEffect, () => body.Effects);
    }
}

/*
 * Checks how long a duel's end effect stays on a fighter's body. The recorded body calls show when
 * the effect is added and removed, while the headless host steps time in frames, so five seconds
 * pass without waiting.
 */
using Quorin.Client;
using Quorin.Client.World;
using Quorin.Tests.World.Sprites;
using Xunit;

namespace Quorin.Tests.World.Relations;

/// <summary>The duel's end effect on the two fighters.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ChallengeEffectTests : IDisposable
{
    private readonly SpriteFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 62)]
    [InlineData(false, 63)]
    public void The_fighter_shows_his_cast_effect_for_five_seconds(bool isWinner, int effectID)
    {
        var (sprite, body) = _world.Role();

        QNGlobal.PlayChallengeEffect(sprite, isWinner);
        Assert.Equal([$"AddEffect {effectID} CastEffect"], body.Calls);

        _world.Host.StepFrames(49, 0.1); // 4.9 s
        Assert.DoesNotContain($"RemoveEffect {effectID}", body.Calls);

        // 49 + 2 frames of 0.1 s make 5.1 s, just past the limit, so the removal must have run by
        // now.
        _world.Host.StepFrames(2, 0.1);
        Assert.Equal([$"AddEffect {effectID} CastEffect", $"RemoveEffect {effectID}"], body.Calls);
    }

    [Fact]
    public void A_fighter_that_lost_his_body_meanwhile_is_left_alone_and_objects_without_a_character_body_show_nothing()
    {
        var (sprite, body) = _world.Role();
        QNGlobal.PlayChallengeEffect(sprite, true);
        // The body goes while the removal is still pending; after 6 s the old body must have
        // received no removal call.
        sprite.Role2D = null;
        _world.Host.StepFrames(60, 0.1);
        Assert.Equal(["AddEffect 62 CastEffect"], body.Calls);

        var (monster, monsterBody) = _world.Monster();
        QNGlobal.PlayChallengeEffect(monster, true);
        QNGlobal.PlayChallengeEffect(null, true);
        Assert.Empty(monsterBody.Calls);
    }

    [Fact]
    public void Without_the_timer_manager_no_effect_is_shown_so_none_stays_on_for_good()
    {
        var (sprite, body) = _world.Role();
        // Removal depends on the timer, so without it the effect must not be added at all.
        QNTimerManager.ClearInstance();

        QNGlobal.PlayChallengeEffect(sprite, false);

        Assert.Empty(body.Calls);
    }
}

/*
 * Tests how a body creates, keeps, replaces and drops its effects. The constructor puts a
 * recording source into the static effect seam, the body asks that source for effects while the
 * fixture steps frames, and source and effects write to one shared list of calls. The tests
 * compare that list in order, clearing it between phases, so a call that is missing, extra or
 * early fails them. Disposing the fixture resets the seam.
 */
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.World.Components;

/// <summary>Body effects through the effect seam: shown once the body started, loops kept, one-shots replaced a frame later, removal.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BodyEffectTests : IDisposable
{
    private readonly BodyFixture _fixture = new();
    private readonly RecordingEffects _effects = new();

    /// <summary>
    /// The source has to be in place before a test takes a body, because a role already asks for
    /// its office-rank effect when it starts.
    /// </summary>
    public BodyEffectTests() => SpriteComponentSeams.Effects = _effects;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_looping_effect_already_shown_stays_and_a_one_shot_one_is_replaced_a_frame_later()
    {
        var (_, body) = _fixture.Role();
        Assert.Equal(["office rank"], _effects.Calls); // the start shows the office-rank aura
        _effects.Calls.Clear();
        body.AddEffect(5, EffectType.Buff);
        body.AddEffect(6, EffectType.CastEffect);
        _fixture.Step();
        var aura = body.Effects[5];
        var flash = body.Effects[6];
        Assert.Equal(["create 5", "play 5 Buff", "create 6", "play 6 CastEffect"], _effects.Calls);

        _effects.Calls.Clear();
        // Effect 5 reports Loop, so adding it again changes nothing. Effect 6 does not, so the old
        // one is destroyed inside AddEffect and its key stays absent until the next frame creates
        // the new one.
        body.AddEffect(5, EffectType.Buff);
        body.AddEffect(6, EffectType.CastEffect);
        Assert.Equal(["destroy 6"], _effects.Calls);
        Assert.False(body.Effects.ContainsKey(6));
        _fixture.Step();
        Assert.Same(aura, body.Effects[5]);
        Assert.NotSame(flash, body.Effects[6]);
        Assert.Equal(["destroy 6", "create 6", "play 6 CastEffect"], _effects.Calls);
    }

    [Fact]
    public void An_effect_added_before_the_start_waits_for_it_one_that_ends_by_itself_leaves_and_all_go_with_the_body()
    {
        var sprite = new GSprite { SpriteType = GSpriteTypes.Monster, MonsterData = new Quorin.Network.Records.MonsterData { HP = 1, MaxHP = 1 } };
        var body = _fixture.Pool.Instantiate<Monster>("Monster")!;
        body.RefObject = sprite;
        body.AddEffect(8, EffectType.Buff);
        Assert.Empty(_effects.Calls);
        _fixture.Step(2);
        Assert.True(body.Effects.ContainsKey(8));

        // The body learns of this end only through the Destroyed callback, which must take key 8
        // out of Effects.
        body.Effects[8].Destroy(); // the effect's own end
        Assert.False(body.Effects.ContainsKey(8));

        body.AddEffect(9, EffectType.Buff);
        body.AddEffect(10, EffectType.Buff);
        _fixture.Step();
        body.Destroy();
        Assert.Empty(body.Effects);
        Assert.Contains("destroy 9", _effects.Calls);
        Assert.Contains("destroy 10", _effects.Calls);
    }

    private sealed class RecordingEffects : IBodyEffectSource
    {
        public List<string> Calls { get; } = [];

        public IBodyEffect? CreateEffect(int effectID, SceneObject owner)
        {
            Calls.Add($"create {effectID}");
            // Only id 5 loops; ids 6, 8, 9 and 10 are one-shots.
            return new Effect(effectID, effectID == 5, Calls);
        }

        public void RefreshItemEffect(GSprite sprite, int effectID) => Calls.Add($"item {effectID}");

        public void RefreshRemoveItemEffect(GSprite sprite, int effectID) => Calls.Add($"remove item {effectID}");

        public void RefreshOfficeRankEffect(GSprite sprite) => Calls.Add("office rank");
    }

    private sealed class Effect(int id, bool loop, List<string> calls) : IBodyEffect
    {
        public bool Loop => loop;

        /// <summary>
        /// Must be set before Play, which records it: "play 5 Buff" holds the type given to
        /// AddEffect.
        /// </summary>
        public EffectType Type { get; set; }

        public Action? Destroyed { get; set; }

        public void RefreshAction()
        {
        }

        public void Play() => calls.Add($"play {id} {Type}");

        public void Destroy()
        {
            calls.Add($"destroy {id}");
            // The callback is taken out before it runs, so a handler that calls Destroy again is
            // not invoked a second time.
            var destroyed = Destroyed;
            Destroyed = null;
            destroyed?.Invoke();
        }
    }
}

/*
 * Pins the number conversions behind combat and movement pacing, and the check that says whether
 * the player may cast again. The first tests call the formulas directly with values inside, at and
 * beyond their limits. The later ones set the role's speeds and the static last-cast ticks, then
 * move the fixture's clock by hand, so a wait can be tested to the millisecond. Factions and cast
 * ticks are static, which is why the class runs in the static-state collection.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Tests.World.Sprites;
using Xunit;

namespace Quorin.Tests.Animation;

/// <summary>Speeds and logic frames turned into seconds, pixels and milliseconds, and the pause after a cast.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SpeedFormulaTests : IDisposable
{
    private readonly SpriteFixture _world = new();

    public void Dispose()
    {
        // The branch test adds to this static table, and a leftover faction could change which
        // speed paces a cast elsewhere.
        Loader.Factions.Clear();
        _world.Dispose();
    }

    /// <summary>
    /// The length falls in a straight line from 0.8 s at speed 0 to 0.2 s at 100: speed 50 gives
    /// 0.8 - 0.6 * 50 / 100 = 0.5. Speeds outside that range are held at its ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(50, 0.5f)]
    [InlineData(100, 0.2f)]
    [InlineData(250, 0.2f)]
    [InlineData(-20, 0.8f)]
    public void Attack_speed_gives_the_length_of_one_attack(int speed, float seconds) =>
        Assert.Equal(seconds, QNGlobal.AttackSpeedToFrameDuration(speed), 5);

    /// <summary>
    /// Same shape with other limits: 0.8 s at 0 down to 0.1 s at 30, so 15 gives 0.8 - 0.7 / 2 =
    /// 0.45, and 99 counts as 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(15, 0.45f)]
    [InlineData(30, 0.1f)]
    [InlineData(99, 0.1f)]
    [InlineData(-3, 0.8f)]
    public void Move_speed_gives_the_length_of_a_walk_cycle(int speed, float seconds) =>
        Assert.Equal(seconds, QNGlobal.MoveSpeedToFrameDuration(speed), 5);

    /// <summary>
    /// Unlike the durations this is not clamped, so a negative speed gives negative pixels.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 150)]
    [InlineData(-2, -30)]
    public void Move_speed_gives_fifteen_pixels_a_step_per_point(int speed, int pixels) =>
        Assert.Equal(pixels, QNGlobal.MoveSpeedToPixel(speed));

    /// <summary>
    /// Eighteen logic frames make a second. One frame is 1000 / 18 = 55.6 ms, cut to 55; minus one
    /// gives -55, where rounding down would give -56.
    /// </summary>
    [Theory]
    [InlineData(18, 1000)]
    [InlineData(1, 55)]
    [InlineData(0, 0)]
    [InlineData(27, 1500)]
    [InlineData(-1, -55)]
    public void A_cooldown_in_logic_frames_becomes_milliseconds_cut_towards_zero(int frames, int milliseconds)
    {
        var skill = new SkillDataEx { ID = 5 };
        skill.Properties[3] = new PropertyDictionary();
        skill.Properties[3].Set(1283, new KMagicAttrib(1283, frames, 0, 0));

        Assert.Equal(milliseconds, SkillManager.GetSkillCooldown(skill, 3));
    }

    [Fact]
    public void A_level_without_the_cooldown_property_has_none_and_a_level_without_properties_is_refused()
    {
        var skill = new SkillDataEx { ID = 5 };
        skill.Properties[1] = new PropertyDictionary();

        // A level that exists but lacks the property means no cooldown, while a level with no
        // entry at all throws instead of passing as zero.
        Assert.Equal(0, SkillManager.GetSkillCooldown(skill, 1));
        Assert.Throws<ArgumentException>(() => SkillManager.GetSkillCooldown(skill, 2));
        Assert.Throws<ArgumentException>(() => SkillManager.GetSkillCooldown(skill, 300));
    }

    [Fact]
    public void A_huge_cooldown_does_not_wrap_around()
    {
        var skill = new SkillDataEx();
        skill.Properties[1] = new PropertyDictionary();
        // int.MaxValue frames come to about 119 billion milliseconds, far beyond an int, so the
        // result must stop at int.MaxValue.
        skill.Properties[1].Set(1283, new KMagicAttrib(1283, int.MaxValue, 0, 0));

        Assert.Equal(int.MaxValue, SkillManager.GetSkillCooldown(skill, 1));
    }

    [Fact]
    public void After_a_paced_cast_the_player_waits_the_attack_length_of_his_attack_speed()
    {
        _world.PlayState.RoleData!.AttackSpeed = 50;
        QNGlobal.LastUseSkillTick = SpriteFixture.Now;

        // Attack speed 50 means 0.5 s, so 499 ms is too early and exactly 500 ms is enough.
        _world.Clock.Advance(499);
        Assert.False(QNGlobal.FinishedUseSkillAction());
        _world.Clock.Advance(1);
        Assert.True(QNGlobal.FinishedUseSkillAction());

        // A cast still waiting to go out blocks the next one, however long ago the last was.
        SkillManager.IsWaitingToUseSkill = true;
        Assert.False(QNGlobal.FinishedUseSkillAction());
    }

    [Fact]
    public void A_speed_free_cast_holds_the_next_for_a_tenth_of_a_second_even_when_the_paced_pause_is_over()
    {
        _world.PlayState.RoleData!.AttackSpeed = 100;
        // At attack speed 100 the paced pause is 200 ms, and this cast lies 10 s back, so only the
        // separate 100 ms hold can still refuse.
        QNGlobal.LastUseSkillTick = SpriteFixture.Now - 10_000;
        QNGlobal.LastUseSkillNoAffectAtkSpeedTick = SpriteFixture.Now;

        _world.Clock.Advance(99);
        Assert.False(QNGlobal.FinishedUseSkillAction());
        _world.Clock.Advance(1);
        Assert.True(QNGlobal.FinishedUseSkillAction());
    }

    /// <summary>
    /// The two speeds are set far apart: cast speed 100 is done after 200 ms, attack speed 0 only
    /// after 800 ms. The answer at 200 ms therefore tells which one was used.
    /// </summary>
    [Theory]
    [InlineData(false, 200, true)] // a magic branch: cast speed 100 paces the cast
    [InlineData(true, 200, false)] // a physical branch: attack speed 0 paces it
    [InlineData(true, 800, true)]
    public void The_branch_decides_whether_the_attack_or_the_cast_speed_paces_the_cast(bool isPhysical, long waited, bool finished)
    {
        var faction = new FactionXML { ID = 2 };
        faction.Subs[4] = new FactionXML.Sub { ID = 4, IsPhysical = isPhysical };
        Loader.Factions[2] = faction;
        var role = _world.PlayState.RoleData!;
        (role.FactionID, role.SubID, role.AttackSpeed, role.CastSpeed) = (2, 4, 0, 100);
        QNGlobal.LastUseSkillTick = SpriteFixture.Now;

        _world.Clock.Advance(waited);

        Assert.Equal(finished, QNGlobal.FinishedUseSkillAction());
    }

    [Fact]
    public void An_unknown_branch_paces_the_cast_by_attack_speed()
    {
        // Faction 9 is not registered here. Pacing by cast speed would be over after 200 ms, so
        // the refusal shows that attack speed was used.
        var role = _world.PlayState.RoleData!;
        (role.FactionID, role.SubID, role.AttackSpeed, role.CastSpeed) = (9, 9, 0, 100);
        QNGlobal.LastUseSkillTick = SpriteFixture.Now;

        _world.Clock.Advance(200);

        Assert.False(QNGlobal.FinishedUseSkillAction());
    }
}

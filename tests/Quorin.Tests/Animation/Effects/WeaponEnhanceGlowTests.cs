/*
 * Checks how an enhanced weapon's glow is chosen and then shown, against a small item table and
 * glow configuration built for each test. Choosing goes from a role's weapon ID to the item's
 * category, then to details by series and level, and arms the right glow or both. An armed glow
 * only waits; Play starts it, and stepping the headless host's frames brings its colour onto the
 * weapon. Items, settings and loader tables are static, so the class belongs to the static state
 * collection and resets items and settings before and after each test.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Engine.Graphics;
using Quorin.Tests.Items;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Animation.Effects;

/// <summary>The weapon glow: its choice by category, element and level, and the glow component's states.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WeaponEnhanceGlowTests : IDisposable
{
    /// <summary>
    /// The three IDs are registered with categories 12, 16 and 23. IDs such as 555 or 0 stay
    /// unregistered, which is how the tests get a weapon that is not an item.
    /// </summary>
    private const int Sword = 100;
    private const int Hammer = 101;
    private const int Bow = 102;
    /// <summary>
    /// Length of one stepped frame in seconds, so 3 frames make 0.15 s and 6 make 0.3 s in the
    /// delay checks below.
    /// </summary>
    private const double Frame = 0.05;

    private readonly HeadlessHost _host = new();
    private readonly WeaponEnhanceEffect_Particle _right;
    private readonly WeaponEnhanceEffect_Particle _left;
    private readonly SpriteRenderer _rightWeapon;

    public WeaponEnhanceGlowTests()
    {
        // xUnit builds a new instance for each test case, so the static tables are emptied here
        // first; items left by another class could otherwise answer for these IDs.
        ItemFixture.Reset();
        QNSystemSetting.Reset();
        ItemFixture.Add(new ItemData { ItemID = Sword, Name = "Kiếm", Genre = 1, Category = 12 });
        ItemFixture.Add(new ItemData { ItemID = Hammer, Name = "Chùy", Genre = 1, Category = 16 });
        ItemFixture.Add(new ItemData { ItemID = Bow, Name = "Cung", Genre = 1, Category = 23 });
        // Category -1 is the default entry, with series 0 and 4. Category 16 has series 0 only,
        // and category 12 has no entry, just an adjustment of 25 on top of the default. Series
        // writes BodyAlpha as level × 3 plus a tenth of its last argument: series 4 at level 16
        // gives 48 + 30 = 78.
        Loader.LoadWeaponEnhanceEffectConfig(Xml($"""
            <WeaponEnhanceConfig>
              <Weapon Category="-1">{Series(0, "#101010", 0)}{Series(4, "#FF4000", 300)}</Weapon>
              <Weapon Category="16">{Series(0, "#00FF00", 0)}</Weapon>
              <ConfigDiv><WeaponDiv Category="12" BodyGlowThresholdAdd="0" BodyAlphaAdd="25" StarAlphaAdd="0" /></ConfigDiv>
            </WeaponEnhanceConfig>
            """));
        (_right, _rightWeapon) = Glow("RightWeapon");
        (_left, _) = Glow("LeftWeapon");
    }

    public void Dispose()
    {
        ItemFixture.Reset();
        QNSystemSetting.Reset();
    }

    /// <summary>
    /// The colour tells which entry answered: green for category 16, orange for the default's
    /// series 4, grey for its series 0. The row (16, 4, 5) shows that a category with its own entry
    /// falls back to its own series 0, not to series 4 of the default.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 20, 16)] // above the top level: level 16
    [InlineData(12, 0, -3, 0)] // negative: level 0
    [InlineData(12, 0, 7, 7)]
    [InlineData(99, 4, 5, 5)] // no entry of the category: the default one, with its series
    [InlineData(16, 4, 5, 5)] // the hammer's entry has no fire series: its series NONE
    public void The_details_are_taken_by_category_series_and_a_level_kept_to_0_to_16(int category, int series, int level, int expectedLevel)
    {
        var details = WeaponEnhanceGlow.FindDetails(category, series, level);

        Assert.NotNull(details);
        Assert.Equal(expectedLevel, details.Level);
        // Category 16 has to be tested first, because its row also asks for series 4 and would
        // otherwise expect orange.
        Assert.Equal(category == 16 ? new Color(0, 255, 0) : series == 4 ? new Color(255, 64, 0) : new Color(16, 16, 16), details.BodyGlowColorTo);
    }

    [Theory]
    [InlineData(Sword, true, false)]
    [InlineData(Hammer, true, true)]
    [InlineData(Bow, true, true)] // arrows are held in both hands
    public void A_two_handed_weapon_lights_both_glows_and_any_other_the_right_one_only(int weaponID, bool right, bool left)
    {
        WeaponEnhanceGlow.Choose(Role(weaponID, level: 10, series: 0), _right, _left);

        // Choosing only arms a glow, so the check is on waiting, not on playing.
        Assert.Equal((right, left), (_right.IsWaitingToPlay(), _left.IsWaitingToPlay()));
        var sword = WeaponEnhanceGlow.FindDetails(12, 0, 10)!;
        if (weaponID == Sword)
        {
            Assert.Equal(sword.BodyAlpha, _right.GlowAlpha);
            // Category -1 reads the default entry without the adjustment of category 12. At level
            // 10 the written alpha is 30, and the adjustment of 25 hundredths brings the sword to
            // 0.55; four decimals absorb float rounding.
            Assert.Equal(WeaponEnhanceGlow.FindDetails(-1, 0, 10)!.BodyAlpha + 0.25f, _right.GlowAlpha, 4);
            Assert.Equal(sword.BodyGlowThreshold, _right.BodyGlowThreshold);
            Assert.Equal((sword.BodyGlowColorFrom, sword.BodyGlowColorTo), _right.GlowColorRange);
        }
    }

    /// <summary>
    /// The sword at level 2 still has a body alpha above zero, so it is the star alpha of 0 that
    /// keeps the glow off.
    /// </summary>
    [Theory]
    [InlineData(Sword, 2)] // StarAlpha 0 at level 2
    [InlineData(555, 10)] // not an item
    [InlineData(0, 10)] // no weapon
    public void A_level_without_stars_or_a_weapon_that_is_not_an_item_leaves_both_glows_off(int weaponID, int level)
    {
        // Both glows are armed and the right one is started first, so the second choice has to
        // undo a playing glow as well as a waiting one.
        WeaponEnhanceGlow.Choose(Role(Hammer, 10, 0), _right, _left);
        _right.Play();

        WeaponEnhanceGlow.Choose(Role(weaponID, level, 0), _right, _left);

        Assert.False(_right.IsPlaying || _right.IsWaitingToPlay() || _left.IsWaitingToPlay());
        Assert.Equal((0f, 0f), (_right.GlowAlpha, _right.BodyGlowThreshold));
    }

    [Fact]
    public void Without_both_glow_objects_nothing_is_chosen()
    {
        // The hammer would light both glows; with the left one null, even the right one that was
        // passed must stay unarmed.
        WeaponEnhanceGlow.Choose(Role(Hammer, 10, 0), _right, null);

        Assert.False(_right.IsWaitingToPlay());
    }

    [Fact]
    public void A_playing_glow_waits_for_the_weapons_sprite_and_then_takes_the_to_colour_at_its_alpha()
    {
        WeaponEnhanceGlow.Choose(Role(Sword, 16, 4), _right, _left);
        _right.Play();
        Assert.False(_right.IsWaitingToPlay());
        // Half a second passes without a sprite, longer than the 0.3 s that suffice once there is
        // one, so the wait does not run out by itself.
        _host.StepFrames(10, Frame);
        Assert.Equal(0, _right.Weapon!.GlowColor.A); // no sprite yet

        _rightWeapon.Sprite = Sprite.Whole(new LazyTexture(TestPng.Solid(8, 8, 0xFFFFFFFF), "w"));
        // The colour is still clear 0.15 s after the sprite arrives and is set by 0.3 s, which
        // brackets the delay without fixing its exact frame.
        _host.StepFrames(3, Frame);
        Assert.Equal(0, _right.Weapon.GlowColor.A);
        _host.StepFrames(3, Frame);

        var details = WeaponEnhanceGlow.FindDetails(12, 4, 16)!;
        Assert.Equal(new Color(255, 64, 0, (int)MathF.Round(details.BodyAlpha * 255)), _right.Weapon.GlowColor);
        Assert.NotEmpty(_right.Weapon.Copies);

        // Stop has to clear the colour, brightness and alpha and also deactivate the copies, which
        // are separate scene objects and would stay visible on their own.
        _right.Stop();
        Assert.Equal((new Color(0, 0, 0, 0), 0f, 0f), (_right.Weapon.GlowColor, _right.Weapon.GlowBrightness, _right.GlowAlpha));
        Assert.All(_right.Weapon.Copies, copy => Assert.False(copy.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_glow_armed_by_an_equipment_change_while_hidden_stays_off_and_shows_when_the_setting_is_turned_off()
    {
        ShowWeapon();
        QNSystemSetting.HideWeaponEnhanceEffect = true;
        _right.ExecuteSetting();

        // Choose and Play both come while the setting hides the effect. The glow must remember
        // them, since nothing calls either again before it is expected to show.
        WeaponEnhanceGlow.Choose(Role(Sword, 16, 4), _right, _left);
        _right.Play(); // the next action's frame loop
        _host.StepFrames(10, Frame);
        Assert.False(_right.IsPlaying);
        Assert.Equal(0, _right.Weapon!.GlowColor.A);

        QNSystemSetting.HideWeaponEnhanceEffect = false;
        // Changing the setting is not enough by itself here: each test calls ExecuteSetting to
        // make the glow read it.
        _right.ExecuteSetting();
        _host.StepFrames(6, Frame);

        Assert.True(_right.IsPlaying);
        Assert.Equal(SwordGlow(), _right.Weapon.GlowColor);
    }

    [Fact]
    public void Hiding_a_playing_glow_switches_it_off_and_turning_the_setting_off_brings_the_same_glow_back()
    {
        ShowWeapon();
        WeaponEnhanceGlow.Choose(Role(Sword, 16, 4), _right, _left);
        _right.Play(); // no settings step has run yet
        _host.StepFrames(6, Frame);
        Assert.Equal(SwordGlow(), _right.Weapon!.GlowColor);

        QNSystemSetting.HideWeaponEnhanceEffect = true;
        _right.ExecuteSetting();
        _host.StepFrames(6, Frame);
        Assert.False(_right.IsPlaying);
        Assert.True(_right.IsEffectDisabled);
        Assert.Equal(0, _right.Weapon.GlowColor.A);
        Assert.All(_right.Weapon.Copies, copy => Assert.False(copy.SceneObject.ActiveSelf));

        // The same colour has to return without a new Choose or Play, so hiding must keep the
        // chosen details, unlike Stop, which zeroes the alpha.
        QNSystemSetting.HideWeaponEnhanceEffect = false;
        _right.ExecuteSetting();
        _host.StepFrames(6, Frame);
        Assert.Equal(SwordGlow(), _right.Weapon.GlowColor);
        Assert.False(_right.IsEffectDisabled);

        _right.ExecuteSetting(); // a second settings step with the setting off changes nothing
        Assert.True(_right.IsPlaying);
    }

    [Fact]
    public void Disabling_the_glows_object_clears_it()
    {
        WeaponEnhanceGlow.Choose(Role(Hammer, 10, 0), _right, _left);
        _right.Play();

        // Deactivating the object has to end the playing state and drop the alpha with no call to
        // Stop.
        _right.SceneObject.SetActive(false);

        Assert.False(_right.IsPlaying || _right.IsWaitingToPlay());
        Assert.Equal(0f, _right.GlowAlpha);
    }

    /// <summary>
    /// Expected colour of the sword at series 4, level 16: the series' target colour, with the
    /// details' alpha scaled to 0 to 255 and rounded.
    /// </summary>
    private static Color SwordGlow() =>
        new(255, 64, 0, (int)MathF.Round(WeaponEnhanceGlow.FindDetails(12, 4, 16)!.BodyAlpha * 255));

    private void ShowWeapon() => _rightWeapon.Sprite = Sprite.Whole(new LazyTexture(TestPng.Solid(8, 8, 0xFFFFFFFF), "w"));

    private static RoleDataMini Role(int weaponID, int level, int series) =>
        new() { WeaponID = weaponID, WeaponEnhanceLevel = level, WeaponSeries = series };

    /// <summary>An "Effect" of one series with levels 0 to 16: no stars below 3; brightness level / 2, alpha level × 3 / 100 plus <paramref name="alphaBase"/> hundredths.</summary>
    private static string Series(int series, string to, int alphaBase) =>
        $"<Effect Series=\"{series}\">" + string.Concat(Enumerable.Range(0, 17).Select(level =>
            $"<Detail Level=\"{level}\" BodyGlowColorFrom=\"#000000\" BodyGlowColorTo=\"{to}\" BodyGlowThreshold=\"{level / 2}\" "
            + $"BodyAlpha=\"{(level * 3) + (alphaBase / 10)}\" StarColor=\"#FFFFFFFF\" StarAlpha=\"{(level < 3 ? 0 : 50)}\" />")) + "</Effect>";

    /// <summary>
    /// Builds one weapon part with its renderer, glow effect and particle component on the same
    /// object. No sprite is set, and the renderer is handed back so that a test can decide when the
    /// sprite appears.
    /// </summary>
    private (WeaponEnhanceEffect_Particle Glow, SpriteRenderer Weapon) Glow(string name)
    {
        var part = new SceneObject(_host.Scene, name);
        var renderer = part.AddComponent<SpriteRenderer>();
        part.AddComponent<SpriteGlowEffect>();
        return (part.AddComponent<WeaponEnhanceEffect_Particle>(), renderer);
    }
}

/*
 * Checks the skill bar from its stored quick-key text to its taps, cooldowns and delayed saves.
 * Most tests write the role's key strings or skill list first and then create the UIBottomBar,
 * because the bar takes its slots from the role when it is built. Callbacks record into local
 * lists what the bar raises or asks to save. Scene steps drive the countdowns and save delays,
 * while the server clock read through Now stands still, so the two kinds of time can be told
 * apart.
 */
using Quorin.Client.UI.Hud;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The skill bar's slots, quick keys, aura and cooldowns, with the server clock standing still.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SkillBarTests : IDisposable
{
    private const int Palm = 1301;
    private const int Dragon = 1302;
    private const int Embers = 1304;
    private const int Spear = 1311;
    private const int Aura = 1303;

    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A part that is empty or no number becomes -1, while a text without exactly ten parts, or
    /// null, changes nothing: nine bars alone are ten empty parts and give ten times -1, but two or
    /// eleven parts leave the fives.
    /// </summary>
    [Theory]
    [InlineData("1301|1302|-1|-1|-1|1311|-1|-1|-1|-1", "1301|1302|-1|-1|-1|1311|-1|-1|-1|-1")]
    [InlineData("1301|abc|-1|-1|-1|-1|-1|-1|-1|7", "1301|-1|-1|-1|-1|-1|-1|-1|-1|7")]
    [InlineData("|||||||||", "-1|-1|-1|-1|-1|-1|-1|-1|-1|-1")]
    [InlineData("1301|1302", "5|5|5|5|5|5|5|5|5|5")]
    [InlineData("1|2|3|4|5|6|7|8|9|10|11", "5|5|5|5|5|5|5|5|5|5")]
    [InlineData(null, "5|5|5|5|5|5|5|5|5|5")]
    public void Quick_keys_read_ten_parts_or_keep_the_slots_and_write_back_the_same_text(string? text, string written)
    {
        // Starts from fives, a value no case would produce by parsing, so untouched slots can be
        // told from slots set to -1.
        var slots = Enumerable.Repeat(5, UISkillBar.SlotCount).ToArray();

        var read = UISkillBar.ParseQuickKeys(text, slots);

        // For null the left side is null, which compares unequal to SlotCount, so a false return
        // is expected.
        Assert.Equal(text?.Split('|').Length == UISkillBar.SlotCount, read);
        Assert.Equal(written, UISkillBar.FormatQuickKeys(slots));
        // The written text must parse back to the same slots, which shows that the cleaned form is
        // stable.
        var again = new int[UISkillBar.SlotCount];
        Assert.True(UISkillBar.ParseQuickKeys(written, again));
        Assert.Equal(slots, again);
    }

    [Fact]
    public void Cooldowns_come_from_the_learned_skills_and_run_down_on_the_slot_showing_the_skill()
    {
        _scene.Role.MainQuickBarKeys = "1301|1302|1304|-1|-1|-1|-1|-1|-1|-1";
        // Remaining time is the cooldown less the time since the last use: Palm 5 - 9, already
        // over; Dragon 8 - 2 = 6 seconds; Embers 4 - 1 = 3 seconds.
        _scene.Role.SkillDataList =
        [
            new SkillData { SkillID = Palm, CooldownTick = 5000, LastUsedTick = _scene.Now - 9000 },
            new SkillData { SkillID = Dragon, CooldownTick = 8000, LastUsedTick = _scene.Now - 2000 },
            new SkillData { SkillID = Embers, CooldownTick = 4000, LastUsedTick = _scene.Now - 1000 },
        ];
        var bar = _scene.Create<UIBottomBar>("MainGame/MainUI/UIBottomBar").UISkillBar;
        var (palm, dragon, embers) = (bar.SkillButtons[0], bar.SkillButtons[1], bar.SkillButtons[2]);
        Assert.Equal([Palm, Dragon, Embers], bar.SkillButtons.Take(3).Select(b => b.SkillID));
        // The records count in milliseconds and the button in seconds, so 8000 becomes 8 in total
        // with 6 still to run.
        Assert.Equal((8f, 6f), (dragon.CooldownTick, dragon.CurrentCountDownTime));

        _scene.Step();
        // One step is a sixtieth of a second, and the mask shows the remaining share: about 5.983
        // / 8 = 0.748.
        Assert.Equal((6f - (1f / 60f)) / 8f, dragon.UIImage_CooldownMask.Fill, 3);
        Assert.Equal("6.0", dragon.UIText_Cooldown.Text);
        Assert.Equal(0f, palm.UIImage_CooldownMask.Fill);
        // Palm's cooldown had ended before the bar existed, so no completion may be played for it.
        Assert.False(palm.IsPlayingCompleteAnimation);

        // With the earlier step this makes just over 3 seconds, enough to finish Embers, while
        // Dragon keeps about 2.98 of 8, a fill of 0.37.
        _scene.StepSeconds(3);
        Assert.True(embers.IsPlayingCompleteAnimation);
        Assert.Equal((0f, 0f), (embers.CooldownTick, embers.UIImage_CooldownMask.Fill));
        Assert.InRange(dragon.UIImage_CooldownMask.Fill, 0.3f, 0.4f);

        // Marks Embers as used right now; the update reads the record again and starts the full 4
        // seconds.
        _scene.Role.SkillDataList[2].LastUsedTick = _scene.Now;
        bar.UpdateSkillCooldown(Embers);
        Assert.Equal((4f, 4f), (embers.CooldownTick, embers.CurrentCountDownTime));
        Assert.Equal(0f, bar.UI_SkillButton_AruaSkill.CooldownTick);
        Assert.Empty(_scene.Kit.Errors);
    }

    [Fact]
    public void A_slot_tap_raises_its_skill_once_and_a_hold_raises_it_every_tenth_of_a_second_then_once_on_release()
    {
        _scene.Role.MainQuickBarKeys = "1301|-1|-1|-1|-1|1311|-1|-1|-1|-1";
        var bar = _scene.Create<UIBottomBar>("MainGame/MainUI/UIBottomBar").UISkillBar;
        var raised = new List<(int, bool)>();
        bar.SkillButtonClicked = (id, ignoreTarget) => raised.Add((id, ignoreTarget));
        var main = bar.UI_SkillButton_Main;

        main.Tap();
        Assert.Equal([(Palm, false)], raised);

        raised.Clear();
        main.PointerDown();
        // 21 frames are 0.35 seconds, so the hold raises the skill at 0.1, 0.2 and 0.3, and the
        // release adds the fourth.
        _scene.Kit.Host.StepFrames(21);
        main.PointerUp();
        Assert.Equal(4, raised.Count);

        raised.Clear();
        bar.ShowMainSkill = false;
        _scene.Step();
        main.Tap();
        bar.SkillButtons[1].Tap();
        // Just one of the two taps raises a skill: Spear, stored at index 5, now with the
        // ignore-target flag set. The other finds no skill and stays silent.
        Assert.Equal([(Spear, true)], raised);
    }

    [Fact]
    public void Putting_skills_into_slots_rewrites_the_quick_keys_and_saves_once_ten_seconds_after_the_last_change()
    {
        _scene.Role.MainQuickBarKeys = "1301|-1|-1|-1|-1|-1|-1|-1|-1|-1";
        var bar = _scene.Create<UIBottomBar>("MainGame/MainUI/UIBottomBar").UISkillBar;
        var saves = new List<int[]>();
        bar.SaveQuickKey = saves.Add;

        // The changes that count fall at 0, 4 and 10 seconds. Index 10 lies past the last slot and
        // 424242 is no known skill, so those two calls leave the keys as they are.
        bar.AddSkill(Dragon, 1);
        _scene.StepSeconds(4);
        bar.AddSkill(Spear, 7);
        bar.AddSkill(Embers, 10);
        bar.AddSkill(424_242, 2);
        _scene.StepSeconds(6);
        bar.AddSkill(Embers, 3);

        Assert.Equal("1301|1302|-1|1304|-1|-1|-1|1311|-1|-1", _scene.Role.MainQuickBarKeys);
        Assert.Equal((Spear, true), (bar.SkillButtons[2].SkillID, bar.ShowMainSkill));
        // 19.5 seconds after the first change but only 9.5 after the last: an empty list shows
        // that each change restarts the wait. One more second passes the ten, and a single save
        // carries the final slots.
        _scene.StepSeconds(9.5);
        Assert.Empty(saves);
        _scene.StepSeconds(1);
        Assert.Equal([_scene.Role.MainQuickBarKeys], saves.Select(UISkillBar.FormatQuickKeys));
    }

    [Fact]
    public void The_aura_key_shows_the_aura_and_a_tap_switches_it_and_rewrites_the_key()
    {
        // The key holds the skill id and an on flag joined by an underscore; here the aura starts
        // switched on.
        _scene.Role.OtherQuickBarKeys = "1303_1";
        var bar = _scene.Create<UIBottomBar>("MainGame/MainUI/UIBottomBar").UISkillBar;
        var saved = new List<(int, bool)>();
        var clicks = 0;
        bar.SaveAruaKey = (id, on) => saved.Add((id, on));
        bar.AruaButtonClicked = () => clicks++;

        bar.RefreshAruaIcon();
        var aura = bar.UI_SkillButton_AruaSkill;
        Assert.Equal((Aura, true, true), (aura.SkillID, aura.ActivateAruaEffect, bar.ActivateArua));

        aura.Tap();
        // The tap changes the role's text and raises the click at once; only the save waits for
        // the delay.
        Assert.Equal(("1303_0", false, 1), (_scene.Role.OtherQuickBarKeys, bar.ActivateArua, clicks));
        _scene.StepSeconds(UISkillBar.AruaSaveDelay + 0.1);
        Assert.Equal([(Aura, false)], saved);

        // A key without a flag reads as switched off and is written back in the full form.
        _scene.Role.OtherQuickBarKeys = "1303";
        bar.RefreshAruaIcon();
        Assert.Equal((Aura, false, "1303_0"), (aura.SkillID, aura.ActivateAruaEffect, _scene.Role.OtherQuickBarKeys));

        // An unknown skill empties the aura slot, giving id -1 and no icon.
        bar.AddAruaSkill(424_242);
        Assert.Equal((-1, false), (aura.SkillID, aura.ShowIcon));
    }
}

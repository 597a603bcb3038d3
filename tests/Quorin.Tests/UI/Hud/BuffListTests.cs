/*
 * Exercises the buff strip of the player's own face: adding, expiry, renewal, removal, delayed
 * refresh and the detail box. xUnit builds a new instance per test, so each test starts with a new
 * HudScene and an empty strip. The scene's server clock is fixed, so Buff can set a start time at
 * an exact distance from now, while the strip's timers move only when frames are stepped. Dispose
 * puts back the static state that the scene replaced.
 */
using Quorin.Client.UI.Hud;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The own face's buff strip against a server clock that stands still while frames step.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BuffListTests : IDisposable
{
    private const int Guard = 1203;
    private const int Aura = 1303;
    private const int Shield = 1102;

    private readonly HudScene _scene = new();
    private readonly UIRolePart_BuffList _strip;

    public BuffListTests() => _strip = _scene.Create<UIRolePart>("MainGame/MainUI/UIRolePart").UIRolePart_BuffList;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Buffs_of_known_skills_get_icons_that_count_down_and_time_out_and_an_aura_shows_no_timer_and_stays()
    {
        _strip.AddBuff(Buff(Guard, seconds: 3, startedAgo: 0, level: 4));
        _strip.AddBuff(Buff(Aura, seconds: -1));
        // No skill has this id, so the strip drops the buff without an icon, as the key list below
        // shows.
        _strip.AddBuff(Buff(99_999, seconds: 30));

        Assert.Equal([Guard, Aura], _strip.Buffs.Keys);
        var guard = _strip.Buffs[Guard];
        Assert.Equal(("Thủy Nguyệt Hộ Tâm", 4, 3L), (guard.Data!.Name, guard.Data.Level, guard.Data.DurationSecond));
        Assert.Equal(("0:03", true), (guard.UIText_Timer.Text, guard.UIText_Timer.Visible));
        Assert.False(_strip.Buffs[Aura].UIText_Timer.Visible);

        // Half of the 3 seconds is gone; the remaining 1.5 reads 0:02, so a started second still
        // counts as whole.
        _scene.StepSeconds(1.5);
        Assert.Equal("0:02", guard.UIText_Timer.Text);
        // 1.5 + 1.6 = 3.1 seconds passes the 3 second duration, which removes the icon and
        // destroys it.
        _scene.StepSeconds(1.6);
        Assert.Equal([Aura], _strip.Buffs.Keys);
        Assert.True(guard.IsDestroyed);

        _scene.StepSeconds(10);
        Assert.Equal([Aura], _strip.Buffs.Keys);
    }

    [Fact]
    public void A_buff_added_again_takes_the_new_record_and_counts_from_its_new_time()
    {
        _strip.AddBuff(Buff(Shield, seconds: 10, startedAgo: 0));
        _scene.StepSeconds(4.2);
        Assert.Equal("0:06", _strip.Buffs[Shield].UIText_Timer.Text);

        // 45 seconds begun 5 seconds ago leaves 40. The 4.2 stepped seconds don't count, because
        // stepping frames leaves the server clock where it was.
        var renewed = Buff(Shield, seconds: 45, startedAgo: 5);
        _strip.AddBuff(renewed);

        var icon = Assert.Single(_strip.Buffs.Values);
        Assert.Same(renewed, icon.Data!.RefObject);
        Assert.Equal((40L, 0L, "0:40"), (icon.Data.DurationSecond, icon.Elapsed, icon.UIText_Timer.Text));
    }

    [Fact]
    public void Remove_clear_and_refresh_from_the_role_record_five_frames_later()
    {
        _strip.AddBuff(Buff(Guard, seconds: 60));
        _strip.AddBuff(Buff(Shield, seconds: 60));
        _strip.RemoveBuff(Guard);
        Assert.Equal([Shield], _strip.Buffs.Keys);
        _strip.ClearAllBuffs();
        Assert.Empty(_strip.Buffs);

        // The record holds an aura, a known skill and the unknown id 42. Shield is added to the
        // strip alone, so the refresh must drop it.
        _scene.Role.BufferDataList = [Buff(Aura, seconds: -1), Buff(Guard, seconds: 60), Buff(42, seconds: 60)];
        _strip.AddBuff(Buff(Shield, seconds: 60));
        _strip.RefreshDataList();
        Assert.Empty(_strip.Buffs);
        // The strip empties at once but reads the record only on the last delay frame, so one
        // frame short it is still empty.
        _scene.Step(UIRolePart_BuffList.RefreshDelayFrames - 1);
        Assert.Empty(_strip.Buffs);
        _scene.Step();
        Assert.Equal([Aura, Guard], _strip.Buffs.Keys);
    }

    [Fact]
    public void A_click_on_an_icon_opens_its_details_and_the_close_button_hides_them()
    {
        _strip.AddBuff(Buff(Guard, seconds: 60, level: 3));
        var box = _strip.UIRolePart_BuffDetailBox;
        Assert.False(box.IsShown);

        ((Myra.Graphics2D.UI.Button)_strip.Buffs[Guard].Root).DoClick();
        Assert.True(box.IsShown);
        Assert.Equal(("Thủy Nguyệt Hộ Tâm", "Cấp 3"), (box.UIText_Name.Text, box.UIText_Level.Text));

        box.UIButton_Close.DoClick();
        Assert.False(box.IsShown);
    }

    /// <summary>
    /// Converts seconds to the record's milliseconds. A duration of -1 means no time limit and is
    /// passed on unscaled, since -1000 would be a different value.
    /// </summary>
    private BufferData Buff(int id, long seconds, long startedAgo = 0, long level = 1) => new()
    {
        BufferID = id,
        StartTime = _scene.Now - (startedAgo * 1000),
        BufferSecs = seconds == -1 ? -1 : seconds * 1000,
        BufferVal = level,
    };
}

/*
 * Checks the mini event board: the countdown in its description, its text lines, its slide and its
 * team button. Each test makes a board through Board on its own HudScene, sets properties or
 * clicks buttons, then steps frames to let time pass. Text set on a visible board is there at
 * once, while countdown and slide need stepped time. CountdownOf is static and is tested directly,
 * since it alone decides whether a description counts down.
 */
using Quorin.Client.UI.Hud;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The mini event board: its countdown description, its text lines, its slide and its team button.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EventBoardTests : IDisposable
{
    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Create steps two frames before returning, so these are over before a test sets a description
    /// and take nothing from its countdown.
    /// </summary>
    private UIEventBroadboardMini Board() => _scene.Create<UIEventBroadboardMini>("MainGame/MainUI/UIEventBroadboardMini");

    [Fact]
    public void A_TIME_description_counts_down_once_a_second_to_zero_and_stops()
    {
        var board = Board();
        board.ShortDesc = "TIME|90";

        Assert.Equal("Thời gian: <color=green>1:30</color>", board.UIText_ShortDetail.Text);
        _scene.StepSeconds(1);
        Assert.Equal("Thời gian: <color=green>1:29</color>", board.UIText_ShortDetail.Text);
        // 1 + 89 uses up the 90 seconds exactly; the text stays at 0:00 and CountdownSeconds turns
        // to -1, the idle value.
        _scene.StepSeconds(89);
        Assert.Equal("Thời gian: <color=green>0:00</color>", board.UIText_ShortDetail.Text);
        Assert.Equal(-1, board.CountdownSeconds);

        _scene.StepSeconds(3);
        Assert.Equal("Thời gian: <color=green>0:00</color>", board.UIText_ShortDetail.Text);
    }

    /// <summary>
    /// The first field must contain TIME, though not alone, and the field after the bar must be a
    /// whole number. Further fields are ignored, and a negative number counts as 0 rather than as
    /// no countdown.
    /// </summary>
    [Theory]
    [InlineData("TIME", null)]
    [InlineData("TIME|", null)]
    [InlineData("TIME|soon", null)]
    [InlineData("", null)]
    [InlineData("Đánh bại thủ lĩnh sơn tặc|90", null)]
    [InlineData("TIME|90", 90)]
    [InlineData("Còn lại: TIME|45|thêm", 45)]
    [InlineData("TIME|-5", 0)]
    public void Only_a_description_with_TIME_and_a_whole_second_field_counts_down(string text, int? seconds)
    {
        Assert.Equal(seconds, UIEventBroadboardMini.CountdownOf(text));
    }

    [Fact]
    public void Other_descriptions_show_as_sent_a_new_one_stops_the_countdown_and_a_hidden_board_redraws_when_shown()
    {
        var board = Board();
        board.ShortDesc = "TIME|10";
        // Without a seconds field this is plain text, and it must also cancel the running
        // countdown, or the next steps would overwrite it.
        board.ShortDesc = "TIME";
        Assert.Equal("TIME", board.UIText_ShortDetail.Text);
        _scene.StepSeconds(2);
        Assert.Equal("TIME", board.UIText_ShortDetail.Text);

        board.SetActive(false);
        // A hidden board keeps the new description but leaves its label alone; the label catches
        // up on the first frame after the board is shown.
        board.ShortDesc = "Hạ <color=red>Hắc Phong Trại</color>";
        Assert.Equal("TIME", board.UIText_ShortDetail.Text);
        board.SetActive(true);
        _scene.Step();
        Assert.Equal("Hạ <color=red>Hắc Phong Trại</color>", board.UIText_ShortDetail.Text);
    }

    [Fact]
    public void Text_lines_show_one_per_text_in_order_and_a_shorter_list_hides_the_rest()
    {
        var board = Board();
        board.EventName = "Tống Kim đại chiến";
        board.CustomContents = ["Phe Tống: 120 điểm", "Phe Kim: 95 điểm", "Hạng của bạn: 3"];
        // Line controls are reused, not removed: the first takes the new text, while the other two
        // are hidden and keep their old text.
        board.CustomContents = ["Phe Tống: 130 điểm"];

        Assert.Equal("Tống Kim đại chiến", board.UIText_EventName.Text);
        Assert.Equal(3, board.Lines.Count);
        Assert.Equal([(true, "Phe Tống: 130 điểm"), (false, "Phe Kim: 95 điểm"), (false, "Hạng của bạn: 3")], board.Lines.Select(l => (l.Visible, l.Text)));

        // A null list counts as an empty one and hides every line.
        board.CustomContents = null!;
        Assert.All(board.Lines, l => Assert.False(l.Visible));
    }

    [Fact]
    public void Hiding_slides_the_board_off_with_both_buttons_hidden_and_showing_brings_it_back()
    {
        var board = Board();
        var slide = board.Slide;
        Assert.Equal((true, false), (board.UIButton_Hide.Visible, board.UIButton_Show.Visible));

        board.UIButton_Hide.DoClick();
        // Three frames land in the middle of the slide, where neither button shows, so the slide
        // can't be reversed by a click before it ends.
        _scene.Step(3);
        Assert.True(slide.IsSliding);
        Assert.Equal((false, false), (board.UIButton_Hide.Visible, board.UIButton_Show.Visible));
        Assert.InRange(board.AnchoredPosition.X, slide.InvisiblePosition.X, slide.VisiblePosition.X - 1);

        // A full duration on top of those three frames passes the end, and the board must stop
        // exactly at its target, not beyond it.
        _scene.StepSeconds(slide.AnimationDuration);
        Assert.Equal(slide.InvisiblePosition, board.AnchoredPosition);
        Assert.Equal((false, true), (board.UIButton_Hide.Visible, board.UIButton_Show.Visible));

        board.UIButton_Show.DoClick();
        _scene.StepSeconds(slide.AnimationDuration);
        Assert.Equal(slide.VisiblePosition, board.AnchoredPosition);
        Assert.Equal((true, false), (board.UIButton_Hide.Visible, board.UIButton_Show.Visible));
    }

    [Fact]
    public void The_team_button_asks_for_the_team_frame()
    {
        var board = Board();
        var asked = 0;
        // The board opens no frame itself; a click calls whatever its owner has assigned here.
        board.OpenTeamFrame = () => asked++;

        board.UIButton_OpenTeam.DoClick();

        Assert.Equal(1, asked);
    }
}

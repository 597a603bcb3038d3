/*
 * Checks server-opened windows through their properties and callbacks, without taking pictures:
 * the escort task panel, the captcha, the password box, the equipment input and the family join
 * row. Windows are opened in a shared WindowScene, which supplies the bag, collects notices and
 * steps time, while a few static helpers and the join row are tested directly. Static map and
 * faction tables filled here are cleared in Dispose. RecordingNavigator takes the place of walking
 * in the world, so that a go button's whole course runs within one click.
 */
using Myra.Graphics2D.UI;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.Family;
using Quorin.Client.UI.Windows.SpecialEvents;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The windows the server's scripts open: the escort task panel, the captcha, the item-lock password, the equipment input and the family join row.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ServerWindowViewTests : IDisposable
{
    /// <summary>
    /// The one map registered here. Another code, such as 77 in Task, has no name to show.
    /// </summary>
    private const int Town = 1;

    /// <summary>
    /// Sword, stone, sword: the equipment input test depends on this order and on the Ids 11, 12
    /// and 13.
    /// </summary>
    private readonly WindowScene _scene = new(
        new GoodsData { Id = 11, GoodsID = WindowScene.Sword, GCount = 1 },
        new GoodsData { Id = 12, GoodsID = WindowScene.Stone, GCount = 3 },
        new GoodsData { Id = 13, GoodsID = WindowScene.Sword, GCount = 1 });

    public ServerWindowViewTests()
    {
        Loader.Maps[Town] = new Map { ID = Town, Name = "Trấn Hoa Mai" };
        // Changes an entry already in the item table. Field initialisers run before the
        // constructor body, so the scene exists by now.
        Loader.Items[WindowScene.Sword].Genre = 1;
    }

    public void Dispose()
    {
        Loader.Maps.Clear();
        Loader.Factions.Clear();
        _scene.Dispose();
    }

    /// <summary>
    /// Mixes plain and awkward values: a name with markup characters, a destination map without an
    /// entry, amounts of zero beside positive ones, and an award item that isn't in the item table.
    /// </summary>
    private static G2C_CargoCarriageTaskData Task(int type = 2) => new()
    {
        SourceNPCName = "Chủ <b>Tiêu</b> Cục",
        SourceMapCode = Town,
        SourceNPCPosX = 1350,
        SourceNPCPosY = 1000,
        DestinationNPCName = "Thợ Săn Già",
        DestinationMapCode = 77,
        DestinationNPCPosX = 300,
        DestinationNPCPosY = 1170,
        Type = type,
        RequireMoney = 0,
        RequireBoundMoney = 5000,
        AwardMoney = 12000,
        AwardToken = 0,
        AwardBoundToken = 20,
        AwardItems =
        [
            new CargoCarriageAwardItemData { ItemID = WindowScene.Potion, Quantity = 5, Bound = true },
            new CargoCarriageAwardItemData { ItemID = 99999, Quantity = 1 },
        ],
    };

    /// <summary>
    /// Kinds 1 to 3 have names; 0 and 4, just outside that range, fall back to the text for
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData(1, "Thường")]
    [InlineData(2, "Bạch Kim")]
    [InlineData(3, "Hoàng Kim")]
    [InlineData(0, "Chưa rõ")]
    [InlineData(4, "Chưa rõ")]
    public void The_carriage_kind_reads_by_its_type(int type, string name)
    {
        Assert.Equal(name, UICargoCarriageTaskInfo_Frame.CarriageTypeName(type));
    }

    [Fact]
    public void The_detail_frame_shows_the_places_the_kind_and_only_the_amounts_above_zero_with_the_known_award_items()
    {
        var panel = _scene.Open<UICargoCarriageTaskInfo>("MainGame/SpecialEvents/UICargoCarriageTaskInfo", p => p.Data = Task());
        var frame = panel.UICargoCarriageTaskInfo_Frame;

        Assert.False(frame.Visible);
        panel.UIButton_Icon.DoClick();
        Assert.True(frame.Visible);
        // The opening bracket in the NPC's name is escaped as <lt>, so the name's own tags are
        // shown as text and can't alter the colour markup around it.
        Assert.Equal("<color=yellow>Chủ <lt>b>Tiêu<lt>/b> Cục</color>\nVị trí: <color=green>Trấn Hoa Mai</color>", frame.UIText_Source.Text);
        // Map 77 isn't registered, so the place reads as unknown while the NPC's name still
        // appears.
        Assert.Equal("<color=yellow>Thợ Săn Già</color>\nVị trí: <color=green>Chưa rõ</color>", frame.UIText_Destination.Text);
        Assert.Equal("Bạch Kim", frame.UIText_Type.Text);
        Assert.Equal(["Bạc khóa: <color=yellow>" + QNGlobal.GetDisplayMoney(5000) + "</color>"], Texts(frame.UIList_Requirements));
        // Task awards 12000 money and 20 bound tokens; the token amount of zero leaves no empty
        // line between them.
        Assert.Equal(["Bạc: <color=yellow>" + QNGlobal.GetDisplayMoney(12000) + "</color>", "KNB khóa: <color=yellow>20</color>"], Texts(frame.UIList_Awards));
        // Item 99999 has no definition and gets no box, so one of the two award items is left.
        Assert.Single(frame.UIList_AwardItems.Widgets);
        Assert.False(frame.UIText_Completed.Visible);

        panel.Completed = true;
        Assert.True(frame.UIText_Completed.Visible);
        // Without data there is nothing to describe: the frame closes, and the icon no longer
        // opens it.
        panel.Data = null;
        Assert.False(frame.Visible);
        panel.UIButton_Icon.DoClick();
        Assert.False(frame.Visible);
    }

    [Fact]
    public void Amounts_of_zero_give_no_lines_and_the_order_is_money_bound_money_token_bound_token()
    {
        Assert.Empty(UICargoCarriageTaskInfo_Frame.AmountLines(0, 0, 0, 0));
        Assert.Equal(
            ["Bạc: <color=yellow>1</color>", "Bạc khóa: <color=yellow>2</color>", "KNB: <color=yellow>3</color>", "KNB khóa: <color=yellow>4</color>"],
            UICargoCarriageTaskInfo_Frame.AmountLines(1, 2, 3, 4));
    }

    [Fact]
    public void The_countdown_is_empty_below_zero_and_otherwise_counts_the_time_left_down_once_a_second()
    {
        var panel = _scene.Open<UICargoCarriageTaskInfo>("MainGame/SpecialEvents/UICargoCarriageTaskInfo");
        // TimeLeft hasn't been set, and two seconds of ticking must not start a countdown.
        _scene.Kit.StepSeconds(2);
        Assert.Equal(string.Empty, panel.UIText_CountDown.Text);

        panel.TimeLeft = 3661;
        // 3661 seconds are 1 hour, 1 minute and 1 second. The first tick shows the full value, and
        // the next shows one second less.
        _scene.Kit.StepSeconds(1);
        var shown = panel.UIText_CountDown.Text;
        _scene.Kit.StepSeconds(1);
        Assert.Equal(("1:01:01", "1:01:00"), (shown, panel.UIText_CountDown.Text));

        // Counts 1, then 0, then -1 over three seconds. It rests at -1, where the text is empty.
        panel.TimeLeft = 1;
        _scene.Kit.StepSeconds(3);
        Assert.Equal((string.Empty, -1), (panel.UIText_CountDown.Text, panel.TimeLeft));
    }

    [Fact]
    public void A_go_button_walks_to_the_npcs_place_then_talks_to_the_nearest_npc_of_that_name_or_says_there_is_none()
    {
        // Found starts as false, so the first press takes the path where no NPC is near; the
        // second press, with true, must add no further notice.
        var navigator = new RecordingNavigator { Found = false };
        UIKitSeams.NpcNavigator = navigator;
        var panel = _scene.Open<UICargoCarriageTaskInfo>("MainGame/SpecialEvents/UICargoCarriageTaskInfo", p => p.Data = Task());
        var frame = panel.UICargoCarriageTaskInfo_Frame;

        panel.ShowFrame();
        frame.UIButton_GoToDestination.DoClick();
        navigator.Found = true;
        frame.UIButton_GoToSource.DoClick();

        Assert.Equal([(77, 300, 1170), (Town, 1350, 1000)], navigator.Walks);
        // The lookup gets the raw name with its tags, not the escaped text of the frame, as it has
        // to match the NPC's own name.
        Assert.Equal(["Thợ Săn Già", "Chủ <b>Tiêu</b> Cục"], navigator.Names);
        Assert.Equal(["Không tìm thấy NPC tương ứng!"], _scene.Notices);
        Assert.False(frame.Visible);
    }

    [Fact]
    public void The_captcha_shows_one_button_per_answer_and_a_pressed_answer_is_handed_over_and_closes_it()
    {
        var png = Quorin.Engine.Graphics.PngEncoder.FromPixels(4, 2, (_, _) => 0xff00ff00u);
        var answers = new List<string>();
        var closed = 0;
        // The callbacks are set before the record, so they are in place when the answer buttons
        // can be pressed.
        var captcha = _scene.Open<UICaptcha>("MainGame/UICaptcha", w =>
        {
            w.Submit = answers.Add;
            w.Close = () => closed++;
            w.Data = new G2C_Captcha { Data = png, Answers = ["7", "12", "40"], Width = 160, Height = 80 };
        });

        Assert.Equal(["7", "12", "40"], captcha.UIList_Answers.Widgets.OfType<Button>().Select(b => ((Label)b.Content).Text));
        // The record asks for 160 by 80, which wins over the 4 by 2 pixels of the image itself.
        Assert.Equal((160, 80), (captcha.UIImage_Picture.Width, captcha.UIImage_Picture.Height));
        ((Button)captcha.UIList_Answers.Widgets[1]).DoClick();
        Assert.Equal(["12"], answers);
        Assert.Equal(1, closed);

        // Three bytes that aren't an image: the picture gives way to the no-picture text, and
        // setting the record doesn't throw.
        captcha.Data = new G2C_Captcha { Data = [1, 2, 3], Answers = ["a"] };
        Assert.Equal((false, true), (captcha.UIImage_Picture.Visible, captcha.UIText_NoPicture.Visible));
    }

    /// <summary>
    /// The record's size counts when both sides are above zero, so 0 by 80 falls back to the
    /// image's 120 by 50. A size too wide for the box shrinks with its proportions kept: 960 by 100
    /// is halved to 480 by 50.
    /// </summary>
    [Theory]
    [InlineData(160, 80, 4, 2, 160, 80)]
    [InlineData(0, 0, 120, 50, 120, 50)]
    [InlineData(0, 80, 120, 50, 120, 50)]
    [InlineData(960, 100, 4, 2, 480, 50)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void The_captcha_picture_takes_the_records_size_when_given_else_the_images_within_the_box(short width, short height, int imageWidth, int imageHeight, int shownWidth, int shownHeight)
    {
        Assert.Equal((shownWidth, shownHeight), UICaptcha.PictureSize(new G2C_Captcha { Width = width, Height = height }, imageWidth, imageHeight));
    }

    [Fact]
    public void The_password_box_refuses_an_empty_password_and_hands_a_typed_one_over_once_clearing_the_field()
    {
        var accepted = new List<string>();
        var box = _scene.Open<UIInputSecondPassword>("MainGame/UIInputSecondPassword", w => w.Accept = accepted.Add);

        // The field is still empty, so this press leaves the notice checked below and accepts
        // nothing.
        box.UIButton_Accept.DoClick();
        box.UIInput_Password.Text = "mật:khẩu 9";
        box.UIButton_Accept.DoClick();

        Assert.True(box.UIInput_Password.PasswordField);
        // The colon and the space arrive unchanged, and the field is emptied after the handover so
        // the password doesn't stay in it.
        Assert.Equal(["mật:khẩu 9"], accepted);
        Assert.Equal(string.Empty, box.UIInput_Password.Text);
        Assert.Equal(["Hãy nhập mật khẩu!"], _scene.Notices);
    }

    [Fact]
    public void The_equipment_input_puts_the_first_equipment_in_its_slot_the_rest_into_materials_and_OK_needs_what_the_script_asks()
    {
        var handed = new List<(GoodsData Equip, List<GoodsData> Materials)>();
        var window = _scene.Open<UIInputEquipAndMaterials>("MainGame/UIInputEquipAndMaterials", w =>
        {
            w.Title = "Tinh luyện";
            w.MustIncludeMaterials = true;
            w.OK = (equip, materials) => handed.Add((equip, materials));
        });
        var bag = _scene.Items;

        // Nothing is placed yet, so this OK gives the notice about missing equipment.
        window.UIButton_OK.DoClick();
        // A placed item leaves the bag and the rest move up, so slot 0 is item 11 now, then 12,
        // then 13.
        window.BagSlots[0].Click!();
        bag.PressLast("Đặt lên");
        // Item 11 is in the equipment slot, but MustIncludeMaterials is true and no material is
        // placed, so this OK gives the second notice.
        window.UIButton_OK.DoClick();
        window.BagSlots[0].Click!();
        bag.PressLast("Đặt lên");
        window.BagSlots[0].Click!();
        bag.PressLast("Đặt lên");
        window.UIButton_OK.DoClick();

        Assert.Equal(11, window.EquipSlot!.Data!.Id);
        Assert.Empty(window.BagSlots);
        var (equip, materials) = Assert.Single(handed);
        Assert.Equal(11, equip.Id);
        // Item 13 is a sword like item 11, yet it lands among the materials because the equipment
        // slot is already filled.
        Assert.Equal([12, 13], materials.Select(m => m.Id));
        Assert.Equal(["Chưa đặt vào trang bị!", "Chưa đặt vào nguyên liệu!"], _scene.Notices);
    }

    [Fact]
    public void The_join_request_row_shows_the_player_and_selects_when_its_toggle_goes_on()
    {
        Loader.Factions[3] = new FactionXML { ID = 3, Name = "Nga My" };
        var row = new UIFamily_AskToJoinFrame_PlayerInfo();
        var selected = 0;
        row.Select = () => selected++;

        row.Data = new RequestJoin { RoleName = "Tiểu <Long>", RoleLevel = 42, RoleFactionID = 3, RolePrestige = 1500, TimeRequest = new DateTime(2026, 5, 1, 20, 5, 0) };
        // The row's first text is skipped here and the player's values follow it. The name is
        // escaped, the faction is looked up by its ID, and the time puts the clock before the day.
        Assert.Equal(["Tiểu <lt>Long>", "42", "Nga My", "20:05 - 01/05/2026", "1500"], WindowScene.Texts(row.Widget).Skip(1));

        row.UIToggle_Select.IsToggled = true;
        // Switching off must not raise Select, so the count stays at 1.
        row.UIToggle_Select.IsToggled = false;
        Assert.Equal(1, selected);

        row.Data = null;
        Assert.All(WindowScene.Texts(row.Widget), t => Assert.Equal(string.Empty, t));
    }

    private static List<string> Texts(VerticalStackPanel list) => list.Widgets.SelectMany(WindowScene.Texts).ToList();

    /// <summary>
    /// Notes where the panel asks to walk and which NPC it looks for. Found is the answer to give,
    /// set by the test.
    /// </summary>
    private sealed class RecordingNavigator : INpcNavigator
    {
        public bool Found { get; set; }

        public List<(int, int, int)> Walks { get; } = new();

        public List<string> Names { get; } = new();

        /// <summary>
        /// The panel has to go by position and name. Throwing from the two methods that take an
        /// NPC's resource ID makes a test fail if it uses them.
        /// </summary>
        public void WalkToNpc(int mapCode, int npcResId, Action arrived) => throw new NotSupportedException();

        public bool ClickNearestNpc(int npcResId) => throw new NotSupportedException();

        public void WalkToPosition(int mapCode, int posX, int posY, Action arrived)
        {
            Walks.Add((mapCode, posX, posY));
            // Arrives at once, so the search for the NPC runs before the button's click returns
            // and needs no frames.
            arrived();
        }

        public bool ClickNearestNpcByName(string npcName)
        {
            Names.Add(npcName);
            return Found;
        }
    }
}

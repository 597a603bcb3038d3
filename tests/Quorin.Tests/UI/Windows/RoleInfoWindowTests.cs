/*
 * Drives the character sheet and the potential-point window in a test scene by setting records and
 * pressing controls, then reads back texts, flags and callbacks. The constructor builds the scene
 * with a fixed role and bag and registers recording views, through which a window opened by the
 * sheet can be inspected. Tests that need static tables load them before opening the sheet, and
 * Dispose empties those tables again. Points are moved by pressing and releasing hold buttons,
 * with Tap as the short form.
 */
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows.RoleInfo;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.Commands.RoleCommands;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The character sheet and the potential-point window: what they show from the role record and the attribute record, and what each control does.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RoleInfoWindowTests : IDisposable
{
    private const string SheetPath = "MainGame/RoleInfo/UIRoleInfo";
    private readonly WindowScene _scene;
    private readonly RecordingRoleViews _views;

    public RoleInfoWindowTests()
    {
        // The three goods differ in Using: 3 is the weapon place of the set shown at first, 103 is
        // the weapon place of the reserve set, and -1 is an item that isn't worn.
        _scene = new WindowScene(
            new GoodsData { Id = 1, GoodsID = WindowScene.Sword, Using = 3 },
            new GoodsData { Id = 2, GoodsID = WindowScene.Sword, Using = 103, Forge_level = 5 },
            new GoodsData { Id = 3, GoodsID = WindowScene.Potion, Using = -1 });
        _views = new RecordingRoleViews(_scene.Canvas);
        QN_TCPHandler.RoleViews = _views;
        // Changed before a test opens a window, so the sheet meets these values on opening. The
        // tests quote them, for example 80 of 120 HP.
        var role = _scene.Role;
        (role.Level, role.TotalValue, role.Prestige, role.WorldHonor, role.PKValue) = (12, 123456789, 300, 45, 2);
        (role.CurrentHP, role.MaxHP, role.CurrentMP, role.MaxMP, role.CurrentStamina, role.MaxStamina) = (80, 120, 30, 60, 100, 100);
        (role.IsShowMask, role.IsShowSwing) = (true, false);
    }

    public void Dispose()
    {
        // Static tables outlive the test instance, so they are emptied after each test, including
        // those that loaded nothing.
        Loader.SpecialTitles.Clear();
        Loader.LoadReputes(null);
        PropertyDefine.Clear();
        _scene.Dispose();
    }

    [Fact]
    public void The_sheet_shows_the_role_its_worn_items_of_the_set_shown_and_the_attribute_record()
    {
        var sheet = _scene.Open<UIRoleInfo>(SheetPath);
        sheet.RoleAttributes = new RoleAttributes { Damage = 44, Crit = 7, Def = 9, RemainPoint = 3, FireRes = 11 };

        // The total value is shown in units of ten thousand with the remainder cut off: 123456789
        // reads 12345.
        Assert.Equal(("Tiểu Long", "12", "12345", "300", "45", "2"), (sheet.UIText_RoleName.Text, sheet.UIText_RoleLevel.Text, sheet.UIText_PerfHonorPoint.Text, sheet.UIText_FamousPoint.Text, sheet.UIText_WorldHonorPoint.Text, sheet.UIText_PKValue.Text));
        Assert.Equal(("80/120", "30/60", "100/100"), (sheet.UITab_Properties.UIText_HPText.Text, sheet.UITab_Properties.UIText_MPText.Text, sheet.UITab_Properties.UIText_VitalityText.Text));
        Assert.Equal(80f / 120, sheet.UITab_Properties.UISlider_HPBar.Value, 3);
        Assert.Equal(("44", "7", "9", "3", "11"), (sheet.UITab_Properties.UIText_Damage.Text, sheet.UITab_Properties.UIText_CritAtk.Text, sheet.UITab_Properties.UIText_Def.Text, sheet.UITab_Properties.UIText_RemainPoint.Text, sheet.UITab_Properties.UIText_FireRes.Text));
        // Item 1 is worn in place 3. Item 2 has the same goods ID, so the Id is what tells the two
        // swords apart.
        Assert.Equal(1, sheet.UIItemBox_Weapon.Data!.Id);
        Assert.Equal(WindowScene.Sword, sheet.DataMini!.WeaponID);
        Assert.Equal(-1, sheet.DataMini.ArmorID);
        Assert.All(sheet.EquipBoxes.Where(b => b.Key != 3), b => Assert.Null(b.Value.Data));
        Assert.Equal("Nón", sheet.UIItemBox_Hat.UIText_ItemType.Text);
        // The role record says what is shown and the sheet says what is hidden, so the flags are
        // opposites: IsShowSwing false gives HideSwing true.
        Assert.True(sheet.HideSwing);
        Assert.False(sheet.HideMask);

        // Switching to the reserve set puts item 2 in the weapon box. DataMini has to follow, and
        // its enhance level 5 is item 2's Forge_level.
        sheet.UIToggle_SubSet.IsToggled = true;

        Assert.True(Global.Data!.ShowReserveEquip);
        Assert.Equal(2, sheet.UIItemBox_Weapon.Data!.Id);
        Assert.Equal(5, sheet.DataMini!.WeaponEnhanceLevel);
    }

    [Fact]
    public void A_worn_item_opens_with_the_worn_item_buttons_and_each_raises_its_action()
    {
        var unequipped = new List<int>();
        var advertised = new List<int>();
        _scene.Open<UIRoleInfo>(SheetPath, w =>
        {
            w.Unequip = item => unequipped.Add(item.Id);
            w.Advertise = item => advertised.Add(item.Id);
        }).UIItemBox_Weapon.UIButton.DoClick();

        // The scene records the opened item with its buttons, so they can be pressed by caption.
        // Each press must reach its own callback with the Id of the worn item, 1.
        var (item, buttons) = Assert.Single(_scene.Items.Opened);
        Assert.Equal(1, item.Id);
        Assert.Equal([ItemInfoButtons.Advertise, ItemInfoButtons.TakeOff], buttons.Select(b => b.Text));
        _scene.Items.PressLast(ItemInfoButtons.TakeOff);
        _scene.Items.PressLast(ItemInfoButtons.Advertise);
        Assert.Equal([1], unequipped);
        Assert.Equal([1], advertised);
    }

    /// <summary>
    /// A maximum of 0 gives no fraction to show, so UpdateRoleData leaves the text at the 80/120
    /// from opening, although the role now holds 5 HP.
    /// </summary>
    [Fact]
    public void A_maximum_of_zero_leaves_the_bar_as_it_was_and_the_picture_turns_round()
    {
        var sheet = _scene.Open<UIRoleInfo>(SheetPath);
        _scene.Role.MaxHP = 0;
        _scene.Role.CurrentHP = 5;

        sheet.UpdateRoleData();

        Assert.Equal("80/120", sheet.UITab_Properties.UIText_HPText.Text);
        // Directions form a ring: a left turn from the first one gives 0, and a right turn from 0
        // wraps to 7 instead of giving -1.
        Assert.Equal(UIRoleInfo.FirstDirection, sheet.IndexDirection);
        sheet.UIButton_RotationLeft.DoClick();
        Assert.Equal(0, sheet.IndexDirection);
        sheet.UIButton_RotationRight.DoClick();
        Assert.Equal(7, sheet.IndexDirection);
    }

    [Fact]
    public void The_picture_is_a_preview_of_its_own_far_below_the_maps_that_goes_with_the_sheet()
    {
        var sheet = _scene.Open<UIRoleInfo>(SheetPath);
        _scene.Step();
        var preview = sheet.RolePreview!;
        var camera = preview.ReferenceCamera!;

        // Same checks identity, not equal content: the preview uses the sheet's own DataMini
        // object, and further down the sheet's picture shows the very texture the camera draws
        // into.
        Assert.Same(sheet.DataMini, preview.Data);
        Assert.Equal(Direction.DOWN_RIGHT, preview.Direction);
        // A million units down keeps the preview's figure away from the area where maps lie.
        Assert.True(preview.Transform.Position.Y <= -1_000_000f);
        Assert.Same(camera.TargetTexture, sheet.UIImage_RolePreview.Sprite!.Texture);
        sheet.UIButton_RotationLeft.DoClick();
        Assert.Equal(Direction.DOWN, preview.Direction);

        sheet.Remove();
        // Destruction is checked after a further frame. Both objects must go with the sheet, or a
        // preview and its camera would pile up with each opening.
        _scene.Step();
        Assert.True(preview.SceneObject.IsDestroyed && camera.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_attributes_tab_lists_the_records_other_attributes_by_their_symbol_table_names()
    {
        // The table knows ID 85 alone, so that row takes its Name. 4000 has no entry, and its row
        // stays in the list with a text saying so.
        PropertyDefine.Load(System.Xml.Linq.XElement.Parse("""
            <PropertyDictionary>
              <Property ID="85" Symbol="lifemax_v" Name="Sinh lực tối đa" Description="&lt;color=#ff0000&gt;Sinh lực tối đa:&lt;/color&gt; {0}" Type="MagicAttrib" IsPercent="False" />
            </PropertyDictionary>
            """));
        var sheet = _scene.Open<UIRoleInfo>(SheetPath);
        sheet.RoleAttributes = new RoleAttributes { OtherProperties = new() { [85] = 200, [4000] = 3 } };

        sheet.UITabPanel.Buttons[1].DoClick();

        Assert.Equal([("Sinh lực tối đa", "200"), ("Symbol '4000' not found", "3")], sheet.UITab_Attributes.Items.Select(i => (i.PropertyName, i.PropertyValue)));
    }

    [Fact]
    public void The_reputes_tab_lists_each_camp_with_the_roles_reputes_and_their_experience()
    {
        Loader.LoadReputes(System.Xml.Linq.XElement.Parse("""
            <repute>
              <camp id="1" name="Trấn Hoa Mai"><class id="1" name="Danh vọng Hoa Mai" default_level="1" daily_limit="5"><level id="1" name="Vô Danh" level_up="100" /></class></camp>
              <camp id="2" name="Giang Hồ"><class id="1" name="Hiệp Nghĩa" default_level="1" daily_limit="5"><level id="1" name="Sơ Nhập" level_up="200" /></class></camp>
            </repute>
            """));
        // DBID is the camp times 100 plus the class: 101 is camp 1, class 1, and 201 is camp 2,
        // class 1. Level 4 isn't defined for the second repute, so its row reads 0/0 and not
        // 7/200.
        _scene.Role.Repute = [new ReputeInfo { DBID = 101, Level = 1, Exp = 40 }, new ReputeInfo { DBID = 201, Level = 4, Exp = 7 }];
        var sheet = _scene.Open<UIRoleInfo>(SheetPath);

        sheet.UITabPanel.Buttons[2].DoClick();

        Assert.Equal(["Trấn Hoa Mai", "Giang Hồ"], sheet.UITab_Reputes.Categories.Select(c => c.Name));
        Assert.Equal([("Danh vọng Hoa Mai", "40/100"), ("Hiệp Nghĩa", "0/0")], sheet.UITab_Reputes.Items.Select(i => (i.UIText_Name.Text, i.UIText_Exp.Text)));
    }

    [Fact]
    public void The_titles_tab_marks_the_title_shown_describes_the_one_picked_and_hands_over_another()
    {
        // Title 1 carries a property type that no table knows, which must reach its description as
        // a Symbol Not Found line instead of failing.
        Loader.SpecialTitles[1] = new KSpecialTitleXML { ID = 1, Text = "Đệ Nhất Hoa Mai", Description = "Người đứng đầu.", ListBasicProp = [new BasicProp { Index = 0, BasicPropType = "no_such_v", BasicPropPA1Min = 2 }] };
        Loader.SpecialTitles[2] = new KSpecialTitleXML { ID = 2, Text = "Người Khai Hoang" };
        (_scene.Role.SelfTitles, _scene.Role.SelfCurrentTitleID) = ([1, 2, 9], 2);
        var chosen = new List<int>();
        var sheet = _scene.Open<UIRoleInfo>(SheetPath, w => w.SetAsCurrentRoleTitle = chosen.Add);
        sheet.UITabPanel.Buttons[3].DoClick();
        var titles = sheet.UITab_Titles;

        // The role also holds title 9, but that has no definition and so gets no row.
        Assert.Equal([(1, false), (2, true)], titles.Items.Select(i => (i.Data.ID, i.IsCurrentTitle)));
        // Nothing is picked yet, so the press gives a notice and hands nothing over.
        titles.UIButton_SetAsCurrentTitle.DoClick();
        Assert.Equal(["Hãy chọn một danh hiệu!"], _scene.Notices);
        // This row is title 2, already the current one, so the button is disabled while it is
        // picked.
        titles.Items[1].UIButton.DoClick();
        Assert.False(titles.UIButton_SetAsCurrentTitle.Enabled);
        titles.Items[0].UIButton.DoClick();
        Assert.Equal("Người đứng đầu.\n<color=#05ffe6>Symbol Not Found :no_such_v</color>", titles.UIText_Description.Text);
        titles.UIButton_SetAsCurrentTitle.DoClick();
        Assert.Equal([1], chosen);
        Assert.False(titles.UIButton_SetAsCurrentTitle.Enabled);

        // Removing title 1 and adding it again moves it to the end. The second add finds it
        // already listed and changes nothing, which leaves 2, 1.
        sheet.RemoveRoleTitle(1);
        sheet.AddRoleTitle(1);
        sheet.AddRoleTitle(1);
        Assert.Equal([2, 1], titles.Items.Select(i => i.Data.ID));
    }

    [Fact]
    public void The_switches_follow_the_server_without_asking_again_and_the_outerwear_button_leaves_the_sheet()
    {
        var opened = 0;
        var closed = 0;
        var sheet = _scene.Open<UIRoleInfo>(SheetPath, w =>
        {
            w.OpenUIOuterwear = () => opened++;
            w.Close = () => closed++;
        });

        // Setting the property from code must carry both the toggle and currentHideMask along with
        // it.
        sheet.HideMask = true;
        Assert.True(sheet.UIToggle_HideMask.IsToggled);
        Assert.True(sheet.currentHideMask);
        sheet.UIButton_Outerwear.DoClick();
        Assert.Equal((1, 1, true), (opened, closed, Global.Data!.ShowOuterwearEquip));
    }

    [Fact]
    public void The_potential_point_button_opens_the_window_with_the_records_values_and_later_records_spare_moved_points()
    {
        var sheet = _scene.Open<UIRoleInfo>(SheetPath);
        sheet.RoleAttributes = new RoleAttributes { RemainPoint = 4, Str = 12, Dex = 11, Sta = 10, Int = 9 };

        // The sheet opens the window through QN_TCPHandler.RoleViews, so the recording views set
        // in the constructor hold it afterwards.
        sheet.UITab_Properties.UIButton_OpenRoleRemainPointFrame.DoClick();

        var window = _views.RoleRemainPoint!;
        Assert.Equal((4, 12, 11, 10, 9), (window.tmpRemainPoint, window.Str, window.Dex, window.Sta, window.Int));
        Assert.All([window.UIButton_AddStr, window.UIButton_AddDex, window.UIButton_AddSta, window.UIButton_AddInt], b => Assert.True(b.Enabled));
        // No point is being moved yet, so this record replaces both the spare points and the
        // strength shown.
        sheet.RoleAttributes = new RoleAttributes { RemainPoint = 1, Str = 15, Dex = 11, Sta = 10, Int = 9 };
        Assert.Equal((1, "15"), (window.tmpRemainPoint, window.UIText_Str.Text));

        Tap(window.DexAttribute.AddHold); // a point being moved is kept over the next record
        sheet.RoleAttributes = new RoleAttributes { RemainPoint = 6, Str = 20, Dex = 11, Sta = 10, Int = 9 };
        // The tap used the last spare point, 1 to 0, and raised Dex from 11 to 12. The later
        // record, with 6 points and Str 20, leaves those numbers alone, so a choice in progress
        // isn't lost.
        Assert.Equal((0, "15", "12"), (window.tmpRemainPoint, window.UIText_Str.Text, window.UIText_Dex.Text));
    }

    [Fact]
    public void Held_plus_adds_in_growing_batches_and_stops_when_no_point_is_left()
    {
        var window = _scene.Open<UIRoleRemainPoint>("MainGame/RoleInfo/UIRoleRemainPoint", w => (w.Str, w.RemainPoint) = (10, 1000));
        var added = new List<int>();
        window.StrAttribute.AddHold.Press();
        for (var i = 0; i < 60; i++)
        {
            _scene.Step();
            // Keeps the points added so far, frame by frame, by taking the starting 10 off the
            // number shown.
            added.Add(int.Parse(window.UIText_Str.Text!, System.Globalization.CultureInfo.InvariantCulture) - 10);
        }

        // The differences between neighbouring frames are the batch sizes. Totals of 1, 1, 2, 4
        // would give 0, 1, 2, and the 0, a frame without a batch, is dropped.
        var steps = added.Zip(added.Skip(1), (a, b) => b - a).Where(d => d > 0).ToList();
        Assert.True(steps.Count >= 10, string.Join(",", steps));
        Assert.True(steps[^1] > steps[0], string.Join(",", steps)); // batches grow
        // Bounded to 120 more frames, so points that never run out end in a failed assertion below
        // and not in an endless loop.
        for (var i = 0; i < 120 && window.tmpRemainPoint > 0; i++)
        {
            _scene.Step();
        }

        window.StrAttribute.AddHold.Release(click: true);
        // The 1000 points on top of the starting 10 make 1010. The last batch must not go past
        // what is left, or the spare points would fall below zero.
        Assert.Equal((0, "1010"), (window.tmpRemainPoint, window.UIText_Str.Text));
        Assert.All([window.UIButton_AddStr, window.UIButton_AddDex, window.UIButton_AddSta, window.UIButton_AddInt], b => Assert.False(b.Enabled));
        Assert.True(window.UIButton_SubStr.Enabled && window.IsStrChanged && window.IsPointChanged);
    }

    [Fact]
    public void Points_put_back_by_cancel_restore_every_value_and_confirmed_ones_go_as_additions()
    {
        var accepted = new List<(int, int, int, int)>();
        var window = _scene.Open<UIRoleRemainPoint>("MainGame/RoleInfo/UIRoleRemainPoint", w =>
        {
            (w.Str, w.Dex, w.Sta, w.Int, w.RemainPoint) = (10, 11, 12, 13, 5);
            w.Accept = (s, d, v, i) => accepted.Add((s, d, v, i));
        });
        Assert.False(window.UIButton_Accept.Enabled || window.UIButton_Cancel.Enabled || window.UIButton_SubStr.Enabled);

        Tap(window.StrAttribute.AddHold);
        Tap(window.StrAttribute.AddHold);
        Tap(window.StaAttribute.AddHold);
        // Three taps take the 5 spare points to 2: Str goes from 10 to 12 and Sta from 12 to 13.
        Assert.Equal((2, "12", "13"), (window.tmpRemainPoint, window.UIText_Str.Text, window.UIText_Sta.Text));
        window.UIButton_Cancel.DoClick();
        _scene.AnswerOK();
        // After the confirmed cancel the opening values are back, and with nothing pending Accept
        // is disabled again.
        Assert.Equal((5, "10", "12", false), (window.tmpRemainPoint, window.UIText_Str.Text, window.UIText_Sta.Text, window.UIButton_Accept.Enabled));

        Tap(window.DexAttribute.AddHold);
        Tap(window.IntAttribute.AddHold);
        Tap(window.IntAttribute.AddHold);
        Tap(window.IntAttribute.SubHold);
        window.UIButton_Accept.DoClick();
        _scene.AnswerOK();
        // Dex gained 1, and Int gained 2 and gave 1 back. The callback gets these differences in
        // the order Str, Dex, Sta, Int, not the totals 10, 12, 12, 14.
        Assert.Equal([(0, 1, 0, 1)], accepted);

        window.UIText_Sta.Text = "9"; // fewer than the role has: refused
        window.UIButton_Accept.DoClick();
        _scene.AnswerOK();
        // Still the one entry from before: Sta at 9 against the role's 12 would be an addition of
        // -3, so a notice appears and Accept isn't raised.
        Assert.Single(accepted);
        Assert.Contains("Có sai sót trong thao tác dữ liệu, hãy thử mở lại khung!", _scene.Notices);
    }

    [Fact]
    public void Closing_with_points_pending_asks_first()
    {
        var closed = 0;
        var window = _scene.Open<UIRoleRemainPoint>("MainGame/RoleInfo/UIRoleRemainPoint", w =>
        {
            (w.Str, w.RemainPoint) = (10, 2);
            w.Close = () => closed++;
        });
        Tap(window.StrAttribute.AddHold);

        // One point is pending, so this click leaves the window open and Close unraised. Both
        // follow once the question is answered with OK.
        window.UIButton_Close.DoClick();
        Assert.Equal((0, false), (closed, window.IsDestroyed));
        _scene.AnswerOK();
        Assert.Equal((1, true), (closed, window.IsDestroyed));
    }

    /// <summary>
    /// Presses and releases with no frame in between, so it counts as a single click worth one
    /// point and the hold's repeating doesn't come into play.
    /// </summary>
    private static void Tap(HoldRepeat button)
    {
        button.Press();
        button.Release(click: true);
    }
}

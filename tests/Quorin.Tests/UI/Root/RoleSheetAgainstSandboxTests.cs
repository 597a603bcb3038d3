/*
 * Plays the character sheet and the role's look through a client and an in-process sandbox server,
 * checking both ends. A test enters the sandbox, usually opens the sheet through OpenSheet, acts
 * on the window's own controls, and waits with RunUntil until the server's answer shows in the
 * client. Tests on looks add a second client to the same server and read what it was told. Waiting
 * comes before asserting throughout, because an action's result exists only after the round trip.
 */
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.RoleInfo;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Items;
using Quorin.Tests.Sandbox;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The character sheet against the sandbox: the attribute request opening it, free points spent in
/// the potential-point window, a title chosen in the titles tab, the settings texts saved in play
/// coming back in the role record after the sandbox restarts on its store, and the look switches
/// passing between the player and a second player in view.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RoleSheetAgainstSandboxTests
{
    [Fact]
    public async Task The_attribute_request_opens_the_sheet_and_points_spent_in_the_potential_window_come_back_as_the_new_figures()
    {
        await using var sandbox = new SandboxPlay();
        sandbox.Enter();
        var roleID = Global.Data!.RoleData!.RoleID;
        // The points are given on the server's sheet before the request goes out, so the first
        // reply already carries them.
        sandbox.Server.World.SheetOf(roleID)!.RemainPoints = 5;

        var sheet = OpenSheet(sandbox);

        Assert.Equal(("5", "20", "100/100"), (sheet.UITab_Properties.UIText_RemainPoint.Text, sheet.UITab_Properties.UIText_Damage.Text, sheet.UITab_Properties.UIText_HPText.Text));
        sheet.UITab_Properties.UIButton_OpenRoleRemainPointFrame.DoClick();
        var window = Assert.IsType<UIRoleRemainPoint>(sandbox.Play.Root.UIRoleRemainPoint);
        Assert.Equal((5, 10, 10), (window.tmpRemainPoint, window.Str, window.Sta));
        // Two taps on strength and one on stamina spend three of the five points, which leaves 2,
        // with strength 10 + 2 = 12 and stamina 10 + 1 = 11.
        Tap(window.StrAttribute.AddHold);
        Tap(window.StrAttribute.AddHold);
        Tap(window.StaAttribute.AddHold);
        window.UIButton_Accept.DoClick();
        // Accepting first asks a question; the points are not sent until it is answered.
        AnswerOK(sandbox.Play.Canvas);

        sandbox.RunUntil(() => sheet.UITab_Properties.UIText_RemainPoint.Text == "2", "the new attribute record");
        sandbox.Play.Frames(2);
        var reopened = Assert.IsType<UIRoleRemainPoint>(sandbox.Play.Root.UIRoleRemainPoint);
        // The window is a new one after the reply, so the old reference must not be used to read
        // the new figures.
        Assert.NotSame(window, reopened);
        Assert.Equal((2, 12, 11), (reopened.tmpRemainPoint, reopened.Str, reopened.Sta));
        // The two strength points raise damage from 20 to 24, and the one stamina point raises
        // life from 100 to 105.
        Assert.Equal(("24", "105/105"), (sheet.UITab_Properties.UIText_Damage.Text, sheet.UITab_Properties.UIText_HPText.Text));
        Assert.Contains(Quorin.Client.UI.Root.PlayZone.AddPointDoneText, sandbox.Play.Canvas.UINotificationTip.Texts.Select(t => t.Text));
        var kept = sandbox.Server.World.SheetOf(roleID)!;
        Assert.Equal((2, 12, 11), (kept.RemainPoints, kept.Strength, kept.Constitution));
    }

    [Fact]
    public async Task A_title_chosen_in_the_titles_tab_is_shown_over_the_roles_head_and_marked_on_the_sheet()
    {
        await using var sandbox = new SandboxPlay();
        sandbox.Enter();
        Loader.SpecialTitles[2] = new KSpecialTitleXML { ID = 2, Text = "Người Khai Hoang", Description = "Có mặt từ những ngày đầu tiên." };
        var sheet = OpenSheet(sandbox);
        // The role owns title 2 from the start; the test adds just its table entry, before the
        // sheet opens, so that the tab has a text to list.
        Assert.Equal([2], Global.Data!.RoleData!.SelfTitles);

        sheet.UITabPanel.Buttons[3].DoClick();
        var title = Assert.Single(sheet.UITab_Titles.Items);
        Assert.False(title.IsCurrentTitle);
        title.UIButton.DoClick();
        sheet.UITab_Titles.UIButton_SetAsCurrentTitle.DoClick();

        // The mark appears with the server's answer. Once it does, the role record, the header
        // over the head and the server's sheet must agree on title 2.
        sandbox.RunUntil(() => title.IsCurrentTitle, "the title to be shown");
        Assert.Equal(2, Global.Data.RoleData.SelfCurrentTitleID);
        Assert.Equal(2, (Global.Data.Leader!.ComponentCharacter as Character)!.UIHeader!.CurrentRoleTitle);
        Assert.Contains(sandbox.Sent, c => c.Command == (int)TCPGameServerCmds.CMD_QN_UPDATE_CURRENT_ROLETITLE && c.Text == "2");
        Assert.Equal(2, sandbox.Server.World.SheetOf(Global.Data.RoleData.RoleID)!.CurrentTitle);
    }

    [Fact]
    public async Task Settings_saved_in_play_come_back_in_the_role_record_after_the_sandbox_restarts()
    {
        using var folder = new TempFolder();
        var path = folder.File(SandboxStore.FileName);
        int roleID;
        string systemText, autoText;
        // The sandbox is declared inside the store's block, so it is disposed first and the store
        // closes after it. The second half can then open the same file.
        using (var store = SandboxStore.OpenFile(path))
        {
            await using var sandbox = new SandboxPlay(store: store);
            sandbox.Enter();
            roleID = Global.Data!.RoleData!.RoleID;
            QNSystemSetting.MusicVolume = 40;
            QNSystemSetting.HideOtherName = true;
            QNSystemSetting.SaveSettings();
            QNAutoAttackSetting._AutoConfig._AutoTrainConfig!.Raidus = 350;
            QNAutoAttackSetting.SaveSettings();
            (systemText, autoText) = (Global.Data.RoleData.SystemSettings!, Global.Data.RoleData.AutoSettings!);
            // Saving sends the texts, and the server keeps them a little later. Ending the sandbox
            // before both have arrived would restart it from older settings.
            sandbox.RunUntil(() => sandbox.Server.World.SheetOf(roleID) is { } kept && kept.SystemSettings == systemText && kept.AutoSettings == autoText, "the sandbox to keep both texts");
        }

        using (var store = SandboxStore.OpenFile(path))
        {
            await using var sandbox = new SandboxPlay(store: store);
            // Entering with the kept id brings back the same role, so the texts in its record come
            // from the store.
            sandbox.Enter(roleID);

            Assert.Equal((systemText, autoText), (Global.Data!.RoleData!.SystemSettings, Global.Data.RoleData.AutoSettings));
            // The saved text begins with the music volume set above, which shows that the changed
            // value was stored and not a default.
            Assert.StartsWith("40|100|300|1|", systemText, StringComparison.Ordinal);
            Assert.Equal((40, true), (QNSystemSetting.MusicVolume, QNSystemSetting.HideOtherName));
            Assert.Equal(350, QNAutoAttackSetting._AutoConfig._AutoTrainConfig!.Raidus);
        }
    }

    [Fact]
    public async Task The_players_mask_switch_reaches_a_second_player_and_that_players_back_ornament_switch_reaches_the_players_view()
    {
        await using var sandbox = new SandboxPlay();
        sandbox.Enter();
        await using var others = WorldHarness.On(sandbox.Server, sandbox.Options);
        var other = SecondPlayerInView(sandbox, others);
        var sheet = OpenSheet(sandbox);
        // Commands received so far are dropped, so the check below sees just what the mask switch
        // caused.
        other.TakeNew();

        sheet.UIToggle_HideMask.IsToggled = true;
        sandbox.RunUntil(() => Global.Data!.RoleData!.IsShowMask == false, "the mask to be hidden");
        var roleID = Global.Data!.RoleData!.RoleID;
        // The second player is told the role's id and 0 for hidden, as in "roleID:0".
        Assert.Contains(other.TakeNew(), c => c.CmdID == (int)TCPGameServerCmds.CMD_QN_TOGGLE_MASK_STATE && c.Text == roleID + ":0");

        var seen = (Character)Global.Data.GameScene!.FindSprite(other.RoleID)!.ComponentCharacter!;
        Assert.True(seen.Data!.IsShowSwing);
        other.Send((int)TCPGameServerCmds.CMD_QN_TOGGLE_SWING_STATE, "");
        sandbox.RunUntil(() => !seen.Data.IsShowSwing, "the second player's back ornament to be hidden");
        // The switch has to reach both the stored record of the other role and the character drawn
        // from it, while the player's own ornament stays shown.
        Assert.False(Global.Data.OtherRoles[other.RoleID].IsShowSwing);
        Assert.True(Global.Data.RoleData.IsShowSwing);
    }

    [Fact]
    public async Task A_weapon_worn_from_the_bag_dresses_the_sheet_and_the_role_for_a_second_player_whose_own_weapon_the_player_sees_come_and_go()
    {
        const int Sword = 3102;
        SampleItemTables.Load();
        using var content = new SandboxTestContent([], []);
        await using var sandbox = new SandboxPlay(configure: options => options.World.ContentFolder = content.Folder);
        sandbox.Enter();
        await using var others = WorldHarness.On(sandbox.Server, sandbox.Options);
        var other = SecondPlayerInView(sandbox, others);
        var sheet = OpenSheet(sandbox);
        other.TakeNew();
        var role = Global.Data!.RoleData!;
        var sword = role.GoodsDataList!.Single(g => g.GoodsID == Sword);

        // Worn through the bag window's action and its question.
        sandbox.Play.Root.ShowUIBag();
        sandbox.Play.Frames(1);
        // The action is picked by its button text, and Single fails if the bag offers it twice or
        // not at all.
        sandbox.Play.Root.UIBag!.ItemActions(sword).Single(a => a.Text == ItemInfoButtons.Equip).Action();
        sandbox.Play.Frames(1);
        AnswerOK(sandbox.Play.Canvas);
        sandbox.RunUntil(() => sheet.UIItemBox_Weapon.Data?.GoodsID == Sword, "the sword on the sheet");
        Assert.Equal(Sword, sheet.DataMini!.WeaponID);
        Assert.Equal(Sword, ((Character)Global.Data.Leader!.ComponentCharacter!).Data!.WeaponID);
        var told = Assert.Single(other.TakeNew(), c => c.CmdID == (int)TCPGameServerCmds.CMD_SPR_CHGCODE).Record<ChangeEquipData>()!;
        // A Using of 3 means worn in the weapon's place; the second player's own request below
        // passes the same value to put its sword on.
        Assert.Equal((role.RoleID, -1, Sword, 3), (told.RoleID, told.Type, told.EquipGoodsData!.GoodsID, told.EquipGoodsData.Using));

        // The second player's sword, put on and taken off, in the player's view of it.
        var seen = (Character)Global.Data.GameScene!.FindSprite(other.RoleID)!.ComponentCharacter!;
        var theirs = sandbox.Server.World.GoodsOf(other.RoleID)!.Single(g => g.GoodsID == Sword);
        // The second player has no windows, so it sends the raw request: 1 with place 3 puts the
        // sword on, and 2 with place -1 takes it off. The wait between the two makes sure that the
        // sword was really seen before it goes.
        other.Send((int)TCPGameServerCmds.CMD_SPR_MOD_GOODS, $"{other.RoleID}:1:{theirs.Id}:{Sword}:3:0:1:-1:");
        sandbox.RunUntil(() => seen.Data!.WeaponID == Sword, "the second player's sword seen");
        other.Send((int)TCPGameServerCmds.CMD_SPR_MOD_GOODS, $"{other.RoleID}:2:{theirs.Id}:{Sword}:-1:0:1:-1:");
        sandbox.RunUntil(() => seen.Data!.WeaponID != Sword, "the second player's sword gone");
        // The other role's change must not touch the player's own sheet, which still shows the
        // sword.
        Assert.Equal(Sword, sheet.DataMini.WeaponID);
    }

    // A second player entering beside the player, once the player's client draws it.
    private static WorldClient SecondPlayerInView(SandboxPlay sandbox, WorldHarness others)
    {
        var other = others.Enter("100002", "Đỗ Phủ");
        // A sprite can be found before its character has data, and the callers read that data, so
        // the wait covers both.
        sandbox.RunUntil(() => Global.Data!.GameScene!.FindSprite(other.RoleID)?.ComponentCharacter is Character { Data: not null }, "the second player in view");
        return other;
    }

    private static UIRoleInfo OpenSheet(SandboxPlay sandbox)
    {
        QN_TCPHandler.SendGetRoleAttributes();
        // The window alone is not enough: the tests read figures, so the wait also asks for the
        // attribute record, and two more frames let the texts settle.
        sandbox.RunUntil(() => sandbox.Play.Root.UIRoleInfo is UIRoleInfo { RoleAttributes: not null }, "the character sheet");
        sandbox.Play.Frames(2);
        return (UIRoleInfo)sandbox.Play.Root.UIRoleInfo!;
    }

    /// <summary>
    /// A press followed at once by a release that counts as a click changes the value by one,
    /// without starting the repeat of a held button.
    /// </summary>
    private static void Tap(HoldRepeat button)
    {
        button.Press();
        button.Release(click: true);
    }

    /// <summary>
    /// The last message box under the on-top root is the newest one, found through the element kept
    /// in each widget's tag. Last throws when no box is there, so a question that was never asked
    /// fails the test here.
    /// </summary>
    private static void AnswerOK(CanvasManager canvas) =>
        canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIMessageBox>().Last().UIButton_OK.DoClick();
}

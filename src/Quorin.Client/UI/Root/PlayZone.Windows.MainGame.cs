/*
 * Gives the rest of the client one place to open, find and close the windows of play. An opener
 * passes a template path, usually a closer, and a binder that fills the window and attaches its
 * actions; the property and the closer find the window again by the same path. OpenWindow serves
 * most openers, ReopenWindow replaces an open window whose server record is outdated, and
 * NewWindow makes another one on each call. The disconnected window and the script dialog look for
 * an open window first and update it. Map changes and connection handling in PlayZone call several
 * of these closers directly.
 */
using Quorin.Client.Startup;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The windows whose templates lie directly under "MainGame/": one property per window (empty while
/// it is closed), its opener and its closer. A property of the kit's element type is a window whose
/// class another build brings; its opener opens nothing (said once) until that class registers the
/// template. The actions are bound in the PlayZone.Bindings.*.cs files.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>
    /// The same value as WindowsFolder, with no subfolder added, while the family and guild windows
    /// append theirs to it.
    /// </summary>
    private const string MainGameFolder = WindowsFolder;

    /// <summary>
    /// The property has the same name as its class: the type argument means the class, and nameof
    /// yields the plain text "UIActivityList" for the path.
    /// </summary>
    public UIActivityList? UIActivityList => Window<UIActivityList>(MainGameFolder + nameof(UIActivityList));

    public UIElement? UIAdvertiseItem => Window<UIElement>(MainGameFolder + nameof(UIAdvertiseItem));

    public UIAutoFight? UIAutoFight => Window<UIAutoFight>(MainGameFolder + nameof(UIAutoFight));

    public UIBag? UIBag => Window<UIBag>(MainGameFolder + nameof(UIBag));

    public UIElement? UIBrowsePlayer => Window<UIElement>(MainGameFolder + nameof(UIBrowsePlayer));

    public UIElement? UICaptcha => Window<UIElement>(MainGameFolder + nameof(UICaptcha));

    /// <summary>
    /// The path comes from the class's own TemplatePath instead of a name built here, so the opener
    /// and the closer must use that constant too.
    /// </summary>
    public UIChat? UIChat => Window<UIChat>(UIChat.TemplatePath);

    public UIElement? UICrafting => Window<UIElement>(MainGameFolder + nameof(UICrafting));

    public UIElement? UICrystalStoneSynthesis => Window<UIElement>(MainGameFolder + nameof(UICrystalStoneSynthesis));

    /// <summary>
    /// ShowUIDisconnected reads this to decide between restarting the countdown and opening a new
    /// window.
    /// </summary>
    public UIDisconnected? UIDisconnected => Window<UIDisconnected>(UIDisconnected.TemplatePath);

    public UIElement? UIEnhance => Window<UIElement>(MainGameFolder + nameof(UIEnhance));

    public UIElement? UIEquipLevelUp => Window<UIElement>(MainGameFolder + nameof(UIEquipLevelUp));

    public UIElement? UIEquipRefineToFS => Window<UIElement>(MainGameFolder + nameof(UIEquipRefineToFS));

    /// <summary>
    /// OnChangeSceneUI reads this and calls PressClose on the window, so a trade left open at a map
    /// change ends through the window's own close button path and not through CloseUIExchange.
    /// </summary>
    public UIExchange? UIExchange => Window<UIExchange>(MainGameFolder + nameof(UIExchange));

    public UIFriendBox? UIFriendBox => Window<UIFriendBox>(MainGameFolder + nameof(UIFriendBox));

    public UIGMCommand? UIGMCommand => Window<UIGMCommand>(MainGameFolder + nameof(UIGMCommand));

    public UIGameResDownload? UIGameResDownload => Window<UIGameResDownload>(MainGameFolder + nameof(UIGameResDownload));

    public UIElement? UIGiftCode => Window<UIElement>(MainGameFolder + nameof(UIGiftCode));

    public UIElement? UIHorseEquip => Window<UIElement>(MainGameFolder + nameof(UIHorseEquip));

    public UIElement? UIInputEquipAndMaterials => Window<UIElement>(MainGameFolder + nameof(UIInputEquipAndMaterials));

    public UIInputItems? UIInputItems => Window<UIInputItems>(MainGameFolder + nameof(UIInputItems));

    public UIElement? UIInputSecondPassword => Window<UIElement>(MainGameFolder + nameof(UIInputSecondPassword));

    /// <summary>The world navigation window.</summary>
    public UIElement? UILocalMap => Window<UIElement>(MainGameFolder + nameof(UILocalMap));

    public UIElement? UILuckyCircle => Window<UIElement>(MainGameFolder + nameof(UILuckyCircle));

    public UIMailBox? UIMailBox => Window<UIMailBox>(MainGameFolder + nameof(UIMailBox));

    /// <summary>The meridians window ("MainGame/UIMeridians").</summary>
    public UIElement? UIMeridianPlayer => Window<UIElement>(MainGameFolder + "UIMeridians");

    public UIElement? UIMosaic => Window<UIElement>(MainGameFolder + nameof(UIMosaic));

    /// <summary>
    /// One window serves both the NPC dialogs and the bag item dialogs, so at most one of the two
    /// is reached through this property.
    /// </summary>
    public UINPCDialog? UINPCDialog => Window<UINPCDialog>(MainGameFolder + nameof(UINPCDialog));

    public UIElement? UIOtherRoleInfo => Window<UIElement>(MainGameFolder + nameof(UIOtherRoleInfo));

    public UIElement? UIOuterwear => Window<UIElement>(MainGameFolder + nameof(UIOuterwear));

    public UIElement? UIPlayerInfo => Window<UIElement>(MainGameFolder + nameof(UIPlayerInfo));

    public UIElement? UIPlayerPray => Window<UIElement>(MainGameFolder + nameof(UIPlayerPray));

    public UIPortableBag? UIPortableBag => Window<UIPortableBag>(MainGameFolder + nameof(UIPortableBag));

    public UIElement? UIRanking => Window<UIElement>(MainGameFolder + nameof(UIRanking));

    /// <summary>
    /// Also the source of IsReviveFrameOpen, which holds no state of its own.
    /// </summary>
    public UIReviveFrame? UIReviveFrame => Window<UIReviveFrame>(MainGameFolder + nameof(UIReviveFrame));

    public UIElement? UISeashellCircle => Window<UIElement>(MainGameFolder + nameof(UISeashellCircle));

    public UISelectAvarta? UISelectAvarta => Window<UISelectAvarta>(MainGameFolder + nameof(UISelectAvarta));

    public UISetHandSkill? UISetHandSkill => Window<UISetHandSkill>(MainGameFolder + nameof(UISetHandSkill));

    public UIShop? UIShop => Window<UIShop>(MainGameFolder + nameof(UIShop));

    public UIElement? UISignetEnhance => Window<UIElement>(MainGameFolder + nameof(UISignetEnhance));

    public UIElement? UISignetEraser => Window<UIElement>(MainGameFolder + nameof(UISignetEraser));

    public UISkillQuickKeyChooser? UISkillQuickKeyChooser => Window<UISkillQuickKeyChooser>(MainGameFolder + nameof(UISkillQuickKeyChooser));

    public UISkillTree? UISkillTree => Window<UISkillTree>(MainGameFolder + nameof(UISkillTree));

    public UIElement? UISplitCrystalStone => Window<UIElement>(MainGameFolder + nameof(UISplitCrystalStone));

    public UIElement? UISplitEquipCrystalStones => Window<UIElement>(MainGameFolder + nameof(UISplitEquipCrystalStones));

    /// <summary>
    /// OpenUISuperToolTip returns this window when it is set, so repeated tooltips share one
    /// window.
    /// </summary>
    public UISuperToolTip? UISuperToolTip => Window<UISuperToolTip>(UISuperToolTip.TemplatePath);

    public UISystemSetting? UISystemSetting => Window<UISystemSetting>(MainGameFolder + nameof(UISystemSetting));

    public UITaskBox? UITaskBox => Window<UITaskBox>(MainGameFolder + nameof(UITaskBox));

    public UIElement? UITeamFrame => Window<UIElement>(MainGameFolder + nameof(UITeamFrame));

    public UITokenShop? UITokenShop => Window<UITokenShop>(MainGameFolder + nameof(UITokenShop));

    public UIElement? UIYouLong => Window<UIElement>(MainGameFolder + nameof(UIYouLong));

    /// <summary>Whether the player's revive window is open.</summary>
    public bool IsReviveFrameOpen => UIReviveFrame is not null;

    /// <summary>
    /// Passes no binder, so nothing is filled in or attached from here once the window opens.
    /// </summary>
    public void ShowUIActivityList() => OpenWindow<UIActivityList>(MainGameFolder + nameof(UIActivityList), CloseUIActivityList);

    /// <summary>
    /// Also handed to OpenWindow as the close action, so a close from the window and a close from
    /// code take the same way.
    /// </summary>
    public void CloseUIActivityList() => CloseWindow(MainGameFolder + nameof(UIActivityList));

    /// <summary>The chat advertise box for <paramref name="item"/>.</summary>
    public void ShowUIAdvertiseItem(GoodsData item) =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UIAdvertiseItem), CloseUIAdvertiseItem, w => BindUIAdvertiseItem(w, item));

    public void CloseUIAdvertiseItem() => CloseWindow(MainGameFolder + nameof(UIAdvertiseItem));

    /// <summary>
    /// BindUIAutoFight needs nothing but the window, so the method itself is passed; openers that
    /// carry extra values wrap their binder in a lambda.
    /// </summary>
    public void ShowUIAutoFight() => OpenWindow<UIAutoFight>(MainGameFolder + nameof(UIAutoFight), CloseUIAutoFight, BindUIAutoFight);

    public void CloseUIAutoFight() => CloseWindow(MainGameFolder + nameof(UIAutoFight));

    public void ShowUIBag() => OpenWindow<UIBag>(MainGameFolder + nameof(UIBag), HideUIBag, BindUIBag);

    /// <summary>
    /// Despite the verb it goes through CloseWindow like the Close methods, so UIBag is null
    /// afterwards and the next ShowUIBag binds a window again.
    /// </summary>
    public void HideUIBag() => CloseWindow(MainGameFolder + nameof(UIBag));

    public void ShowUIBrowsePlayer() => OpenWindow<UIElement>(MainGameFolder + nameof(UIBrowsePlayer), CloseUIBrowsePlayer, BindUIBrowsePlayer);

    public void CloseUIBrowsePlayer() => CloseWindow(MainGameFolder + nameof(UIBrowsePlayer));

    /// <summary>The captcha with the server's picture and answers; an open one is replaced.</summary>
    public void ShowUICaptcha(G2C_Captcha record) =>
        ReopenWindow<UIElement>(MainGameFolder + nameof(UICaptcha), CloseUICaptcha, w => BindUICaptcha(w, record));

    /// <summary>
    /// Given to ReopenWindow as the close action, since a new captcha must not leave the old
    /// picture and answers standing.
    /// </summary>
    public void CloseUICaptcha() => CloseWindow(MainGameFolder + nameof(UICaptcha));

    public void ShowUIChat() => OpenWindow<UIChat>(UIChat.TemplatePath, CloseUIChat, BindUIChat);

    /// <summary>
    /// Must use UIChat.TemplatePath, as the property and the opener do; a path built from
    /// MainGameFolder could drift away from it.
    /// </summary>
    public void CloseUIChat() => CloseWindow(UIChat.TemplatePath);

    public void ShowUICrafting() => OpenWindow<UIElement>(MainGameFolder + nameof(UICrafting), CloseUICrafting, BindUICrafting);

    public void CloseUICrafting() => CloseWindow(MainGameFolder + nameof(UICrafting));

    public void OpenUICrystalStoneSynthesis() =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UICrystalStoneSynthesis), CloseUICrystalStoneSynthesis, BindUICrystalStoneSynthesis);

    public void CloseUICrystalStoneSynthesis() => CloseWindow(MainGameFolder + nameof(UICrystalStoneSynthesis));

    /// <summary>Shows the disconnected window, or starts its countdown over at 60 s when it is up already.</summary>
    public void ShowUIDisconnected()
    {
        // A second failure can arrive while the window is still up, for example when the player
        // has not yet chosen to reconnect.
        if (UIDisconnected is { } open)
        {
            // Set before StartCountDown so the new count begins from the full time: a window with
            // 20 seconds left goes back to 60.
            open.DurationTick = DisconnectedCountdownSeconds;
            open.StartCountDown();
            // Reconnect and QuitGame were attached when the window was opened, so they are not set
            // again.
            return;
        }

        // No closer is passed: the window offers Reconnect and QuitGame as its ways out, and code
        // removes it with CloseUIDisconnected.
        OpenWindow<UIDisconnected>(UIDisconnected.TemplatePath, null, window =>
        {
            window.DurationTick = DisconnectedCountdownSeconds;
            // Type 3 leads through ReLoadGame and ReLoadGameEx to Reconnect, which closes this
            // window and shows the waiting box. With no server line to connect to, Reconnect calls
            // ShowUIDisconnected again and the player gets a new window with 60 seconds.
            window.Reconnect = () => ReLoadGame(3);
            window.QuitGame = MainGame.QuitApplication;
        });
    }

    /// <summary>
    /// Reconnect calls this before anything else, so the old countdown does not go on while the new
    /// connection is tried.
    /// </summary>
    public void CloseUIDisconnected() => CloseWindow(UIDisconnected.TemplatePath);

    public void OpenUIEnhance() => OpenWindow<UIElement>(MainGameFolder + nameof(UIEnhance), CloseUIEnhance, BindUIEnhance);

    public void CloseUIEnhance() => CloseWindow(MainGameFolder + nameof(UIEnhance));

    public void OpenUIEquipLevelUp() => OpenWindow<UIElement>(MainGameFolder + nameof(UIEquipLevelUp), CloseUIEquipLevelUp, BindUIEquipLevelUp);

    public void CloseUIEquipLevelUp() => CloseWindow(MainGameFolder + nameof(UIEquipLevelUp));

    public void OpenUIEquipRefineToFS() => OpenWindow<UIElement>(MainGameFolder + nameof(UIEquipRefineToFS), CloseUIEquipRefineToFS, BindUIEquipRefineToFS);

    public void CloseUIEquipRefineToFS() => CloseWindow(MainGameFolder + nameof(UIEquipRefineToFS));

    /// <summary>The trade window with the partner <paramref name="otherRoleID"/>.</summary>
    public void ShowUIExchange(int otherRoleID) => OpenWindow<UIExchange>(MainGameFolder + nameof(UIExchange), CloseExchangeByPlayer, w =>
    {
        // The partner and the trade record are set before BindUIExchange runs, so the binder
        // already finds them on the window.
        w.OtherRoleID = otherRoleID;
        // Null when there is no game data or no trade record yet; OnChangeSceneUI resets the
        // record to null on a map change, so a trade on the next map does not start with old
        // goods.
        w.Data = Global.Data?.ExchangeDataItem;
        BindUIExchange(w);
    });

    /// <summary>
    /// Closes the window alone. The opener registers CloseExchangeByPlayer as the close action
    /// instead, which keeps a close by the player apart from one made by code.
    /// </summary>
    public void CloseUIExchange() => CloseWindow(MainGameFolder + nameof(UIExchange));

    public void ShowUIFriendBox() => OpenWindow<UIFriendBox>(MainGameFolder + nameof(UIFriendBox), CloseUIFriendBox, BindUIFriendBox);

    public void CloseUIFriendBox() => CloseWindow(MainGameFolder + nameof(UIFriendBox));

    /// <summary>The game-master console; the role's right only shows it, the server decides on every command.</summary>
    public void ShowUIGMCommand()
    {
        // The double negative covers three cases in one test: no game data, no role record, or a
        // GMAuth of 0 all return here. A role with GMAuth 1 has a property that is not 0, so the
        // pattern matches and the console opens.
        if (Global.Data?.RoleData is not { GMAuth: not 0 })
        {
            return;
        }

        OpenWindow<UIGMCommand>(MainGameFolder + nameof(UIGMCommand), CloseUIGMCommand, BindUIGMCommand);
    }

    public void CloseUIGMCommand() => CloseWindow(MainGameFolder + nameof(UIGMCommand));

    /// <summary>The resource download offer with the server's award and the map packages still missing.</summary>
    public void OpenGameResDownload(BonusDownload record, List<string> missingResources) =>
        OpenWindow<UIGameResDownload>(MainGameFolder + nameof(UIGameResDownload), CloseGameResDownload, w => BindUIGameResDownload(w, record));

    public void CloseGameResDownload() => CloseWindow(MainGameFolder + nameof(UIGameResDownload));

    public void OpenUIGiftCode() => OpenWindow<UIElement>(MainGameFolder + nameof(UIGiftCode), CloseUIGiftCode, BindUIGiftCode);

    public void CloseUIGiftCode() => CloseWindow(MainGameFolder + nameof(UIGiftCode));

    public void OpenUIHorseEquip() => OpenWindow<UIElement>(MainGameFolder + nameof(UIHorseEquip), CloseUIHorseEquip, BindUIHorseEquip);

    /// <summary>
    /// Found by the path built from nameof(UIHorseEquip), so the property must keep the template's
    /// name.
    /// </summary>
    public void CloseUIHorseEquip() => CloseWindow(MainGameFolder + nameof(UIHorseEquip));

    /// <summary>The equipment-and-materials input of a server script; the answer carries <paramref name="tag"/> back.</summary>
    public void OpenUIInputEquipAndMaterials(string? title, string? description, string? otherDetail, bool mustIncludeMaterials, string? tag) =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UIInputEquipAndMaterials), CloseUIInputEquipAndMaterials, w =>
            BindUIInputEquipAndMaterials(w, title, description, otherDetail, mustIncludeMaterials, tag ?? string.Empty));

    /// <summary>
    /// Closing this way sends no answer from here; the script's tag lives in the binding made by
    /// the opener.
    /// </summary>
    public void CloseUIInputEquipAndMaterials() => CloseWindow(MainGameFolder + nameof(UIInputEquipAndMaterials));

    /// <summary>The item input of a server script; the answer carries <paramref name="tag"/> back.</summary>
    public void OpenUIInputItems(string? title, string? description, string? otherDetail, string? tag) =>
        OpenWindow<UIInputItems>(MainGameFolder + nameof(UIInputItems), CloseUIInputItems, w => BindUIInputItems(w, title, description, otherDetail, tag ?? string.Empty));

    /// <summary>
    /// The opener turns a null tag into an empty string before binding, so the binder always
    /// receives a string.
    /// </summary>
    public void CloseUIInputItems() => CloseWindow(MainGameFolder + nameof(UIInputItems));

    public void OpenUIInputSecondPassword() =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UIInputSecondPassword), CloseUIInputSecondPassword, BindUIInputSecondPassword);

    public void CloseUIInputSecondPassword() => CloseWindow(MainGameFolder + nameof(UIInputSecondPassword));

    /// <summary>Opens the world navigation window (<see cref="UILocalMap"/>).</summary>
    public void ShowWorldNavigationWindow() => OpenWindow<UIElement>(MainGameFolder + nameof(UILocalMap), CloseWorldNavigationWindow);

    /// <summary>
    /// OnChangeSceneUI calls this when play starts on a map, so the navigation window of the last
    /// map does not stay up.
    /// </summary>
    public void CloseWorldNavigationWindow() => CloseWindow(MainGameFolder + nameof(UILocalMap));

    /// <summary>The lucky wheel with the server's record; an open one is replaced.</summary>
    public void OpenUILuckyCircle(G2C_LuckyCircle record) =>
        ReopenWindow<UIElement>(MainGameFolder + nameof(UILuckyCircle), CloseUILuckyCircle, w => BindUILuckyCircle(w, record));

    /// <summary>
    /// Used by ReopenWindow as the close action; every record from the server therefore gets a
    /// window bound to that record.
    /// </summary>
    public void CloseUILuckyCircle() => CloseWindow(MainGameFolder + nameof(UILuckyCircle));

    public void ShowUIMailBox() => OpenWindow<UIMailBox>(MainGameFolder + nameof(UIMailBox), CloseUIMailBox, BindUIMailBox);

    public void CloseUIMailBox() => CloseWindow(MainGameFolder + nameof(UIMailBox));

    /// <summary>
    /// The literal "UIMeridians" stands here because nameof(UIMeridianPlayer) would give a
    /// different path. Property, opener and closer must carry the same literal.
    /// </summary>
    public void ShowUIMeridianPlayer() => OpenWindow<UIElement>(MainGameFolder + "UIMeridians", CloseUIMeridianPlayer);

    public void CloseUIMeridianPlayer() => CloseWindow(MainGameFolder + "UIMeridians");

    public void OpenUIMosaic() => OpenWindow<UIElement>(MainGameFolder + nameof(UIMosaic), CloseUIMosaic, BindUIMosaic);

    public void CloseUIMosaic() => CloseWindow(MainGameFolder + nameof(UIMosaic));

    /// <summary>The script dialog of an NPC, titled with the NPC's name (from its object in view, else from the NPC table).</summary>
    public void ShowNPCLuaDialog(int npcID, int dialogID, string? text, Dictionary<int, string>? selections, List<DialogItemSelectionInfo>? items, bool itemSelectable, Dictionary<int, string>? otherParams)
    {
        // An open dialog is reused, so the next page of a conversation replaces the text in place.
        // BindUINPCDialog is passed only on the opening branch, so an existing window is not bound
        // twice.
        var dialog = UINPCDialog ?? OpenWindow<UINPCDialog>(MainGameFolder + nameof(UINPCDialog), CloseNPCDialog, BindUINPCDialog);
        // OpenWindow can return null, and then the page is dropped without an error.
        if (dialog is not null)
        {
            // Set on each call and not in the binder, because a reused window may still carry the
            // title of another NPC or of an item.
            dialog.Title = NpcDialogTitle(npcID);
            dialog.ShowNPCDialog(npcID, dialogID, text, selections, items, itemSelectable, otherParams);
        }
    }

    /// <summary>The script dialog of a bag item, titled with the item's name.</summary>
    public void ShowNPCLuaDialog(int itemID, int itemDbID, int dialogID, string? text, Dictionary<int, string>? selections, List<DialogItemSelectionInfo>? items, bool itemSelectable, Dictionary<int, string>? otherParams)
    {
        // Shares the window with the NPC overload: if an NPC's dialog is open, the item's page
        // takes it over instead of opening a second window.
        var dialog = UINPCDialog ?? OpenWindow<UINPCDialog>(MainGameFolder + nameof(UINPCDialog), CloseNPCDialog, BindUINPCDialog);
        if (dialog is not null)
        {
            dialog.Title = ItemDialogTitle(itemID);
            // Passes both itemID, which also gives the title, and itemDbID, so the dialog can tell
            // this bag item from another of the same kind.
            dialog.ShowItemDialog(itemID, itemDbID, dialogID, text, selections, items, itemSelectable, otherParams);
        }
    }

    /// <summary>
    /// Closes the dialog whichever overload filled it; OnChangeSceneUI calls it so that no dialog
    /// outlasts the map it was opened on.
    /// </summary>
    public void CloseNPCDialog() => CloseWindow(MainGameFolder + nameof(UINPCDialog));

    /// <summary>The equipment sheet of another player, from the server's record; an open one stays as it is.</summary>
    public void OpenUIOtherRoleInfo(RoleData record) =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UIOtherRoleInfo), CloseUIOtherRoleInfo, w => WindowActions.Set(w, "Data", record));

    /// <summary>
    /// Needed before another player's sheet can show, since OpenUIOtherRoleInfo leaves an open
    /// window with its present record.
    /// </summary>
    public void CloseUIOtherRoleInfo() => CloseWindow(MainGameFolder + nameof(UIOtherRoleInfo));

    public void OpenUIOuterwear() => OpenWindow<UIElement>(MainGameFolder + nameof(UIOuterwear), CloseUIOuterwear, BindUIOuterwear);

    public void CloseUIOuterwear() => CloseWindow(MainGameFolder + nameof(UIOuterwear));

    /// <summary>The information card of another player, from the server's record.</summary>
    public void OpenUIPlayerInfo(RoleDataMini record) =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UIPlayerInfo), CloseUIPlayerInfo, w => WindowActions.Set(w, "Data", record));

    public void CloseUIPlayerInfo() => CloseWindow(MainGameFolder + nameof(UIPlayerInfo));

    public void OpenUIPlayerPray() => OpenWindow<UIElement>(MainGameFolder + nameof(UIPlayerPray), CloseUIPlayerPray, BindUIPlayerPray);

    public void CloseUIPlayerPray() => CloseWindow(MainGameFolder + nameof(UIPlayerPray));

    public void OpenUIPortableBag() => OpenWindow<UIPortableBag>(MainGameFolder + nameof(UIPortableBag), CloseUIPortableBag, BindUIPortableBag);

    public void CloseUIPortableBag() => CloseWindow(MainGameFolder + nameof(UIPortableBag));

    /// <summary>A new ranking window on every call.</summary>
    public void ShowUIRanking() => NewWindow<UIElement>(MainGameFolder + nameof(UIRanking), BindUIRanking);

    /// <summary>
    /// ShowUIRanking gives NewWindow a binder but no closer, so this method is not registered there
    /// as the close action.
    /// </summary>
    public void CloseUIRanking() => CloseWindow(MainGameFolder + nameof(UIRanking));

    /// <summary>The revive frame with the server's message; the spot choice only where <paramref name="flag"/> allows it.</summary>
    public void ShowReviveFrame(string text, bool flag) => OpenWindow<UIReviveFrame>(MainGameFolder + nameof(UIReviveFrame), CloseReviveFrame, w =>
    {
        // Message and AllowReviveAtPos are set before BindUIReviveFrame, so the window knows
        // whether to offer the spot choice when its actions are attached.
        w.Message = text;
        w.AllowReviveAtPos = flag;
        BindUIReviveFrame(w);
    });

    /// <summary>
    /// ClearGameData calls this for every clear type, so a revive window does not stay over the
    /// login or over a scene that is being entered again.
    /// </summary>
    public void CloseReviveFrame() => CloseWindow(MainGameFolder + nameof(UIReviveFrame));

    /// <summary>The seashell wheel with the server's totals and the last turn.</summary>
    public void OpenSeashellCircle(long total, int lastStage, int lastStopPos, int lastBet) =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UISeashellCircle), CloseUISeashellCircle, w => BindUISeashellCircle(w, total, lastStage, lastStopPos, lastBet));

    public void CloseUISeashellCircle() => CloseWindow(MainGameFolder + nameof(UISeashellCircle));

    public void OpenUISelectAvarta() => OpenWindow<UISelectAvarta>(MainGameFolder + nameof(UISelectAvarta), CloseUISelectAvarta, BindUISelectAvarta);

    public void CloseUISelectAvarta() => CloseWindow(MainGameFolder + nameof(UISelectAvarta));

    public void OpenUISetHandSkill() => OpenWindow<UISetHandSkill>(MainGameFolder + nameof(UISetHandSkill), CloseUISetHandSkill, BindUISetHandSkill);

    public void CloseUISetHandSkill() => CloseWindow(MainGameFolder + nameof(UISetHandSkill));

    /// <summary>The NPC shop of the server's tab.</summary>
    public void OpenUIShop(ShopTab record) => OpenWindow<UIShop>(MainGameFolder + nameof(UIShop), CloseUIShop, w =>
    {
        // The tab is in place before BindUIShop runs, so bindings that look at the window's Data
        // see the shop being opened.
        w.Data = record;
        BindUIShop(w);
    });

    public void CloseUIShop() => CloseWindow(MainGameFolder + nameof(UIShop));

    public void OpenUISignetEnhance() => OpenWindow<UIElement>(MainGameFolder + nameof(UISignetEnhance), CloseUISignetEnhance, BindUISignetEnhance);

    public void CloseUISignetEnhance() => CloseWindow(MainGameFolder + nameof(UISignetEnhance));

    public void OpenUISignetEraser() => OpenWindow<UIElement>(MainGameFolder + nameof(UISignetEraser), CloseUISignetEraser, BindUISignetEraser);

    public void CloseUISignetEraser() => CloseWindow(MainGameFolder + nameof(UISignetEraser));

    /// <summary>The skill chooser of <paramref name="skills"/> (null: the role's castable skills); a choice goes to <paramref name="onSkillClick"/> and closes it.</summary>
    public void ShowUISkillQuickKeyChooser(List<int>? skills = null, Action<int>? onSkillClick = null) =>
        OpenWindow<UISkillQuickKeyChooser>(MainGameFolder + nameof(UISkillQuickKeyChooser), CloseUISkillQuickKeyChooser, w =>
        {
            // Passed on as it is: null is not turned into a list here, so the window can tell "no
            // list given" from an empty one.
            w.Skills = skills;
            // The callback may be null, as both parameters are optional; a call without arguments
            // opens the chooser with no receiver from the caller.
            BindUISkillQuickKeyChooser(w, onSkillClick);
        });

    /// <summary>
    /// Also called by OnChangeSceneUI, so a choice left open on the last map is dropped without
    /// reaching onSkillClick from here.
    /// </summary>
    public void CloseUISkillQuickKeyChooser() => CloseWindow(MainGameFolder + nameof(UISkillQuickKeyChooser));

    public void OpenUISkillTree() => OpenWindow<UISkillTree>(MainGameFolder + nameof(UISkillTree), CloseUISkillTree, BindUISkillTree);

    public void CloseUISkillTree() => CloseWindow(MainGameFolder + nameof(UISkillTree));

    /// <summary>The crystal stone splitter of a server script: the lowest level that splits and the rate (a percentage over 100).</summary>
    public void OpenUISplitCrystalStone(int minLevelToSplit, double nRate) =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UISplitCrystalStone), CloseUISplitCrystalStone, w => BindUISplit(w, "MinLevelToSplit", minLevelToSplit, nRate));

    /// <summary>
    /// Both splitters share BindUISplit. This one is told to use the property name
    /// "MinLevelToSplit", so that string must match the window's member.
    /// </summary>
    public void CloseUISplitCrystalStone() => CloseWindow(MainGameFolder + nameof(UISplitCrystalStone));

    /// <summary>The equipment splitter of a server script: the lowest enhancement that splits and the rate.</summary>
    public void OpenUISplitEquipCrystalStones(int minEnhanceLevelToSplit, double nRate) =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UISplitEquipCrystalStones), CloseUISplitEquipCrystalStones, w => BindUISplit(w, "MinEnhanceLevelToSplit", minEnhanceLevelToSplit, nRate));

    /// <summary>
    /// Its opener gives BindUISplit the name "MinEnhanceLevelToSplit"; mixing the two names up
    /// would compile, because they are plain strings.
    /// </summary>
    public void CloseUISplitEquipCrystalStones() => CloseWindow(MainGameFolder + nameof(UISplitEquipCrystalStones));

    /// <summary>The item tooltip window: the open one, or a new one (the kit's tooltip seam calls this while play lasts).</summary>
    public UISuperToolTip? OpenUISuperToolTip() =>
        UISuperToolTip ?? OpenWindow<UISuperToolTip>(UISuperToolTip.TemplatePath, CloseUISuperToolTip);

    /// <summary>
    /// After this UISuperToolTip is null, so the next OpenUISuperToolTip call opens a window again
    /// instead of returning the old one.
    /// </summary>
    public void CloseUISuperToolTip() => CloseWindow(UISuperToolTip.TemplatePath);

    /// <summary>
    /// Passes onTop: true, which the openers around it leave out, so the settings are asked to
    /// appear above the other windows.
    /// </summary>
    public void OpenUISystemSetting() =>
        OpenWindow<UISystemSetting>(MainGameFolder + nameof(UISystemSetting), CloseUISystemSetting, BindUISystemSetting, onTop: true);

    public void CloseUISystemSetting() => CloseWindow(MainGameFolder + nameof(UISystemSetting));

    public void ShowUITaskBox() => OpenWindow<UITaskBox>(MainGameFolder + nameof(UITaskBox), CloseUITaskBox, BindUITaskBox);

    public void CloseUITaskBox() => CloseWindow(MainGameFolder + nameof(UITaskBox));

    /// <summary>The team window, filled with <paramref name="members"/> when it is ready.</summary>
    public void ShowTeamFrame(List<RoleDataMini>? members = null) =>
        OpenWindow<UIElement>(MainGameFolder + nameof(UITeamFrame), HideTeamFrame, w => BindUITeamFrame(w, members));

    /// <summary>
    /// The close action of ShowTeamFrame; it closes the window and leaves the list of teammates in
    /// the game data alone, which OnEnterGame clears when the role has no team.
    /// </summary>
    public void HideTeamFrame() => CloseWindow(MainGameFolder + nameof(UITeamFrame));

    /// <summary>The token shop of the server's record.</summary>
    public void OpenTokenShop(TokenShop record) => OpenWindow<UITokenShop>(MainGameFolder + nameof(UITokenShop), CloseTokenShop, w =>
    {
        // Set ahead of BindUITokenShop, in the same order as the NPC shop, so the binder works on
        // a window that already holds the record.
        w.Data = record;
        BindUITokenShop(w);
    });

    public void CloseTokenShop() => CloseWindow(MainGameFolder + nameof(UITokenShop));

    public void OpenUIYouLong() => OpenWindow<UIElement>(MainGameFolder + nameof(UIYouLong), CloseUIYouLong, BindUIYouLong);

    /// <summary>
    /// Registered by the opener as the close action; nothing is sent to the server from here.
    /// </summary>
    public void CloseUIYouLong() => CloseWindow(MainGameFolder + nameof(UIYouLong));
}

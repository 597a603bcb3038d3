/*
 * Connects the windows that server scripts open, and the draw and forging screens, to the senders
 * in QN_TCPHandler. A bind method puts the values it was given on the window, if there are any,
 * and then assigns the callbacks; a later click runs the callback, which hands the player's choice
 * to a sender. Windows with a class of their own are set through typed properties, the ones passed
 * as UIElement through WindowActions with member names as strings. The compiler does not check
 * those strings, so renaming a window member means changing its string here too. Values such as a
 * script's tag live on only in the callbacks that captured them.
 */
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The bindings of the windows the server's scripts open (dialogs, item inputs, captcha, the item-lock
/// password, the revive frame), of the wheels and draws, the gift code and of the forging screens.
/// Each action goes to its sender as it is; the senders refuse free text that would change a body.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The revive choices: back to the town, on the spot, with a revival pill.</summary>
    public const int ReviveBackToCity = 1;
    public const int ReviveAtPosition = 2;
    public const int ReviveWithPill = 3;

    /// <summary>
    /// The three callbacks differ only in the number given to ClientRevive, and none of them closes
    /// the frame.
    /// </summary>
    private static void BindUIReviveFrame(UIReviveFrame frame)
    {
        frame.BackToCity = () => QN_TCPHandler.ClientRevive(ReviveBackToCity);
        frame.ReviveAtPos = () => QN_TCPHandler.ClientRevive(ReviveAtPosition);
        frame.UseRevivePill = () => QN_TCPHandler.ClientRevive(ReviveWithPill);
    }

    private void BindUINPCDialog(UINPCDialog dialog)
    {
        // Clicking an option answers with its ID and no item; accepting an item answers with
        // selection 0 and the item.
        dialog.SelectionClick = selectionID => AnswerDialog(dialog, selectionID, null);
        dialog.AcceptSelectItem = item =>
        {
            // Read when the player accepts, not when the dialog is bound, so the dialog's state at
            // that moment decides. If it is false the accept does nothing and shows no notice.
            if (dialog.ItemSelectable)
            {
                AnswerDialog(dialog, 0, item);
            }
        };
    }

    // The answer carries the dialog's identifiers and the script's extra parameters unchanged.
    private static void AnswerDialog(UINPCDialog dialog, int selectionID, DialogItemSelectionInfo? item)
    {
        // An item dialog is answered with two identifiers, ItemDbID and ItemID, an NPC dialog with
        // NPCID alone. All are read from the dialog at the time of the answer.
        if (dialog.IsItemDialog)
        {
            QN_TCPHandler.SendItemSelection(dialog.ItemDbID, dialog.ItemID, dialog.DialogID, selectionID, item, dialog.OtherParams);
        }
        else
        {
            QN_TCPHandler.SendNPCSelection(dialog.NPCID, dialog.DialogID, selectionID, item, dialog.OtherParams);
        }
    }

    /// <summary>An NPC dialog's title: the name of the NPC in view, else of its template in the NPC table.</summary>
    private static string NpcDialogTitle(int npcID)
    {
        // The scene is searched by the NPC's ID plus the NPC base, the table below by the bare ID:
        // for NPC 12 that is 12 + ObjectBaseID.NPC here and 12 there. With no data, scene or
        // sprite the name is null and the table is tried.
        var name = Global.Data?.GameScene?.FindSprite(npcID + (int)ObjectBaseID.NPC) is { } sprite ? sprite.RoleName : null;
        if (string.IsNullOrEmpty(name) && Loader.ListMonsters.TryGetValue(npcID, out var template))
        {
            name = template.Name;
        }

        // A name is escaped so that markup characters in it show as text; the default title is
        // used as it is, when neither source gave a name.
        return string.IsNullOrEmpty(name) ? UINPCDialog.DefaultTitle : Engine.Text.RichTextParser.Escape(name);
    }

    private static string ItemDialogTitle(int itemID) =>
        ItemTemplates.Find(itemID) is { } template ? Engine.Text.RichTextParser.Escape(template.Name) : UINPCDialog.DefaultTitle;

    /// <summary>
    /// Null texts become empty strings, so each of the three labels is overwritten whatever it held
    /// before.
    /// </summary>
    private void BindUIInputItems(UIInputItems window, string? title, string? description, string? otherDetail, string tag)
    {
        window.UIText_Title.Text = title ?? string.Empty;
        window.UIText_Description.Text = description ?? string.Empty;
        window.UIText_OtherDetail.Text = otherDetail ?? string.Empty;

        // The script judges what it was given: every bag item may be put in.
        window.Predicate = static _ => true;
        // The tag is captured here and goes back with the items; the window itself is never given
        // it.
        window.OK = items => QN_TCPHandler.SendInputItems(items, tag);
    }

    private void BindUIInputEquipAndMaterials(UIElement window, string? title, string? description, string? otherDetail, bool mustIncludeMaterials, string tag)
    {
        WindowActions.Set(window, "Title", title ?? string.Empty);
        WindowActions.Set(window, "Description", description ?? string.Empty);
        WindowActions.Set(window, "OtherDetail", otherDetail ?? string.Empty);
        // Only passed on to the window; the OK callback below does not check that materials were
        // included.
        WindowActions.Set(window, "MustIncludeMaterials", mustIncludeMaterials);
        WindowActions.Bind(window, "OK", (Action<GoodsData, List<GoodsData>>)((equip, items) => QN_TCPHandler.SendInputEquipAndMaterials(equip, items, tag)));
    }

    private void BindUIInputSecondPassword(UIElement window) =>
        WindowActions.Bind(window, "Accept", (Action<string>)(password =>
        {
            // The window closes as soon as the send returns, whatever the server later answers.
            QN_TCPHandler.SendInputSecondPassword(password);
            CloseUIInputSecondPassword();
        }));

    private void BindUICaptcha(UIElement window, G2C_Captcha record)
    {
        WindowActions.Set(window, "Data", record);
        // Unlike the password and gift code windows, this one is not closed after sending.
        WindowActions.Bind(window, "Submit", (Action<string>)QN_TCPHandler.SendAnswerCaptcha);
    }

    private void BindUIGiftCode(UIElement window) =>
        WindowActions.Bind(window, "Enter", (Action<string>)(code =>
        {
            QN_TCPHandler.SendInputGiftCode(code);
            CloseUIGiftCode();
        }));

    private void BindUILuckyCircle(UIElement window, G2C_LuckyCircle record)
    {
        WindowActions.Set(window, "Data", record);
        WindowActions.Bind(window, "StartTurn", (Action<int>)QN_TCPHandler.SendStartLuckyCircleTurn);
        WindowActions.Bind(window, "GetAward", (Action)QN_TCPHandler.SendGetLuckyCircleAward);
    }

    /// <summary>
    /// The four values come from the caller one by one and are set before the callbacks, so the
    /// window has its stage, position and bet before a turn can be started through them.
    /// </summary>
    private void BindUISeashellCircle(UIElement window, long total, int lastStage, int lastStopPos, int lastBet)
    {
        WindowActions.Set(window, "ServerTotalSeashells", total);
        WindowActions.Set(window, "CurrentStage", lastStage);
        WindowActions.Set(window, "CurrentPos", lastStopPos);
        WindowActions.Set(window, "CurrentBet", lastBet);
        WindowActions.Bind(window, "StartTurn", (Action<int>)QN_TCPHandler.SendStartSeashellCircleTurn);
        WindowActions.Bind(window, "GetAward", (Action)QN_TCPHandler.SendGetSeashellCircleAward);
        WindowActions.Bind(window, "GetSeashell", (Action)QN_TCPHandler.SendExchangeSeashellCircleSeashell);
    }

    private void BindUIYouLong(UIElement window)
    {
        // The award comes from the offered list, or is the current award when the list is not asked for.
        WindowActions.Bind(window, "GetAward", (Action<bool>)(fromList =>
        {
            if (fromList)
            {
                QN_TCPHandler.SendYouLongGetRandomAwardFromList();
            }
            else
            {
                QN_TCPHandler.SendYouLongGetAward();
            }
        }));
        WindowActions.Bind(window, "ExchangeCoin", (Action)QN_TCPHandler.SendYouLongExchangeCoin);
        WindowActions.Bind(window, "TryAgain", (Action)QN_TCPHandler.SendYouLongTryAgain);
        WindowActions.Bind(window, "NextRound", (Action)QN_TCPHandler.SendYouLongNextRound);
        WindowActions.Bind(window, "Exit", (Action)QN_TCPHandler.SendYouLongExit);
    }

    private void BindUIPlayerPray(UIElement window)
    {
        WindowActions.Bind(window, "StartPray", (Action)QN_TCPHandler.SendStartTurnPlayerPray);
        WindowActions.Bind(window, "GetAward", (Action)QN_TCPHandler.SendGetPlayerPrayAward);
    }

    /// <summary>
    /// The sender is bound directly, so the window's argument reaches it unchanged. The cast must
    /// fit the sender's signature, which the compiler checks.
    /// </summary>
    private void BindUICrafting(UIElement window) => WindowActions.Bind(window, "Craft", (Action<int>)QN_TCPHandler.SendCraftItem);

    private void BindUIEnhance(UIElement window) =>
        WindowActions.Bind(window, "Enhance", (Action<GoodsData, List<GoodsData>, MoneyType>)QN_TCPHandler.SendEquipEnhance);

    private void BindUICrystalStoneSynthesis(UIElement window) =>
        WindowActions.Bind(window, "Synthesis", (Action<List<GoodsData>, MoneyType>)QN_TCPHandler.SendComposeCrystalStones);

    /// <summary>
    /// The caller names the member that receives the minimum level, so one method can serve windows
    /// that call it differently; the rate always goes to "nRate".
    /// </summary>
    private void BindUISplit(UIElement window, string minLevelName, int minLevel, double rate)
    {
        WindowActions.Set(window, minLevelName, minLevel);
        WindowActions.Set(window, "nRate", rate);
        WindowActions.Bind(window, "Split", (Action<GoodsData, int>)QN_TCPHandler.SendSplitCrystalStones);
    }

    /// <summary>
    /// The first two arguments have the same type, so the compiler would not notice if the window
    /// passed them in the wrong order.
    /// </summary>
    private void BindUIEquipLevelUp(UIElement window) =>
        WindowActions.Bind(window, "EquipLevelUp", (Action<GoodsData, GoodsData, List<GoodsData>, int>)QN_TCPHandler.SendEquipRefine);

    private void BindUIEquipRefineToFS(UIElement window) =>
        WindowActions.Bind(window, "Refine", (Action<GoodsData>)QN_TCPHandler.SendEquipRefineIntoFS);

    private void BindUISignetEnhance(UIElement window) =>
        WindowActions.Bind(window, "Enhance", (Action<GoodsData, List<GoodsData>, int>)QN_TCPHandler.SendSignetEnhance);

    private void BindUISignetEraser(UIElement window)
    {
        // Both erase callbacks use the same sender and differ only in the EraserType fixed here;
        // for ConfirmChange the window supplies the type itself.
        WindowActions.Bind(window, "EraserLine", (Action<GoodsData, List<BasicPropEraser>>)((seal, rows) => QN_TCPHandler.SendSignetEraser(seal, rows, EraserType.EraserLine)));
        WindowActions.Bind(window, "EraserProps", (Action<GoodsData, List<BasicPropEraser>>)((seal, rows) => QN_TCPHandler.SendSignetEraser(seal, rows, EraserType.EraserProp)));
        WindowActions.Bind(window, "ConfirmChange", (Action<GoodsData, EraserType>)QN_TCPHandler.SendSignetEraserConfirm);
    }

    private void BindUIMosaic(UIElement window)
    {
        WindowActions.Bind(window, "UnlockBoxStone", (Action<GoodsData, GoodsData, int>)QN_TCPHandler.SendEquipUnlockMosaic);
        WindowActions.Bind(window, "SendActiveStone", (Action<GoodsData, GoodsData, int>)QN_TCPHandler.SendEquipMosaicStone);
        WindowActions.Bind(window, "SendRemoveStone", (Action<GoodsData, int>)QN_TCPHandler.SendRemoveStoneEquip);
        // Four arguments of one type go through by position alone, so the window must pass them in
        // the order of SendGraftStoneEquip's parameters.
        WindowActions.Bind(window, "SendGraftStone", (Action<GoodsData, GoodsData, GoodsData, GoodsData>)QN_TCPHandler.SendGraftStoneEquip);
    }
}

using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// Answers to what the server's scripts open: NPC and item dialogs, item input windows, the
// captcha and the item-lock password.
public static partial class QN_TCPHandler
{
    /// <summary>Answers an NPC dialog with a choice or a picked item; its extra values go back unchanged. In play.</summary>
    public static void SendNPCSelection(int npcID, int dialogID, int selectionID, DialogItemSelectionInfo? selectItemInfo, Dictionary<int, string>? otherParams) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_C2G_NPCDIALOG, new C2G_LuaNPCDialog
        {
            ID = dialogID,
            NPCID = npcID,
            SelectionID = selectionID,
            SelectedItem = selectItemInfo,
            OtherParams = otherParams,
        });

    /// <summary>Answers an item dialog with a choice or a picked item; its extra values go back unchanged. In play.</summary>
    public static void SendItemSelection(int itemDbID, int itemID, int dialogID, int selectionID, DialogItemSelectionInfo? selectItemInfo, Dictionary<int, string>? otherParams) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_C2G_ITEMDIALOG, new C2G_LuaItemDialog
        {
            ID = dialogID,
            ItemID = itemID,
            DbID = itemDbID,
            SelectionID = selectionID,
            SelectedItem = selectItemInfo,
            OtherParams = otherParams,
        });

    /// <summary>Hands the items put into the item input window to the server, with the tag it was opened with.</summary>
    public static void SendInputItems(List<GoodsData>? items, string? tag) =>
        SendRecord(TCPGameServerCmds.CMD_QN_SHOW_INPUTITEMS, new C2G_InputItems { Items = items, Tag = tag });

    /// <summary>Hands the equipment and materials of the input window to the server, with its tag.</summary>
    public static void SendInputEquipAndMaterials(GoodsData? equip, List<GoodsData>? items, string? tag) =>
        SendRecord(TCPGameServerCmds.CMD_QN_SHOW_INPUTEQUIPANDMATERIALS, new C2G_InputEquipAndMaterials { Equip = equip, Materials = items, Tag = tag });

    /// <summary>Sends the chosen captcha answer (ASCII); an answer holding ':' is refused with a notice.</summary>
    public static void SendAnswerCaptcha(string answer)
    {
        if (!Refused(answer, RequestTexts.InvalidCaptchaAnswer))
        {
            SendAscii(TCPGameServerCmds.CMD_QN_CAPTCHA, answer ?? string.Empty);
        }
    }

    /// <summary>
    /// Sends the typed item-lock password (ASCII); one holding ':' is refused with a notice. The
    /// password is a secret: nothing here logs it, and a refusal names no value.
    /// </summary>
    public static void SendInputSecondPassword(string password)
    {
        if (!Refused(password, RequestTexts.InvalidSecondPassword))
        {
            SendAscii(TCPGameServerCmds.CMD_QN_INPUT_SECONDPASSWORD, password ?? string.Empty);
        }
    }
}

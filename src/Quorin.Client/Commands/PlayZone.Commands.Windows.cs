/*
 * Registers the handlers for the shops, the revive frame and the script dialogs in the table
 * ProcessNetCommand reads. Shop records open their window directly, while buy and sell answers
 * only adjust the buy-back list of a shop that is already there. The revive and dialog commands
 * pass their raw bytes on to QN_TCPHandler.
 */
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The commands that open or refresh the registry's windows with the server's data: the NPC shop and
/// the token shop (50032, 50043), the shop's buy and sell answers as far as the shop shows them (128,
/// 129), the revive frame (50010) and the script dialogs (50005, 50030, 50033).
/// </summary>
public sealed partial class PlayZone
{
    private static void RegisterWindowCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_QN_C2G_OPENSHOP, NetBody.Record, static (root, e) =>
        {
            // Without a record no window opens, and nothing is logged.
            if (Record<ShopTab>(e) is { } shop)
            {
                root.OpenUIShop(shop);
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_OPEN_TOKENSHOP, NetBody.Record, static (root, e) =>
        {
            if (Record<TokenShop>(e) is { } shop)
            {
                root.OpenTokenShop(shop);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_NPC_BUY, NetBody.Text, static (root, e) =>
        {
            // Only result 1 in field 0 takes the item named by field 2 off the buy-back list.
            if (root.Checked(e, 3) is { } f && Int(f, 0) == 1)
            {
                root.UIShop?.RemoveItemFromBuyBackList(Int(f, 2));
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_NPC_SALEOUT, NetBody.Record, static (root, e) =>
        {
            if (Record<G2C_PlayerSellItemToNPCShop>(e) is not { } sold)
            {
                return;
            }

            if (Global.Data?.RoleData is { } role)
            {
                // The server sends the new balance, not the gain: 500 held and 620 sent gives 620.
                role.BoundMoney = sold.BoundMoneyHave;
            }

            LogMissing("UIMoneyManager");
            // A sale without item data still updates the money above.
            if (sold.ItemGD is { } item)
            {
                root.UIShop?.AddItemToBuyBack(item);
            }
        });
        // A missing body is passed on as null with length 0, so the receiver is called either way.
        t.Add(TCPGameServerCmds.CMD_QN_G2C_SHOWREVIVEFRAME, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveShowReviveFrame(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveOpenNPCDialog(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_ITEMDIALOG, NetBody.Record, static (_, e) => QN_TCPHandler.ReceiveOpenItemDialog(e.CmdID, e.bytesData, e.bytesData?.Length ?? 0));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_CLOSENPCITEMDIALOG, NetBody.None, static (_, _) => QN_TCPHandler.ReceiveCloseDialog());
    }
}

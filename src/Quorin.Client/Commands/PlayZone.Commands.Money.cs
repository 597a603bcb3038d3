/*
 * Takes the server's new money totals into the player's role data and shows what was gained. For
 * silver and coins the order matters: ShowGain works out the gain from the old total, then the new
 * total is stored, then Redraw updates the money displays. The portable storage has its own two
 * commands, one that yields only a notice by result code and one that stores the amount and
 * refreshes the bag window.
 */
using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>The player's money: silver and bound silver (138), coins and bound coins (170), the portable storage's answers (762) and its silver (764).</summary>
public sealed partial class PlayZone
{
    public const string MoneyGainFormat = "Bạc +{0}";
    public const string BoundMoneyGainFormat = "Bạc khóa +{0}";
    public const string TokenGainFormat = "Đồng +{0}";
    public const string BoundTokenGainFormat = "Đồng khóa +{0}";
    public const string MoneyGainChatFormat = "<color=red>Nhận được <color=yellow>{0} Bạc</color></color>";
    public const string TokenGainChatFormat = "<color=red>Nhận được <color=yellow>{0} Đồng</color></color>";
    public const string BoundTokenGainChatFormat = "<color=red>Nhận được <color=yellow>{0} Đồng khóa</color></color>";
    public const string StoreMoneyDepositedText = "Gửi bạc thành công!";
    public const string StoreMoneyWithdrawnText = "Rút bạc thành công!";
    public const string BagMoneyShortText = "Số bạc trong túi không đủ!";
    public const string StoreMoneyShortText = "Số bạc trong thương khố không đủ!";
    public const string CarriedMoneyLimitText = "Số bạc mang theo đã vượt quá giới hạn!";
    public const string StoreMoneyFailedFormat = "Thao tác thất bại, mã lỗi: {0}!";

    private static void RegisterMoneyCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_MONEYCHANGE, NetBody.Text, static (root, e) =>
        {
            // Field 0 is the role ID; totals for any other role are ignored, as is a message that
            // comes before the role data is there.
            if (root.Checked(e, 3) is { } f && IsOwn(Int(f, 0)) && Global.Data?.RoleData is { } role)
            {
                // The fields hold new totals, not differences, so the gain is the new total less
                // the stored one: 500 stored and 800 received show +300. Subtracting as long keeps
                // two far apart int values from overflowing.
                root.ShowGain(BottomTextDecorationType.Money, MoneyGainFormat, MoneyGainChatFormat, Int(f, 1) - (long)role.Money);
                // With null as the chat format, bound silver shows a bottom text but no chat line.
                root.ShowGain(BottomTextDecorationType.BoundMoney, BoundMoneyGainFormat, null, Int(f, 2) - (long)role.BoundMoney);
                (role.Money, role.BoundMoney) = (Int(f, 1), Int(f, 2));
                // Redraw passes kinds and no amounts, so the totals must be stored before it is
                // called.
                Redraw(MoneyType.Bac, MoneyType.BacKhoa);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_TokenCHANGE, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 3) is { } f && IsOwn(Int(f, 0)) && Global.Data?.RoleData is { } role)
            {
                // Same order as for silver: both gains are taken before either total is
                // overwritten. Here both kinds have a chat format.
                root.ShowGain(BottomTextDecorationType.Coupon, TokenGainFormat, TokenGainChatFormat, Int(f, 1) - (long)role.Token);
                root.ShowGain(BottomTextDecorationType.Coupon_Bound, BoundTokenGainFormat, BoundTokenGainChatFormat, Int(f, 2) - (long)role.BoundToken);
                (role.Token, role.BoundToken) = (Int(f, 1), Int(f, 2));
                Redraw(MoneyType.Dong, MoneyType.DongKhoa);
            }
        });
        // Only field 1, the result, is used; no money changes here, as the amounts come with
        // commands of their own.
        t.Add(TCPGameServerCmds.CMD_SPR_GET_STORE_MONEY, NetBody.Text, static (root, e) =>
            QNGlobal.AddNotification(StoreMoneyText(Int(Fields(e), 1))));
        t.Add(TCPGameServerCmds.CMD_SPR_STORE_MONEY_CHANGE, NetBody.Text, static (root, e) =>
        {
            // The stored silver is replaced by this value, not increased by it.
            var value = Int(Fields(e), 1);
            if (Global.Data?.RoleData is { } role)
            {
                role.StoreMoney = value;
            }

            // The window is refreshed even when there was no role data to store the amount in.
            root.UIPortableBag?.RefreshStoreMoney();
        });
    }

    /// <summary>The notice of a portable storage answer (762) by its result.</summary>
    public static string StoreMoneyText(int result) => result switch
    {
        1 => StoreMoneyDepositedText,
        0 => StoreMoneyWithdrawnText,
        -1 => BagMoneyShortText,
        -2 => StoreMoneyShortText,
        -3 => CarriedMoneyLimitText,
        _ => string.Format(CultureInfo.InvariantCulture, StoreMoneyFailedFormat, result),
    };

    private static void Redraw(MoneyType kind, MoneyType boundKind)
    {
        UIMoneyManager.Instance?.UpdateValue(kind);
        UIMoneyManager.Instance?.UpdateValue(boundKind);
    }

    // A gain shows as a bottom text in the money format and, where the kind has one, as a line of the
    // small chat box while it is shown.
    private void ShowGain(BottomTextDecorationType type, string format, string? chatFormat, long gain)
    {
        // Spending and unchanged totals end here: 800 stored and 500 received is -300 and shows
        // nothing. This lets callers pass both kinds without testing which one changed.
        if (gain <= 0)
        {
            return;
        }

        // Formatted once, so the bottom text and the chat line show the same amount.
        var amount = QNGlobal.GetDisplayMoney(gain);
        QNGlobal.ShowTextForExpMoneyOrGatherMakePoint((int)type, string.Format(CultureInfo.InvariantCulture, format, amount));
        // A line is not kept for later: if the small chat box is missing or hidden at this moment,
        // the gain appears as bottom text alone.
        if (chatFormat is not null && Hud<UIChatBoxMini>(HudPartStep.ChatBoxMini) is { IsShown: true } box)
        {
            box.AddMessage(new SpriteChat
            {
                Channel = (int)ChatChannel.Default,
                Content = string.Format(CultureInfo.InvariantCulture, chatFormat, amount),
                TickTime = QNGlobal.GetCurrentTimeMilis(),
            });
        }
    }
}

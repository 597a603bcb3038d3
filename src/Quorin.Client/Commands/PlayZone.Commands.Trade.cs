/*
 * Runs the client's side of trades between players and of player stalls. The step commands are
 * text and go to ProcessGoodsExchange and ProcessGoodsStall, which choose a window or notice by
 * step and result code; the contents commands are records that replace the data held in
 * Global.Data and refresh an open window. A trade step is split by who made it: OwnExchangeStep
 * takes the answer to the player's own step, PartnerExchangeStep what the other side did. A
 * finished or cancelled trade passes through CloseExchange, which resets the shared trade id and
 * contents.
 */
using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// Trades and stalls: the steps of a trade (172) and its contents (173), the steps of a stall (175)
/// and a stall's contents (176). A trade is <see cref="GData.ExchangeID"/> with
/// <see cref="GData.ExchangeDataItem"/>; closing it closes the trade window and forgets both.
/// </summary>
public sealed partial class PlayZone
{
    public const string ExchangeAskedBeforeText = "Đã gửi yêu cầu giao dịch đến đối phương trước đó, hãy kiên nhẫn chờ phản hồi!";
    public const string ExchangeTooFarText = "Khoảng cách đến đối phương quá xa!";
    public const string ExchangePartnerBusyText = "Đối phương đang thực hiện giao dịch cùng người khác!";
    public const string ExchangeRequestOfflineText = "Đối phương đã Offline, không thể thực hiện giao dịch!";
    /// <summary>
    /// {0} is the server's negative result code, shown when no text of its own exists for it.
    /// </summary>
    public const string ExchangeRequestFailedFormat = "Gửi yêu cầu giao dịch thất bại, mã lỗi: {0}!";
    public const string ExchangeAgreeOfflineText = "Đối phương đã Offline, không thể giao dịch!";
    public const string ExchangeFailedFormat = "Giao dịch thất bại, mã lỗi: {0}!";
    public const string ExchangeUnlockedFormat = "Bạn đã hủy xác nhận giao dịch với {0}";
    public const string ExchangeDoneText = "Giao dịch thành công!";
    public const string ExchangeOwnBagFullText = "Giao dịch thất bại, túi đồ của bạn đã đầy!";
    public const string ExchangePartnerBagFullText = "Giao dịch thất bại, túi đồ của đối phương đã đầy!";
    public const string ExchangeOwnMoneyShortText = "Giao dịch thất bại, số bạc mang theo không đủ!";
    public const string ExchangePartnerMoneyShortText = "Giao dịch thất bại, số bạc của đối phương mang theo không đủ!";
    public const string ExchangeRequestTitle = "Yêu cầu giao dịch";
    /// <summary>
    /// {0} is put inside colour markup, so the name must be escaped before it is filled in.
    /// </summary>
    public const string ExchangeRequestFormat = "<color=#47b9ff>{0}</color> muốn giao dịch cùng bạn, xác nhận không?";
    public const string ExchangeRefusedText = "Đối phương từ chối giao dịch cùng bạn!";
    public const string ExchangeBusyText = "Bạn đang thực hiện giao dịch, không thể thực hiện thêm!";
    public const string ExchangeShortTooFarText = "Khoảng cách quá xa!";
    public const string ExchangePartnerBusyAgreeText = "Đối phương đang tiến hành giao dịch cùng người khác!";
    public const string ExchangeCancelledText = "Đối phương đã hủy giao dịch!";
    public const string ExchangePartnerUnlockedText = "Đối phương đã hủy xác nhận!";
    public const string ExchangePartnerSideBagFullText = "Giao dịch thất bại, túi của đối phương đã đầy!";
    public const string ExchangeOwnSideBagFullText = "Giao dịch thất bại, túi của bạn đã đầy!";
    public const string StallLevelText = "Cần đạt tối thiểu cấp 210 mới có thể bày bán!";
    public const string StallPlaceText = "Nơi này không thể bày bán được!";
    public const string StallRequestFailedFormat = "Yêu cầu mở gian hàng thất bại, mã lỗi: {0}!";
    public const string StallStartFailedFormat = "Bắt đầu mở bán thất bại, mã lỗi: {0}!";
    public const string StallCancelFailedFormat = "Hủy gian hàng thất bại, mã lỗi: {0}!";
    public const string StallNotFoundText = "Không tìm thấy gian hàng tương ứng!";
    public const string StallOwnerNotFoundText = "Không tìm thấy người chơi tương ứng!";
    public const string StallShowFailedFormat = "Hiển thị gian hàng thất bại, mã lỗi: {0}!";
    public const string StallMoneyShortText = "Số tiền mang theo không đủ!";
    public const string StallSoldOutText = "Mặt hàng này đã được người khác mua rồi!";
    public const string StallBuyFailedFormat = "Mua hàng thất bại, mã lỗi: {0}!";

    private static void RegisterTradeCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_GOODSEXCHANGE, NetBody.Text, static (root, e) =>
        {
            if (root.CheckedMore(e, 2) is { } f)
            {
                root.ProcessGoodsExchange(f);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_EXCHANGEDATA, NetBody.Record, static (root, e) =>
        {
            if (Global.Data is { } data)
            {
                // The assignment comes before the null check, so a record that does not decode
                // also clears the contents held so far; only the refresh is then skipped.
                data.ExchangeDataItem = Record<ExchangeData>(e);
                if (data.ExchangeDataItem is not null)
                {
                    root.UIExchange?.RefreshExchangeData();
                }
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_GOODSSTALL, NetBody.Text, static (root, e) =>
        {
            if (root.CheckedMore(e, 2) is { } f)
            {
                root.ProcessGoodsStall(f);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_STALLDATA, NetBody.Record, static (root, e) =>
        {
            // Both the decoded stall and the global data are needed, as the stall is stored there
            // for the windows to read.
            if (Record<StallData>(e) is not { } stall || Global.Data is not { } data)
            {
                return;
            }

            // The owner's id decides the slot: the player's own stall feeds the selling window,
            // anyone else's the buying window, so looking at another stall does not overwrite
            // one's own.
            if (IsOwn(stall.RoleID))
            {
                data.StallDataItem = stall;
                root.UIPlayerShop_Sell?.RefreshShop();
            }
            else
            {
                data.OtherStallDataItem = stall;
                root.UIPlayerShop_Buy?.RefreshShop();
            }
        });
    }

    /// <summary>One step of a trade (172 "number:role:partner:step"): the answer to the player's own step, or the partner's step.</summary>
    public void ProcessGoodsExchange(string[] fields)
    {
        // The method is public, so a null array is refused at once instead of failing later at the
        // first field.
        ArgumentNullException.ThrowIfNull(fields);
        // The meaning of the first number depends on the step: a trade id, or a result code where
        // negative values are refusals.
        var (first, role, partner, step) = (Int(fields, 0), Int(fields, 1), Int(fields, 2), (GoodsExchangeCmds)Int(fields, 3));
        if (Global.Data is not { } data)
        {
            return;
        }

        // When the role is the player, this is the server's answer to the player's own step, and
        // the other side is found under the partner field. A partner not among the known roles
        // ends the matter without a notice.
        if (IsOwn(role))
        {
            if (data.OtherRoles.TryGetValue(partner, out var other))
            {
                OwnExchangeStep(data, first, partner, other.RoleName, step);
            }

            return;
        }

        // Otherwise the role field is the one who acted, so it is passed on as the partner.
        if (data.OtherRoles.TryGetValue(role, out var asker))
        {
            PartnerExchangeStep(data, first, role, asker.RoleName, step);
        }
    }

    /// <summary>One step of a stall (175 "result:role:step"), for the player's own role only.</summary>
    public void ProcessGoodsStall(string[] fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var (result, role, step) = (Int(fields, 0), Int(fields, 1), (GoodsStallCmds)Int(fields, 2));
        // Steps that name another role, or arrive without global data, change nothing.
        if (!IsOwn(role) || Global.Data is not { } data)
        {
            return;
        }

        // Each guarded case stands before the unguarded one of the same step, so the second is
        // reached only with a negative result; swapping them would not compile.
        switch (step)
        {
            case GoodsStallCmds.Request when result >= 0:
                // The window for the stall's name needs the contents, which come with their own
                // command; an accepted request without them opens nothing.
                if (data.StallDataItem is not null)
                {
                    ShowUIPlayerShop_SetShopName();
                }

                break;
            case GoodsStallCmds.Request:
                // -9 and -8 have texts of their own; another code, for example -3, is shown as a
                // number in the general text.
                Notice(result switch { -9 => StallLevelText, -8 => StallPlaceText, _ => Filled(StallRequestFailedFormat, result) });
                break;
            case GoodsStallCmds.Start when result >= 0:
                ShowUIPlayerShop_Sell();
                break;
            case GoodsStallCmds.Start:
                Notice(Filled(StallStartFailedFormat, result));
                break;
            case GoodsStallCmds.Cancel:
                if (result < 0)
                {
                    Notice(Filled(StallCancelFailedFormat, result));
                }

                // Stands outside the check above, so the stall is forgotten for a negative result
                // too, and RequestOpenMyShop then does nothing until new contents arrive.
                data.StallDataItem = null;
                break;
            case GoodsStallCmds.UpdateMessage:
                // Reuses the public entry point, so the step refreshes an open window or opens a
                // closed one, but only while a stall is held.
                RequestOpenMyShop();
                break;
            case GoodsStallCmds.ShowStall when result >= 0:
                ShowUIPlayerShop_Buy();
                break;
            case GoodsStallCmds.ShowStall:
                Notice(result switch { -2 => StallNotFoundText, -1 => StallOwnerNotFoundText, _ => Filled(StallShowFailedFormat, result) });
                break;
            // Only a refused purchase is handled; with a result of 0 or more no case matches and
            // nothing is shown.
            case GoodsStallCmds.BuyGoods when result < 0:
                // The arms are tried in order: -13 is taken first as too little money, then -11,
                // -12 and anything under -13 as sold out, and -10 to -1 show the code. Moving the
                // second arm up would swallow -13.
                Notice(result switch { -13 => StallMoneyShortText, <= -11 => StallSoldOutText, >= -10 => Filled(StallBuyFailedFormat, result) });
                break;
        }
    }

    /// <summary>The player's own stall: its window opens (or shows the stall again) while the player keeps one.</summary>
    public void RequestOpenMyShop()
    {
        // Held contents are the sign that the player keeps a stall.
        if (Global.Data?.StallDataItem is null)
        {
            return;
        }

        // An open window is only refreshed, which avoids opening it a second time.
        if (UIPlayerShop_Sell is { } window)
        {
            window.RefreshShop();
        }
        else
        {
            ShowUIPlayerShop_Sell();
        }
    }

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign of a code the same whatever the
    /// system's language.
    /// </summary>
    private static string Filled(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    // The answer to the player's own step with the partner.
    private void OwnExchangeStep(GData data, int first, int partner, string? partnerName, GoodsExchangeCmds step)
    {
        // Handles Request, Agree, Unlock and Done; another step, such as the player's own Cancel,
        // matches no case and leaves the trade data untouched.
        switch (step)
        {
            case GoodsExchangeCmds.Request when first >= 0:
                // For an accepted request the number is the trade's id, which is kept until
                // CloseExchange resets it.
                data.ExchangeID = first;
                break;
            case GoodsExchangeCmds.Request:
                // Reached only with a negative number; -4 and -3 share the distance text, and an
                // unlisted code such as -7 is printed.
                Notice(first switch
                {
                    -10 => ExchangeAskedBeforeText,
                    -4 or -3 => ExchangeTooFarText,
                    -2 => ExchangePartnerBusyText,
                    -1 => ExchangeRequestOfflineText,
                    _ => Filled(ExchangeRequestFailedFormat, first),
                });
                break;
            case GoodsExchangeCmds.Agree when first >= 0:
                // The partner's id is all the window is given; the goods arrive separately through
                // the contents command.
                ShowUIExchange(partner);
                break;
            case GoodsExchangeCmds.Agree:
                // The codes repeat those of a request, except that -1 has its own wording and -10
                // falls to the general text.
                Notice(first switch
                {
                    -4 or -3 => ExchangeTooFarText,
                    -2 => ExchangePartnerBusyText,
                    -1 => ExchangeAgreeOfflineText,
                    _ => Filled(ExchangeFailedFormat, first),
                });
                break;
            case GoodsExchangeCmds.Unlock:
                // The name is chosen by another player, so it is escaped; otherwise markup in it
                // would be read as formatting.
                Notice(string.Format(CultureInfo.InvariantCulture, ExchangeUnlockedFormat, RichTextParser.Escape(partnerName)));
                break;
            case GoodsExchangeCmds.Done:
                // The text is picked before the result is judged: a result of 0 or more falls to
                // null, and EndExchange then shows the success. An unlisted negative code gives
                // null too and closes the trade without a notice.
                EndExchange(data, first, first switch
                {
                    -11 or -1011 => ExchangeOwnBagFullText,
                    -1 or -1001 => ExchangePartnerBagFullText,
                    -2 => ExchangeOwnMoneyShortText,
                    -12 => ExchangePartnerMoneyShortText,
                    _ => null,
                });
                break;
        }
    }

    // The partner's step.
    private void PartnerExchangeStep(GData data, int first, int partner, string? partnerName, GoodsExchangeCmds step)
    {
        // Here the codes describe the other side's step, so the same number can need a different
        // text than in OwnExchangeStep.
        switch (step)
        {
            case GoodsExchangeCmds.Request:
                // The box only asks; one of the two callbacks runs later, when the player answers,
                // and each sends the partner's id and the trade id back to the server.
                QNGlobal.ShowMessageBox(
                    ExchangeRequestTitle,
                    string.Format(CultureInfo.InvariantCulture, ExchangeRequestFormat, RichTextParser.Escape(partnerName)),
                    () =>
                    {
                        // The id is stored on acceptance, before the answer goes out, so it is in
                        // place when the server replies; refusing leaves the stored id alone.
                        data.ExchangeID = first;
                        SafeInvoke.Send(game => game.SpriteGoodsExchange(partner, (int)GoodsExchangeCmds.Agree, first));
                    },
                    () => SafeInvoke.Send(game => game.SpriteGoodsExchange(partner, (int)GoodsExchangeCmds.Refuse, first)));
                break;
            case GoodsExchangeCmds.Refuse:
                Notice(ExchangeRefusedText);
                break;
            case GoodsExchangeCmds.Agree when first >= 0:
                ShowUIExchange(partner);
                break;
            case GoodsExchangeCmds.Agree:
                // Differs from the player's own agreement in -10, which says that the player is
                // already trading, and in the wording for distance and a busy partner.
                Notice(first switch
                {
                    -10 => ExchangeBusyText,
                    -4 or -3 => ExchangeShortTooFarText,
                    -2 => ExchangePartnerBusyAgreeText,
                    -1 => ExchangeRequestOfflineText,
                    _ => Filled(ExchangeFailedFormat, first),
                });
                break;
            case GoodsExchangeCmds.Cancel:
                // The trade is closed without a look at the number, since a cancelled trade has
                // nothing left to check.
                CloseExchange(data);
                Notice(ExchangeCancelledText);
                break;
            case GoodsExchangeCmds.Unlock:
                Notice(ExchangePartnerUnlockedText);
                break;
            case GoodsExchangeCmds.Done:
                // The bag codes are mirrored against the player's own step: -11 means the
                // partner's bag here but the player's there, and -1 the other way round. Sharing
                // one table for both would blame the wrong side.
                EndExchange(data, first, first switch
                {
                    -11 => ExchangePartnerSideBagFullText,
                    -2 => ExchangePartnerMoneyShortText,
                    -1 => ExchangeOwnSideBagFullText,
                    _ => null,
                });
                break;
        }
    }

    // The trade is over: it closes, then the success or the refusal's notice (none for an unknown refusal).
    private void EndExchange(GData data, int result, string? refusal)
    {
        // Closing comes first and does not depend on the result, so a failed trade leaves no
        // window or id behind either.
        CloseExchange(data);
        // Zero counts as success; a refusal text is used only for a negative result.
        if (result >= 0)
        {
            Notice(ExchangeDoneText);
        }
        else if (refusal is not null)
        {
            Notice(refusal);
        }
    }

    /// <summary>
    /// The one place that ends a trade on the client, used by a partner's cancel and by
    /// EndExchange, so that window, id and contents are given up together.
    /// </summary>
    private void CloseExchange(GData data)
    {
        CloseUIExchange();
        // Accepted answers store an id of 0 or more, so -1 cannot be mistaken for a running trade.
        data.ExchangeID = -1;
        data.ExchangeDataItem = null;
    }
}

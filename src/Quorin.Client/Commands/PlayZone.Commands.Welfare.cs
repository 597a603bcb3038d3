/*
 * Fills the tabs of the welfare window from server records and applies the answers to award
 * claims. RegisterWelfareCommands adds the handlers to the table that BuildCommands makes once,
 * and they reach the play zone through the root that ProcessNetCommand passes in. Five record
 * commands share WelfareData, which puts the record on its tab and redraws it; the month card has
 * a handler of its own. Award answers come as text fields and work on what the tab already holds,
 * so a draw that arrives before its record changes nothing.
 */
using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.UI.Windows.Welfare;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The welfare answers: the six tabs' records (541, 543, 553, 634, 637, 850; each first takes the
/// loading frame down) and the award results (542, 544, 554, 635, 638, 851). A closed welfare window
/// is skipped.
/// </summary>
public sealed partial class PlayZone
{
    public const string WelfareLoadFailedText = "Có lỗi khi tải dữ liệu, hãy thông báo với hỗ trợ!";
    public const string SeriesTakenText = "Bạn đã nhận thưởng mốc này rồi!";
    public const string SeriesFailedText = "Có lỗi khi nhận thưởng!";
    public const string LevelUpTooLowText = "Cấp độ của bạn chưa đủ để nhận quà phúc lợi này.";
    public const string LevelUpTakenText = "Bạn đã nhận quà ở mốc này rồi, không thể nhận thêm.";

    // The month card's award results 1 to 8; 7 and 8 say the same.
    private static readonly string[] MonthCardTexts =
    [
        "Không có thẻ tháng, không thể nhận thưởng!",
        "Đã quá hạn nhận thưởng!",
        "Đã nhận quà ngày hôm nay rồi!",
        "Chưa đén thời gian nhận quà này!",
        "Túi đồ không đủ khoảng trống!",
        "Lỗi tham số!",
        "Thiết lập hệ thống bị lỗi!",
        "Thiết lập hệ thống bị lỗi!",
    ];

    // The recharge award notices by result and activity (1 first recharge, 27 daily, 38 total, 39 consumption); no row: the tab updates.
    private static readonly Dictionary<(int Result, int Activity), string> RechargeTexts = new()
    {
        [(-1, 1)] = "Bạn đã nhận thưởng ở mốc này rồi!",
        [(-1, 27)] = "Phúc lợi không tồn tại!",
        [(-1, 38)] = "Phúc lợi không tồn tại!",
        [(-1, 39)] = "Phúc lợi không tồn tại!",
        [(-5, 27)] = "Hôm nay bạn chưa nạp đủ số lượng để nhận quà phúc lợi này!",
        [(-10, 1)] = "Bạn chưa nạp thẻ!",
        [(-10, 27)] = "Bạn đã nhận thưởng gói phúc lợi này rồi!",
        [(-10, 38)] = "Bạn đã nhận thưởng gói phúc lợi này rồi!",
        [(-10, 39)] = "Bạn đã nhận thưởng gói phúc lợi này rồi!",
        [(-20, 1)] = "Túi của bạn đã đầy, không thể nhận thưởng!",
        [(-20, 27)] = "Túi đồ của bạn đã đầy, không thể nhận thưởng!",
        [(-20, 38)] = "Túi đồ của bạn đã đầy, không thể nhận thưởng!",
        [(-20, 39)] = "Túi đồ của bạn đã đầy, không thể nhận thưởng!",
        [(-30, 1)] = "Bạn chưa nạp thẻ!",
        [(-30, 38)] = "Bạn chưa nạp đủ số lượng để nhận quà phúc lợi này!",
        [(-30, 39)] = "Bạn chưa tiêu đủ số lượng để nhận quà phúc lợi này!",
    };

    /// <summary>
    /// The gate for recharge award answers: an activity outside this list is dropped before the
    /// notice lookup and the redraw. A new activity needs its number here as well as its rows in
    /// RechargeTexts.
    /// </summary>
    private static readonly int[] RechargeActivities = [1, 27, 38, 39];

    /// <summary>
    /// The place of the result differs by command: field 0 for level-up and recharge, field 1 for
    /// the draws and the month card, field 2 for the total login award. Check the index before
    /// copying a handler.
    /// </summary>
    private static void RegisterWelfareCommands(NetCommandTable t)
    {
        // ReceiveTick is set before the tab gets the record, so the redraw already sees the
        // arrival time.
        t.Add(TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYONLINEAWARDGIFTINFO, NetBody.Record, static (root, e) =>
            root.WelfareData<EveryDayOnLineEvent>(e, w => w.EverydayOnline, record => record.ReceiveTick = QNGlobal.GetCurrentTimeMilis()));
        t.Add(TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYSERIESLOGININFO, NetBody.Record, static (root, e) => root.WelfareData<SevenDaysLogin>(e, w => w.SevenDayLogin));
        t.Add(TCPGameServerCmds.CMD_SPR_QUERYTOTALLOGININFO, NetBody.Record, static (root, e) => root.WelfareData<TotalDayLoginSeries>(e, w => w.SeriesLogin));
        t.Add(TCPGameServerCmds.CMD_SPR_QUERYUPLEVELGIFTINFO, NetBody.Record, static (root, e) => root.WelfareData<LevelUpGiftConfig>(e, w => w.LevelUp));
        t.Add(TCPGameServerCmds.CMD_SPR_QUERY_REPAYACTIVEINFO, NetBody.Record, static (root, e) => root.WelfareData<RechageAcitivty>(e, w => w.Recharge));
        // Unlike WelfareData, a missing record is no failure here: Data becomes null, the tab
        // redraws and the window stays open without a notice. MonthCardDayTaken therefore tests
        // Data again.
        t.Add(TCPGameServerCmds.CMD_SPR_GET_YUEKA_DATA, NetBody.Record, static (root, e) =>
        {
            QNGlobal.HideLoadingFrame();
            if (root.UIWelfare is { } window)
            {
                window.MonthCard.Data = Record<YueKaData>(e);
                window.MonthCard.Refresh();
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_GETEVERYDAYONLINEAWARDGIFT, NetBody.Text, static (root, e) =>
            root.WelfareRoll(e, w => w.EverydayOnline, (record, step) => record.EveryDayOnLineAwardStep = step));
        t.Add(TCPGameServerCmds.CMD_SPR_GETEVERYDAYSERIESLOGINAWARDGIFT, NetBody.Text, static (root, e) =>
            root.WelfareRoll(e, w => w.SevenDayLogin, (record, step) => record.SeriesLoginGetAwardStep = step));
        t.Add(TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, NetBody.Text, static (root, e) =>
        {
            // Exactly three fields are needed, since fields 1 and 2 are read below; any other
            // count is logged and the answer dropped.
            if (root.Checked(e, 3) is not { } f)
            {
                return;
            }

            // Field 2 is the result and field 1 the entry to mark as received. Results without a
            // case leave the tab as it is and show nothing.
            switch (Int(f, 2))
            {
                case 1: root.UIWelfare?.SeriesLogin.RefreshState(Int(f, 1), UIWelfareTab<TotalDayLoginSeries>.ReceivedState); break;
                case -2: QNGlobal.AddNotification(SeriesTakenText); break;
                case -3: QNGlobal.AddNotification(SeriesFailedText); break;
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_GETUPLEVELGIFTAWARD, NetBody.Text, static (root, e) =>
        {
            // The field count is not checked: a refusal needs field 0 alone, and field 1 is read
            // only for result 1.
            var f = Fields(e);
            switch (Int(f, 0))
            {
                case 1: root.UIWelfare?.LevelUp.RefreshState(Int(f, 1), UIWelfareTab<LevelUpGiftConfig>.ReceivedState); break;
                case -101: QNGlobal.AddNotification(LevelUpTooLowText); break;
                case -103: QNGlobal.AddNotification(LevelUpTakenText); break;
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 3) is not { } f)
            {
                return;
            }

            var (result, activity) = (Int(f, 0), Int(f, 1));
            if (!RechargeActivities.Contains(activity))
            {
                return;
            }

            // The same result can mean different things per activity, so the key is the pair: -10
            // tells activity 1 that nothing was recharged, but tells 27 that the award was already
            // taken.
            if (RechargeTexts.TryGetValue((result, activity), out var notice))
            {
                QNGlobal.AddNotification(notice);
            }
            else if (ReadsAsIntegers(f[2], activity == 1 ? null : ','))
            {
                // Reached only without a notice and with a readable state list. For activity 38,
                // "1,0,2" is split and passes while "1,,2" does not; for activity 1 the field is
                // parsed whole, so "1,0" fails.
                root.UIWelfare?.Recharge.Refresh();
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_GET_YUEKA_AWARD, NetBody.Text, static (root, e) =>
        {
            var result = Int(Fields(e), 1);
            if (result is >= 1 and <= 8)
            {
                // Results count from 1 and the array from 0: result 3 reads index 2, today's gift
                // already taken. The range test above must match the array's length.
                QNGlobal.AddNotification(MonthCardTexts[result - 1]);
            }

            // Runs for every result: 0 marks the day, 1 to 8 redraw after their notice, and other
            // values redraw silently.
            root.MonthCardDayTaken(result == 0);
        });
    }

    // The state list of a recharge award result: one integer for the first recharge, integers joined by ',' for the others.
    private static bool ReadsAsIntegers(string text, char? separator) =>
        (separator is { } by ? text.Split(by) : [text]).All(part => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out _));

    /// <summary>A welfare tab's record: no record tells the player and closes the window; else the open tab takes it.</summary>
    private void WelfareData<T>(SocketConnectEventArgs e, Func<UIWelfare, UIWelfareTab<T>> tab, Action<T>? stamp = null)
        where T : class
    {
        // Comes before decoding so that a missing record does not leave the loading frame up.
        QNGlobal.HideLoadingFrame();
        var record = Record<T>(e);
        if (record is null)
        {
            QNGlobal.AddNotification(WelfareLoadFailedText);
            HideUIWelfare();
            return;
        }

        // The stamp runs even with no window open, but the record is then not kept here.
        stamp?.Invoke(record);
        if (UIWelfare is { } window)
        {
            tab(window).Data = record;
            tab(window).Refresh();
        }
    }

    /// <summary>
    /// An award drawn (f1 result 1, f2 the step): the tab's record takes the step at once; the view
    /// has no draw to wait for.
    /// </summary>
    private void WelfareRoll<T>(SocketConnectEventArgs e, Func<UIWelfare, UIWelfareTab<T>> tab, Action<T, int> takeStep)
        where T : class
    {
        // The order matters: the count check guards the field reads, and the record is looked up
        // only once a window is known to be open. A result other than 1 ends here without a
        // notice.
        if (Checked(e, 5) is not { } f || Int(f, 1) != 1 || UIWelfare is not { } window || tab(window).Data is not { } record)
        {
            return;
        }

        // Changes the very record the tab holds, so it must precede the redraw, which would
        // otherwise show the old step.
        takeStep(record, Int(f, 2));
        tab(window).Refresh();
    }

    // Today's month card award: taken (marked on today's day) or, for any refusal, the tab redrawn as it is.
    private void MonthCardDayTaken(bool taken)
    {
        if (UIWelfare is not { } window)
        {
            return;
        }

        // The day comes from the last record, not from the answer: with CurrDay 12, result 0 marks
        // day 12. Success without a record falls to the plain redraw.
        if (taken && window.MonthCard.Data is { } card)
        {
            window.MonthCard.RefreshState(card.CurrDay, UIWelfareTab<YueKaData>.ReceivedState);
        }
        else
        {
            window.MonthCard.Refresh();
        }
    }
}

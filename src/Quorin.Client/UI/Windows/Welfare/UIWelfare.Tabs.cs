/*
 * Turns each welfare record into award rows, with summary text or a footer button on the tabs that
 * have them. Each Show method first asks Loaded, which puts up the loading text and ends the work
 * when the record is null. Rows go through AddAward, and where a state is shown, received is
 * tested before ready, so a taken award never reads as available. These methods only add to
 * UIList_Awards and UIFooter, so clearing them is left to the caller. Presses leave through the
 * action delegates.
 */
using System.Globalization;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.Welfare;

/// <summary>The rows of each welfare tab, built from the tab's record.</summary>
public sealed partial class UIWelfare
{
    public const string ReceivedText = "<color=#aab2be>Đã nhận</color>";
    public const string ReadyText = "<color=#7eff2e>Có thể nhận</color>";
    public const string NotYetText = "<color=#ff9a52>Chưa đủ điều kiện</color>";
    public const string AwardCaption = "Nhận thưởng";
    public const string TakeCaption = "Nhận";
    public const string OnlineSummaryFormat = "{0}  Hôm nay đã trực tuyến: <color=#ffd36b>{1}</color>";
    public const string OnlineStepFormat = "Trực tuyến {0} phút";
    public const string SevenDaySummaryFormat = "{0}  Đăng nhập liên tục: <color=#ffd36b>{1}</color> ngày";
    public const string DayFormat = "Ngày {0}";
    public const string SeriesSummaryFormat = "{0}  Đã đăng nhập tích lũy: <color=#ffd36b>{1}</color> ngày";
    public const string SeriesStepFormat = "Đăng nhập {0} ngày";
    public const string LevelFormat = "Đạt cấp {0}";
    public const string FirstRechargeText = "Nạp thẻ lần đầu";
    public const string DailyRechargeFormat = "Hôm nay nạp {0} Đồng";
    public const string TotalRechargeFormat = "Nạp tích lũy {0} Đồng";
    public const string TotalConsumeFormat = "Tiêu tích lũy {0} Đồng";
    public const string MonthCardOnFormat = "Thẻ tháng còn <color=#ffd36b>{0}</color> ngày. Hôm nay là ngày {1}.";
    public const string MonthCardOffText = "Bạn chưa có thẻ tháng.";
    public const string MonthCardTokenFormat = "Mua thẻ nhận ngay <color=#ffd36b>{0}</color> Đồng khóa.";
    public const string BuyMonthCardCaption = "Mua thẻ tháng";
    public const string LoadingText = "Đang tải dữ liệu...";

    /// <summary>
    /// The kinds go out as the first argument of GetRechargeAward and tell which recharge list the
    /// ID beside them comes from.
    /// </summary>
    public const int FirstRechargeKind = 1;
    public const int DailyRechargeKind = 27;
    public const int TotalRechargeKind = 38;
    public const int TotalConsumeKind = 39;

    private const int StepWidth = 230;
    private const int ItemsWidth = 560;

    private void ShowOnline(EveryDayOnLineEvent? data)
    {
        if (!Loaded(data))
        {
            return;
        }

        UIText_Summary.Text = Format(OnlineSummaryFormat, Gold(data!.Name), QNGlobal.DisplayTimeHourMinuteSecondOnly(data.DayOnlineSecond, false));
        foreach (var step in data.Item?.Where(s => s is not null) ?? [])
        {
            // The award step is a high-water mark: step IDs up to it are received, whatever the
            // time. With award step 1 and 900 seconds online, step 1 is received and a step 2 at
            // 1800 seconds is not yet due; it turns ready at exactly 1800.
            var state = step.StepID <= data.EveryDayOnLineAwardStep ? ReceivedText : data.DayOnlineSecond >= step.TimeSecs ? ReadyText : NotYetText;
            // Whole-number division drops spare seconds, so a step of 90 seconds is captioned as 1
            // minute.
            AddAward(Format(OnlineStepFormat, step.TimeSecs / 60), step.RollAwardItem?.Select(a => (a.ItemID, a.Number)), state);
        }

        // One button serves the whole tab and sends no step ID, which is why the rows above are
        // added without a take action.
        UIFooter.Widgets.Add(WindowWidgets.ActionButton(AwardCaption, 170, () => GetEverydayOnlineAward?.Invoke()));
    }

    private void ShowSevenDay(SevenDaysLogin? data)
    {
        if (!Loaded(data))
        {
            return;
        }

        UIText_Summary.Text = Format(SevenDaySummaryFormat, Gold(data!.Name), data.SeriesLoginNum);
        foreach (var day in data.SevenDaysLoginItem?.Where(d => d is not null) ?? [])
        {
            // Two different fields are compared: ID against the last awarded step, Days against
            // the login count. With award step 2 and 3 logins, ID 2 is received, an unclaimed day
            // 3 is ready and day 4 is not yet due.
            var state = day.ID <= data.SeriesLoginGetAwardStep ? ReceivedText : day.Days <= data.SeriesLoginNum ? ReadyText : NotYetText;
            AddAward(Format(DayFormat, day.Days), day.RollAwardItem?.Select(a => (a.ItemID, a.Number)), state);
        }

        UIFooter.Widgets.Add(WindowWidgets.ActionButton(AwardCaption, 170, () => GetSevenDayLoginAward?.Invoke()));
    }

    private void ShowSeries(TotalDayLoginSeries? data)
    {
        if (!Loaded(data))
        {
            return;
        }

        UIText_Summary.Text = Format(SeriesSummaryFormat, Gold(data!.Name), data.LoginNum);
        foreach (var gift in data.Gift?.Where(g => g is not null) ?? [])
        {
            // The record holds a single integer of flags, wrapped in a list for IsBitSet, so only
            // IDs 0 to 31 can be found set; ID 5 reads bit 5.
            var state = Received(SeriesLogin.States, gift.ID, IsBitSet([data.Flag], gift.ID)) ? ReceivedText : gift.TimeOl <= data.LoginNum ? ReadyText : NotYetText;
            // The loop variable is new in each pass, so every button keeps the ID of its own gift.
            AddAward(Format(SeriesStepFormat, gift.TimeOl), WindowWidgets.ParseItemList(gift.GoodsID), state, () => GetSeriesLoginAward?.Invoke(gift.ID));
        }
    }

    private void ShowLevelUp(LevelUpGiftConfig? data)
    {
        if (!Loaded(data))
        {
            return;
        }

        // Without role data the level counts as 0, so unreceived gifts for level 1 and up show as
        // not yet due.
        var level = World.Global.Data?.RoleData?.Level ?? 0;
        foreach (var gift in data!.LevelUpItem?.Where(g => g is not null) ?? [])
        {
            // Here the flags may span several integers: ID 35 reads bit 3 of the second one, and
            // an ID beyond the list counts as not received.
            var state = Received(LevelUp.States, gift.ID, IsBitSet(data.BitFlags, gift.ID)) ? ReceivedText : gift.ToLevel <= level ? ReadyText : NotYetText;
            AddAward(Format(LevelFormat, gift.ToLevel), WindowWidgets.ParseItemList(gift.LevelUpGift), state, () => GetLevelUpAward?.Invoke(gift.ID));
        }
    }

    /// <summary>
    /// Adds up to four groups in a fixed order: first, daily and total recharge, then total
    /// spending. A missing group is skipped, and the state column stays blank throughout.
    /// </summary>
    private void ShowRecharge(RechageAcitivty? data)
    {
        if (!Loaded(data))
        {
            return;
        }

        if (data!._FistRechage is { } first)
        {
            // A title from the record is escaped because the cell reads markup; the built-in
            // caption needs no escaping.
            var caption = string.IsNullOrEmpty(first.Title) ? FirstRechargeText : RichTextParser.Escape(first.Title);
            // The first recharge is claimed by its activity ID, while the groups below send the ID
            // of the single award.
            AddAward(caption, first.TotalItem?.Where(i => i is not null).Select(i => (i.ItemID, i.Number)), string.Empty, () => GetRechargeAward?.Invoke(FirstRechargeKind, first.AtivityID));
        }

        foreach (var award in data._DayRechage?.DayRechageAward?.Where(a => a is not null) ?? [])
        {
            AddAward(Format(DailyRechargeFormat, award.MinYuanBao), WindowWidgets.ParseItemList(award.GoodsIDs), string.Empty, () => GetRechargeAward?.Invoke(DailyRechargeKind, award.ID));
        }

        foreach (var award in data._TotalRechage?.TotalRechageAward?.Where(a => a is not null) ?? [])
        {
            AddAward(Format(TotalRechargeFormat, award.MinYuanBao), WindowWidgets.ParseItemList(award.GoodsIDs), string.Empty, () => GetRechargeAward?.Invoke(TotalRechargeKind, award.ID));
        }

        foreach (var award in data._TotalConsume?.ConsumeAward?.Where(a => a is not null) ?? [])
        {
            AddAward(Format(TotalConsumeFormat, award.MinYuanBao), WindowWidgets.ParseItemList(award.GoodsIDs), string.Empty, () => GetRechargeAward?.Invoke(TotalConsumeKind, award.ID));
        }
    }

    private void ShowMonthCard(YueKaData? data)
    {
        if (!Loaded(data))
        {
            return;
        }

        var summary = data!.HasYueKa ? Format(MonthCardOnFormat, data.RemainDay, data.CurrDay) : MonthCardOffText;
        if (!string.IsNullOrEmpty(data.Slogan))
        {
            summary += "\n" + RichTextParser.Escape(data.Slogan);
        }

        if (data.BoundToken > 0)
        {
            summary += "\n" + Format(MonthCardTokenFormat, QNGlobal.GetDisplayMoney(data.BoundToken));
        }

        UIText_Summary.Text = summary;
        foreach (var card in data.Config?.Card?.Where(c => c is not null) ?? [])
        {
            // The record gives no received flag here, hence the false: only MonthCard.States can
            // mark a day as received. With an active card on day 5, day 5 is ready while days 4
            // and 6 stay blank unless received.
            var state = Received(MonthCard.States, card.Day, false) ? ReceivedText : data.HasYueKa && card.Day == data.CurrDay ? ReadyText : string.Empty;
            AddAward(Format(DayFormat, card.Day), WindowWidgets.ParseItemList(card.ItemCard), state, () => GetMonthCardAward?.Invoke(card.Day));
        }

        UIFooter.Widgets.Add(WindowWidgets.ActionButton(BuyMonthCardCaption, 170, () => BuyMonthCard?.Invoke()));
    }

    /// <summary>
    /// Values go into rich text unescaped, so text from a record must pass through Gold or
    /// RichTextParser.Escape first.
    /// </summary>
    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private static string Gold(string? name) => "<color=#ffd36b>" + RichTextParser.Escape(name) + "</color>";

    /// <summary>Bit <paramref name="index"/> of flags packed 32 to an integer, lowest bit first.</summary>
    private static bool IsBitSet(IReadOnlyList<int>? flags, int index) =>
        index >= 0 && flags is not null && index / 32 < flags.Count && (flags[index / 32] >> (index % 32) & 1) == 1;

    /// <summary>
    /// An entry in states overrules the record in both directions: any value other than
    /// ReceivedState makes the award unreceived even if its flag is set. The record decides only
    /// when there is no entry.
    /// </summary>
    private static bool Received(Dictionary<int, int> states, int award, bool fromRecord) =>
        states.TryGetValue(award, out var state) ? state == UIWelfareTab<object>.ReceivedState : fromRecord;

    /// <summary>
    /// A true result guarantees a non-null record. The compiler cannot infer that from this
    /// signature, so callers write data! after the check.
    /// </summary>
    private bool Loaded(object? data)
    {
        if (data is null)
        {
            UIText_Summary.Text = LoadingText;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Null items give an empty list text.
    /// </summary>
    private void AddAward(string step, IEnumerable<(int ItemID, int Number)>? items, string state, Action? take = null)
    {
        var row = WindowWidgets.Row(
            WindowWidgets.Cell(step, StepWidth, UISkin.TitleText),
            WindowWidgets.Cell(WindowWidgets.ItemListText(items ?? []), ItemsWidth),
            WindowWidgets.Cell(state, 120));
        // The button depends only on take being passed, not on the state text.
        if (take is not null)
        {
            row.Widgets.Add(WindowWidgets.ActionButton(TakeCaption, 70, take));
        }

        UIList_Awards.Add(row);
    }
}

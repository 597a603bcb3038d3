/*
 * Walks the welfare window through its six tabs in one long test. For each tab the pattern is the
 * same: showing it raises its query, the test plays the reply by setting Data and calling Refresh,
 * then the rows are checked and an award is claimed. The callbacks write into one list, so the
 * final comparison proves that each query comes before its tab's claims and that the right ID is
 * handed over. The steps depend on each other, because the list keeps growing from tab to tab.
 */
using Quorin.Client.UI.Windows.Welfare;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// Sharing a collection keeps xUnit from running these tests in parallel with others in it, which
/// matters because they use the same static state.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WelfareWindowTests : IDisposable
{
    private readonly WindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Each_tab_asks_for_its_data_when_shown_lists_its_awards_and_hands_over_the_award_it_names()
    {
        var calls = new List<string>();
        // The callbacks are attached before the window starts, since the first tab sends its query
        // without being clicked.
        var welfare = _scene.Open<UIWelfare>("MainGame/Welfare/UIWelfare", w =>
        {
            w.QueryEverydayOnline = () => calls.Add("q online");
            w.QuerySevenDayLogin = () => calls.Add("q seven");
            w.QuerySeriesLogin = () => calls.Add("q series");
            w.QueryLevelUp = () => calls.Add("q level");
            w.QueryRecharge = () => calls.Add("q recharge");
            w.QueryMonthCard = () => calls.Add("q card");
            w.GetEverydayOnlineAward = () => calls.Add("online");
            w.GetSevenDayLoginAward = () => calls.Add("seven");
            w.GetSeriesLoginAward = id => calls.Add("series " + id);
            w.GetLevelUpAward = id => calls.Add("level " + id);
            w.GetRechargeAward = (kind, id) => calls.Add($"recharge {kind} {id}");
            w.GetMonthCardAward = day => calls.Add("card " + day);
            w.BuyMonthCard = () => calls.Add("buy card");
        });
        Assert.Equal("Đang tải dữ liệu...", welfare.UIText_Summary.Text);

        // 1900 seconds online is 31 minutes and 40 seconds. Step 1 is already claimed, step 2
        // needs 1800 and is ready, and step 3 needs 3600 and is not yet reached.
        welfare.EverydayOnline.Data = new EveryDayOnLineEvent
        {
            Name = "Online",
            DayOnlineSecond = 1900,
            EveryDayOnLineAwardStep = 1,
            Item =
            [
                new EveryDayOnLine { StepID = 1, TimeSecs = 600, RollAwardItem = [new AwardItem { ItemID = WindowScene.Potion, Number = 5 }] },
                new EveryDayOnLine { StepID = 2, TimeSecs = 1800 },
                new EveryDayOnLine { StepID = 3, TimeSecs = 3600 },
            ],
        };
        welfare.EverydayOnline.Refresh();
        Assert.Contains("31:40", welfare.UIText_Summary.Text, StringComparison.Ordinal);
        // In a row's texts, index 1 holds the award and index 2 its state.
        Assert.Equal(
            [UIWelfare.ReceivedText, UIWelfare.ReadyText, UIWelfare.NotYetText],
            welfare.UIList_Awards.Rows.Select(r => WindowScene.Texts(r)[2]));
        Assert.Contains("Kim Sang Dược", WindowScene.Texts(welfare.UIList_Awards.Rows[0])[1], StringComparison.Ordinal);
        // This claim sits in the footer and names no step, unlike the row buttons on later tabs,
        // which pass an ID.
        WindowScene.ButtonIn(welfare.UIFooter, "Nhận thưởng").DoClick();

        welfare.Tabs.Buttons[1].DoClick();
        welfare.SevenDayLogin.Data = new SevenDaysLogin { SeriesLoginNum = 2, SevenDaysLoginItem = [new SevenDaysLoginItem { ID = 1, Days = 1 }, new SevenDaysLoginItem { ID = 2, Days = 2 }] };
        welfare.SevenDayLogin.Refresh();
        Assert.Equal(2, welfare.UIList_Awards.Rows.Count);
        WindowScene.ButtonIn(welfare.UIFooter, "Nhận thưởng").DoClick();

        welfare.Tabs.Buttons[2].DoClick();
        // The award is written as text, goods ID and then count, and the row must turn it into the
        // item's name.
        welfare.SeriesLogin.Data = new TotalDayLoginSeries { LoginNum = 3, Gift = [new Gift { ID = 4, TimeOl = 3, GoodsID = $"{WindowScene.Stone},2" }] };
        welfare.SeriesLogin.Refresh();
        var series = Assert.Single(welfare.UIList_Awards.Rows);
        Assert.Contains("Đá Cường Hóa", WindowScene.Texts(series)[1], StringComparison.Ordinal);
        WindowScene.ButtonIn(series, "Nhận").DoClick();
        // Marks award 4 as received without new Data. The row is fetched again afterwards rather
        // than reusing the earlier variable, so the check holds even if the list is rebuilt.
        welfare.SeriesLogin.RefreshState(4, UIWelfareTab<TotalDayLoginSeries>.ReceivedState);
        Assert.Equal(UIWelfare.ReceivedText, WindowScene.Texts(Assert.Single(welfare.UIList_Awards.Rows))[2]);

        welfare.Tabs.Buttons[3].DoClick();
        _scene.Role.Level = 20;
        // The flag value 1 has only bit 0 set, which marks ID 0 as received. At level 20 the award
        // for level 20 is ready, so the bound is inclusive, and the one for level 30 is not.
        welfare.LevelUp.Data = new LevelUpGiftConfig { LevelUpItem = [new LevelUpItem { ID = 0, ToLevel = 10 }, new LevelUpItem { ID = 1, ToLevel = 20 }, new LevelUpItem { ID = 2, ToLevel = 30 }], BitFlags = [1] };
        welfare.LevelUp.Refresh();
        Assert.Equal(
            [UIWelfare.ReceivedText, UIWelfare.ReadyText, UIWelfare.NotYetText],
            welfare.UIList_Awards.Rows.Select(r => WindowScene.Texts(r)[2]));
        WindowScene.ButtonIn(welfare.UIList_Awards.Rows[1], "Nhận").DoClick();

        welfare.Tabs.Buttons[4].DoClick();
        // Four separate groups end up as one list of four rows. Each claim passes a kind as well
        // as an ID, expected as 1, 27, 38 and 39 in row order, and the first recharge uses its
        // AtivityID as the ID.
        welfare.Recharge.Data = new RechageAcitivty
        {
            _FistRechage = new FistRechage { AtivityID = 6 },
            _DayRechage = new DayRechage { DayRechageAward = [new DayRechageAward { ID = 7, MinYuanBao = 100 }] },
            _TotalRechage = new TotalRechage { TotalRechageAward = [new TotalRechageAward { ID = 8, MinYuanBao = 500 }] },
            _TotalConsume = new TotalConsume { ConsumeAward = [new ConsumeAward { ID = 9, MinYuanBao = 300 }] },
        };
        welfare.Recharge.Refresh();
        Assert.Equal(4, welfare.UIList_Awards.Rows.Count);
        foreach (var row in welfare.UIList_Awards.Rows)
        {
            WindowScene.ButtonIn(row, "Nhận").DoClick();
        }

        welfare.Tabs.Buttons[5].DoClick();
        welfare.MonthCard.Data = new YueKaData { HasYueKa = true, CurrDay = 2, RemainDay = 28, Config = new ConfigCard { Card = [new Card { Day = 1 }, new Card { Day = 2 }] } };
        welfare.MonthCard.Refresh();
        Assert.Contains("28", welfare.UIText_Summary.Text, StringComparison.Ordinal);
        // Row index 1 is the card for day 2, and the callback gets the day, not the index.
        WindowScene.ButtonIn(welfare.UIList_Awards.Rows[1], "Nhận").DoClick();
        WindowScene.ButtonIn(welfare.UIFooter, "Mua thẻ tháng").DoClick();

        Assert.Equal(
        [
            "q online", "online", "q seven", "seven", "q series", "series 4", "q level", "level 1", "q recharge",
            "recharge 1 6", "recharge 27 7", "recharge 38 8", "recharge 39 9", "q card", "card 2", "buy card",
        ],
            calls);
    }
}

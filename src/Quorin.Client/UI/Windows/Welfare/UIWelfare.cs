using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.Welfare;

/// <summary>
/// The welfare window: six tabs of rewards (daily online time, seven-day login, total logins,
/// level-up gifts, recharge rewards, month card). Choosing a tab raises its query; the server's
/// record arrives in the tab's <c>Data</c>, and the tab's rows list each award with its condition,
/// its items and, where the award is taken one by one, a button.
/// </summary>
[UIPrefab("MainGame/Welfare/UIWelfare")]
public sealed partial class UIWelfare : UIWindowView
{
    public const string WindowTitle = "Phúc lợi";
    public const string OnlineTab = "Trực tuyến";
    public const string SevenDayTab = "Đăng nhập 7 ngày";
    public const string SeriesTab = "Đăng nhập tích lũy";
    public const string LevelUpTab = "Thăng cấp";
    public const string RechargeTab = "Nạp thẻ";
    public const string MonthCardTab = "Thẻ tháng";

    public UIWelfare()
        : base(WindowTitle, 1040, 620)
    {
        EverydayOnline = new UIWelfareTab<EveryDayOnLineEvent>(() => RefreshIfShown(WelfareTabKind.EverydayOnline));
        SevenDayLogin = new UIWelfareTab<SevenDaysLogin>(() => RefreshIfShown(WelfareTabKind.SevenDayLogin));
        SeriesLogin = new UIWelfareTab<TotalDayLoginSeries>(() => RefreshIfShown(WelfareTabKind.SeriesLogin));
        LevelUp = new UIWelfareTab<LevelUpGiftConfig>(() => RefreshIfShown(WelfareTabKind.LevelUp));
        Recharge = new UIWelfareTab<RechageAcitivty>(() => RefreshIfShown(WelfareTabKind.Recharge));
        MonthCard = new UIWelfareTab<YueKaData>(() => RefreshIfShown(WelfareTabKind.MonthCard));

        Tabs = new UITabBar(160);
        Tabs.SetTabs([OnlineTab, SevenDayTab, SeriesTab, LevelUpTab, RechargeTab, MonthCardTab]);
        Tabs.Select(0);
        Tabs.Selected = index => ShowTab((WelfareTabKind)index);
        UIText_Summary = WindowWidgets.Paragraph(string.Empty);
        UIList_Awards = new UIRowList(996, 390);
        UIFooter = new HorizontalStackPanel { Spacing = 12 };
        Body.Widgets.Add(Tabs.Widget);
        Body.Widgets.Add(UIText_Summary);
        Body.Widgets.Add(UIList_Awards.Widget);
        Body.Widgets.Add(UIFooter);
    }

    public UITabBar Tabs { get; }

    public RichTextLabel UIText_Summary { get; }

    public UIRowList UIList_Awards { get; }

    /// <summary>The buttons under the list that concern the whole tab.</summary>
    public HorizontalStackPanel UIFooter { get; }

    public UIWelfareTab<EveryDayOnLineEvent> EverydayOnline { get; }

    public UIWelfareTab<SevenDaysLogin> SevenDayLogin { get; }

    public UIWelfareTab<TotalDayLoginSeries> SeriesLogin { get; }

    public UIWelfareTab<LevelUpGiftConfig> LevelUp { get; }

    public UIWelfareTab<RechageAcitivty> Recharge { get; }

    public UIWelfareTab<YueKaData> MonthCard { get; }

    public WelfareTabKind ShownTab => (WelfareTabKind)Math.Max(0, Tabs.SelectedIndex);

    public Action? QueryEverydayOnline { get; set; }

    public Action? QuerySevenDayLogin { get; set; }

    public Action? QuerySeriesLogin { get; set; }

    public Action? QueryLevelUp { get; set; }

    public Action? QueryRecharge { get; set; }

    public Action? QueryMonthCard { get; set; }

    /// <summary>Take the next online-time award.</summary>
    public Action? GetEverydayOnlineAward { get; set; }

    /// <summary>Take the next seven-day login award.</summary>
    public Action? GetSevenDayLoginAward { get; set; }

    /// <summary>Take the total-login award with this identifier.</summary>
    public Action<int>? GetSeriesLoginAward { get; set; }

    /// <summary>Take the level-up gift with this identifier.</summary>
    public Action<int>? GetLevelUpAward { get; set; }

    /// <summary>Take a recharge award: the activity kind (1 first recharge, 27 daily, 38 total recharge, 39 total consumption) and the award.</summary>
    public Action<int, int>? GetRechargeAward { get; set; }

    /// <summary>Take the month card's award of this day.</summary>
    public Action<int>? GetMonthCardAward { get; set; }

    public Action? BuyMonthCard { get; set; }

    /// <summary>Shows a tab and raises its query.</summary>
    public void ShowTab(WelfareTabKind tab)
    {
        Tabs.Select((int)tab);
        Refresh();
        (tab switch
        {
            WelfareTabKind.EverydayOnline => QueryEverydayOnline,
            WelfareTabKind.SevenDayLogin => QuerySevenDayLogin,
            WelfareTabKind.SeriesLogin => QuerySeriesLogin,
            WelfareTabKind.LevelUp => QueryLevelUp,
            WelfareTabKind.Recharge => QueryRecharge,
            _ => QueryMonthCard,
        })?.Invoke();
    }

    public override void Refresh()
    {
        UIList_Awards.Clear();
        UIFooter.Widgets.Clear();
        UIText_Summary.Text = string.Empty;
        switch (ShownTab)
        {
            case WelfareTabKind.EverydayOnline: ShowOnline(EverydayOnline.Data); break;
            case WelfareTabKind.SevenDayLogin: ShowSevenDay(SevenDayLogin.Data); break;
            case WelfareTabKind.SeriesLogin: ShowSeries(SeriesLogin.Data); break;
            case WelfareTabKind.LevelUp: ShowLevelUp(LevelUp.Data); break;
            case WelfareTabKind.Recharge: ShowRecharge(Recharge.Data); break;
            default: ShowMonthCard(MonthCard.Data); break;
        }
    }

    /// <summary>The first tab asks for its data when the window starts.</summary>
    protected override void Start() => World.SafeInvoke.Run(() => ShowTab(ShownTab));

    private void RefreshIfShown(WelfareTabKind tab)
    {
        if (ShownTab == tab)
        {
            Refresh();
        }
    }
}

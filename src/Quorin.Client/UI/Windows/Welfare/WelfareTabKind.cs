namespace Quorin.Client.UI.Windows.Welfare;

/// <summary>The tabs of the welfare window, in their order on screen.</summary>
public enum WelfareTabKind
{
    EverydayOnline,
    SevenDayLogin,
    SeriesLogin,
    LevelUp,
    Recharge,
    MonthCard,
}

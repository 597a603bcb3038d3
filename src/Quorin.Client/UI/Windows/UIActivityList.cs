using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The timed activities of the activity table: name, days, start times, level, state and a note,
/// and "Đến" to walk to the activity's NPC (the quest route of a talk line).
/// </summary>
[UIPrefab("MainGame/UIActivityList")]
public sealed class UIActivityList : UIWindowView
{
    public const string WindowTitle = "Hoạt động";
    public const string GoCaption = "Đến";
    public const string LevelFormat = "Cấp {0}+";
    public const string EveryDayText = "Hằng ngày";
    public const string SundayText = "Chủ nhật";
    public const string WeekdayFormat = "Thứ {0}";

    public static readonly IReadOnlyDictionary<ActivityState, string> StateTexts = new Dictionary<ActivityState, string>
    {
        [ActivityState.CANJOIN] = "<color=#7eff2e>Có thể tham gia</color>",
        [ActivityState.OPEN] = "<color=#70c1ff>Đang diễn ra</color>",
        [ActivityState.HASEND] = "<color=#aab2be>Đã kết thúc</color>",
        [ActivityState.NOTOPEN] = "<color=#ff9a52>Chưa mở</color>",
    };

    public UIActivityList()
        : base(WindowTitle, 1000, 600)
    {
        UIList_Activities = new UIRowList(956, 500);
        Body.Widgets.Add(UIList_Activities.Widget);
    }

    public UIRowList UIList_Activities { get; }

    /// <summary>The days of an activity: "Hằng ngày" for none or all seven, else "Thứ 2, Thứ 4, Chủ nhật" (0 and 7 are Sunday).</summary>
    public static string DaysText(IReadOnlyCollection<int> days)
    {
        var distinct = days.Select(day => day % 7).Distinct().OrderBy(day => day == 0 ? 7 : day).ToList();
        if (distinct.Count is 0 or 7)
        {
            return EveryDayText;
        }

        return string.Join(", ", distinct.Select(day => day == 0 ? SundayText : string.Format(CultureInfo.InvariantCulture, WeekdayFormat, day + 1)));
    }

    public override void Refresh()
    {
        UIList_Activities.Clear();
        foreach (var activity in Loader.Activities.Values.OrderBy(a => a.ID))
        {
            var times = string.Join(", ", activity.Time.Select(t => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t.Hour, t.Minute)));
            var details = "<color=#ffd36b>" + RichTextParser.Escape(activity.ActivityName) + "</color>   " + DaysText(activity.DayOfWeek) + (times.Length > 0 ? "   " + times : string.Empty);
            if (activity.MsgTips.Length > 0)
            {
                details += "\n<color=#aab2be>" + RichTextParser.Escape(activity.MsgTips) + "</color>";
            }

            var text = WindowWidgets.Cell(details, 560);
            text.Wrap = true;
            var go = WindowWidgets.ActionButton(GoCaption, 70, () => QNGlobal.QuestWorld.TalkRoute(activity.MapCode, activity.NPCID));
            go.Enabled = activity.NPCID > 0;
            UIList_Activities.Add(WindowWidgets.Row(
                text,
                WindowWidgets.Cell(string.Format(CultureInfo.InvariantCulture, LevelFormat, activity.LevelJoin), 80),
                WindowWidgets.Cell(StateTexts.GetValueOrDefault(activity.State, string.Empty), 150),
                go));
        }
    }
}

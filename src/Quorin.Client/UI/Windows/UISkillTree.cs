/*
 * Lets the player spread unspent skill points over one faction branch as a local plan, which
 * changes no role data until the accept handler gets it. Refresh rebuilds tabs, point total and
 * rows from the role's data, the loaded templates and the plan. The plus and minus buttons change
 * the plan and then refresh, so button states follow each press. Picking another tab, pressing
 * reset or new role data empties the plan.
 */
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The faction's skills by branch with the role's level in each, and the skill points left to give:
/// "+" and "-" plan points per skill, "Xác nhận" hands the plan over with the branch shown.
/// </summary>
[UIPrefab("MainGame/UISkillTree")]
public sealed class UISkillTree : UIWindowView
{
    public const string WindowTitle = "Kỹ năng";
    public const string PointsFormat = "Điểm kỹ năng còn lại: <color=#ffd36b>{0}</color>";
    public const string LevelFormat = "Cấp {0}/{1}";
    public const string RequireFormat = "Yêu cầu cấp {0}";
    public const string PlannedFormat = "<color=#7eff2e>+{0}</color>";
    public const string AcceptCaption = "Xác nhận";
    public const string ResetCaption = "Đặt lại";
    public const string HandSkillCaption = "Phím kỹ năng";
    public const string NothingPlannedNotice = "Chưa phân phối điểm kỹ năng!";
    public const string NoFactionText = "Chưa gia nhập môn phái.";

    /// <summary>
    /// Kept in the same order as the tabs, so a tab's index is also the index of its branch here.
    /// </summary>
    private readonly List<FactionXML.Sub> _subs = new();

    public UISkillTree()
        : base(WindowTitle, 900, 620)
    {
        Tabs = new UITabBar(180);
        // The plan is handed over with a single branch ID, so points planned in one branch must
        // not survive a switch to another.
        Tabs.Selected = _ => ResetPlan();
        UIText_Points = WindowWidgets.Cell(string.Empty);
        UIList_Skills = new UIRowList(856, 400, NoFactionText);
        Body.Widgets.Add(Tabs.Widget);
        Body.Widgets.Add(UIText_Points);
        Body.Widgets.Add(UIList_Skills.Widget);
        Body.Widgets.Add(WindowWidgets.Line(
            WindowWidgets.ActionButton(AcceptCaption, 140, PressAccept, UISkin.ButtonHeight),
            WindowWidgets.ActionButton(ResetCaption, 120, ResetPlan, UISkin.ButtonHeight),
            WindowWidgets.ActionButton(HandSkillCaption, 160, () => SetHandSkill?.Invoke(), UISkin.ButtonHeight)));
    }

    public UITabBar Tabs { get; }

    public RichTextLabel UIText_Points { get; }

    public UIRowList UIList_Skills { get; }

    /// <summary>Points planned per skill, not yet handed over.</summary>
    public Dictionary<int, int> Planned { get; } = new();

    /// <summary>The branch shown, or 0 when the faction has none.</summary>
    public int SelectedSubID => Tabs.SelectedIndex >= 0 && Tabs.SelectedIndex < _subs.Count ? _subs[Tabs.SelectedIndex].ID : 0;

    /// <summary>Give the planned points (skill to points) in this branch.</summary>
    public Action<Dictionary<int, int>, int>? Accept { get; set; }

    /// <summary>Open the quick-key window.</summary>
    public Action? SetHandSkill { get; set; }

    /// <summary>The role's skills or points changed: the plan is dropped and the window rebuilt.</summary>
    public void RefreshSkillData() => ResetPlan();

    public override void Refresh()
    {
        var role = Global.Data?.RoleData;
        _subs.Clear();
        if (role is not null && Loader.Factions.TryGetValue(role.FactionID, out var faction))
        {
            _subs.AddRange(faction.Subs.Values.OrderBy(sub => sub.ID));
        }

        // SetTabs keeps the old selection when that index still exists, else moves it to the last
        // tab, or to -1 when there are no tabs.
        Tabs.SetTabs(_subs.Select(sub => sub.Name).ToList());
        // Only a bar without a selection gets the role's own branch, or the first if none matches;
        // later refreshes leave the player's choice alone. Select does not raise Selected, so this
        // cannot loop back through ResetPlan. A non-empty _subs implies that role is not null.
        if (Tabs.SelectedIndex < 0 && _subs.Count > 0)
        {
            var own = _subs.FindIndex(sub => sub.ID == role!.SubID);
            Tabs.Select(own < 0 ? 0 : own);
        }

        UIText_Points.Text = string.Format(CultureInfo.InvariantCulture, PointsFormat, PointsLeft());
        UIList_Skills.Clear();
        if (Tabs.SelectedIndex < 0 || Tabs.SelectedIndex >= _subs.Count)
        {
            return;
        }

        // A skill ID listed twice gives one row, and an ID without a template gives none.
        foreach (var skillID in _subs[Tabs.SelectedIndex].SkillIDs.Distinct())
        {
            if (Loader.Skills.TryGetValue(skillID, out var template))
            {
                UIList_Skills.Add(SkillRow(template));
            }
        }
    }

    private static int LearntLevel(int skillID) =>
        Global.Data?.RoleData?.SkillDataList?.Find(skill => skill?.SkillID == skillID)?.SkillLevel ?? 0;

    /// <summary>
    /// Unspent points minus the whole plan: with 5 points and 2 + 1 planned, 2 are left.
    /// </summary>
    private int PointsLeft() => (Global.Data?.RoleData?.SkillPoint ?? 0) - Planned.Values.Sum();

    private Myra.Graphics2D.UI.HorizontalStackPanel SkillRow(SkillDataEx template)
    {
        var level = LearntLevel(template.ID);
        var planned = Planned.GetValueOrDefault(template.ID);
        // A maximum of 0 or less means no cap. With maximum 10, level 7 and 3 planned, 10 < 10
        // fails and plus is disabled even if points are left. Plan does not repeat these checks,
        // so the limit rests on this button state.
        var canAdd = PointsLeft() > 0 && (template.MaxSkillLevel <= 0 || level + planned < template.MaxSkillLevel);
        var minus = WindowWidgets.ActionButton("-", 36, () => Plan(template.ID, -1));
        var plus = WindowWidgets.ActionButton("+", 36, () => Plan(template.ID, 1));
        minus.Enabled = planned > 0;
        plus.Enabled = canAdd;
        return WindowWidgets.Row(
            WindowWidgets.PlainCell(template.Name, 280, UISkin.TitleText),
            WindowWidgets.Cell(string.Format(CultureInfo.InvariantCulture, LevelFormat, level, template.MaxSkillLevel), 120),
            WindowWidgets.Cell(string.Format(CultureInfo.InvariantCulture, RequireFormat, template.RequireLevel), 170),
            WindowWidgets.Cell(planned > 0 ? string.Format(CultureInfo.InvariantCulture, PlannedFormat, planned) : string.Empty, 60),
            minus,
            plus);
    }

    /// <summary>
    /// Removing an entry that falls to 0 keeps only positive counts in the plan, which lets
    /// PressAccept take an empty dictionary as nothing planned.
    /// </summary>
    private void Plan(int skillID, int change)
    {
        var points = Planned.GetValueOrDefault(skillID) + change;
        if (points > 0)
        {
            Planned[skillID] = points;
        }
        else
        {
            Planned.Remove(skillID);
        }

        Refresh();
    }

    private void ResetPlan()
    {
        Planned.Clear();
        Refresh();
    }

    private void PressAccept()
    {
        if (Planned.Count == 0)
        {
            QNGlobal.AddNotification(NothingPlannedNotice);
            return;
        }

        // The handler gets a copy, so a later reset cannot empty what it holds. The plan itself
        // stays until ResetPlan runs.
        Accept?.Invoke(new Dictionary<int, int>(Planned), SelectedSubID);
    }
}

using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Windows;

/// <summary>A list of skills to pick one from; by default the role's learnt skills that can be cast (no aura).</summary>
[UIPrefab("MainGame/UISkillQuickKeyChooser")]
public sealed class UISkillQuickKeyChooser : UIWindowView
{
    public const string WindowTitle = "Chọn kỹ năng";
    public const string ChooseCaption = "Chọn";

    private List<int>? _skills;

    public UISkillQuickKeyChooser()
        : base(WindowTitle, 560, 520)
    {
        UIList_Skills = new UIRowList(516, 420);
        Body.Widgets.Add(UIList_Skills.Widget);
    }

    public UIRowList UIList_Skills { get; }

    /// <summary>The skills offered; null for the role's learnt skills that can be cast. Writing it rebuilds.</summary>
    public List<int>? Skills
    {
        get => _skills;
        set
        {
            _skills = value;
            Refresh();
        }
    }

    /// <summary>This skill was picked.</summary>
    public Action<int>? SkillClick { get; set; }

    public override void Refresh()
    {
        UIList_Skills.Clear();
        var skills = _skills ?? WindowSkills.Learnt(withAura: false).Select(entry => entry.Skill.SkillID).ToList();
        foreach (var skillID in skills)
        {
            var name = WindowSkills.Name(skillID);
            if (name.Length > 0)
            {
                UIList_Skills.Add(WindowWidgets.Row(
                    WindowWidgets.PlainCell(name, 360, UISkin.TitleText),
                    WindowWidgets.ActionButton(ChooseCaption, 100, () => SkillClick?.Invoke(skillID))));
            }
        }
    }
}

using System.Globalization;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// Puts skills on the skill bar: the ten quick-key slots (left-hand page 1 to 5, right-hand page 1 to
/// 5) and the aura, as the role record holds them, beside the role's learnt skills. Choose a skill,
/// then press a slot; an aura skill goes straight onto the aura button.
/// </summary>
[UIPrefab("MainGame/UISetHandSkill")]
public sealed class UISetHandSkill : UIWindowView
{
    public const string WindowTitle = "Phím kỹ năng";
    public const int SlotCount = 10;
    public const int PageSize = 5;
    public const string LeftHandFormat = "Tay trái {0}";
    public const string RightHandFormat = "Tay phải {0}";
    public const string AuraFormat = "Hào quang: {0}";
    public const string EmptySlot = "(Trống)";
    public const string ChooseCaption = "Chọn";
    public const string AuraCaption = "Đặt hào quang";
    public const string ChooseFirstNotice = "Hãy chọn kỹ năng trước!";
    public const string SkillsHeader = "Kỹ năng đã học";

    private readonly List<Button> _slots = new();

    public UISetHandSkill()
        : base(WindowTitle, 940, 620)
    {
        for (var index = 0; index < SlotCount; index++)
        {
            var slot = index;
            _slots.Add(WindowWidgets.ActionButton(string.Empty, 170, () => PressSlot(slot), 56));
        }

        UIGrid_Slots = UIItemWindowFrame.ColumnGrid(PageSize, 8, 8);
        UIItemWindowFrame.Fill(UIGrid_Slots, _slots, PageSize);

        UIText_Aura = WindowWidgets.Cell(string.Empty);
        UIList_Skills = new UIRowList(896, 300);
        Body.Widgets.Add(UIGrid_Slots);
        Body.Widgets.Add(UIText_Aura);
        Body.Widgets.Add(WindowWidgets.Header(SkillsHeader));
        Body.Widgets.Add(UIList_Skills.Widget);
    }

    public Grid UIGrid_Slots { get; }

    /// <summary>The ten slot buttons in slot order.</summary>
    public IReadOnlyList<Button> Slots => _slots;

    public Engine.UI.RichTextLabel UIText_Aura { get; }

    public UIRowList UIList_Skills { get; }

    /// <summary>The skill chosen to go into the next slot pressed; -1 when none.</summary>
    public int SelectedSkillID { get; private set; } = -1;

    /// <summary>Put this skill into this quick-key slot (0 to 9).</summary>
    public Action<int, int>? AddSkill { get; set; }

    /// <summary>Put this skill on the aura button.</summary>
    public Action<int>? AddAruaSkill { get; set; }

    /// <summary>The ten slots of a quick-key text ("|"-joined skills, -1 empty); all empty unless it has exactly ten parts.</summary>
    public static int[] ReadSlots(string? keys)
    {
        var slots = Enumerable.Repeat(-1, SlotCount).ToArray();
        var parts = (keys ?? string.Empty).Split('|');
        if (parts.Length == SlotCount)
        {
            for (var i = 0; i < SlotCount; i++)
            {
                slots[i] = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;
            }
        }

        return slots;
    }

    public override void Refresh()
    {
        var role = Global.Data?.RoleData;
        var slots = ReadSlots(role?.MainQuickBarKeys);
        for (var i = 0; i < SlotCount; i++)
        {
            var page = i < PageSize ? LeftHandFormat : RightHandFormat;
            var name = WindowSkills.Name(slots[i]);
            ((Label)_slots[i].Content).Text = string.Format(CultureInfo.InvariantCulture, page, (i % PageSize) + 1) + "\n" + (name.Length == 0 ? EmptySlot : name);
        }

        var aura = (role?.OtherQuickBarKeys ?? string.Empty).Split('_');
        var auraName = aura.Length == 2 && int.TryParse(aura[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var auraID) ? WindowSkills.Name(auraID) : string.Empty;
        UIText_Aura.Text = string.Format(CultureInfo.InvariantCulture, AuraFormat, auraName.Length == 0 ? EmptySlot : Engine.Text.RichTextParser.Escape(auraName));

        UIList_Skills.Clear();
        foreach (var (skill, template) in WindowSkills.Learnt(withAura: true))
        {
            var row = WindowWidgets.Row(WindowWidgets.PlainCell(template.Name, 360, UISkin.TitleText));
            row.Widgets.Add(template.IsArua
                ? WindowWidgets.ActionButton(AuraCaption, 150, () => PressAura(skill.SkillID))
                : WindowWidgets.ActionButton(ChooseCaption, 150, () => Choose(skill.SkillID)));
            if (skill.SkillID == SelectedSkillID)
            {
                row.Background = new SolidBrush(WindowWidgets.SelectedFill);
            }

            UIList_Skills.Add(row);
        }
    }

    private void Choose(int skillID)
    {
        SelectedSkillID = skillID;
        Refresh();
    }

    private void PressSlot(int slot)
    {
        if (SelectedSkillID < 0)
        {
            QNGlobal.AddNotification(ChooseFirstNotice);
            return;
        }

        AddSkill?.Invoke(SelectedSkillID, slot);
        Refresh();
    }

    private void PressAura(int skillID)
    {
        AddAruaSkill?.Invoke(skillID);
        Refresh();
    }
}

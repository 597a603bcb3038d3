using System.Collections;
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

// The ten quick-key slots: reading them from the role record, showing a page of them, putting a
// skill into one and saving the layout after a quiet delay.
public sealed partial class UISkillBar
{
    /// <summary>Seconds after the last change before the quick keys are saved.</summary>
    public const float QuickKeySaveDelay = 10f;

    public const char QuickKeySeparator = '|';

    private readonly int[] skills = new int[SlotCount];
    private Routine? autoSaveWhenSkillChangedCoroutine;

    /// <summary>The ten quick-key slots (skill identifiers, -1 empty).</summary>
    public IReadOnlyList<int> Skills => skills;

    /// <summary>The ten slot values for the quick-key save, when one is due.</summary>
    public Action<int[]>? SaveQuickKey { get; set; }

    private static RoleData? Role => Global.Data?.RoleData;

    /// <summary>
    /// Reads <paramref name="text"/> ("|"-joined skill identifiers) into <paramref name="slots"/>: with
    /// exactly as many parts as slots, each slot takes its part, or -1 when the part is not a number;
    /// with any other count the slots keep their values and false is returned.
    /// </summary>
    public static bool ParseQuickKeys(string? text, int[] slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        var parts = (text ?? string.Empty).Split(QuickKeySeparator);
        if (parts.Length != slots.Length)
        {
            return false;
        }

        for (var i = 0; i < parts.Length; i++)
        {
            slots[i] = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;
        }

        return true;
    }

    /// <summary>The slots joined by "|" in invariant decimal form.</summary>
    public static string FormatQuickKeys(IEnumerable<int> slots) =>
        string.Join(QuickKeySeparator, slots.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Reads the role record's quick keys, puts the beginner attack that fits the worn weapon in
    /// place of any beginner attack and into an empty first slot (when the table has the bare-hand
    /// attack), and shows the page the hand switch chooses. The role record is not rewritten.
    /// </summary>
    public void RefreshSkillIcon()
    {
        ParseQuickKeys(Role?.MainQuickBarKeys, skills);
        if (Loader.Skills.ContainsKey(QNGlobal.NewbieHandAttackSkill))
        {
            var newbie = QNGlobal.GetNewbieSkillCorrespondingToCurrentWeapon()?.ID ?? QNGlobal.NewbieHandAttackSkill;
            for (var i = 0; i < skills.Length; i++)
            {
                if (QNGlobal.IsNewbieAttackSkill(skills[i]))
                {
                    skills[i] = newbie;
                }
            }

            if (skills[0] == -1)
            {
                skills[0] = newbie;
            }
        }

        var leftHand = ShowMainSkill;
        for (var k = 0; k < PageSize; k++)
        {
            ItemToSkillButton(leftHand ? skills[k] : skills[k + PageSize], _slots[k], k, ignoreTarget: !leftHand);
        }
    }

    /// <summary>
    /// Puts <paramref name="skillID"/> into slot <paramref name="index"/> (0-9), redraws its button on
    /// whichever page is shown, writes the layout into the role record and (re)starts the delayed save.
    /// An index outside 0-9 or a skill the table lacks is ignored.
    /// </summary>
    public void AddSkill(int skillID, int index)
    {
        if (index is < 0 or >= SlotCount || !Loader.Skills.ContainsKey(skillID))
        {
            return;
        }

        skills[index] = skillID;
        ItemToSkillButton(skillID, _slots[index % PageSize], index, ignoreTarget: index >= PageSize);
        UpdateSkillCooldown(skillID);
        if (Role is { } role)
        {
            role.MainQuickBarKeys = FormatQuickKeys(skills);
        }

        StopRoutine(autoSaveWhenSkillChangedCoroutine);
        autoSaveWhenSkillChangedCoroutine = IsShown ? StartSafeRoutine(SaveQuickKeysLater()) : null;
    }

    private void ItemToSkillButton(int skillID, UISkillBar_SkillButton button, int index, bool ignoreTarget)
    {
        _ = index;
        if (Loader.Skills.TryGetValue(skillID, out var skill))
        {
            button.SkillID = skillID;
            button.SkillName = skill.Name;
            button.ShowIcon = true;
            button.IconBundleDir = skill.IconBundleDir;
            button.IconAtlasName = skill.IconAtlasName;
            button.IconSpriteName = skill.Icon;
            button.Refresh();
            button.Click = () => RaiseSkill(skillID, ignoreTarget);
            button.Hold = () => RaiseSkill(skillID, ignoreTarget);
            return;
        }

        Empty(button);
    }

    private static void Empty(UISkillBar_SkillButton button)
    {
        button.SkillID = -1;
        button.SkillName = string.Empty;
        button.ShowIcon = false;
        button.Click = null;
        button.Hold = null;
        button.CooldownTick = 0f;
        button.CurrentCountDownTime = 0f;
    }

    /// <summary>
    /// Presses slot <paramref name="index"/> (0-9) of the layout as its button would: the slots of the
    /// second page cast without a target. False for an index outside 0-9 or a slot without a skill.
    /// </summary>
    public bool PressSlot(int index)
    {
        if (index is < 0 or >= SlotCount || !Loader.Skills.ContainsKey(skills[index]))
        {
            return false;
        }

        RaiseSkill(skills[index], ignoreTarget: index >= PageSize);
        return true;
    }

    private void RaiseSkill(int skillID, bool ignoreTarget) => SafeInvoke.Run(() => SkillButtonClicked?.Invoke(skillID, ignoreTarget));

    private IEnumerator SaveQuickKeysLater()
    {
        yield return new WaitSeconds(QuickKeySaveDelay);
        autoSaveWhenSkillChangedCoroutine = null;
        SafeInvoke.Run(SaveQuickKey, skills.ToArray());
    }
}

using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>The role's learnt skills as the skill windows list them.</summary>
internal static class WindowSkills
{
    /// <summary>
    /// The role's skills with a level above 0 whose template exists and is not of the unusable kind,
    /// in the role record's order, each once; aura skills only when <paramref name="withAura"/>.
    /// </summary>
    public static List<(SkillData Skill, SkillDataEx Template)> Learnt(bool withAura)
    {
        var learnt = new List<(SkillData, SkillDataEx)>();
        foreach (var skill in Global.Data?.RoleData?.SkillDataList ?? [])
        {
            if (skill is { Level: > 0 } && Loader.Skills.TryGetValue(skill.SkillID, out var template)
                && template.Type != QNAutoAttackSetting.UnusableSkillType && (withAura || !template.IsArua)
                && learnt.FindIndex(entry => entry.Item1.SkillID == skill.SkillID) < 0)
            {
                learnt.Add((skill, template));
            }
        }

        return learnt;
    }

    /// <summary>A skill's name from the table; "" for a skill the table lacks.</summary>
    public static string Name(int skillID) => Loader.Skills.TryGetValue(skillID, out var template) ? template.Name : string.Empty;
}

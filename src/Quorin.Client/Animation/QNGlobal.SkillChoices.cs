using Quorin.Client.Animation;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>Whether a skill may appear among the player's skill choices (skill bar, fight assistant).</summary>
public static partial class QNGlobal
{
    /// <summary>The <c>Type</c> of skills that are never chosen by hand (triggered by other skills).</summary>
    public const int TriggeredSkillType = 3;

    /// <summary>
    /// False for a triggered skill; a beginner attack skill with a weapon limit needs that weapon
    /// (the bare-hand limit refuses only another worn weapon; a worn weapon without item template
    /// passes); then true for a skill of no faction, false for another faction than the player's or
    /// another branch when the skill names one.
    /// </summary>
    public static bool IsCanUseSkill(SkillDataEx? skill)
    {
        if (skill is null || skill.Type == TriggeredSkillType)
        {
            return false;
        }

        var role = Global.Data?.RoleData;
        if (IsNewbieAttackSkill(skill.ID) && skill.WeaponLimit != 0)
        {
            var weapon = GetEquipData(role, (int)KE_EQUIP_POSITION.emEQUIPPOS_WEAPON);
            int? category = weapon is not null && Loader.Items.TryGetValue(weapon.GoodsID, out var template) ? template.Category : null;
            if (skill.WeaponLimit == SkillManager.BareHandWeaponLimit)
            {
                if (category is { } worn && worn != skill.WeaponLimit)
                {
                    return false;
                }
            }
            else if (weapon is null || (category is { } worn && worn != skill.WeaponLimit))
            {
                return false;
            }
        }

        if (skill.FactionID == 0)
        {
            return true;
        }

        if (role is null || role.FactionID != skill.FactionID)
        {
            return false;
        }

        return skill.SubID == 0 || skill.SubID == role.SubID;
    }
}

using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>The beginner attack skills (which skills they are, and which one fits the weapon the player wears) and the light-body jump.</summary>
public static partial class QNGlobal
{
    /// <summary>The bare-hand beginner attack, the one every role has.</summary>
    public const int NewbieHandAttackSkill = 1;

    /// <summary>The light-body skill the skill bar's jump casts.</summary>
    public const int FlySkillID = 10;

    /// <summary>The beginner attack skills, one per weapon kind and the bare hand, in the order they are tried.</summary>
    public static IReadOnlyList<int> ListNewbieAttackSkill { get; } = [1, 2, 3, 4, 5, 6, 7, 8, 9];

    /// <summary>Whether <paramref name="skillID"/> is one of <see cref="ListNewbieAttackSkill"/>.</summary>
    public static bool IsNewbieAttackSkill(int skillID) => ListNewbieAttackSkill.Contains(skillID);

    /// <summary>
    /// The first beginner attack skill, in <see cref="ListNewbieAttackSkill"/> order, whose template
    /// exists and whose non-zero weapon limit is the category of the player's worn weapon; null
    /// without a worn weapon, without its item template, or when none fits.
    /// </summary>
    public static SkillDataEx? GetNewbieSkillCorrespondingToCurrentWeapon()
    {
        var weapon = GetEquipData(Global.Data?.RoleData, (int)KE_EQUIP_POSITION.emEQUIPPOS_WEAPON);
        if (weapon is null || !Loader.Items.TryGetValue(weapon.GoodsID, out var template))
        {
            return null;
        }

        foreach (var skillID in ListNewbieAttackSkill)
        {
            if (Loader.Skills.TryGetValue(skillID, out var skill) && skill.WeaponLimit != 0 && skill.WeaponLimit == template.Category)
            {
                return skill;
            }
        }

        return null;
    }
}

using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Animation;

public static partial class SkillManager
{
    public const string LevelDataMissingText = "Dữ liệu kỹ năng bị lỗi!";
    public const string LifeShortText = "Sinh lực không đủ!";
    public const string InnerPowerShortText = "Nội lực không đủ!";
    public const string StaminaShortText = "Thể lực không đủ!";
    public const string UnusableSkillText = "Kỹ năng này không thể sử dụng!";
    public const string BareHandWeaponFormat = "Kỹ năng này yêu cầu vũ khí tay không hoặc {0}!";
    public const string WeaponFormat = "Kỹ năng này yêu cầu vũ khí {0}!";
    public const string FactionText = "Môn phái không thích hợp!";
    public const string BranchText = "Hệ phái không phù hợp!";

    /// <summary>The skill kind that can never be cast.</summary>
    public const int UnusableSkillType = 3;

    /// <summary>The weapon limit of skills cast bare-handed or with this kind of weapon.</summary>
    public const int BareHandWeaponLimit = 11;

    // Property numbers of a level's property bag.
    private const short CastCostProperty = 1281;
    private const short CastRangeProperty = 1301;

    // What a cast costs (SkillCostType).
    private const int CostLife = 0;
    private const int CostInnerPower = 1;
    private const int CostStamina = 2;

    private const int NoTargetSkillType = 4;
    private const int TargetedSkillType = 5;
    private const string EnemyTargetType = "enemy";
    private const string AllyTargetType = "ally";
    private const string RevivableTargetType = "revivable";

    /// <summary>
    /// Whether the player can pay for <paramref name="skill"/> at <paramref name="level"/> (the
    /// highest level stands in for a level without a property bag) and the skill's rules allow him
    /// (<see cref="ValidateUseSkill"/>). With <paramref name="notification"/> a refusal shows its
    /// notice. False without an own role record.
    /// </summary>
    public static bool IsAbleToUseSkill(SkillDataEx skill, int level, bool notification)
    {
        ArgumentNullException.ThrowIfNull(skill);
        if (SkillLevels.PropertiesAt(skill, level, out _) is not { } properties)
        {
            return Refuse(LevelDataMissingText, notification);
        }

        if (OwnRole() is not { } role)
        {
            return false;
        }

        if (properties.ContainsKey(CastCostProperty))
        {
            var cost = properties.GetInt(CastCostProperty);
            var refusal = skill.SkillCostType switch
            {
                CostLife when role.CurrentHP < cost => LifeShortText,
                CostInnerPower when role.CurrentMP < cost => InnerPowerShortText,
                CostStamina when role.CurrentStamina < cost => StaminaShortText,
                _ => null,
            };
            if (refusal is not null)
            {
                return Refuse(refusal, notification);
            }
        }

        return ValidateUseSkill(skill, notification);
    }

    /// <summary>
    /// Whether the skill's rules let the player cast it: its kind, the weapon it needs (by the worn
    /// weapon's category), its faction and branch. With <paramref name="notification"/> a refusal
    /// shows its notice. The branch is judged only for a skill of the player's own faction. False
    /// without an own role record.
    /// </summary>
    public static bool ValidateUseSkill(SkillDataEx skill, bool notification)
    {
        ArgumentNullException.ThrowIfNull(skill);
        if (skill.Type == UnusableSkillType)
        {
            return Refuse(UnusableSkillText, notification);
        }

        if (OwnRole() is not { } role)
        {
            return false;
        }

        if (skill.WeaponLimit != 0 && WeaponRefusal(skill.WeaponLimit, role) is { } weaponRefusal)
        {
            return Refuse(weaponRefusal, notification);
        }

        if (skill.FactionID != 0 && skill.FactionID != role.FactionID)
        {
            return Refuse(FactionText, notification);
        }

        if (skill.FactionID == role.FactionID && skill.SubID != 0 && skill.SubID != role.SubID)
        {
            return Refuse(BranchText, notification);
        }

        return true;
    }

    /// <summary>
    /// True for a skill cast without a target: one marked so, else one of kind 4 (never kind 5), else
    /// one whose target type is none of "enemy", "ally" and "revivable".
    /// </summary>
    public static bool IsSkillNoNeedTarget(SkillDataEx skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        if (skill.IsSkillNoTarget)
        {
            return true;
        }

        return skill.Type switch
        {
            NoTargetSkillType => true,
            TargetedSkillType => false,
            _ => skill.TargetType is not (EnemyTargetType or AllyTargetType or RevivableTargetType),
        };
    }

    /// <summary>True while the player's learned skill of that ID cools down; false when he has not learned it.</summary>
    public static bool IsSkillCooldown(int skillID) => FindLearnedSkill(skillID)?.IsCooldown == true;

    private static RoleData? OwnRole() => Global.Data?.RoleData;

    private static SkillData? FindLearnedSkill(int skillID) =>
        OwnRole()?.SkillDataList?.Find(learned => learned is not null && learned.SkillID == skillID);

    // The notice of a weapon the skill does not allow, or null when it allows the worn one. A worn
    // weapon whose template is missing passes; a name the item rules lack gives an empty kind.
    private static string? WeaponRefusal(int weaponLimit, RoleData role)
    {
        var weapon = QNGlobal.GetEquipData(role, (int)KE_EQUIP_POSITION.emEQUIPPOS_WEAPON);
        var kind = QNGlobal.GetWeaponKind(weaponLimit) ?? string.Empty;
        if (weapon is null)
        {
            return weaponLimit == BareHandWeaponLimit ? null : ItemTextFormat.Format(WeaponFormat, kind);
        }

        if (!Loader.Items.TryGetValue(weapon.GoodsID, out var template) || template.Category == weaponLimit)
        {
            return null;
        }

        return ItemTextFormat.Format(weaponLimit == BareHandWeaponLimit ? BareHandWeaponFormat : WeaponFormat, kind);
    }

    private static bool Refuse(string text, bool notification)
    {
        if (notification)
        {
            World.AddNotification(text);
        }

        return false;
    }
}

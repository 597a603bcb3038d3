namespace Quorin.Client.World;

/// <summary>The client settings of a character, each also its position in the settings line.</summary>
public enum SystemSettingIndex
{
    MusicVolume = 0,
    SkillVolume = 1,
    FieldOfView = 2,
    HideOtherName = 3,
    HideOtherHPBar = 4,
    HideRole = 5,
    HideOtherRole = 6,
    HideNPC = 7,
    HideSkillCastEffect = 8,
    HideSkillExplodeEffect = 9,
    HideSkillBullet = 10,
    HideSkillBuffEffect = 11,
    DisableTrailEffect = 12,
    HideWeaponEnhanceEffect = 13,
    EffectQualitySetting = 14,

    /// <summary>The number of settings (and of values in the line).</summary>
    Count = 15,
}

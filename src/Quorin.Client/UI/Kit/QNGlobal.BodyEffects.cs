using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>
/// The lasting auras of a role's body: the effect of an item in use and the office-title aura. They
/// are kept as permanent buffs of the world object, which shows them on its body. Each does nothing
/// for a missing object or one that is not a character.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>The duration of a buff that lasts until it is removed.</summary>
    public const long PermanentEffectDuration = -1;

    public const int MonsterEliteStateEffectID = 72;
    public const int MonsterLeaderStateEffectID = 73;
    public const int MonsterBossStateEffectID = 74;

    /// <summary>The player's level-up flash (kind <see cref="EffectType.CastEffect"/>).</summary>
    public const int RoleLevelUpEffectID = 86;

    /// <summary>The lasting mark of a monster's type: elite (1), leader (2, 4) or boss (3, 7); other types have none.</summary>
    public static void PlayMonsterSpecialEffect(GSprite? sprite, int monsterType)
    {
        int? mark = monsterType switch
        {
            1 => MonsterEliteStateEffectID,
            2 or 4 => MonsterLeaderStateEffectID,
            3 or 7 => MonsterBossStateEffectID,
            _ => null,
        };
        if (sprite is not null && mark is { } buffID)
        {
            sprite.AddBuff(buffID, PermanentEffectDuration);
        }
    }

    /// <summary>The level-up flash on the player's character.</summary>
    public static void PlayRoleLevelUpEffect() =>
        Global.Data?.Leader?.ComponentCharacter?.AddEffect(RoleLevelUpEffectID, EffectType.CastEffect);

    /// <summary>Puts the item effect on the character for good.</summary>
    public static void RefreshItemEffect(GSprite? sprite, int effectID)
    {
        if (sprite?.ComponentCharacter is not null)
        {
            sprite.AddBuff(effectID, PermanentEffectDuration);
        }
    }

    /// <summary>Takes the item effect off the character.</summary>
    public static void RefreshRemoveItemEffect(GSprite? sprite, int effectID)
    {
        if (sprite?.ComponentCharacter is not null)
        {
            sprite.RemoveBuff(effectID);
        }
    }

    /// <summary>
    /// Takes every office-title aura of <see cref="Loader.OfficeTitles"/> off the character, then puts
    /// on for good the one of its office rank (the last entry of that rank); a rank without an entry
    /// ends with none. Nothing without the role's record.
    /// </summary>
    public static void RefreshOfficeRankEffect(GSprite? sprite)
    {
        if (sprite?.ComponentCharacter is null || sprite.RoleData is not { } role)
        {
            return;
        }

        OfficeTitleXML? rank = null;
        foreach (var title in Loader.OfficeTitles)
        {
            sprite.RemoveBuff(title.EffectID);
            if (title.ID == role.OfficeRank)
            {
                rank = title;
            }
        }

        if (rank is not null)
        {
            sprite.AddBuff(rank.EffectID, PermanentEffectDuration);
        }
    }

    /// <summary>The achievement flash (kind <see cref="EffectType.CastEffect"/>).</summary>
    public const int RoleAchievementUpEffectID = 88;

    /// <summary>The level-up flash on the player's pet that is out; nothing when no pet is out or its object is not in view.</summary>
    public static void PlayPetLevelUpEffect()
    {
        if (Global.Data?.RoleData is not { CurrentPetID: not NoPetOut } role)
        {
            return;
        }

        (FindSpriteByID((int)ObjectBaseID.Pet + role.CurrentPetID) as GSprite)?.ComponentMonster?.AddEffect(RoleLevelUpEffectID, EffectType.CastEffect);
    }

    /// <summary>The achievement flash on the player's character.</summary>
    public static void PlayRoleAchievementUpEffect() =>
        Global.Data?.Leader?.ComponentCharacter?.AddEffect(RoleAchievementUpEffectID, EffectType.CastEffect);

    /// <summary>The role record's <c>CurrentPetID</c> while no pet is out.</summary>
    private const int NoPetOut = -1;
}

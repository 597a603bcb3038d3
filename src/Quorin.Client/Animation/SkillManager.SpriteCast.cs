using System.Collections;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;

namespace Quorin.Client.Animation;

public static partial class SkillManager
{
    /// <summary><c>CastActionID</c> of a skill cast with the magic action.</summary>
    public const int CastActionMagic = 11;

    /// <summary><c>CastActionID</c> of a skill cast with the attack action.</summary>
    public const int CastActionAttack = 9;

    /// <summary><c>FixedAttackActionCount</c> of a skill cast with a single attack.</summary>
    public const int SingleAttackActionCount = -1;

    /// <summary>
    /// Shows a cast the server reported: the caster turns to <paramref name="direction"/>, shows the
    /// skill's cast effect (unless hidden by the settings), plays its attack or magic action and, for
    /// a role, its cast sound; for the player it also stamps the cast time and ends the wait for the
    /// request. Nothing for a sprite without a display object or body, a dead one, or an unknown skill.
    /// </summary>
    public static void SpriteUseSkill(GSprite? sprite, Direction direction, int skillID, bool isSpecialAttack)
    {
        if (sprite is null
            || sprite.Role2D is null
            || sprite.IsDeath
            || !Loader.Skills.TryGetValue(skillID, out var skill)
            || (sprite.ComponentCharacter is null && sprite.ComponentMonster is null))
        {
            return;
        }

        sprite.Direction = direction;
        if (sprite.ComponentMonster is { } monster)
        {
            if (!QNSystemSetting.HideSkillCastEffect)
            {
                monster.AddEffect(skill.CastEffectID, EffectType.CastEffect);
            }

            PlayAttackAction(sprite, skill, isSpecialAttack);
            return;
        }

        var character = sprite.ComponentCharacter!;
        if (!QNSystemSetting.HideSkillCastEffect)
        {
            character.AddEffect(skill.CastEffectID, EffectType.CastEffect);
        }

        if (sprite.CurrentAction is not (KE_NPC_DOING.do_jump or KE_NPC_DOING.do_runattack))
        {
            switch (skill.CastActionID)
            {
                case CastActionMagic:
                    sprite.DoMagic(skill.IsPhysical, skill.IsSkillNoAddAttackSpeedCooldown);
                    break;
                case CastActionAttack:
                    PlayAttackAction(sprite, skill, isSpecialAttack);
                    break;
            }
        }

        if (sprite.RoleData is { } role)
        {
            PlayCastSound(role.RoleSex == 0 ? skill.MaleCastSound : skill.FemaleCastSound);
        }

        if (sprite.IsLeader)
        {
            var now = QNGlobal.GetCurrentTimeMilis();
            if (skill.IsSkillNoAddAttackSpeedCooldown)
            {
                QNGlobal.LastUseSkillNoAffectAtkSpeedTick = now;
            }
            else
            {
                QNGlobal.LastUseSkillTick = now;
            }

            IsWaitingToUseSkill = false;
        }
    }

    private static void PlayAttackAction(GSprite sprite, SkillDataEx skill, bool isSpecialAttack)
    {
        if (skill.FixedAttackActionCount == SingleAttackActionCount)
        {
            if (isSpecialAttack)
            {
                sprite.DoSpecialAttack(skill.IsPhysical, skill.IsSkillNoAddAttackSpeedCooldown);
            }
            else
            {
                sprite.DoNormalAttack(skill.IsPhysical, skill.IsSkillNoAddAttackSpeedCooldown);
            }
        }
        else if (isSpecialAttack)
        {
            sprite.DoSpecialAttackMultipleTimes(skill.FixedAttackActionCount);
        }
        else
        {
            sprite.DoAttackMultipleTimes(skill.FixedAttackActionCount);
        }
    }

    /// <summary>Loads the cast sound out of the cast sound package (kept until the scene changes) and plays it once when the load ends.</summary>
    private static void PlayCastSound(string soundName)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        if (RoutineOwner is not { IsDestroyed: false } owner)
        {
            QNDebug.LogWarning("SkillManager.SpriteUseSkill: no routine owner, the cast sound is not played.");
            return;
        }

        owner.StartSafeRoutine(LoadAndPlayCastSound(soundName));
    }

    private static IEnumerator LoadAndPlayCastSound(string soundName)
    {
        var bundle = Loader.SkillCastSoundBundleDir;
        if (QNResourceManager.Instance is not { } cache)
        {
            yield break;
        }

        yield return cache.LoadAssetAsync<AudioClip>(bundle, soundName, false, null, QNResourceCacheType.CachedUntilChangeScene);
        if (QNResourceManager.Instance?.GetAsset<AudioClip>(bundle, soundName) is { } clip)
        {
            CreateStandaloneAudioPlayer(soundName, clip);
        }
    }
}

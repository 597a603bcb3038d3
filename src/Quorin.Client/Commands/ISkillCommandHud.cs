using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>
/// What the skill command receivers ask of the in-game root: the buff strip of the player's own face,
/// the skill tree window, the skill bar's cooldowns and icons, and the fight assistant. The root
/// installs its own as <see cref="QNTCPSkillManager.Hud"/>; until then
/// <see cref="DetachedSkillCommandHud"/> logs each kind of call once and does nothing.
/// </summary>
public interface ISkillCommandHud
{
    /// <summary>Adds the player's buff to the own face's buff strip (<c>AddBuff</c>), when the face exists.</summary>
    void AddLeaderBuff(BufferData buff);

    /// <summary>Takes the buff of that skill off the own face's buff strip (<c>RemoveBuff</c>), when the face exists.</summary>
    void RemoveLeaderBuff(int skillID);

    /// <summary>Refreshes the skill tree window's skills (<c>RefreshSkillData</c>) when it is open.</summary>
    void RefreshSkillTree();

    /// <summary>The skill bar, when the bottom bar exists, redraws every cooldown (<c>RefreshCooldowns</c>).</summary>
    void RefreshSkillBarCooldowns();

    /// <summary>The skill bar, when the bottom bar exists, redraws its skill icons (<c>RefreshSkillIcon</c>).</summary>
    void RefreshSkillBarIcons();

    /// <summary>The skill bar, when present, redraws the cooldown of one skill (<c>UpdateSkillCooldown</c>).</summary>
    void UpdateSkillBarCooldown(int skillID);

    /// <summary>The fight assistant, when it runs, chooses another target (<c>ChangeAutoFightTarget</c> with no targets to ignore).</summary>
    void ChangeAutoFightTarget();
}

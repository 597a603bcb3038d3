using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

// Cooldowns of the slot buttons, from the player's learned skills and the server clock.
public sealed partial class UISkillBar
{
    /// <summary>
    /// Gives every slot button showing <paramref name="skillID"/> the cooldown of the player's learned
    /// skill: total = its cooldown, remaining = cooldown + last use - server time (seconds). The aura
    /// button never cools down.
    /// </summary>
    public void UpdateSkillCooldown(int skillID)
    {
        var learned = Role?.SkillDataList?.Find(skill => skill is not null && skill.SkillID == skillID);
        if (learned is not null)
        {
            Apply(learned, QNGlobal.GetServerTime());
        }
    }

    /// <summary>Does <see cref="UpdateSkillCooldown"/> for every learned skill of the player.</summary>
    public void RefreshCooldowns()
    {
        var now = QNGlobal.GetServerTime();
        foreach (var learned in Role?.SkillDataList?.ToArray() ?? [])
        {
            if (learned is not null)
            {
                Apply(learned, now);
            }
        }
    }

    private void Apply(SkillData learned, long serverTime)
    {
        var total = learned.CooldownTick / 1000f;
        var remaining = (learned.CooldownTick + learned.LastUsedTick - serverTime) / 1000f;
        foreach (var button in _slots)
        {
            if (button.SkillID == learned.SkillID)
            {
                button.CooldownTick = total;
                button.CurrentCountDownTime = remaining;
            }
        }
    }
}

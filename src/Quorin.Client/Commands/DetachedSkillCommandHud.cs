using System.Collections.Concurrent;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>
/// The skill receivers' HUD before the in-game root installs its own: nothing is shown, and each kind
/// of call is logged once, so a missing HUD part is seen in the log without flooding it.
/// </summary>
public sealed class DetachedSkillCommandHud : ISkillCommandHud
{
    public static readonly DetachedSkillCommandHud Instance = new();

    private readonly ConcurrentDictionary<string, bool> logged = new(StringComparer.Ordinal);

    private DetachedSkillCommandHud()
    {
    }

    public void AddLeaderBuff(BufferData buff) => Missing("the own face's buff strip");

    public void RemoveLeaderBuff(int skillID) => Missing("the own face's buff strip");

    public void RefreshSkillTree() => Missing("the skill tree window");

    public void RefreshSkillBarCooldowns() => Missing("the skill bar");

    public void RefreshSkillBarIcons() => Missing("the skill bar");

    public void UpdateSkillBarCooldown(int skillID) => Missing("the skill bar");

    public void ChangeAutoFightTarget() => Missing("the fight assistant");

    /// <summary>Forgets what was logged (tests).</summary>
    internal void Reset() => logged.Clear();

    private void Missing(string part)
    {
        if (logged.TryAdd(part, true))
        {
            QNDebug.LogWarning("Skill commands: {0} is not built yet; its update is dropped.", part);
        }
    }
}

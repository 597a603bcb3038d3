using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// The automatic-play settings of the current role: the settings record, the skills of both fighting
/// modes resolved into templates, and which mode the fight assistant runs. The record is kept on the
/// game server as the role record's <c>AutoSettings</c> text: the record's encoded bytes
/// (<see cref="DataHelper.ObjectToBytes{T}"/>) in standard Base64. A role whose text is empty or
/// cannot be read gets the defaults, which are sent back at once while in play. Main thread only.
/// </summary>
public static partial class QNAutoAttackSetting
{
    /// <summary>A skill slot holding no skill.</summary>
    public const int EmptySkillSlot = -1;

    /// <summary>The skill kind that cannot be used; such a skill never fills a slot when a role record arrives.</summary>
    public const int UnusableSkillType = 3;

    /// <summary>True while the assistant farms, false while it fights players.</summary>
    public static bool IsTrainMode { get; set; }

    /// <summary>The settings record; empty (no members) until the first role record is read.</summary>
    public static AutoSettingConfig _AutoConfig { get; private set; } = new();

    /// <summary>The farming skills, one entry per slot of <c>SkillSelect</c>; null entries are empty slots. Absent until a role record was read.</summary>
    public static List<SkillDataEx?>? SkillAutoTrain { get; private set; }

    /// <summary>The player-fighting skills, one entry per slot of <c>SkillPKSelect</c>; null entries are empty slots. Absent until a role record was read.</summary>
    public static List<SkillDataEx?>? SkillAutoPK { get; private set; }

    private static RoleData? OwnRole => Global.Data?.RoleData;

    /// <summary>
    /// Reads the role record's settings text into <see cref="_AutoConfig"/> and resolves both skill
    /// lists against the role's learned skills. Run each time a role record arrives from the server.
    /// Empty or unreadable text gives the defaults (<see cref="SetDefaultConfig"/>); a readable
    /// record lacking one of its five parts gets that part's defaults.
    /// </summary>
    public static void SetAutoConfig()
    {
        var role = OwnRole;
        if (ReadStoredForm(role?.AutoSettings) is { } stored)
        {
            FillMissingParts(stored);
            _AutoConfig = stored;
        }
        else
        {
            SetDefaultConfig();
        }

        SkillAutoTrain = ResolveLearned(_AutoConfig._AutoTrainConfig!.SkillSelect, role);
        SkillAutoPK = ResolveLearned(_AutoConfig._AutoPKConfig!.SkillPKSelect, role);
    }

    /// <summary>Makes the defaults the settings, writes them into the role record and saves them on the server (in play). The skill lists stay as they are.</summary>
    public static void SetDefaultConfig()
    {
        _AutoConfig = DefaultConfig();
        WriteAndSend();
    }

    /// <summary>Writes the settings into the role record and saves them on the server (in play).</summary>
    public static void SaveSettings() => WriteAndSend();

    /// <summary>
    /// Takes the farming slots: each position's entry of <see cref="SkillAutoTrain"/> becomes the
    /// template of that skill, or an empty entry when the skill table lacks it (no learned or kind
    /// test here), and the list itself (not a copy) becomes <c>SkillSelect</c>.
    /// </summary>
    public static void SetSkillTrain(List<int> skillIDs)
    {
        ArgumentNullException.ThrowIfNull(skillIDs);
        SkillAutoTrain = ReplaceByPosition(SkillAutoTrain, skillIDs);
        (_AutoConfig._AutoTrainConfig ??= DefaultTrainConfig()).SkillSelect = skillIDs;
    }

    /// <summary>The same as <see cref="SetSkillTrain"/> for <see cref="SkillAutoPK"/> and <c>SkillPKSelect</c>.</summary>
    public static void SetSkillPK(List<int> skillIDs)
    {
        ArgumentNullException.ThrowIfNull(skillIDs);
        SkillAutoPK = ReplaceByPosition(SkillAutoPK, skillIDs);
        (_AutoConfig._AutoPKConfig ??= DefaultPKConfig()).SkillPKSelect = skillIDs;
    }

    /// <summary>The stored form of a settings record: standard Base64 of its encoded bytes.</summary>
    internal static string ToStoredForm(AutoSettingConfig config) => Convert.ToBase64String(DataHelper.ObjectToBytes(config));

    /// <summary>The settings record of a stored text; null for no text, text that is not Base64, or bytes that are no record.</summary>
    internal static AutoSettingConfig? ReadStoredForm(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            QNDebug.LogWarning("The automatic-play settings text is not Base64; the defaults are used.");
            return null;
        }

        return DataHelper.BytesToObject<AutoSettingConfig>(bytes, 0, bytes.Length);
    }

    /// <summary>Puts every value back to its start; for tests.</summary>
    [ResetsStaticState]
    internal static void Reset()
    {
        IsTrainMode = false;
        _AutoConfig = new AutoSettingConfig();
        SkillAutoTrain = null;
        SkillAutoPK = null;
    }

    // Without a role record there is nothing to write into; sending then would send another text
    // than these settings, so nothing is sent either.
    private static void WriteAndSend()
    {
        if (OwnRole is not { } role)
        {
            QNDebug.LogWarning("No role record to save the automatic-play settings into.");
            return;
        }

        role.AutoSettings = ToStoredForm(_AutoConfig);
        QN_TCPHandler.SendSaveAutoSettings();
    }

    private static List<SkillDataEx?> ResolveLearned(List<int>? slots, RoleData? role)
    {
        var resolved = new List<SkillDataEx?>(slots?.Count ?? 0);
        if (slots is not null)
        {
            foreach (var skillID in slots)
            {
                resolved.Add(UsableLearnedSkill(skillID, role));
            }
        }

        return resolved;
    }

    // The template when the role has learned the skill (its first record of that skill has a level)
    // and the skill is neither of the unusable kind nor an aura.
    private static SkillDataEx? UsableLearnedSkill(int skillID, RoleData? role)
    {
        if (Template(skillID) is not { } template || template.Type == UnusableSkillType || template.IsArua)
        {
            return null;
        }

        var learned = role?.SkillDataList?.Find(skill => skill is not null && skill.SkillID == skillID);
        return learned is not null && learned.Level != 0 ? template : null;
    }

    // The resolved list follows the new slots exactly: entries are replaced by position, slots past
    // its end are added, and entries past the last slot go (a later role record would resolve the
    // same). The list instance is kept for whoever holds it.
    private static List<SkillDataEx?> ReplaceByPosition(List<SkillDataEx?>? resolved, List<int> slots)
    {
        resolved ??= new List<SkillDataEx?>(slots.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            var template = Template(slots[i]);
            if (i < resolved.Count)
            {
                resolved[i] = template;
            }
            else
            {
                resolved.Add(template);
            }
        }

        if (resolved.Count > slots.Count)
        {
            resolved.RemoveRange(slots.Count, resolved.Count - slots.Count);
        }

        return resolved;
    }

    private static SkillDataEx? Template(int skillID) =>
        skillID != EmptySkillSlot && Loader.Skills.TryGetValue(skillID, out var template) ? template : null;
}

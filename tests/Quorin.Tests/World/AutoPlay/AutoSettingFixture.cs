using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Startup.Config;

namespace Quorin.Tests.World.AutoPlay;

/// <summary>Skill templates, the player's own role record and a reset of the automatic-play settings.</summary>
internal static class AutoSettingFixture
{
    public static void Reset()
    {
        ConfigTables.Reset();
        QNAutoAttackSetting.Reset();
        Global.Data = null;
        GameInstance.Game = new TCPGame();
    }

    public static SkillDataEx AddSkill(int id, int type = 0, bool aura = false)
    {
        var skill = new SkillDataEx { ID = id, Name = "Kỹ năng " + id, Type = type, IsArua = aura };
        Loader.Skills[id] = skill;
        return skill;
    }

    /// <summary>Makes a role with this settings text and these (skill, learnt level, bonus) records the player's own.</summary>
    public static RoleData SetOwnRole(string? autoSettings, params (int SkillID, int Level, int Bonus)[] skills)
    {
        var role = new RoleData
        {
            RoleID = 77,
            AutoSettings = autoSettings,
            SkillDataList = skills.Select(s => new SkillData { SkillID = s.SkillID, SkillLevel = s.Level, BonusLevel = s.Bonus }).ToList(),
        };
        Global.Data = new GData();
        GameInstance.Game.CurrentSession.roleData = role;
        return role;
    }

    /// <summary>The record a stored text holds, read the way the server's text is read.</summary>
    public static AutoSettingConfig? Decode(string? text)
    {
        var bytes = Convert.FromBase64String(text ?? string.Empty);
        return DataHelper.BytesToObject<AutoSettingConfig>(bytes, 0, bytes.Length);
    }

    public static string Encode(AutoSettingConfig config) => Convert.ToBase64String(DataHelper.ObjectToBytes(config));
}

/*
 * Fills the static tables that item description code works from, so a test can set up symbols,
 * attributes, skills and a learned role in a few calls. AddProperty, AddSkill and Learn write
 * straight into PropertyDefine, Loader and the game session, while Attrib and Set just build the
 * values that go in. This state outlives a single test, so Reset has to run between tests that use
 * it.
 */
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Startup.Config;

namespace Quorin.Tests.Items;

/// <summary>Small symbol, skill and role fixtures for the description tests, and the reset of everything they touch.</summary>
internal static class ItemTextTables
{
    public static void Reset()
    {
        ConfigTables.Reset();
        Global.Data = null;
        GameInstance.Game.CurrentSession.roleData = null;
        SkillTextSeams.GetSeriesText = null!;
    }

    public static void AddProperty(short id, string symbol, string description)
    {
        var property = new Property { ID = id, SymbolName = symbol, Name = symbol, Description = description, Type = PropertyValueType.MagicAttrib };
        PropertyDefine.PropertiesByID[id] = property;
        PropertyDefine.PropertiesBySymbolName[symbol] = property;
    }

    /// <summary>
    /// Drops the first six characters of the enum name, so a member called magic_x is registered
    /// under the symbol x.
    /// </summary>
    public static void AddProperty(MAGIC_ATTRIB id, string description) =>
        AddProperty((short)id, id.ToString()["magic_".Length..], description);

    public static KMagicAttrib Attrib(short id, int a, int b = 0, int c = 0) => new(id, a, b, c);

    public static KMagicAttrib Attrib(MAGIC_ATTRIB id, int a, int b = 0, int c = 0) => new((short)id, a, b, c);

    public static PropertyDictionary Set(params KMagicAttrib[] attribs)
    {
        var set = new PropertyDictionary();
        foreach (var attrib in attribs)
        {
            set.Set((short)attrib.nAttribType, attrib);
        }

        return set;
    }

    /// <summary>A skill with the same property set at levels 1 to <paramref name="levels"/>.</summary>
    public static SkillDataEx AddSkill(int id, string name, int levels = 0, params KMagicAttrib[] attribs)
    {
        var skill = new SkillDataEx { ID = id, Name = name, ShortDesc = "Mô tả " + name, RawPropertiesConfig = "cfg_" + id };
        for (var level = 1; level <= levels; level++)
        {
            // Each level gets its own clones, so the levels do not share one attribute instance.
            // With levels at 0 the loop is skipped and the skill keeps no properties.
            skill.Properties[(byte)level] = Set(attribs.Select(attrib => attrib.Clone()).ToArray());
        }

        Loader.Skills[id] = skill;
        return skill;
    }

    /// <summary>Makes a role record with these learned skills (skill, learnt level) the player's.</summary>
    public static RoleData Learn(int factionID, int subID, params (int SkillID, int Level)[] skills)
    {
        var role = new RoleData
        {
            FactionID = factionID,
            SubID = subID,
            SkillDataList = skills.Select(skill => new SkillData { SkillID = skill.SkillID, SkillLevel = skill.Level }).ToList(),
        };
        // Learn replaces the whole GData and role, so a second call discards the skills of the
        // first instead of adding to them.
        Global.Data = new GData();
        GameInstance.Game.CurrentSession.roleData = role;
        return role;
    }
}

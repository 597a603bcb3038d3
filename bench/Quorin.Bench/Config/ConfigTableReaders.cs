/*
 * Builds the ordered list of table-reading steps and can run it through. Steps pairs each reader's
 * name with a closure that fetches its document and passes it to a static Loader method; ReadAll
 * runs the list once, and a caller that wants figures per step walks the list itself. Nothing is
 * fetched until a step runs, so running a step again asks for its document again. The steps return
 * nothing: what they load is seen through Loader.
 */
using System.Xml;
using System.Xml.Linq;
using Quorin.Client.Startup;

namespace Quorin.Bench.Config;

/// <summary>
/// The table readers of the configuration loader's steps, in the loader's order (see
/// <c>LoadConfig.InitGameRes</c>), over documents handed over by their names in the package. The
/// asset cache's packages and the frame pacing of the loader are left out: this is the table work.
/// </summary>
internal static class ConfigTableReaders
{
    /// <summary>
    /// The caller decides where documents come from: xml gives a parsed tree, reader a streaming
    /// XmlReader and bytes the raw content. Any of them may return null for a name it does not
    /// know, and that null goes to the Loader method unchecked here.
    /// </summary>
    public static void ReadAll(Func<string, XElement?> xml, Func<string, XmlReader?> reader, Func<string, byte[]?> bytes)
    {
        // The list is built afresh on each call, so its closures are part of what the loader
        // benchmark measures. An exception from a step ends the walk and leaves the later tables
        // unread.
        foreach (var (_, read) in Steps(xml, reader, bytes))
        {
            // Fetching and reading both happen in this call, because the closure looks its
            // document up as it forms the argument.
            read();
        }
    }

    /// <summary>The loader's steps in order, each named after its reader (for <see cref="ConfigLoadingBreakdown"/>).</summary>
    public static IReadOnlyList<(string Name, Action Read)> Steps(Func<string, XElement?> xml, Func<string, XmlReader?> reader, Func<string, byte[]?> bytes)
    {
        // Turns a short table name such as "Monster" into its name in the package before asking
        // the caller. SyntheticConfigSet uses the same mapping when it replaces that document, so
        // the two sides agree on the key.
        XElement? X(string name) => xml(LoadConfig.DocumentName(name));
        // The same name mapping for documents handed over as bytes; no decoding happens here.
        byte[]? B(string name) => bytes(LoadConfig.DocumentName(name));

        // The order of the entries is the order of loading, so a new reader belongs where the
        // loader runs it. LoadItems receives the lookup itself and asks for its documents under
        // full package names, without the mapping above. LoadAdditionActionConfig takes no
        // document and comes straight after LoadActionConfig. The synthetic set compares names
        // ordinally, so spelling and case count: "repute" and "MantleTItle" must match the stored
        // names, or the reader gets null.
        return
        [
            (nameof(Loader.LoadPlayerPray), () => Loader.LoadPlayerPray(X("Activity/PlayerPray"))),
            (nameof(Loader.LoadColonyMaps), () => Loader.LoadColonyMaps(X("ColonyMap"))),
            (nameof(Loader.LoadCrossServerMap), () => Loader.LoadCrossServerMap(X("CrossServerMap"))),
            (nameof(Loader.LoadWorldMap), () => Loader.LoadWorldMap(X("WorldMap"))),
            (nameof(Loader.LoadMapConfig), () => Loader.LoadMapConfig(X("MapConfig"))),
            (nameof(Loader.LoadAutoPaths), () => Loader.LoadAutoPaths(X("AutoPath"))),
            (nameof(Loader.LoadMonsterActionSetXML), () => Loader.LoadMonsterActionSetXML(X("MonsterActionSet"))),
            (nameof(Loader.LoadMonsters), () => Loader.LoadMonsters(X("Monster"))),
            (nameof(Loader.LoadNPCs), () => Loader.LoadNPCs(X("Npc"))),
            (nameof(Loader.LoadRoleAvarta), () => Loader.LoadRoleAvarta(X("RoleAvarta"))),
            (nameof(Loader.LoadEffects), () => Loader.LoadEffects(X("StateEffect"))),
            (nameof(Loader.LoadFaction), () => Loader.LoadFaction(X("Faction"))),
            (nameof(Loader.LoadWeaponEnhanceEffectConfig), () => Loader.LoadWeaponEnhanceEffectConfig(X("WeaponEnhanceConfig"))),
            (nameof(Loader.LoadPropertyDictionary), () => Loader.LoadPropertyDictionary(X("PropertyDictionary"))),
            (nameof(Loader.LoadSkillAttribute), () => Loader.LoadSkillAttribute(X("SkillPropertiesLua"))),
            (nameof(Loader.LoadEnchantSkill), () => Loader.LoadEnchantSkill(X("EnchantSkill"))),
            (nameof(Loader.LoadAutoSkill), () => Loader.LoadAutoSkill(X("AutoSkill"))),
            (nameof(Loader.LoadSkillData), () => Loader.LoadSkillData(X("SkillData"))),
            (nameof(Loader.LoadElement), () => Loader.LoadElement(X("Element"))),
            (nameof(Loader.LoadActivities), () => Loader.LoadActivities(X("Activity/ActivityList"))),
            (nameof(Loader.LoadBonusDownload), () => Loader.LoadBonusDownload(X("Activity/QNBonusDownload"))),
            (nameof(Loader.LoadBulletActionSetSound), () => Loader.LoadBulletActionSetSound(B("SkillActionSet/BulletActionSetSound"))),
            (nameof(Loader.LoadCharacterActionSetXML), () => Loader.LoadCharacterActionSetXML(X("CharacterActionSet"))),
            (nameof(Loader.LoadAdditionCharacterActionSetXML), () => Loader.LoadAdditionCharacterActionSetXML(X("CharacterActionSet/CharacterActionSetAddition"))),
            (nameof(Loader.LoadMantleTitles), () => Loader.LoadMantleTitles(X("AnimatedTitle/MantleTItle"))),
            (nameof(Loader.LoadOfficeTitles), () => Loader.LoadOfficeTitles(X("AnimatedTitle/OfficeTitle"))),
            (nameof(Loader.LoadRoleTitles), () => Loader.LoadRoleTitles(X("Title"))),
            (nameof(Loader.LoadSpecialTitles), () => Loader.LoadSpecialTitles(X("SpecialTitle"))),
            (nameof(Loader.LoadSeashellCircle), () => Loader.LoadSeashellCircle(X("Activity/QNSeashellCircle"))),
            (nameof(Loader.LoadBulletConfig), () => Loader.LoadBulletConfig(X("BulletConfig"))),
            (nameof(Loader.LoadBulletActionSetXML), () => Loader.LoadBulletActionSetXML(X("BulletActionSet"))),
            (nameof(Loader.LoadCharacterActionSetLayerSort), () => Loader.LoadCharacterActionSetLayerSort(X("CharacterActionSet/CharacterActionSetLayerSort"))),
            (nameof(Loader.LoadItems), () => Loader.LoadItems(reader)),
            (nameof(Loader.LoadItemValue), () => Loader.LoadItemValue(X("Items/ItemValueCaculation"))),
            (nameof(Loader.LoadSignetExp), () => Loader.LoadSignetExp(X("Items/ItemExp/SignnetExp"))),
            (nameof(Loader.LoadEquipRefine), () => Loader.LoadEquipRefine(X("Items/Refine"))),
            (nameof(Loader.LoadEquipEraser), () => Loader.LoadEquipEraser(X("Items/EraserEquip"))),
            (nameof(Loader.LoadStoneEquipRefine), () => Loader.LoadStoneEquipRefine(X("Items/StoneRefine"))),
            (nameof(Loader.LoadTasks), () => Loader.LoadTasks(X("SystemTasks"))),
            (nameof(Loader.LoadActionConfig), () => Loader.LoadActionConfig(B("CharacterActionSet/ActionConfig"))),
            (nameof(Loader.LoadAdditionActionConfig), () => Loader.LoadAdditionActionConfig()),
            (nameof(Loader.LoadCharacterActionSetSound), () => Loader.LoadCharacterActionSetSound(B("CharacterActionSet/CharacterActionSetSound"))),
            (nameof(Loader.LoadMonsterActionSetSound), () => Loader.LoadMonsterActionSetSound(B("MonsterActionSet/MonsterActionSetSound"))),
            (nameof(Loader.LoadLifeSkills), () => Loader.LoadLifeSkills(X("Items/LifeSkill"))),
            (nameof(Loader.LoadReputes), () => Loader.LoadReputes(X("repute"))),
            (nameof(Loader.LoadMeridians), () => Loader.LoadMeridians(X("Meridians"))),
            (nameof(Loader.LoadPetConfig), () => Loader.LoadPetConfig(X("PetConfig"))),
            (nameof(Loader.LoadPets), () => Loader.LoadPets(X("Pet"))),
        ];
    }
}

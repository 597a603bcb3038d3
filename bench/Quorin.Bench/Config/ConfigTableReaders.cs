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
    public static void ReadAll(Func<string, XElement?> xml, Func<string, XmlReader?> reader, Func<string, byte[]?> bytes)
    {
        XElement? X(string name) => xml(LoadConfig.DocumentName(name));
        byte[]? B(string name) => bytes(LoadConfig.DocumentName(name));

        Loader.LoadPlayerPray(X("Activity/PlayerPray"));
        Loader.LoadColonyMaps(X("ColonyMap"));
        Loader.LoadCrossServerMap(X("CrossServerMap"));
        Loader.LoadWorldMap(X("WorldMap"));
        Loader.LoadMapConfig(X("MapConfig"));
        Loader.LoadAutoPaths(X("AutoPath"));
        Loader.LoadMonsterActionSetXML(X("MonsterActionSet"));
        Loader.LoadMonsters(X("Monster"));
        Loader.LoadNPCs(X("Npc"));
        Loader.LoadRoleAvarta(X("RoleAvarta"));
        Loader.LoadEffects(X("StateEffect"));
        Loader.LoadFaction(X("Faction"));
        Loader.LoadWeaponEnhanceEffectConfig(X("WeaponEnhanceConfig"));
        Loader.LoadPropertyDictionary(X("PropertyDictionary"));
        Loader.LoadSkillAttribute(X("SkillPropertiesLua"));
        Loader.LoadEnchantSkill(X("EnchantSkill"));
        Loader.LoadAutoSkill(X("AutoSkill"));
        Loader.LoadSkillData(X("SkillData"));
        Loader.LoadElement(X("Element"));
        Loader.LoadActivities(X("Activity/ActivityList"));
        Loader.LoadBonusDownload(X("Activity/QNBonusDownload"));
        Loader.LoadBulletActionSetSound(B("SkillActionSet/BulletActionSetSound"));
        Loader.LoadCharacterActionSetXML(X("CharacterActionSet"));
        Loader.LoadAdditionCharacterActionSetXML(X("CharacterActionSet/CharacterActionSetAddition"));
        Loader.LoadMantleTitles(X("AnimatedTitle/MantleTItle"));
        Loader.LoadOfficeTitles(X("AnimatedTitle/OfficeTitle"));
        Loader.LoadRoleTitles(X("Title"));
        Loader.LoadSpecialTitles(X("SpecialTitle"));
        Loader.LoadSeashellCircle(X("Activity/QNSeashellCircle"));
        Loader.LoadBulletConfig(X("BulletConfig"));
        Loader.LoadBulletActionSetXML(X("BulletActionSet"));
        Loader.LoadCharacterActionSetLayerSort(X("CharacterActionSet/CharacterActionSetLayerSort"));
        Loader.LoadItems(reader);
        Loader.LoadItemValue(X("Items/ItemValueCaculation"));
        Loader.LoadSignetExp(X("Items/ItemExp/SignnetExp"));
        Loader.LoadEquipRefine(X("Items/Refine"));
        Loader.LoadEquipEraser(X("Items/EraserEquip"));
        Loader.LoadStoneEquipRefine(X("Items/StoneRefine"));
        Loader.LoadTasks(X("SystemTasks"));
        Loader.LoadActionConfig(B("CharacterActionSet/ActionConfig"));
        Loader.LoadAdditionActionConfig();
        Loader.LoadCharacterActionSetSound(B("CharacterActionSet/CharacterActionSetSound"));
        Loader.LoadMonsterActionSetSound(B("MonsterActionSet/MonsterActionSetSound"));
        Loader.LoadLifeSkills(X("Items/LifeSkill"));
        Loader.LoadReputes(X("repute"));
        Loader.LoadMeridians(X("Meridians"));
        Loader.LoadPetConfig(X("PetConfig"));
        Loader.LoadPets(X("Pet"));
    }
}

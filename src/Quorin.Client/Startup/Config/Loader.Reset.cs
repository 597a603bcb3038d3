/*
 * Returns the static configuration tables to their empty state by three means: clearing a
 * collection in place, assigning a fresh object, or calling a loader with null. The last works
 * just for loaders that treat a null root as an empty document, so a table whose loader ignores
 * null has to be reset directly.
 */
using Quorin.Client.Animation;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>Empties every table the configuration loader fills, as before the first load.</summary>
    [ResetsStaticState]
    internal static void ResetTables()
    {
        PropertyDefine.Clear();
        SkillAttributeLists.Clear();
        Skills.Clear();
        SkillCastSoundBundleDir = "";
        EnchantSkills.Clear();
        AutoSkills.Clear();
        ListEffects.Clear();
        BulletConfigs.Clear();
        BulletActionSetXML = new BulletActionSetXML();
        ElementXML = new ElementXML();
        Factions.Clear();
        BulletAnimationManager.Sounds.Clear();
        Items.Clear();
        MagicAttribLevels.Clear();
        SuiteActiveProps.Clear();
        g_anEquipActive.Clear();
        ItemValues = new ItemValueCaculation();
        SignetExps.Clear();
        EquipRefineRecipes.Clear();
        EquipErasers.Clear();
        StoneEquipRefineRecipes.Clear();
        // Assigned directly because LoadLifeSkills does nothing on null; ItemValues above is
        // replaced for the same reason.
        LifeSkills = new LifeSkill();
        LoadPlayerPray(null);
        LoadColonyMaps(null);
        LoadCrossServerMap(null);
        LoadWorldMap(null);
        LoadMapConfig(null);
        LoadAutoPaths(null);
        LoadMonsterActionSetXML(null);
        // LoadMonsters and LoadNPCs share this table and return on null without emptying it, so it
        // is cleared here.
        ListMonsters.Clear();
        LoadRoleAvarta(null);
        LoadActivities(null);
        LoadBonusDownload(null);
        LoadMantleTitles(null);
        LoadOfficeTitles(null);
        LoadRoleTitles(null);
        LoadSpecialTitles(null);
        LoadSeashellCircle(null);
        LoadTasks(null);
        LoadMonsterActionSetSound(null);
        LoadReputes(null);
        LoadMeridians(null);
        LoadPetConfig(null);
        // LoadPets also leaves its table alone on null.
        ListPets.Clear();
        LoadWeaponEnhanceEffectConfig(null);
        LoadCharacterActionSetSound(null);
        LoadCharacterActionSetXML(null);
        LoadAdditionCharacterActionSetXML(null);
        LoadCharacterActionSetLayerSort(null);
        LoadActionConfig(null);
        Elements.Clear();
    }
}

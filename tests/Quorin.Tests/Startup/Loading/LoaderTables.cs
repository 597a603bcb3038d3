using Quorin.Client.Startup;
using Quorin.Tests.Startup.Config;

namespace Quorin.Tests.Startup.Loading;

/// <summary>Empties every table the configuration loader fills, for tests that run the whole loader.</summary>
internal static class LoaderTables
{
    public static void Reset() => Loader.ResetTables();

    /// <summary>Empties the character resources, their addition, the layer order and the action names.</summary>
    public static void ResetCharacterActionTables()
    {
        Loader.LoadCharacterActionSetXML(null);
        Loader.LoadAdditionCharacterActionSetXML(null);
        Loader.LoadCharacterActionSetLayerSort(null);
        Loader.LoadActionConfig(null);
    }

    /// <summary>Empties the tables of the sample configuration documents: maps, monsters, activities, titles, tasks, reputes, meridians and pets.</summary>
    public static void ResetSampleTables()
    {
        Loader.LoadPlayerPray(null);
        Loader.LoadColonyMaps(null);
        Loader.LoadCrossServerMap(null);
        Loader.LoadWorldMap(null);
        Loader.LoadMapConfig(null);
        Loader.LoadAutoPaths(null);
        Loader.LoadMonsterActionSetXML(null);
        Loader.ListMonsters.Clear();
        Loader.LoadRoleAvarta(null);
        Loader.LoadActivities(null);
        Loader.LoadBonusDownload(null);
        Loader.LoadMantleTitles(null);
        Loader.LoadOfficeTitles(null);
        Loader.LoadRoleTitles(null);
        Loader.LoadSpecialTitles(null);
        Loader.LoadSeashellCircle(null);
        Loader.LoadTasks(null);
        Loader.LoadMonsterActionSetSound(null);
        Loader.LoadReputes(null);
        Loader.LoadMeridians(null);
        Loader.LoadPetConfig(null);
        Loader.ListPets.Clear();
    }
}

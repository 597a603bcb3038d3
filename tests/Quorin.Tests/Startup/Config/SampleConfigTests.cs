/*
 * Loads the sample documents through the Loader methods and checks the result as a whole. One test
 * asserts that loading logs no problem and fills the tables, and the other that codes in one
 * document lead to entries in another. Both start with LoadAll, which fills static tables, so
 * Dispose resets them after each test. A failure here can mean a reader has changed or a sample
 * document has been edited inconsistently.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Tests.Startup.Loading;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class SampleConfigTests : IDisposable
{
    public void Dispose() => LoaderTables.ResetSampleTables();

    /// <summary>The sample documents in the loader's order, through the readers.</summary>
    private static void LoadAll()
    {
        Loader.LoadPlayerPray(SampleConfig.Root("Activity/PlayerPray.xml"));
        Loader.LoadColonyMaps(SampleConfig.Root("ColonyMap.xml"));
        Loader.LoadCrossServerMap(SampleConfig.Root("CrossServerMap.xml"));
        Loader.LoadWorldMap(SampleConfig.Root("WorldMap.xml"));
        Loader.LoadMapConfig(SampleConfig.Root("MapConfig.xml"));
        Loader.LoadAutoPaths(SampleConfig.Root("AutoPath.xml"));
        Loader.LoadMonsterActionSetXML(SampleConfig.Root("MonsterActionSet.xml"));
        // Monsters go before NPCs because both fill ListMonsters and the later document wins when
        // a code occurs in both.
        Loader.LoadMonsters(SampleConfig.Root("Monster.xml"));
        Loader.LoadNPCs(SampleConfig.Root("Npc.xml"));
        Loader.LoadRoleAvarta(SampleConfig.Root("RoleAvarta.xml"));
        Loader.LoadActivities(SampleConfig.Root("Activity/ActivityList.xml"));
        Loader.LoadBonusDownload(SampleConfig.Root("Activity/QNBonusDownload.xml"));
        Loader.LoadMantleTitles(SampleConfig.Root("AnimatedTitle/MantleTItle.xml"));
        Loader.LoadOfficeTitles(SampleConfig.Root("AnimatedTitle/OfficeTitle.xml"));
        Loader.LoadRoleTitles(SampleConfig.Root("Title.xml"));
        Loader.LoadSpecialTitles(SampleConfig.Root("SpecialTitle.xml"));
        Loader.LoadSeashellCircle(SampleConfig.Root("Activity/QNSeashellCircle.xml"));
        Loader.LoadTasks(SampleConfig.Root("SystemTasks.xml"));
        // The sound sample is kept as tab-separated text, so it is first encoded into the byte
        // form that the sound loader reads.
        var sounds = File.ReadAllText(SampleConfig.Path("MonsterActionSet/MonsterActionSetSound.tsv"));
        Loader.LoadMonsterActionSetSound(MonsterActionSetSoundSource.Encode(sounds));
        Loader.LoadReputes(SampleConfig.Root("repute.xml"));
        Loader.LoadMeridians(SampleConfig.Root("Meridians.xml"));
        Loader.LoadPetConfig(SampleConfig.Root("PetConfig.xml"));
        Loader.LoadPets(SampleConfig.Root("Pet.xml"));
    }

    [Fact]
    public void Every_sample_document_loads_without_a_logged_problem()
    {
        // The recorder has to exist before LoadAll, otherwise problems logged during loading would
        // be missed.
        using var log = new LogRecorder();
        LoadAll();

        Assert.Empty(log.Problems);
        // The map count is exact, so adding a map to the sample means changing it. The monster
        // count is a lower bound and covers monsters and NPCs together, as they share one table.
        Assert.Equal(2, Loader.Maps.Count);
        Assert.True(Loader.ListMonsters.Count >= 12);
        Assert.NotEmpty(Loader.RoleAvartas);
        Assert.NotEmpty(Loader.ListPets);
        Assert.NotEmpty(Loader.Tasks);
        Assert.NotEmpty(Loader.Activities);
        Assert.NotEmpty(Loader.Reputes.Camp);
        Assert.NotEmpty(Loader.RoleTitles);
        Assert.NotEmpty(Loader.SpecialTitles);
        Assert.NotEmpty(Loader.MantleTitles);
        Assert.NotEmpty(Loader.OfficeTitles);
        Assert.NotEmpty(Loader.FloorMeridianConfigs);
        Assert.NotEmpty(Loader.PlayerPrays);
        Assert.NotEmpty(Loader.SeashellCircleInfo.Cells);
        Assert.NotEmpty(MonsterAnimationManager.Sounds);
        Assert.Equal("Resources/Sound/MonsterActionSetSound.respak", Loader.MonsterActionSetSoundBundleDir);
    }

    [Fact]
    public void The_sample_world_refers_only_to_things_it_holds()
    {
        LoadAll();
        // A map code is valid if it names either a loaded map or a map group of the automatic
        // paths. Every map reference below goes through this check.
        bool IsMap(int code) => Loader.Maps.ContainsKey(code) || Loader.AutoPaths.MapGroups.ContainsKey(code);

        Assert.Contains(Loader.Maps.Values, map => map.MapType == "city");
        Assert.Contains(Loader.Maps.Values, map => map.MapType == "fight");
        // ResID is the link from monsters, NPCs and pets to their appearance, and sound records
        // use the same keys. The second argument of Assert.True puts the unresolved code into the
        // failure message.
        Assert.All(Loader.ListMonsters.Values, monster => Assert.True(Loader.MonsterActionSetXML.Monsters.ContainsKey(monster.ResID), monster.ResID));
        Assert.All(Loader.ListPets.Values, pet => Assert.True(Loader.MonsterActionSetXML.Monsters.ContainsKey(pet.ResID), pet.ResID));
        Assert.All(MonsterAnimationManager.Sounds.Keys, code => Assert.True(Loader.MonsterActionSetXML.Monsters.ContainsKey(code), code));

        // The sample quests must cover exactly these target types. Adding a quest of another type,
        // or removing the last one of a listed type, fails here.
        Assert.Equal([0, 1, 7], Loader.Tasks.Values.Select(task => task.TargetType).Distinct().Order());
        Assert.All(Loader.Tasks.Values, task =>
        {
            // Quest givers, receivers and targets are looked up in the same table, since it holds
            // NPCs as well as monsters.
            Assert.True(Loader.ListMonsters.ContainsKey(task.SourceNPC) && Loader.ListMonsters.ContainsKey(task.DestNPC), task.Title);
            Assert.True(Loader.ListMonsters.ContainsKey(task.TargetNPC), task.Title);
            Assert.True(IsMap(task.SourceMapCode) && IsMap(task.DestMapCode) && IsMap(task.TargetMapCode), task.Title);
            // A NextTask of -1 ends a chain. Any other value must be the ID of a loaded quest.
            Assert.True(task.NextTask == -1 || Loader.Tasks.ContainsKey(task.NextTask), task.Title);
        });
        Assert.All(Loader.Activities.Values, activity =>
            Assert.True(IsMap(activity.MapCode) && Loader.ListMonsters.ContainsKey(activity.NPCID), activity.ActivityName));

        // TeleportItems maps each key to a list of ways, so its lists are flattened before joining
        // the other two sources. Both ends of every way must then be known maps.
        var ways = Loader.AutoPaths.TransferNPCs.Concat(Loader.AutoPaths.Teleports).Concat(Loader.AutoPaths.TeleportItems.Values.SelectMany(list => list));
        Assert.All(ways, way => Assert.True(IsMap(way.FromMapCode) && IsMap(way.ToMapCode)));
        // Places of the world map itself and those inside its areas are separate lists, joined
        // here so that one check covers both.
        var places = Loader.WorldMap.WorldMap.Places.Concat(Loader.WorldMap.Areas.SelectMany(area => area.Places));
        Assert.All(places, place => Assert.True(IsMap(place.MapCode)));
        Assert.All(Loader.CrossServerMap.Maps, map => Assert.True(IsMap(map.NPCMapCode) && Loader.ListMonsters.ContainsKey(map.NPCID)));
        Assert.All(Loader.ColonyMaps.Values, node => Assert.True(IsMap(node.MapFightID)));
    }
}

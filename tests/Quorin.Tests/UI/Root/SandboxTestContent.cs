using Quorin.Tests.Startup.Config;
using Quorin.Tests.World.Maps;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// Content sources for a sandbox world the headless client can play in: the sample tables the
/// server's rules read (items, quests, NPCs, monsters, skills, factions, shops) and one map, the
/// client fixture's tiny map (every place walkable), with the NPCs and monsters a test puts on it.
/// A temporary folder, deleted with the object.
/// </summary>
internal sealed class SandboxTestContent : IDisposable
{
    private static readonly string[] Tables = ["SystemTasks.xml", "Npc.xml", "Monster.xml", "SkillData.xml", "SkillPropertiesLua.xml", "Faction.xml", "NpcShop.xml"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorin-bag-world-");

    public SandboxTestContent(IEnumerable<(int Code, int X, int Y)> npcs, IEnumerable<(int Code, int X, int Y)> monsters)
    {
        var config = Path.Combine(folder.FullName, "config", "Assets", "Config");
        Directory.CreateDirectory(config);
        foreach (var table in Tables.Where(t => File.Exists(SampleConfig.Path(t))))
        {
            File.Copy(SampleConfig.Path(table), Path.Combine(config, table));
        }

        CopyFolder(SampleConfig.Path("Items"), Path.Combine(config, "Items"));
        File.WriteAllText(Path.Combine(config, "MapConfig.xml"), $"""
            <MapConfig>
              <Map ID="{MapFixtures.TinyMap}" MapCode="{MapFixtures.TinyCode}" Name="Bãi Thử" Width="{PlayFixture.MapWidth}" Height="{PlayFixture.MapHeight}" npcs="npcs" Monsters="monsters" MapLevel="1" />
            </MapConfig>
            """);
        var map = Path.Combine(folder.FullName, "maps", MapFixtures.TinyCode);
        Directory.CreateDirectory(map);
        File.WriteAllText(Path.Combine(map, "layout.xml"), $"""<MapLayout><Rect Kind="grass" X="0" Y="0" Width="{PlayFixture.MapWidth}" Height="{PlayFixture.MapHeight}" /></MapLayout>""");
        File.WriteAllText(Path.Combine(map, "npcs.xml"), "<NPCs>" + string.Concat(npcs.Select(n => $"""<NPC Code="{n.Code}" X="{n.X}" Y="{n.Y}" />""")) + "</NPCs>");
        File.WriteAllText(Path.Combine(map, "monsters.xml"), "<Monsters>" + string.Concat(monsters.Select(m => $"""<Monster Code="{m.Code}" X="{m.X}" Y="{m.Y}" />""")) + "</Monsters>");
    }

    public string Folder => folder.FullName;

    public void Dispose() => folder.Delete(true);

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}

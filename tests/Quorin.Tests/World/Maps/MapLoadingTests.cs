/*
 * Puts small hand-made packages through the scene's map loading and checks what comes out: the map
 * data, the background, the teleports in the registry, the cache's hand-outs and the log. A test
 * usually registers the tiny map's record, installs a package under its code and calls the
 * fixture's Load, which sets the map code, loads and steps one frame. Tests that expect an
 * exception call the scene's LoadMapData directly instead. The map table, the current map and the
 * registry are static, so the class runs in the static-state collection and the fixture puts them
 * back on disposal.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Maps;

/// <summary>The loading steps and their edge cases, over small hand-made packages.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MapLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the packages,
    /// cache entries or log lines of another.
    /// </summary>
    private readonly MapLoadingFixture _maps = new();

    public void Dispose() => _maps.Dispose();

    /// <summary>
    /// Key of the tiny map's package in the cache. BundleName returns null for a refused code, so
    /// the tiny code has to stay one it accepts.
    /// </summary>
    private string Bundle => MapPackage.BundleName(MapFixtures.TinyCode)!;

    /// <summary>
    /// A cell is 20 units wide. The size is divided by 20 and rounded up to get the authored
    /// columns, then raised to the next power of two for the stored grid. Width 20 gives 1 column
    /// and 21 gives 2; 1000 × 1300 gives 50 × 65 cells, stored as 64 × 128. A height of 60 gives 3
    /// rows, stored as 4.
    /// </summary>
    [Theory]
    [InlineData(20, 60, 1, 1, 4)]
    [InlineData(21, 60, 2, 2, 4)]
    [InlineData(1000, 1300, 50, 64, 128)]
    public void The_obstruction_sizes_the_grid_in_powers_of_two(int width, int height, int columns, int gridColumns, int gridRows)
    {
        // The record has to be in the map table before the load, because the map code is looked up
        // there to find the package.
        MapFixtures.Register();
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package(new Dictionary<string, string?> { ["obstruction"] = MapFixtures.Obstruction(width, height) }));

        var map = _maps.Load(MapFixtures.TinyMap);

        Assert.Equal((columns, gridColumns, gridRows), (map.OriginGridSizeXNum, map.GridSizeXNum, map.GridSizeYNum));
        // The array has the rounded size, so cells beyond the authored columns and rows exist and
        // can be indexed.
        Assert.Equal((gridColumns, gridRows), (map.Obstructions!.GetLength(0), map.Obstructions.GetLength(1)));
        Assert.Equal(new Vector2(width, height), map.MapSize);
        Assert.Equal(new Vector2(100, 60), map.RealMapSize); // from the record, not the description
    }

    [Fact]
    public void Layer_files_fill_the_grid_column_by_column_and_a_short_one_leaves_the_rest_zero()
    {
        MapFixtures.Register();
        // 32 bytes are exactly one 8 × 4 grid, numbered from 1 so that a value tells which byte
        // landed in a cell and 0 means untouched.
        var full = Enumerable.Range(1, 32).Select(i => (byte)i).ToArray();
        // The four layers cover the four lengths: 6 bytes are too short, 32 fit, 34 are too long,
        // and the null leaves the safe area file out.
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package(obs: [1, 2, 3, 4, 5, 6], blur: full, dynamic: [.. full, 99, 99], safe: null));

        var map = _maps.Load(MapFixtures.TinyMap);

        // An 8 × 4 grid: byte k is cell (k / 4, k mod 4), so the six bytes fill column 0 and half of column 1.
        Assert.Equal((byte)1, map.Obstructions![0, 0]);
        Assert.Equal((byte)4, map.Obstructions[0, 3]);
        Assert.Equal((byte)5, map.Obstructions[1, 0]);
        Assert.Equal((byte)6, map.Obstructions[1, 1]);
        Assert.Equal(6, map.Obstructions.Cast<byte>().Count(b => b != 0));
        // Cell (7, 3) is the last one: 7 × 4 + 3 = 31, the index of the byte with value 32.
        Assert.Equal((byte)32, map.BlurPositions![7, 3]);
        Assert.Equal((byte)32, map.DynamicObstructions![7, 3]); // the bytes past the grid are not read
        Assert.DoesNotContain(map.SafeAreas!.Cast<byte>(), b => b != 0); // no file: all 0
        Assert.Contains(_maps.Log, line => line.Contains("has no SafeArea.txt", StringComparison.Ordinal));
    }

    /// <summary>
    /// A name is taken from MinimapName, then from Name when that is empty or absent, then from the
    /// loaded template of the code, and is empty when there is no template either (9999). An entry
    /// counts only with VisibleOnMinimap="1", so 2004 with 0 and 2005 with 2 are dropped. Code 2001
    /// comes twice: the list keeps both entries, while the lookup by code holds the later one.
    /// </summary>
    [Fact]
    public void Minimap_names_come_from_the_list_or_the_monster_templates()
    {
        MapFixtures.Register();
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package(new Dictionary<string, string?>
        {
            ["npcs"] = """
                <NPCs>
                  <NPC VisibleOnMinimap="1" Code="2001" MinimapName="Trưởng làng" Name="Ông" X="1" Y="1" />
                  <NPC VisibleOnMinimap="1" Code="2002" MinimapName="" Name="Thợ" X="2" Y="2" />
                  <NPC VisibleOnMinimap="1" Code="2003" X="3" Y="3" />
                  <NPC VisibleOnMinimap="1" Code="9999" X="4" Y="4" />
                  <NPC VisibleOnMinimap="0" Code="2004" X="5" Y="5" />
                  <NPC VisibleOnMinimap="2" Code="2005" X="6" Y="6" />
                  <NPC VisibleOnMinimap="1" Code="2001" Name="Ông lần hai" X="7" Y="7" />
                </NPCs>
                """,
        }));

        var map = _maps.Load(MapFixtures.TinyMap);

        Assert.Equal(["Trưởng làng", "Thợ", "Bà Bán Thuốc", "", "Ông lần hai"], map.NpcList.Select(n => n.Name));
        Assert.Equal(new Point(7, 7), map.NpcListByID[2001]); // the later entry of a code keeps its place
        Assert.Equal([2001, 2002, 2003, 9999], map.NpcListByID.Keys.Order());
        // The monsters, grow points, zone and rules checked from here on come from the package's
        // default descriptions, since the test replaces just the NPC list.
        Assert.Equal([("Sói Xám", new Point(10, 10)), ("", new Point(30, 10))], map.MonsterList);
        Assert.Equal(["Nhành Thảo Dược", "Quặng"], map.GrowPointList.Select(g => g.Name));
        Assert.Equal(new Point(60, 40), map.GrowPointListByID[1101]);
        Assert.Equal([("Góc", new Point(1, 2))], map.Zone);
        Assert.Equal([4, 9], map.Setting!.BanSkills.Order());
    }

    /// <summary>
    /// The record decides whether grow points are read. The default package does hold a list, as
    /// the minimap test shows, so an empty result can come only from the record's empty entry; the
    /// monsters prove that the rest was still loaded.
    /// </summary>
    [Fact]
    public void A_map_without_a_grow_point_list_loads_none_even_when_its_package_has_one()
    {
        MapFixtures.Register(MapFixtures.Record(growPoints: ""));
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package());

        var map = _maps.Load(MapFixtures.TinyMap);

        Assert.Empty(map.GrowPointList);
        Assert.Single(map.MonsterList, m => m.Name == "Sói Xám");
    }

    /// <summary>
    /// The entry with the unknown target 77 stands first, so a loading that stopped at it would
    /// register none of the others. It stays in the map data's list but gets no object in the
    /// scene.
    /// </summary>
    [Fact]
    public void A_teleport_to_an_unknown_map_is_logged_and_skipped_and_the_others_are_registered()
    {
        MapFixtures.Register();
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package(new Dictionary<string, string?>
        {
            ["teleports"] = """
                <Teleports>
                  <Teleport Code="5" Key="5" Tip="Đi đâu" X="10" Y="10" To="77" ToX="0" ToY="0" Radius="20" />
                  <Teleport Code="3" Key="7" Tip="Đi trấn" X="40" Y="20" To="1" ToX="2800" ToY="1150" Radius="30" />
                  <Teleport Code="4" Key="8" Tip="Về đây" X="60" Y="20" To="90" ToX="5" ToY="5" Radius="30" />
                </Teleports>
                """,
        }));

        var map = _maps.Load(MapFixtures.TinyMap);

        Assert.Contains("TOANG TELEPORT ~~~ Code = 5", _maps.Log);
        Assert.Equal(["Đi đâu", "Đi trấn", "Về đây"], map.Teleport.Select(t => t.Name));
        // The object's name is built from Key and its registry id from Code: the entry with Code 3
        // and Key 7 is "Teleport7" under 0x7F440003. Mixing the two up would break one of these
        // lookups.
        Assert.Equal(["Teleport7", "Teleport8"], _maps.Scene.listTeleport.Select(t => t.Name));
        Assert.Null(_maps.Registry.FindObject(0x7F440005));
        Assert.Equal(MapType.City, _maps.Registry.FindObject<GTeleport>(0x7F440003)!.ToType);
        // Type and level belong to the target map's record: index 1 is the teleport to map 90,
        // index 0 the one to map 1.
        Assert.Equal((MapType.Village, 3), (_maps.Scene.listTeleport[1].ToType, _maps.Scene.listTeleport[1].ToLevel));
    }

    /// <summary>
    /// The package is installed but no record is registered, so the map table alone keeps it
    /// closed. The scene still sets a current map data object, the same one as the global, with no
    /// grid and a zero size.
    /// </summary>
    [Fact]
    public void An_unknown_map_code_opens_no_package_but_leaves_an_empty_current_map()
    {
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package());

        var map = _maps.Load(MapFixtures.TinyMap);

        Assert.Same(map, Global.CurrentMapData);
        Assert.Null(map.Obstructions);
        Assert.Equal(Vector2.Zero, map.RealMapSize);
        Assert.Empty(_maps.Cache.Cache_AssetBundles);
        Assert.Null(_maps.Scene.LoadMapBundle(MapFixtures.TinyMap));
        Assert.Contains(_maps.Log, line => line.Contains("not in the map table", StringComparison.Ordinal));
    }

    /// <summary>
    /// The code comes from the map record and becomes part of a path: "../x" would lead to a
    /// package beside the map folder. The log line tells a refusal from a package that was merely
    /// not found.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("../Config")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("c:evil")]
    [InlineData("x\\y")]
    [InlineData("")]
    public void A_map_code_that_would_leave_the_map_folder_opens_nothing(string code)
    {
        MapFixtures.Register(MapFixtures.Record(code: code));
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package());

        // A valid package waits where the code would lead, so only the refusal keeps it closed.
        _maps.Assets.Download(MapPackage.Folder + "/" + code + ".respak", MapFixtures.Package());

        var map = _maps.Load(MapFixtures.TinyMap);

        Assert.Null(map.Obstructions);
        Assert.Empty(_maps.Cache.Cache_AssetBundles);
        Assert.Contains(_maps.Log, line => line.Contains("is refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// One broken rule per case: a width or a position that is no number, a Key of 300, an NPC
    /// without VisibleOnMinimap, a zone that is not closed, a document type declaration, and an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("obstruction", """<Obstruction MapWidth="1x" MapHeight="60" OriginGridSizeXNum="5" OriginGridSizeYNum="3" />""")]
    [InlineData("monsters", """<Monsters><Monster Code="1001" X="ten" Y="10" /></Monsters>""")]
    [InlineData("teleports", """<Teleports><Teleport Code="3" Key="300" Tip="" X="1" Y="1" To="1" ToX="0" ToY="0" Radius="1" /></Teleports>""")]
    [InlineData("npcs", """<NPCs><NPC Code="2001" X="1" Y="1" /></NPCs>""")]
    [InlineData("zones", """<Zones><Zone Name="Góc" X="1" Y="2"></Zones>""")]
    [InlineData("zones", """<!DOCTYPE Zones [<!ENTITY a "Góc">]><Zones><Zone Name="&a;" X="1" Y="2" /></Zones>""")]
    [InlineData("setting", "")]
    public void A_malformed_description_throws_out_of_the_loading_and_the_package_is_given_back(string description, string text)
    {
        MapFixtures.Register();
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package(new Dictionary<string, string?> { [description] = text }));
        _maps.Scene.MapCode = MapFixtures.TinyMap;

        // Assert.Throws accepts the exact type and no derived one, so whatever the parser raises
        // has to reach the caller as a ConfigFormatException.
        Assert.Throws<ConfigFormatException>(_maps.Scene.LoadMapData);
        // The exception leaves the loading half way, so the package's hand-out has to be returned
        // on the failing path too; otherwise the count would stay at 1.
        Assert.Equal(0, _maps.Cache.Cache_AssetBundles[Bundle].ReferenceCount);
    }

    /// <summary>
    /// 2,000,000 / 20 is 100,000 cells a side, rounded up to 131,072. That makes 2^34 cells, far
    /// more than one array can hold, so the size has to be checked before the array is made and
    /// Obstructions stays null.
    /// </summary>
    [Fact]
    public void A_grid_too_large_to_hold_is_refused()
    {
        MapFixtures.Register();
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package(new Dictionary<string, string?> { ["obstruction"] = MapFixtures.Obstruction(2_000_000, 2_000_000) }));
        _maps.Scene.MapCode = MapFixtures.TinyMap;

        Assert.Throws<InvalidDataException>(_maps.Scene.LoadMapData);
        Assert.Null(_maps.Scene.CurrentMapData!.Obstructions);
    }

    [Fact]
    public void A_second_map_replaces_the_first_maps_background_and_leaves_one_scene_root()
    {
        MapFixtures.Register();
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package());
        _maps.Load(MapFixtures.TinyMap);
        var first = Global.CurrentMap!;
        // The 100 wide map is cut into two parts of 50, so the second part starts at x = 50.
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(50, 0, 0)], first.Parts.Select(p => p.Transform.Position));
        Assert.Equal(GMap.BackgroundSortingOrder, first.Parts[0].SortingOrder);
        Assert.Equal((10, 6), (first.LocalMapSprite!.Width, first.LocalMapSprite.Height));

        var previous = _maps.Scene.CurrentMapData;
        // The same map code is loaded again, so the old and the new objects can be told apart by
        // identity alone.
        var map = _maps.Load(MapFixtures.TinyMap);

        Assert.NotSame(previous, map);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Global.CurrentMap);
        // Destroyed objects are filtered out here and below, so the counts hold whether or not
        // they have left the lists yet.
        Assert.Single(_maps.Assets.Host.Scene.RootObjects, o => o.Name == Super.Scene2DRootName && !o.IsDestroyed);
        var children = _maps.Scene.Root2DScene!.Transform.Children.Where(c => !c.SceneObject.IsDestroyed).ToList();
        Assert.Single(children, c => c.SceneObject.GetComponent<GMap>() is not null);
        Assert.Single(children, c => c.SceneObject.Name == GScene.SelectTargetDecoName); // the first map's mark is gone
    }

    /// <summary>
    /// The three bytes fill cells (0, 0) to (0, 2), so the check on (0, 2) shows that the layers
    /// were read to the end although no picture was found.
    /// </summary>
    [Fact]
    public void Missing_pictures_leave_the_background_empty_but_the_grids_load()
    {
        MapFixtures.Register();
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package(obs: [1, 1, 1], pictures: false));

        var map = _maps.Load(MapFixtures.TinyMap);

        Assert.Equal((byte)1, map.Obstructions![0, 2]);
        Assert.Empty(Global.CurrentMap!.Parts);
        Assert.Null(Global.CurrentMap.LocalMapSprite);
    }

    [Fact]
    public void Disposing_the_map_data_empties_its_lists_rules_and_opened_obstacles()
    {
        MapFixtures.Register();
        _maps.Install(MapFixtures.TinyCode, MapFixtures.Package());
        var map = _maps.Load(MapFixtures.TinyMap);
        // An opened obstacle is added by hand so that the set has something for Dispose to empty.
        map.OpenedDynamicObsLabels.Add(3);
        // The rules are held in a local so that the object itself is checked after Dispose,
        // whatever happens to the map's reference to it.
        var setting = map.Setting!;

        map.Dispose();

        Assert.Empty(map.Teleport);
        Assert.Empty(map.NpcList);
        Assert.Empty(map.NpcListByID);
        Assert.Empty(map.MonsterList);
        Assert.Empty(map.MonsterListByID);
        Assert.Empty(map.GrowPointList);
        Assert.Empty(map.GrowPointListByID);
        Assert.Empty(map.Zone);
        Assert.Empty(map.OpenedDynamicObsLabels);
        Assert.Empty(setting.BanSkills);
        Assert.Empty(setting.BanItems);
    }
}

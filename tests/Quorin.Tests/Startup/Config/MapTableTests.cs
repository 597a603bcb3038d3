/*
 * Covers the map list, the colony maps, the world map and the cross-server list, from single
 * attributes to whole documents. Map.Parse, WorldMapXML.Parse and CrossServerMapXML.Parse are
 * called directly where one object is enough. The Loader calls fill static tables, which is why
 * the class belongs to the static-state collection and loads null into all three after each test.
 * The tests also fix what remains in the map table when a load fails, is repeated or gets no
 * document.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class MapTableTests : IDisposable
{
    /// <summary>
    /// A complete, valid map that each test changes in a few places. GrowPoints is empty on
    /// purpose: empty text is allowed there, while a missing attribute is an error.
    /// </summary>
    private static readonly Dictionary<string, string> MapAttributes = new()
    {
        ["ID"] = "7", ["MapCode"] = "hoamai", ["Name"] = "Trấn Hoa Mai", ["Width"] = "3072", ["Height"] = "2304",
        ["MusicBundle"] = "Music/hoamai", ["ImageFolder"] = "hoamai", ["PartWidth"] = "256", ["PartHeight"] = "256",
        ["HorizontalCount"] = "12", ["VerticalCount"] = "9", ["Obstruction"] = "obs", ["teleports"] = "tele", ["zones"] = "zone",
        ["npcs"] = "npc", ["Monsters"] = "mon", ["GrowPoints"] = "", ["Setting"] = "setting", ["MapLevel"] = "1",
        ["MapType"] = "city", ["ShowMiniMap"] = "True",
    };

    public void Dispose()
    {
        // Null stands for a missing document and leaves the table empty, so the next test finds no
        // maps from this one.
        Loader.LoadMapConfig(null);
        Loader.LoadColonyMaps(null);
        Loader.LoadWorldMap(null);
    }

    /// <summary>
    /// Applies the changes on top of MapAttributes; a null value asks for the attribute to be left
    /// out.
    /// </summary>
    private static XElement MapElement(params (string Name, string? Value)[] changes) => XmlFixture.Element("Map", MapAttributes, changes);

    [Fact]
    public void A_map_reads_every_attribute_including_the_lower_case_ones()
    {
        // XML names are case-sensitive, so "teleports" and "Monsters" must be looked up exactly as
        // written. Five different letters show that no two of these texts are swapped.
        var map = Map.Parse(MapElement(("teleports", "T"), ("zones", "Z"), ("npcs", "N"), ("Monsters", "M"), ("GrowPoints", "G")));
        Assert.Equal((7, "hoamai", "Trấn Hoa Mai", 3072, 2304), (map.ID, map.Code, map.Name, map.Width, map.Height));
        Assert.Equal(("T", "Z", "N", "M", "G"), (map.Teleport, map.Zone, map.NPCList, map.MonsterList, map.GrowPointList));
        Assert.Equal((256, 256, 12, 9, 1, "city", "setting"), (map.PartWidth, map.PartHeight, map.HorizontalCount, map.VerticalCount, map.Level, map.MapType, map.MapSetting));
    }

    /// <summary>
    /// Case does not matter and white space around the word is ignored, unlike with the integers
    /// below.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData(" True ", true)]
    [InlineData("\tfalse\n", false)]
    [InlineData("False", false)]
    public void ShowMiniMap_reads_a_boolean_text(string text, bool expected) =>
        Assert.Equal(expected, Map.Parse(MapElement(("ShowMiniMap", text))).ShowMiniMap);

    /// <summary>
    /// A boolean must be the word true or false, so "1" fails. An integer may have no spaces,
    /// decimals or hex prefix and must fit an int, which 3000000000 does not. The null rows drop
    /// the attribute, and each error must name it.
    /// </summary>
    [Theory]
    [InlineData("ShowMiniMap", "1")]
    [InlineData("ShowMiniMap", "")]
    [InlineData("ShowMiniMap", "yes")]
    [InlineData("Width", "12.5")]
    [InlineData("Width", " 12")]
    [InlineData("Width", "0x10")]
    [InlineData("Width", "3000000000")]
    [InlineData("Width", "")]
    [InlineData("ID", null)]
    [InlineData("teleports", null)]
    [InlineData("GrowPoints", null)]
    [InlineData("ShowMiniMap", null)]
    public void A_missing_or_unreadable_attribute_fails_the_map(string attribute, string? text)
    {
        var error = Assert.ThrowsAny<FormatException>(() => Map.Parse(MapElement((attribute, text))));
        Assert.Contains(attribute, error.Message);
    }

    /// <summary>
    /// Leading zeros do not change the base: "007" is plain 7.
    /// </summary>
    [Theory]
    [InlineData("+12", 12)]
    [InlineData("-4", -4)]
    [InlineData("007", 7)]
    public void Integers_allow_a_leading_sign(string text, int expected) =>
        Assert.Equal(expected, Map.Parse(MapElement(("Width", text))).Width);

    [Fact]
    public void The_map_table_keeps_the_later_of_two_maps_with_one_ID_and_is_emptied_first()
    {
        // Map 99 is there only to be gone after the second load, which proves that the table is
        // emptied first.
        Loader.LoadMapConfig(new XElement("MapConfig", MapElement(("ID", "99"))));
        // The first two elements both keep the default ID 7, so the second name must win. Three
        // elements thus leave two keys.
        Loader.LoadMapConfig(new XElement("MapConfig", MapElement(("Name", "first")), MapElement(("Name", "second")), MapElement(("ID", "8"))));

        Assert.Equal([7, 8], Loader.Maps.Keys.Order());
        Assert.Equal("second", Loader.Maps[7].Name);
    }

    [Fact]
    public void A_broken_map_stops_the_read_and_keeps_the_maps_before_it()
    {
        // Map 1 is stored before map 2 fails on its width, and map 3 is never reached. A load is
        // not all or nothing: code that catches the error finds a partly filled table.
        var root = new XElement("MapConfig", MapElement(("ID", "1")), MapElement(("ID", "2"), ("Width", "wide")), MapElement(("ID", "3")));
        Assert.ThrowsAny<FormatException>(() => Loader.LoadMapConfig(root));
        Assert.Equal([1], Loader.Maps.Keys);
    }

    [Fact]
    public void A_missing_document_leaves_the_map_table_empty()
    {
        // Loaded first so that the empty table is the work of the null load and not just the
        // starting state.
        Loader.LoadMapConfig(new XElement("MapConfig", MapElement()));
        Loader.LoadMapConfig(null);
        Assert.Empty(Loader.Maps);
    }

    [Fact]
    public void A_colony_node_with_the_same_map_ID_replaces_the_earlier_one()
    {
        // Map 2 comes twice with every value changed, so the check shows that the later node
        // replaces the whole entry and does not merge into it.
        Loader.LoadColonyMaps(XmlFixture.Root("""
            <ColonyMap>
              <Node MapID="2" Type="field" MapFightID="20" PosX="1" PosY="2" Star="1" />
              <Node MapID="3" Type="city" MapFightID="30" PosX="3" PosY="4" Star="2" />
              <Node MapID="2" Type="fort" MapFightID="21" PosX="5" PosY="6" Star="3" />
            </ColonyMap>
            """));
        Assert.Equal(2, Loader.ColonyMaps.Count);
        var node = Loader.ColonyMaps[2];
        Assert.Equal(("fort", 21, 5, 6, 3), (node.Type, node.MapFightID, node.PosX, node.PosY, node.Star));
    }

    [Fact]
    public void The_world_map_reads_the_world_picture_and_the_area_pictures()
    {
        // Area means two things here: inside World it is a name at a position, and under the root
        // it is a picture with its own way ports and places. Each kind must end up in its own
        // list.
        Loader.LoadWorldMap(XmlFixture.Root("""
            <WorldMap>
              <World ImageFileName="world">
                <Area ID="1" Name="Vùng Hoa Mai" PosX="10" PosY="20" />
                <Place MapCode="1" IconName="city" IconPosX="1" IconPosY="2" Type="1" />
              </World>
              <Area ID="5" ImageFileName="area5">
                <WayPort MapCode="2" IconPosX="3" IconPosY="4" />
                <Place MapCode="2" IconName="out" IconPosX="5" IconPosY="6" Type="3" />
              </Area>
            </WorldMap>
            """));
        var world = Loader.WorldMap.WorldMap;
        Assert.Equal("world", world.ImageFileName);
        Assert.Equal(("Vùng Hoa Mai", 10, 20), (world.Areas[0].Name, world.Areas[0].PosX, world.Areas[0].PosY));
        // The Type number is read as a PlaceType: 1 gives City, and the 3 further down gives
        // OutMap.
        Assert.Equal(PlaceType.City, world.Places[0].Type);
        var area = Assert.Single(Loader.WorldMap.Areas);
        Assert.Equal((5, "area5", 2, 4), (area.ID, area.ImageFileName, area.WayPorts[0].MapCode, area.WayPorts[0].IconPosY));
        Assert.Equal((PlaceType.OutMap, "out"), (area.Places[0].Type, area.Places[0].IconName));
    }

    [Fact]
    public void A_world_map_without_its_World_child_fails()
    {
        // The document has an area, so only the absent World element can cause the error.
        var error = Assert.ThrowsAny<FormatException>(() => WorldMapXML.Parse(XmlFixture.Root("<WorldMap><Area ID='1' ImageFileName='a' /></WorldMap>")));
        Assert.Contains("World", error.Message);
    }

    [Fact]
    public void The_cross_server_list_reads_each_map_with_its_NPC()
    {
        // Parsed without Loader, so no static table is touched. Type 3 gives OutMap, as it does
        // for a place on the world map.
        var list = CrossServerMapXML.Parse(XmlFixture.Root("""
            <CrossServerMap>
              <Map MapName="Chiến Trường" IconName="cross" IconPosX="7" IconPosY="8" Type="3" NPCMapCode="1" NPCID="2005" />
            </CrossServerMap>
            """));
        var map = Assert.Single(list.Maps);
        Assert.Equal(("Chiến Trường", "cross", 7, 8, PlaceType.OutMap, 1, 2005), (map.MapName, map.IconName, map.IconPosX, map.IconPosY, map.Type, map.NPCMapCode, map.NPCID));
    }
}

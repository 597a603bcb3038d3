/*
 * Checks how AutoPathXML turns the AutoPath document into weighted ways between maps. Item ways
 * whose source is 0 or a negative group code are expanded into one way per source map, using the
 * map codes passed to Parse or the document's own groups. Transfer and teleport ways keep their
 * source code as written. The last test goes through Loader, which takes the map codes from its
 * static map table.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class AutoPathTableTests
{
    /// <summary>
    /// Group -1 covers maps 1 and 2, and group -2 covers map 3; the expansion tests depend on these
    /// lists. The three arguments are inserted as raw XML.
    /// </summary>
    private static XElement Document(string teleportItems, string transfer = "", string teleports = "") => XmlFixture.Root($"""
        <AutoPath>
          <MapGroup>
            <Group ID="-1" Name="Vùng Hoa Mai" MapList="1;2" />
            <Group ID="-2" Name="Biên Giới" MapList="3" />
          </MapGroup>
          <TeleportItem>{teleportItems}</TeleportItem>
          <TransferNPC>{transfer}</TransferNPC>
          <Teleport>{teleports}</Teleport>
        </AutoPath>
        """);

    /// <summary>
    /// The target position is fixed at 30, 40, so tests vary only the map codes and the source
    /// position.
    /// </summary>
    private static string Node(int from, int to, int x = 10, int y = 20) =>
        $"""<Node FromMapCode="{from}" ToMapCode="{to}" PosX="{x}" PosY="{y}" ToX="30" ToY="40" />""";

    [Fact]
    public void Each_kind_of_way_gets_its_weight_and_is_kept_in_order()
    {
        // The kind of way sets the weight: 1 for an item, 10 for a transfer NPC and 100 for a
        // teleport.
        var paths = AutoPathXML.Parse(Document($"<Item IDList='9'>{Node(1, 2)}</Item>", Node(1, 3) + Node(3, 1), Node(2, 1, 7, 8)), [1, 2, 3]);

        Assert.Equal(1, Assert.Single(paths.TeleportItems[9]).Weight);
        Assert.Equal([(1, 3, 10), (3, 1, 10)], paths.TransferNPCs.Select(n => (n.FromMapCode, n.ToMapCode, n.Weight)));
        var teleport = Assert.Single(paths.Teleports);
        Assert.Equal((2, 1, 7, 8, 30, 40, 100), (teleport.FromMapCode, teleport.ToMapCode, teleport.PosX, teleport.PosY, teleport.ToX, teleport.ToY, teleport.Weight));
        Assert.Equal("Vùng Hoa Mai", paths.MapGroups[-1].Name);
        Assert.Equal([1, 2], paths.MapGroups[-1].Maps);
    }

    [Fact]
    public void An_item_way_from_map_0_yields_one_way_from_every_known_map()
    {
        // Source 0 stands for each code in the list given to Parse, in that order. Map 1 is
        // included even though it is also the destination.
        var paths = AutoPathXML.Parse(Document($"<Item IDList='9'>{Node(0, 1, -1, -1)}</Item>"), [1, 2, 5]);
        Assert.Equal([1, 2, 5], paths.TeleportItems[9].Select(node => node.FromMapCode));
        Assert.All(paths.TeleportItems[9], node => Assert.Equal((1, -1, -1, 1), (node.ToMapCode, node.PosX, node.PosY, node.Weight)));
    }

    [Fact]
    public void An_item_way_from_a_negative_code_yields_one_way_from_every_map_of_that_group()
    {
        // The first node becomes 1 to 3 and 2 to 3, the second becomes 3 to 1, and document order
        // is kept.
        var paths = AutoPathXML.Parse(Document($"<Item IDList='9'>{Node(-1, 3)}{Node(-2, 1)}</Item>"), [1, 2, 3]);
        Assert.Equal([(1, 3), (2, 3), (3, 1)], paths.TeleportItems[9].Select(node => (node.FromMapCode, node.ToMapCode)));
    }

    [Fact]
    public void Every_item_of_the_ID_list_gets_the_item_ways_after_its_earlier_ones()
    {
        // Item 10 appears in both elements, so its second way is appended and does not replace the
        // first.
        var paths = AutoPathXML.Parse(Document($"<Item IDList='9;10'>{Node(1, 2)}</Item><Item IDList='10'>{Node(2, 3)}</Item>"), [1, 2, 3]);
        Assert.Equal([(1, 2)], paths.TeleportItems[9].Select(node => (node.FromMapCode, node.ToMapCode)));
        Assert.Equal([(1, 2), (2, 3)], paths.TeleportItems[10].Select(node => (node.FromMapCode, node.ToMapCode)));
    }

    [Fact]
    public void Transfer_and_teleport_ways_are_not_expanded()
    {
        var paths = AutoPathXML.Parse(Document("", Node(0, 1), Node(-1, 2)), [1, 2, 3]);
        Assert.Equal(0, Assert.Single(paths.TransferNPCs).FromMapCode);
        Assert.Equal(-1, Assert.Single(paths.Teleports).FromMapCode);
    }

    [Fact]
    public void An_item_way_from_an_unlisted_group_is_skipped_and_logged()
    {
        // The unknown group -7 costs only its own node: the way from map 2 after it is still read.
        using var log = new LogRecorder();
        var paths = AutoPathXML.Parse(Document($"<Item IDList='9'>{Node(-7, 1)}{Node(2, 1)}</Item>"), [1, 2]);
        Assert.Equal([2], paths.TeleportItems[9].Select(node => node.FromMapCode));
        Assert.Contains(log.Problems, line => line.Contains("-7"));
    }

    /// <summary>
    /// In turn: a trailing semicolon leaves an empty item ID, ToY is missing, and a map code is not
    /// a number. Each throws, whereas an unlisted group is only logged.
    /// </summary>
    [Theory]
    [InlineData("<Item IDList='9;'><Node FromMapCode='1' ToMapCode='2' PosX='0' PosY='0' ToX='0' ToY='0' /></Item>")]
    [InlineData("<Item IDList='9'><Node FromMapCode='1' ToMapCode='2' PosX='0' PosY='0' ToX='0' /></Item>")]
    [InlineData("<Item IDList='9'><Node FromMapCode='x' ToMapCode='2' PosX='0' PosY='0' ToX='0' ToY='0' /></Item>")]
    public void A_broken_way_fails_the_document(string items) =>
        Assert.ThrowsAny<FormatException>(() => AutoPathXML.Parse(Document(items), [1, 2]));

    [Fact]
    public void The_loader_expands_over_the_maps_it_has_read()
    {
        try
        {
            // Maps must be loaded first, because source 0 is expanded over the maps Loader holds
            // at that moment.
            Loader.LoadMapConfig(SampleConfig.Root("MapConfig.xml"));
            Loader.LoadAutoPaths(Document($"<Item IDList='9'>{Node(0, 1, -1, -1)}</Item>"));
            Assert.Equal(Loader.Maps.Keys, Loader.AutoPaths.TeleportItems[9].Select(node => node.FromMapCode));
        }
        finally
        {
            // The tables are static, so they are reset even when an assertion fails.
            Loader.LoadMapConfig(null);
            Loader.LoadAutoPaths(null);
        }
    }
}

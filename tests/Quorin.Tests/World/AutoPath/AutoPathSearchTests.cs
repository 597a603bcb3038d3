/*
 * Tests route searching alone, with no walker steps, leader or server. The constructor attaches a
 * manager to a headless scene and feeds it the fixture's small world; each test then calls a
 * search and compares the returned route with the state the manager keeps. Disposal clears the
 * static instance, so the next test registers its own.
 */
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.World.AutoPath;

/// <summary>The graphs built from the ways between maps, and the searches that start a route.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AutoPathSearchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AutoPathManager manager;

    public AutoPathSearchTests()
    {
        manager = new SceneObject(host.Scene, "AutoPathManager").AddComponent<AutoPathManager>();
        manager.PrepareData(AutoPathXML.Parse(XElement.Parse(AutoPathFixture.Document), AutoPathFixture.MapCodes));
    }

    [Fact]
    public void The_object_is_the_instance_and_the_common_ways_are_grouped_by_source_in_list_order()
    {
        Assert.Same(manager, AutoPathManager.Instance);
        // NPC ways come before teleports, each in document order, hence 600, 210, 60. Searches and
        // the walker depend on weight and distance, not on this order.
        Assert.Equal([(6, 600), (6, 210), (6, 60)], manager.commonEdges[5].Select(way => (way.ToMapCode, way.PosX)));
        Assert.Equal([7], manager.commonEdges[6].Select(way => way.ToMapCode));

        // An item's table holds the common ways first, then the item's own.
        Assert.Equal([(6, 10), (6, 10), (6, 100), (7, 1)], manager.teleportItemEdges[901][5].Select(way => (way.ToMapCode, way.Weight)));
    }

    /// <summary>
    /// With item 901, 5 to 7 costs 1 against 10 + 100 by way of map 6. From map 6 that item has no
    /// way, so the common teleport serves, yet the item stays recorded. Item 902 starts from group
    /// -1, maps 5 and 6, so map 7 finds nothing. Unknown item 4711 falls back to the common ways
    /// and records -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 7, "5 6 7", -1)]
    [InlineData(-1, 5, 5, "5", -1)]
    [InlineData(-1, 6, 7, "6 7", -1)]
    [InlineData(-1, 7, 5, "", -1)]
    [InlineData(-1, 5, 8, "", -1)]
    [InlineData(901, 5, 7, "5 7", 901)]
    [InlineData(901, 6, 7, "6 7", 901)]
    [InlineData(900, 6, 7, "6 7", 900)]
    [InlineData(900, 8, 7, "8 7", 900)]
    [InlineData(902, 6, 8, "6 8", 902)]
    [InlineData(902, 7, 8, "", 902)]
    [InlineData(4711, 5, 7, "5 6 7", -1)]
    public void A_search_stores_and_returns_the_route_or_null_and_the_item_it_relies_on(int itemID, int start, int target, string expected, int itemUsing)
    {
        var route = itemID == -1 ? manager.FindPathWithoutTeleportItem(start, target) : manager.FindPathWithTeleportItem(itemID, start, target);

        Assert.Equal(expected.Length == 0 ? null : DijkstraTests.Maps(expected), route);
        // The manager keeps the same list it returns, so clearing one empties the other.
        Assert.Same(route, manager.currentPaths);
        Assert.Equal(itemUsing, manager.teleportItemUsing);
    }

    /// <summary>
    /// Nearest means least total weight, not list order: from map 5, map 6 costs 10 and map 7 costs
    /// 110, so "8 7 6" ends at 6. Item 901 makes map 7 cost 1, which beats map 6.
    /// </summary>
    [Theory]
    [InlineData(-1, "8 7 6", "5 6")]
    [InlineData(-1, "8 9", "")]
    [InlineData(902, "7 8", "5 8")]
    [InlineData(901, "6 7", "5 7")]
    public void A_search_towards_several_maps_takes_the_nearest(int itemID, string targets, string expected)
    {
        var route = itemID == -1
            ? manager.FindPathWithoutTeleportItem(5, DijkstraTests.Maps(targets))
            : manager.FindPathWithTeleportItem(itemID, 5, DijkstraTests.Maps(targets));

        Assert.Equal(expected.Length == 0 ? null : DijkstraTests.Maps(expected), route);
    }

    [Fact]
    public void Stopping_empties_and_drops_the_route_and_forgets_its_completion()
    {
        var route = manager.FindPathWithoutTeleportItem(5, 7)!;
        manager.FinishMoveByPaths = () => { };

        manager.StopAutoPath();

        // The caller's list is emptied in place, not merely released by the manager.
        Assert.Empty(route);
        Assert.Null(manager.currentPaths);
        Assert.Null(manager.FinishMoveByPaths);
    }

    [Fact]
    public void Preparing_again_replaces_the_graphs_and_without_data_no_route_is_found()
    {
        manager.PrepareData(new AutoPathXML());

        Assert.Empty(manager.commonEdges);
        Assert.Empty(manager.teleportItemEdges);
        Assert.Null(manager.FindPathWithTeleportItem(900, 5, 7));
        // A start that is already the target needs no edges, so it yields a one-map route even
        // with empty graphs.
        Assert.Equal([5], manager.FindPathWithoutTeleportItem(5, 5));
    }

    public void Dispose() => AutoPathManager.ClearInstance();
}

using System.Globalization;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World.AutoPath;

/// <summary>The route search over maps: least total weight, the route as map codes, and which of equal routes is found.</summary>
public sealed class DijkstraTests
{
    // Edges written "from>to:weight", separated by spaces.
    [Theory]
    [InlineData("1>2:10", 1, 1, "1")]
    [InlineData("1>2:10", 1, 2, "1 2")]
    [InlineData("1>2:100 2>3:100", 1, 3, "1 2 3")]
    [InlineData("1>3:100 1>2:1 2>3:1", 1, 3, "1 2 3")]
    [InlineData("1>2:10 1>3:1 3>2:1", 1, 2, "1 3 2")]
    [InlineData("1>2:10 3>4:10", 1, 4, "")]
    [InlineData("1>2:10", 2, 1, "")]
    [InlineData("1>2:10", 1, 9, "")]
    [InlineData("1>2:10", 9, 9, "9")]
    [InlineData("1>2:10", 9, 1, "")]
    [InlineData("1>2:1 2>1:1 2>3:1", 1, 3, "1 2 3")]
    public void The_route_to_one_target_is_the_lightest_with_both_ends(string edges, int start, int target, string expected)
    {
        Assert.Equal(Maps(expected), Graph(edges).FindPath(start, target));
    }

    [Fact]
    public void Of_two_equal_routes_the_heaps_rules_decide_and_the_later_listed_branch_is_found()
    {
        // Both routes weigh 20. The heap takes map 3 before map 2 (equal weights count as lower), so
        // map 4 is reached first through map 3 and a route through map 2 is never lighter.
        var graph = Graph("1>2:10 1>3:10 2>4:10 3>4:10");

        Assert.Equal([1, 3, 4], graph.FindPath(1, 4));
        Assert.Equal([1, 3, 4], graph.FindPath(1, [4]));
    }

    [Theory]
    [InlineData("1>2:10 1>3:100", "3 2", "1 2")]
    [InlineData("1>2:10 1>3:10", "3 2", "1 3")]
    [InlineData("1>2:10 1>3:10", "2 3", "1 2")]
    [InlineData("1>2:10 2>3:10 1>4:100", "4 3", "1 2 3")]
    [InlineData("1>2:10", "7 8", "")]
    [InlineData("1>2:10", "7 1 2", "1")]
    [InlineData("1>2:10", "", "")]
    public void With_several_targets_the_nearest_by_weight_wins_and_the_first_listed_among_equals(string edges, string targets, string expected)
    {
        Assert.Equal(Maps(expected), Graph(edges).FindPath(1, Maps(targets)));
    }

    [Fact]
    public void The_node_list_holds_every_map_once_in_order_of_first_occurrence_and_edges_stay_grouped_by_source()
    {
        var graph = Graph("5>7:10 7>5:10 5>6:100 8>6:1");

        Assert.Equal([5, 7, 6, 8], graph.Nodes);
        Assert.Equal([7, 6], graph.EdgesFrom(5).Select(edge => edge.ToNode));
        Assert.Empty(graph.EdgesFrom(6));
    }

    internal static Dijkstra Graph(string edges)
    {
        var graph = new Dijkstra();
        foreach (var edge in edges.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = edge.Split('>', ':');
            graph.AddEdge(new Edge(Int(parts[0]), Int(parts[1]), Int(parts[2])));
        }

        return graph;
    }

    internal static List<int> Maps(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Int).ToList();

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

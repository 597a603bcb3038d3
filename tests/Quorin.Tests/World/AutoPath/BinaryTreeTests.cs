using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World.AutoPath;

/// <summary>The heap the route search orders its maps with: order, lowering a weight in place, and the rules for equal weights.</summary>
public sealed class BinaryTreeTests
{
    [Theory]
    [InlineData(SortMode.Ascending, new[] { 5, 3, 8, 1, 9, 2 }, new[] { 1, 2, 3, 5, 8, 9 })]
    [InlineData(SortMode.Descending, new[] { 5, 3, 8, 1, 9, 2 }, new[] { 9, 8, 5, 3, 2, 1 })]
    [InlineData(SortMode.Ascending, new[] { 4 }, new[] { 4 })]
    public void Pop_takes_the_elements_in_the_order_of_the_mode(SortMode mode, int[] weights, int[] expected)
    {
        var tree = new BinaryTree<int>(mode);
        foreach (var weight in weights)
        {
            tree.Append(new BinaryTree<int>.Node(weight, weight));
        }

        var popped = new List<int>();
        while (tree.Pop() is { } node)
        {
            popped.Add(node.Weight);
        }

        Assert.Equal(expected, popped);
        Assert.Equal(0, tree.Count);
        Assert.Null(tree.Peak);
        Assert.Null(tree.Pop());
    }

    [Fact]
    public void A_lowered_weight_moves_up_and_every_move_keeps_the_position_table()
    {
        var tree = new BinaryTree<string>();
        var nodes = new[] { ("a", 10), ("b", 20), ("c", 30), ("d", 40) }.Select(p => new BinaryTree<string>.Node(p.Item1, p.Item2)).ToArray();
        foreach (var node in nodes)
        {
            tree.Append(node);
        }

        Assert.Equal([0, 1, 2, 3], nodes.Select(tree.IndexOf));
        nodes[3].Weight = 5;
        tree.Update(nodes[3]);

        Assert.Same(nodes[3], tree.Peak);
        Assert.Equal(0, tree.IndexOf(nodes[3]));
        Assert.Equal(3, tree.IndexOf(nodes[1]));
        Assert.Same(nodes[3], tree.Pop());
        Assert.Equal(-1, tree.IndexOf(nodes[3]));
        Assert.Equal(["a", "b", "c"], new[] { tree.Pop()!, tree.Pop()!, tree.Pop()! }.Select(node => node.Data));
    }

    [Fact]
    public void Equal_weights_count_as_lower_so_a_new_element_climbs_past_its_equals_and_the_right_child_wins()
    {
        var tree = new BinaryTree<char>();
        foreach (var data in "abcd")
        {
            tree.Append(new BinaryTree<char>.Node(data, 7));
        }

        // Each append climbs past its equals: the array is d, c, b, a. Popping d moves a to the top,
        // and a sinks past its equal children, taking the right one (b) over the left (c).
        Assert.Equal('d', tree.Peak!.Data);
        var popped = new List<char>();
        while (tree.Pop() is { } node)
        {
            popped.Add(node.Data);
        }

        Assert.Equal("dbca", new string(popped.ToArray()));
    }

    [Fact]
    public void An_element_is_held_once()
    {
        var tree = new BinaryTree<int>();
        var node = new BinaryTree<int>.Node(1, 1);
        tree.Append(node);

        Assert.Throws<InvalidOperationException>(() => tree.Append(node));
    }
}

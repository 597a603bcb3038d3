using Quorin.Client.Startup;

namespace Quorin.Client.World;

/// <summary>
/// A shortest-route search over directed, weighted edges between node numbers (map codes). The
/// edges are grouped by their source; the node list holds every number that occurs as a source or a
/// target, in order of first occurrence, and that order (with <see cref="BinaryTree{T}"/>'s rules for
/// equal weights) decides which of several equal routes is found. Distances are sums of 32-bit
/// weights. Main thread only.
/// </summary>
public sealed class Dijkstra
{
    /// <summary>The distance of a node not reached.</summary>
    public const int Unreached = int.MaxValue;

    private readonly Dictionary<int, List<Edge>> edgesByFrom = new();
    private readonly List<int> nodes = new();
    private readonly HashSet<int> known = new();

    public Dijkstra()
    {
    }

    /// <summary>A graph of <paramref name="ways"/>, in their order: each way is an edge from its source map to its target map.</summary>
    public Dijkstra(IEnumerable<AutoPathXML.Node> ways)
    {
        ArgumentNullException.ThrowIfNull(ways);
        foreach (var way in ways)
        {
            if (way is not null)
            {
                AddEdge(new Edge(way.FromMapCode, way.ToMapCode, way.Weight));
            }
        }
    }

    /// <summary>Every node number that occurs in an edge, in order of first occurrence.</summary>
    public IReadOnlyList<int> Nodes => nodes;

    /// <summary>The edges leaving <paramref name="node"/>, in the order they were added.</summary>
    public IReadOnlyList<Edge> EdgesFrom(int node) => edgesByFrom.TryGetValue(node, out var edges) ? edges : [];

    public void AddEdge(Edge edge)
    {
        ArgumentNullException.ThrowIfNull(edge);
        if (!edgesByFrom.TryGetValue(edge.FromNode, out var edges))
        {
            edges = new List<Edge>();
            edgesByFrom.Add(edge.FromNode, edges);
        }

        edges.Add(edge);
        Know(edge.FromNode);
        Know(edge.ToNode);
    }

    /// <summary>The route from <paramref name="start"/> to <paramref name="target"/>, both included; empty when the target cannot be reached.</summary>
    public List<int> FindPath(int start, int target)
    {
        var search = Search(start, target);
        return search.Distance(target) == Unreached ? new List<int>() : search.Route(target);
    }

    /// <summary>
    /// The route to the reachable target of least total weight, the first listed among equals; empty
    /// when none can be reached.
    /// </summary>
    public List<int> FindPath(int start, IReadOnlyList<int> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var search = Search(start, null);
        var best = Unreached;
        int? chosen = null;
        foreach (var target in targets)
        {
            var distance = search.Distance(target);
            if (distance < best)
            {
                best = distance;
                chosen = target;
            }
        }

        return chosen is { } found ? search.Route(found) : new List<int>();
    }

    // Every known node starts unreached but the start; a single-target search stops once the target
    // is taken from the heap. A start that no edge touches reaches only itself.
    private SearchResult Search(int start, int? target)
    {
        var result = new SearchResult(start);
        if (!known.Contains(start))
        {
            return result;
        }

        var heap = new BinaryTree<int>(SortMode.Ascending);
        var elements = new Dictionary<int, BinaryTree<int>.Node>(nodes.Count);
        foreach (var node in nodes)
        {
            var element = new BinaryTree<int>.Node(node, node == start ? 0 : Unreached);
            elements.Add(node, element);
            heap.Append(element);
        }

        while (heap.Pop() is { } current && current.Weight != Unreached)
        {
            if (target == current.Data)
            {
                break;
            }

            foreach (var edge in EdgesFrom(current.Data))
            {
                var next = elements[edge.ToNode];
                var sum = (long)current.Weight + edge.Weight;
                if (sum < next.Weight)
                {
                    next.Weight = (int)sum;
                    result.Predecessors[edge.ToNode] = current.Data;
                    heap.Update(next);
                }
            }
        }

        foreach (var (node, element) in elements)
        {
            result.Distances[node] = element.Weight;
        }

        return result;
    }

    private void Know(int node)
    {
        if (known.Add(node))
        {
            nodes.Add(node);
        }
    }

    private sealed class SearchResult(int start)
    {
        public Dictionary<int, int> Distances { get; } = new() { [start] = 0 };

        public Dictionary<int, int> Predecessors { get; } = new();

        public int Distance(int node) => Distances.TryGetValue(node, out var distance) ? distance : Unreached;

        // Follows the predecessors back from the target, then reverses them; a visited guard keeps a
        // broken chain from looping.
        public List<int> Route(int target)
        {
            var route = new List<int> { target };
            var seen = new HashSet<int> { target };
            var node = target;
            while (Predecessors.TryGetValue(node, out var previous) && seen.Add(previous))
            {
                route.Add(previous);
                node = previous;
            }

            route.Reverse();
            return route;
        }
    }
}

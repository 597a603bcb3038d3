namespace Quorin.Client.World;

/// <summary>One directed edge of a <see cref="Dijkstra"/> graph: from one map code to another, with its weight.</summary>
public sealed class Edge
{
    public Edge(int fromNode, int toNode, int weight)
    {
        FromNode = fromNode;
        ToNode = toNode;
        Weight = weight;
    }

    public int FromNode { get; }

    public int ToNode { get; }

    public int Weight { get; }
}

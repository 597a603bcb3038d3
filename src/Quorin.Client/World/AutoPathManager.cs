using Quorin.Client.Startup;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The walk across maps. <see cref="PrepareData"/> builds, from the ways of <see cref="Loader.AutoPaths"/>,
/// one search graph over the transfer NPCs and teleports and one per teleport item; a search stores
/// the route it finds (<see cref="currentPaths"/>, map codes from the start map to the target), and
/// the walker that runs on this object for as long as it exists follows that route one map at a
/// time (AutoPathManager.Walker.cs). One object in the scene, reached through <see cref="Instance"/>.
/// Main thread only.
/// </summary>
public sealed partial class AutoPathManager : GameBehaviour
{
    /// <summary>Seconds the walker waits between two of its passes.</summary>
    public const float AutoPathSleepTime = 1.0f;

    /// <summary>The item of <see cref="teleportItemUsing"/> when the route relies on none.</summary>
    public const int NoTeleportItem = -1;

    private static IAutoPathWorld world = DetachedAutoPathWorld.Instance;

    public static AutoPathManager? Instance { get; private set; }

    /// <summary>The fight assistant and HUD around the walk; <see cref="DetachedAutoPathWorld"/> until the in-game root sets its own (null puts it back).</summary>
    public static IAutoPathWorld World
    {
        get => world;
        set => world = value ?? DetachedAutoPathWorld.Instance;
    }

    /// <summary>The transfer-NPC and teleport ways by the map they leave from.</summary>
    public Dictionary<int, List<AutoPathXML.Node>> commonEdges { get; } = new();

    /// <summary>For each teleport item: the common ways and that item's ways, by the map they leave from.</summary>
    public Dictionary<int, Dictionary<int, List<AutoPathXML.Node>>> teleportItemEdges { get; } = new();

    /// <summary>The search over the common ways.</summary>
    public Dijkstra pathFinderWithoutTeleportItem { get; private set; } = new();

    /// <summary>For each teleport item, the search over its ways followed by the common ways.</summary>
    public Dictionary<int, Dijkstra> pathFinderWithTeleportItem { get; } = new();

    /// <summary>The teleport item the current route relies on; <see cref="NoTeleportItem"/> for none.</summary>
    public int teleportItemUsing { get; private set; } = NoTeleportItem;

    /// <summary>The current route, its first map the start map; null while no route runs.</summary>
    public List<int>? currentPaths { get; private set; }

    /// <summary>What runs once the player stands on the last map of the current route.</summary>
    public Action? FinishMoveByPaths { get; set; }

    /// <summary>Builds the search graphs from <see cref="Loader.AutoPaths"/>.</summary>
    public void PrepareData() => PrepareData(Loader.AutoPaths);

    /// <summary>Builds the search graphs from <paramref name="paths"/>, replacing any built before.</summary>
    public void PrepareData(AutoPathXML paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var common = paths.TransferNPCs.Concat(paths.Teleports).Where(node => node is not null).ToList();
        GroupEdges(commonEdges, common);
        pathFinderWithoutTeleportItem = new Dijkstra(common);
        teleportItemEdges.Clear();
        pathFinderWithTeleportItem.Clear();
        foreach (var (itemID, itemNodes) in paths.TeleportItems)
        {
            var own = (itemNodes ?? []).Where(node => node is not null).ToList();
            var byMap = new Dictionary<int, List<AutoPathXML.Node>>();
            GroupEdges(byMap, common.Concat(own));
            teleportItemEdges[itemID] = byMap;
            pathFinderWithTeleportItem[itemID] = new Dijkstra(own.Concat(common));
        }
    }

    /// <summary>
    /// Searches the graph of teleport item <paramref name="itemID"/> from <paramref name="startMap"/>
    /// to <paramref name="targetMap"/> and makes the result the current route; without a graph for
    /// the item, the same as <see cref="FindPathWithoutTeleportItem(int, int)"/>. Null when no route is found.
    /// </summary>
    public List<int>? FindPathWithTeleportItem(int itemID, int startMap, int targetMap) =>
        pathFinderWithTeleportItem.TryGetValue(itemID, out var finder)
            ? Store(itemID, finder.FindPath(startMap, targetMap))
            : FindPathWithoutTeleportItem(startMap, targetMap);

    /// <summary>As <see cref="FindPathWithTeleportItem(int, int, int)"/>, towards the nearest of <paramref name="targetMaps"/> (the first listed among equals).</summary>
    public List<int>? FindPathWithTeleportItem(int itemID, int startMap, IReadOnlyList<int> targetMaps) =>
        pathFinderWithTeleportItem.TryGetValue(itemID, out var finder)
            ? Store(itemID, finder.FindPath(startMap, targetMaps))
            : FindPathWithoutTeleportItem(startMap, targetMaps);

    /// <summary>Searches the common graph from <paramref name="startMap"/> to <paramref name="targetMap"/> and makes the result the current route; null when none is found.</summary>
    public List<int>? FindPathWithoutTeleportItem(int startMap, int targetMap) =>
        Store(NoTeleportItem, pathFinderWithoutTeleportItem.FindPath(startMap, targetMap));

    /// <summary>As <see cref="FindPathWithoutTeleportItem(int, int)"/>, towards the nearest of <paramref name="targetMaps"/> (the first listed among equals).</summary>
    public List<int>? FindPathWithoutTeleportItem(int startMap, IReadOnlyList<int> targetMaps) =>
        Store(NoTeleportItem, pathFinderWithoutTeleportItem.FindPath(startMap, targetMaps));

    /// <summary>Ends the current route: it is emptied and dropped, and its completion forgotten.</summary>
    public void StopAutoPath()
    {
        currentPaths?.Clear();
        currentPaths = null;
        FinishMoveByPaths = null;
    }

    /// <summary>Shows the HUD text that marks automatic path-finding.</summary>
    public void ShowTextAutoFightPath() => World.ShowAutoFindRoadText();

    /// <summary>Hides the HUD text that marks automatic path-finding.</summary>
    public void HideTextAutoFindPath() => QNLeaderMovingManager.World.HideAutoFindRoadText();

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance()
    {
        Instance = null;
        World = null!;
    }

    /// <summary>Empties <paramref name="table"/>, then files each way, in order, under the map it leaves from.</summary>
    internal static void GroupEdges(Dictionary<int, List<AutoPathXML.Node>> table, IEnumerable<AutoPathXML.Node> nodes)
    {
        table.Clear();
        foreach (var node in nodes)
        {
            if (!table.TryGetValue(node.FromMapCode, out var list))
            {
                list = new List<AutoPathXML.Node>();
                table.Add(node.FromMapCode, list);
            }

            list.Add(node);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        StartRoutine(Walk());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private List<int>? Store(int itemID, List<int> route)
    {
        teleportItemUsing = itemID;
        currentPaths = route.Count == 0 ? null : route;
        return currentPaths;
    }
}

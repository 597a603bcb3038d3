using Quorin.Client.World.Grid;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>The scene of the current map.</summary>
public sealed partial class GScene : GameBehaviour
{
    // Made on first use over the current map's obstructions, and made anew when the map changes.
    private PathFinderFast? pathFinderFast;

    /// <summary>The code of the current map.</summary>
    public int MapCode { get; set; }

    /// <summary>The root "Scene 2D Root" under which map objects hang.</summary>
    public SceneObject? Root2DScene { get; private set; }

    /// <summary>The current map's grids and lists (the same object as <see cref="Global.CurrentMapData"/>).</summary>
    public GMapData? CurrentMapData { get; set; }

    /// <summary>The player's own object; none until the scene loads it.</summary>
    public GSprite? Leader { get; set; }

    /// <summary>The map's teleports.</summary>
    public List<GTeleport> listTeleport { get; } = new();

    /// <summary>Registers a world object with the world object registry.</summary>
    public void Add(IObject? obj) => QNObjectsManager.Instance?.AddObject(obj);

    /// <summary>Takes a world object out of the world object registry.</summary>
    public static void Remove(IObject? obj) => QNObjectsManager.Instance?.RemoveObject(obj);
}

using Quorin.Client.World.Grid;

namespace Quorin.Client.World;

/// <summary>The scene of the current map.</summary>
public sealed partial class GScene : GameBehaviour
{
    // Made on first use over the current map's obstructions, and made anew when the map changes.
    private PathFinderFast? pathFinderFast;

    /// <summary>The current map's grids and lists (the same object as <see cref="Global.CurrentMapData"/>).</summary>
    public GMapData? CurrentMapData { get; set; }
}

using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// Marks a world object on the world navigation map: every frame, while the current map shows a
/// minimap and <see cref="ReferenceObject"/> exists, this object stands (in its parent, the
/// navigation map) at the navigation map position of the referenced object.
/// </summary>
public sealed class WorldNavigationMapObject : GameBehaviour
{
    /// <summary>The world object this marker follows; none leaves the marker where it is.</summary>
    public SceneObject? ReferenceObject { get; set; }

    protected override void Update()
    {
        if (ReferenceObject is not { IsDestroyed: false } reference || !CurrentMapShowsMiniMap())
        {
            return;
        }

        var world = reference.Transform.Position;
        var position = QNGlobal.WorldPositionToWorldNavigationMapPosition(new Vector2(world.X, world.Y));
        Transform.LocalPosition = new Vector3(position.X, position.Y, Transform.LocalPosition.Z);
    }

    private static bool CurrentMapShowsMiniMap() =>
        Global.Data?.GameScene is { } scene && Loader.Maps.TryGetValue(scene.MapCode, out var map) && map.ShowMiniMap;
}

/*
 * Runs a marker through one step of a headless host and checks where it ends up on the navigation
 * map. The position depends on three static or shared things set up first: the map's ShowMiniMap
 * flag, the real size of the installed grid map, and the size of the current map's picture.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.World.AutoPath;

/// <summary>The marker of a world object on the world navigation map.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WorldNavigationMapObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Kept so that Dispose can put back the entry for map 5 that the test overwrites.
    /// </summary>
    private readonly Map? previous = Loader.Maps.GetValueOrDefault(5);

    /// <summary>
    /// In the first case the object at (1000, 250) in a 2000 x 1000 world maps onto a 200 x 100
    /// picture: 1000 * 200 / 2000 = 100 and 250 * 100 / 1000 = 25. The others keep the marker's
    /// starting (7, 8).
    /// </summary>
    [Theory]
    [InlineData(true, true, 100, 25)]
    [InlineData(false, true, 7, 8)]
    [InlineData(true, false, 7, 8)]
    public void The_marker_follows_its_object_scaled_to_the_picture_while_the_map_shows_a_minimap(bool showMiniMap, bool hasReference, float expectedX, float expectedY)
    {
        Loader.Maps[5] = new Map { ID = 5, ShowMiniMap = showMiniMap };
        var scene = new SceneObject(host.Scene, "GScene").AddComponent<GScene>();
        scene.MapCode = 5;
        Global.Data = new GData { GameScene = scene };
        var map = GridMaps.Install(GridMaps.Open(50, 25));
        map.RealMapSize = new Vector2(2000, 1000);
        Global.CurrentMap = new GMap { LocalMapSprite = Sprite.Whole(new LazyTexture(PngEncoder.FromPixels(200, 100, (_, _) => 0xFFFFFFFF))) };
        var followed = new SceneObject(host.Scene, "Leader");
        followed.Transform.Position = new Vector3(1000, 250, 0);
        var marker = new SceneObject(host.Scene, "Marker").AddComponent<WorldNavigationMapObject>();
        marker.Transform.LocalPosition = new Vector3(7, 8, 3);
        marker.ReferenceObject = hasReference ? followed : null;

        host.Step(0.1);

        // Z stays 3 in each case, as only X and Y follow the object.
        Assert.Equal(new Vector3(expectedX, expectedY, 3), marker.Transform.LocalPosition);
    }

    public void Dispose()
    {
        if (previous is null)
        {
            Loader.Maps.Remove(5);
        }
        else
        {
            Loader.Maps[5] = previous;
        }

        foreach (var root in host.Scene.RootObjects.ToArray())
        {
            root.Destroy(); // the scene's connection timers end with it
        }

        host.Step();
        Global.Reset();
    }
}

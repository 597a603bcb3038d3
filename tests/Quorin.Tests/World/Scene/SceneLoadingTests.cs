/*
 * Tests GScene.LoadScene on the tiny map through SceneFixture, which supplies the role record, the
 * object pool and the camera. A good load builds the map data, makes a new leader from the role
 * record in place of any earlier one, and points the camera at its body. A load with a bad
 * description has to end with one notice and with map data, leader and registry empty. A test that
 * needs a changed package installs it before calling LoadScene.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Tests.World.Maps;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Scene;

/// <summary>Loading a map into the scene with the player's object, and a map that cannot be built.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SceneLoadingTests
{
    [Fact]
    public void Loading_a_map_builds_its_data_and_puts_the_leader_on_it_with_the_camera_following()
    {
        using var f = new SceneFixture();

        // Fractions are cut off and not rounded: 40.7 and 30.2 give the coordinate (40, 30).
        // Direction 6 comes out as RIGHT.
        f.Scene.LoadScene(MapFixtures.TinyMap, 40.7, 30.2, 6);
        f.Frame();

        Assert.True(f.Scene.EnableChangMap);
        Assert.Same(f.Scene.CurrentMapData, Global.CurrentMapData);
        Assert.Single(f.Scene.listTeleport);
        var leader = f.Scene.Leader!;
        Assert.Same(leader, f.Scene.GetLeader());
        Assert.Same(leader, Global.Data!.Leader);
        Assert.Equal((GSpriteTypes.Leader, SceneFixture.RoleID, "Leader"), (leader.SpriteType, leader.BaseID, leader.Name));
        Assert.Same(f.Role, leader.RoleData);
        Assert.Equal(new Point(40, 30), leader.Coordinate);
        Assert.Equal(Direction.RIGHT, leader.Direction);
        Assert.Same(leader, f.Registry.FindObject(SceneFixture.RoleID));
        Assert.NotNull(f.Role.BufferDataList);

        var body = Assert.IsType<Character>(leader.ComponentCharacter);
        Assert.Same(leader, body.RefObject);
        Assert.Equal("Leader", leader.Role2D!.Name);
        Assert.Same(f.Scene.Root2DScene!.Transform, leader.Role2D.Transform.Parent);
        Assert.Equal(new Vector3(40, 30, 0), leader.Role2D.Transform.LocalPosition);
        Assert.True(body.ShowMPBar);
        Assert.Equal(new Color(0x2e, 0xff, 0xb2), body.NameColor);
        Assert.Equal(SceneFixture.RoleID, body.Data!.RoleID);
        Assert.Same(leader.Role2D.Transform, f.Follow.Target);

        // The leader's grid cell follows its moves.
        leader.Coordinate = new Point(65, 45);
        // The result fits cells of 20 units: in whole numbers 65 / 20 = 3 and 45 / 20 = 2.
        Assert.Equal((3, 2), (leader.OldGridX, leader.OldGridY));
    }

    /// <summary>
    /// Both leaders use the same role id, so the registry has to give up the old one before
    /// FindObject can return the new one. The null Role2D shows that the old leader no longer holds
    /// a display object.
    /// </summary>
    [Fact]
    public void Loading_again_replaces_the_leader_and_ends_the_old_one()
    {
        using var f = new SceneFixture();
        f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        var first = f.Scene.Leader!;

        f.Scene.LoadScene(MapFixtures.TinyMap, 20, 20, 0);

        Assert.NotSame(first, f.Scene.Leader);
        Assert.Null(first.Role2D);
        Assert.Same(f.Scene.Leader, f.Registry.FindObject(SceneFixture.RoleID));
    }

    /// <summary>
    /// Each case replaces one description in the package, among them a word in place of the width,
    /// XML cut off inside a tag and a document type that declares an entity.
    /// </summary>
    [Theory]
    [InlineData("obstruction", """<Obstruction MapWidth="cent" MapHeight="60" OriginGridSizeXNum="5" OriginGridSizeYNum="3" />""")]
    [InlineData("teleports", """<Teleports><Teleport Code="3" Key="700" Tip="" X="1" Y="1" To="1" ToX="1" ToY="1" Radius="1" /></Teleports>""")]
    [InlineData("npcs", "<NPCs><NPC")]
    [InlineData("zones", """<!DOCTYPE z [<!ENTITY e "x">]><Zones />""")]
    public void A_malformed_description_tells_the_player_and_leaves_no_half_built_map_and_no_leader(string asset, string text)
    {
        using var f = new SceneFixture();
        f.Maps.Install(MapFixtures.TinyCode, MapFixtures.Package(new Dictionary<string, string?> { [asset] = text }));

        f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        f.Frame();

        Assert.Equal(["Không tải được bản đồ Bản đồ nhỏ."], f.World.Notices);
        Assert.False(f.Scene.EnableChangMap);
        Assert.Null(f.Scene.CurrentMapData);
        Assert.Null(Global.CurrentMapData);
        Assert.Null(Global.CurrentMap);
        Assert.Empty(f.Scene.listTeleport);
        // The scene root outlives the failed load, so the check is that none of its children
        // carries a GMap.
        Assert.DoesNotContain(f.Scene.Root2DScene!.Transform.Children, child => child.SceneObject.GetComponent<GMap>() is not null);
        Assert.Null(f.Scene.Leader);
        Assert.Empty(f.Registry.GetObjects());
    }
}

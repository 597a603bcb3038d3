/*
 * Checks when a walk has to leave the player's map first and how the route found is worded for the
 * player. The constructor fills the static state behind QNGlobal's answers: a role standing on map
 * 2, two map groups under negative codes, and names for maps 1 and 2 only. Dispose empties that
 * state again after each test.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World.AutoPath;

/// <summary>When a walk must change map first, and how a cross-map route is told.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class QuestRouteTests : IDisposable
{
    public QuestRouteTests()
    {
        Global.Data = new GData();
        Quorin.Network.GameInstance.Game.CurrentSession.roleData = new RoleData { RoleID = 1, MapCode = 2 };
        Loader.AutoPaths.MapGroups[-1] = new AutoPathXML.MapGroup { ID = -1, Maps = [1, 2] };
        Loader.AutoPaths.MapGroups[-2] = new AutoPathXML.MapGroup { ID = -2, Maps = [3] };
        Loader.Maps[1] = new Map { ID = 1, Name = "Trấn Hoa Mai" };
        Loader.Maps[2] = new Map { ID = 2, Name = "Rừng Trúc Xanh" };
    }

    public void Dispose()
    {
        Loader.LoadAutoPaths(null);
        Loader.Maps.Clear();
        Quorin.Network.GameInstance.Game.CurrentSession.roleData = null;
        Global.Data = null;
    }

    /// <summary>
    /// Code 1 differs from the player's map 2, so a route is needed. Group -1 holds map 2 and needs
    /// none, while group -2 holds only map 3. Code 0 and the unlisted group -9 give false.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(-2, true)]
    [InlineData(-9, false)]
    public void A_walk_changes_map_only_for_another_map_or_a_group_without_the_players_map(int mapCode, bool needed) =>
        Assert.Equal(needed, QNGlobal.IsNeedFindPathToOtherMaps(mapCode));

    [Fact]
    public void A_walk_to_the_players_own_map_arrives_at_once()
    {
        var arrived = 0;

        QNGlobal.QuestAutoFindPathToMap(2, () => arrived++);

        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_cross_map_route_is_told_by_its_map_names()
    {
        // Map 7 has no entry in Loader.Maps, so its bare code stands where a name would.
        Assert.Equal(
            "Tự tìm đường: <color=yellow>[Rừng Trúc Xanh]</color> -> <color=yellow>[Trấn Hoa Mai]</color> -> <color=yellow>[7]</color>",
            QNGlobal.RouteLine([2, 1, 7]));
    }
}

/*
 * Checks which roles the two HUD lists of nearby players show and what a pressed row reports. The
 * tests put RoleData into the static Global.Data.OtherRoles, open a list through a WindowScene and
 * call RefreshPlayers, which brings the rows in line with the roles' present positions.
 */
using Quorin.Client;
using Quorin.Client.UI.Hud;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.UI.Windows;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The HUD lists of the players around and of the hostile ones.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class NearbyPlayerTests : IDisposable
{
    private readonly WindowScene scene = new();

    /// <summary>
    /// The player's own role stands at (1000, 1000), so another role's PosX minus 1000 is its
    /// distance in these tests.
    /// </summary>
    public NearbyPlayerTests()
    {
        scene.Role.PosX = 1000;
        scene.Role.PosY = 1000;
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void At_most_ten_players_are_listed_and_one_that_walks_away_or_leaves_the_view_makes_room()
    {
        // Eleven roles stand 100 to 1100 units away in order of their ids, one more than the list
        // holds, so role 11 is left out at first.
        for (var id = 1; id <= 11; id++)
        {
            Global.Data!.OtherRoles[id] = new RoleData { RoleID = id, RoleName = "Vai " + id, PosX = 1000 + (id * 100), PosY = 1000 };
        }

        var list = scene.Open<UINearbyPlayer>("MainGame/MainUI/UINearbyPlayers");
        list.RefreshPlayers();
        var first = list.Rows.Select(r => r.Data.RoleID).ToList();

        // Role 3 is now 1600 units away and role 5 is gone, which leaves nine of the eleven and
        // gives role 11 a row.
        Global.Data!.OtherRoles[3].PosX = 2600;
        Global.Data.OtherRoles.Remove(5);
        list.RefreshPlayers();

        Assert.Equal(Enumerable.Range(1, 10), first);
        Assert.Equal([1, 2, 4, 6, 7, 8, 9, 10, 11], list.Rows.Select(r => r.Data.RoleID));
    }

    [Fact]
    public void A_pressed_row_selects_its_role()
    {
        Global.Data!.OtherRoles[4] = new RoleData { RoleID = 4, RoleName = "Bạch Vân", PosX = 1100, PosY = 1000 };
        var list = scene.Open<UINearbyPlayer>("MainGame/MainUI/UINearbyPlayers");
        RoleData? chosen = null;
        list.PlayerSelected = r => chosen = r;

        list.RefreshPlayers();
        list.Rows[0].Widget.DoClick();

        // The callback must hand over the very object from OtherRoles, not an equal one.
        Assert.Same(Global.Data.OtherRoles[4], chosen);
    }

    [Fact]
    public void With_the_enemy_setting_off_the_enemy_list_stays_empty()
    {
        // Creates the settings object whose PK part the next line changes.
        QNAutoAttackSetting.SetAutoConfig();
        QNAutoAttackSetting._AutoConfig._AutoPKConfig!.DisplayEnemyUI = false;
        Global.Data!.OtherRoles[4] = new RoleData { RoleID = 4, RoleName = "Hắc Y", PosX = 1100, PosY = 1000, PKMode = 5 };
        var list = scene.Open<UINearbyEnemyPlayer>("MainGame/MainUI/UINearbyEnemyPlayer");

        list.RefreshPlayers();

        // The rows stay in UI_PlayerInfos when unused, so an empty list shows in their visibility
        // and not in their count.
        Assert.All(list.UI_PlayerInfos, row => Assert.False(row.Widget.Visible));
    }
}

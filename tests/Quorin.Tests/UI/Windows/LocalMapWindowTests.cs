/*
 * Drives the navigation window against a hand-made map and checks what each way of choosing a
 * destination sends out. The constructor builds the grid and publishes it, the role's position and
 * two map names through static state, which Open then reads. Points on the current map arrive in
 * walks and requests for another map in travels; refusals show up as notices in the scene. Tests
 * that need more static data, such as the world map or territories, add it before calling Open.
 * Dispose clears those static tables so the next test starts without them.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// The world navigation window on a map 1,000 by 800 whose left half can be walked on: presses on the
/// picture and the coordinate boxes, quick locations, the world map's places and the territories.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LocalMapWindowTests : IDisposable
{
    private readonly WindowScene scene = new();
    private readonly GMapData map = new();
    /// <summary>
    /// Receives each world point raised through LocalMapClicked, whether it came from the picture,
    /// the coordinate boxes or a quick location.
    /// </summary>
    private readonly List<Vector2> walks = new();
    /// <summary>
    /// Receives the map codes raised through GoToMap.
    /// </summary>
    private readonly List<int> travels = new();

    public LocalMapWindowTests()
    {
        // Fifty by forty cells over 1,000 by 800 units make cells of 20 by 20, the factor behind
        // the cell numbers in these tests.
        map.CreateGrids(1000, 800, 50, 40);
        map.RealMapSize = new Vector2(1000, 800);
        // Value 1 marks a cell as walkable here. Columns 0 to 24 cover x below 500, so x 200 can
        // be reached and x 700 cannot.
        for (var x = 0; x < 25; x++)
        {
            for (var y = 0; y < 40; y++)
            {
                map.Obstructions![x, y] = 1;
            }
        }

        Global.CurrentMapData = map;
        Global.Data!.GameScene = new GScene { CurrentMapData = map };
        scene.Role.MapCode = 1;
        scene.Role.PosX = 100;
        scene.Role.PosY = 700;
        Loader.Maps[1] = new Map { ID = 1, Name = "Trấn Hoa Mai" };
        Loader.Maps[2] = new Map { ID = 2, Name = "Rừng Trúc Xanh" };
    }

    /// <summary>
    /// The map data and tables are static and would outlive the test, so they are emptied before
    /// the scene itself is disposed.
    /// </summary>
    public void Dispose()
    {
        Global.CurrentMapData = null;
        Loader.Maps.Clear();
        Loader.LoadWorldMap(null);
        Loader.ColonyMaps.Clear();
        scene.Dispose();
    }

    [Theory]
    [InlineData(200, 400, true)]
    [InlineData(700, 400, false)]
    public void A_press_on_the_picture_walks_to_a_walkable_point_or_says_it_cannot_be_reached(int worldX, int worldY, bool walks)
    {
        var window = Open();
        var tab = window.UILocalMapTab;

        // The press is given in picture coordinates made by the tab's own conversion and is
        // converted back inside, hence the tolerance of one unit in the checks.
        tab.PressAt(tab.WorldToImage(new Vector2(worldX, worldY)));

        // The parameter hides the field of the same name, so this.walks is the recorded list and
        // walks the expected outcome.
        Assert.Equal(walks ? 1 : 0, this.walks.Count);
        if (walks)
        {
            Assert.Equal(worldX, this.walks[0].X, 1f);
            Assert.Equal(worldY, this.walks[0].Y, 1f);
        }

        Assert.Equal(!walks, scene.Notices.Contains(UILocalMap.UnreachableText));
        Assert.Equal(walks, tab.FlagShown);
    }

    [Fact]
    public void The_picture_has_north_at_the_top()
    {
        var tab = Open().UILocalMapTab;

        // World y grows upwards and picture y downwards, so the picture's top left corner is world
        // (0, 800) and its bottom right is (1000, 0).
        Assert.Equal(new Vector2(0, 800), tab.ImageToWorld(Vector2.Zero));
        Assert.Equal(new Vector2(1000, 0), tab.ImageToWorld(tab.DisplaySize));
        // The picture keeps the map's proportions: 800 / 1000 = 0.8.
        Assert.Equal(0.8f, tab.DisplaySize.Y / tab.DisplaySize.X, 0.01f);
    }

    /// <summary>
    /// Cell (10, 20) becomes the world point (200, 400). "40" parses, but 40 × 20 = 800 lies in the
    /// blocked half, while "1x" and the empty text are not numbers at all.
    /// </summary>
    [Theory]
    [InlineData("10", "20", true)]
    [InlineData("1x", "20", false)]
    [InlineData("", "20", false)]
    [InlineData("40", "20", false)]
    public void The_coordinate_boxes_take_whole_grid_numbers(string x, string y, bool walks)
    {
        var window = Open();
        window.UIInput_X.Text = x;
        window.UIInput_Y.Text = y;

        window.UIButton_GoToCoordinate.DoClick();

        Assert.Equal(walks ? [new Vector2(200, 400)] : [], this.walks);
        // Two refusals have different notices: a number that leads nowhere is unreachable, and
        // text that does not parse is a bad coordinate. For the accepted row, the unreachable
        // notice must be missing.
        var notice = int.TryParse(x, out _) ? UILocalMap.UnreachableText : UILocalMap.BadCoordinateText;
        Assert.Equal(!walks, scene.Notices.Contains(notice));
    }

    [Fact]
    public void Quick_locations_show_only_groups_with_entries_and_a_header_folds_its_group()
    {
        // Only two of the map's location lists are filled, so exactly these two groups may appear,
        // NPCs before teleports.
        map.NpcList.Add(("Thợ Rèn", new Client.World.Point(100, 100)));
        map.Teleport.Add(("Đến Rừng Trúc", new Client.World.Point(300, 200)));
        var window = Open();

        Assert.Equal([UILocalMap.NpcGroup, UILocalMap.TeleportGroup], window.QuickGroups.Select(g => g.Group));
        // A teleport entry is walked to like any other point on this map; it goes to walks, not
        // travels.
        window.QuickGroups[1].Entries[0].DoClick();
        Assert.Equal([new Vector2(300, 200)], walks);

        // The "[-] " prefix belongs to an open group, so finding the header by it also confirms
        // that the group starts unfolded.
        var npcHeader = WindowScene.ButtonIn(window.Root, "[-] " + UILocalMap.NpcGroup);
        npcHeader.DoClick();
        Assert.False(window.QuickGroups[0].Open);
        Assert.All(window.QuickGroups[0].Entries, e => Assert.False(e.Visible));
    }

    [Fact]
    public void The_world_map_names_places_in_their_kinds_colour_and_a_choice_asks_to_travel()
    {
        // The first two places belong to the world picture and the third is a way point inside an
        // area. Code 77 has no entry in Loader.Maps, so its name falls back to "Chưa rõ".
        Loader.LoadWorldMap(System.Xml.Linq.XElement.Parse("""
            <WorldMap>
              <World ImageFileName="world">
                <Place MapCode="1" IconName="a" IconPosX="40" IconPosY="30" Type="1" />
                <Place MapCode="77" IconName="b" IconPosX="90" IconPosY="60" Type="0" />
              </World>
              <Area ID="1" ImageFileName="area"><WayPort MapCode="2" IconPosX="120" IconPosY="80" /></Area>
            </WorldMap>
            """));
        var window = Open();
        var places = window.UIWorldMapTab.Places;

        // The colour follows the place's Type, and the way point is white with "Đến" before the
        // map name.
        Assert.Equal(
            ["<color=#33beff>Trấn Hoa Mai</color>", "<color=#52ff33>Chưa rõ</color>", "<color=#ffffff>Đến Rừng Trúc Xanh</color>"],
            places.Select(p => WindowScene.Texts(p.Button).Single()));
        places[2].Button.DoClick();
        Assert.Equal([2], travels);
        Assert.Contains("Dịch chuyển đến Rừng Trúc Xanh!", scene.Notices);
    }

    [Fact]
    public void A_territory_not_open_for_dispute_is_refused_and_an_open_one_closes_the_window()
    {
        Loader.ColonyMaps[2] = new ColonyMapXML { MapID = 2, Type = "field", Star = 2, PosX = 100, PosY = 100 };
        var window = Open();
        var closed = 0;
        window.Close = () => closed++;
        var tab = window.UIColonyMapTab;

        tab.Go(Loader.ColonyMaps[2]);
        // The kind is read now because the refresh below changes it for the same territory.
        var refusedKind = tab.KindOf(Loader.ColonyMaps[2]);
        // A territory is open for dispute once the refreshed list contains its map id; until then
        // Go refuses it.
        window.RefreshColonyMap([new GuildWarMiniMap { MapID = 2, GuildName = "Thiên Hạ", Tax = 5 }]);
        tab.Go(Loader.ColonyMaps[2]);

        Assert.Equal(UILocalMap_ColonyMapTab.NotOpenKind, refusedKind);
        Assert.Equal(UILocalMap_ColonyMapTab.FieldKind, tab.KindOf(Loader.ColonyMaps[2]));
        Assert.Contains(UILocalMap_ColonyMapTab.NotOpenText, scene.Notices);
        // Go ran twice, so a count of one shows that the refused attempt left the window open.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Teammates_on_this_map_are_marked_and_the_location_text_names_the_map_and_cell()
    {
        // Two of the three entries, role 8 and the player's own role, have map code 1, so two
        // marks are expected; role 9 is on map 2.
        Global.Data!.Teammates.Add(new RoleDataMini { RoleID = 8, RoleName = "Bạch Vân", MapCode = 1, PosX = 300, PosY = 300 });
        Global.Data.Teammates.Add(new RoleDataMini { RoleID = 9, RoleName = "Xa", MapCode = 2, PosX = 300, PosY = 300 });
        Global.Data.Teammates.Add(new RoleDataMini { RoleID = WindowScene.RoleID, RoleName = "Tiểu Long", MapCode = 1 });
        var window = Open();

        Assert.Equal(2, window.UILocalMapTab.TeamMarkCount);
        // The position (100, 700) divided by the cell size of 20 gives (5,35).
        Assert.Equal("<color=#00ff00>Trấn Hoa Mai</color> <color=#fcff2e>(5,35)</color>", window.UIText_CurrentLocation.Text);
    }

    /// <summary>
    /// Handlers are attached after opening, so the lists hold only what the test's own presses
    /// raise.
    /// </summary>
    private UILocalMap Open()
    {
        var window = scene.Open<UILocalMap>("MainGame/UILocalMap");
        window.LocalMapClicked = walks.Add;
        window.GoToMap = travels.Add;
        return window;
    }
}

/*
 * Checks what the player search sends out for a typed name and for the actions offered on a
 * result. The constructor opens the window and turns each callback into a short text in one shared
 * list, so tests compare the order and the player id together. Results are injected by assigning
 * Players, a row press then opens the popup, and a popup button raises the action. The location
 * report is tested apart from that path, by handing a player to the window directly.
 */
using Quorin.Client;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>The player search: the name it asks for, the result rows, the action popup and the location report.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayerSearchWindowTests : IDisposable
{
    private readonly WindowScene scene = new();
    private readonly UIBrowsePlayer window;
    /// <summary>
    /// Holds one entry per raised callback, such as "friend 40"; a refused action leaves no entry.
    /// </summary>
    private readonly List<string> asked = new();

    public PlayerSearchWindowTests()
    {
        window = scene.Open<UIBrowsePlayer>("MainGame/UIBrowsePlayer");
        window.BrowsePlayer = name => asked.Add("browse " + name);
        window.AddFriend = p => asked.Add("friend " + p.RoleID);
        window.AddEnemy = p => asked.Add("enemy " + p.RoleID);
        window.AddToBlackList = p => asked.Add("block " + p.RoleID);
        window.CheckLocation = p => asked.Add("where " + p.RoleID);
        window.InviteToTeam = p => asked.Add("invite " + p.RoleID);
        window.AskToJoinTeam = p => asked.Add("ask " + p.RoleID);
        window.PrivateChat = p => asked.Add("chat " + p.RoleID);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Outer spaces are dropped and inner runs shrink to one space. Input that is blank after this
    /// raises nothing, so the joined list is empty and the notice appears.
    /// </summary>
    [Theory]
    [InlineData("  Cao   Thủ ", "browse Cao Thủ")]
    [InlineData("   ", "")]
    [InlineData("", "")]
    public void A_search_asks_for_the_normalised_name_and_a_blank_one_is_refused(string typed, string expected)
    {
        window.UIInput_Name.Text = typed;

        window.UIButton_Search.DoClick();

        Assert.Equal(expected, string.Join(",", asked));
        Assert.Equal(expected.Length == 0, scene.Notices.Contains(UIBrowsePlayer.EmptyNameText));
    }

    /// <summary>
    /// The number plays two parts: it selects the popup button and is the FriendType of the
    /// relation stored later. Each row therefore tests a button against its own kind of list.
    /// </summary>
    [Theory]
    [InlineData(0, "friend 40")]
    [InlineData(1, "enemy 40")]
    [InlineData(2, "block 40")]
    public void Adding_a_player_the_relation_lists_hold_is_refused(int listKind, string whenUnknown)
    {
        window.Players = [new RoleDataMini { RoleID = 40, RoleName = "An", Level = 20 }];
        window.Rows[0].Widget.DoClick();
        var popup = window.UIBrowsePlayer_PlayerInfoPopup;
        var button = listKind switch { 0 => popup.UIButton_AddFriend, 1 => popup.UIButton_AddEnemy, _ => popup.UIButton_AddToBlackList };

        button.DoClick();
        // The first press went through because the player was unknown. From here the relation
        // exists, so the second press must be refused, leaving one entry in asked.
        Global.Data!.FriendDataList = [new FriendData { OtherRoleID = 40, FriendType = listKind }];
        // The row is pressed again because the popup closes after an action.
        window.Rows[0].Widget.DoClick();
        button.DoClick();

        Assert.Equal([whenUnknown], asked);
        Assert.Contains(UIBrowsePlayer.AlreadyKnownText, scene.Notices);
        Assert.False(popup.Visible);
    }

    [Fact]
    public void Each_popup_button_hides_the_popup_then_raises_its_action_with_the_player()
    {
        window.Players = [new RoleDataMini { RoleID = 40, RoleName = "An" }];
        var popup = window.UIBrowsePlayer_PlayerInfoPopup;

        // Each round opens the popup anew, since the previous button has hidden it.
        foreach (var button in new[] { popup.UIButton_PrivateChat, popup.UIButton_CheckLocation, popup.UIButton_InviteToTeam, popup.UIButton_AskToJoinTeam })
        {
            window.Rows[0].Widget.DoClick();
            Assert.True(popup.Visible);
            button.DoClick();
            Assert.False(popup.Visible);
        }

        Assert.Equal(["chat 40", "where 40", "invite 40", "ask 40"], asked);
    }

    [Fact]
    public void A_result_row_shows_the_player_online_with_escaped_name()
    {
        // The name contains markup, so "<" must be shown as "<lt>" while ">" can stay. Faction 99
        // falls back to "Không rõ".
        window.Players = [new RoleDataMini { RoleID = 40, RoleName = "<b>An</b>", Level = 20, FactionID = 99 }];

        var texts = WindowScene.Texts(window.Rows[0].Widget);

        Assert.Equal(["<lt>b>An<lt>/b>", "Cấp: 20", "Không rõ", "<color=green>ONLINE</color>"], texts);
    }

    /// <summary>
    /// Positions are rounded down to cells: with a cell side of 20, 205 gives 10 and 419 gives 20,
    /// not 21. Map 900 is not in the table, so it reads as an instance copy with neither link nor
    /// cell.
    /// </summary>
    [Theory]
    [InlineData(1, 205, 419, "<link=\"GoToTarget\"><color=green>Trấn Hoa Mai</color> <color=#05c9ff>(10, 20)</color></link>", true)]
    [InlineData(900, 205, 419, "Phụ bản", false)]
    public void The_location_report_links_a_known_map_and_names_an_instance_copy(int mapCode, int x, int y, string text, bool link)
    {
        Client.Startup.Loader.Maps[1] = new Client.Startup.Map { ID = 1, Name = "Trấn Hoa Mai" };
        try
        {
            window.ShowPlayerLocationReport(new RoleDataMini { RoleID = 40, RoleName = "An", MapCode = mapCode, PosX = x, PosY = y, GuildName = "Thiên Hạ" });

            var report = window.UIBrowsePlayer_PlayerLocationReport;
            Assert.True(report.Visible);
            Assert.Equal(text, report.UIText_Location.Text);
            Assert.Equal(link, UIBrowsePlayer_PlayerLocationReport.GridCell(report.Data!) is not null);
        }
        finally
        {
            // The map table is static, so it is emptied even when an assertion fails.
            Client.Startup.Loader.Maps.Clear();
        }
    }
}

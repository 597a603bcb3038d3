/*
 * Drives a real client connection against the fixture's sandbox server and checks each reply by
 * its command number: 102 for role creation, 101 for the role list, 104 for entry and 106 for the
 * start of play. Replies are read from the fixture's event recorder, which keeps them across the
 * whole test, so a second reply to the same command is asked for by its count. The order matters,
 * because entry takes the role from CurrentSession.RoleID, which a test must fill before
 * InitPlayGame.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.GameConnection;

/// <summary>The whole way from login to play against the sandbox game server: role list, creation, entry, start.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LoginConversationTests
{
    [Fact]
    public async Task A_new_account_creates_a_role_sees_it_listed_enters_the_game_and_starts_play()
    {
        await using var fixture = new GameConnectionFixture();
        var game = fixture.Game;
        fixture.ConnectAndLogin();

        game.GetRoleList(1);
        Assert.Equal(["0", ""], fixture.Events.WaitForCommand(101).fields!);

        // The reply's second field is one comma-separated entry whose first part is the new role's
        // number; the rest here is "1,2,1,Tiểu Long". Sex 1 and faction 2 differ so that swapped
        // arguments would show.
        game.CreateRole(1, 2, "Tiểu Long", 1, 3);
        var created = fixture.Events.WaitForCommand(102).fields!;
        Assert.Equal("1", created[0]);
        var entry = created[1].Split(',');
        Assert.Equal(["1", "2", "1", "Tiểu Long"], entry[1..]);
        int roleID = int.Parse(entry[0], System.Globalization.CultureInfo.InvariantCulture);

        game.GetRoleList(1);
        Assert.Equal(["1", created[1]], fixture.Events.WaitForCommand(101, 2).fields!);

        game.CurrentSession.RoleID = roleID;
        game.InitPlayGame();
        var entered = fixture.Events.WaitForCommand(104).bytesData!;
        var role = DataHelper.BytesToObject<RoleData>(entered, 0, entered.Length)!;
        Assert.Equal((roleID, "Tiểu Long", 1, 2, 1), (role.RoleID, role.RoleName, role.RoleSex, role.FactionID, role.MapCode));

        game.StartPlayGame();
        Assert.Equal([roleID.ToString(System.Globalization.CultureInfo.InvariantCulture)], fixture.Events.WaitForCommand(106).fields!);
        Assert.True(Assert.Single(fixture.Server.Sessions).InPlay);
        Assert.Empty(fixture.Events.Failures);
    }

    [Theory]
    [InlineData("Tiểu Long", "-2")]
    [InlineData("Long|Hổ", "-3")]
    [InlineData("", "-3")]
    public async Task A_role_name_taken_or_not_allowed_is_refused_by_the_server(string name, string result)
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndLogin();
        fixture.Game.CreateRole(0, 1, "Tiểu Long", 1, 1);
        // Waiting for the first creation makes sure the name is already taken when the second
        // request goes out.
        fixture.Events.WaitForCommand(102);

        fixture.Game.CreateRole(0, 1, name, 1, 1);

        Assert.Equal([result, ""], fixture.Events.WaitForCommand(102, 2).fields!);
    }

    [Fact]
    public async Task A_role_of_another_account_cannot_be_entered()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.ConnectAndLogin();
        fixture.Game.CreateRole(0, 1, "Tiểu Long", 1, 1);
        int roleID = int.Parse(fixture.Events.WaitForCommand(102).fields![1].Split(',')[0], System.Globalization.CultureInfo.InvariantCulture);
        fixture.Game.Disconnect();
        // The server must have dropped the first session before the client is reset and logs in as
        // u2; otherwise the old account's session could still be present.
        fixture.WaitForNoSession();
        fixture.Game.ResetGameClient();
        fixture.Game.CurrentSession.UserID = "u2";

        fixture.Connect();
        fixture.Events.WaitUntilSuccesses(2);
        fixture.Game.CurrentSession.RoleID = roleID;
        fixture.Game.InitPlayGame();

        // A refusal still carries a role record under command 104, with RoleID -1 as the only sign
        // checked.
        var refused = fixture.Events.WaitForCommand(104).bytesData!;
        Assert.Equal(-1, DataHelper.BytesToObject<RoleData>(refused, 0, refused.Length)!.RoleID);
    }
}

/*
 * Checks the answers to a team invitation and a duel request from the box, or from the auto-accept
 * setting, through to the body sent. Each test calls the static handler directly with the
 * command's fields, over a fake connection and a window scene built anew for it, and then takes
 * the sent packet from the connection's fixture.
 */
using System.Text;
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network.GameConnection;
using Quorin.Tests.UI.Windows;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>The team invitation and the duel request ask the player in a box; each answer reaches the game server as its own body.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class InvitationAnswerTests : IAsyncLifetime
{
    private CommandConnection connection = null!;
    private GameConnectionFixture fixture = null!;
    private WindowScene scene = null!;

    public Task InitializeAsync()
    {
        connection = new CommandConnection(new FakePlayState());
        fixture = connection.Fixture;
        scene = new WindowScene();
        GameInstance.Game.CurrentSession.PlayGame = true;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The scene, made last, is released before the connection.
        scene.Dispose();
        await connection.DisposeAsync();
    }

    [Theory]
    [InlineData("team", true, 50018, "-1|12")]
    [InlineData("team", false, 50019, "30|-1|0")]
    [InlineData("duel", true, 50035, "30:1")]
    [InlineData("duel", false, 50035, "30:0")]
    public void An_answer_to_the_box_is_sent(string kind, bool agree, int cmd, string body)
    {
        // The team fields are 12, 30 and the name: accepting sends back the 12, refusing the 30. A
        // duel uses one command for both answers, with 1 or 0 after the ID.
        if (kind == "team")
        {
            QN_TCPHandler.ReceiveInviteToTeam(["12", "30", "Cao <b>Thủ</b>"]);
        }
        else
        {
            QN_TCPHandler.ReceiveAskChallenge(["30", "Cao <b>Thủ</b>"]);
        }

        // Single also fails the test if a second box was opened.
        var box = scene.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<Client.UI.Kit.UIMessageBox>().Single();
        // Each "<" in the name becomes "<lt>", so a player's name can't act as markup in the box.
        Assert.Contains("[Cao <lt>b>Thủ<lt>/b>]", box.UIText_Content.Text, StringComparison.Ordinal);
        (agree ? box.UIButton_OK : box.UIButton_Cancel).DoClick();

        var sent = fixture.Take();
        Assert.Equal((cmd, body), (sent.CmdID, Encoding.ASCII.GetString(sent.Body)));
    }

    [Fact]
    public void An_invitation_is_accepted_at_once_when_the_settings_say_so()
    {
        QNAutoAttackSetting.SetAutoConfig();
        QNAutoAttackSetting._AutoConfig._AutoPKConfig!.AutoAccect = true;

        QN_TCPHandler.ReceiveInviteToTeam(["12", "30", "Cao Thủ"]);

        var sent = fixture.Take();
        Assert.Equal((50018, "-1|12"), (sent.CmdID, Encoding.ASCII.GetString(sent.Body)));
        // The answer went out without a question, so no box may be left on screen.
        Assert.Empty(scene.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<Client.UI.Kit.UIMessageBox>());
    }
}

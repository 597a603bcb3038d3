/*
 * Compares each row of PlayZone's command table with the route the transport gives the same
 * number, then sends commands through a play fixture to see what the dispatcher does with them.
 * The outcomes are read from the fixture's log, the scene and the static counters of BasePlayZone.
 * Those statics are shared between tests, so each test sets the values it depends on before it
 * sends.
 */
using Quorin.Client.Commands;
using Quorin.Client.UI.Root;
using Quorin.Network;
using Quorin.Tests.UI.Root;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>The in-game dispatcher's table against the transport's router, and what it does with numbers it does not handle.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DispatcherTableTests
{
    [Fact]
    public void Every_number_of_the_table_is_routed_by_the_transport_with_the_body_its_handler_reads()
    {
        var rows = PlayZone.Commands.Rows;

        // The table has 246 rows, of which 186 have a handler; the other 60 have a null Handle but
        // still need a matching route below.
        Assert.Equal(246, rows.Count);
        // Main's groups, the skill command handler's 19 receivers, the 16 role receivers and the 24 team and player receivers.
        Assert.Equal(63 + 2 + 29 + 14 + 19 + 19 + 16 + 24, rows.Count(r => r.Handle is not null));
        Assert.All(rows, row =>
        {
            var route = TCPCmdRouteTable.GetRoute((int)row.Command);
            // A text or record body needs exactly its own kind of route, since the handler reads
            // the form the router produced. Other bodies only need some route.
            var expected = row.Body switch
            {
                NetBody.Text => route is TCPCmdRoute.Text,
                NetBody.Record => route is TCPCmdRoute.Record,
                _ => route is not TCPCmdRoute.None,
            };
            Assert.True(expected, $"{row.Command} ({(int)row.Command}) reads a {row.Body} body but the router gives {route}.");
        });
    }

    [Fact]
    public void A_number_without_a_row_changes_nothing_and_a_later_builds_receiver_is_named_once_per_number()
    {
        using var play = new PlayFixture();
        play.Enter();
        // Entering play may log lines of its own, so only those after this count are compared.
        var before = play.Log.Count;

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_FHLC_SCOREBOARD, new Quorin.Network.Records.C2G_UseSkill { SkillID = 1 }));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_GUILD_INVITE, "5:An"));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_GUILD_INVITE, "6:Bình"));
        // Set after the other sends, so only the last command can bring it back to 0. That command
        // logs nothing, yet still resets the wait count.
        BasePlayZone.InWaitPingCount = 4;
        play.Send(new SocketConnectEventArgs { CmdID = 50014, fields = ["1"] });

        var said = play.Log.Skip(before).Select(l => l.Text).ToList();
        Assert.Equal(
        [
            "The receiver QN_TCPHandler.ReceiveFHLCScoreboard of command 50165 (CMD_QN_FHLC_SCOREBOARD) is not in this build; skipped.",
            "The receiver QN_TCPHandler.ReceiveInviteToGuild of command " + (int)TCPGameServerCmds.CMD_QN_GUILD_INVITE + " (CMD_QN_GUILD_INVITE) is not in this build; skipped.",
        ], said);
        Assert.Equal(0, BasePlayZone.InWaitPingCount);
    }

    [Theory]
    [InlineData("77:0:0", 3, "AssertException: 3, Socket: CMD_SPR_LEAVE")]
    [InlineData("77", 1, "AssertException: 1, Socket: CMD_SPR_LEAVE")]
    public void A_text_case_with_the_wrong_field_count_logs_the_assertion_and_removes_nothing(string body, int count, string logged)
    {
        using var play = new PlayFixture();
        play.Enter();
        var leader = play.Scene.Leader;

        // The assertion logs the number of fields it got, and the leader must still be the same
        // object afterwards.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_LEAVE, body));

        Assert.Contains(logged, play.Errors);
        Assert.Equal(count, body.Split(':').Length);
        Assert.Same(leader, play.Scene.Leader);
    }

    [Fact]
    public void The_ping_answer_counts_as_life_twice_and_switches_the_speed_check_on()
    {
        using var play = new PlayFixture();
        play.Enter();
        // Starting from 7 tells a reset to 0 apart from a decrement.
        BasePlayZone.InWaitPingCount = 7;
        BasePlayZone.IsSpeedCheck = false;

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_CHECK, "77"));

        Assert.Equal(0, BasePlayZone.InWaitPingCount);
        Assert.True(BasePlayZone.IsSpeedCheck);
    }
}

/*
 * Checks where TCPCmdHandler.ProcessServerCmd takes a server command: text becomes fields in a
 * socket event, a record becomes a byte array, a login command needs two fields, and the rest are
 * only logged. The route comes from TCPCmdRouteTable, backed by lists that together must cover the
 * TCPGameServerCmds enum. Tests call the handler directly or feed framed bytes through the
 * client's MyTCPInPacket, then read the recorder's events and the scope's log entries. xUnit
 * builds a new instance for each case, so events and entries start empty.
 */
using System.Text;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

[Collection(StaticStateCollection.Name)]
public sealed class CommandRoutingTests : IDisposable
{
    private readonly NetworkStateScope scope = new();
    private readonly TCPClient client = new(1);
    private readonly SocketEventRecorder recorder;

    public CommandRoutingTests()
    {
        // The recorder is created here because a field initialiser cannot refer to another
        // instance field such as client.
        recorder = new SocketEventRecorder(client);
    }

    public void Dispose()
    {
        // The client is destroyed while the scope is still in place, so its teardown runs under
        // the test's own network state.
        client.Destroy();
        scope.Dispose();
    }

    [Fact]
    public void The_command_lists_hold_every_name_once_with_the_expected_route_sizes()
    {
        var names = Enum.GetNames<TCPGameServerCmds>();
        // Names and distinct numbers are counted apart because two names sharing one number would
        // leave the name count unchanged.
        var numbers = Enum.GetValues<TCPGameServerCmds>().Select(v => (int)v).ToArray();
        Assert.Equal(1313, names.Length);
        Assert.Equal(1313, numbers.Distinct().Count());
        Assert.Equal(1, numbers.Min());
        Assert.Equal(60014, numbers.Max());

        // 563 text and 443 record commands as listed, plus 83 (text) and 50079 (record),
        // which their handlers receive, moved from the not-routed list.
        Assert.Equal(564, TCPCmdRouteLists.TextRoute.Count);
        Assert.Equal(444, TCPCmdRouteLists.RecordRoute.Count);
        Assert.Equal(2, TCPCmdRouteLists.LoginRoute.Count);
        // The four sizes add up to the enum: 564 + 444 + 2 + 303 = 1313.
        Assert.Equal(303, TCPCmdRouteLists.NotRouted.Count);

        var all = TCPCmdRouteLists.TextRoute.Concat(TCPCmdRouteLists.RecordRoute)
            .Concat(TCPCmdRouteLists.LoginRoute).Concat(TCPCmdRouteLists.NotRouted).ToArray();
        // Sorting without removing duplicates makes this fail for a command listed twice as well
        // as for one left out.
        Assert.Equal(Enum.GetValues<TCPGameServerCmds>().Order(), all.Order());
    }

    /// <summary>
    /// The last three rows lie outside the enum's range of 1 to 60014 and must give None rather
    /// than throw.
    /// </summary>
    [Theory]
    [InlineData(22, TCPCmdRoute.Text)]
    [InlineData(83, TCPCmdRoute.Text)]
    [InlineData(100, TCPCmdRoute.Text)]
    [InlineData(50190, TCPCmdRoute.Text)]
    [InlineData(60013, TCPCmdRoute.Record)]
    [InlineData(23, TCPCmdRoute.Record)]
    [InlineData(50001, TCPCmdRoute.Record)]
    [InlineData(50079, TCPCmdRoute.Record)]
    [InlineData(1, TCPCmdRoute.Login)]
    [InlineData(20, TCPCmdRoute.Login)]
    [InlineData(21, TCPCmdRoute.None)]
    [InlineData(10001, TCPCmdRoute.None)]
    [InlineData(60014, TCPCmdRoute.None)]
    [InlineData(2, TCPCmdRoute.None)]
    [InlineData(0, TCPCmdRoute.None)]
    [InlineData(-5, TCPCmdRoute.None)]
    [InlineData(70000, TCPCmdRoute.None)]
    public void Routes_come_from_the_lists_and_unnamed_numbers_are_not_routed(int nID, TCPCmdRoute route) =>
        Assert.Equal(route, TCPCmdRouteTable.GetRoute(nID));

    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("5", new[] { "5" })]
    [InlineData("a::b:", new[] { "a", "", "b", "" })]
    [InlineData("Tiếng:Việt", new[] { "Tiếng", "Việt" })]
    public void A_text_command_arrives_as_its_colon_separated_fields(string text, string[] fields)
    {
        // The tail after the text must not leak into the last field. The count is in UTF-8 bytes,
        // since the accented letters take more than one byte and a character count would cut the
        // text short.
        var body = Encoding.UTF8.GetBytes(text + "trailing bytes beyond count");
        Assert.True(TCPCmdHandler.ProcessServerCmd(client, 22, body, Encoding.UTF8.GetByteCount(text)));

        var e = Assert.Single(recorder.Events);
        Assert.Equal(NetSocketTypes.SOCKT_CMD, e.NetSocketType);
        Assert.Equal(SocketConnectEventArgs.Success, e.Error);
        Assert.Equal(22, e.CmdID);
        Assert.Equal(fields, e.fields);
        Assert.Null(e.bytesData);
    }

    [Fact]
    public void A_record_command_arrives_as_a_copy_of_exactly_its_body()
    {
        var buffer = new byte[] { 7, 8, 9, 10 };
        // The count of 3 leaves out the fourth byte, and overwriting the first byte afterwards
        // shows that the event does not share the caller's buffer.
        TCPCmdHandler.ProcessServerCmd(client, 50001, buffer, 3);
        buffer[0] = 0;

        var e = Assert.Single(recorder.Events);
        Assert.Equal(new byte[] { 7, 8, 9 }, e.bytesData);
        Assert.Null(e.fields);
        Assert.Equal(50001, e.CmdID);
    }

    [Fact]
    public void Records_fed_through_the_client_arrive_whole_each_in_its_own_array_and_text_still_splits()
    {
        // Two records and a text command, cut into chunks that split headers and bodies.
        var first = Enumerable.Range(0, 300).Select(i => (byte)i).ToArray();
        var second = Enumerable.Range(0, 700).Select(i => (byte)(255 - (i % 256))).ToArray();
        // The closing record has an empty body, so its length is 2, the command alone, and it must
        // still raise an event.
        var stream = Frames.Concat(Frames.Incoming(50001, first), Frames.Incoming(22, "a:b"), Frames.Incoming(60013, second), Frames.Incoming(50001, []));
        // The stream is 306 + 9 + 706 + 6 = 1027 bytes and goes in as eleven chunks. The chunk
        // covering bytes 291 to 387 holds the end of the first record, the whole text command and
        // the start of the second record.
        foreach (var chunk in stream.Chunk(97))
        {
            Assert.True(client.MyTCPInPacket.WriteData(chunk, 0, chunk.Length));
        }

        var events = recorder.Events;
        Assert.Equal([50001, 22, 60013, 50001], events.Select(e => e.CmdID));
        Assert.Equal(first, events[0].bytesData);
        Assert.Equal(["a", "b"], events[1].fields!);
        Assert.Equal(second, events[2].bytesData);
        Assert.Empty(events[3].bytesData!);
        // Were the array shared, reading a later record would change the bytes of an event already
        // handed out.
        Assert.NotSame(events[0].bytesData, events[2].bytesData);
    }

    [Theory]
    [InlineData("0:ok", 1)]
    [InlineData("no separator", 0)]
    [InlineData("", 0)]
    public void A_login_command_needs_two_fields_or_is_logged_as_unknown(string text, int events)
    {
        var body = Encoding.UTF8.GetBytes(text);
        TCPCmdHandler.ProcessServerCmd(client, 20, body, body.Length);

        Assert.Equal(events, recorder.Events.Count);
        // Event and log entry exclude each other: two fields raise the event without the entry,
        // and a single field, empty or not, does the reverse.
        Assert.Equal(events == 0, scope.Entries.Any(e => e.Message == "Client received packet ID = CMD_LOGIN_ON2"));
    }

    [Theory]
    [InlineData(10001, "CMD_DB_UPDATE_POS")]
    [InlineData(21, "CMD_NTF_CMD_BASE_ID")]
    [InlineData(4242, "4242")]
    public void Commands_that_are_not_routed_only_log_their_name(int nID, string name)
    {
        // The result is true even though nothing takes the command, so the caller does not see an
        // unrouted number as a failure.
        Assert.True(TCPCmdHandler.ProcessServerCmd(client, nID, [1, 2], 2));

        Assert.Empty(recorder.Events);
        Assert.Contains(scope.Entries, e => e.Level == NetworkLogLevel.Error && e.Message == "Client received packet ID = " + name);
    }

    [Fact]
    public void An_unknown_command_number_is_logged_once_however_often_it_comes()
    {
        for (int i = 0; i < 1000; i++)
        {
            // Three numbers over 1,000 rounds leave three entries in order of first arrival.
            // Command 20 is among them because its one-byte body makes a single field.
            TCPCmdHandler.ProcessServerCmd(client, 4242, [1, 2], 2);
            TCPCmdHandler.ProcessServerCmd(client, 10001, [1, 2], 2);
            TCPCmdHandler.ProcessServerCmd(client, 20, [1], 1);
        }

        Assert.Equal(
            ["Client received packet ID = 4242", "Client received packet ID = CMD_DB_UPDATE_POS", "Client received packet ID = CMD_LOGIN_ON2"],
            scope.Entries.Select(e => e.Message));
        Assert.Empty(recorder.Events);
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(112, true)]
    [InlineData(107, false)]
    public void Heartbeat_and_position_answers_reach_the_ping_meter_before_being_routed(int nID, bool metered)
    {
        var seen = new List<int>();
        TCPCmdHandler.PingCommandReceived = id =>
        {
            // The handler catches what the meter throws, so a failure here does not end the test
            // at once; it shows later as a number missing from seen.
            Assert.Empty(recorder.Events);
            seen.Add(id);
        };

        TCPCmdHandler.ProcessServerCmd(client, nID, [1], 1);

        Assert.Equal(metered ? new[] { nID } : [], seen);
        Assert.Single(recorder.Events);
    }

    [Fact]
    public void A_failing_ping_meter_or_event_handler_is_logged_and_routing_goes_on()
    {
        TCPCmdHandler.PingCommandReceived = _ => throw new InvalidOperationException("meter broke");
        // The recorder was attached in the constructor, ahead of this handler, so it notes the
        // event before the throw. The two exceptions logged are the meter's and this one.
        client.SocketConnect += (_, _) => throw new InvalidOperationException("handler broke");

        Assert.True(TCPCmdHandler.ProcessServerCmd(client, 23, [1], 1));

        Assert.Single(recorder.Events);
        Assert.Equal(2, scope.Entries.Count(e => e.Level == NetworkLogLevel.Exception));
    }
}

/*
 * Calls the game connection's senders one by one and compares what the sandbox server reads with
 * the expected command number and body. Four tables keyed by sender name hold the cases:
 * colon-separated texts, binary records, senders that need play to be on, and texts that must be
 * refused. The theories receive just the name and look the rest up, and PlayingFixture gives each
 * test a connection already in play. The remaining tests cover side effects, missing player data
 * and a link that is gone.
 */
using System.Numerics;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.GameConnection;

/// <summary>The game connection's senders, checked by what the sandbox game server reads.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameSenderTests
{
    // Role 77 in play on map 5; user "u1" named "player" on server 9.
    private static readonly Dictionary<string, (Action<TCPGame> Send, int Cmd, string Text)> TextSenders = new()
    {
        ["GetRoleList"] = (g => g.GetRoleList(3), 101, "u1:3"),
        ["CreateRole"] = (g => g.CreateRole(1, 2, "Tiểu Long", 9, 4), 102, "u1:player:1:2:Tiểu Long:9:4"),
        ["GetNewbieVillages"] = (g => g.GetNewbieVillages(), 40000, "u1:9"),
        ["InitPlayGame"] = (g => g.InitPlayGame(), 104, "u1:77:device-1:Model_X"),
        ["SendVersion"] = (g => g.SendVersion(), 675, "77:-1:12:34"),
        ["StartPlayGame"] = (g => g.StartPlayGame(), 106, "77"),
        ["SpriteLogOut"] = (g => g.SpriteLogOut(), 22, "77"),
        ["SpriteCheck"] = (g => g.SpriteCheck(5, -6), 613, "77:5:-6"),
        ["SpriteEnterMap"] = (g => g.SpriteEnterMap(), 124, ""),
        ["SpriteBuyGoods"] = (g => g.SpriteBuyGoods(1, 2, 3, 4), 128, "77:1:2:3:4"),
        ["SpriteBuyOutGoods"] = (g => g.SpriteBuyOutGoods(55), 129, "77:55"),
        ["SpriteModGoods"] = (g => g.SpriteModGoods(6, 11, 22, -1, 0, 3, 4, "2"), 131, "77:6:11:22:-1:0:3:4:2"),
        ["SpriteGetFriends"] = (g => g.SpriteGetFriends(), 142, "77"),
        ["SpriteAddFriend"] = (g => g.SpriteAddFriend(1, 88, "Bạn Tốt", 0), 143, "1:88:Bạn Tốt:0"),
        ["SpriteRemoveFriend"] = (g => g.SpriteRemoveFriend(5), 144, "77:5"),
        ["SpriteRejectFriend"] = (g => g.SpriteRejectFriend(88), 145, "88"),
        ["SpriteAskFriend"] = (g => g.SpriteAskFriend(88), 146, "88"),
        ["SpriteGetThing"] = (g => g.SpriteGetThing(12, 13), 150, "77:12:13"),
        ["SpriteUpdatePKMode"] = (g => g.SpriteUpdatePKMode(2), 151, "77:2"),
        ["SpriteAbandonTask"] = (g => g.SpriteAbandonTask(3, 4), 156, "77:3:4"),
        ["SpriteGoodsExchange"] = (g => g.SpriteGoodsExchange(88, 3, 9), 172, "77:88:3:9"),
        ["SpriteGoodsInstall"] = (g => g.SpriteGoodsInstall(1, -1, ""), 175, "77:1:-1:"),
        ["SpriteLoadAlready"] = (g => g.SpriteLoadAlready(88), 211, "77:88"),
        ["SpriteSortBag"] = (g => g.SpriteSortBag(), 237, "77"),
        ["SpriteSortPortableBag"] = (g => g.SpriteSortPortableBag(), 244, "77"),
        ["SpriteGetUserMailList"] = (g => g.SpriteGetUserMailList(), 365, "77"),
        ["SpriteGetUserMailData"] = (g => g.SpriteGetUserMailData(4), 366, "77:4"),
        ["SpriteFetchMailGoods"] = (g => g.SpriteFetchMailGoods(4), 367, "77:4"),
        ["SpriteDeleteUserMail"] = (g => g.SpriteDeleteUserMail("4|5"), 368, "77:4|5"),
        ["QueryWelfareRechargeInfo"] = (g => g.QueryWelfareRechargeInfo(77), 637, "77"),
        ["QueryWelfareEverydayOnlineInfo"] = (g => g.QueryWelfareEverydayOnlineInfo(77), 541, "77"),
        ["QueryWelfareSevenDayLoginInfo"] = (g => g.QueryWelfareSevenDayLoginInfo(77), 543, "77"),
        ["QueryWelfareSeriesLoginInfo"] = (g => g.QueryWelfareSeriesLoginInfo(77), 553, "77"),
        ["QueryWelfareLevelUpInfo"] = (g => g.QueryWelfareLevelUpInfo(77), 634, "77"),
        ["SendSpriteGetSeriesLoginAward"] = (g => g.SendSpriteGetSeriesLoginAward(77, 2), 554, "77:2"),
        ["SendSpriteGetLevelUpAward"] = (g => g.SendSpriteGetLevelUpAward(77, 2), 635, "77:2"),
        ["SendSpriteGetSevenDayLoginAward"] = (g => g.SendSpriteGetSevenDayLoginAward(77), 544, "77"),
        ["SendSpriteGetEverydayOnlineAward"] = (g => g.SendSpriteGetEverydayOnlineAward(77), 542, "77"),
        ["SendSpriteGetRechargeAward"] = (g => g.SendSpriteGetRechargeAward(77, 5, 1), 638, "77:5:1"),
        ["SpriteBuyMonthCard"] = (g => g.SpriteBuyMonthCard(), 811, ""),
        ["SpriteMonthCardInfo"] = (g => g.SpriteMonthCardInfo(), 850, "77"),
        ["SpriteGetMonthCardAwardCard"] = (g => g.SpriteGetMonthCardAwardCard(3), 851, "77:3"),
        ["SendGetFirstDownloadResourceAward"] = (g => g.SendGetFirstDownloadResourceAward(), 50071, "77:0"),
        ["SendToServerDeviceType"] = (g => g.SendToServerDeviceType(), 688, "77:Quorin_PC"),
        ["ModifyStoreMoney"] = (g => g.ModifyStoreMoney(1, 500), 762, "1:500"),
        ["SpriteOutMap"] = (g => g.SpriteOutMap(), 50191, "77"),
    };

    /// <summary>
    /// Each entry brings its own decoder, because the record type differs from row to row.
    /// Coordinates lose their fraction: 10.7 is sent as 10, where rounding would give 11. The chat
    /// content keeps its colon, since a record has no separators to confuse. One item and many
    /// items use the same command 160, the single one as a list of one.
    /// </summary>
    private static readonly Dictionary<string, (Action<TCPGame> Send, int Cmd, Func<byte[], object?> Decode, object Expected)> RecordSenders = new()
    {
        ["QNLeaderMoveTo"] = (
            g => g.QNLeaderMoveTo(new Vector2(10.7f, 20), new Vector2(30, 40), "10_20|30_40"),
            107,
            Decode<SpriteMoveData>,
            new SpriteMoveData { RoleID = 77, FromX = 10, FromY = 20, ToX = 30, ToY = 40, PathString = "10_20|30_40" }),
        ["SpritePosition"] = (
            g => g.SpritePosition(),
            112,
            Decode<SpritePositionData>,
            new SpritePositionData { RoleID = 77, MapCode = 5, PosX = 300, PosY = 400, NearbyPlayers = [88, 99], DynamicObsLabel = [1, 2] }),
        ["SpriteMapConversion"] = (
            g => g.SpriteMapConversion(2, 6, 100, 200),
            123,
            Decode<SCMapChange>,
            new SCMapChange { RoleID = 77, TeleportID = 2, MapCode = 6, PosX = 100, PosY = 200 }),
        ["SpriteRecommendPoint"] = (
            g => g.SpriteRecommendPoint(1, 2, 3, 4),
            516,
            Decode<CSPropAddPoint>,
            new CSPropAddPoint { RoleID = 77, Strength = 1, Intelligence = 2, Dexterity = 3, Constitution = 4 }),
        ["SpriteSendChat"] = (
            g => g.SpriteSendChat("Anh", "Em", "xin chào: bạn", 2, [new GoodsData { Id = 9, GoodsID = 1001 }]),
            159,
            Decode<SpriteChat>,
            new SpriteChat { FromRoleName = "Anh", ToRoleName = "Em", Content = "xin chào: bạn", Channel = 2, Items = [new GoodsData { Id = 9, GoodsID = 1001 }] }),
        ["SpriteUseGoods one"] = (
            g => g.SpriteUseGoods(5),
            160,
            Decode<CS_SprUseGoods>,
            new CS_SprUseGoods { RoleID = 77, DbIds = [5] }),
        ["SpriteUseGoods many"] = (
            g => g.SpriteUseGoods([5, 6]),
            160,
            Decode<CS_SprUseGoods>,
            new CS_SprUseGoods { RoleID = 77, DbIds = [5, 6] }),
    };

    /// <summary>
    /// Senders that must stay silent while PlayGame is false. The arguments are arbitrary because
    /// nothing may reach the server, but the texts hold no colon, so a refusal for unsafe text
    /// cannot be the reason for the silence. SpriteLogOut, SpriteEnterMap and SpritePosition have
    /// no row, so nothing is claimed here about them before play.
    /// </summary>
    private static readonly Dictionary<string, Action<TCPGame>> InPlaySenders = new()
    {
        ["SpriteCheck"] = g => g.SpriteCheck(1, 2),
        ["QNLeaderMoveTo"] = g => g.QNLeaderMoveTo(Vector2.Zero, Vector2.One, "0_0|1_1"),
        ["SpriteStopMove"] = g => g.SpriteStopMove(),
        ["SpriteMapConversion"] = g => g.SpriteMapConversion(1, 2, 3, 4),
        ["SpriteBuyGoods"] = g => g.SpriteBuyGoods(1, 2, 3, 4),
        ["SpriteBuyOutGoods"] = g => g.SpriteBuyOutGoods(1),
        ["SpriteRecommendPoint"] = g => g.SpriteRecommendPoint(1, 1, 1, 1),
        ["SpriteModGoods"] = g => g.SpriteModGoods(0, 1, 2, -1, 0, 1, 0, ""),
        ["SpriteGetFriends"] = g => g.SpriteGetFriends(),
        ["SpriteAddFriend"] = g => g.SpriteAddFriend(0, 1, "x", 0),
        ["SpriteRemoveFriend"] = g => g.SpriteRemoveFriend(1),
        ["SpriteRejectFriend"] = g => g.SpriteRejectFriend(1),
        ["SpriteAskFriend"] = g => g.SpriteAskFriend(1),
        ["SpriteGetThing"] = g => g.SpriteGetThing(1, 2),
        ["SpriteUpdatePKMode"] = g => g.SpriteUpdatePKMode(1),
        ["SpriteAbandonTask"] = g => g.SpriteAbandonTask(1, 2),
        ["SpriteSendChat"] = g => g.SpriteSendChat("a", "b", "c", 0),
        ["SpriteUseGoods"] = g => g.SpriteUseGoods(1),
        ["SpriteGoodsExchange"] = g => g.SpriteGoodsExchange(1, 2, 3),
        ["SpriteGoodsInstall"] = g => g.SpriteGoodsInstall(1, -1, ""),
        ["SpriteLoadAlready"] = g => g.SpriteLoadAlready(1),
        ["SpriteSortBag"] = g => g.SpriteSortBag(),
        ["SpriteSortPortableBag"] = g => g.SpriteSortPortableBag(),
        ["SpriteGetUserMailList"] = g => g.SpriteGetUserMailList(),
        ["SpriteGetUserMailData"] = g => g.SpriteGetUserMailData(1),
        ["SpriteFetchMailGoods"] = g => g.SpriteFetchMailGoods(1),
        ["SpriteDeleteUserMail"] = g => g.SpriteDeleteUserMail("1"),
        ["QueryWelfareRechargeInfo"] = g => g.QueryWelfareRechargeInfo(1),
        ["QueryWelfareEverydayOnlineInfo"] = g => g.QueryWelfareEverydayOnlineInfo(1),
        ["QueryWelfareSevenDayLoginInfo"] = g => g.QueryWelfareSevenDayLoginInfo(1),
        ["QueryWelfareSeriesLoginInfo"] = g => g.QueryWelfareSeriesLoginInfo(1),
        ["QueryWelfareLevelUpInfo"] = g => g.QueryWelfareLevelUpInfo(1),
        ["SendSpriteGetSeriesLoginAward"] = g => g.SendSpriteGetSeriesLoginAward(1, 1),
        ["SendSpriteGetLevelUpAward"] = g => g.SendSpriteGetLevelUpAward(1, 1),
        ["SendSpriteGetSevenDayLoginAward"] = g => g.SendSpriteGetSevenDayLoginAward(1),
        ["SendSpriteGetEverydayOnlineAward"] = g => g.SendSpriteGetEverydayOnlineAward(1),
        ["SendSpriteGetRechargeAward"] = g => g.SendSpriteGetRechargeAward(1, 1, 1),
        ["SpriteBuyMonthCard"] = g => g.SpriteBuyMonthCard(),
        ["SpriteMonthCardInfo"] = g => g.SpriteMonthCardInfo(),
        ["SpriteGetMonthCardAwardCard"] = g => g.SpriteGetMonthCardAwardCard(1),
        ["SendGetFirstDownloadResourceAward"] = g => g.SendGetFirstDownloadResourceAward(),
        ["SendToServerDeviceType"] = g => g.SendToServerDeviceType(),
        ["SpriteOutMap"] = g => g.SpriteOutMap(),
    };

    /// <summary>
    /// Each entry pairs a call holding a colon with the notice the player must see. Unrefused,
    /// CreateRole with "Long:1" would send "u1:player:0:1:Long:1:1:1", eight fields instead of
    /// seven, and the server would read the wrong values after the name. Two entries change the
    /// session inside the call, because the bad value comes from there and the fixture must log in
    /// with a good one first. GetRoleList is refused for the user name even though its own text
    /// carries just the user ID.
    /// </summary>
    private static readonly Dictionary<string, (Action<TCPGame> Send, string Notice)> UnsafeTexts = new()
    {
        ["CreateRole"] = (g => g.CreateRole(0, 1, "Long:1", 1, 1), "Tên nhân vật không được chứa ký tự \":\"!"),
        ["GetRoleList with a user name"] = (g => { g.CurrentSession.UserName = "play:er"; g.GetRoleList(1); }, "Thông tin tài khoản không hợp lệ, hãy đăng nhập lại!"),
        ["InitPlayGame with a user ID"] = (g => { g.CurrentSession.UserID = "u:1"; g.InitPlayGame(); }, "Thông tin tài khoản không hợp lệ, hãy đăng nhập lại!"),
        ["SpriteAddFriend"] = (g => g.SpriteAddFriend(0, 88, "Bạn:Tốt", 0), "Tên người chơi không được chứa ký tự \":\"!"),
        ["SpriteGoodsInstall"] = (g => g.SpriteGoodsInstall(1, -1, "Sạp:rẻ"), "Tên sạp hàng không được chứa ký tự \":\"!"),
        ["SpriteDeleteUserMail"] = (g => g.SpriteDeleteUserMail("4:5"), "Mã thư không hợp lệ!"),
        ["SpriteModGoods"] = (g => g.SpriteModGoods(6, 1, 2, -1, 0, 1, 0, "1:2"), "Thông tin vật phẩm không hợp lệ!"),
    };

    /// <summary>
    /// The theories get names rather than the entries themselves, because xUnit can serialize a
    /// string and so list each row as its own test, which it cannot do with a delegate. A new table
    /// entry becomes a test case without further changes.
    /// </summary>
    public static TheoryData<string> TextSenderNames => [.. TextSenders.Keys];

    public static TheoryData<string> RecordSenderNames => [.. RecordSenders.Keys];

    public static TheoryData<string> InPlaySenderNames => [.. InPlaySenders.Keys];

    public static TheoryData<string> UnsafeTextNames => [.. UnsafeTexts.Keys];

    [Theory]
    [MemberData(nameof(TextSenderNames))]
    public async Task A_text_sender_sends_its_command_and_fields(string sender)
    {
        var (send, cmd, text) = TextSenders[sender];
        await using var fixture = PlayingFixture();

        send(fixture.Game);
        // Take returns a command the server has read, so this relies on PlayingFixture leaving
        // none of its own login commands behind.
        var command = fixture.Take();

        Assert.Equal(cmd, command.CmdID);
        Assert.Equal(text, command.Text);
    }

    [Theory]
    [MemberData(nameof(RecordSenderNames))]
    public async Task A_record_sender_sends_its_command_and_record(string sender)
    {
        var (send, cmd, decode, expected) = RecordSenders[sender];
        await using var fixture = PlayingFixture();
        // Set for each row, though SpritePosition is the one that reports it: its expected record
        // repeats the role, the place and both lists given here.
        fixture.Services.Leader = new LeaderPosition(77, 300, 400, 2, [88, 99], [1, 2]);

        send(fixture.Game);
        var command = fixture.Take();

        Assert.Equal(cmd, command.CmdID);
        // The decoded record is a new object, so it is compared by content and not by reference.
        RecordSamples.AssertEquivalent(expected, decode(command.Body));
    }

    [Theory]
    [MemberData(nameof(InPlaySenderNames))]
    public async Task An_in_play_sender_sends_nothing_before_play(string sender)
    {
        await using var fixture = PlayingFixture();
        // Switched off after play has begun, so the link is still up and logged on and the flag
        // alone has to hold the sender back.
        fixture.Game.CurrentSession.PlayGame = false;
        // Without a player object SpriteStopMove would be silent anyway, and its row would pass
        // whatever the flag said.
        fixture.Services.Leader = new LeaderPosition(77, 1, 1, 0);

        InPlaySenders[sender](fixture.Game);

        fixture.AssertNothingSent();
        // SpriteCheck also triggers the ping panel, so a blocked call must skip that as well as
        // the send.
        Assert.Equal(0, fixture.Services.PingPanelCalls);
    }

    [Theory]
    [MemberData(nameof(UnsafeTextNames))]
    public async Task Text_that_would_add_fields_is_refused_with_a_notice(string sender)
    {
        var (send, notice) = UnsafeTexts[sender];
        await using var fixture = PlayingFixture();

        send(fixture.Game);

        // Comparing the whole list shows that the player sees this notice once and no other.
        Assert.Equal([notice], fixture.Services.Notices);
        fixture.AssertNothingSent();
    }

    [Fact]
    public async Task The_login_and_role_senders_send_nothing_once_the_connection_was_given_up()
    {
        await using var fixture = PlayingFixture();
        // Only the flag is set; the socket stays open and PlayGame stays true, so silence can come
        // from nothing else.
        fixture.Game.ActiveDisconnect = true;

        fixture.Game.GetRoleList(1);
        fixture.Game.CreateRole(0, 1, "Long", 1, 1);
        fixture.Game.GetNewbieVillages();
        fixture.Game.InitPlayGame();
        fixture.Game.TimeSynchronization();
        fixture.Game.TimeSynchronizationByClient();
        fixture.Game.StartPlayGame();

        fixture.AssertNothingSent();
    }

    [Fact]
    public async Task The_ping_request_lets_the_ping_panel_ping()
    {
        await using var fixture = PlayingFixture();

        fixture.Game.SpriteCheck(1, 2);

        Assert.Equal(613, fixture.Take().CmdID);
        // The panel is called by the sender itself, once per request, besides the command that
        // goes to the server.
        Assert.Equal(1, fixture.Services.PingPanelCalls);
    }

    [Fact]
    public async Task The_stop_report_carries_the_player_object_and_the_server_time()
    {
        await using var fixture = PlayingFixture();
        fixture.Services.Leader = new LeaderPosition(77, 300, 400, 6);
        // An hour is far longer than the test takes, so a stop stamped with an uncorrected clock
        // would fall outside the range checked below. The offset is static, which is one reason
        // this class belongs to the static state collection: xUnit does not run tests of one
        // collection in parallel.
        TimeManager.LocalTimeSubServerTime = -TimeSpan.FromHours(1).Ticks;
        // The exact tick cannot be known beforehand, so readings before and after the call enclose
        // it; InRange accepts both ends.
        long before = TimeManager.GetCorrectLocalTime();

        fixture.Game.SpriteStopMove();
        var command = fixture.Take();
        long after = TimeManager.GetCorrectLocalTime();

        Assert.Equal(413, command.CmdID);
        var stop = Decode<SpriteStopMove>(command.Body)!;
        // The four numbers are those given to LeaderPosition, which shows that its fourth
        // argument, 6, is the direction.
        Assert.Equal((77, 300, 400, 6), (stop.RoleID, stop.PosX, stop.PosY, stop.Direction));
        Assert.InRange(stop.StopTick, before, after);
    }

    [Fact]
    public async Task Without_a_player_object_no_position_or_stop_is_reported()
    {
        await using var fixture = PlayingFixture();

        // No Leader is assigned here, unlike in the tests above. Play is on, so the missing player
        // object is what keeps both senders silent.
        fixture.Game.SpritePosition();
        fixture.Game.SpriteStopMove();

        fixture.AssertNothingSent();
    }

    [Fact]
    public async Task Leaving_the_position_throws_when_the_request_cannot_leave()
    {
        await using var fixture = PlayingFixture();
        // Shuts the socket client down directly instead of through the game's own Disconnect, so
        // no log-out is sent first and SpriteOutMap meets a link that can no longer carry it.
        fixture.Game.GameClient.Disconnect(System.Net.Sockets.SocketShutdown.Both);

        // This sender tells its caller by an exception, whereas the chat in the lifecycle tests
        // reports a failed send through the failure event.
        Assert.Throws<InvalidOperationException>(fixture.Game.SpriteOutMap);
    }

    /// <summary>
    /// Reads the whole body as one record. As a method group it fits the table's Func returning
    /// object only for reference types, so a record that is a struct would need a lambda there.
    /// </summary>
    private static T? Decode<T>(byte[] body) => DataHelper.BytesToObject<T>(body, 0, body.Length);

    /// <summary>
    /// Returns a connection in play that the caller owns and must dispose, as the tests do with
    /// await using.
    /// </summary>
    private static GameConnectionFixture PlayingFixture()
    {
        var fixture = new GameConnectionFixture();
        try
        {
            fixture.ConnectAndPlay();
            // GetNewbieVillages sends this number, hence "u1:9" in the text table. It is set here
            // because the table expects server 9.
            fixture.Game.CurrentSession.GameServerID = 9;
            return fixture;
        }
        catch
        {
            // The caller's await using starts only once a fixture is returned, so a failed start
            // has to be cleaned up here. The method is not async and therefore blocks on the
            // disposal; the bare throw then passes the first exception on with its stack trace.
            fixture.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }
}

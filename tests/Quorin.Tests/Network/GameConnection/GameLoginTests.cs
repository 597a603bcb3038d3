/*
 * Checks what the client sends at login and how it takes the server's answer. The fixture's
 * options fix the answer where a test needs a given one: a negative number must end in one
 * failure, while zero or more becomes the session's token and logs on. Other tests read the login
 * as the server received it, search both logs for the token, and make sure that account data with
 * a colon never leaves the client.
 */
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network.GameConnection;

/// <summary>The game connection's login (command 100) against the sandbox game server.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameLoginTests
{
    /// <summary>
    /// Each row holds the server's answer, the message expected and whether the player goes back to
    /// the start page. Answers -2 and -11006 share a message and are the two that stay on the page.
    /// -7 stands for codes without a message of their own: the number itself goes into the text.
    /// </summary>
    public static TheoryData<int, string, bool> Refusals => new()
    {
        { -1, "Phiên đăng nhập đã hết hạn, hãy thoát Game và đăng nhập lại...", true },
        { -2, "Tài khoản hiện đang Online, hãy thử đăng nhập lại!", false },
        { -11006, "Tài khoản hiện đang Online, hãy thử đăng nhập lại!", false },
        { -3, "Không đăng nhập được vào server game, phiên bản client quá cũ, vui lòng cập nhật client và đăng nhập lại!", true },
        { -10, "Tài khoản bị hệ thống chặn, hãy liên hệ với hỗ trợ!", true },
        { -100, "Máy chủ hiện đã đầy, hãy chọn máy chủ khác!", true },
        { -7, "Đăng nhập thất bại, mã lỗi: -7", true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_login_reports_its_message_once_and_keeps_the_state(int answer, string message, bool returnStartPage)
    {
        await using var fixture = new GameConnectionFixture(options => options.LoginResult = answer);

        fixture.Connect();
        fixture.Events.WaitForFailure();
        SocketEventRecorder.Settle();

        var failure = Assert.Single(fixture.Events.Failures);
        Assert.Equal(message, failure.ErrorMsg);
        Assert.True(failure.ShowMsgBox);
        Assert.Equal(returnStartPage, failure.ReturnStartPage);
        Assert.Empty(fixture.Events.Successes);
        // The socket did connect and just the login was refused, so the state stops one step short
        // of CLIENT_LOGON.
        Assert.Equal(GameStates.CLIENT_CONNECTED, fixture.Game.GameState);
        Assert.True(fixture.Game.ActiveDisconnect);
        Assert.False(fixture.Services.IsSpeedCheck);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public async Task An_answer_of_zero_or_more_logs_on_with_that_token(int answer)
    {
        await using var fixture = new GameConnectionFixture(options => options.LoginResult = answer);
        // Any value but zero would do; it makes the reset at logon visible.
        fixture.Services.InWaitPingCount = 5;

        fixture.ConnectAndLogin();

        Assert.Equal(GameStates.CLIENT_LOGON, fixture.Game.GameState);
        Assert.Equal(answer, fixture.Game.CurrentSession.RoleRandToken);
        Assert.Single(fixture.Events.Successes);
        Assert.Empty(fixture.Events.Failures);
        Assert.True(fixture.Services.IsSpeedCheck);
        Assert.Equal(0, fixture.Services.InWaitPingCount);
        Assert.False(fixture.Game.ActiveDisconnect);
    }

    [Fact]
    public async Task The_login_text_carries_account_version_and_device_and_passes_the_cross_server_manager()
    {
        await using var fixture = new GameConnectionFixture();
        fixture.Services.DeviceInfo = "id:42";
        // The hook receives the finished login text and its result is what gets sent, so ":kf"
        // shows up as the eighth field.
        fixture.Services.KuaFu = text => text + ":kf";

        var login = fixture.ConnectAndLogin();

        // The device ID "id:42" arrives as "id_42", since its colon would otherwise split it into
        // two fields and shift those after it.
        Assert.Equal(["u1", "player", "secret-token-4711", "0", "20140624", "1", "id_42", "kf"], login.Fields);
        var session = Assert.Single(fixture.Server.Sessions);
        Assert.Equal(session.RandToken, fixture.Game.CurrentSession.RoleRandToken);
        Assert.True(session.RandToken > 0);
    }

    [Fact]
    public async Task No_log_line_of_the_client_or_the_server_holds_the_token()
    {
        await using var fixture = new GameConnectionFixture();

        fixture.ConnectAndLogin();
        fixture.Game.Disconnect();
        // Waiting for the session to end lets the log-out lines be written before the logs are
        // searched.
        fixture.WaitForNoSession();

        // Proves that the login was logged at all; without it, the two checks below would also
        // pass on an empty log.
        Assert.Contains(fixture.NetworkLogEntries, e => e.Message.Contains("CMD_LOGIN_ON"));
        Assert.DoesNotContain(fixture.NetworkLogEntries, e => e.Message.Contains(GameConnectionFixture.UserToken));
        Assert.DoesNotContain(fixture.ServerLog.Entries, e => e.Message.Contains(GameConnectionFixture.UserToken));
    }

    [Theory]
    [InlineData("u:1", "player", "token")]
    [InlineData("u1", "play:er", "token")]
    [InlineData("u1", "player", "to:ken")]
    public async Task An_account_field_holding_a_colon_is_never_sent(string userID, string userName, string token)
    {
        await using var fixture = new GameConnectionFixture();
        // The account is changed before Connect, because the login text is built from the session
        // once the link is up.
        var session = fixture.Game.CurrentSession;
        session.UserID = userID;
        session.UserName = userName;
        session.UserToken = token;

        fixture.Connect();
        fixture.Events.WaitForFailure();

        var failure = Assert.Single(fixture.Events.Failures);
        Assert.Equal("Thông tin tài khoản không hợp lệ, hãy đăng nhập lại!", failure.ErrorMsg);
        Assert.True(failure.ShowMsgBox);
        Assert.True(failure.ReturnStartPage);
        fixture.AssertNothingSent();
    }
}

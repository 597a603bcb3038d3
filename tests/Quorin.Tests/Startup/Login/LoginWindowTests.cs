/*
 * Checks how the login window ends each kind of attempt: success, a saved account, error codes,
 * broken or silent services, a time-out and a wrong password. Tests shape the sandbox account
 * server through the fixture's options, press the login button and then step the scene, since
 * answers are taken in only while frames run. StepUntil waits for a condition and WaitForAnswerBox
 * for the final message, after which the box, the session, the parameters and the server's request
 * counts are compared. The last test needs no window and checks the signature of the verification
 * request alone.
 */
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Xunit;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// The tests change process-wide state such as GameInstance.Game; xUnit does not run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LoginWindowTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and awaits InitializeAsync first, so
    /// the field is set before a test body runs.
    /// </summary>
    private LoginFixture fixture = null!;

    public async Task InitializeAsync() => fixture = await LoginFixture.StartAsync();

    public async Task DisposeAsync() => await fixture.DisposeAsync();

    /// <summary>
    /// Returns right after the click, before a frame has run. Callers can therefore still attach
    /// LoginSuccess or LoginCallBack and not miss the result. The account must have been added
    /// beforehand if the login is meant to pass.
    /// </summary>
    private UILoginGame LogIn(string user = LoginFixture.UserName, string password = LoginFixture.Password, bool remember = false)
    {
        var window = fixture.OpenLogin();
        window.Input_LoginUserName.Text = user;
        window.Input_LoginPassword.Text = password;
        window.UIToggle_SaveAccountInfo.IsToggled = remember;
        window.ButtonLogin_Click();
        return window;
    }

    [Fact]
    public void A_login_fills_the_session_and_the_start_up_parameters_then_calls_LoginSuccess()
    {
        fixture.AddAccount();
        // A counter rather than a flag, so that a second call of LoginSuccess would fail the test.
        var succeeded = 0;
        var window = fixture.OpenLogin();
        window.LoginSuccess = () => succeeded++;
        window.Input_LoginUserName.Text = LoginFixture.UserName;
        window.Input_LoginPassword.Text = LoginFixture.Password;
        window.ButtonLogin_Click();
        // No frame has run yet: the click itself must put up the wait box.
        Assert.True(fixture.Box.IsShown);
        Assert.Equal(LoginTexts.CheckingAccount, fixture.Box.Content);

        fixture.StepUntil(() => succeeded > 0, "the login to succeed");

        var session = GameInstance.Game.CurrentSession;
        var root = fixture.Services.RootParams;
        // The sandbox gives the first registered account the id 100001.
        Assert.Equal(("100001", LoginFixture.UserName), (session.UserID, session.UserName));
        Assert.Equal(32, session.UserToken.Length);
        Assert.Equal(session.UserToken, SDKSession.AccessToken);
        Assert.False(string.IsNullOrEmpty(session.TokenGS));
        // The login yields UserToken and the verification yields TokenGS; requiring them to differ
        // catches one being stored in place of the other.
        Assert.NotEqual(session.UserToken, session.TokenGS);
        Assert.Equal("127.0.0.1", session.LastLoginIP);
        Assert.NotEmpty(session.LastLoginTime);
        Assert.Equal("100001", root["uid"]);
        Assert.Equal(LoginFixture.UserName, root["n"]);
        // The start-up parameters are strings, so the number is compared in its
        // culture-independent form.
        Assert.Equal(session.TimeActive.ToString(CultureInfo.InvariantCulture), root["t"]);
        Assert.Equal(session.Cm, root["cm"]);
        Assert.Equal(session.TokenGS, root["token"]);
        Assert.Equal(1, succeeded);
        Assert.True(fixture.Box.IsShown, "the wait box stays up for the screen flow");
        Assert.False(File.Exists(Path.Combine(fixture.Folder.Path, LoadSavedAccountInfo.AccountInfoFile)), "nothing is saved with the toggle off");
        Assert.Empty(fixture.Services.Account);
    }

    [Fact]
    public void With_the_toggle_on_the_account_is_saved_and_the_next_window_starts_with_it()
    {
        fixture.AddAccount();
        // Set before the login so that it is stored together with the account.
        fixture.Services.IDServer = "2";
        var window = LogIn(remember: true);
        var called = false;
        window.LoginCallBack += () => called = true;
        fixture.StepUntil(() => called, "the login to succeed");
        Assert.Equal((LoginFixture.UserName, LoginFixture.Password), (fixture.Services.Account, fixture.Services.Password));
        window.Remove();

        // Overwrites the value in memory, so the "2" expected at the end can only come from what
        // was saved.
        fixture.Services.IDServer = "null";
        var next = fixture.OpenLogin();
        fixture.StepUntil(() => next.Input_LoginUserName.Text == LoginFixture.UserName, "the saved account to be read");

        Assert.Equal(LoginFixture.Password, next.Input_LoginPassword.Text);
        Assert.True(next.UIToggle_SaveAccountInfo.IsToggled);
        Assert.Equal("2", fixture.Services.IDServer);
    }

    /// <summary>
    /// Covers the parsing of the lock answer: "-3:120" gives 120 seconds, while "-3" without a
    /// time, "-3:soon" with an unreadable one and "-30" all show the lock text with 0 seconds.
    /// "-10" has a text of its own and must not be taken for "-1".
    /// </summary>
    [Theory]
    [InlineData("-1", "Sai tài khoản hoặc mật khẩu.")]
    [InlineData("-2", "Phiên đăng nhập đã hết hạn, hãy thử đăng nhập lại.")]
    [InlineData("-10", "Sai cấu trúc dữ liệu.")]
    [InlineData("-3:120", "Tài khoản hiện bị khóa đăng nhập, hãy thử lại sau 120 giây nữa.")]
    [InlineData("-3", "Tài khoản hiện bị khóa đăng nhập, hãy thử lại sau 0 giây nữa.")]
    [InlineData("-30", "Tài khoản hiện bị khóa đăng nhập, hãy thử lại sau 0 giây nữa.")]
    [InlineData("-3:soon", "Tài khoản hiện bị khóa đăng nhập, hãy thử lại sau 0 giây nữa.")]
    [InlineData("-4", "Tài khoản hiện đang bị khóa, vui lòng liên hệ bộ phận hỗ trợ để được giúp đỡ.")]
    public void Each_verification_error_code_ends_on_its_box(string answer, string content)
    {
        fixture.AddAccount();
        fixture.Options.VerifyAnswer = answer;
        var window = LogIn();
        var succeeded = false;
        window.LoginSuccess = () => succeeded = true;

        var box = fixture.WaitForAnswerBox();

        Assert.Equal((LoginTexts.LoginErrorTitle, content), (box.Title, box.Content));
        Assert.False(succeeded);
        // A refused verification must leave the start-up parameters without a user id.
        Assert.False(fixture.Services.RootParams.ContainsKey("uid"));
    }

    /// <summary>
    /// A server error or a stall counts as a connection error at both endpoints, and garbage as a
    /// failed login at both. Only the empty answer depends on the endpoint: failed login from
    /// Login, maintenance from Verify.
    /// </summary>
    [Theory]
    [InlineData(SandboxAccountEndpoint.Login, SandboxAccountFault.ServerError, LoginTexts.ConnectionErrorTitle, LoginTexts.ConnectionError)]
    [InlineData(SandboxAccountEndpoint.Login, SandboxAccountFault.Stall, LoginTexts.ConnectionErrorTitle, LoginTexts.ConnectionError)]
    [InlineData(SandboxAccountEndpoint.Login, SandboxAccountFault.Garbage, LoginTexts.LoginErrorTitle, LoginTexts.LoginFailed)]
    [InlineData(SandboxAccountEndpoint.Login, SandboxAccountFault.Empty, LoginTexts.LoginErrorTitle, LoginTexts.LoginFailed)]
    [InlineData(SandboxAccountEndpoint.Verify, SandboxAccountFault.ServerError, LoginTexts.ConnectionErrorTitle, LoginTexts.ConnectionError)]
    [InlineData(SandboxAccountEndpoint.Verify, SandboxAccountFault.Stall, LoginTexts.ConnectionErrorTitle, LoginTexts.ConnectionError)]
    [InlineData(SandboxAccountEndpoint.Verify, SandboxAccountFault.Empty, LoginTexts.LoginErrorTitle, LoginTexts.Maintenance)]
    [InlineData(SandboxAccountEndpoint.Verify, SandboxAccountFault.Garbage, LoginTexts.LoginErrorTitle, LoginTexts.LoginFailed)]
    public void A_failed_or_silent_service_ends_on_a_box_never_on_the_wait_box(SandboxAccountEndpoint endpoint, SandboxAccountFault fault, string title, string content)
    {
        fixture.AddAccount();
        fixture.Options.Faults[endpoint] = fault;
        var window = fixture.OpenLogin();
        // Short limits let the stalled rows end soon; they are set before the click so that they
        // apply to both requests.
        window.RequestTimeOut = 2f;
        window.VerifyTimeOut = 2f;
        window.Input_LoginUserName.Text = LoginFixture.UserName;
        window.Input_LoginPassword.Text = LoginFixture.Password;
        window.ButtonLogin_Click();

        var box = fixture.WaitForAnswerBox();
        // One more frame gives a repeated request or a second box the chance to show up before the
        // checks.
        fixture.Scene.Step();

        Assert.Equal((title, content), (box.Title, box.Content));
        // Exactly one request: a failure is reported and not retried.
        Assert.Equal(1, fixture.Accounts.Service.RequestCount(endpoint));
    }

    [Fact]
    public void A_stalled_verification_gives_up_at_its_time_out_on_the_frame_clock()
    {
        fixture.AddAccount();
        fixture.Options.Faults[SandboxAccountEndpoint.Verify] = SandboxAccountFault.Stall;
        var window = LogIn();
        // Frames of zero length let the real server receive the request while the scene clock
        // stands still, so none of the time-out is used up by the waiting.
        fixture.StepUntil(() => fixture.Accounts.Service.RequestCount(SandboxAccountEndpoint.Verify) == 1, "the verification to be sent", frameSeconds: 0);

        // 29 frames of a third of a second make about 9.67 seconds, just under the limit of 10, so
        // the wait text must still stand. The two frames after the check bring the total to about
        // 10.33 seconds and pass it.
        fixture.Scene.Host.StepFrames(29, 1.0 / 3);
        Assert.Equal(LoginTexts.CheckingAccount, fixture.Box.Content);
        fixture.Scene.Host.StepFrames(2, 1.0 / 3);

        Assert.Equal(LoginTexts.ConnectionError, fixture.Box.Content);
        Assert.True(fixture.Box.ShowButtonOK);
        // The frame counts above hold only for this default, so it is checked as well.
        Assert.Equal(10f, window.VerifyTimeOut);
    }

    [Fact]
    public void A_wrong_password_shows_the_service_text()
    {
        fixture.AddAccount();
        LogIn(password: "sai-mat-khau");

        var box = fixture.WaitForAnswerBox();

        Assert.Equal((LoginTexts.LoginErrorTitle, SandboxAccountService.LoginFailedText), (box.Title, box.Content));
        // A rejected login must stop before the verification is sent.
        Assert.Equal(0, fixture.Accounts.Service.RequestCount(SandboxAccountEndpoint.Verify));
    }

    [Fact]
    public void Two_verifications_in_the_same_time_stamp_carry_the_same_signature_whatever_the_token()
    {
        // The signature is the MD5 of the salt followed by the time stamp, here ending in
        // "812345678901". The token travels only in strSID, so the first two requests share a
        // signature and the third, one later, does not.
        var first = UILoginGame.BuildVerification("token-one", 812345678901)!;
        var second = UILoginGame.BuildVerification("another-token", 812345678901)!;
        var later = UILoginGame.BuildVerification("token-one", 812345678902)!;

        Assert.Equal(first.strMD5, second.strMD5);
        Assert.Equal(MD5Helper.get_md5_string(LoginFixture.Settings.VerificationSalt + "812345678901"), first.strMD5);
        Assert.NotEqual(first.strMD5, later.strMD5);
        Assert.Equal(("token-one", "another-token"), (first.strSID, second.strSID));
    }
}

using System.Globalization;
using System.Reflection;
using System.Text;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Account;
using Xunit;

namespace Quorin.Tests.Sandbox;

public sealed class SandboxAccountServiceTests
{
    private static readonly AccountSettings Settings = new() { VerificationSalt = "Salt_01234", PlaceholderEmail = "a@b.c" };
    private static readonly DateTime Now = new(2026, 3, 1, 10, 0, 0);

    private readonly SandboxAccountService service = new(new SandboxAccountOptions { Clock = () => Now, GameServerPort = 4999 }, Settings);

    private static long Stamp(DateTime time) => (long)(time - new DateTime(2000, 1, 1)).TotalMilliseconds;

    private static ClientVerifySIDData Verification(string token, long time, string? signature = null) => new()
    {
        strSID = token,
        lTime = time,
        strMD5 = signature ?? SandboxAccountService.Sign(Settings.VerificationSalt + time.ToString(CultureInfo.InvariantCulture)),
    };

    private LoginRep RegisterAndLogin(string name = "hoang_an", string password = "mat-khau-1")
    {
        Assert.Equal(0, service.Register(name, password, "a@b.c", "0912345678").ErrorCode);
        return service.Login(name, password, "127.0.0.1");
    }

    [Fact]
    public void A_registered_account_logs_in_verifies_and_gets_the_server_list()
    {
        var login = RegisterAndLogin();
        Assert.Equal(0, login.ErrorCode);
        Assert.Equal(32, login.AccessToken.Length);

        var verified = service.Verify(Verification(login.AccessToken, Stamp(Now)));
        Assert.Equal("100001", verified.strPlatformUserID);
        Assert.Equal("hoang_an", verified.strAccountName);
        Assert.Equal(Stamp(Now), verified.lTime);
        Assert.False(string.IsNullOrEmpty(verified.strToken));

        long time = Stamp(Now);
        var list = service.ServerList(new ClientServerListDataEx
        {
            UserId = "100001",
            Time = time,
            ServerId = 2,
            Md5 = SandboxAccountService.Sign(Settings.VerificationSalt + "100001" + time.ToString(CultureInfo.InvariantCulture)),
        });
        Assert.NotNull(list);
        Assert.Equal([1, 2, 3], list!.ListServerData!.Select(s => s.nServerID));
        Assert.All(list.ListServerData!, s => Assert.Equal(("127.0.0.1", 4999), (s.strURL, s.nServerPort)));
        Assert.Equal([2], list.RecommendListServerData!.Select(s => s.nServerID));
        Assert.Equal(2, list.LastServerLogin!.nServerID);

        Assert.Equal(SandboxAccountService.LineAccepted, service.CheckLineLogin("100001", "hoang_an", verified.strToken!, TCPCmdProtocolVer.VerSign, 1));
        Assert.Equal(SandboxAccountService.LineServerClosed, service.CheckLineLogin("100001", "hoang_an", verified.strToken!, TCPCmdProtocolVer.VerSign, 3));
        Assert.Equal(SandboxAccountService.LineSessionInvalid, service.CheckLineLogin("100001", "hoang_an", login.AccessToken, TCPCmdProtocolVer.VerSign, 1));
        Assert.Equal(SandboxAccountService.LineWrongVersion, service.CheckLineLogin("100001", "hoang_an", verified.strToken!, 1, 1));
    }

    [Theory]
    [InlineData("abc", "mat-khau-1", "0912345678", SandboxAccountService.RegisterBadName)]
    [InlineData("ten co dau", "mat-khau-1", "0912345678", SandboxAccountService.RegisterBadName)]
    [InlineData("hoang_an", "12345", "0912345678", SandboxAccountService.RegisterBadPassword)]
    [InlineData("hoang_an", "mat-khau-1", "091234567", SandboxAccountService.RegisterBadPhone)]
    [InlineData("HOANG_AN", "mat-khau-2", "0912345678", SandboxAccountService.RegisterNameTaken)]
    public void A_registration_that_breaks_a_rule_is_refused_with_its_code_and_text(string name, string password, string phone, int code)
    {
        Assert.Equal(0, service.Register("hoang_an", "mat-khau-1", "a@b.c", "0912345678").ErrorCode);

        var answer = service.Register(name, password, "a@b.c", phone);

        Assert.Equal(code, answer.ErrorCode);
        Assert.False(string.IsNullOrEmpty(answer.ErorrMsg));
    }

    [Theory]
    [InlineData("hoang_an", "sai-mat-khau", SandboxAccountService.LoginFailed)]
    [InlineData("khong_co", "mat-khau-1", SandboxAccountService.LoginFailed)]
    [InlineData("", "mat-khau-1", SandboxAccountService.LoginIncomplete)]
    public void A_wrong_login_is_refused(string name, string password, int code)
    {
        RegisterAndLogin();
        var answer = service.Login(name, password, "127.0.0.1");
        Assert.Equal(code, answer.ErrorCode);
        Assert.Empty(answer.AccessToken);
    }

    [Fact]
    public void A_verification_needs_the_right_signature_a_fresh_time_and_the_token_of_the_last_login()
    {
        var login = RegisterAndLogin();
        long time = Stamp(Now);

        Assert.Equal(SandboxAccountService.BadData, service.Verify(null).strPlatformUserID);
        Assert.Equal(SandboxAccountService.BadData, service.Verify(Verification(login.AccessToken, time, "00")).strPlatformUserID);
        Assert.Equal(SandboxAccountService.SessionExpired, service.Verify(Verification(login.AccessToken, Stamp(Now.AddMinutes(-11)))).strPlatformUserID);
        Assert.Equal(SandboxAccountService.WrongAccount, service.Verify(Verification("not-a-token", time)).strPlatformUserID);

        var second = service.Login("hoang_an", "mat-khau-1", "127.0.0.1");
        Assert.Equal(SandboxAccountService.WrongAccount, service.Verify(Verification(login.AccessToken, time)).strPlatformUserID);
        Assert.Equal("100001", service.Verify(Verification(second.AccessToken, time)).strPlatformUserID);
    }

    [Fact]
    public void A_forced_verification_answer_is_given_as_it_stands()
    {
        service.Options.VerifyAnswer = "-3:120";
        var answer = service.Verify(Verification("whatever", Stamp(Now)));
        Assert.Equal("-3:120", answer.strPlatformUserID);
        Assert.Null(answer.strToken);
    }

    [Fact]
    public void A_server_list_request_with_a_wrong_signature_or_an_unknown_user_is_refused()
    {
        RegisterAndLogin();
        long time = Stamp(Now);
        string Sign(string user) => SandboxAccountService.Sign(Settings.VerificationSalt + user + time.ToString(CultureInfo.InvariantCulture));

        Assert.Null(service.ServerList(new ClientServerListDataEx { UserId = "100001", Time = time, Md5 = Sign("100002") }));
        Assert.Null(service.ServerList(new ClientServerListDataEx { UserId = "100002", Time = time, Md5 = Sign("100002") }));
        Assert.Null(service.ServerList(null));
        Assert.NotNull(service.ServerList(new ClientServerListDataEx { UserId = "100001", Time = time, Md5 = Sign("100001"), ServerId = -1 }));
    }

    [Fact]
    public void Neither_the_password_nor_a_token_is_kept_in_the_clear()
    {
        const string password = "mat-khau-bi-mat";
        var login = RegisterAndLogin(password: password);
        var verified = service.Verify(Verification(login.AccessToken, Stamp(Now)));
        var account = service.Accounts.FindByUserID("100001")!;

        var secrets = new[] { password, login.AccessToken, verified.strToken! };
        foreach (var property in typeof(SandboxAccount).GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var text = property.GetValue(account) switch
            {
                string s => s,
                byte[] bytes => Encoding.UTF8.GetString(bytes) + Convert.ToHexString(bytes),
                _ => string.Empty,
            };
            Assert.All(secrets, secret => Assert.DoesNotContain(secret, text, StringComparison.OrdinalIgnoreCase));
        }
    }
}

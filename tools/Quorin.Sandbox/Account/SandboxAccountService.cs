using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.Account;

/// <summary>
/// The account web service's rules, apart from HTTP: login, registration, session verification, the
/// server list and the check of a line login. Answers are the records the client decodes; the texts
/// of refusals are the service's own. Signed requests are checked with the verification salt of the
/// protocol settings, the same one the client signs with.
/// </summary>
public sealed partial class SandboxAccountService
{
    public const int LoginFailed = 1;
    public const int LoginIncomplete = 2;
    public const string LoginFailedText = "Sai tài khoản hoặc mật khẩu.";
    public const string LoginIncompleteText = "Vui lòng nhập tài khoản và mật khẩu.";

    public const int RegisterBadName = 1;
    public const int RegisterBadPassword = 2;
    public const int RegisterBadPhone = 3;
    public const int RegisterNameTaken = 4;
    public const string RegisterBadNameText = "Tên tài khoản phải dài 4 đến 20 ký tự, chỉ gồm chữ cái, chữ số và dấu gạch dưới.";
    public const string RegisterBadPasswordText = "Mật khẩu phải dài 6 đến 32 ký tự.";
    public const string RegisterBadPhoneText = "Số điện thoại không hợp lệ.";
    public const string RegisterNameTakenText = "Tên tài khoản đã được sử dụng.";

    /// <summary>
    /// The text of a successful registration. A record whose every member is at its default encodes
    /// to no bytes, which the client reads as no answer at all, so success always carries a text.
    /// </summary>
    public const string RegisteredText = "Đăng ký tài khoản thành công.";

    /// <summary>Answers of the verification (<c>strPlatformUserID</c>) the client knows.</summary>
    public const string WrongAccount = "-1";
    public const string SessionExpired = "-2";
    public const string BadData = "-10";

    /// <summary>Results of a line login.</summary>
    public const int LineAccepted = 0;
    public const int LineSessionInvalid = -1;
    public const int LineWrongVersion = -3;
    public const int LineServerClosed = -4;

    private static readonly DateTime Year2000 = new(2000, 1, 1, 0, 0, 0);

    private readonly AccountSettings settings;
    private readonly ConcurrentDictionary<SandboxAccountEndpoint, int> requests = new();

    /// <param name="store">the sandbox's database; none gives the service a database in memory of its own</param>
    public SandboxAccountService(SandboxAccountOptions options, AccountSettings settings, SandboxStore? store = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(settings);
        Options = options;
        this.settings = settings;
        Accounts = new SandboxAccountStore(store ?? SandboxStore.OpenInMemory());
    }

    public SandboxAccountOptions Options { get; }

    /// <summary>The accounts, kept in the store.</summary>
    public SandboxAccountStore Accounts { get; }

    /// <summary>Requests that reached an endpoint, faults included.</summary>
    public int RequestCount(SandboxAccountEndpoint endpoint) => requests.GetValueOrDefault(endpoint);

    /// <summary>Upper-case hex MD5 of the UTF-8 of <paramref name="text"/>, the form both sides sign with.</summary>
    public static string Sign(string text) => MD5Helper.get_md5_string(text);

    public LoginRep Login(string? userName, string? password, string remoteAddress)
    {
        if (string.IsNullOrEmpty(userName) || string.IsNullOrEmpty(password))
        {
            return new LoginRep { ErrorCode = LoginIncomplete, ErorrMsg = LoginIncompleteText };
        }

        var account = Accounts.Check(userName, password);
        if (account is null)
        {
            return new LoginRep { ErrorCode = LoginFailed, ErorrMsg = LoginFailedText };
        }

        var token = SandboxAccountStore.NewToken();
        var now = Options.Clock();
        var before = Accounts.RecordLogin(account.UserID, SandboxAccountStore.HashToken(token), now, TimeText(now), remoteAddress) ?? account;
        string lastTime = before.LastLoginTime.Length > 0 ? before.LastLoginTime : TimeText(now);
        string lastAddress = before.LastLoginIP.Length > 0 ? before.LastLoginIP : remoteAddress;
        return new LoginRep { ErrorCode = 0, AccessToken = token, LastLoginTime = lastTime, LastLoginIP = lastAddress };
    }

    public RegisterRep Register(string? userName, string? password, string? email, string? phoneNumber)
    {
        if (userName is null || !AccountName().IsMatch(userName))
        {
            return new RegisterRep { ErrorCode = RegisterBadName, ErorrMsg = RegisterBadNameText };
        }

        if (password is not { Length: >= 6 and <= 32 })
        {
            return new RegisterRep { ErrorCode = RegisterBadPassword, ErorrMsg = RegisterBadPasswordText };
        }

        if (phoneNumber is null || !PhoneNumber().IsMatch(phoneNumber))
        {
            return new RegisterRep { ErrorCode = RegisterBadPhone, ErorrMsg = RegisterBadPhoneText };
        }

        return Accounts.TryAdd(userName, password, email ?? string.Empty, phoneNumber, out _)
            ? new RegisterRep { ErrorCode = 0, ErorrMsg = RegisteredText }
            : new RegisterRep { ErrorCode = RegisterNameTaken, ErorrMsg = RegisterNameTakenText };
    }

    /// <summary>
    /// Checks a session verification: the signature (the salt and the time stamp; the token is not
    /// signed), the time stamp against the service's clock and the access token of the last login.
    /// </summary>
    public ServerVerifySIDData Verify(ClientVerifySIDData? request)
    {
        if (Options.VerifyAnswer is { } forced)
        {
            return new ServerVerifySIDData { strPlatformUserID = forced };
        }

        if (request is null || string.IsNullOrEmpty(request.strMD5)
            || !string.Equals(request.strMD5, Sign(settings.VerificationSalt + request.lTime.ToString(CultureInfo.InvariantCulture)), StringComparison.Ordinal))
        {
            return new ServerVerifySIDData { strPlatformUserID = BadData };
        }

        var now = Options.Clock();
        if (!WithinWindow(request.lTime, now))
        {
            return new ServerVerifySIDData { strPlatformUserID = SessionExpired };
        }

        var account = string.IsNullOrEmpty(request.strSID) ? null : FindByAccessToken(request.strSID);
        if (account is null)
        {
            return new ServerVerifySIDData { strPlatformUserID = WrongAccount };
        }

        if (account.AccessTokenIssued + Options.TokenLifetime < now)
        {
            return new ServerVerifySIDData { strPlatformUserID = SessionExpired };
        }

        var gameToken = SandboxAccountStore.NewToken();
        Accounts.RecordGameToken(account.UserID, SandboxAccountStore.HashToken(gameToken), now);

        return new ServerVerifySIDData
        {
            strPlatformUserID = account.UserID,
            strAccountName = account.UserName,
            lTime = request.lTime,
            strCM = "0",
            strToken = gameToken,
        };
    }

    /// <summary>The server list for a signed request (the salt, the user ID and the time stamp); null refuses it.</summary>
    public BuffServerListDataEx? ServerList(ClientServerListDataEx? request)
    {
        if (request is null || string.IsNullOrEmpty(request.UserId) || string.IsNullOrEmpty(request.Md5)
            || !string.Equals(request.Md5, Sign(settings.VerificationSalt + request.UserId + request.Time.ToString(CultureInfo.InvariantCulture)), StringComparison.Ordinal)
            || !WithinWindow(request.Time, Options.Clock())
            || Accounts.FindByUserID(request.UserId) is null)
        {
            return null;
        }

        var servers = Options.Servers.Select(ToInfo).ToList();
        return new BuffServerListDataEx
        {
            ListServerData = servers,
            RecommendListServerData = Options.Servers.Where(s => s.Recommended).Select(ToInfo).ToList(),
            LastServerLogin = Options.Servers.FirstOrDefault(s => s.ServerID == request.ServerId) is { } last ? ToInfo(last) : null,
        };
    }

    /// <summary>
    /// Checks the session values of a line login: the account, its name and the game token of its last
    /// verification, the protocol version and the chosen server.
    /// </summary>
    public int CheckLineLogin(string userID, string userName, string token, int protocolVersion, int serverID)
    {
        if (protocolVersion != TCPCmdProtocolVer.VerSign)
        {
            return LineWrongVersion;
        }

        var account = Accounts.FindByUserID(userID);
        if (account is null || !string.Equals(account.UserName, userName, StringComparison.Ordinal) || string.IsNullOrEmpty(token))
        {
            return LineSessionInvalid;
        }

        if (account.GameTokenHash is null
            || !string.Equals(account.GameTokenHash, SandboxAccountStore.HashToken(token), StringComparison.Ordinal)
            || account.GameTokenIssued + Options.TokenLifetime < Options.Clock())
        {
            return LineSessionInvalid;
        }

        return Options.Servers.Any(s => s.ServerID == serverID && s.Status != 0) ? LineAccepted : LineServerClosed;
    }

    internal void Count(SandboxAccountEndpoint endpoint) => requests.AddOrUpdate(endpoint, 1, static (_, n) => n + 1);

    [GeneratedRegex("^[A-Za-z0-9_]{4,20}$")]
    private static partial Regex AccountName();

    [GeneratedRegex("^[0-9]{10,15}$")]
    private static partial Regex PhoneNumber();

    private static string TimeText(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private bool WithinWindow(long timeStamp, DateTime now)
    {
        double nowStamp = (now - Year2000).TotalMilliseconds;
        return Math.Abs(nowStamp - timeStamp) <= Options.TimeStampWindow.TotalMilliseconds;
    }

    private SandboxAccount? FindByAccessToken(string token) => Accounts.FindByAccessTokenHash(SandboxAccountStore.HashToken(token));

    private BuffServerInfo ToInfo(SandboxServerEntry server) => new()
    {
        nServerOrder = server.ServerID,
        nServerID = server.ServerID,
        nOnlineNum = server.OnlineCount,
        strServerName = server.Name,
        strStartTime = "2026-01-01 08:00:00",
        nStatus = server.Status,
        strURL = Options.GameServerHost,
        nServerPort = Options.GameServerPort,
        strMaintainTxt = server.MaintainText,
    };
}

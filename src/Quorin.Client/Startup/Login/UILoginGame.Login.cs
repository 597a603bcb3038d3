using System.Collections;
using System.Globalization;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

public sealed partial class UILoginGame
{
    /// <summary>The account and password of the login under way, saved when the verification succeeds.</summary>
    private string loginAccount = string.Empty;
    private string loginPassword = string.Empty;

    /// <summary>
    /// Posts the login form, then on success stores the access token and the last login values and
    /// starts the verification; every failure hides the wait box and shows a box.
    /// </summary>
    public IEnumerator DoLogin(string UserName, string Password, int LoginType)
    {
        loginAccount = UserName ?? string.Empty;
        loginPassword = Password ?? string.Empty;
        var request = HttpLoad.PostForm(Services.LoginAccountSDK,
        [
            new("UserName", loginAccount),
            new("Password", loginPassword),
            new("LoginType", LoginType.ToString(CultureInfo.InvariantCulture)),
        ]);
        yield return HttpLoadWait.For(request, RequestTimeOut, Clock);

        try
        {
            if (!request.IsDone || request.Error is not null)
            {
                Services.HideNetWaiting();
                Services.ShowMessageBox(LoginTexts.ConnectionErrorTitle, LoginTexts.ConnectionError, null);
                yield break;
            }

            var reply = Decode<LoginRep>(request);
            if (reply is null)
            {
                Services.HideNetWaiting();
                Services.ShowMessageBox(LoginTexts.LoginErrorTitle, LoginTexts.LoginFailed, null);
                yield break;
            }

            if (reply.ErrorCode != 0)
            {
                Services.HideNetWaiting();
                Services.ShowMessageBox(LoginTexts.LoginErrorTitle, RichTextParser.Escape(reply.ErorrMsg), null);
                yield break;
            }

            var session = GameInstance.Game.CurrentSession;
            session.UserToken = reply.AccessToken ?? string.Empty;
            SDKSession.AccessToken = session.UserToken;
            session.LastLoginIP = reply.LastLoginIP ?? string.Empty;
            session.LastLoginTime = reply.LastLoginTime ?? string.Empty;
            AccountVerify();
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>
    /// The signed session check: the signature is the MD5 text of the salt, the record's
    /// <c>strSID</c> as it stands before the token is put in (empty) and the time stamp, so the token
    /// itself is not signed. The record goes as a raw body with a 10-second time-out.
    /// </summary>
    public void AccountVerify()
    {
        var record = BuildVerification(GameInstance.Game.CurrentSession.UserToken, QNGlobal.GetTimeStamp());
        if (record is null)
        {
            Services.HideNetWaiting();
            Services.ShowMessageBox(LoginTexts.ConnectionErrorTitle, LoginTexts.ConnectionError, null);
            return;
        }

        SimpleHttpTask.HttpPost(Services.VerifyAccountSDK, null, DataHelper.ObjectToBytes(record), GetPlatformUIDCallback, VerifyTimeOut);
    }

    /// <summary>The verification record for <paramref name="token"/> at <paramref name="timeStamp"/>; null without the account settings.</summary>
    public static ClientVerifySIDData? BuildVerification(string token, long timeStamp)
    {
        if (ProtocolSettings.Current.Account is not { } settings)
        {
            return null;
        }

        var record = new ClientVerifySIDData { lTime = timeStamp };
        record.strMD5 = MD5Helper.get_md5_string(settings.VerificationSalt + record.strSID + record.lTime.ToString(CultureInfo.InvariantCulture));
        record.strSID = token ?? string.Empty;
        return record;
    }

    /// <summary>The verification reply: an error box, or the session values written and <see cref="LoginCallBack"/> called.</summary>
    public void GetPlatformUIDCallback(HttpLoad? request)
    {
        if (request is null || request.Error is not null)
        {
            // A time-out (no request) or a transport error: the player is told, the wait box goes.
            Services.HideNetWaiting();
            Services.ShowMessageBox(LoginTexts.ConnectionErrorTitle, LoginTexts.ConnectionError, null);
            return;
        }

        if (request.Data is not { Length: > 0 })
        {
            Services.ShowMessageBox(LoginTexts.LoginErrorTitle, LoginTexts.Maintenance, null);
            return;
        }

        var reply = Decode<ServerVerifySIDData>(request);
        var userID = reply?.strPlatformUserID;
        if (reply is null || string.IsNullOrEmpty(userID))
        {
            // Nothing usable came back: the player is not left under the wait box.
            Services.HideNetWaiting();
            Services.ShowMessageBox(LoginTexts.LoginErrorTitle, LoginTexts.LoginFailed, null);
            return;
        }

        if (VerificationError(userID) is { } error)
        {
            Services.HideNetWaiting();
            Services.ShowMessageBox(LoginTexts.LoginErrorTitle, error, null);
            return;
        }

        var root = Services.RootParams;
        root["uid"] = userID;
        root["n"] = reply.strAccountName ?? string.Empty;
        root["t"] = reply.lTime.ToString(CultureInfo.InvariantCulture);
        root["cm"] = reply.strCM ?? string.Empty;
        root["token"] = reply.strToken ?? string.Empty;
        var session = GameInstance.Game.CurrentSession;
        session.UserID = userID;
        session.UserName = reply.strAccountName ?? string.Empty;
        session.TimeActive = reply.lTime;
        session.Cm = reply.strCM ?? string.Empty;
        session.TokenGS = reply.strToken ?? string.Empty;

        if (UIToggle_SaveAccountInfo.IsToggled)
        {
            accountInfoManager.SaveData(loginAccount, loginPassword, Services.IDServer);
            Services.Account = loginAccount;
            Services.Password = loginPassword;
        }

        LoginCallBack?.Invoke();
    }

    /// <summary>The error text of a verification answer, first match wins; null for a success.</summary>
    public static string? VerificationError(string platformUserID) => platformUserID switch
    {
        "-1" => LoginTexts.WrongAccount,
        "-2" => LoginTexts.SessionExpired,
        "-10" => LoginTexts.BadData,
        _ when platformUserID.StartsWith("-3", StringComparison.Ordinal) =>
            string.Format(CultureInfo.InvariantCulture, LoginTexts.LockedForFormat, LockSeconds(platformUserID)),
        "-4" => LoginTexts.Locked,
        _ => null,
    };

    /// <summary>The integer after the first ':' (0 when there is none or it is not a number).</summary>
    private static int LockSeconds(string answer)
    {
        int colon = answer.IndexOf(':');
        return colon >= 0 && int.TryParse(answer.AsSpan(colon + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds) ? seconds : 0;
    }

    private static T? Decode<T>(HttpLoad request)
        where T : class =>
        request.Data is { Length: > 0 } bytes ? DataHelper.BytesToObject<T>(bytes, 0, bytes.Length) : null;
}

/*
 * Puts one marker text into the secret members of several records and checks that ToString shows
 * RecordText.Mask in its place. A record that gains a secret member belongs in SecretBearers,
 * since nothing here finds such members by itself.
 */
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Records;

public sealed class SensitiveRecordTests
{
    private const string Secret = "S3CRET-value";

    public static TheoryData<object> SecretBearers() => new()
    {
        new ClientVerifySIDData { strSID = Secret, lTime = 5, strMD5 = Secret },
        new ServerVerifySIDData { strAccountName = "player", strToken = Secret },
        new LoginRep { ErrorCode = 0, AccessToken = Secret, LastLoginIP = "127.0.0.1" },
        new WebLoginToken { UserName = "player", SignCode = Secret },
        new KuaFuServerLoginData { RoleId = 3, WebLoginToken = new WebLoginToken { SignCode = Secret } },
        new ClientServerListDataEx { UserId = "u1", Md5 = Secret },
        new PaymentRequest { RoleID = 3, UserToken = Secret, RoleName = "Ân" },
        new RecipeVerify { UserToken = Secret, PurchaseData = Secret, TransID = "T1" },
        new ClientExchangeOrderResultData { strUserID = "u1", recipent_data = "S3CRET-value"u8.ToArray(), strMD5 = Secret },
        new ServerExchangeOrderResultData { strState = "ok", strMD5 = Secret },
    };

    [Theory]
    [MemberData(nameof(SecretBearers))]
    public void Secrets_are_masked_in_a_records_text(object record)
    {
        string text = record.ToString()!;

        Assert.DoesNotContain(Secret, text);
        // The shorter prefix also catches a secret that is cut off rather than masked.
        Assert.DoesNotContain("S3CRET", text);
        // Requiring the mask rules out text that merely leaves the secret member out.
        Assert.Contains(RecordText.Mask, text);
        Assert.StartsWith(record.GetType().Name, text);
    }

    [Fact]
    public void The_text_shows_the_other_members_and_leaves_an_empty_secret_empty()
    {
        string text = new LoginRep { ErrorCode = -2, ErorrMsg = "Sai mật khẩu" }.ToString();

        // An unset AccessToken prints nothing after the equals sign, neither mask nor quotes, so a
        // log reader can tell a missing secret from a hidden one. Ordinary empty text prints as a
        // pair of quotes.
        Assert.Equal("LoginRep { ErrorCode=-2, ErorrMsg=\"Sai mật khẩu\", AccessToken=, LastLoginTime=\"\", LastLoginIP=\"\" }", text);
    }
}

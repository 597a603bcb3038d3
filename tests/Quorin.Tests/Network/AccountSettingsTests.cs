/*
 * Checks how ProtocolSettings reads the account section: the shipped file, a complete section, a
 * missing one, and values that must be refused. Apart from the shipped file, each document is
 * built in memory by File, which joins a constant transport section to an account section with
 * valid defaults. A test replaces just the values it is about, so a refusal can be traced to one
 * setting.
 */
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

public class AccountSettingsTests
{
    private const string Transport = """
        "transport": {
          "defaultSendKey": 305419896,
          "offsetDerivation": { "highMultiplier": 40503, "lowMultiplier": 27143, "highMask": 1, "lowMask": 2, "baseRounds": 6, "roundModulus": 13, "modulus": 4093 },
          "keyDerivation": { "highMultiplier": 33941, "lowMultiplier": 21737, "highMask": 3, "lowMask": 4, "baseRounds": 4, "roundModulus": 9 }
        }
        """;

    /// <summary>
    /// In this raw string double braces mark inserted values and single ones are JSON. Values go in
    /// unescaped, so a quote or backslash would break the document itself.
    /// </summary>
    private static string File(string salt = "Ab_3456789", string email = "x@y.z", string chat = "", string fans = "https://fans.example/page") =>
        "{" + Transport + $$""", "account": { "verificationSalt": "{{salt}}", "placeholderEmail": "{{email}}", "chatGroupUrl": "{{chat}}", "fanPageUrl": "{{fans}}" } }""";

    [Fact]
    public void The_shipped_file_has_an_account_section_that_passes_its_checks()
    {
        var account = ProtocolSettings.Load(ProtocolSettings.ShippedPath).Account;
        Assert.NotNull(account);
        Assert.Equal(AccountSettings.SaltLength, account!.VerificationSalt.Length);
    }

    [Fact]
    public void The_section_reads_and_an_empty_page_address_is_allowed()
    {
        var account = ProtocolSettings.Parse(File()).Account!;
        Assert.Equal(("Ab_3456789", "x@y.z", "", "https://fans.example/page"), (account.VerificationSalt, account.PlaceholderEmail, account.ChatGroupUrl, account.FanPageUrl));
        // The account section is optional: without it parsing succeeds and Account is null.
        Assert.Null(ProtocolSettings.Parse("{" + Transport + "}").Account);
    }

    /// <summary>
    /// The first salt has ten characters like the valid default, so its hyphen is what fails; the
    /// second has thirteen. The addresses have no @ or two, and the links use schemes other than
    /// web ones.
    /// </summary>
    [Theory]
    [InlineData("Secret-987", "x@y.z", "", "verificationSalt")]
    [InlineData("Secret9876543", "x@y.z", "", "verificationSalt")]
    [InlineData("Ab_3456789", "987654", "", "placeholderEmail")]
    [InlineData("Ab_3456789", "x@@987654", "", "placeholderEmail")]
    [InlineData("Ab_3456789", "x@y.z", "javascript:987654", "chatGroupUrl")]
    [InlineData("Ab_3456789", "x@y.z", "file:///987654", "chatGroupUrl")]
    public void A_bad_value_is_refused_by_name_without_its_value(string salt, string email, string chat, string setting)
    {
        var error = Assert.Throws<ProtocolSettingsException>(() => ProtocolSettings.Parse(File(salt, email, chat)));
        Assert.Contains("account." + setting, error.Message);
        // Every refused value above contains 987, so this one search shows whether the message
        // repeats it.
        Assert.DoesNotContain("987", error.Message);
    }
}

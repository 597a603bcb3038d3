/*
 * Checks how the protocol settings treat their optional section of two resource cipher keys. One
 * test loads the shipped settings from disk, while the others wrap a shared transport fragment in
 * JSON and parse it. Together they pin the form of a key, the result without the section and the
 * error for a bad key.
 */
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Startup;

public class ResourceCipherSettingsTests
{
    /// <summary>
    /// Has no outer braces, so a test can close it at once or append a resourceCipher section after
    /// a comma.
    /// </summary>
    private const string Transport = """
        "transport": {
          "defaultSendKey": 1,
          "offsetDerivation": { "highMultiplier": 1, "lowMultiplier": 1, "highMask": 0, "lowMask": 0, "baseRounds": 1, "roundModulus": 1, "modulus": 7 },
          "keyDerivation": { "highMultiplier": 1, "lowMultiplier": 1, "highMask": 0, "lowMask": 0, "baseRounds": 1, "roundModulus": 1 }
        }
        """;

    private static readonly string GoodKey = string.Concat(Enumerable.Repeat("a1", 128));

    [Fact]
    public void The_shipped_settings_carry_two_keys_of_256_hexadecimal_digits()
    {
        var keys = ProtocolSettings.Load(ProtocolSettings.ShippedPath).ResourceCipher;
        Assert.NotNull(keys);
        Assert.NotEqual(keys.Key, keys.Key2);
        Assert.All(new[] { keys.Key, keys.Key2 }, key => Assert.Matches("^[0-9A-Fa-f]{256}$", key));
    }

    [Fact]
    public void Settings_without_the_section_still_load()
    {
        Assert.Null(ProtocolSettings.Parse("{" + Transport + "}").ResourceCipher);
    }

    [Theory]
    [InlineData("key", "0123")]
    [InlineData("key2", "zz")]
    public void A_key_of_the_wrong_form_is_refused_by_name_without_its_value(string member, string start)
    {
        // Keeps 256 characters, so "zz" fails for its digits alone; "0123" is valid hexadecimal
        // and fails for its length once cut to 200.
        var bad = start + GoodKey[start.Length..];
        var key = member == "key" ? bad : GoodKey;
        var key2 = member == "key2" ? bad : GoodKey;
        if (member == "key")
        {
            key = key[..200];
        }

        var json = "{" + Transport + $", \"resourceCipher\": {{ \"key\": \"{key}\", \"key2\": \"{key2}\" }} }}";
        var error = Assert.Throws<ProtocolSettingsException>(() => ProtocolSettings.Parse(json));
        Assert.Contains("resourceCipher." + member, error.Message);
        Assert.DoesNotContain("a1a1", error.Message);
    }
}

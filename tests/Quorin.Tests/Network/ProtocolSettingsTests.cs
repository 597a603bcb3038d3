/*
 * Checks how protocol settings are read from JSON: what is accepted, what is refused, and what an
 * error may reveal. Most cases start from the Valid text and replace one fragment, so a refusal
 * can be traced to that single change. Errors must surface as ProtocolSettingsException, whether
 * the cause is the file, the JSON or a value.
 */
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

public class ProtocolSettingsTests
{
    /// <summary>
    /// The fragments replaced by the theories occur once here, apart from the brace. Keep such
    /// numbers distinct between the two derivation sections when editing, or Replace would change
    /// both.
    /// </summary>
    private const string Valid = """
        {
          "transport": {
            "defaultSendKey": 305419896,
            "offsetDerivation": { "highMultiplier": 40503, "lowMultiplier": 27143, "highMask": 1, "lowMask": 2, "baseRounds": 6, "roundModulus": 13, "modulus": 4093 },
            "keyDerivation": { "highMultiplier": 33941, "lowMultiplier": 21737, "highMask": 3, "lowMask": 4, "baseRounds": 4, "roundModulus": 9 }
          },
          "laterSection": { "anything": true }
        }
        """;

    [Fact]
    public void The_shipped_file_loads_and_passes_its_checks()
    {
        var settings = ProtocolSettings.Load(ProtocolSettings.ShippedPath);
        Assert.InRange(settings.Transport.OffsetDerivation.Modulus, 2, 65535);
    }

    [Fact]
    public void Unknown_sections_are_ignored_and_the_default_key_sums_the_constant_bytes()
    {
        // 305419896 is 0x12345678; its bytes add up to 18 + 52 + 86 + 120 = 276, and 276 mod 256
        // gives a default key byte of 20.
        var settings = ProtocolSettings.Parse(Valid);
        Assert.Equal(0x12345678u, settings.Transport.DefaultSendKey);
        Assert.Equal((byte)((0x12 + 0x34 + 0x56 + 0x78) % 256), SessionKeyDerivation.DefaultKeyByte(settings.Transport));
    }

    /// <summary>
    /// 987654 serves as a marker that is easy to find in a message. The error has to name the
    /// setting by section and key, yet leave the rejected number out.
    /// </summary>
    [Theory]
    [InlineData("\"modulus\": 4093", "\"modulus\": 1", "offsetDerivation.modulus")]
    [InlineData("\"modulus\": 4093", "\"modulus\": 987654", "offsetDerivation.modulus")]
    [InlineData("\"highMultiplier\": 33941", "\"highMultiplier\": 0", "keyDerivation.highMultiplier")]
    [InlineData("\"baseRounds\": 4", "\"baseRounds\": 987654", "keyDerivation.baseRounds")]
    [InlineData("\"roundModulus\": 13", "\"roundModulus\": 0", "offsetDerivation.roundModulus")]
    [InlineData("\"lowMask\": 4", "\"lowMask\": 987654", "keyDerivation.lowMask")]
    public void A_value_out_of_range_is_refused_by_name_without_its_value(string from, string to, string setting)
    {
        var error = Assert.Throws<ProtocolSettingsException>(() => ProtocolSettings.Parse(Valid.Replace(from, to)));
        Assert.Contains(setting, error.Message);
        Assert.DoesNotContain("987654", error.Message);
    }

    /// <summary>
    /// In order: key absent, key too large for 32 bits, text instead of a number, section absent,
    /// and broken JSON, since each opening brace becomes a bracket while the closing braces stay.
    /// </summary>
    [Theory]
    [InlineData("\"defaultSendKey\": 305419896,", "")]
    [InlineData("\"defaultSendKey\": 305419896", "\"defaultSendKey\": 987654987654")]
    [InlineData("\"defaultSendKey\": 305419896", "\"defaultSendKey\": \"987654\"")]
    [InlineData("\"transport\"", "\"other\"")]
    [InlineData("{", "[")]
    public void Missing_malformed_or_mistyped_settings_are_refused_without_their_value(string from, string to)
    {
        var error = Assert.Throws<ProtocolSettingsException>(() => ProtocolSettings.Parse(Valid.Replace(from, to)));
        Assert.DoesNotContain("987654", error.Message);
    }

    [Fact]
    public void A_missing_file_is_reported_as_a_settings_error()
    {
        // The random folder name guarantees that neither the folder nor the file exists.
        var path = Path.Combine(Path.GetTempPath(), "quorin-missing-" + Guid.NewGuid().ToString("N"), "protocol.json");
        Assert.Throws<ProtocolSettingsException>(() => ProtocolSettings.Load(path));
    }
}

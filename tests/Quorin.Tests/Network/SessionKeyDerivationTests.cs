/*
 * Checks how a 16-bit input becomes an offset and a key byte, by running the derivations over the
 * full input range. Case turns a case name into settings: the shipped ones, or copies with the
 * round counts pushed to either end. The With helpers build those copies through Copy, so a case
 * changes the named values and keeps the rest. The third test sets masks that cancel the input, to
 * pin down the result when nothing is left to mix.
 */
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

public class SessionKeyDerivationTests
{
    /// <summary>
    /// Loads the settings anew on each read, so a caller that needs one consistent object keeps it
    /// in a local.
    /// </summary>
    private static TransportSettings Shipped => ProtocolSettings.Load(ProtocolSettings.ShippedPath).Transport;

    public static TheoryData<string> SettingsCases => new() { "shipped", "most rounds", "no rounds" };

    [Theory]
    [MemberData(nameof(SettingsCases))]
    public void The_key_derivation_ends_with_a_non_zero_key_for_every_16_bit_input(string name)
    {
        var settings = Case(name);
        byte fallback = SessionKeyDerivation.DefaultKeyByte(settings);
        var seen = new HashSet<byte>();
        for (int number = 0; number <= ushort.MaxValue; number++)
        {
            byte key = SessionKeyDerivation.GenerateEncpyptKey(settings, (ushort)number);
            // A key of 0 passes just when the fallback byte is itself 0, because the derivation
            // then has no non-zero value to fall back on.
            Assert.True(key != 0 || fallback == 0, $"input {number} gave key 0");
            seen.Add(key);
        }

        Assert.True(seen.Count > 200, "keys should spread over the byte values");
    }

    [Theory]
    [MemberData(nameof(SettingsCases))]
    public void The_offset_derivation_ends_and_lands_between_base_value_and_base_value_plus_modulus(string name)
    {
        var settings = Case(name);
        int modulus = settings.OffsetDerivation.Modulus;
        foreach (ushort baseVal in new ushort[] { 0, 1, 1023, 40000, 65535 })
        {
            for (int randKey = 0; randKey <= ushort.MaxValue; randKey++)
            {
                int offset = SessionKeyDerivation.GenerateOffsetKey(settings, (ushort)randKey, baseVal);
                // The mask undoes the 16-bit wrap of base value plus remainder. With base value
                // 65535 and offset 3, (3 - 65535) & 0xFFFF gives 4.
                int remainder = (offset - baseVal) & 0xFFFF;
                Assert.InRange(remainder, 0, modulus - 1);
            }
        }
    }

    [Fact]
    public void A_mixed_value_of_zero_gives_offset_base_value_and_the_default_key()
    {
        // Masks equal to the input zero both halves, and a zero half stays zero.
        var settings = WithMasks(Shipped, 0x1234, 0x1234, 0x1234, 0x1234);
        // The remainder of zero is zero, so the offset is the base value alone.
        Assert.Equal((ushort)0x1234, SessionKeyDerivation.GenerateOffsetKey(settings, 0x1234, 0x1234));
        Assert.Equal(SessionKeyDerivation.DefaultKeyByte(settings), SessionKeyDerivation.GenerateEncpyptKey(settings, 0x1234));
    }

    private static TransportSettings Case(string name)
    {
        // A name that matches no arm below, "shipped" among them, yields the unchanged settings,
        // so a mistyped case name would pass unnoticed.
        var shipped = Shipped;
        return name switch
        {
            "most rounds" => WithRounds(shipped, DerivationSettings.MaxRounds, DerivationSettings.MaxRounds),
            "no rounds" => WithRounds(shipped, 0, 1),
            _ => shipped,
        };
    }

    private static TransportSettings WithRounds(TransportSettings s, int baseRounds, int roundModulus) => new()
    {
        DefaultSendKey = s.DefaultSendKey,
        OffsetDerivation = Copy(s.OffsetDerivation, baseRounds: baseRounds, roundModulus: roundModulus),
        KeyDerivation = Copy(s.KeyDerivation, baseRounds: baseRounds, roundModulus: roundModulus),
    };

    private static TransportSettings WithMasks(TransportSettings s, int offsetHigh, int offsetLow, int keyHigh, int keyLow) => new()
    {
        DefaultSendKey = s.DefaultSendKey,
        OffsetDerivation = Copy(s.OffsetDerivation, highMask: offsetHigh, lowMask: offsetLow),
        KeyDerivation = Copy(s.KeyDerivation, highMask: keyHigh, lowMask: keyLow),
    };

    /// <summary>
    /// Null means "keep the source value", so an explicit 0 still overrides; the "no rounds" case
    /// relies on that. A property added to DerivationSettings has to be added here too, or the
    /// copies silently take its default.
    /// </summary>
    private static DerivationSettings Copy(DerivationSettings d, int? baseRounds = null, int? roundModulus = null, int? highMask = null, int? lowMask = null) => new()
    {
        HighMultiplier = d.HighMultiplier,
        LowMultiplier = d.LowMultiplier,
        HighMask = highMask ?? d.HighMask,
        LowMask = lowMask ?? d.LowMask,
        BaseRounds = baseRounds ?? d.BaseRounds,
        RoundModulus = roundModulus ?? d.RoundModulus,
        Modulus = d.Modulus,
    };
}

namespace Quorin.Network;

/// <summary>
/// The session derivations as pure functions of the protocol settings, so that both peers (the
/// client through <see cref="DataHelper"/>, the sandbox with its own settings) compute the same
/// offset and key from the values the server sends.
/// </summary>
public static class SessionKeyDerivation
{
    /// <summary>The default send key byte: the sum of the constant's four little-endian bytes, modulo 256.</summary>
    public static byte DefaultKeyByte(TransportSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        uint value = settings.DefaultSendKey;
        return (byte)((value & 0xFF) + ((value >> 8) & 0xFF) + ((value >> 16) & 0xFF) + (value >> 24));
    }

    /// <summary>
    /// The command offset for the value of command 21: the mixed seed reduced by the modulus
    /// (shifted right three bits at a time while the remainder is zero), plus <paramref name="baseVal"/>.
    /// </summary>
    public static ushort GenerateOffsetKey(TransportSettings settings, ushort randKey, ushort baseVal)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var derivation = settings.OffsetDerivation;
        uint mixed = Mix(derivation, randKey, baseVal, randKey);
        uint modulus = (uint)derivation.Modulus;
        uint remainder = mixed % modulus;
        while (remainder == 0 && mixed != 0)
        {
            mixed >>= 3;
            remainder = mixed % modulus;
        }

        return (ushort)(remainder + baseVal);
    }

    /// <summary>
    /// The send key for the value of command 24: the low byte of the mixed seed, shifted right
    /// three bits at a time until that byte is non-zero. A value that shifts down to zero (it has
    /// no non-zero low byte left) gives the default key byte, so the derivation always ends.
    /// </summary>
    public static byte GenerateEncpyptKey(TransportSettings settings, ushort number)
    {
        ArgumentNullException.ThrowIfNull(settings);
        uint mixed = Mix(settings.KeyDerivation, number, number, number);
        while ((mixed & 0xFF) == 0 && mixed != 0)
        {
            mixed >>= 3;
        }

        return mixed == 0 ? DefaultKeyByte(settings) : (byte)mixed;
    }

    private static uint Mix(DerivationSettings derivation, ushort highSeed, ushort lowSeed, ushort roundSeed)
    {
        uint high = (uint)(highSeed ^ derivation.HighMask);
        uint low = (uint)(lowSeed ^ derivation.LowMask);
        uint highMultiplier = (uint)derivation.HighMultiplier;
        uint lowMultiplier = (uint)derivation.LowMultiplier;
        int rounds = derivation.BaseRounds + (roundSeed % derivation.RoundModulus);
        for (int round = 0; round < rounds; round++)
        {
            // Multipliers are at most 65535, so neither half can overflow 32 bits.
            high = (highMultiplier * (high & 0xFFFF)) + (high >> 16);
            low = (lowMultiplier * (low & 0xFFFF)) + (low >> 16);
        }

        return unchecked((high << 16) + low);
    }
}

namespace Quorin.Network;

/// <summary>
/// Constants of one multiply-with-carry derivation: two 16-bit halves, each stepped as
/// <c>x = multiplier * (x &amp; 0xFFFF) + (x &gt;&gt; 16)</c>, seeded from the input XOR a mask, for
/// <c>BaseRounds + seed % RoundModulus</c> rounds.
/// </summary>
public sealed class DerivationSettings
{
    /// <summary>Upper bound of each round count, so that no setting can make a derivation slow.</summary>
    public const int MaxRounds = 256;

    /// <summary>Multiplier of the high half (1 to 65535).</summary>
    public required int HighMultiplier { get; init; }

    /// <summary>Multiplier of the low half (1 to 65535).</summary>
    public required int LowMultiplier { get; init; }

    /// <summary>Mask XORed into the seed of the high half (0 to 65535).</summary>
    public required int HighMask { get; init; }

    /// <summary>Mask XORed into the seed of the low half (0 to 65535).</summary>
    public required int LowMask { get; init; }

    /// <summary>Rounds always run (0 to <see cref="MaxRounds"/>).</summary>
    public required int BaseRounds { get; init; }

    /// <summary>The seed modulo this (1 to <see cref="MaxRounds"/>) is added to the rounds.</summary>
    public required int RoundModulus { get; init; }

    /// <summary>Offset derivation only: the modulus of the mixed value (2 to 65535).</summary>
    public int Modulus { get; init; }

    internal void Validate(string path, bool needsModulus)
    {
        Check(path, "highMultiplier", HighMultiplier, 1, 65535);
        Check(path, "lowMultiplier", LowMultiplier, 1, 65535);
        Check(path, "highMask", HighMask, 0, 65535);
        Check(path, "lowMask", LowMask, 0, 65535);
        Check(path, "baseRounds", BaseRounds, 0, MaxRounds);
        Check(path, "roundModulus", RoundModulus, 1, MaxRounds);
        if (needsModulus)
        {
            Check(path, "modulus", Modulus, 2, 65535);
        }
    }

    private static void Check(string path, string name, int value, int min, int max)
    {
        if (value < min || value > max)
        {
            throw new ProtocolSettingsException(
                $"{path}.{name} must lie between {min.ToString(System.Globalization.CultureInfo.InvariantCulture)} and {max.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
        }
    }
}

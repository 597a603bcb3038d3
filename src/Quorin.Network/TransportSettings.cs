namespace Quorin.Network;

/// <summary>The "transport" section: the default send key and the two session derivations.</summary>
public sealed class TransportSettings
{
    /// <summary>
    /// The 32-bit constant whose four little-endian bytes, summed modulo 256, give the default
    /// send key byte used before the server sets a session key.
    /// </summary>
    public required uint DefaultSendKey { get; init; }

    /// <summary>Derivation of the session command offset from the value of command 21.</summary>
    public required DerivationSettings OffsetDerivation { get; init; }

    /// <summary>Derivation of the session send key from the value of command 24.</summary>
    public required DerivationSettings KeyDerivation { get; init; }

    internal void Validate(string path)
    {
        if (OffsetDerivation == null || KeyDerivation == null)
        {
            throw new ProtocolSettingsException($"{path} needs both offsetDerivation and keyDerivation.");
        }

        OffsetDerivation.Validate(path + ".offsetDerivation", needsModulus: true);
        KeyDerivation.Validate(path + ".keyDerivation", needsModulus: false);
    }
}

using Quorin.Client.Startup;
using Quorin.Network;

namespace Quorin.ContentBuilder;

/// <summary>Hands the resource cipher keys of the protocol settings to the cipher, as the client does at start-up.</summary>
public static class CipherKeys
{
    public static void Apply(ProtocolSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var keys = settings.ResourceCipher
            ?? throw new ProtocolSettingsException("The protocol settings have no resourceCipher section.");
        QNResourceCrypto.SetKey2(keys.Key2);
        QNResourceCrypto.SetKey(keys.Key);
    }
}

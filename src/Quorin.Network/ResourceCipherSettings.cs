namespace Quorin.Network;

/// <summary>
/// The "resourceCipher" section: the two keys of the resource cipher, each 256 hexadecimal digits
/// (128 bytes). <see cref="Key"/> enciphers the saved account file, <see cref="Key2"/> the
/// enciphered packages and the configuration package. The content builder reads the same values.
/// Secrets: nothing prints them, and validation errors name the setting, never its value.
/// </summary>
public sealed class ResourceCipherSettings
{
    /// <summary>Number of hexadecimal digits in a key.</summary>
    public const int KeyDigits = 256;

    /// <summary>The first key (saved account file).</summary>
    public required string Key { get; init; }

    /// <summary>The second key (enciphered packages).</summary>
    public required string Key2 { get; init; }

    internal void Validate(string path)
    {
        Check(path + ".key", Key);
        Check(path + ".key2", Key2);
    }

    private static void Check(string name, string? value)
    {
        if (value == null || value.Length != KeyDigits || !value.All(char.IsAsciiHexDigit))
        {
            throw new ProtocolSettingsException($"{name} must be {KeyDigits} hexadecimal digits.");
        }
    }
}

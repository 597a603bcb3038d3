namespace Quorin.Network;

/// <summary>
/// The "textCipher" section: the substitution table, salt and initialisation vector of the text
/// cipher that enciphers game-master commands (<see cref="TextCipherCore"/>, docs/text-cipher.md).
/// The client and the sandbox game server read the same values. Secrets: nothing prints them, and
/// validation errors name the setting, never its value.
/// </summary>
public sealed class TextCipherSettings
{
    /// <summary>Characters in <see cref="Table"/>: one for each byte value 0 to 64.</summary>
    public const int TableLength = 65;

    /// <summary>Characters in <see cref="Salt"/> and in <see cref="Vector"/>.</summary>
    public const int SaltLength = 16;

    public const int VectorLength = 16;

    /// <summary>
    /// The substitution table: the character at position b stands for byte b. 65 distinct printable
    /// ASCII characters (no space) that hold every character of the password alphabet.
    /// </summary>
    public required string Table { get; init; }

    /// <summary>The key derivation's salt: 16 printable ASCII characters.</summary>
    public required string Salt { get; init; }

    /// <summary>The initialisation vector: 16 printable ASCII characters.</summary>
    public required string Vector { get; init; }

    internal void Validate(string path)
    {
        if (Table == null || Table.Length != TableLength || !Table.All(IsTableCharacter)
            || Table.Distinct().Count() != TableLength || !TextCipherCore.PasswordAlphabet.All(Table.Contains))
        {
            throw new ProtocolSettingsException(
                $"{path}.table must be {TableLength} distinct printable ASCII characters holding every password character.");
        }

        CheckText(path + ".salt", Salt, SaltLength);
        CheckText(path + ".vector", Vector, VectorLength);
    }

    private static bool IsTableCharacter(char c) => c is > ' ' and <= '~';

    private static void CheckText(string name, string? value, int length)
    {
        if (value == null || value.Length != length || !value.All(c => c is >= ' ' and <= '~'))
        {
            throw new ProtocolSettingsException($"{name} must be {length} printable ASCII characters.");
        }
    }
}

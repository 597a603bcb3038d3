using Quorin.Client.Commands;
using Quorin.Network;

namespace Quorin.Client.Startup;

/// <summary>
/// Enciphers a short text so that only the game server reads it: the game-master command sender
/// sends what <see cref="Encrypt"/> returns as the body of command 50000. Each message carries its
/// own random password ahead of the cipher text. The table, salt and vector come from the
/// "textCipher" section of the protocol settings; the cipher itself is <see cref="TextCipherCore"/>,
/// which the sandbox game server uses to read the messages back (docs/text-cipher.md).
/// </summary>
public sealed class QNCrypto : ITextCipher
{
    /// <summary>Shortest per-message password.</summary>
    public const int MinPasswordLength = TextCipherCore.MinPasswordLength;

    /// <summary>Bound of the password length, exclusive.</summary>
    public const int MaxPasswordLength = TextCipherCore.MaxPasswordLength;

    /// <summary>The instance the command sender uses by default.</summary>
    public static readonly QNCrypto Instance = new();

    private static readonly Lock Gate = new();
    private static readonly Random random = new(Environment.TickCount);

    private static TextCipherSettings? builtFrom;
    private static TextCipherCore? core;

    private QNCrypto()
    {
    }

    /// <summary>Byte value (0 to 64) to character, from the settings in force.</summary>
    internal static IReadOnlyList<char> charTable => Core().CharTable;

    /// <summary>Character to byte value, the inverse of <see cref="charTable"/>.</summary>
    internal static IReadOnlyDictionary<char, byte> byteTable => Core().ByteTable;

    /// <summary>
    /// The message of <paramref name="input"/> under a new password of 4 to 7 characters; an empty or
    /// missing text gives an empty array. Throws <see cref="ProtocolSettingsException"/> when the
    /// protocol settings have no text cipher section.
    /// </summary>
    public static byte[] Encrypt(string? input)
    {
        if (string.IsNullOrEmpty(input))
        {
            return [];
        }

        var cipher = Core();
        int length;
        lock (Gate)
        {
            length = random.Next(MinPasswordLength, MaxPasswordLength);
        }

        return cipher.Encipher(input, GetRandomString(length));
    }

    /// <summary>The text of a message, or null when the bytes are not a message of these settings.</summary>
    public static string? Decrypt(byte[]? bytes) =>
        Core().TryDecipher(bytes ?? [], out string text) ? text : null;

    /// <summary>A text of <paramref name="length"/> characters drawn uniformly from the password alphabet.</summary>
    public static string GetRandomString(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var characters = new char[length];
        lock (Gate)
        {
            for (int i = 0; i < length; i++)
            {
                characters[i] = TextCipherCore.PasswordAlphabet[random.Next(TextCipherCore.PasswordAlphabet.Length)];
            }
        }

        return new string(characters);
    }

    byte[] ITextCipher.Encrypt(string text) => Encrypt(text);

    /// <summary>The cipher of the settings in force, built again when the settings change (tests set their own).</summary>
    private static TextCipherCore Core()
    {
        var settings = ProtocolSettings.Current.TextCipher
            ?? throw new ProtocolSettingsException("The protocol settings have no textCipher section.");
        lock (Gate)
        {
            if (!ReferenceEquals(settings, builtFrom) || core == null)
            {
                core = new TextCipherCore(settings);
                builtFrom = settings;
            }

            return core;
        }
    }

    /// <summary>The inner cipher: AES-256-CBC under a key derived from a password, to and from Base64 text.</summary>
    public static class Cryptography
    {
        public const string _hash = TextCipherCore.HashName;
        public const int _iterations = TextCipherCore.Iterations;
        public const int _keySize = TextCipherCore.KeySize;

        /// <summary>The value enciphered under <paramref name="password"/>, as Base64 text.</summary>
        public static string Encrypt(string value, string password) => Core().EncryptText(value, password);

        /// <summary>The inverse of <see cref="Encrypt"/>, or null when the text does not decipher.</summary>
        public static string? Decrypt(string value, string password) =>
            Core().TryDecryptText(value, password, out string text) ? text : null;
    }
}

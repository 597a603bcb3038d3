using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quorin.Network;

/// <summary>
/// The text cipher of game-master commands, both ways, over one <see cref="TextCipherSettings"/>.
/// A message is the password length n (4 to 7), the n password characters each given as its byte
/// in the substitution table, then the ASCII Base64 text of the value enciphered with AES-256-CBC
/// (PKCS#7) under a key derived from the password. The client enciphers with it, the sandbox game
/// server deciphers with it. The layout and the key derivation are in docs/text-cipher.md.
/// </summary>
public sealed class TextCipherCore
{
    /// <summary>Shortest per-message password.</summary>
    public const int MinPasswordLength = 4;

    /// <summary>Bound of the password length, exclusive: passwords have 4 to 7 characters.</summary>
    public const int MaxPasswordLength = 8;

    /// <summary>The characters a password is drawn from.</summary>
    public const string PasswordAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_/.";

    /// <summary>Hash of the key derivation.</summary>
    public const string HashName = "SHA1";

    /// <summary>Hash rounds of the key derivation.</summary>
    public const int Iterations = 2;

    /// <summary>Key size in bits.</summary>
    public const int KeySize = 256;

    private const int BlockSize = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly char[] charTable;
    private readonly Dictionary<char, byte> byteTable;
    private readonly byte[] salt;
    private readonly byte[] vector;

    public TextCipherCore(TextCipherSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate("textCipher");
        charTable = settings.Table.ToCharArray();
        byteTable = new Dictionary<char, byte>(charTable.Length);
        for (int b = 0; b < charTable.Length; b++)
        {
            byteTable[charTable[b]] = (byte)b;
        }

        salt = Encoding.ASCII.GetBytes(settings.Salt);
        vector = Encoding.ASCII.GetBytes(settings.Vector);
    }

    /// <summary>Byte value to character (65 entries).</summary>
    public IReadOnlyList<char> CharTable => charTable;

    /// <summary>Character to byte value; the inverse of <see cref="CharTable"/>.</summary>
    public IReadOnlyDictionary<char, byte> ByteTable => byteTable;

    /// <summary>
    /// The 32-byte key: PBKDF1 with SHA-1 and <see cref="Iterations"/> rounds over the ASCII password
    /// and salt (T1 = SHA1(P || S), T2 = SHA1(T1)), extended past the 20 bytes of T2 with counter
    /// blocks SHA1(T2 || i) for i = 1, 2, ... as 32-bit big-endian numbers.
    /// </summary>
    public static byte[] DeriveKey(string password, ReadOnlySpan<byte> salt)
    {
        ArgumentNullException.ThrowIfNull(password);
        var input = new byte[Encoding.ASCII.GetByteCount(password) + salt.Length];
        int passwordLength = Encoding.ASCII.GetBytes(password, input);
        salt.CopyTo(input.AsSpan(passwordLength));

        byte[] t = SHA1.HashData(input);
        for (int round = 1; round < Iterations; round++)
        {
            t = SHA1.HashData(t);
        }

        var key = new byte[KeySize / 8];
        int filled = Math.Min(t.Length, key.Length);
        t.AsSpan(0, filled).CopyTo(key);
        var block = new byte[t.Length + sizeof(uint)];
        t.CopyTo(block, 0);
        for (uint counter = 1; filled < key.Length; counter++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(block.AsSpan(t.Length), counter);
            byte[] extra = SHA1.HashData(block);
            int take = Math.Min(extra.Length, key.Length - filled);
            extra.AsSpan(0, take).CopyTo(key.AsSpan(filled));
            filled += take;
        }

        return key;
    }

    /// <summary>The inner cipher: the UTF-8 value enciphered under the password's key, as Base64 text.</summary>
    public string EncryptText(string value, string password)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var aes = Aes.Create();
        aes.Key = DeriveKey(password, salt);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(value), vector, PaddingMode.PKCS7));
    }

    /// <summary>The inverse of <see cref="EncryptText"/>; false when the text is not Base64 of whole blocks, the padding is wrong or the bytes are not UTF-8.</summary>
    public bool TryDecryptText(string cipherText, string password, out string value)
    {
        value = string.Empty;
        if (string.IsNullOrEmpty(cipherText) || cipherText.Length % 4 != 0)
        {
            return false;
        }

        var bytes = new byte[cipherText.Length / 4 * 3];
        if (!Convert.TryFromBase64String(cipherText, bytes, out int length) || length == 0 || length % BlockSize != 0)
        {
            return false;
        }

        try
        {
            using var aes = Aes.Create();
            aes.Key = DeriveKey(password, salt);
            value = StrictUtf8.GetString(aes.DecryptCbc(bytes.AsSpan(0, length), vector, PaddingMode.PKCS7));
            return true;
        }
        catch (Exception exception) when (exception is CryptographicException or DecoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>The message of <paramref name="value"/> under <paramref name="password"/>; an empty value gives no bytes.</summary>
    public byte[] Encipher(string? value, string password)
    {
        if (string.IsNullOrEmpty(value))
        {
            return [];
        }

        ArgumentNullException.ThrowIfNull(password);
        if (password.Length is < MinPasswordLength or >= MaxPasswordLength || !password.All(byteTable.ContainsKey))
        {
            throw new ArgumentException("The password must have 4 to 7 characters of the table.", nameof(password));
        }

        string cipherText = EncryptText(value, password);
        var message = new byte[1 + password.Length + cipherText.Length];
        message[0] = (byte)password.Length;
        for (int i = 0; i < password.Length; i++)
        {
            message[1 + i] = byteTable[password[i]];
        }

        Encoding.ASCII.GetBytes(cipherText, message.AsSpan(1 + password.Length));
        return message;
    }

    /// <summary>
    /// Reads a message back: false unless it has the layout (length 4 to 7, table bytes, Base64 of
    /// whole blocks) and deciphers to UTF-8 text. No bytes read back as the empty text.
    /// </summary>
    public bool TryDecipher(ReadOnlySpan<byte> message, out string value)
    {
        value = string.Empty;
        if (message.IsEmpty)
        {
            return true;
        }

        int n = message[0];
        if (n is < MinPasswordLength or >= MaxPasswordLength || message.Length <= 1 + n)
        {
            return false;
        }

        var password = new char[n];
        for (int i = 0; i < n; i++)
        {
            byte b = message[1 + i];
            if (b >= charTable.Length)
            {
                return false;
            }

            password[i] = charTable[b];
        }

        var cipherText = message[(1 + n)..];
        foreach (byte b in cipherText)
        {
            if (b >= 0x80)
            {
                return false;
            }
        }

        return TryDecryptText(Encoding.ASCII.GetString(cipherText), new string(password), out value);
    }
}

using System.Security.Cryptography;
using System.Text;
using Quorin.Engine.Resources;

namespace Quorin.Client.Startup;

/// <summary>
/// The resource cipher of the saved account file and of the enciphered packages
/// (docs/resource-cipher.md). The first 136 bytes of a buffer are never changed; the rest is
/// shuffled by two swap steps and XORed with a 128-byte key. <see cref="Decrypt"/> and
/// <see cref="Encrypt"/> use the first key, <see cref="Decrypt2"/> and <see cref="Encrypt2"/> the
/// second. Start-up hands both keys over from the protocol settings; they are never logged.
/// </summary>
public static class QNResourceCrypto
{
    /// <summary>Bytes at the start of a buffer that the cipher leaves as they are.</summary>
    public const int HeadLength = 136;

    /// <summary>Length of a key in bytes (its text has twice as many hexadecimal digits).</summary>
    public const int KeyLength = 128;

    /// <summary>The first key as handed over (hexadecimal text).</summary>
    internal static string? Key { get; private set; }

    internal static byte[]? KeyBytesArray { get; private set; }

    /// <summary>The second key as handed over (hexadecimal text).</summary>
    internal static string? Key2 { get; private set; }

    internal static byte[]? KeyBytesArray2 { get; private set; }

    /// <summary>Sets the first key from its 256 hexadecimal digits.</summary>
    /// <exception cref="ArgumentException">The text is not 256 hexadecimal digits (the message never quotes it).</exception>
    public static void SetKey(string KeyValue)
    {
        KeyBytesArray = ParseKey(KeyValue, nameof(KeyValue));
        Key = KeyValue;
    }

    /// <summary>Sets the second key from its 256 hexadecimal digits.</summary>
    public static void SetKey2(string KeyValue)
    {
        KeyBytesArray2 = ParseKey(KeyValue, nameof(KeyValue));
        Key2 = KeyValue;
    }

    /// <summary>Deciphers in place with the first key (swaps, then XOR) and returns the buffer.</summary>
    public static byte[] Decrypt(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var key = RequireKey(KeyBytesArray);
        Swap(buffer);
        Xor(buffer, key);
        return buffer;
    }

    /// <summary>Enciphers in place with the first key (XOR, then swaps) and returns the buffer.</summary>
    public static byte[] Encrypt(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var key = RequireKey(KeyBytesArray);
        Xor(buffer, key);
        Swap(buffer);
        return buffer;
    }

    /// <summary>
    /// Deciphers a package file's bytes. Bytes that begin with the package signature are plain and
    /// come back unchanged (the same array); otherwise they are ASCII Base64 text, decoded, and the
    /// decoded bytes are deciphered with the second key and returned (a new array).
    /// </summary>
    /// <exception cref="FormatException">The bytes are neither a plain package nor Base64 text.</exception>
    public static byte[] Decrypt2(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (ResPak.HasSignature(buffer))
        {
            return buffer;
        }

        var key = RequireKey(KeyBytesArray2);
        var decoded = Convert.FromBase64String(Encoding.ASCII.GetString(buffer));
        Swap(decoded);
        Xor(decoded, key);
        return decoded;
    }

    /// <summary>
    /// The content pipeline's inverse of <see cref="Decrypt2"/>: enciphers a copy of the bytes with
    /// the second key and returns it as ASCII Base64 text (the "/spenc" form).
    /// </summary>
    public static byte[] Encrypt2(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var key = RequireKey(KeyBytesArray2);
        var copy = (byte[])buffer.Clone();
        Xor(copy, key);
        Swap(copy);
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(copy));
    }

    /// <summary>Upper-case hexadecimal MD5 of the ASCII bytes of a text.</summary>
    public static string MakeMD5Hash(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));
    }

    /// <summary>Upper-case hexadecimal MD5 of a file's bytes.</summary>
    public static string CalculateMD5(string filename)
    {
        using var stream = new FileStream(filename, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, FileOptions.SequentialScan);
        return Convert.ToHexString(MD5.HashData(stream));
    }

    /// <summary>Forgets both keys (tests).</summary>
    [ResetsStaticState]
    internal static void ClearKeys()
    {
        Key = Key2 = null;
        KeyBytesArray = KeyBytesArray2 = null;
    }

    /// <summary>
    /// The two swap steps over the bytes after the head. Both exchange bytes pairwise within ranges
    /// that do not overlap, so the step is its own inverse and the order of the two does not matter.
    /// </summary>
    private static void Swap(Span<byte> buffer)
    {
        var n = buffer.Length - HeadLength;
        if (n < 1)
        {
            return;
        }

        var body = buffer[HeadLength..];
        var q = (n + 3) / 4;
        for (var i = 1; i < q; i += 2)
        {
            (body[i], body[q + i]) = (body[q + i], body[i]);
        }

        var m = n - (3 * q);
        for (var i = 0; i < m; i += 2)
        {
            (body[(2 * q) + i], body[(3 * q) + i]) = (body[(3 * q) + i], body[(2 * q) + i]);
        }
    }

    private static void Xor(Span<byte> buffer, ReadOnlySpan<byte> key)
    {
        if (buffer.Length <= HeadLength)
        {
            return;
        }

        var body = buffer[HeadLength..];
        for (var start = 0; start < body.Length; start += KeyLength)
        {
            var chunk = body[start..Math.Min(body.Length, start + KeyLength)];
            for (var j = 0; j < chunk.Length; j++)
            {
                chunk[j] ^= key[j];
            }
        }
    }

    private static byte[] RequireKey(byte[]? key) =>
        key ?? throw new InvalidOperationException("The resource cipher key is not set.");

    private static byte[] ParseKey(string? text, string parameterName)
    {
        if (text == null || text.Length != KeyLength * 2 || !text.All(char.IsAsciiHexDigit))
        {
            throw new ArgumentException($"A resource cipher key must be {KeyLength * 2} hexadecimal digits.", parameterName);
        }

        return Convert.FromHexString(text);
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Quorin.Network;

/// <summary>MD5 digests (RFC 1321) of texts and byte arrays.</summary>
public static class MD5Core
{
    /// <summary>MD5 of the UTF-8 bytes of <paramref name="input"/>.</summary>
    public static byte[] GetHash(string input) => GetHash(input, Encoding.UTF8);

    /// <summary>MD5 of the bytes of <paramref name="input"/> in <paramref name="encoding"/>.</summary>
    public static byte[] GetHash(string input, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(encoding);
        return MD5.HashData(encoding.GetBytes(input));
    }

    public static byte[] GetHash(byte[] input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return MD5.HashData(input);
    }
}

using System.Security.Cryptography;

namespace Quorin.Client.Startup;

/// <summary>
/// The checksum of the update list and of the loading-screen image: the MD5 of the file's bytes as
/// 32 upper-case hexadecimal digits, as the content builder writes it. A downloaded file is compared with its list entry without
/// regard to letter case.
/// </summary>
public static class ContentChecksum
{
    public static string MD5Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public static string MD5Hex(Stream stream) => Convert.ToHexString(MD5.HashData(stream));

    public static string FileMD5Hex(string path)
    {
        using var stream = File.OpenRead(path);
        return MD5Hex(stream);
    }

    /// <summary>True when <paramref name="expected"/> names the same digest as <paramref name="actualHex"/>.</summary>
    public static bool Matches(string? expected, string actualHex) =>
        expected is not null && string.Equals(expected.Trim(), actualHex, StringComparison.OrdinalIgnoreCase);
}

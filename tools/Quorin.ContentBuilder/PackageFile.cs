using Quorin.Client.Startup;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder;

/// <summary>The bytes of a package file: the package itself, or its enciphered "/spenc" form (needs the second key set).</summary>
public static class PackageFile
{
    public static byte[] Encode(ResPakWriter package, bool enciphered)
    {
        ArgumentNullException.ThrowIfNull(package);
        var bytes = package.ToArray();
        return enciphered ? QNResourceCrypto.Encrypt2(bytes) : bytes;
    }

    /// <summary>True when a file at this path is deciphered by the client: its path holds a "/spenc" folder.</summary>
    public static bool IsEncipheredPath(string path) =>
        path.Replace('\\', '/').Contains("/spenc", StringComparison.Ordinal);
}

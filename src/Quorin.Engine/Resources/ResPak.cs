namespace Quorin.Engine.Resources;

/// <summary>
/// Constants of the <c>.respak</c> container (docs/respak.md): a 7-byte signature followed by a zip
/// archive holding <see cref="ManifestEntryName"/> and the asset payloads.
/// </summary>
public static class ResPak
{
    /// <summary>The ASCII text of the signature that opens every package.</summary>
    public const string Signature = "QRNPAK1";

    /// <summary>Length of the signature in bytes.</summary>
    public const int SignatureLength = 7;

    /// <summary>The file extension of packages, with its dot.</summary>
    public const string Extension = ".respak";

    /// <summary>The zip entry that holds the manifest (JSON, UTF-8).</summary>
    public const string ManifestEntryName = "manifest.json";

    /// <summary>The manifest format this code writes and the newest it reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>Largest payload one asset may unpack to; larger entries are refused as damaged.</summary>
    public const long MaxAssetBytes = 256L * 1024 * 1024;

    /// <summary>Largest manifest accepted.</summary>
    public const long MaxManifestBytes = 16L * 1024 * 1024;

    /// <summary>The signature as bytes.</summary>
    public static ReadOnlySpan<byte> SignatureBytes => "QRNPAK1"u8;

    /// <summary>True when <paramref name="data"/> begins with the package signature.</summary>
    public static bool HasSignature(ReadOnlySpan<byte> data) =>
        data.Length >= SignatureLength && data[..SignatureLength].SequenceEqual(SignatureBytes);
}

/*
 * Builds small byte arrays for the package tests. Package writes the signature and then a zip, and
 * Manifest and OneAsset supply its manifest entry, so a test can form archives without going
 * through ResPakWriter and its checks.
 */
using System.IO.Compression;
using System.Text;
using Quorin.Engine.Resources;

namespace Quorin.Tests.Engine.Resources;

/// <summary>Hand-made package bytes: payloads the writer accepts, and archives the writer would never make.</summary>
internal static class ResPakFixtures
{
    /// <summary>
    /// The PNG signature followed by filler, 24 bytes by default. The filler is seeded with its own
    /// length, so equal sizes give equal bytes on each run.
    /// </summary>
    public static byte[] Png(int extra = 16)
    {
        var bytes = new byte[8 + extra];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        new Random(extra).NextBytes(bytes.AsSpan(8));
        return bytes;
    }

    /// <summary>
    /// The little-endian size 4 counts just the "WAVE" tag that follows it.
    /// </summary>
    public static byte[] WavHeaderOnly() => [.. "RIFF"u8, 4, 0, 0, 0, .. "WAVE"u8];

    public static byte[] OggHeaderOnly() => [.. "OggS"u8, 0, 2, 0, 0];

    /// <summary>The signature followed by a zip holding exactly the given entries, in order.</summary>
    public static byte[] Package(params (string Name, byte[] Data)[] entries)
    {
        using var output = new MemoryStream();
        output.Write(ResPak.SignatureBytes);
        using (var zip = new MemoryStream())
        {
            // The archive must be disposed before the bytes are copied, since its central
            // directory is written then; leaveOpen keeps the stream usable afterwards.
            using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
            {
                foreach (var (name, data) in entries)
                {
                    using var stream = archive.CreateEntry(name).Open();
                    stream.Write(data);
                }
            }

            output.Write(zip.ToArray());
        }

        return output.ToArray();
    }

    public static (string, byte[]) Manifest(string json) => (ResPak.ManifestEntryName, Encoding.UTF8.GetBytes(json));

    /// <summary>A manifest listing one "bytes" asset.</summary>
    public static string OneAsset(string assetName, string entryName) =>
        $$"""{"format":1,"assets":[{"name":{{Json(assetName)}},"kind":"bytes","entry":{{Json(entryName)}}}]}""";

    /// <summary>
    /// Serialising adds the quotes and escapes, so names with backslashes or control characters
    /// still give valid JSON.
    /// </summary>
    private static string Json(string text) => System.Text.Json.JsonSerializer.Serialize(text);
}

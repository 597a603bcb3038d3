/*
 * Checks that ResPakReader turns broken packages into ResPakFormatException with a readable
 * message. Faults in the signature, archive or manifest must surface in Open, and a table of named
 * faults feeds one theory for them. A damaged payload is different: Open succeeds and the error
 * comes when that asset is read.
 */
using Quorin.Engine.Resources;
using Xunit;

namespace Quorin.Tests.Engine.Resources;

public class ResPakFormatErrorTests
{
    /// <summary>
    /// Maps a fault's name to a builder for its bytes and a phrase the message must contain.
    /// Builders are delegates, so the bytes are made when a test asks for them. Apart from the
    /// first few, which damage the signature or the archive, the cases are well-formed zips with
    /// one thing wrong, so that the reader gets past the earlier checks and reaches the one being
    /// tested.
    /// </summary>
    private static readonly Dictionary<string, (Func<byte[]> Bytes, string Says)> Faults = new()
    {
        ["empty file"] = (() => [], "its signature is wrong"),
        ["wrong signature"] = (() => [.. "PK\u0003\u0004xyz"u8, .. Valid().AsSpan(ResPak.SignatureLength)], "its signature is wrong"),
        ["signature only"] = (() => [.. ResPak.SignatureBytes], "its archive cannot be read"),
        ["truncated archive"] = (() => Valid()[..(Valid().Length / 2)], "its archive cannot be read"),
        ["garbage after the signature"] = (() => [.. ResPak.SignatureBytes, .. new byte[300]], "its archive cannot be read"),
        ["no manifest"] = (() => ResPakFixtures.Package(("assets/x", [1])), "has no manifest"),
        ["manifest is not JSON"] = (() => ResPakFixtures.Package(ResPakFixtures.Manifest("{\"format\":1,")), "it is not valid JSON"),
        ["manifest is an array"] = (() => ResPakFixtures.Package(ResPakFixtures.Manifest("[]")), "it is not a JSON object"),
        ["manifest has no format"] = (() => ResPakFixtures.Package(ResPakFixtures.Manifest("""{"assets":[]}""")), "it has no format number"),
        ["manifest from a newer format"] = (() => ResPakFixtures.Package(ResPakFixtures.Manifest("""{"format":2,"assets":[]}""")), "has manifest format 2"),
        ["manifest has no asset list"] = (() => ResPakFixtures.Package(ResPakFixtures.Manifest("""{"format":1}""")), "it has no asset list"),
        ["asset of unknown kind"] = (() => ResPakFixtures.Package(
            ResPakFixtures.Manifest("""{"format":1,"assets":[{"name":"a","kind":"script","entry":"assets/a"}]}"""), ("assets/a", [1])), "unknown kind 'script'"),
        ["asset listed twice"] = (() => ResPakFixtures.Package(
            ResPakFixtures.Manifest("""{"format":1,"assets":[{"name":"a","kind":"bytes","entry":"assets/a"},{"name":"a","kind":"text","entry":"assets/a"}]}"""),
            ("assets/a", [1])), "asset 'a' is listed twice"),
        ["atlas without sprites"] = (() => ResPakFixtures.Package(
            ResPakFixtures.Manifest("""{"format":1,"assets":[{"name":"a","kind":"atlas","entry":"assets/a"}]}"""), ("assets/a", [1])), "atlas 'a' has no sprite list"),
        ["sprite with a negative size"] = (() => ResPakFixtures.Package(
            ResPakFixtures.Manifest("""{"format":1,"assets":[{"name":"a","kind":"atlas","entry":"assets/a","sprites":[{"name":"s","x":0,"y":0,"width":-1,"height":4,"pivotX":0,"pivotY":0}]}]}"""),
            ("assets/a", [1])), "negative position or size"),
        ["entry the archive lacks"] = (() => ResPakFixtures.Package(
            ResPakFixtures.Manifest(ResPakFixtures.OneAsset("a", "assets/missing")), ("assets/a", [1])), "names entry 'assets/missing' for asset 'a', but the archive lacks it"),
        ["asset pointing at the manifest"] = (() => ResPakFixtures.Package(
            ResPakFixtures.Manifest(ResPakFixtures.OneAsset("a", ResPak.ManifestEntryName))), "points at the manifest itself"),
    };

    /// <summary>
    /// Passes just the names, which a test runner can show and serialise, unlike the delegates; the
    /// test looks up the rest.
    /// </summary>
    public static TheoryData<string> FaultNames() => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_bad_package_is_refused_with_a_plain_message(string fault)
    {
        var (bytes, says) = Faults[fault];

        var e = Assert.Throws<ResPakFormatException>(() => ResPakReader.Open(bytes(), "broken.respak"));

        // The message must begin with the name given to Open, so a user can tell which package is
        // bad.
        Assert.StartsWith("Package 'broken.respak' ", e.Message);
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void A_damaged_payload_is_reported_when_it_is_read()
    {
        var writer = new ResPakWriter();
        // Long text with varying numbers, such as 919 for row 1 and 838 for row 2, keeps the
        // compressed data large enough to fill the middle of the file.
        writer.AddText("config/table.xml", string.Concat(Enumerable.Range(0, 4000).Select(i => $"<row id=\"{i}\" value=\"{i * 7919 % 1000}\"/>")));
        var bytes = writer.ToArray();

        // The text's deflate data takes most of the file after the manifest: scramble its middle.
        var middle = bytes.Length / 2;
        for (var i = middle; i < middle + 64; i++)
        {
            // XOR with a non-zero value is certain to change each of the 64 bytes, whatever they
            // held.
            bytes[i] ^= 0x5A;
        }

        // Open must succeed here: the manifest and the zip directory lie outside the scrambled
        // range, and payloads are not verified until read.
        using var package = ResPakReader.Open(bytes, "broken.respak");
        var e = Assert.Throws<ResPakFormatException>(() => package.ReadText("config/table.xml"));

        Assert.Equal("Asset 'config/table.xml' of package 'broken.respak' is damaged.", e.Message);
    }

    /// <summary>
    /// A small sound package that the signature and truncation cases then spoil.
    /// </summary>
    private static byte[] Valid()
    {
        var writer = new ResPakWriter();
        writer.AddText("a", "hello");
        return writer.ToArray();
    }
}

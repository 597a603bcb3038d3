/*
 * Packs content with ResPakWriter, opens the resulting bytes with ResPakReader and compares what
 * comes back with what went in. BuildSample supplies the shared package and Open turns its bytes
 * into a reader by one of three routes, so one set of assertions covers them all. The static
 * payloads serve both as input and as expected values, so no test may change them. Other tests pin
 * exact-name lookup, repeatable output, file replacement, parallel reads and disposal.
 */
using System.Text;
using Quorin.Engine.Resources;
using Xunit;

namespace Quorin.Tests.Engine.Resources;

public class ResPakRoundTripTests
{
    public enum Source
    {
        Memory,
        File,
        UnseekableStream,
    }

    /// <summary>
    /// Order matters: the atlas must list its sprites in this sequence, and the lookup of "idle_1"
    /// is compared with index 1. The fractions are exact in binary, so a float round trip can be
    /// compared by plain equality.
    /// </summary>
    private static readonly SpriteRect[] Sprites =
    [
        new("idle_0", 0, 0, 32, 48, 0.5f, 1f),
        new("idle_1", 32, 0, 32, 48, 0.25f, 0.125f),
    ];

    private static readonly byte[] Texture = ResPakFixtures.Png(40);
    private static readonly byte[] AtlasPng = ResPakFixtures.Png(90);
    /// <summary>
    /// With the default seed this is 200,007 bytes: 100,003 pseudo-random ones, then 100,004 zeros.
    /// </summary>
    private static readonly byte[] Blob = MakeBlob();
    /// <summary>
    /// Holds characters that need more than one byte in UTF-8, next to markup, so a narrowing
    /// encoding or altered text would show up in the comparison.
    /// </summary>
    private const string Vietnamese = "Xin chào! Đây là <color=#ff0000>tiếng Việt</color> có dấu: ắ ặ ỡ ự.";

    [Theory]
    [InlineData(Source.Memory)]
    [InlineData(Source.File)]
    [InlineData(Source.UnseekableStream)]
    public void Every_kind_comes_back_as_written(Source source)
    {
        var bytes = BuildSample().ToArray();

        using var package = Open(bytes, source);

        // Names come back in the order they were added. "ui/icon" and "ui/Icon" differ only in
        // case and must stay two separate assets.
        Assert.Equal(
            ["ui/icon", "ui/Icon", "hero/walk", "config/Version.xml", "config/empty", "data/blob", "sfx/hit", "music/login"],
            package.Assets.Select(a => a.Name));
        Assert.Equal(
            [ResPakAssetKind.Texture, ResPakAssetKind.Texture, ResPakAssetKind.SpriteAtlas, ResPakAssetKind.Text,
             ResPakAssetKind.Text, ResPakAssetKind.Bytes, ResPakAssetKind.Sound, ResPakAssetKind.Sound],
            package.Assets.Select(a => a.Kind));

        Assert.Equal(Texture, package.ReadBytes("ui/icon"));
        // Read through the name with the capital I, so a lookup that ignored case could hand back
        // the payload of "ui/icon" instead.
        Assert.Equal(ResPakFixtures.Png(3), package.ReadBytes("ui/Icon"));
        Assert.Equal(AtlasPng, package.ReadBytes("hero/walk"));
        Assert.Equal(Vietnamese, package.ReadText("config/Version.xml"));
        Assert.Equal(string.Empty, package.ReadText("config/empty"));
        Assert.Equal(Blob, package.ReadBytes("data/blob"));
        // Length must be the size of the content as added, 200,007 bytes, whatever form the
        // package stores it in.
        Assert.Equal(Blob.Length, package.GetAsset("data/blob").Length);
        Assert.Equal(ResPakFixtures.WavHeaderOnly(), package.ReadBytes("sfx/hit"));
        Assert.Equal(ResPakFixtures.OggHeaderOnly(), package.ReadBytes("music/login"));

        var atlas = package.GetAsset("hero/walk");
        Assert.Equal(Sprites, atlas.SubAssets);
        Assert.True(atlas.TryGetSubAsset("idle_1", out var second));
        Assert.Equal(Sprites[1], second);
        Assert.False(atlas.TryGetSubAsset("IDLE_1", out _));
        Assert.Empty(package.GetAsset("ui/icon").SubAssets);
    }

    [Fact]
    public void Lookups_are_by_exact_name()
    {
        using var package = ResPakReader.Open(BuildSample().ToArray());

        Assert.True(package.Contains("ui/Icon"));
        Assert.False(package.Contains("UI/ICON"));
        // A miss has two forms: the Try method returns false, while reading by an unknown name
        // throws.
        Assert.False(package.TryGetAsset("ui/icon/", out _));
        Assert.Throws<KeyNotFoundException>(() => package.ReadBytes("missing"));
    }

    [Fact]
    public void The_package_starts_with_the_public_signature()
    {
        var bytes = BuildSample().ToArray();

        Assert.Equal(ResPak.Signature, Encoding.ASCII.GetString(bytes, 0, ResPak.SignatureLength));
        Assert.True(ResPak.HasSignature(bytes));
        // One byte less than the signature must give false rather than an exception, so callers
        // can test input of any length.
        Assert.False(ResPak.HasSignature(bytes.AsSpan(0, ResPak.SignatureLength - 1)));
    }

    [Fact]
    public void The_same_content_packs_to_the_same_bytes()
    {
        // Two writers are filled separately, so anything that varies between runs, such as a time
        // or a random id in the package, would break this.
        Assert.Equal(BuildSample().ToArray(), BuildSample().ToArray());
    }

    [Fact]
    public void Writing_to_a_file_replaces_it_whole()
    {
        // A fresh folder lets the test treat every file found in it as something WriteTo left
        // there.
        var folder = Directory.CreateTempSubdirectory("quorin-respak-");
        try
        {
            var path = Path.Combine(folder.FullName, "ui.respak");
            File.WriteAllText(path, "an older package");

            BuildSample().WriteTo(path);

            Assert.Equal(BuildSample().ToArray(), File.ReadAllBytes(path));
            // The target must be the only file left; a temporary file that was not moved or
            // removed would appear as a second entry.
            Assert.Equal([path], Directory.GetFiles(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Workers_can_read_one_package_at_the_same_time()
    {
        var writer = new ResPakWriter();
        // Each payload has its own seed and its own length, from 200,000 to 200,015 bytes, so a
        // read that returns the wrong blob is noticed.
        var payloads = Enumerable.Range(0, 16).Select(i => MakeBlob(i)).ToArray();
        for (var i = 0; i < payloads.Length; i++)
        {
            writer.AddBytes($"blob/{i}", payloads[i]);
        }

        using var package = ResPakReader.Open(writer.ToArray());

        var mismatches = 0;
        // 256 reads over 16 names means each blob is read 16 times; n = 0, 16, 32 and so on all
        // ask for "blob/0", so the same asset can be read by several threads at once.
        Parallel.For(0, 256, new ParallelOptions { MaxDegreeOfParallelism = 8 }, n =>
        {
            var i = n % payloads.Length;
            if (!package.ReadBytes($"blob/{i}").AsSpan().SequenceEqual(payloads[i]))
            {
                // The body runs on several threads, so the shared counter needs an atomic
                // increment; it is checked once after the loop has finished.
                Interlocked.Increment(ref mismatches);
            }
        });

        Assert.Equal(0, mismatches);
    }

    [Fact]
    public void A_disposed_package_refuses_reads()
    {
        var package = ResPakReader.Open(BuildSample().ToArray());
        // Fetched before disposal, so the expected exception comes from reading a known asset and
        // not from looking it up.
        var asset = package.GetAsset("data/blob");
        package.Dispose();

        Assert.Throws<ObjectDisposedException>(() => package.ReadBytes(asset));
    }

    private static ResPakWriter BuildSample()
    {
        var writer = new ResPakWriter();
        writer.AddTexture("ui/icon", Texture);
        writer.AddTexture("ui/Icon", ResPakFixtures.Png(3));
        writer.AddSpriteAtlas("hero/walk", AtlasPng, Sprites);
        writer.AddText("config/Version.xml", Vietnamese);
        writer.AddText("config/empty", string.Empty);
        writer.AddBytes("data/blob", Blob);
        writer.AddSound("sfx/hit", ResPakFixtures.WavHeaderOnly());
        writer.AddSound("music/login", ResPakFixtures.OggHeaderOnly());
        return writer;
    }

    /// <summary>
    /// The caller owns the returned reader and must dispose it. File takes the default branch, so a
    /// new Source member without its own case would also be read from a file.
    /// </summary>
    private static ResPakReader Open(byte[] bytes, Source source)
    {
        switch (source)
        {
            case Source.Memory:
                return ResPakReader.Open(bytes, "sample.respak");
            case Source.UnseekableStream:
                return ResPakReader.Open(new UnseekableStream(bytes), "sample.respak");
            default:
                // The random name keeps test runs that share the temp folder from touching each
                // other's file.
                var path = Path.Combine(Path.GetTempPath(), $"quorin-{Guid.NewGuid():N}.respak");
                File.WriteAllBytes(path, bytes);
                var reader = ResPakReader.Open(path);

                // The reader keeps its own handle; on Linux the file can go while it is open.
                File.Delete(path);
                return reader;
        }
    }

    /// <summary>
    /// The seed fixes the content and also adds to the length. Filling only the first half leaves
    /// zeros behind it, so one blob has a part that hardly compresses and a part that compresses
    /// very well.
    /// </summary>
    private static byte[] MakeBlob(int seed = 7)
    {
        var blob = new byte[200_000 + seed];
        new Random(seed).NextBytes(blob.AsSpan(0, blob.Length / 2));
        return blob;
    }

    /// <summary>
    /// Only the CanSeek answer changes, which sends code that asks for it down its forward-only
    /// route; the other members are those of MemoryStream.
    /// </summary>
    private sealed class UnseekableStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }
}

/*
 * Checks what ResPakWriter does with the content handed to it: each entry of a table of bad calls
 * must be refused with ArgumentException, and accepted payloads must not follow later changes to
 * the caller's array.
 */
using Quorin.Engine.Resources;
using Xunit;

namespace Quorin.Tests.Engine.Resources;

public class ResPakWriterTests
{
    /// <summary>
    /// The key is the test case name and the value the bad call. Only the keys go to xunit as
    /// theory data; the test looks the delegate up again, so a new entry becomes a new case by
    /// itself.
    /// </summary>
    private static readonly Dictionary<string, Action<ResPakWriter>> Mistakes = new()
    {
        ["the same name twice"] = w => { w.AddBytes("a", [1]); w.AddText("a", "again"); },
        ["a texture that is not PNG"] = w => w.AddTexture("t", [1, 2, 3, 4, 5, 6, 7, 8, 9]),
        ["an atlas that is not PNG"] = w => w.AddSpriteAtlas("t", "GIF89a.."u8.ToArray(), []),
        ["a sound that is neither WAV nor Ogg"] = w => w.AddSound("s", "ID3\u0004 mp3 data"u8.ToArray()),
        ["a sprite without a name"] = w => w.AddSpriteAtlas("t", ResPakFixtures.Png(), [new SpriteRect("", 0, 0, 1, 1, 0, 0)]),
        ["a sprite with a negative position"] = w => w.AddSpriteAtlas("t", ResPakFixtures.Png(), [new SpriteRect("s", -1, 0, 1, 1, 0, 0)]),
        ["a sprite with an endless pivot"] = w => w.AddSpriteAtlas("t", ResPakFixtures.Png(), [new SpriteRect("s", 0, 0, 1, 1, float.NaN, 0)]),
        ["the same sprite twice"] = w => w.AddSpriteAtlas(
            "t", ResPakFixtures.Png(), [new SpriteRect("s", 0, 0, 1, 1, 0, 0), new SpriteRect("s", 1, 0, 1, 1, 0, 0)]),
    };

    public static TheoryData<string> MistakeNames() => [.. Mistakes.Keys];

    [Theory]
    [MemberData(nameof(MistakeNames))]
    public void The_writer_refuses_content_mistakes(string mistake)
    {
        var writer = new ResPakWriter();

        // Assert.Throws wants this exact type, so a derived one such as ArgumentNullException
        // would fail.
        Assert.Throws<ArgumentException>(() => Mistakes[mistake](writer));
        // Only the duplicate-name case adds a valid asset first, hence one at most; refused
        // content must not be counted.
        Assert.True(writer.Count <= 1);
    }

    [Fact]
    public void The_writer_keeps_its_own_copy_of_payloads()
    {
        var payload = new byte[] { 1, 2, 3 };
        var writer = new ResPakWriter();
        writer.AddBytes("a", payload);
        // Changed after adding but before packing: a writer that held the caller's array would
        // give back 99, 2, 3.
        payload[0] = 99;

        using var package = ResPakReader.Open(writer.ToArray());

        Assert.Equal([1, 2, 3], package.ReadBytes("a"));
    }
}

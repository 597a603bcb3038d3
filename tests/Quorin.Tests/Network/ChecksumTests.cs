/*
 * Checks CRC32 and the MD5 helpers against known results. The CRC tests go from standard values to
 * split input and then to many lengths and start offsets, using ByteAtATime as an independent
 * reference. Random input comes from fixed seeds, so a failure can be repeated. The MD5 tests
 * cover the hex form and the choice of text encoding.
 */
using System.Text;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

public class ChecksumTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("abc", 0x352441C2u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void Crc_matches_the_standard_values(string text, uint expected)
    {
        var crc = new CRC32();
        crc.update(Encoding.ASCII.GetBytes(text));
        Assert.Equal(expected, crc.getValue());
    }

    [Fact]
    public void An_update_of_length_zero_leaves_the_value_unchanged()
    {
        var crc = new CRC32();
        crc.update(Encoding.ASCII.GetBytes("abc"));
        // The offset lies inside the array but the length is zero, so none of the array's bytes
        // may enter the sum.
        crc.update(new byte[10], 5, 0);
        Assert.Equal(0x352441C2u, crc.getValue());
    }

    [Fact]
    public void Updates_in_any_pieces_equal_one_crc_over_all_bytes()
    {
        var bytes = new byte[1000];
        new Random(7).NextBytes(bytes);
        var whole = new CRC32();
        whole.update(bytes);

        // The sizes lie below, at and above eight bytes, and 999 leaves a final piece of a single
        // byte.
        foreach (int piece in new[] { 1, 3, 7, 8, 9, 64, 999 })
        {
            var pieces = new CRC32();
            for (int at = 0; at < bytes.Length; at += piece)
            {
                pieces.update(bytes, at, Math.Min(piece, bytes.Length - at));
            }

            Assert.Equal(whole.getValue(), pieces.getValue());
        }

        // Without this, whole and pieces could agree on the same wrong value.
        Assert.Equal(ByteAtATime(bytes), whole.getValue());
    }

    [Fact]
    public void Every_length_and_alignment_gives_the_textbook_value_in_both_forms()
    {
        var bytes = new byte[5000];
        new Random(11).NextBytes(bytes);
        // Slices that start at different offsets and have every length up to 300 exercise each
        // possible remainder after the larger steps, for both entry points.
        foreach (int start in new[] { 0, 1, 3, 8 })
        {
            for (int length = 0; length <= 300; length++)
            {
                uint expected = ByteAtATime(bytes.AsSpan(start, length));
                Assert.Equal(expected, CRC32.Append(0, bytes.AsSpan(start, length)));
                Assert.Equal(expected, CRC32.AppendSliced(0, bytes.AsSpan(start, length)));
            }
        }

        foreach (int length in new[] { 1023, 1024, 4096, 4991 })
        {
            Assert.Equal(ByteAtATime(bytes.AsSpan(1, length)), CRC32.Append(0, bytes.AsSpan(1, length)));
            // A finished result can be passed back as the starting value: the sum over the first
            // 100 bytes, continued over the rest, must equal one pass over everything.
            Assert.Equal(ByteAtATime(bytes.AsSpan(0, length)), CRC32.Append(CRC32.Append(0, bytes.AsSpan(0, 100)), bytes.AsSpan(100, length - 100)));
        }
    }

    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("message digest", "F96B697D7CB7938D525A2F31AAF161D0")]
    public void Md5_text_is_32_upper_case_hex_digits(string text, string expected) =>
        Assert.Equal(expected, MD5Helper.get_md5_string(text));

    [Fact]
    public void Md5_of_text_uses_the_given_encoding()
    {
        // The text has letters outside ASCII, so its bytes depend on the encoding. Without an
        // encoding argument GetHash must use UTF-8.
        const string text = "Tiếng Việt";
        Assert.Equal(MD5Core.GetHash(Encoding.UTF8.GetBytes(text)), MD5Core.GetHash(text));
        Assert.Equal(MD5Core.GetHash(Encoding.Unicode.GetBytes(text)), MD5Core.GetHash(text, Encoding.Unicode));
        Assert.NotEqual(MD5Core.GetHash(text), MD5Core.GetHash(text, Encoding.Unicode));
    }

    // The textbook one-byte-at-a-time form, as a reference for the sliced tables.
    private static uint ByteAtATime(ReadOnlySpan<byte> bytes)
    {
        // The register starts with all bits set and is inverted at the end, so empty input gives
        // ~0xFFFFFFFF = 0, the first standard value above.
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++)
            {
                // Bits leave at the low end. When the one leaving is 1, the reflected CRC-32
                // polynomial is mixed in; eight rounds use up one byte.
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }
        }

        return ~c;
    }
}

/*
 * Tests the cipher for resource files and its MD5 helpers. Encrypt and Decrypt work in place with
 * the first key and leave a 136-byte head as it is; Encrypt2 and Decrypt2 use the second key and a
 * Base64 form, and let a plain package through. The keys are static, so the constructor sets both
 * before each test and Dispose clears them, and a test that needs other keys sets them itself.
 */
using System.Text;
using Quorin.Client.Startup;
using Quorin.Engine.Resources;
using Xunit;

namespace Quorin.Tests.Startup;

[Collection(StaticStateCollection.Name)]
public class QNResourceCryptoTests : IDisposable
{
    /// <summary>
    /// The bytes 00 to 7F, written as the 256 hexadecimal digits a key must have. As each key byte
    /// equals its index, the expected results can be worked out by hand.
    /// </summary>
    private static readonly string CountingKey = Convert.ToHexString(Enumerable.Range(0, 128).Select(i => (byte)i).ToArray());
    private static readonly string ZeroKey = new('0', 256);
    private static readonly string OtherKey = string.Concat(Enumerable.Repeat("5A", 128));

    public QNResourceCryptoTests()
    {
        // The two keys differ, so using the wrong one of them shows up as a failed test.
        QNResourceCrypto.SetKey(OtherKey);
        QNResourceCrypto.SetKey2(CountingKey);
    }

    public void Dispose() => QNResourceCrypto.ClearKeys();

    [Fact]
    public void Decrypt_undoes_Encrypt_for_every_length_from_0_to_400_and_never_touches_the_head()
    {
        // A fixed seed, so a failure comes back with the same bytes on the next run.
        var random = new Random(20140624);
        for (var length = 0; length <= 400; length++)
        {
            var original = new byte[length];
            random.NextBytes(original);
            // The cipher writes into the array it is given, so it works on a clone and the
            // original stays for comparison.
            var buffer = (byte[])original.Clone();

            Assert.Same(buffer, QNResourceCrypto.Encrypt(buffer));
            Assert.Equal(original.AsSpan(0, Math.Min(length, 136)).ToArray(), buffer.AsSpan(0, Math.Min(length, 136)).ToArray());
            // Up to 136 bytes there is only head and nothing changes. At 137 a single body byte is
            // XORed with 5A and so must differ.
            Assert.Equal(length <= 136, original.AsSpan().SequenceEqual(buffer));

            Assert.Same(buffer, QNResourceCrypto.Decrypt(buffer));
            Assert.Equal(original, buffer);
        }
    }

    /// <summary>
    /// The last row's result is the first row's XORed byte by byte with 00 to 07, for example 03
    /// with 01 gives 02. The key is therefore counted from the first body byte, not from the start
    /// of the buffer.
    /// </summary>
    [Theory]
    // body after the 136-byte head, and what deciphering makes of it
    [InlineData(0, "00 01 02 03 04 05 06 07", "00 03 02 01 06 05 04 07")]
    [InlineData(0, "00 01 02 03 04 05 06 07 08 09 0A 0B 0C", "00 05 02 07 04 01 06 03 0C 09 0A 0B 08")]
    [InlineData(0, "00 01 02", "00 01 02")]
    [InlineData(1, "00 01 02 03 04 05 06 07", "00 02 00 02 02 00 02 00")]
    public void Deciphering_swaps_the_quarters_then_XORs_with_the_key(int keyKind, string body, string expected)
    {
        QNResourceCrypto.SetKey(keyKind == 0 ? ZeroKey : CountingKey);
        var head = Enumerable.Repeat((byte)0xEE, 136);
        var buffer = head.Concat(Convert.FromHexString(body.Replace(" ", ""))).ToArray();

        QNResourceCrypto.Decrypt(buffer);

        Assert.Equal(head, buffer.Take(136));
        Assert.Equal(expected, string.Join(' ', buffer.Skip(136).Select(b => b.ToString("X2"))));
    }

    [Fact]
    public void Decrypt2_returns_a_plain_package_untouched_and_deciphers_the_Base64_form_with_the_second_key()
    {
        var writer = new ResPakWriter();
        writer.AddText("t", new string('x', 500));
        var package = writer.ToArray();
        var copy = (byte[])package.Clone();

        // A package is known by its signature and comes back as the same array, without a copy.
        Assert.Same(copy, QNResourceCrypto.Decrypt2(copy));
        Assert.Equal(package, copy);

        var enciphered = QNResourceCrypto.Encrypt2(package);
        Assert.Equal(package, copy); // the input is left alone
        Assert.False(ResPak.HasSignature(enciphered));
        // Base64 consists of ASCII characters only, so no byte has its top bit set.
        Assert.True(enciphered.All(b => b < 128));
        Assert.Equal(package, QNResourceCrypto.Decrypt2(enciphered));

        QNResourceCrypto.SetKey2(OtherKey);
        // A wrong key raises no error here; it only yields other bytes, so a caller cannot count
        // on an exception.
        Assert.NotEqual(package, QNResourceCrypto.Decrypt2(enciphered));
        Assert.Equal(package, QNResourceCrypto.Decrypt2(QNResourceCrypto.Encrypt2(package)));
    }

    [Fact]
    public void Decrypt2_of_bytes_that_are_neither_form_fails_as_a_format_error()
    {
        // The text has no package signature, and the exclamation mark is not a Base64 character.
        Assert.Throws<FormatException>(() => QNResourceCrypto.Decrypt2(Encoding.ASCII.GetBytes("not base64 at all!")));
    }

    [Theory]
    [InlineData("ABCD")]
    [InlineData("")]
    public void A_key_that_is_not_256_hexadecimal_digits_is_refused_without_being_quoted(string start)
    {
        // Filled up to the full 256 characters, so it is the digit G that is refused and not the
        // length. The row with ABCD starts with valid digits.
        var bad = start + new string('G', 256 - start.Length);
        var error = Assert.Throws<ArgumentException>(() => QNResourceCrypto.SetKey(bad));
        // An error message may end up in a log, so it must not repeat any of the key.
        Assert.DoesNotContain("GGGG", error.Message);
        // These are valid digits but two too few, which tests the length by itself.
        Assert.Throws<ArgumentException>(() => QNResourceCrypto.SetKey2(CountingKey[..254]));
    }

    [Fact]
    public void The_cipher_refuses_to_work_without_a_key()
    {
        QNResourceCrypto.ClearKeys();
        // With 200 bytes there is a body of 64 after the head, so the key is really needed.
        Assert.Throws<InvalidOperationException>(() => QNResourceCrypto.Encrypt(new byte[200]));
        // AAAA is valid Base64, so the failure comes from the missing key and not from the format.
        Assert.Throws<InvalidOperationException>(() => QNResourceCrypto.Decrypt2(Encoding.ASCII.GetBytes("AAAA")));
    }

    [Fact]
    public void Digests_are_upper_case_hexadecimal_MD5_of_ASCII_text_and_of_file_bytes()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", QNResourceCrypto.MakeMD5Hash("abc"));
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", QNResourceCrypto.MakeMD5Hash(""));

        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, "abc"u8.ToArray());
            // The literal is written without a byte order mark, so the file holds the same three
            // bytes as the text "abc" and gives the same digest.
            Assert.Equal("900150983CD24FB0D6963F7D28E17F72", QNResourceCrypto.CalculateMD5(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}

/*
 * Checks the text cipher's messages and the validation of its settings. A message is one byte with
 * the password length, the password as positions in the table, then Base64 of the AES-CBC cipher
 * text. Tests encipher a fixed command, alter the bytes directly or through Reencode, and expect
 * TryDecipher to answer false or at least not return the command. The later tests feed malformed
 * sections to ProtocolSettings.Parse and check the section in the shipped settings.
 */
using System.Text;
using System.Text.Json;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

/// <summary>The text cipher's message form, against a message worked out by hand from the documented layout and key derivation.</summary>
public class TextCipherCoreTests
{
    /// <summary>
    /// The table has 65 different ASCII characters, and salt and vector have 16 each. The malformed
    /// cases further down each break one of these rules.
    /// </summary>
    internal static readonly TextCipherSettings Settings = new()
    {
        Table = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_/.abcdefghijklmnopqrstuvwxyz",
        Salt = "0123456789abcdef",
        Vector = "fedcba9876543210",
    };

    /// <summary>
    /// The accented letters take more than one byte in UTF-8, so a wrong text encoding would show.
    /// </summary>
    private const string Command = "thêm vật phẩm 1";

    // Worked out apart from this code (SHA-1, AES-256-CBC and Base64 of a scripting library) from docs/text-cipher.md.
    private const string KnownKey = "c00ffbc37d326a83bbf10612c3efca3447a163aaca440a7195dad7b256b196fb";
    private const string KnownMessage =
        "05100d242126422f39317959554e57513139437a6178377947557a5a345130376530667164436256665374337177586a553d";

    private readonly TextCipherCore cipher = new(Settings);

    [Fact]
    public void A_message_matches_the_documented_layout_and_key_derivation()
    {
        Assert.Equal(KnownKey, Convert.ToHexStringLower(TextCipherCore.DeriveKey("QN_7.", Encoding.ASCII.GetBytes(Settings.Salt))));
        Assert.Equal(KnownMessage, Convert.ToHexStringLower(cipher.Encipher(Command, "QN_7.")));
        Assert.True(cipher.TryDecipher(Convert.FromHexString(KnownMessage), out string text));
        Assert.Equal(Command, text);
    }

    [Fact]
    public void Another_salt_or_vector_does_not_read_the_message()
    {
        var message = cipher.Encipher(Command, "ABCD");
        var otherSalt = new TextCipherCore(new TextCipherSettings { Table = Settings.Table, Salt = "fedcba9876543210", Vector = Settings.Vector });
        var otherVector = new TextCipherCore(new TextCipherSettings { Table = Settings.Table, Salt = Settings.Salt, Vector = "0123456789abcdef" });

        // A wrong key or vector may by chance still give readable text, so the test rules out the
        // original command and not every success. In CBC a wrong vector spoils just the first 16
        // bytes and leaves the padding of a longer text intact.
        Assert.False(otherSalt.TryDecipher(message, out string a) && a == Command);
        Assert.False(otherVector.TryDecipher(message, out string b) && b == Command);
    }

    /// <summary>
    /// Lengths 3 and 8 lie outside the password bounds, while the message itself uses 5. Position
    /// 65 is one past the end of a table whose positions run from 0 to 64. The entry without cipher
    /// text keeps the length byte and the password.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "length 3", m => [3, .. m[1..]] },
        { "length 8", m => [8, .. m[1..]] },
        { "password byte 65", m => [m[0], 65, .. m[2..]] },
        { "no cipher text", m => m[..(1 + m[0])] },
        { "cut inside the password", m => m[..3] },
        { "Base64 cut by one character", m => m[..^1] },
        { "not Base64", m => [.. m[..^4], .. "!!!!"u8] },
        { "Base64 of 15 bytes", m => [.. m[..(1 + m[0])], .. Encoding.ASCII.GetBytes(Convert.ToBase64String(new byte[15]))] },
        { "a byte past ASCII", m => [.. m[..^1], 0xBD] },
        { "last block changed", m => Reencode(m, bytes => bytes[^1] ^= 0x5A) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_message_is_refused(string damage, Func<byte[], byte[]> change)
    {
        var message = change(cipher.Encipher(Command, "QN_7."));
        // Passes on a refusal or on any other text; the label names the damage when the assertion
        // fails.
        Assert.False(cipher.TryDecipher(message, out string text) && text == Command, damage);
    }

    [Fact]
    public void A_message_whose_padding_is_wrong_or_whose_text_is_not_UTF8_is_refused()
    {
        // The byte 17 from the end is the last of the block before the final one. CBC combines
        // that block with the decrypted final block by XOR, so this flips one bit in the last
        // padding byte and leaves the rest of the final block alone.
        var badPadding = Reencode(cipher.Encipher(Command, "QN_7."), bytes => bytes[^17] ^= 0x01);
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = TextCipherCore.DeriveKey("QN_7.", Encoding.ASCII.GetBytes(Settings.Salt));
        // 0xC3 opens a two-byte UTF-8 sequence and 0x28 cannot continue it. Key, vector and
        // padding are right, so the refusal has to come from decoding the text.
        var notUtf8 = aes.EncryptCbc(new byte[] { 0xC3, 0x28 }, Encoding.ASCII.GetBytes(Settings.Vector));
        // The first 6 bytes are the length and the 5 password positions, taken from a good message
        // so that the head matches the key above.
        byte[] notUtf8Message = [.. cipher.Encipher(Command, "QN_7.")[..6], .. Encoding.ASCII.GetBytes(Convert.ToBase64String(notUtf8))];

        Assert.False(cipher.TryDecipher(badPadding, out _));
        Assert.False(cipher.TryDecipher(notUtf8Message, out _));
    }

    [Fact]
    public void No_bytes_are_the_empty_text_both_ways()
    {
        // Empty and null text give no bytes at all, not even a password, and no bytes read back as
        // empty text.
        Assert.Empty(cipher.Encipher("", "ABCD"));
        Assert.Empty(cipher.Encipher(null, "ABCD"));
        Assert.True(cipher.TryDecipher([], out string text));
        Assert.Equal("", text);
    }

    /// <summary>
    /// The first two have 3 and 8 characters, just outside the bounds. The third has an accepted
    /// length but holds a space, which is not in the table.
    /// </summary>
    [Theory]
    [InlineData("ABC")]
    [InlineData("ABCDEFGH")]
    [InlineData("AB CD")]
    public void A_password_outside_the_bounds_or_the_table_is_refused(string password) =>
        Assert.Throws<ArgumentException>(() => cipher.Encipher(Command, password));

    /// <summary>
    /// The table cases are one character short, one too many, a repeated B, a space, a "!" and a
    /// letter beyond ASCII. The last vector has the right length but ends in a control character.
    /// The first column is the member that the error must name.
    /// </summary>
    public static TheoryData<string, string, string, string> Malformed => new()
    {
        { "table", Settings.Table[..64], Settings.Salt, Settings.Vector },
        { "table", Settings.Table + "!", Settings.Salt, Settings.Vector },
        { "table", "B" + Settings.Table[1..], Settings.Salt, Settings.Vector },
        { "table", " " + Settings.Table[1..], Settings.Salt, Settings.Vector },
        { "table", Settings.Table.Replace('_', '!'), Settings.Salt, Settings.Vector },
        { "table", Settings.Table.Replace('z', 'ê'), Settings.Salt, Settings.Vector },
        { "salt", Settings.Table, Settings.Salt[..15], Settings.Vector },
        { "vector", Settings.Table, Settings.Salt, Settings.Vector + "x" },
        { "vector", Settings.Table, Settings.Salt, Settings.Vector[..15] + "\t" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_section_is_refused_by_name_without_its_value(string member, string table, string salt, string vector)
    {
        // The parameter names become the JSON property names, so renaming a parameter would change
        // the section. The serializer escapes special characters, which keeps the JSON valid and
        // leaves the refusal to the check of the values.
        var section = JsonSerializer.Serialize(new { table, salt, vector });
        // The transport part is complete, so the text cipher section is what gets refused. With
        // two dollar signs, single braces are plain text and double braces insert the section.
        var json = $$"""
            {
              "transport": {
                "defaultSendKey": 1,
                "offsetDerivation": { "highMultiplier": 1, "lowMultiplier": 1, "highMask": 0, "lowMask": 0, "baseRounds": 1, "roundModulus": 1, "modulus": 7 },
                "keyDerivation": { "highMultiplier": 1, "lowMultiplier": 1, "highMask": 0, "lowMask": 0, "baseRounds": 1, "roundModulus": 1 }
              },
              "textCipher": {{section}}
            }
            """;
        var error = Assert.Throws<ProtocolSettingsException>(() => ProtocolSettings.Parse(json));
        Assert.Contains("textCipher." + member, error.Message);
        // Both fragments come from the table, and the digits also from the salt, so finding either
        // would mean that the message repeats a configured value.
        Assert.DoesNotContain("0123456789", error.Message);
        Assert.DoesNotContain("ABCDEF", error.Message);
    }

    [Fact]
    public void The_shipped_settings_carry_a_valid_text_cipher_section()
    {
        var section = ProtocolSettings.Load(ProtocolSettings.ShippedPath).TextCipher;
        Assert.NotNull(section);
        Assert.NotEqual(section.Salt, section.Vector);
    }

    /// <summary>
    /// Changes the cipher bytes inside a message and encodes them again, so the damage gets past
    /// the Base64 check and reaches the decryption. The change works in place on the decoded array.
    /// </summary>
    private static byte[] Reencode(byte[] message, Action<byte[]> change)
    {
        // One length byte plus the password: a 5-character password puts the Base64 text at index
        // 6.
        int head = 1 + message[0];
        var bytes = Convert.FromBase64String(Encoding.ASCII.GetString(message, head, message.Length - head));
        change(bytes);
        return [.. message[..head], .. Encoding.ASCII.GetBytes(Convert.ToBase64String(bytes))];
    }
}

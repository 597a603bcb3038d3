/*
 * Pins down the form of a QNCrypto message: a length byte, a random password written as table
 * indexes, then the cipher text as Base64 in ASCII. Encrypting and decrypting both work from the
 * static ProtocolSettings.Current, so the tests that replace it count on Dispose to restore the
 * settings found at the start.
 */
using System.Text;
using Quorin.Client.Startup;
using Quorin.Network;
using Quorin.Tests.Network;
using Xunit;

namespace Quorin.Tests.Startup;

[Collection(StaticStateCollection.Name)]
public sealed class QNCryptoTests : IDisposable
{
    /// <summary>
    /// Read anew for each test, as xUnit makes an instance per test, and put back by Dispose even
    /// when the test fails.
    /// </summary>
    private readonly ProtocolSettings shipped = ProtocolSettings.Current;

    public void Dispose() => ProtocolSettings.Current = shipped;

    [Theory]
    [InlineData("a")]
    [InlineData("thêm vật phẩm 20001 5")]
    [InlineData("exactly sixteen!")]
    [InlineData("dịch chuyển 3 1200 1300 | đến Trấn Hoa Mai: bản đồ dài hơn một khối")]
    public void A_message_has_its_password_head_and_a_Base64_text_of_whole_blocks(string command)
    {
        var message = QNCrypto.Encrypt(command);

        // With n = 5 the password takes bytes 1 to 5 and the cipher text starts at byte 6.
        int n = message[0];
        // MaxPasswordLength itself is excluded, hence the minus one.
        Assert.InRange(n, QNCrypto.MinPasswordLength, QNCrypto.MaxPasswordLength - 1);
        var password = message.AsSpan(1, n).ToArray();
        Assert.All(password, b => Assert.InRange(b, 0, 64));
        // The head holds indexes into charTable, not characters, so each must be looked up before
        // it is compared with the alphabet.
        Assert.All(password, b => Assert.Contains(QNCrypto.charTable[b], TextCipherCore.PasswordAlphabet));
        var cipherText = Encoding.ASCII.GetString(message, 1 + n, message.Length - 1 - n);
        Assert.Equal(0, cipherText.Length % 4);
        var blocks = Convert.FromBase64String(cipherText);
        Assert.Equal(0, blocks.Length % 16);
        // Strictly more than the text, so padding is added even to "exactly sixteen!", whose 16
        // bytes would fill a block: it needs at least 32.
        Assert.True(blocks.Length > Encoding.UTF8.GetByteCount(command));
        Assert.Equal(command, QNCrypto.Decrypt(message));
        // Rebuilds the password from the head and deciphers with it directly, which shows that the
        // head really holds the password in use.
        Assert.Equal(command, QNCrypto.Cryptography.Decrypt(cipherText, new string(password.Select(b => QNCrypto.charTable[b]).ToArray())));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_command_gives_an_empty_array(string? command) => Assert.Empty(QNCrypto.Encrypt(command));

    [Fact]
    public void The_same_command_is_enciphered_differently_each_time_and_both_read_back()
    {
        var first = QNCrypto.Encrypt("thêm vật phẩm 1");
        var second = QNCrypto.Encrypt("thêm vật phẩm 1");

        // Each message draws its own password, so equal commands do not give equal bytes.
        Assert.NotEqual(first, second);
        Assert.Equal("thêm vật phẩm 1", QNCrypto.Decrypt(first));
        Assert.Equal("thêm vật phẩm 1", QNCrypto.Decrypt(second));
    }

    [Fact]
    public void Passwords_take_every_length_from_4_to_7_and_only_alphabet_characters()
    {
        // If the four lengths are about equally likely, 400 draws practically cannot miss one.
        var lengths = Enumerable.Range(0, 400).Select(_ => QNCrypto.Encrypt("x")[0]).ToHashSet();
        Assert.Equal([4, 5, 6, 7], lengths.Order().Select(b => (int)b));

        var text = QNCrypto.GetRandomString(2000);
        Assert.Equal(2000, text.Length);
        Assert.All(text, c => Assert.Contains(c, TextCipherCore.PasswordAlphabet));
        // Equal counts mean that every character of the alphabet turned up and that the alphabet
        // holds no character twice.
        Assert.Equal(TextCipherCore.PasswordAlphabet.Length, text.Distinct().Count());
    }

    [Fact]
    public void The_tables_are_inverse_and_come_from_the_settings_in_force()
    {
        Assert.All(Enumerable.Range(0, 65), b => Assert.Equal(b, QNCrypto.byteTable[QNCrypto.charTable[b]]));

        var message = QNCrypto.Encrypt("mở cửa");
        // Swapped after the message was enciphered, so the checks below show that the tables and
        // the cipher follow the new settings instead of keeping the old ones.
        ProtocolSettings.Current = new ProtocolSettings { Transport = shipped.Transport, TextCipher = TextCipherCoreTests.Settings };

        Assert.Equal('A', QNCrypto.charTable[0]);
        Assert.NotEqual("mở cửa", QNCrypto.Decrypt(message));
        // Deciphers with a separately built core under the same settings; a failed attempt gives
        // null and so fails the comparison.
        Assert.Equal("mở cửa", new TextCipherCore(TextCipherCoreTests.Settings).TryDecipher(QNCrypto.Encrypt("mở cửa"), out string text) ? text : null);
    }

    [Fact]
    public void Without_a_text_cipher_section_enciphering_fails_as_a_settings_error()
    {
        ProtocolSettings.Current = new ProtocolSettings { Transport = shipped.Transport };

        Assert.Throws<ProtocolSettingsException>(() => QNCrypto.Encrypt("x"));
        // An empty command returns before the cipher section is needed, so it works even with
        // these settings.
        Assert.Empty(QNCrypto.Encrypt(""));
    }
}

/*
 * Exercises saving a login to an enciphered file and reading it back through a component on a
 * headless host. The constructor applies the cipher keys, hooks the debug log and routes the
 * component's two callbacks into lists; tests then save or write a file, run the read routine to
 * its end and look at those lists. Reading consumes the file, so a saved account is delivered
 * once. The password has a second cipher of its own, with a key file in the same data folder.
 */
using System.Text;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Startup;

/// <summary>
/// The tests change static cipher keys and debug settings; xUnit does not run classes of one
/// collection in parallel with each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class SavedAccountTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly LoadSavedAccountInfo _saved;
    private readonly List<(string Account, string Password, string Server)> _done = [];
    private readonly List<string> _failed = [];

    public SavedAccountTests()
    {
        // Must come before a test saves or encrypts, since the file cipher takes its keys from
        // static state that Dispose clears again.
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
        _saved = new SceneObject(_host.Scene, "UILoginGame").AddComponent<LoadSavedAccountInfo>();
        _saved.DataFolder = _folder.Path;
        _saved.Done = (account, password, server) => _done.Add((account, password, server));
        _saved.Faild = _failed.Add;
    }

    private string FilePath => _folder.File(LoadSavedAccountInfo.AccountInfoFile);

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and recording during
        // later tests.
        QNDebug.LineWritten -= Record;
        QNDebug.EnableDebug = false;
        QNResourceCrypto.ClearKeys();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("an \"khôn\" <ngoan> & 'vui'", "p<a>\"s'&s", "12")]
    [InlineData("player", "", "7")]
    [InlineData("player", "mật khẩu", null)]
    public void A_saved_account_reads_back_once_with_its_name_password_and_server(string account, string password, string? server)
    {
        _saved.SaveData(account, password, server);
        Assert.True(File.Exists(FilePath));

        Read();
        // A null server is stored as the text "null" and comes back as that text, not as null.
        Assert.Equal([(account, password, server ?? "null")], _done);
        Assert.Empty(_failed);
        Assert.False(File.Exists(FilePath));

        // The first read deleted the file, so this one ends in Faild and leaves the single Done
        // call as it was.
        Read();
        Assert.Single(_done);
        Assert.Single(_failed);
    }

    [Fact]
    public void The_file_keeps_its_text_form_with_the_password_enciphered_apart()
    {
        _saved.SaveData("an", "bí mật 123", null);

        var text = Encoding.UTF8.GetString(QNResourceCrypto.Decrypt(File.ReadAllBytes(FilePath)));
        Assert.StartsWith(LoadSavedAccountInfo.FileLabel + "\n\n\n--><AccountInfo Account=\"an\" Password=\"", text, StringComparison.Ordinal);
        Assert.EndsWith("\" Server=\"null\" />", text, StringComparison.Ordinal);
        Assert.DoesNotContain("bí mật", text);
        // Base64 contains no double quote, so cutting at the next one yields the whole stored
        // value.
        var stored = text.Split("Password=\"")[1].Split('"')[0];
        // The length counts UTF-8 bytes, not characters: the ten characters of this password take
        // 13 bytes, so 12 + 13 + 16 = 41 are stored.
        Assert.Equal(12 + Encoding.UTF8.GetByteCount("bí mật 123") + 16, Convert.FromBase64String(stored).Length);

        var key = _folder.File(SavedPasswordCipher.KeyFileName);
        Assert.Equal(32, new FileInfo(key).Length);
        // File.GetUnixFileMode is not supported on Windows; elsewhere the key must be readable and
        // writable by its owner alone.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        }

        Assert.DoesNotContain(_log, line => line.Contains("bí mật", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_install_key_the_account_and_server_come_back_and_the_password_is_empty()
    {
        _saved.SaveData("an", "secret-pass", "3");
        // Losing the key costs the password but not the login: Done is still called, with an empty
        // password, and the log says why.
        File.Delete(_folder.File(SavedPasswordCipher.KeyFileName));

        Read();
        Assert.Equal([("an", "", "3")], _done);
        Assert.Contains("The saved password cannot be read; the login form starts without it.", _log);
    }

    [Fact]
    public void A_password_does_not_open_under_another_account_name()
    {
        var cipher = new SavedPasswordCipher(_folder.Path);
        var stored = cipher.Encipher("secret-pass", "an");
        Assert.Equal("secret-pass", cipher.Decipher(stored, "an"));
        Assert.Null(cipher.Decipher(stored, "binh"));
        // This text is valid Base64 but holds 10 bytes, fewer than the 28 that enciphering adds,
        // so it gives null rather than an exception.
        Assert.Null(cipher.Decipher("bm90IGVub3VnaA==", "an"));
    }

    /// <summary>
    /// In turn: the Password attribute is missing, the element is cut off, and the "--&gt;" that
    /// separates label from XML is absent.
    /// </summary>
    [Theory]
    [InlineData("label\n\n\n--><AccountInfo Account=\"an\" Server=\"1\" />")]
    [InlineData("label\n\n\n--><AccountInfo Account=\"an\"")]
    [InlineData("no comment end <AccountInfo Account=\"an\" Password=\"\" Server=\"1\" />")]
    public void A_damaged_file_is_deleted_and_reported_to_Faild(string text)
    {
        File.WriteAllBytes(FilePath, QNResourceCrypto.Encrypt(Encoding.UTF8.GetBytes(text)));

        Read();
        Assert.Empty(_done);
        Assert.Single(_failed);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Byte_order_marks_at_the_head_are_dropped_wherever_they_are()
    {
        // One mark stands before the label and one inside the account name, so trimming the start
        // alone would not give "an".
        var text = "\uFEFFlabel\n\n\n--><AccountInfo Account=\"a\uFEFFn\" Password=\"\" Server=\"5\" />";
        File.WriteAllBytes(FilePath, QNResourceCrypto.Encrypt(Encoding.UTF8.GetBytes(text)));

        Read();
        Assert.Equal([("an", "", "5")], _done);
    }

    [Fact]
    public void The_label_cannot_hold_a_double_hyphen()
    {
        // XML does not allow "--" inside a comment, and the file's label is ended by "-->".
        Assert.Throws<ArgumentException>(() => LoadSavedAccountInfo.FileLabel = "Quorin -- saved");
    }

    /// <summary>
    /// Steps the host until the read routine ends, giving other threads a turn between frames. The
    /// frame limit turns a routine that hangs into a failed assertion instead of an endless test.
    /// </summary>
    private void Read()
    {
        var routine = _saved.StartRoutine(_saved.ReadData());
        for (var frame = 0; frame < 100_000 && routine.IsRunning; frame++)
        {
            _host.Step();
            if (routine.IsRunning)
            {
                Thread.Yield();
            }
        }

        Assert.False(routine.IsRunning);
    }

    private void Record(QNDebugLevel level, string line) => _log.Add(line);
}

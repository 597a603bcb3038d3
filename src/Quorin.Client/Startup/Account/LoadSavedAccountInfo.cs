using System.Collections;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Quorin.Client.World;
using Quorin.Engine.Platform;

namespace Quorin.Client.Startup;

/// <summary>
/// The saved account of the login window: the last account, password and server, kept in
/// <see cref="AccountInfoFile"/> in the data folder, enciphered with the resource cipher's first key.
/// The file is read once when the window starts (and deleted then) and written after a successful
/// login with the remember toggle on. The text form is a label, three line feeds, "-->" and one
/// "AccountInfo" element; the password in it is enciphered on its own (<see cref="SavedPasswordCipher"/>).
/// See docs/saved-account.md.
/// </summary>
public sealed class LoadSavedAccountInfo : GameBehaviour
{
    public const string AccountInfoFile = "SavedData.dat";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static string fileLabel = "Quorin saved account";

    /// <summary>The label at the head of the file, which reading turns into an XML comment; it cannot hold "--".</summary>
    public static string FileLabel
    {
        get => fileLabel;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Contains("--", StringComparison.Ordinal))
            {
                throw new ArgumentException("The label cannot hold \"--\".", nameof(value));
            }

            fileLabel = value;
        }
    }

    /// <summary>Called with the account, the password and the server identifier once the file was read.</summary>
    public Action<string, string, string>? Done { get; set; }

    /// <summary>Called with an error text when the file is missing or cannot be read.</summary>
    public Action<string>? Faild { get; set; }

    /// <summary>The app's data folder, where the file lives. Set by the owner.</summary>
    public string? DataFolder { get; set; }

    /// <summary>
    /// Writes the account, the password (enciphered, see <see cref="SavedPasswordCipher"/>) and the
    /// server identifier ("null" when none is given), replacing the file. Call it only when the player
    /// asked to remember the account. A failure is logged as an error and nothing else happens.
    /// </summary>
    public void SaveData(string account, string password, string? idServer)
    {
        try
        {
            var folder = RequireFolder();
            var element = new XElement(
                "AccountInfo",
                new XAttribute("Account", account ?? string.Empty),
                new XAttribute("Password", new SavedPasswordCipher(folder).Encipher(password, account ?? string.Empty)),
                new XAttribute("Server", idServer ?? "null"));
            var text = FileLabel + "\n\n\n-->" + element.ToString(SaveOptions.DisableFormatting);
            AtomicFile.WriteAllBytes(Path.Combine(folder, AccountInfoFile), QNResourceCrypto.Encrypt(Utf8.GetBytes(text)));
        }
        catch (Exception exception)
        {
            QNDebug.LogError("The saved account cannot be written: {0}", exception.Message);
        }
    }

    /// <summary>
    /// A routine: reads the file, deletes it (a saved account is read once), and calls
    /// <see cref="Done"/>, or <see cref="Faild"/> when the file is missing or damaged.
    /// </summary>
    public IEnumerator ReadData()
    {
        var folder = DataFolder;
        if (string.IsNullOrEmpty(folder))
        {
            Faild?.Invoke("The data folder is not known.");
            yield break;
        }

        // Read away from the main thread; the routine looks at the task once per frame.
        var path = Path.Combine(folder, AccountInfoFile);
        var read = Task.Run(() => File.ReadAllBytes(path));
        while (!read.IsCompleted)
        {
            yield return null;
        }

        if (!read.IsCompletedSuccessfully)
        {
            Faild?.Invoke(read.Exception?.InnerException?.Message ?? "The saved account cannot be read.");
            yield break;
        }

        try
        {
            var bytes = read.Result;
            DeleteData();
            var (account, storedPassword, server) = Parse(bytes);
            var password = new SavedPasswordCipher(folder).Decipher(storedPassword, account);
            if (password == null)
            {
                QNDebug.LogWarning("The saved password cannot be read; the login form starts without it.");
                password = string.Empty;
            }

            Done?.Invoke(account, password, server);
        }
        catch (Exception exception)
        {
            Faild?.Invoke(exception.Message);
        }
    }

    /// <summary>Deletes the file from the data folder when it exists.</summary>
    public void DeleteData()
    {
        if (!string.IsNullOrEmpty(DataFolder))
        {
            File.Delete(Path.Combine(DataFolder, AccountInfoFile));
        }
    }

    private static (string Account, string Password, string Server) Parse(byte[] bytes)
    {
        var text = Utf8.GetString(QNResourceCrypto.Decrypt(bytes));
        if (text.StartsWith('\uFEFF'))
        {
            text = text.Replace("\uFEFF", string.Empty, StringComparison.Ordinal);
        }

        // The label and the line feeds become a comment before the element.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader("<!--" + text), settings);
        var root = XDocument.Load(reader).Root ?? throw new XmlException("The saved account holds no element.");
        return (Attribute(root, "Account"), Attribute(root, "Password"), Attribute(root, "Server"));
    }

    private static string Attribute(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new XmlException($"The saved account has no {name}.");

    private string RequireFolder() =>
        !string.IsNullOrEmpty(DataFolder) ? DataFolder : throw new InvalidOperationException("The data folder is not known.");
}

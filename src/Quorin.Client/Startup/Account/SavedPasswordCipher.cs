using System.Security.Cryptography;
using System.Text;

namespace Quorin.Client.Startup;

/// <summary>
/// Enciphers the password of the saved account with AES-GCM under a random key made once per
/// install and kept in its own file in the data folder, readable and writable by the owner only
/// (mode 600 where the system has Unix modes). The account name is bound in as associated data, so
/// a stored password does not open under another name. See docs/saved-account.md.
/// </summary>
public sealed class SavedPasswordCipher
{
    /// <summary>The key file in the data folder.</summary>
    public const string KeyFileName = "SavedData.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public SavedPasswordCipher(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        KeyPath = Path.Combine(dataFolder, KeyFileName);
    }

    public string KeyPath { get; }

    /// <summary>
    /// The stored form of a password: Base64 of nonce, cipher text and tag; the empty text for no
    /// password. Makes the key file the first time.
    /// </summary>
    public string Encipher(string? password, string account)
    {
        if (string.IsNullOrEmpty(password))
        {
            return string.Empty;
        }

        var key = LoadKey() ?? CreateKey();
        var plain = Encoding.UTF8.GetBytes(password);
        var sealedBytes = new byte[NonceSize + plain.Length + TagSize];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(key, TagSize))
        {
            aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize, plain.Length), sealedBytes.AsSpan(NonceSize + plain.Length), Bind(account));
        }

        CryptographicOperations.ZeroMemory(plain);
        return Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The password of a stored form; the empty text for an empty form; null when it cannot be read (no key, damaged, another account).</summary>
    public string? Decipher(string? stored, string account)
    {
        if (string.IsNullOrEmpty(stored))
        {
            return string.Empty;
        }

        var key = LoadKey();
        if (key == null)
        {
            return null;
        }

        try
        {
            var sealedBytes = Convert.FromBase64String(stored);
            var length = sealedBytes.Length - NonceSize - TagSize;
            if (length < 0)
            {
                return null;
            }

            var plain = new byte[length];
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(sealedBytes.AsSpan(0, NonceSize), sealedBytes.AsSpan(NonceSize, length), sealedBytes.AsSpan(NonceSize + length), plain, Bind(account));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private static byte[] Bind(string account) => Encoding.UTF8.GetBytes(account ?? string.Empty);

    /// <summary>The install's key, or null when there is none yet (or it is damaged).</summary>
    private byte[]? LoadKey()
    {
        if (!File.Exists(KeyPath))
        {
            return null;
        }

        var key = File.ReadAllBytes(KeyPath);
        if (key.Length != KeySize)
        {
            return null;
        }

        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(KeyPath) & ~OwnerOnly) != 0)
        {
            File.SetUnixFileMode(KeyPath, OwnerOnly);
        }

        return key;
    }

    private byte[] CreateKey()
    {
        var folder = Path.GetDirectoryName(KeyPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // A damaged key opens nothing any more; it is replaced.
        File.Delete(KeyPath);
        var key = RandomNumberGenerator.GetBytes(KeySize);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            // Made with the owner's mode from the start, so it is never readable by others, not even briefly.
            options.UnixCreateMode = OwnerOnly;
        }

        using (var stream = new FileStream(KeyPath, options))
        {
            stream.Write(key);
            stream.Flush(flushToDisk: true);
        }

        return key;
    }
}

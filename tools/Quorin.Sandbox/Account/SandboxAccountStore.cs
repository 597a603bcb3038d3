using System.Security.Cryptography;
using System.Text;

namespace Quorin.Sandbox.Account;

/// <summary>
/// The accounts of the sandbox, in memory. Passwords are kept only as salted PBKDF2-SHA256 hashes and
/// tokens only as SHA-256 hashes, so nothing the player typed or was handed is held in the clear.
/// Names are unique without regard to case. Safe to use from any thread.
/// </summary>
public sealed class SandboxAccountStore
{
    public const int HashIterations = 20_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly Lock gate = new();
    private readonly Dictionary<string, SandboxAccount> byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SandboxAccount> byUserID = new(StringComparer.Ordinal);
    private int nextUserID = 100_000;

    /// <summary>Adds an account; false when the name is taken.</summary>
    public bool TryAdd(string userName, string password, string email, string phoneNumber, out SandboxAccount account)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = HashPassword(password, salt);
        lock (gate)
        {
            if (byName.ContainsKey(userName))
            {
                account = null!;
                return false;
            }

            account = new SandboxAccount(
                (++nextUserID).ToString(System.Globalization.CultureInfo.InvariantCulture),
                userName,
                salt,
                hash,
                email,
                phoneNumber);
            byName.Add(userName, account);
            byUserID.Add(account.UserID, account);
            return true;
        }
    }

    /// <summary>The account when the name exists and the password matches it; null otherwise.</summary>
    public SandboxAccount? Check(string userName, string password)
    {
        SandboxAccount? account;
        lock (gate)
        {
            byName.TryGetValue(userName, out account);
        }

        if (account is null)
        {
            // Spend the same work on unknown names, so the answer time does not tell which names exist.
            HashPassword(password, new byte[SaltBytes]);
            return null;
        }

        return CryptographicOperations.FixedTimeEquals(HashPassword(password, account.PasswordSalt), account.PasswordHash) ? account : null;
    }

    public SandboxAccount? FindByUserID(string userID)
    {
        lock (gate)
        {
            return byUserID.GetValueOrDefault(userID);
        }
    }

    /// <summary>The account whose last login issued the token with that hash, or null.</summary>
    public SandboxAccount? FindByAccessTokenHash(string tokenHash)
    {
        lock (gate)
        {
            return byUserID.Values.FirstOrDefault(a => string.Equals(a.AccessTokenHash, tokenHash, StringComparison.Ordinal));
        }
    }

    /// <summary>The SHA-256 of a token as upper-case hex: what the store keeps in place of the token.</summary>
    public static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>A fresh random token of 32 hex digits.</summary>
    public static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    private static byte[] HashPassword(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, HashIterations, HashAlgorithmName.SHA256, HashBytes);
}

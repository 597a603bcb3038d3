using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.Account;

/// <summary>
/// The accounts of the sandbox, in the store's table "accounts". Passwords are kept only as salted
/// PBKDF2-SHA256 hashes and tokens only as SHA-256 hashes, so nothing the player typed or was handed
/// is held in the clear. Names are unique without regard to case. Safe to use from any thread.
/// </summary>
public sealed class SandboxAccountStore
{
    public const int HashIterations = 20_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const long FirstUserID = 100_001;

    private const string Columns =
        "user_id, user_name, email, phone_number, password_salt, password_hash, access_token_hash, access_token_issued, " +
        "game_token_hash, game_token_issued, last_login_time, last_login_ip";

    private const string SelectByName = "SELECT " + Columns + " FROM accounts WHERE name_key = $key";
    private const string SelectByUserID = "SELECT " + Columns + " FROM accounts WHERE user_id = $id";
    private const string SelectByAccessToken = "SELECT " + Columns + " FROM accounts WHERE access_token_hash = $hash";
    private const string NextUserID = "SELECT MAX(user_id) + 1 FROM accounts";

    private const string Insert = """
        INSERT INTO accounts (user_id, user_name, name_key, email, phone_number, password_salt, password_hash)
        VALUES ($id, $name, $key, $email, $phone, $salt, $hash)
        """;

    private const string UpdateLogin = """
        UPDATE accounts SET access_token_hash = $hash, access_token_issued = $issued, last_login_time = $time, last_login_ip = $ip
        WHERE user_id = $id
        """;

    private const string UpdateGameToken = "UPDATE accounts SET game_token_hash = $hash, game_token_issued = $issued WHERE user_id = $id";

    private readonly SandboxStore store;

    public SandboxAccountStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>Adds an account; false when the name is taken.</summary>
    public bool TryAdd(string userName, string password, string email, string phoneNumber, out SandboxAccount account)
    {
        ArgumentNullException.ThrowIfNull(userName);
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = HashPassword(password, salt);
        var added = store.Transaction(() =>
        {
            if (FindByName(userName) is not null)
            {
                return null;
            }

            var id = store.ScalarInt64(NextUserID, FirstUserID);
            store.Execute(
                Insert,
                ("$id", id),
                ("$name", userName),
                ("$key", NameKey(userName)),
                ("$email", email ?? string.Empty),
                ("$phone", phoneNumber ?? string.Empty),
                ("$salt", salt),
                ("$hash", hash));
            return FindByUserID(id.ToString(CultureInfo.InvariantCulture));
        });
        account = added!;
        return added is not null;
    }

    /// <summary>The account when the name exists and the password matches it; null otherwise.</summary>
    public SandboxAccount? Check(string userName, string password)
    {
        var account = userName is null ? null : FindByName(userName);
        if (account is null)
        {
            // Spend the same work on unknown names, so the answer time does not tell which names exist.
            HashPassword(password, new byte[SaltBytes]);
            return null;
        }

        return CryptographicOperations.FixedTimeEquals(HashPassword(password, account.PasswordSalt), account.PasswordHash) ? account : null;
    }

    public SandboxAccount? FindByUserID(string userID) =>
        long.TryParse(userID, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? store.Single(SelectByUserID, Read, ("$id", id))
            : null;

    /// <summary>The account whose last login issued the token with that hash, or null.</summary>
    public SandboxAccount? FindByAccessTokenHash(string tokenHash) =>
        string.IsNullOrEmpty(tokenHash) ? null : store.Single(SelectByAccessToken, Read, ("$hash", tokenHash));

    /// <summary>
    /// Keeps a login: the hash of its access token, when it was issued, and its time text and address
    /// as the last login. Returns the account as it was before, or null when it no longer exists.
    /// </summary>
    public SandboxAccount? RecordLogin(string userID, string tokenHash, DateTime issued, string timeText, string address) =>
        store.Transaction(() =>
        {
            var before = FindByUserID(userID);
            if (before is not null)
            {
                store.Execute(
                    UpdateLogin,
                    ("$hash", tokenHash),
                    ("$issued", issued.Ticks),
                    ("$time", timeText),
                    ("$ip", address),
                    ("$id", long.Parse(before.UserID, CultureInfo.InvariantCulture)));
            }

            return before;
        });

    /// <summary>Keeps the hash of the game-server token of a verification and when it was issued.</summary>
    public void RecordGameToken(string userID, string tokenHash, DateTime issued)
    {
        if (long.TryParse(userID, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            store.Execute(UpdateGameToken, ("$hash", tokenHash), ("$issued", issued.Ticks), ("$id", id));
        }
    }

    /// <summary>The SHA-256 of a token as upper-case hex: what the store keeps in place of the token.</summary>
    public static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>A fresh random token of 32 hex digits.</summary>
    public static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    /// <summary>The unique form of a name: names differing only in case are one name.</summary>
    internal static string NameKey(string name) => name.ToUpperInvariant();

    private SandboxAccount? FindByName(string userName) => store.Single(SelectByName, Read, ("$key", NameKey(userName)));

    private static SandboxAccount Read(SqliteDataReader r) => new(
        r.GetInt64(0).ToString(CultureInfo.InvariantCulture),
        r.GetString(1),
        (byte[])r[4],
        (byte[])r[5],
        r.GetString(2),
        r.GetString(3))
    {
        AccessTokenHash = r.IsDBNull(6) ? null : r.GetString(6),
        AccessTokenIssued = new DateTime(r.GetInt64(7)),
        GameTokenHash = r.IsDBNull(8) ? null : r.GetString(8),
        GameTokenIssued = new DateTime(r.GetInt64(9)),
        LastLoginTime = r.GetString(10),
        LastLoginIP = r.GetString(11),
    };

    private static byte[] HashPassword(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password ?? string.Empty), salt, HashIterations, HashAlgorithmName.SHA256, HashBytes);
}

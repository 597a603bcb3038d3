namespace Quorin.Sandbox.Account;

/// <summary>
/// One account of the sandbox as the store holds it: its identity, its password hash and its current
/// tokens (hashed). A read copy: changes go through <see cref="SandboxAccountStore"/>.
/// </summary>
public sealed class SandboxAccount
{
    internal SandboxAccount(string userID, string userName, byte[] passwordSalt, byte[] passwordHash, string email, string phoneNumber)
    {
        UserID = userID;
        UserName = userName;
        PasswordSalt = passwordSalt;
        PasswordHash = passwordHash;
        Email = email;
        PhoneNumber = phoneNumber;
    }

    /// <summary>The platform user ID the verification answers with ("100001" and up).</summary>
    public string UserID { get; }

    public string UserName { get; }

    public string Email { get; }

    public string PhoneNumber { get; }

    internal byte[] PasswordSalt { get; }

    internal byte[] PasswordHash { get; }

    /// <summary>Hash of the access token of the last login, and when it was issued.</summary>
    internal string? AccessTokenHash { get; init; }

    internal DateTime AccessTokenIssued { get; init; }

    /// <summary>Hash of the game-server token of the last verification.</summary>
    internal string? GameTokenHash { get; init; }

    internal DateTime GameTokenIssued { get; init; }

    /// <summary>The time text of the last login before the current one ("" before any).</summary>
    public string LastLoginTime { get; init; } = string.Empty;

    public string LastLoginIP { get; init; } = string.Empty;

    public override string ToString() => "Account " + UserID;
}

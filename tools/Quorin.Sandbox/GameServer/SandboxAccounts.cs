using System.Collections.Concurrent;

namespace Quorin.Sandbox.GameServer;

/// <summary>The roles of every account, in memory, per user ID.</summary>
public sealed class SandboxAccounts
{
    /// <summary>Roles one account may hold.</summary>
    public const int MaxRolesPerAccount = 4;

    /// <summary>Longest role name, in characters.</summary>
    public const int MaxRoleNameLength = 16;

    private readonly ConcurrentDictionary<string, List<SandboxRole>> roles = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private int nextRoleID = 1000;

    /// <summary>What <see cref="TryCreateRole"/> answers.</summary>
    public enum CreateResult
    {
        Created = 1,
        NameTaken = -2,
        NameInvalid = -3,
        AccountFull = -4,
    }

    /// <summary>A copy of the account's roles, oldest first.</summary>
    public IReadOnlyList<SandboxRole> RolesOf(string userID)
    {
        lock (gate)
        {
            return roles.TryGetValue(userID, out var list) ? list.ToArray() : [];
        }
    }

    /// <summary>The account's role with that ID, or null (a role of another account counts as none).</summary>
    public SandboxRole? Find(string userID, int roleID) => RolesOf(userID).FirstOrDefault(r => r.RoleID == roleID);

    /// <summary>
    /// Creates a role. Names are refused when empty, longer than <see cref="MaxRoleNameLength"/>,
    /// or holding a separator of the role list (':', '|', ','); names are unique across accounts.
    /// </summary>
    public CreateResult TryCreateRole(string userID, Func<int, SandboxRole> make, string name, out SandboxRole? role)
    {
        role = null;
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxRoleNameLength || name.IndexOfAny([':', '|', ',']) >= 0)
        {
            return CreateResult.NameInvalid;
        }

        lock (gate)
        {
            if (roles.Values.Any(list => list.Any(r => string.Equals(r.RoleName, name, StringComparison.OrdinalIgnoreCase))))
            {
                return CreateResult.NameTaken;
            }

            var list = roles.GetOrAdd(userID, _ => []);
            if (list.Count >= MaxRolesPerAccount)
            {
                return CreateResult.AccountFull;
            }

            role = make(++nextRoleID);
            list.Add(role);
            return CreateResult.Created;
        }
    }
}

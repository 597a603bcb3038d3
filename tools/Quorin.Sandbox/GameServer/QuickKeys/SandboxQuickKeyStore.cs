using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.QuickKeys;

/// <summary>The skill bar layout of each role in the store's table "role_quick_keys": one row a role.</summary>
internal sealed class SandboxQuickKeyStore
{
    private const string SelectOfRole = "SELECT main_quick_bar_keys FROM role_quick_keys WHERE role_id = $role";
    private const string Upsert = """
        INSERT INTO role_quick_keys (role_id, main_quick_bar_keys) VALUES ($role, $keys)
        ON CONFLICT (role_id) DO UPDATE SET main_quick_bar_keys = excluded.main_quick_bar_keys
        """;

    private readonly SandboxStore store;

    public SandboxQuickKeyStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>The role's saved layout; null before its first save.</summary>
    public string? MainKeysOf(int roleID) => store.Scalar(SelectOfRole, ("$role", roleID)) as string;

    public void Keep(int roleID, string keys) => store.Execute(Upsert, ("$role", roleID), ("$keys", keys));
}

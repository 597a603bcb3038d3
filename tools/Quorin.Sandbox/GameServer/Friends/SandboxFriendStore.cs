using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.Friends;

/// <summary>The roles' relations in the store's table "friends": one row per role and other role, with its list kind.</summary>
internal sealed class SandboxFriendStore
{
    private const string SelectOfRole = "SELECT db_id, other_role_id, friend_type FROM friends WHERE role_id = $role ORDER BY db_id";
    private const string SelectOne = "SELECT db_id, other_role_id, friend_type FROM friends WHERE role_id = $role AND db_id = $id";
    private const string CountOfKind = "SELECT COUNT(*) FROM friends WHERE role_id = $role AND friend_type = $type AND other_role_id <> $other";
    private const string Upsert = """
        INSERT INTO friends (role_id, other_role_id, friend_type) VALUES ($role, $other, $type)
        ON CONFLICT (role_id, other_role_id) DO UPDATE SET friend_type = excluded.friend_type
        """;
    private const string SelectPair = "SELECT db_id, other_role_id, friend_type FROM friends WHERE role_id = $role AND other_role_id = $other";
    private const string DeleteOne = "DELETE FROM friends WHERE role_id = $role AND db_id = $id";

    private readonly SandboxStore store;

    public SandboxFriendStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    public sealed record Relation(int DbID, int OtherRoleID, int FriendType);

    public IReadOnlyList<Relation> RelationsOf(int roleID) => store.Query(SelectOfRole, Read, ("$role", roleID));

    public Relation? Find(int roleID, int dbID) => store.Single(SelectOne, Read, ("$role", roleID), ("$id", dbID));

    /// <summary>How many relations of <paramref name="friendType"/> the role has with others than <paramref name="otherRoleID"/>.</summary>
    public int CountOf(int roleID, int friendType, int otherRoleID) =>
        (int)store.ScalarInt64(CountOfKind, 0, ("$role", roleID), ("$type", friendType), ("$other", otherRoleID));

    /// <summary>The relation with <paramref name="otherRoleID"/> in list <paramref name="friendType"/>: made, or moved to that list.</summary>
    public Relation Keep(int roleID, int otherRoleID, int friendType) => store.Transaction(() =>
    {
        store.Execute(Upsert, ("$role", roleID), ("$other", otherRoleID), ("$type", friendType));
        return store.Single(SelectPair, Read, ("$role", roleID), ("$other", otherRoleID))!;
    });

    public void Remove(int roleID, int dbID) => store.Execute(DeleteOne, ("$role", roleID), ("$id", dbID));

    private static Relation Read(Microsoft.Data.Sqlite.SqliteDataReader r) => new(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2));
}

using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.Welfare;

/// <summary>
/// What the welfare rewards go by, in the store: the days a role entered the game ("role_logins") and
/// the awards it took ("welfare_awards": kind, award and, for daily awards, the day; else empty).
/// </summary>
internal sealed class SandboxWelfareStore
{
    private const string InsertLogin = "INSERT OR IGNORE INTO role_logins (role_id, day) VALUES ($role, $day)";
    private const string SelectLogins = "SELECT day FROM role_logins WHERE role_id = $role ORDER BY day";
    private const string InsertAward = "INSERT OR IGNORE INTO welfare_awards (role_id, kind, award_id, day) VALUES ($role, $kind, $award, $day)";
    private const string SelectAwards = "SELECT award_id FROM welfare_awards WHERE role_id = $role AND kind = $kind AND day = $day ORDER BY award_id";

    private readonly SandboxStore store;

    public SandboxWelfareStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    public void RecordLogin(int roleID, string day) => store.Execute(InsertLogin, ("$role", roleID), ("$day", day));

    /// <summary>The days the role entered the game, oldest first ("yyyy-MM-dd").</summary>
    public IReadOnlyList<string> LoginDays(int roleID) => store.Query(SelectLogins, r => r.GetString(0), ("$role", roleID));

    /// <summary>The awards of <paramref name="kind"/> the role took (on <paramref name="day"/> for daily ones).</summary>
    public IReadOnlyList<int> Taken(int roleID, int kind, string day = "") => store.Query(SelectAwards, r => r.GetInt32(0), ("$role", roleID), ("$kind", kind), ("$day", day));

    /// <summary>Marks the award taken; false when it was taken already.</summary>
    public bool Take(int roleID, int kind, int award, string day = "") =>
        store.Execute(InsertAward, ("$role", roleID), ("$kind", kind), ("$award", award), ("$day", day)) == 1;
}

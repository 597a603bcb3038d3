using Microsoft.Data.Sqlite;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.Players;

/// <summary>
/// What the player queries read from the store: roles by name or identifier, the rankings (level
/// over all roles or one faction's, duel wins from the table "duel_results") and the duel results
/// written. Every statement is a constant; names and numbers go in as named parameters, and a searched
/// name is matched with LIKE after its '%', '_' and '\' are escaped.
/// </summary>
public sealed class SandboxPlayerStore
{
    private const string RoleColumns = "role_id, role_name, faction_id, level, map_code, pos_x, pos_y, current_hp, max_hp";

    private const string SelectByNameKey = "SELECT " + RoleColumns + ", 0 FROM roles WHERE name_key LIKE $pattern ESCAPE '\\' ORDER BY role_id LIMIT $limit";
    private const string SelectByID = "SELECT " + RoleColumns + ", 0 FROM roles WHERE role_id = $id";

    private const string LevelPage = "SELECT " + RoleColumns + ", level FROM roles WHERE ($faction < 0 OR faction_id = $faction) ORDER BY level DESC, role_id LIMIT $limit OFFSET $offset";
    private const string LevelCount = "SELECT COUNT(*) FROM roles WHERE ($faction < 0 OR faction_id = $faction)";
    private const string LevelPlace = """
        SELECT COUNT(*) FROM roles WHERE ($faction < 0 OR faction_id = $faction)
            AND (level > (SELECT level FROM roles WHERE role_id = $id)
                OR (level = (SELECT level FROM roles WHERE role_id = $id) AND role_id < $id))
        """;
    private const string LevelRanked = "SELECT COUNT(*) FROM roles WHERE role_id = $id AND ($faction < 0 OR faction_id = $faction)";

    private const string Wins = "SELECT winner_role_id AS role_id, COUNT(*) AS wins FROM duel_results d JOIN roles r ON r.role_id = d.winner_role_id GROUP BY winner_role_id";
    private const string WinsPage = "SELECT r.role_id, r.role_name, r.faction_id, r.level, r.map_code, r.pos_x, r.pos_y, r.current_hp, r.max_hp, w.wins FROM (" + Wins + ") w JOIN roles r ON r.role_id = w.role_id ORDER BY w.wins DESC, r.role_id LIMIT $limit OFFSET $offset";
    private const string WinsCount = "SELECT COUNT(*) FROM (" + Wins + ")";
    private const string WinsPlace = """
        SELECT COUNT(*) FROM (
        """ + Wins + """
        ) w WHERE w.wins > (SELECT COUNT(*) FROM duel_results WHERE winner_role_id = $id)
            OR (w.wins = (SELECT COUNT(*) FROM duel_results WHERE winner_role_id = $id) AND w.role_id < $id)
        """;
    private const string OwnWins = "SELECT COUNT(*) FROM duel_results WHERE winner_role_id = $id";

    private const string InsertResult = "INSERT INTO duel_results (winner_role_id, loser_role_id, ended_at) VALUES ($winner, $loser, $at)";

    private readonly SandboxStore store;

    public SandboxPlayerStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>
    /// Stored roles whose name holds <paramref name="name"/>, without regard to case; a '?' stands
    /// for any one letter (a client that sends names as ASCII sends '?' for each letter outside it).
    /// </summary>
    public List<SandboxRankedRole> FindByName(string name, int limit) =>
        store.Query(SelectByNameKey, Read, ("$pattern", "%" + LikePattern(name) + "%"), ("$limit", limit));

    public SandboxRankedRole? FindByID(int roleID) => store.Single(SelectByID, Read, ("$id", roleID));

    /// <summary>A page of the level ranking (all roles, or one faction's), the number of roles ranked, and the role's own zero-based place (null when it is not ranked).</summary>
    public (List<SandboxRankedRole> Page, int Total, int? OwnPlace) LevelRanking(int faction, int roleID, int offset, int limit)
    {
        var page = store.Query(LevelPage, Read, ("$faction", faction), ("$limit", limit), ("$offset", offset));
        var total = (int)store.ScalarInt64(LevelCount, 0, ("$faction", faction));
        int? place = store.ScalarInt64(LevelRanked, 0, ("$id", roleID), ("$faction", faction)) > 0
            ? (int)store.ScalarInt64(LevelPlace, 0, ("$id", roleID), ("$faction", faction))
            : null;
        return (page, total, place);
    }

    /// <summary>A page of the duel wins ranking, the number of roles with a win, and the role's own place (null without a win).</summary>
    public (List<SandboxRankedRole> Page, int Total, int? OwnPlace) WinsRanking(int roleID, int offset, int limit)
    {
        var page = store.Query(WinsPage, Read, ("$limit", limit), ("$offset", offset));
        var total = (int)store.ScalarInt64(WinsCount, 0);
        int? place = store.ScalarInt64(OwnWins, 0, ("$id", roleID)) > 0 ? (int)store.ScalarInt64(WinsPlace, 0, ("$id", roleID)) : null;
        return (page, total, place);
    }

    /// <summary>The number of duels the role has won.</summary>
    public long WinsOf(int roleID) => store.ScalarInt64(OwnWins, 0, ("$id", roleID));

    /// <summary>Keeps a duel's winner and loser, with the server time it ended.</summary>
    public void AddDuelResult(int winnerID, int loserID, long endedAt) =>
        store.Execute(InsertResult, ("$winner", winnerID), ("$loser", loserID), ("$at", endedAt));

    /// <summary>The LIKE pattern of a searched name: upper case as the names' keys, the pattern letters escaped, '?' any one letter.</summary>
    public static string LikePattern(string name)
    {
        var key = SandboxAccountStore.NameKey(name ?? string.Empty);
        var pattern = new System.Text.StringBuilder(key.Length + 4);
        foreach (var c in key)
        {
            switch (c)
            {
                case '\\' or '%' or '_':
                    pattern.Append('\\').Append(c);
                    break;
                case '?':
                    pattern.Append('_');
                    break;
                default:
                    pattern.Append(c);
                    break;
            }
        }

        return pattern.ToString();
    }

    /// <summary>Whether <paramref name="roleName"/> holds <paramref name="name"/> by the search's rule (no case, '?' any one letter).</summary>
    public static bool Matches(string roleName, string name)
    {
        var key = SandboxAccountStore.NameKey(roleName ?? string.Empty);
        var wanted = SandboxAccountStore.NameKey(name ?? string.Empty);
        for (var start = 0; start + wanted.Length <= key.Length; start++)
        {
            var i = 0;
            while (i < wanted.Length && (wanted[i] == '?' || wanted[i] == key[start + i]))
            {
                i++;
            }

            if (i == wanted.Length)
            {
                return true;
            }
        }

        return false;
    }

    private static SandboxRankedRole Read(SqliteDataReader r) => new(
        r.GetInt32(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5), r.GetInt32(6), r.GetInt32(7), r.GetInt32(8), r.GetInt64(9));
}

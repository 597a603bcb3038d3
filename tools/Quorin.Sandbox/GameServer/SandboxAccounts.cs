using Microsoft.Data.Sqlite;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer;

/// <summary>The roles of every account and their state, in the store's table "roles", per user ID. Safe to use from any thread.</summary>
public sealed class SandboxAccounts
{
    /// <summary>Roles one account may hold.</summary>
    public const int MaxRolesPerAccount = 4;

    /// <summary>Longest role name, in characters.</summary>
    public const int MaxRoleNameLength = 16;

    private const long FirstRoleID = 1001;

    private const string Columns =
        "role_id, user_id, role_name, role_sex, faction_id, level, zone_id, village_id, gm_auth, map_code, pos_x, pos_y, direction, " +
        "current_hp, max_hp, current_mp, max_mp, current_stamina, max_stamina, pk_mode, pk_value, camp, move_speed, " +
        "money, bound_money, token, bound_token, store_money, bag_num";

    private const string SelectOfUser = "SELECT " + Columns + " FROM roles WHERE user_id = $user ORDER BY role_id";
    private const string SelectOne = "SELECT " + Columns + " FROM roles WHERE user_id = $user AND role_id = $id";
    private const string SelectByID = "SELECT " + Columns + " FROM roles WHERE role_id = $id";
    private const string SelectByName = "SELECT " + Columns + " FROM roles WHERE name_key = $key";
    private const string CountOfUser = "SELECT COUNT(*) FROM roles WHERE user_id = $user";
    private const string CountByName = "SELECT COUNT(*) FROM roles WHERE name_key = $key";
    private const string NextRoleID = "SELECT MAX(role_id) + 1 FROM roles";

    private const string Insert = """
        INSERT INTO roles (role_id, user_id, role_name, name_key, role_sex, faction_id, level, zone_id, village_id, gm_auth,
            map_code, pos_x, pos_y, direction, current_hp, max_hp, current_mp, max_mp, current_stamina, max_stamina,
            pk_mode, pk_value, camp, move_speed, money, bound_money, token, bound_token, store_money, bag_num)
        VALUES ($id, $user, $name, $key, $sex, $faction, $level, $zone, $village, $gm,
            $map, $x, $y, $direction, $hp, $maxHP, $mp, $maxMP, $stamina, $maxStamina,
            $pkMode, $pkValue, $camp, $speed, $money, $boundMoney, $token, $boundToken, $storeMoney, $bagNum)
        """;

    private const string UpdateState = """
        UPDATE roles SET gm_auth = $gm, map_code = $map, pos_x = $x, pos_y = $y, direction = $direction,
            current_hp = $hp, max_hp = $maxHP, current_mp = $mp, max_mp = $maxMP, current_stamina = $stamina, max_stamina = $maxStamina,
            pk_mode = $pkMode, pk_value = $pkValue, camp = $camp, move_speed = $speed,
            money = $money, bound_money = $boundMoney, token = $token, bound_token = $boundToken, store_money = $storeMoney, bag_num = $bagNum
        WHERE role_id = $id
        """;

    private readonly SandboxStore store;

    /// <summary>The store the roles live in, for the features that keep tables of their own beside them.</summary>
    internal SandboxStore Store => store;

    public SandboxAccounts(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>What <see cref="TryCreateRole"/> answers.</summary>
    public enum CreateResult
    {
        Created = 1,
        NameTaken = -2,
        NameInvalid = -3,
        AccountFull = -4,
    }

    /// <summary>The account's roles, oldest first.</summary>
    public IReadOnlyList<SandboxRole> RolesOf(string userID) => store.Query(SelectOfUser, Read, ("$user", userID ?? string.Empty));

    /// <summary>Whether any account holds a role of that name (without regard to case).</summary>
    public bool HasRoleNamed(string? name) =>
        !string.IsNullOrEmpty(name) && store.ScalarInt64(CountByName, 0, ("$key", SandboxAccountStore.NameKey(name))) > 0;

    /// <summary>The account's role with that ID, or null (a role of another account counts as none).</summary>
    public SandboxRole? Find(string userID, int roleID) => store.Single(SelectOne, Read, ("$user", userID ?? string.Empty), ("$id", roleID));

    /// <summary>The role with that ID, of any account; null when there is none.</summary>
    public SandboxRole? FindByID(int roleID) => store.Single(SelectByID, Read, ("$id", roleID));

    /// <summary>The role of that name (without regard to case), of any account; null when there is none.</summary>
    public SandboxRole? FindByName(string? name) =>
        string.IsNullOrWhiteSpace(name) ? null : store.Single(SelectByName, Read, ("$key", SandboxAccountStore.NameKey(name)));

    /// <summary>
    /// Creates a role with the next free ID, which <paramref name="make"/> receives. Names are refused
    /// when empty, longer than <see cref="MaxRoleNameLength"/>, or holding a separator of the role list
    /// (':', '|', ','); names are unique across accounts without regard to case.
    /// </summary>
    public CreateResult TryCreateRole(string userID, Func<int, SandboxRole> make, string name, out SandboxRole? role)
    {
        ArgumentNullException.ThrowIfNull(make);
        role = null;
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxRoleNameLength || name.IndexOfAny([':', '|', ',']) >= 0)
        {
            return CreateResult.NameInvalid;
        }

        var key = SandboxAccountStore.NameKey(name);
        var (result, created) = store.Transaction<(CreateResult, SandboxRole?)>(() =>
        {
            if (store.ScalarInt64(CountByName, 0, ("$key", key)) > 0)
            {
                return (CreateResult.NameTaken, null);
            }

            if (store.ScalarInt64(CountOfUser, 0, ("$user", userID)) >= MaxRolesPerAccount)
            {
                return (CreateResult.AccountFull, null);
            }

            var id = (int)store.ScalarInt64(NextRoleID, FirstRoleID);
            var made = make(id);
            store.Execute(
                Insert,
                ("$id", id),
                ("$user", userID),
                ("$name", name),
                ("$key", key),
                ("$sex", made.RoleSex),
                ("$faction", made.FactionID),
                ("$level", made.Level),
                ("$zone", made.ZoneID),
                ("$village", made.VillageID),
                ("$gm", made.GMAuth),
                ("$map", made.MapCode),
                ("$x", made.PosX),
                ("$y", made.PosY),
                ("$direction", made.Direction),
                ("$hp", made.CurrentHP),
                ("$maxHP", made.MaxHP),
                ("$mp", made.CurrentMP),
                ("$maxMP", made.MaxMP),
                ("$stamina", made.CurrentStamina),
                ("$maxStamina", made.MaxStamina),
                ("$pkMode", made.PKMode),
                ("$pkValue", made.PKValue),
                ("$camp", made.Camp),
                ("$speed", made.MoveSpeed),
                ("$money", made.Money),
                ("$boundMoney", made.BoundMoney),
                ("$token", made.Token),
                ("$boundToken", made.BoundToken),
                ("$storeMoney", made.StoreMoney),
                ("$bagNum", made.BagNum));
            return (CreateResult.Created, Find(userID, id));
        });
        role = created;
        return result;
    }

    /// <summary>Writes the role's changing state (map, position, facing, life, PK, camp, speed, game-master right, money, bag size) back to the store.</summary>
    public void SaveState(SandboxRole role)
    {
        ArgumentNullException.ThrowIfNull(role);
        store.Execute(
            UpdateState,
            ("$gm", role.GMAuth),
            ("$map", role.MapCode),
            ("$x", role.PosX),
            ("$y", role.PosY),
            ("$direction", role.Direction),
            ("$hp", role.CurrentHP),
            ("$maxHP", role.MaxHP),
            ("$mp", role.CurrentMP),
            ("$maxMP", role.MaxMP),
            ("$stamina", role.CurrentStamina),
            ("$maxStamina", role.MaxStamina),
            ("$pkMode", role.PKMode),
            ("$pkValue", role.PKValue),
            ("$camp", role.Camp),
            ("$speed", role.MoveSpeed),
            ("$money", role.Money),
            ("$boundMoney", role.BoundMoney),
            ("$token", role.Token),
            ("$boundToken", role.BoundToken),
            ("$storeMoney", role.StoreMoney),
            ("$bagNum", role.BagNum),
            ("$id", role.RoleID));
    }

    private static SandboxRole Read(SqliteDataReader r) => new()
    {
        RoleID = r.GetInt32(0),
        UserID = r.GetString(1),
        RoleName = r.GetString(2),
        RoleSex = r.GetInt32(3),
        FactionID = r.GetInt32(4),
        Level = r.GetInt32(5),
        ZoneID = r.GetInt32(6),
        VillageID = r.GetInt32(7),
        GMAuth = r.GetInt32(8),
        MapCode = r.GetInt32(9),
        PosX = r.GetInt32(10),
        PosY = r.GetInt32(11),
        Direction = r.GetInt32(12),
        CurrentHP = r.GetInt32(13),
        MaxHP = r.GetInt32(14),
        CurrentMP = r.GetInt32(15),
        MaxMP = r.GetInt32(16),
        CurrentStamina = r.GetInt32(17),
        MaxStamina = r.GetInt32(18),
        PKMode = r.GetInt32(19),
        PKValue = r.GetInt32(20),
        Camp = r.GetInt32(21),
        MoveSpeed = r.GetInt32(22),
        Money = r.GetInt32(23),
        BoundMoney = r.GetInt32(24),
        Token = r.GetInt32(25),
        BoundToken = r.GetInt32(26),
        StoreMoney = r.GetInt32(27),
        BagNum = r.GetInt32(28),
    };
}

using Microsoft.Data.Sqlite;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.Items;

/// <summary>
/// The roles' goods in the store's table "goods" (docs/sandbox-store.md): every item a role owns, in
/// its bag, worn or in its portable storage, with the fields of the wire record. An item's database
/// identifier (<see cref="GoodsData.Id"/>) is the table's key, unique over every role, so a traded
/// item keeps it. Safe to use from any thread.
/// </summary>
public sealed class SandboxGoodsStore
{
    private const string Columns =
        "goods_db_id, goods_id, using_slot, forge_level, start_time, end_time, site, props, gcount, binding, bag_index, strong, series";

    private const string SelectOfRole = "SELECT " + Columns + " FROM goods WHERE role_id = $role ORDER BY goods_db_id";

    private const string Insert = """
        INSERT INTO goods (role_id, goods_id, using_slot, forge_level, start_time, end_time, site, props, gcount, binding, bag_index, strong, series)
        VALUES ($role, $goods, $using, $forge, $start, $end, $site, $props, $count, $binding, $index, $strong, $series)
        RETURNING goods_db_id
        """;

    private const string Update = """
        UPDATE goods SET role_id = $role, goods_id = $goods, using_slot = $using, forge_level = $forge, start_time = $start, end_time = $end,
            site = $site, props = $props, gcount = $count, binding = $binding, bag_index = $index, strong = $strong, series = $series
        WHERE goods_db_id = $id
        """;

    private const string Delete = "DELETE FROM goods WHERE goods_db_id = $id";

    private readonly SandboxStore store;

    public SandboxGoodsStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>Every item the role owns, oldest first.</summary>
    public List<GoodsData> GoodsOf(int roleID) => store.Query(SelectOfRole, Read, ("$role", roleID));

    /// <summary>Keeps a new item of the role; its <see cref="GoodsData.Id"/> is set to the new key.</summary>
    public void Add(int roleID, GoodsData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Id = (int)(long)store.Scalar(Insert, Parameters(roleID, item))!;
    }

    /// <summary>Writes the item back, as owned by <paramref name="roleID"/> (a trade hands it over).</summary>
    public void Save(int roleID, GoodsData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        store.Execute(Update, [.. Parameters(roleID, item), ("$id", item.Id)]);
    }

    public void Remove(int goodsDbID) => store.Execute(Delete, ("$id", goodsDbID));

    /// <summary>Runs <paramref name="work"/> as one transaction of the store.</summary>
    public void Transaction(Action work) => store.Transaction(() =>
    {
        work();
        return 0;
    });

    private static (string, object?)[] Parameters(int roleID, GoodsData item) =>
    [
        ("$role", roleID),
        ("$goods", item.GoodsID),
        ("$using", item.Using),
        ("$forge", item.Forge_level),
        ("$start", item.Starttime ?? string.Empty),
        ("$end", item.Endtime ?? string.Empty),
        ("$site", item.Site),
        ("$props", item.Props ?? string.Empty),
        ("$count", item.GCount),
        ("$binding", item.Binding),
        ("$index", item.BagIndex),
        ("$strong", item.Strong),
        ("$series", item.Series),
    ];

    private static GoodsData Read(SqliteDataReader r) => new()
    {
        Id = r.GetInt32(0),
        GoodsID = r.GetInt32(1),
        Using = r.GetInt32(2),
        Forge_level = r.GetInt32(3),
        Starttime = r.GetString(4),
        Endtime = r.GetString(5),
        Site = r.GetInt32(6),
        Props = r.GetString(7),
        GCount = r.GetInt32(8),
        Binding = r.GetInt32(9),
        BagIndex = r.GetInt32(10),
        Strong = r.GetInt32(11),
        Series = r.GetInt32(12),
    };
}

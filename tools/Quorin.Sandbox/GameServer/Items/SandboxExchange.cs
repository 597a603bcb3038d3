using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.Items;

/// <summary>
/// One trade between a player's role and a trading partner: what each side has put up (goods and
/// silver) and whether it has locked and confirmed. The wire record of its contents is
/// <see cref="Record"/> (command 173).
/// </summary>
public sealed class SandboxExchange
{
    public SandboxExchange(int exchangeID, int requestRoleID, int agreeRoleID, long addDateTime)
    {
        ExchangeID = exchangeID;
        RequestRoleID = requestRoleID;
        AgreeRoleID = agreeRoleID;
        AddDateTime = addDateTime;
        foreach (var role in new[] { requestRoleID, agreeRoleID })
        {
            Goods[role] = [];
            Money[role] = 0;
            Locked[role] = 0;
            Done[role] = 0;
        }
    }

    public int ExchangeID { get; }

    public int RequestRoleID { get; }

    public int AgreeRoleID { get; }

    public long AddDateTime { get; }

    /// <summary>By role, the goods it has put up.</summary>
    public Dictionary<int, List<GoodsData>> Goods { get; } = [];

    /// <summary>By role, the silver it has put up.</summary>
    public Dictionary<int, int> Money { get; } = [];

    /// <summary>By role, 1 once it has locked its side.</summary>
    public Dictionary<int, int> Locked { get; } = [];

    /// <summary>By role, 1 once it has confirmed the trade.</summary>
    public Dictionary<int, int> Done { get; } = [];

    /// <summary>The other side of <paramref name="roleID"/>.</summary>
    public int PartnerOf(int roleID) => roleID == RequestRoleID ? AgreeRoleID : RequestRoleID;

    public bool BothLocked => Locked.Values.All(v => v > 0);

    /// <summary>A side's change unlocks both sides: what was agreed is no longer what lies on the table.</summary>
    public void Unlock()
    {
        foreach (var role in Locked.Keys.ToList())
        {
            Locked[role] = 0;
            Done[role] = 0;
        }
    }

    public ExchangeData Record() => new()
    {
        ExchangeID = ExchangeID,
        RequestRoleID = RequestRoleID,
        AgreeRoleID = AgreeRoleID,
        GoodsDict = Goods.ToDictionary(pair => pair.Key, pair => pair.Value.ToList()),
        MoneyDict = new Dictionary<int, int>(Money),
        LockDict = new Dictionary<int, int>(Locked),
        DoneDict = new Dictionary<int, int>(Done),
        AddDateTime = AddDateTime,
    };
}

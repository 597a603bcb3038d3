namespace Quorin.Sandbox.GameServer.Items;

/// <summary>The rules of goods, money, shops and trade that the sample tables do not give; tests change them before the server starts.</summary>
public sealed class SandboxItemOptions
{
    /// <summary>Most items of one template a stack holds.</summary>
    public int MaxStack { get; set; } = 999;

    /// <summary>How far from a goods pack a role may stand and still pick it up.</summary>
    public int PickUpReach { get; set; } = 200;

    /// <summary>How far from a partner a role may stand and still trade with it.</summary>
    public int TradeReach { get; set; } = 600;

    /// <summary>The level a role needs to open a stall of its own.</summary>
    public int StallLevel { get; set; } = 210;

    /// <summary>Bag slots of a new role.</summary>
    public int BagNum { get; set; } = SandboxRole.DefaultBagNum;

    /// <summary>What a new role carries: silver, bound silver, coins, bound coins.</summary>
    public int StartMoney { get; set; } = 20_000;

    public int StartBoundMoney { get; set; } = 5_000;

    public int StartToken { get; set; } = 200;

    public int StartBoundToken { get; set; } = 50;

    /// <summary>The goods in a new role's bag, from slot 0 on.</summary>
    public List<SandboxGoodsSeed> StartGoods { get; set; } =
    [
        new(3102, 1),
        new(2101, 1, Binding: 1),
        new(7001, 5),
        new(7003, 10),
    ];

    /// <summary>The roles the sandbox keeps standing as trading partners; the second keeps a stall.</summary>
    public List<SandboxTraderSeed> Traders { get; set; } =
    [
        new(1, "Thương Nhân Họ Trần", 0, 1, 30, 1700, 1150, [new(7002, 3), new(3201, 1)], 500),
        new(
            1,
            "Bà Chủ Sạp Tư",
            1,
            2,
            40,
            1400,
            1180,
            [new(7005, 2)],
            200,
            StallName: "Sạp Hàng Bà Tư",
            StallMessage: "Hàng tốt, giá phải chăng!",
            Stall: [(new(7002, 5), 300), (new(3501, 1), 1_500), (new(2701, 1), 900)]),
    ];

    /// <summary>How many items sold to a shop each role may buy back.</summary>
    public int BuyBackLimit { get; set; } = 10;
}

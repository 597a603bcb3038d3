using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// A role the sandbox keeps standing as a trading partner: it agrees to every trade asked of it, puts
/// up its offer, locks and confirms as soon as the player does; one with a stall name keeps a stall.
/// It belongs to no account and is never stored; its stall's goods last as long as the world.
/// </summary>
internal sealed class WorldTrader : WorldRoleObject
{
    /// <summary>Identifiers of traders: above the walkers', below every object base.</summary>
    public const int IdentifierBase = 1_000_001_000;

    public WorldTrader(int number, SandboxTraderSeed seed)
        : base(new SandboxRole
        {
            RoleID = IdentifierBase + number,
            RoleName = seed.Name,
            RoleSex = seed.Sex,
            FactionID = seed.FactionID,
            Level = seed.Level,
            MapCode = seed.MapCode,
            PosX = seed.X,
            PosY = seed.Y,
        })
    {
        Seed = seed;
    }

    public SandboxTraderSeed Seed { get; }

    /// <summary>The stall's goods still for sale, with their prices, by database identifier.</summary>
    public Dictionary<int, (GoodsData Goods, int Price)> StallGoods { get; } = [];

    /// <summary>The trade it is in, or null.</summary>
    public SandboxExchange? Exchange { get; set; }

    public override string? StallName => Seed.StallName;

    public override int MoveAction => DoWalk;

    public override int MoveSpeed => 0;
}

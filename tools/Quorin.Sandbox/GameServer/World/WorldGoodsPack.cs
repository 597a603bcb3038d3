using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>A goods pack lying on the ground: an item template and count, owned by nobody.</summary>
internal sealed class WorldGoodsPack : WorldObject
{
    /// <summary>The base of goods pack identifiers on the client.</summary>
    public const int ObjectBase = 0x7F420000;

    public WorldGoodsPack(int autoID, SandboxGoodsPackSeed seed, long productTicks)
        : base(ObjectBase + autoID, new WorldMover(seed.X, seed.Y, 0))
    {
        AutoID = autoID;
        Seed = seed;
        ProductTicks = productTicks;
    }

    public int AutoID { get; }

    public SandboxGoodsPackSeed Seed { get; }

    /// <summary>When it was dropped, in server milliseconds.</summary>
    public long ProductTicks { get; }

    public override void Appear(SandboxGameSession viewer, int mapCode) =>
        viewer.SendRecord((int)TCPGameServerCmds.CMD_SPR_NEWGOODSPACK, new NewGoodsPackData
        {
            OwnerRoleID = -1,
            AutoID = AutoID,
            PosX = Seed.X,
            PosY = Seed.Y,
            GoodsID = Seed.GoodsID,
            ProductTicks = ProductTicks,
            TeamID = -1,
            GoodCount = Seed.Count,
        });

    public override void Vanish(SandboxGameSession viewer, int mapCode) =>
        viewer.SendText((int)TCPGameServerCmds.CMD_SPR_DELGOODSPACK, WorldText.Fields(AutoID, -1));
}

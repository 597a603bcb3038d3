using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.Mail;

/// <summary>
/// Items the server hands a role (mail attachments, welfare awards): one goods-added record (130) to
/// its client, bound, marked new. The bag is not kept by the sandbox yet, so the item lasts as long
/// as the client holds it; each gets a database number of its own.
/// </summary>
internal static class SandboxGifts
{
    private const int FirstGoodsDbID = 900_000;

    private static int nextGoodsDbID = FirstGoodsDbID;

    public static void Give(SandboxGameSession session, int roleID, int goodsID, int count)
    {
        if (goodsID <= 0 || count <= 0)
        {
            return;
        }

        session.SendRecord((int)TCPGameServerCmds.CMD_SPR_ADD_GOODS, new AddGoodsData
        {
            RoleID = roleID,
            ID = Interlocked.Increment(ref nextGoodsDbID),
            GoodsID = goodsID,
            GoodsNum = count,
            Binding = 1,
            Site = 0,
            NewHint = 1,
            BagIndex = -1,
            Using = -1,
        });
    }
}

using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Mail;

/// <summary>
/// Items the server hands a role as a reward (welfare awards): bound, into its bag (130 or 131,
/// marked new). A bag that cannot take them gets the notice "Túi đã đầy!" and the reward is not given.
/// </summary>
internal static class SandboxGifts
{
    public const string BagFullText = "Túi đã đầy!";

    public static void Give(SandboxWorld world, SandboxGameSession session, int goodsID, int count)
    {
        if (goodsID <= 0 || count <= 0)
        {
            return;
        }

        if (!world.Award(session, [new SandboxGoodsSeed(goodsID, count, Binding: 1)]))
        {
            SandboxChat.Notice(session, BagFullText);
        }
    }
}

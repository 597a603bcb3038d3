using System.Globalization;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Items;

/// <summary>
/// The client commands of goods, money, shops, trade, stalls and quests (docs/game-server-conversation.md):
/// pick-up (150), use (160), goods changes (131), bag sort (237), shop buy (128) and sell (129), trade
/// steps (172), stall steps (175) and giving up a quest (156). A body that
/// does not read is dropped; the first field (the role) is never trusted: the session's role acts.
/// </summary>
internal sealed class SandboxItemCommands
{
    private readonly SandboxWorld world;

    public SandboxItemCommands(SandboxWorld world)
    {
        this.world = world;
    }

    public void Register(SandboxCommandTable commands)
    {
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GETTHING, Numbers(3, (s, f) => world.PickUp(s, f[1], f[2])));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_USEGOODS, (session, command) =>
        {
            if (DataHelper.BytesToObject<CS_SprUseGoods>(command.Body, 0, command.Body.Length) is { } request)
            {
                world.UseGoods(session, request);
            }
        });
        commands.Register((int)TCPGameServerCmds.CMD_SPR_MOD_GOODS, ModGoods);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_RESETBAG, (session, _) => world.SortBag(session));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_NPC_BUY, Numbers(5, (s, f) => world.Buy(s, f[1], f[2], f[3])));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_NPC_SALEOUT, Numbers(2, (s, f) => world.Sell(s, f[1])));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GOODSEXCHANGE, Numbers(4, (s, f) => world.ExchangeStep(s, f[1], f[2], f[3])));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GOODSSTALL, Stall);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_ABANDONTASK, Numbers(3, (s, f) => world.AbandonTask(s, f[1])));
    }

    /// <summary>A handler of a body of exactly <paramref name="count"/> decimal numbers.</summary>
    private static SandboxCommandHandler Numbers(int count, Action<SandboxGameSession, int[]> handle) => (session, command) =>
    {
        var fields = command.Fields;
        if (fields.Length == count && Parse(fields, count) is { } numbers)
        {
            handle(session, numbers);
        }
    };

    private static int[]? Parse(string[] fields, int count)
    {
        var numbers = new int[count];
        for (var i = 0; i < count; i++)
        {
            if (!int.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        return numbers;
    }

    // "role:kind:id:goodsID:slot:site:count:bagIndex:extra": the first eight are numbers, the extra a text.
    private void ModGoods(SandboxGameSession session, SandboxClientCommand command)
    {
        var fields = command.Fields;
        if (fields.Length == 9 && Parse(fields, 8) is { } f)
        {
            world.ModGoods(session, f[1], f[2], f[3], f[4], fields[8]);
        }
    }

    // "role:step:value:text".
    private void Stall(SandboxGameSession session, SandboxClientCommand command)
    {
        var fields = command.Fields;
        if (fields.Length == 4 && Parse(fields, 3) is { } f)
        {
            world.StallStep(session, f[1], f[2]);
        }
    }
}

/*
 * Turns player-related client commands into calls on the shared world. Register binds each command
 * number to a lambda that runs with the sending session and the command; Ints parses numeric
 * bodies before the world method is called. No game state is kept here: the world methods take
 * their own lock and check the session's role.
 */
using Quorin.Network;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Players;

/// <summary>
/// The game server's handlers of the duel and open-fight requests (50034, 50035, 50052), the
/// player queries (50065, 50066, 50099, 111), the rankings (50076, 50159) and the local map's
/// special monsters (50150). A body that does not read is dropped.
/// </summary>
internal sealed class SandboxPlayerCommands
{
    private readonly SandboxWorld world;

    public SandboxPlayerCommands(SandboxWorld world)
    {
        this.world = world;
    }

    public void Register(SandboxCommandTable commands)
    {
        // The count given to Ints must cover the highest index the lambda reads, here 1 for v[0].
        commands.Register((int)TCPGameServerCmds.CMD_QN_ASK_CHALLENGE, (s, c) => Ints(c, 1, v => world.AskChallenge(s, v[0])));
        // Only 1 accepts: "7:1" takes role 7's duel, while "7:0" and "7:2" both turn it down.
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_RESPONSE_CHALLENGE, (s, c) => Ints(c, 2, v => world.RespondChallenge(s, v[0], v[1] == 1)));
        commands.Register((int)TCPGameServerCmds.CMD_QN_ASK_ACTIVEFIGHT, (s, c) => Ints(c, 1, v => world.AskActiveFight(s, v[0])));
        // The name goes over as raw text; BrowsePlayer trims it and checks its length.
        commands.Register((int)TCPGameServerCmds.CMD_QN_BROWSE_PLAYER, (s, c) => world.BrowsePlayer(s, c.Text));
        commands.Register((int)TCPGameServerCmds.CMD_QN_CHECK_PLAYER_LOCATION, (s, c) => Ints(c, 1, v => world.CheckPlayerLocation(s, v[0])));
        commands.Register((int)TCPGameServerCmds.CMD_QN_GET_PLAYER_INFO, (s, c) => Ints(c, 1, v => world.CheckPlayerInfo(s, v[0])));
        commands.Register((int)TCPGameServerCmds.CMD_OTHER_ROLE_DATA, (s, c) => Ints(c, 1, v => world.SendOtherRoleData(s, v[0])));
        // Order is own role, ranking type, page; SendRanking ignores a request whose first number
        // is not the session's role.
        commands.Register((int)TCPGameServerCmds.CMD_QN_QUERY_PLAYERRANKING, (s, c) => Ints(c, 3, v => world.SendRanking(s, v[0], v[1], v[2])));
        commands.Register((int)TCPGameServerCmds.CMD_QN_TOPRANKING_INFO, (s, _) => world.SendTopRanking(s));
        commands.Register((int)TCPGameServerCmds.CMD_QN_UPDATE_LOCALMAP_MONSTER, (s, _) => world.SendSpecialMonsters(s));
    }

    // Exactly that many ':'-separated whole numbers.
    private static void Ints(SandboxClientCommand command, int count, Action<int[]> handle)
    {
        // A null result skips the handler, so the client gets no reply.
        if (command.Numbers(':', count) is { } values)
        {
            handle(values);
        }
    }
}

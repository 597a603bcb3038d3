/*
 * Connects team request numbers to the SandboxWorld methods that carry them out. Register fills
 * the command table with one handler per request; each handler checks only the shape of the body,
 * then passes the session and the numbers on. Whether the role may do what it asks is left to the
 * world, and no state is kept here besides that reference.
 */
using Quorin.Network;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Team;

/// <summary>
/// The game server's handlers of the team requests: create (50017), invite (50016), agree (50018,
/// "target|team"), refuse (50019, "from|to|type"), team information (50020), kick (50021), new
/// leader (50022), leave (50025) and ask to join (50027). A body that does not read is dropped.
/// </summary>
internal sealed class SandboxTeamCommands
{
    private readonly SandboxWorld world;

    public SandboxTeamCommands(SandboxWorld world)
    {
        this.world = world;
    }

    public void Register(SandboxCommandTable commands)
    {
        // The body is ignored here, as for team information and leaving: the session alone says
        // who asks.
        commands.Register((int)TCPGameServerCmds.CMD_QN_CREATETEAM, (session, _) => world.CreateTeam(session));
        commands.Register((int)TCPGameServerCmds.CMD_QN_INVITETOTEAM, (session, c) => One(c, id => world.InviteToTeam(session, id)));
        commands.Register((int)TCPGameServerCmds.CMD_QN_AGREEJOINTEAM, (session, c) =>
        {
            // The pattern matches exactly two numbers, so "12|3" gives target 12 and team 3, while
            // any other count does nothing.
            if (c.Numbers('|', 2) is [var target, var team])
            {
                world.AgreeToJoinTeam(session, target, team);
            }
        });
        commands.Register((int)TCPGameServerCmds.CMD_QN_REFUSEJOINTEAM, (session, c) =>
        {
            if (c.Numbers('|', 3) is [var from, var to, var type])
            {
                world.RefuseToJoinTeam(session, from, to, type);
            }
        });
        commands.Register((int)TCPGameServerCmds.CMD_QN_GETTEAMINFO, (session, _) => world.SendTeamInfo(session));
        commands.Register((int)TCPGameServerCmds.CMD_QN_KICKOUTTEAMMATE, (session, c) => One(c, id => world.KickOutTeammate(session, id)));
        commands.Register((int)TCPGameServerCmds.CMD_QN_APPROVETEAMLEADER, (session, c) => One(c, id => world.ApproveTeamLeader(session, id)));
        commands.Register((int)TCPGameServerCmds.CMD_QN_LEAVETEAM, (session, _) => world.LeaveTeam(session));
        commands.Register((int)TCPGameServerCmds.CMD_QN_ASKTOJOINTEAM, (session, c) => One(c, id => world.AskToJoinTeam(session, id)));
    }

    /// <summary>
    /// Shared by the requests whose body is a single role identifier. The handler runs only when
    /// exactly one number was read; otherwise the request ends without a reply.
    /// </summary>
    private static void One(SandboxClientCommand command, Action<int> handle)
    {
        if (command.Numbers(':', 1) is [var value])
        {
            handle(value);
        }
    }
}

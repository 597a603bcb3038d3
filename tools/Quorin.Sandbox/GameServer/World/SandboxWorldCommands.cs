using System.Globalization;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// The world's handlers of client commands: moves (107), positions (112), stops (413), the role
/// questions (211), map changes (123, 50038), revives (50011), PK mode (151), the ping check (613)
/// and the device generation (688). Bodies: docs/game-server-conversation.md.
/// </summary>
internal sealed class SandboxWorldCommands
{
    private readonly SandboxWorld world;

    public SandboxWorldCommands(SandboxWorld world)
    {
        this.world = world;
    }

    public void Register(SandboxCommandTable commands)
    {
        commands.Register((int)TCPGameServerCmds.CMD_SPR_MOVE, Record<SpriteMoveData>(world.Move));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_STOPMOVE, Record<SpriteStopMove>(world.Stop));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_POSITION, Position);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_MAPCHANGE, Record<SCMapChange>(world.ChangeMapByTeleport));
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_AUTOPATH_CHANGEMAP, Record<C2G_AutoPathChangeMap>(world.ChangeMapByRoute));
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_CLIENTREVIVE, Record<C2G_ClientRevive>(world.Revive));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_CHGPKMODE, PKMode);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_LOADALREADY, LoadAlready);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_CHECK, Check);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_SPECIALMACHINE, DeviceGeneration);
    }

    private static int? Int(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    // A record handler: a body that does not decode is dropped.
    private static SandboxCommandHandler Record<T>(Action<SandboxGameSession, T> handle)
        where T : class => (session, command) =>
        {
            if (DataHelper.BytesToObject<T>(command.Body, 0, command.Body.Length) is { } record)
            {
                handle(session, record);
            }
        };

    // Answered with the role, map and position the server has, which the client's ping meter times.
    private void Position(SandboxGameSession session, SandboxClientCommand command)
    {
        var position = DataHelper.BytesToObject<SpritePositionData>(command.Body, 0, command.Body.Length);
        if (position is null)
        {
            return;
        }

        var (map, x, y) = world.Report(session, position) ?? (position.MapCode, position.PosX, position.PosY);
        session.SendText((int)TCPGameServerCmds.CMD_SPR_POSITION, WorldText.Fields(session.RoleID, map, x, y));
    }

    // "role:mode".
    private void PKMode(SandboxGameSession session, SandboxClientCommand command)
    {
        var fields = command.Fields;
        if (fields.Length == 2 && Int(fields, 0) is { } roleID && Int(fields, 1) is { } mode)
        {
            world.ChangePKMode(session, roleID, mode);
        }
    }

    // "role:other role".
    private void LoadAlready(SandboxGameSession session, SandboxClientCommand command)
    {
        if (Int(command.Fields, 1) is { } other)
        {
            world.LoadAlready(session, other);
        }
    }

    // "role:process ticks:clock ticks": answered with the role, which tells the client the server is there.
    private static void Check(SandboxGameSession session, SandboxClientCommand command) =>
        session.SendText((int)TCPGameServerCmds.CMD_SPR_CHECK, WorldText.Fields(session.RoleID));

    // "role:generation".
    private static void DeviceGeneration(SandboxGameSession session, SandboxClientCommand command)
    {
        if (Int(command.Fields, 1) is { } generation)
        {
            session.DeviceGeneration = generation;
        }
    }
}

/*
 * Binds the character sheet's client commands to methods of the shared world; no role state is
 * held here. Register runs once per command table, and afterwards the table calls the bound
 * handlers with a session and its command. A handler either passes the session straight on, hands
 * over the command's text, or first decodes the body and calls the world only when that succeeds.
 * No reply is sent from here, so a dropped body leaves no trace.
 */
using System.Globalization;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Roles;

/// <summary>
/// The character sheet's client commands: the attribute record (50001), potential points (516
/// record <c>CSPropAddPoint</c>), the title shown (50130), the portrait (50055), the four switches
/// (50046, 50155, 50190, 50179) and the settings texts (50014, 50015). A body that does not read is
/// dropped.
/// </summary>
internal sealed class SandboxRoleCommands
{
    private readonly SandboxWorld world;

    public SandboxRoleCommands(SandboxWorld world)
    {
        this.world = world;
    }

    public void Register(SandboxCommandTable commands)
    {
        commands.Register((int)TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, (session, _) => world.AskAttributes(session));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_EXECUTERECOMMENDPROPADDPOINT, (session, command) =>
        {
            // A negative result from fromBytes counts as a failed read, so a half-filled request
            // never reaches the world.
            var request = new CSPropAddPoint();
            if (request.fromBytes(command.Body, 0, command.Body.Length) >= 0)
            {
                world.AddPoints(session, request);
            }
        });
        commands.Register((int)TCPGameServerCmds.CMD_QN_UPDATE_CURRENT_ROLETITLE, Number(world.ChooseTitle));
        commands.Register((int)TCPGameServerCmds.CMD_QN_CHANGE_AVARTA, Number(world.ChoosePortrait));
        commands.Register((int)TCPGameServerCmds.CMD_QN_TOGGLE_OUTERWARE_STATE, Number(world.ToggleOuterwear));
        commands.Register((int)TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, (session, _) => world.ToggleHorse(session));
        commands.Register((int)TCPGameServerCmds.CMD_QN_TOGGLE_MASK_STATE, (session, _) => world.ToggleMask(session));
        commands.Register((int)TCPGameServerCmds.CMD_QN_TOGGLE_SWING_STATE, (session, _) => world.ToggleSwing(session));
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_SAVESYSTEMSETTINGS, (session, command) => world.SaveSettings(session, system: true, command.Text));
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_SAVEAUTOSETTINGS, (session, command) => world.SaveSettings(session, system: false, command.Text));
    }

    // A body of one decimal number.
    private static SandboxCommandHandler Number(Action<SandboxGameSession, int> handle) => (session, command) =>
    {
        // Surrounding blanks and a sign are accepted: " 12 " gives 12 and "-1" gives -1, so the
        // range is left to the handler. Empty text, "1.5" and "3000000000" (past int) call
        // nothing.
        if (int.TryParse(command.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            handle(session, value);
        }
    };
}

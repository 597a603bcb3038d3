using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Combat;

/// <summary>The fight's client commands: a cast (45009 record <c>C2G_UseSkill</c>). A body that does not decode is dropped.</summary>
internal sealed class SandboxCombatCommands
{
    private readonly SandboxWorld world;

    public SandboxCombatCommands(SandboxWorld world)
    {
        this.world = world;
    }

    public void Register(SandboxCommandTable commands) =>
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_USESKILL, (session, command) =>
        {
            if (DataHelper.BytesToObject<C2G_UseSkill>(command.Body, 0, command.Body.Length) is { } request)
            {
                world.UseSkill(session, request);
            }
        });
}

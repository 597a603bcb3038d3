using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Startup.Login;

namespace Quorin.Tests.UI.Root;

/// <summary>The headless client of a <see cref="PlayFixture"/> entering the world of an in-process sandbox game server: login, a new role "Lý Bạch", the entry and the start of play.</summary>
internal static class SandboxPlay
{
    public static void Enter(PlayFixture play, SandboxGameServer server, int faction = 1)
    {
        var enteredMap = false;
        void Watch(SandboxGameSession session, SandboxClientCommand command) => enteredMap |= command.CmdID == (int)TCPGameServerCmds.CMD_SPR_ENTERMAP;
        server.Commands.Received += Watch;
        try
        {
            GameConnectionServices.Current = new ClientConnectionServices();
            QNGlobal.DeviceModel = "Quorin:PC";
            Global.CurrentListData = new LineData { GameServerIP = "127.0.0.1", GameServerPort = server.Port };
            var game = play.Game;
            var account = game.CurrentSession;
            (account.UserID, account.UserName, account.UserToken, account.RoleID, account.roleData) = ("100001", "hoang_an", "token", 0, null);
            var entered = false;
            PreGameTCPCmdHandler.SocketSuccess = () => game.CreateRole(0, faction, "Lý Bạch", 1, 0);
            PreGameTCPCmdHandler.GameCommand = e =>
            {
                if (e.CmdID == (int)TCPGameServerCmds.CMD_CREATE_ROLE && RoleEntry.Parse(string.Join(':', e.fields!.Skip(1))) is { } role)
                {
                    account.RoleID = role.RoleID;
                    game.InitPlayGame();
                }
            };
            PreGameTCPCmdHandler.SynsTimeEnterGame = () => entered = true;
            PreGameTCPCmdHandler.ConnectGame();
            play.Host.StepUntil(() => entered, "the game entry");

            play.Enter();
            play.Host.StepUntil(() => Global.Data!.PlayGame && enteredMap, "play to start");
        }
        finally
        {
            server.Commands.Received -= Watch;
        }
    }
}

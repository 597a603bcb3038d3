using System.Text;
using Quorin.Network;

namespace Quorin.Sandbox.GameServer;

/// <summary>One command the game server wrote to a session: its number and body, as the client receives them.</summary>
public sealed class SandboxServerCommand
{
    public SandboxServerCommand(int cmdID, byte[] body)
    {
        CmdID = cmdID;
        Body = body;
    }

    public int CmdID { get; }

    public byte[] Body { get; }

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The body as text split on ':'.</summary>
    public string[] Fields => Text.Split(':');

    /// <summary>The body decoded as a record of <typeparamref name="T"/>; null when it does not decode.</summary>
    public T? Record<T>() => DataHelper.BytesToObject<T>(Body, 0, Body.Length);

    public override string ToString() => TCPCmdHandler.CommandName(CmdID);
}

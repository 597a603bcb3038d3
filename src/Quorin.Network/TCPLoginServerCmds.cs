namespace Quorin.Network;

/// <summary>Login-server command numbers (the same numbers exist in <see cref="TCPGameServerCmds"/>).</summary>
public enum TCPLoginServerCmds
{
    CMD_LOGIN_ON1 = 1,
    CMD_LOGIN_ON2 = 20,
}

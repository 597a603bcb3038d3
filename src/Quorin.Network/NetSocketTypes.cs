namespace Quorin.Network;

/// <summary>What a <see cref="SocketConnectEventArgs"/> reports.</summary>
public enum NetSocketTypes
{
    SOCKET_CONN = 0,
    SOCKET_SEND = 1,
    SOCKET_RECV = 2,
    SOCKET_CLOSE = 3,
    SOCKT_CMD = 4,

    // Never raised; kept so the numbers stay those the handlers know.
    SOCKET_1 = 5,
    SOCKET_2 = 6,
    SOCKET_3 = 7,
    SOCKET_4 = 8,
    SOCKET_5 = 9,
    SOCKET_6 = 10,
}

namespace Quorin.Network;

/// <summary>The protocol version sent in the login command.</summary>
public static class TCPCmdProtocolVer
{
    public const int VerSign = 20140624;
}

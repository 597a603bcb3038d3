namespace Quorin.Network;

/// <summary>How the router presents the body of a received command.</summary>
public enum TCPCmdRoute : byte
{
    /// <summary>Not routed: logged and dropped (server-internal, client-only or unnamed numbers).</summary>
    None = 0,

    /// <summary>UTF-8 text split on ':' into <see cref="SocketConnectEventArgs.fields"/>.</summary>
    Text = 1,

    /// <summary>A copy of the body in <see cref="SocketConnectEventArgs.bytesData"/>.</summary>
    Record = 2,

    /// <summary>Text as for <see cref="Text"/>, with at least two fields.</summary>
    Login = 3,
}

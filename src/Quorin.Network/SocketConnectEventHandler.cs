namespace Quorin.Network;

/// <summary>The TCP client's one event: connection changes and every routed command.</summary>
public delegate void SocketConnectEventHandler(object sender, SocketConnectEventArgs e);

namespace Quorin.Network;

/// <summary>Handler of one complete incoming frame; <paramref name="sender"/> is the <see cref="TCPInPacket"/>. False stops the reading.</summary>
public delegate bool TCPCmdPacketEventHandler(object sender);

using System.Buffers.Binary;
using Quorin.Network;

namespace Quorin.Sandbox.GameServer;

/// <summary>Frames in the server's direction: int32 length (2 + body), uint16 command on the wire, body. Never scrambled.</summary>
public static class ServerFrame
{
    /// <summary>Largest body a server frame can carry.</summary>
    public const int MaxBody = TCPInPacket.MaxLength - TCPInPacket.MinLength;

    /// <summary>The frame of <paramref name="cmd"/>; numbers above 100 carry <paramref name="offset"/>, modulo 65536.</summary>
    public static byte[] Build(int cmd, ReadOnlySpan<byte> body, ushort offset)
    {
        if (body.Length > MaxBody)
        {
            throw new ArgumentException("The body does not fit in one frame.", nameof(body));
        }

        var bytes = new byte[TCPInPacket.HeaderSize + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, TCPInPacket.MinLength + body.Length);
        int wire = cmd > TCPOutPacket.LastCommandWithoutOffset ? cmd + offset : cmd;
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), unchecked((ushort)wire));
        body.CopyTo(bytes.AsSpan(TCPInPacket.HeaderSize));
        return bytes;
    }
}

using System.Buffers.Binary;
using System.Text;

namespace Quorin.Network;

/// <summary>
/// One outgoing frame: an 11-byte header (int32 body length + 7, int16 command number on the
/// wire, check byte, int32 time stamp) followed by the body. Written once; scrambled as a whole
/// with the send key by the TCP client.
/// </summary>
public sealed class TCPOutPacket : IDisposable
{
    /// <summary>Bytes before the body.</summary>
    public const int HeaderSize = 11;

    /// <summary>Frames must be shorter than this.</summary>
    public const int MaxFrameSize = 131072;

    /// <summary>Commands up to this number never carry the session offset.</summary>
    public const int LastCommandWithoutOffset = 100;

    // 1970-01-01 08:00:00 of the local clock: the time stamp's origin.
    private static readonly long TimeStampOriginTicks = new DateTime(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified).Ticks;

    private byte[]? packetBytes;
    private int bodyLength;

    /// <summary>The command number as the caller gave it, before any offset.</summary>
    public short PacketCmdID { get; set; }

    /// <summary>Free slot for the caller; cleared by <see cref="Dispose"/>.</summary>
    public object? Tag { get; set; }

    /// <summary>The whole frame size: body length plus the header.</summary>
    public int PacketDataSize => bodyLength + HeaderSize;

    /// <summary>Header and body, or null while (or because) nothing was written.</summary>
    public byte[]? GetPacketBytes() => packetBytes;

    /// <summary>A frame from <paramref name="pool"/> whose body is the UTF-8 text <paramref name="data"/>.</summary>
    public static TCPOutPacket MakeTCPOutPacket(TCPOutPacketPool pool, string data, int cmd)
    {
        ArgumentNullException.ThrowIfNull(pool);
        var packet = pool.Pop();
        packet.PacketCmdID = (short)cmd;
        string text = data ?? string.Empty;
        int count = Encoding.UTF8.GetByteCount(text);
        if (packet.Allocate(count) is { } frame)
        {
            Encoding.UTF8.GetBytes(text, frame.AsSpan(HeaderSize));
            packet.Seal();
        }

        return packet;
    }

    /// <summary>A frame from <paramref name="pool"/> whose body is data[offset, offset + length).</summary>
    public static TCPOutPacket MakeTCPOutPacket(TCPOutPacketPool pool, byte[] data, int offset, int length, int cmd)
    {
        ArgumentNullException.ThrowIfNull(pool);
        var packet = pool.Pop();
        packet.PacketCmdID = (short)cmd;
        packet.FinalWriteData(data, offset, length);
        return packet;
    }

    /// <summary>
    /// Writes the frame with body buffer[offset, offset + count). Refused (false, nothing
    /// changed) when the frame would reach <see cref="MaxFrameSize"/>, when the range is not
    /// inside the buffer, or when the frame was already written.
    /// </summary>
    public bool FinalWriteData(byte[] buffer, int offset, int count)
    {
        if (buffer == null || offset < 0 || count < 0 || offset > buffer.Length - count)
        {
            return false;
        }

        if (Allocate(count) is not { } frame)
        {
            return false;
        }

        Buffer.BlockCopy(buffer, offset, frame, HeaderSize, count);
        Seal();
        return true;
    }

    public void Dispose() => Tag = null;

    /// <summary>The command number as written on the wire: numbers above 100 carry the offset.</summary>
    public static ushort WireCommand(short cmd, ushort offset) =>
        cmd > LastCommandWithoutOffset ? unchecked((ushort)(cmd + offset)) : unchecked((ushort)cmd);

    /// <summary>
    /// The check byte: (cmd remainder 255, signed) XOR (CRC of time stamp and body, unsigned,
    /// modulo 255), low eight bits.
    /// </summary>
    public static byte CheckByte(short cmd, ReadOnlySpan<byte> timeStampAndBody)
    {
        int r1 = cmd % 255;
        uint r2 = CRC32.Append(0, timeStampAndBody) % 255;
        return unchecked((byte)(r1 ^ (int)r2));
    }

    /// <summary>Whole seconds since 1970-01-01 08:00:00 of the device's local clock.</summary>
    internal static int LocalTimeStamp() =>
        unchecked((int)((DateTime.Now.Ticks - TimeStampOriginTicks) / TimeSpan.TicksPerSecond));

    private byte[]? Allocate(int count)
    {
        if (packetBytes != null || count < 0 || count >= MaxFrameSize - HeaderSize)
        {
            return null;
        }

        packetBytes = new byte[count + HeaderSize];
        bodyLength = count;
        return packetBytes;
    }

    private void Seal()
    {
        var frame = packetBytes!.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(frame, bodyLength + HeaderSize - 4);
        BinaryPrimitives.WriteUInt16LittleEndian(frame[4..], WireCommand(PacketCmdID, SessionData.CmdOffset));
        BinaryPrimitives.WriteInt32LittleEndian(frame[7..], LocalTimeStamp());
        frame[6] = CheckByte(PacketCmdID, frame[7..]);
    }
}

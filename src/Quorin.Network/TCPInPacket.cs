using System.Buffers.Binary;
using System.Net.Sockets;

namespace Quorin.Network;

/// <summary>
/// Reassembles incoming frames (int32 length L, uint16 command number on the wire, L - 2 body
/// bytes) from chunks of any size, removes the session command offset, consumes the session
/// control commands 21 and 24, and hands every other frame to <see cref="TCPCmdPacketEvent"/>,
/// one at a time and in order, under the lock on this object.
/// </summary>
public sealed class TCPInPacket : IDisposable
{
    /// <summary>Bytes of the length field and the command number.</summary>
    public const int HeaderSize = 6;

    /// <summary>Smallest valid length field: the command number with an empty body.</summary>
    public const int MinLength = 2;

    /// <summary>Largest valid length field (0x1FFFF).</summary>
    public const int MaxLength = 131071;

    private readonly byte[] bodyBuffer;

    // Where the current frame's body goes: the shared buffer, or an array of the body's own size.
    private byte[] body;
    private readonly byte[] headerBuffer = new byte[HeaderSize];
    private Socket? socket;
    private int command;
    private int bodySize;
    private int bodyReceived;
    private bool readingBody;
    private int headerReceived;

    public TCPInPacket(int bodyBufferSize)
    {
        bodyBuffer = new byte[Math.Max(0, bodyBufferSize)];
        body = bodyBuffer;
    }

    /// <summary>Raised for each complete frame other than the control commands.</summary>
    public event TCPCmdPacketEventHandler? TCPCmdPacketEvent;

    /// <summary>The connection this reassembler serves; cleared by <see cref="Reset"/>.</summary>
    public Socket? CurrentSocket
    {
        get
        {
            lock (this)
            {
                return socket;
            }
        }

        set
        {
            lock (this)
            {
                socket = value;
            }
        }
    }

    /// <summary>Command number of the frame being delivered, after the offset was removed.</summary>
    public int PacketCmdID
    {
        get
        {
            lock (this)
            {
                return command;
            }
        }
    }

    /// <summary>Body length of the frame being delivered.</summary>
    public int PacketDataSize
    {
        get
        {
            lock (this)
            {
                return bodySize;
            }
        }
    }

    /// <summary>
    /// Which commands have their bodies read straight into an array of the body's own size, which
    /// the frame's handler may keep (see <see cref="HasExactBody"/>); none when not set. Asked once
    /// per frame, with the command number after the session offset.
    /// </summary>
    public Func<int, bool>? ExactBodyFor { get; set; }

    /// <summary>The current frame's body is an array of exactly its size, made for it alone, which its handler may keep.</summary>
    public bool HasExactBody
    {
        get
        {
            lock (this)
            {
                return !ReferenceEquals(body, bodyBuffer);
            }
        }
    }

    /// <summary>The body's bytes: its first <see cref="PacketDataSize"/> bytes are the body.</summary>
    public byte[] GetPacketBytes()
    {
        lock (this)
        {
            return body;
        }
    }

    /// <summary>
    /// Feeds received bytes. False means the stream cannot be read further: a length outside
    /// 2 to 131071 (or past the body buffer), a bad range, or a frame handler that answered false.
    /// </summary>
    public bool WriteData(byte[] buffer, int offset, int count)
    {
        if (buffer == null || offset < 0 || count < 0 || offset > buffer.Length - count)
        {
            return false;
        }

        lock (this)
        {
            // A loop, not a recursion per frame: a chunk may hold thousands of frames.
            while (true)
            {
                if (!readingBody)
                {
                    int length;
                    int wireCommand;
                    if (headerReceived == 0 && count >= HeaderSize)
                    {
                        length = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(offset));
                        wireCommand = BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(offset + 4));
                        offset += HeaderSize;
                        count -= HeaderSize;
                    }
                    else
                    {
                        int take = Math.Min(HeaderSize - headerReceived, count);
                        Buffer.BlockCopy(buffer, offset, headerBuffer, headerReceived, take);
                        headerReceived += take;
                        offset += take;
                        count -= take;
                        if (headerReceived < HeaderSize)
                        {
                            return true;
                        }

                        length = BinaryPrimitives.ReadInt32LittleEndian(headerBuffer);
                        wireCommand = BinaryPrimitives.ReadUInt16LittleEndian(headerBuffer.AsSpan(4));
                    }

                    if (length < MinLength || length > MaxLength || length - MinLength > bodyBuffer.Length)
                    {
                        ResetFrameState();
                        return false;
                    }

                    command = wireCommand;
                    bodySize = length - MinLength;
                    bodyReceived = 0;
                    readingBody = true;
                    body = ExactBodyFor is { } exact && exact(CommandFromWire(wireCommand, SessionData.CmdOffset))
                        ? GC.AllocateUninitializedArray<byte>(bodySize)
                        : bodyBuffer;
                }

                int bodyTake = Math.Min(bodySize - bodyReceived, count);
                if (bodyTake > 0)
                {
                    Buffer.BlockCopy(buffer, offset, body, bodyReceived, bodyTake);
                    bodyReceived += bodyTake;
                    offset += bodyTake;
                    count -= bodyTake;
                }

                if (bodyReceived < bodySize)
                {
                    return true;
                }

                if (!CompleteFrame())
                {
                    return false;
                }

                if (count == 0)
                {
                    return true;
                }
            }
        }
    }

    /// <summary>Clears the socket and the reassembly state.</summary>
    public void Reset()
    {
        lock (this)
        {
            socket = null;
            ResetFrameState();
        }
    }

    public void Dispose() => Reset();

    /// <summary>
    /// The command number of a wire number: numbers of 101 and up have the session offset
    /// removed, modulo 65536 (the sender adds it modulo 65536).
    /// </summary>
    public static int CommandFromWire(int wireCommand, ushort offset) =>
        wireCommand > TCPOutPacket.LastCommandWithoutOffset ? (wireCommand - offset) & 0xFFFF : wireCommand;

    private bool CompleteFrame()
    {
        command = CommandFromWire(command, SessionData.CmdOffset);
        try
        {
            switch (command)
            {
                case SessionData.OffsetChgCmdId:
                    if (bodySize >= 4)
                    {
                        uint value = BinaryPrimitives.ReadUInt32LittleEndian(body);
                        SessionData.CmdOffset = DataHelper.GenerateOffsetKey((ushort)(value >> 16), (ushort)value);
                    }
                    else
                    {
                        NetworkLog.Warning("Session offset command without its value; ignored.");
                    }

                    return true;

                case SessionData.GenerateKeyCmdId:
                    if (bodySize >= 2)
                    {
                        DataHelper.SetUseKey(DataHelper.GenerateEncpyptKey(BinaryPrimitives.ReadUInt16LittleEndian(body)));
                    }
                    else
                    {
                        NetworkLog.Warning("Session key command without its value; ignored.");
                    }

                    return true;

                default:
                    return TCPCmdPacketEvent?.Invoke(this) ?? true;
            }
        }
        finally
        {
            ResetFrameState();
        }
    }

    private void ResetFrameState()
    {
        headerReceived = 0;
        command = 0;
        bodySize = 0;
        bodyReceived = 0;
        readingBody = false;
        body = bodyBuffer;
    }
}

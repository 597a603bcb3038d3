using System.Buffers.Binary;
using Quorin.Network;

namespace Quorin.Sandbox.GameServer;

/// <summary>
/// The server's direction of the framing: reassembles the client's 11-byte-header frames,
/// undoes the send key, removes the command offset and checks the check byte.
/// </summary>
/// <remarks>
/// The client switches key and offset only when it has read commands 21 and 24, so frames it
/// sends right after connecting may still use the previous ones. The key is recognised from the
/// length field (a wrong key puts a non-zero byte into its always-zero top byte) and the offset
/// from the check byte; both the session values and the previous ones are tried.
/// </remarks>
public sealed class ClientFrameReader
{
    /// <summary>Bytes after the length field in the smallest frame: command, check byte, time stamp.</summary>
    public const int MinLength = 7;

    /// <summary>Largest length field: a frame is shorter than 131072 bytes.</summary>
    public const int MaxLength = TCPOutPacket.MaxFrameSize - 1 - 4;

    private readonly byte[] frame = new byte[TCPOutPacket.MaxFrameSize];
    private readonly Action<SandboxClientCommand> onCommand;
    private readonly Action<string> onDropped;
    private int received;
    private int expected;
    private byte frameKey;
    private byte currentKey;
    private byte previousKey;
    private ushort currentOffset;
    private ushort previousOffset;

    public ClientFrameReader(byte defaultKey, Action<SandboxClientCommand> onCommand, Action<string> onDropped)
    {
        currentKey = previousKey = defaultKey;
        this.onCommand = onCommand;
        this.onDropped = onDropped;
    }

    /// <summary>The session key and offset the server just sent; the ones before stay accepted.</summary>
    public void SetSession(byte key, ushort offset)
    {
        previousKey = currentKey;
        previousOffset = currentOffset;
        currentKey = key;
        currentOffset = offset;
    }

    /// <summary>Feeds received bytes; false when the stream cannot be read further (no key gives a valid length).</summary>
    public bool Feed(ReadOnlySpan<byte> data)
    {
        while (!data.IsEmpty)
        {
            if (received < 4)
            {
                int take = Math.Min(4 - received, data.Length);
                data[..take].CopyTo(frame.AsSpan(received));
                received += take;
                data = data[take..];
                if (received < 4)
                {
                    return true;
                }

                if (!ChooseKey())
                {
                    return false;
                }
            }

            int bodyTake = Math.Min(expected - received, data.Length);
            data[..bodyTake].CopyTo(frame.AsSpan(received));
            received += bodyTake;
            data = data[bodyTake..];
            if (received < expected)
            {
                return true;
            }

            var whole = frame.AsSpan(0, expected);
            DataHelper.Xor(whole[4..], frameKey);
            received = 0;
            Deliver(whole);
        }

        return true;
    }

    private bool ChooseKey()
    {
        uint scrambled = BinaryPrimitives.ReadUInt32LittleEndian(frame);
        foreach (byte key in (ReadOnlySpan<byte>)[currentKey, previousKey])
        {
            int value = unchecked((int)(scrambled ^ (0x01010101u * key)));
            if (value is >= MinLength and <= MaxLength)
            {
                frameKey = key;
                expected = value + 4;
                BinaryPrimitives.WriteInt32LittleEndian(frame, value);
                return true;
            }
        }

        return false;
    }

    private void Deliver(ReadOnlySpan<byte> whole)
    {
        ushort wire = BinaryPrimitives.ReadUInt16LittleEndian(whole[4..]);
        byte check = whole[6];
        var stampAndBody = whole[7..];
        if (!TryCommand(wire, check, stampAndBody, out short cmd))
        {
            onDropped($"wrong check byte (wire command {wire})");
            return;
        }

        onCommand(new SandboxClientCommand(
            (ushort)cmd,
            BinaryPrimitives.ReadInt32LittleEndian(stampAndBody),
            stampAndBody[4..].ToArray()));
    }

    private bool TryCommand(ushort wire, byte check, ReadOnlySpan<byte> stampAndBody, out short cmd)
    {
        // Numbers above 100 were sent with an offset; the others (1 to 100 and the negative
        // feature numbers) as they are.
        foreach (ushort offset in (ReadOnlySpan<ushort>)[currentOffset, previousOffset])
        {
            cmd = unchecked((short)(wire - offset));
            if (cmd > TCPOutPacket.LastCommandWithoutOffset && TCPOutPacket.CheckByte(cmd, stampAndBody) == check)
            {
                return true;
            }
        }

        cmd = unchecked((short)wire);
        return cmd <= TCPOutPacket.LastCommandWithoutOffset && TCPOutPacket.CheckByte(cmd, stampAndBody) == check;
    }
}

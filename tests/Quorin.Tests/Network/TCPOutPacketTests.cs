/*
 * Checks the bytes of outgoing frames: an 11-byte header with length, command, check byte and time
 * stamp, then the body. MakeTCPOutPacket takes a packet from the pool and writes it once; a
 * refused write shows as GetPacketBytes returning null. ExpectedCheck and LocalSeconds recompute
 * the check byte and the time stamp, so the tests have values to compare with. The offset is
 * static session data, so tests that build frames hold a NetworkStateScope.
 */
using System.Buffers.Binary;
using System.Text;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

[Collection(StaticStateCollection.Name)]
public class TCPOutPacketTests
{
    private readonly TCPOutPacketPool pool = new(5);

    [Fact]
    public void An_empty_body_gives_an_11_byte_frame_whose_check_covers_the_time_stamp_only()
    {
        using var scope = new NetworkStateScope();
        var frame = TCPOutPacket.MakeTCPOutPacket(pool, [], 0, 0, 22).GetPacketBytes()!;

        Assert.Equal(11, frame.Length);
        // The length leaves out its own 4 bytes: 2 for the command, 1 for the check and 4 for the
        // time stamp make 7.
        Assert.Equal(7, BinaryPrimitives.ReadInt32LittleEndian(frame));
        Assert.Equal(22, BinaryPrimitives.ReadInt16LittleEndian(frame.AsSpan(4)));
        Assert.Equal(ExpectedCheck(22, frame.AsSpan(7, 4)), frame[6]);
    }

    [Fact]
    public void The_header_holds_length_command_check_and_local_time_stamp_before_the_body()
    {
        using var scope = new NetworkStateScope();
        // The text has letters that take several bytes in UTF-8, so the length must count bytes
        // and not characters.
        var body = Encoding.UTF8.GetBytes("12:Tiếng Việt");
        // The clock may move to the next second while the frame is built, so the stamp is checked
        // against readings from before and after.
        long before = LocalSeconds();
        var frame = TCPOutPacket.MakeTCPOutPacket(pool, "12:Tiếng Việt", 104).GetPacketBytes()!;
        long after = LocalSeconds();

        Assert.Equal(body.Length + 7, BinaryPrimitives.ReadInt32LittleEndian(frame));
        Assert.InRange(BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(7)), before, after);
        Assert.Equal(body, frame[11..]);
        var crc = new CRC32();
        crc.update(frame, 7, frame.Length - 7);
        Assert.Equal((byte)((104 % 255) ^ (int)(crc.getValue() % 255)), frame[6]);
    }

    /// <summary>
    /// The limit holds for the whole frame: 131060 bytes of body and 11 of header make 131071, and
    /// one byte more is refused.
    /// </summary>
    [Theory]
    [InlineData(131060, true)]
    [InlineData(131061, false)]
    public void Frames_up_to_131071_bytes_are_written_and_longer_ones_refused(int bodyLength, bool written)
    {
        using var scope = new NetworkStateScope();
        var packet = TCPOutPacket.MakeTCPOutPacket(pool, new byte[bodyLength], 0, bodyLength, 500);

        Assert.Equal(written, packet.GetPacketBytes() != null);
        if (written)
        {
            Assert.Equal(131071, packet.GetPacketBytes()!.Length);
        }
    }

    /// <summary>
    /// With offset 1000, command 101 goes out as 1101 while 100 stays as it is. Numbers above 32767
    /// are negative as a signed 16-bit value and get no offset. The sum wraps: 1000 + 65000 is
    /// 66000, sent as 464.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(0, 101, 101)]
    [InlineData(1000, 1, 1)]
    [InlineData(1000, 100, 100)]
    [InlineData(1000, 101, 1101)]
    [InlineData(1000, 32767, 33767)]
    [InlineData(1000, 50001, 0xC351)]
    [InlineData(1000, 65535, 65535)]
    [InlineData(65000, 1000, (1000 + 65000) & 0xFFFF)]
    public void Only_numbers_101_to_32767_carry_the_offset_modulo_65536(int offset, int cmd, int wire)
    {
        using var scope = new NetworkStateScope();
        SessionData.CmdOffset = (ushort)offset;
        var frame = TCPOutPacket.MakeTCPOutPacket(pool, "x", cmd).GetPacketBytes()!;

        Assert.Equal(wire, BinaryPrimitives.ReadUInt16LittleEndian(frame.AsSpan(4)));
        // The check byte uses the command number before the offset is added, not the number on the
        // wire.
        Assert.Equal(ExpectedCheck((short)cmd, frame.AsSpan(7)), frame[6]);
    }

    [Fact]
    public void The_check_byte_of_a_negative_command_uses_the_negative_remainder()
    {
        using var scope = new NetworkStateScope();
        var packet = TCPOutPacket.MakeTCPOutPacket(pool, "abc", 50001);
        var frame = packet.GetPacketBytes()!;
        var crc = new CRC32();
        crc.update(frame, 7, frame.Length - 7);

        // 50001 does not fit a signed 16-bit number and becomes 50001 - 65536 = -15535.
        Assert.Equal((short)-15535, packet.PacketCmdID);
        // The remainder in C# takes the sign of the dividend: -15535 is -60 * 255 - 235. A
        // positive remainder would give another check byte.
        Assert.Equal(-235, -15535 % 255);
        Assert.Equal(unchecked((byte)(-235 ^ (int)(crc.getValue() % 255))), frame[6]);
    }

    [Fact]
    public void Writing_a_frame_twice_is_refused_and_keeps_the_first_frame()
    {
        using var scope = new NetworkStateScope();
        var packet = TCPOutPacket.MakeTCPOutPacket(pool, [1, 2, 3], 0, 3, 200);
        var first = packet.GetPacketBytes()!.ToArray();

        Assert.False(packet.FinalWriteData([9, 9, 9, 9], 0, 4));
        Assert.Equal(first, packet.GetPacketBytes());
        // Still 11 header bytes and the 3 body bytes of the first write.
        Assert.Equal(14, packet.PacketDataSize);
    }

    /// <summary>
    /// The buffer has 4 bytes. Start 2 with count 3 runs one byte past its end, and start 5 lies
    /// outside it even though no bytes are asked for.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, -1)]
    [InlineData(2, 3)]
    [InlineData(5, 0)]
    public void A_range_outside_the_buffer_is_refused(int offset, int count)
    {
        var packet = new TCPOutPacket();
        Assert.False(packet.FinalWriteData(new byte[4], offset, count));
        Assert.Null(packet.GetPacketBytes());
    }

    [Fact]
    public void The_body_is_the_given_slice_and_dispose_clears_the_tag()
    {
        using var scope = new NetworkStateScope();
        var packet = TCPOutPacket.MakeTCPOutPacket(pool, [1, 2, 3, 4, 5], 1, 3, 300);
        packet.Tag = "mine";
        // Start 1 and count 3 select the second to fourth bytes, which follow the 11 header bytes.
        Assert.Equal(new byte[] { 2, 3, 4 }, packet.GetPacketBytes()![11..]);

        packet.Dispose();
        Assert.Null(packet.Tag);
    }

    [Fact]
    public void The_pool_hands_out_a_new_frame_each_time()
    {
        var first = pool.Pop();
        var second = pool.Pop();
        Assert.NotSame(first, second);
        Assert.Null(first.GetPacketBytes());
    }

    /// <summary>
    /// Combines the command modulo 255 with the CRC-32 of stamp and body modulo 255 by XOR. The
    /// command may be negative, so the unchecked cast keeps just the low 8 bits.
    /// </summary>
    private static byte ExpectedCheck(short cmd, ReadOnlySpan<byte> stampAndBody)
    {
        var crc = new CRC32();
        crc.update(stampAndBody.ToArray());
        return unchecked((byte)((cmd % 255) ^ (int)(crc.getValue() % 255)));
    }

    /// <summary>
    /// Seconds of the local clock since 08:00 on 1 January 1970, without conversion to UTC, so the
    /// value depends on the time zone of the machine.
    /// </summary>
    private static long LocalSeconds() =>
        (DateTime.Now.Ticks - new DateTime(1970, 1, 1, 8, 0, 0).Ticks) / TimeSpan.TicksPerSecond;
}

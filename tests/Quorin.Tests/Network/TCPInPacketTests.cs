/*
 * Checks how incoming bytes are cut into frames, which lengths are accepted, and how the session
 * commands and the offset affect what is delivered. Each test writes bytes built by Frames into a
 * packet from NewPacket, whose handler appends command and body to the delivered list. WriteData
 * answers whether reading may go on, so tests look at both that answer and the list. Offset and
 * key are static, which is why the tests hold a NetworkStateScope.
 */
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

[Collection(StaticStateCollection.Name)]
public class TCPInPacketTests
{
    private readonly List<(int Cmd, byte[] Body)> delivered = [];

    [Fact]
    public void A_frame_in_one_byte_chunks_is_delivered_as_when_it_arrives_whole()
    {
        using var scope = new NetworkStateScope();
        var stream = Frames.Concat(Frames.Incoming(30, [1, 2, 3, 4, 5]), Frames.Incoming(22, "a:b"));
        var packet = NewPacket();

        foreach (byte b in stream)
        {
            // A chunk that leaves a frame incomplete is no error, so every single byte must be
            // answered with true.
            Assert.True(packet.WriteData([b], 0, 1));
        }

        Assert.Equal([30, 22], delivered.Select(d => d.Cmd));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, delivered[0].Body);
        Assert.Equal("a:b"u8.ToArray(), delivered[1].Body);
    }

    [Fact]
    public void Thousands_of_frames_in_one_chunk_are_delivered_in_order()
    {
        using var scope = new NetworkStateScope();
        var stream = Frames.Concat(Enumerable.Range(0, 5000).Select(i => Frames.Incoming(30, BitConverter.GetBytes(i))).ToArray());
        var packet = NewPacket();

        Assert.True(packet.WriteData(stream, 0, stream.Length));
        Assert.Equal(Enumerable.Range(0, 5000), delivered.Select(d => BitConverter.ToInt32(d.Body)));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(131071, true)]
    [InlineData(131072, false)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(int.MinValue, false)]
    public void Lengths_from_2_to_131071_are_read_and_others_stop_the_reading(int length, bool readable)
    {
        using var scope = new NetworkStateScope();
        // The length field counts the 2 bytes of the command number but not itself. Length 2 is
        // thus an empty body, and 131071 a body of 131069 bytes.
        int bodyLength = readable ? length - 2 : 0;
        var frame = Frames.IncomingWithLength(length, 30, new byte[bodyLength]);
        var packet = NewPacket();

        Assert.Equal(readable, packet.WriteData(frame, 0, frame.Length));
        Assert.Equal(readable ? 1 : 0, delivered.Count);
        if (readable)
        {
            Assert.Equal(bodyLength, delivered[0].Body.Length);
        }
    }

    [Fact]
    public void The_session_commands_set_offset_and_key_and_never_reach_the_handler()
    {
        using var scope = new NetworkStateScope();
        var packet = NewPacket();
        // The offset command carries two 16-bit halves in one value: 0x00050010 splits into 5 and
        // 0x10, the arguments expected below.
        var stream = Frames.Concat(Frames.OffsetCommand(0x00050010), Frames.KeyCommand(777));

        Assert.True(packet.WriteData(stream, 0, stream.Length));

        Assert.Empty(delivered);
        Assert.Equal(DataHelper.GenerateOffsetKey(5, 0x10), SessionData.CmdOffset);
        Assert.True(DataHelper.KeyInUse);
        Assert.Equal(DataHelper.GenerateEncpyptKey(777), DataHelper.CurrentKey);

        // ClearKey resets the offset along with the key.
        DataHelper.ClearKey();
        Assert.Equal(0, SessionData.CmdOffset);
        Assert.False(DataHelper.KeyInUse);
    }

    /// <summary>
    /// Wire numbers up to 100 pass unchanged whatever the offset. From 101 on it is subtracted
    /// modulo 65536: 601 - 500 gives 101, and 200 - 500 wraps from -300 to 65236.
    /// </summary>
    [Theory]
    [InlineData(0, 101, 101)]
    [InlineData(500, 601, 101)]
    [InlineData(500, 100, 100)]
    [InlineData(500, 1, 1)]
    [InlineData(500, 50501, 50001)]
    [InlineData(500, 200, (200 - 500) & 0xFFFF)]
    public void Wire_numbers_of_101_and_up_lose_the_offset(int offset, int wire, int cmd)
    {
        using var scope = new NetworkStateScope();
        SessionData.CmdOffset = (ushort)offset;
        var frame = Frames.Incoming(wire, "x");
        var packet = NewPacket();

        Assert.True(packet.WriteData(frame, 0, frame.Length));
        Assert.Equal(cmd, delivered.Single().Cmd);
    }

    [Fact]
    public void A_handler_answering_false_stops_the_reading_before_the_next_frame()
    {
        using var scope = new NetworkStateScope();
        var packet = new TCPInPacket(131072);
        int calls = 0;
        // Answers false on the first call and true afterwards, so if reading wrongly went on the
        // count would reach 2.
        packet.TCPCmdPacketEvent += _ => ++calls > 1 ? true : false;
        var stream = Frames.Concat(Frames.Incoming(30, [1]), Frames.Incoming(30, [2]));

        Assert.False(packet.WriteData(stream, 0, stream.Length));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Session_commands_without_their_value_are_ignored()
    {
        using var scope = new NetworkStateScope();
        var packet = NewPacket();
        // The bodies of commands 21 and 24 are too short for their values. They are skipped
        // without stopping the reading, and the frame behind them shows that the stream stays in
        // step.
        var stream = Frames.Concat(Frames.Incoming(21, [1, 2]), Frames.Incoming(24, [1]), Frames.Incoming(30, [9]));

        Assert.True(packet.WriteData(stream, 0, stream.Length));
        Assert.Equal(0, SessionData.CmdOffset);
        Assert.False(DataHelper.KeyInUse);
        Assert.Single(delivered);
    }

    [Fact]
    public void Reset_drops_a_half_read_frame()
    {
        using var scope = new NetworkStateScope();
        var packet = NewPacket();
        var frame = Frames.Incoming(30, [1, 2, 3]);
        // Stops partway through the frame. Without the Reset, the next bytes would be taken as the
        // rest of this frame.
        packet.WriteData(frame, 0, 7);

        packet.Reset();
        Assert.True(packet.WriteData(frame, 0, frame.Length));
        Assert.Equal(new byte[] { 1, 2, 3 }, delivered.Single().Body);
    }

    private TCPInPacket NewPacket()
    {
        var packet = new TCPInPacket(131072);
        packet.TCPCmdPacketEvent += sender =>
        {
            var p = (TCPInPacket)sender;
            delivered.Add((p.PacketCmdID, p.GetPacketBytes()[..p.PacketDataSize]));
            // Answering false here would stop the reading after the first frame.
            return true;
        };
        return packet;
    }
}

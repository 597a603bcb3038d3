/*
 * Checks that a ClientFrameReader recovers the command number and the colon-separated fields from
 * frames that TCPOutPacket builds. ClientFrame makes a frame under a chosen command offset and key
 * byte; the reader's two callbacks fill the commands and dropped lists, which the tests then
 * inspect. The offset passes through the static SessionData.CmdOffset, so the class belongs to the
 * static-state collection.
 */
using System.Text;
using Quorin.Network;
using Quorin.Sandbox.GameServer;
using Xunit;

namespace Quorin.Tests.Network;

/// <summary>The sandbox's reading of client frames, fed with frames the client code writes.</summary>
[Collection(StaticStateCollection.Name)]
public class ClientFrameReaderTests
{
    private const byte DefaultKey = 0x3B;
    private readonly List<SandboxClientCommand> commands = [];
    private readonly List<string> dropped = [];

    [Theory]
    [InlineData(100, 0, DefaultKey)]
    [InlineData(104, 0, DefaultKey)]
    [InlineData(104, 777, 0x91)]
    [InlineData(32767, 777, 0x91)]
    [InlineData(50001, 777, 0x91)]
    [InlineData(65535, 777, 0x91)]
    public void Frames_are_read_back_under_the_offset_and_key_they_were_sent_with(int cmd, int offset, byte key)
    {
        using var scope = new NetworkStateScope();
        var reader = NewReader();
        // The session's key and offset are in place before anything is fed, yet two rows use
        // offset 0 and the default key, so the reader has to accept either pairing.
        reader.SetSession(0x91, 777);
        var frame = ClientFrame(cmd, "Tiếng:Việt", (ushort)offset, key);

        Assert.True(reader.Feed(frame));

        var command = Assert.Single(commands);
        Assert.Equal(cmd, command.CmdID);
        Assert.Equal(["Tiếng", "Việt"], command.Fields);
        Assert.Empty(dropped);
    }

    [Fact]
    public void A_wrong_check_byte_drops_only_that_frame()
    {
        using var scope = new NetworkStateScope();
        var reader = NewReader();
        var bad = ClientFrame(104, "bad", 0, DefaultKey);
        // Flipping one bit here leaves the length bytes intact, so the reader can still find where
        // the next frame starts.
        bad[6] ^= 0x01;
        var stream = Frames.Concat(bad, ClientFrame(104, "good", 0, DefaultKey));

        // Feeding single bytes forces the reader to keep partial frames between calls, and Feed
        // must stay true even on the byte that completes the bad frame.
        foreach (byte b in stream)
        {
            Assert.True(reader.Feed([b]));
        }

        Assert.Equal("good", Encoding.UTF8.GetString(Assert.Single(commands).Body));
        Assert.Single(dropped);
    }

    [Fact]
    public void A_length_no_key_explains_stops_the_reading()
    {
        var reader = NewReader();
        Assert.False(reader.Feed([0xFF, 0xFF, 0xFF, 0x7F, 1, 2, 3]));
    }

    private ClientFrameReader NewReader() => new(DefaultKey, commands.Add, dropped.Add);

    private static byte[] ClientFrame(int cmd, string text, ushort offset, byte key)
    {
        // The offset is in force only while the packet is made; going back to 0 keeps it out of
        // later frames.
        SessionData.CmdOffset = offset;
        var bytes = TCPOutPacket.MakeTCPOutPacket(new TCPOutPacketPool(1), text, cmd).GetPacketBytes()!;
        SessionData.CmdOffset = 0;
        // Xor works in place and covers the whole frame, length included.
        DataHelper.Xor(bytes, key);
        return bytes;
    }
}

/*
 * Feeds randomly generated streams to the reassembler and to a live client, to check properties
 * that hold whatever the bytes are. The first two tests push chunks straight into a packet from
 * Collecting, which stores each delivered frame. The third sends the bytes over a loopback socket
 * and counts the close events. Incoming bytes can change static session state, so each test holds
 * a NetworkStateScope and the class sits in the static state collection, whose tests xUnit does
 * not run side by side.
 */
using CsCheck;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network;

/// <summary>Properties of the reassembler and the client over random streams.</summary>
[Collection(StaticStateCollection.Name)]
public class StreamPropertyTests
{
    // Command numbers without the session commands 21 and 24, so the offset stays 0.
    private static readonly Gen<int> Command = Gen.OneOf(Gen.Int[1, 20], Gen.Int[25, 65535], Gen.Const(22), Gen.Const(30));

    /// <summary>
    /// About four bodies in five are short, which packs many frames into a chunk. The rest reach
    /// 9000 bytes, more than the largest chunk of 7000, so some frames must span chunks.
    /// </summary>
    private static readonly Gen<(int Cmd, byte[] Body)> Frame =
        Gen.Select(Command, Gen.Frequency((8, Gen.Byte.Array[0, 64]), (2, Gen.Byte.Array[64, 9000])), (cmd, body) => (cmd, body));

    [Fact]
    public void Any_chunking_of_a_valid_stream_delivers_the_same_frames_in_order()
    {
        using var scope = new NetworkStateScope();
        var gen = Gen.Select(Frame.List[1, 40], Gen.Int[1, 7000].Array[1, 60]);
        gen.Sample((frames, chunkSizes) =>
        {
            var stream = Frames.Concat(frames.Select(f => Frames.Incoming(f.Cmd, f.Body)).ToArray());
            var delivered = new List<(int, byte[])>();
            var packet = Collecting(delivered);

            int at = 0;
            for (int i = 0; at < stream.Length; i++)
            {
                // The sizes are used in rotation and the last chunk is cut to what is left: 10
                // bytes with sizes 4 and 3 go in as 4, 3, 3. Sizes start at 1, so the loop always
                // advances.
                int size = Math.Min(chunkSizes[i % chunkSizes.Length], stream.Length - at);
                Assert.True(packet.WriteData(stream, at, size));
                at += size;
            }

            Assert.Equal(frames.Select(f => f.Cmd), delivered.Select(d => d.Item1));
            Assert.Equal(frames.Select(f => Convert.ToHexString(f.Body)), delivered.Select(d => Convert.ToHexString(d.Item2)));
        }, iter: 300);
    }

    [Fact]
    public void Random_bytes_never_throw_and_stop_the_reading_at_most_once()
    {
        using var scope = new NetworkStateScope();
        var gen = Gen.Select(Gen.Byte.Array[0, 20000], Gen.Int[1, 6144]);
        gen.Sample((bytes, chunk) =>
        {
            // Random bytes may happen to form a session command, so a key or offset left by an
            // earlier sample is dropped first.
            DataHelper.ClearKey();
            var packet = Collecting([]);
            // Nothing is asserted on the answers; an exception is what fails a sample.
            for (int at = 0; at < bytes.Length; at += chunk)
            {
                // The client stops feeding after the first refusal, as the socket is closed then.
                if (!packet.WriteData(bytes, at, Math.Min(chunk, bytes.Length - at)))
                {
                    break;
                }
            }
        }, iter: 500);
        DataHelper.ClearKey();
    }

    [Fact]
    public void A_server_sending_random_bytes_gives_one_close_and_no_escaped_exception()
    {
        using var scope = new NetworkStateScope();
        Gen.Byte.Array[1, 30000].Sample(bytes =>
        {
            using var peer = new LoopbackPeer();
            var client = new TCPClient(1);
            var recorder = new SocketEventRecorder(client);
            try
            {
                Assert.True(client.Connect("127.0.0.1", peer.Port));
                recorder.WaitFor(NetSocketTypes.SOCKET_CONN, SocketConnectEventArgs.Success);
                peer.Send(bytes);
                // The client may refuse a frame length or read through to the end of the stream.
                // Both ways must end in a single close event.
                peer.CloseConnection();
                recorder.WaitFor(NetSocketTypes.SOCKET_CLOSE);
            }
            finally
            {
                // Runs on a failed assertion as well, and before the peer is disposed at the end
                // of the sample.
                client.Destroy();
            }

            SocketEventRecorder.Settle();
            // Counted after the pause, so that a second close arriving late would still be seen.
            Assert.Equal(1, recorder.Count(NetSocketTypes.SOCKET_CLOSE));
        }, iter: 15, threads: 1);

        Assert.DoesNotContain(scope.Entries, e => e.Level == NetworkLogLevel.Exception);
    }

    private static TCPInPacket Collecting(List<(int, byte[])> delivered)
    {
        var packet = new TCPInPacket(131072);
        packet.TCPCmdPacketEvent += sender =>
        {
            var p = (TCPInPacket)sender;
            // The range on an array makes a copy, so the stored body does not change if the packet
            // reuses its buffer for the next frame.
            delivered.Add((p.PacketCmdID, p.GetPacketBytes()[..p.PacketDataSize]));
            return true;
        };
        return packet;
    }
}

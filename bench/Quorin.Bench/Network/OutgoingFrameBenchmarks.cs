using BenchmarkDotNet.Attributes;
using Quorin.Network;

namespace Quorin.Bench.Network;

/// <summary>
/// Writing one outgoing frame (header, time stamp, CRC check byte, then the send-key XOR over
/// the whole frame) against a plain copy of the body into a new array of the frame's size.
/// </summary>
[MemoryDiagnoser]
public class OutgoingFrameBenchmarks
{
    private readonly TCPOutPacketPool pool = new(5);
    private byte[] body = [];

    [Params(16, 256, 4096)]
    public int BodySize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        DataHelper.ClearKey();
        SessionData.CmdOffset = 1234;
        body = new byte[BodySize];
        new Random(2).NextBytes(body);
    }

    [Benchmark(Baseline = true)]
    public byte[] CopyBody()
    {
        var copy = new byte[body.Length + TCPOutPacket.HeaderSize];
        Buffer.BlockCopy(body, 0, copy, TCPOutPacket.HeaderSize, body.Length);
        return copy;
    }

    [Benchmark]
    public byte[] WriteAndScrambleFrame()
    {
        var packet = TCPOutPacket.MakeTCPOutPacket(pool, body, 0, body.Length, 104);
        var bytes = packet.GetPacketBytes()!;
        DataHelper.SortBytes(bytes, 0, packet.PacketDataSize);
        return bytes;
    }
}

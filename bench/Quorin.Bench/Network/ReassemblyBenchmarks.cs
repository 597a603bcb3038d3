using BenchmarkDotNet.Attributes;
using Quorin.Network;

namespace Quorin.Bench.Network;

/// <summary>
/// Incoming reassembly of a stream of record frames, fed in receive-buffer chunks (6144
/// bytes), against a plain Buffer.BlockCopy of the same chunks; and reassembly with the
/// client's routing (what it hands on: each body in an array of its own and its event record)
/// against the plain limit of that work, each body copied into a new array of its exact size.
/// Reported per frame.
/// </summary>
[MemoryDiagnoser]
public class ReassemblyBenchmarks
{
    private const int FrameCount = 512;
    private const int RecordCommand = (int)TCPGameServerCmds.CMD_NEW_OBJECTS;

    private readonly byte[] copyTarget = new byte[TCPClient.InPacketBufferSize];
    private byte[][] chunks = [];
    private TCPInPacket reassemblyOnly = null!;
    private byte[] stream = [];
    private TCPClient client = null!;
    private long sink;

    [Params(16, 256, 4096)]
    public int BodySize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        DataHelper.ClearKey();
        var frame = new byte[6 + BodySize];
        BitConverter.TryWriteBytes(frame.AsSpan(0, 4), 2 + BodySize);
        BitConverter.TryWriteBytes(frame.AsSpan(4, 2), (ushort)RecordCommand);
        new Random(1).NextBytes(frame.AsSpan(6));
        stream = Enumerable.Range(0, FrameCount).SelectMany(_ => frame).ToArray();
        chunks = stream.Chunk(TCPClient.ReceiveBufferSize).ToArray();

        reassemblyOnly = new TCPInPacket(TCPClient.InPacketBufferSize);
        reassemblyOnly.TCPCmdPacketEvent += sender =>
        {
            sink += ((TCPInPacket)sender).PacketDataSize;
            return true;
        };

        // The client's own reassembler, routed as the client routes it.
        client = new TCPClient(1);
        client.SocketConnect += (_, e) => sink += e.bytesData!.Length;
    }

    [GlobalCleanup]
    public void Cleanup() => client.Destroy();

    [Benchmark(Baseline = true, OperationsPerInvoke = FrameCount)]
    public int BlockCopy()
    {
        int total = 0;
        foreach (var chunk in chunks)
        {
            Buffer.BlockCopy(chunk, 0, copyTarget, 0, chunk.Length);
            total += chunk.Length;
        }

        return total;
    }

    [Benchmark(OperationsPerInvoke = FrameCount)]
    public bool Reassembly()
    {
        bool ok = true;
        foreach (var chunk in chunks)
        {
            ok &= reassemblyOnly.WriteData(chunk, 0, chunk.Length);
        }

        return ok;
    }

    [Benchmark(OperationsPerInvoke = FrameCount)]
    public bool ReassemblyAndRouting()
    {
        bool ok = true;
        var packet = client.MyTCPInPacket;
        foreach (var chunk in chunks)
        {
            ok &= packet.WriteData(chunk, 0, chunk.Length);
        }

        return ok;
    }

    /// <summary>The plain limit of reassembly and routing: each frame's body copied into a new array of its exact size.</summary>
    [Benchmark(OperationsPerInvoke = FrameCount)]
    public long ExactCopies()
    {
        long total = 0;
        for (int at = 0; at < stream.Length; at += 6 + BodySize)
        {
            var body = new byte[BodySize];
            Buffer.BlockCopy(stream, at + 6, body, 0, BodySize);
            total += body.Length;
        }

        return total;
    }
}

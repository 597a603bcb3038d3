/*
 * Compares DataHelper's record encoding and decoding with direct protobuf-net calls. Setup builds
 * a large and a small record and prepares the large one in two forms, plain protobuf-net bytes and
 * the output of ObjectToBytes. The decode benchmarks read those arrays, while the encode
 * benchmarks start from the objects. Benchmarks are grouped by category, each with its own
 * baseline, so ratios hold only within a category.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using ProtoBuf;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Bench.Records;

/// <summary>
/// The record encoder on a full role record against protobuf-net on the bare record. Decoding compares the same
/// plain bytes; encoding compares against a bare serialize, and against a bare serialize plus the zlib pass that a
/// body over 256 bytes needs.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class RoleDataCodecBenchmarks
{
    private RoleData role = null!;
    private SpriteMoveData move = null!;
    private byte[] plain = null!;
    private byte[] compressed = null!;

    [GlobalSetup]
    public void Setup()
    {
        role = FullRoleData.Create();
        // Five integers and a 29-character path stay well under 256 bytes, so this pair measures
        // encoding without the zlib pass.
        move = new SpriteMoveData { RoleID = 100234, FromX = 4310, FromY = 2260, ToX = 4420, ToY = 2300, PathString = "4310_2260|4360_2280|4420_2300" };
        var stream = new MemoryStream();
        Serializer.Serialize(stream, role);
        plain = stream.ToArray();
        compressed = DataHelper.ObjectToBytes(role);
        // The length test shows that ObjectToBytes did compress, without which the compressed
        // category would measure nothing of the kind. A null decode result also fails, since null
        // differs from any RoleID.
        if (compressed.Length >= plain.Length || DataHelper.BytesToObject<RoleData>(compressed, 0, compressed.Length)?.RoleID != role.RoleID)
        {
            throw new InvalidOperationException("the sample does not compress or does not round-trip");
        }

        Console.WriteLine($"// RoleData: {plain.Length} bytes plain, {compressed.Length} bytes compressed");
    }

    [Benchmark(Baseline = true, Description = "protobuf-net Deserialize(Stream)")]
    [BenchmarkCategory("Decode plain")]
    public RoleData ProtobufNetDeserialize() => Serializer.Deserialize<RoleData>(new MemoryStream(plain));

    /// <summary>
    /// The same call serves plain and compressed input with no flag, so the method has to tell them
    /// apart from the bytes.
    /// </summary>
    [Benchmark(Description = "BytesToObject<RoleData>")]
    [BenchmarkCategory("Decode plain")]
    public RoleData? BytesToObject() => DataHelper.BytesToObject<RoleData>(plain, 0, plain.Length);

    [Benchmark(Baseline = true, Description = "protobuf-net Deserialize(inflated Stream)")]
    [BenchmarkCategory("Decode compressed")]
    public RoleData ProtobufNetDeserializeInflated()
    {
        // Inflates as the deserializer reads, with no intermediate array for the whole plain body.
        using var zlib = new System.IO.Compression.ZLibStream(new MemoryStream(compressed), System.IO.Compression.CompressionMode.Decompress);
        return Serializer.Deserialize<RoleData>(zlib);
    }

    [Benchmark(Description = "BytesToObject<RoleData> compressed")]
    [BenchmarkCategory("Decode compressed")]
    public RoleData? BytesToObjectCompressed() => DataHelper.BytesToObject<RoleData>(compressed, 0, compressed.Length);

    [Benchmark(Baseline = true, Description = "protobuf-net Serialize + ToArray")]
    [BenchmarkCategory("Encode")]
    public byte[] ProtobufNetSerialize()
    {
        // The stream starts empty, so its growth and the final copy in ToArray count towards the
        // baseline.
        var stream = new MemoryStream();
        Serializer.Serialize(stream, role);
        return stream.ToArray();
    }

    /// <summary>
    /// The closer match for ObjectToBytes on the large record, whose output is compressed too; the
    /// gap to the baseline is the cost of Compress.
    /// </summary>
    [Benchmark(Description = "protobuf-net Serialize + ToArray + Compress")]
    [BenchmarkCategory("Encode")]
    public byte[] ProtobufNetSerializeCompress()
    {
        var stream = new MemoryStream();
        Serializer.Serialize(stream, role);
        return DataHelper.Compress(stream.ToArray());
    }

    [Benchmark(Description = "ObjectToBytes<RoleData>")]
    [BenchmarkCategory("Encode")]
    public byte[] ObjectToBytes() => DataHelper.ObjectToBytes(role);

    [Benchmark(Baseline = true, Description = "protobuf-net Serialize + ToArray (small)")]
    [BenchmarkCategory("Encode small plain")]
    public byte[] ProtobufNetSerializeSmall()
    {
        var stream = new MemoryStream();
        Serializer.Serialize(stream, move);
        return stream.ToArray();
    }

    [Benchmark(Description = "ObjectToBytes<SpriteMoveData>")]
    [BenchmarkCategory("Encode small plain")]
    public byte[] ObjectToBytesSmall() => DataHelper.ObjectToBytes(move);
}

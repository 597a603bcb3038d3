/*
 * Holds the hand-written toBytes and fromBytes of several records, and the ProtoUtil member
 * functions beneath that format, to the bytes protobuf-net produces. General supplies those
 * reference bytes. Malformed bodies must give -1, log one error and leave the record as it was,
 * which LogCapture makes visible.
 */
using System.ComponentModel;
using ProtoBuf;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Records;

/// <summary>
/// LogCapture swaps a process-wide sink; sharing this collection keeps the class from running in
/// parallel with the collection's other tests.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SelfEncodingTests
{
    /// <summary>
    /// The all-zero row must encode to an empty body. The second has the one- and two-byte edges
    /// 127 and 128 and both int extremes; the third alternates zeros with values, so skipped
    /// members lie between written ones.
    /// </summary>
    public static TheoryData<int[]> Int32Rows() => new()
    {
        new[] { 0, 0, 0, 0, 0, 0, 0, 0 },
        new[] { 1, -1, 77, 0, 127, 128, int.MaxValue, int.MinValue },
        new[] { 0, 300, 0, -300, 0, 16384, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Int32Rows))]
    public void The_hand_written_encoders_give_the_general_paths_bytes(int[] v)
    {
        var goods = new SCModGoods { State = v[0], ModType = v[1], ID = v[2], IsUsing = v[3], Site = v[4], Count = v[5], BagIndex = v[6], NewHint = v[7] };
        var use = new SC_SprUseGoods { Error = v[1], DbId = v[2], Cnt = v[6] };
        var point = new CSPropAddPoint { RoleID = v[0], Strength = v[1], Intelligence = v[5], Dexterity = v[6], Constitution = v[7] };

        Assert.Equal(General(goods), goods.toBytes());
        Assert.Equal(General(use), use.toBytes());
        Assert.Equal(General(point), point.toBytes());
        // DataHelper must give the same bytes as the record's own encoder, so callers can use
        // either.
        Assert.Equal(goods.toBytes(), DataHelper.ObjectToBytes(goods));
    }

    [Fact]
    public void A_negative_member_is_written_as_ten_bytes()
    {
        // 10 is the tag of field 2. The value is sign-extended to 64 bits, which needs ten groups
        // of seven bits: nine FF bytes and a final 01.
        Assert.Equal(Wire.Clean("10 FFFFFFFFFFFFFFFFFF01"), Wire.Hex(new SCModGoods { ModType = -1 }.toBytes()));
    }

    [Fact]
    public void A_hand_written_body_reads_back_through_fromBytes_and_the_general_path()
    {
        // Fields 1, 2, 3 and 8 carry 1, -1, 77 (4D) and 1. IsUsing is missing from the body and so
        // stays 0.
        byte[] body = Wire.Bytes("08 01  10 FFFFFFFFFFFFFFFFFF01  18 4D  40 01");
        var read = new SCModGoods();

        int result = read.fromBytes(body, 0, body.Length);

        Assert.Equal(body.Length, result);
        Assert.Equal((1, -1, 77, 0, 1), (read.State, read.ModType, read.ID, read.IsUsing, read.NewHint));
        Assert.Equal(body, read.toBytes());
        var general = Wire.Decode<SCModGoods>(body)!;
        Assert.Equal((1, -1, 77, 1), (general.State, general.ModType, general.ID, general.NewHint));
    }

    [Fact]
    public void fromBytes_reads_a_slice_skips_unknown_members_and_keeps_absent_ones()
    {
        // The FFFF pairs lie outside the slice and must not be read. Inside it, 50 is field 10 as
        // a varint and 5A is field 11 with two bytes, both unknown to this record; 18 09
        // overwrites Intelligence, while Dexterity keeps its 8.
        byte[] data = Wire.Bytes("FFFF  08 05  50 07  5A 02 AABB  18 09  FFFF");
        var point = new CSPropAddPoint { Intelligence = 4, Dexterity = 8 };

        int result = point.fromBytes(data, 2, data.Length - 4);

        // The result is the number of bytes consumed, 10 here, and not the end position in the
        // array, which would be 12.
        Assert.Equal(data.Length - 4, result);
        Assert.Equal((5, 0, 9, 8, 0), (point.RoleID, point.Strength, point.Intelligence, point.Dexterity, point.Constitution));
    }

    [Theory]
    [InlineData("08")]                    // truncated value
    [InlineData("08 FFFFFFFFFFFFFFFFFFFF01")] // varint longer than ten bytes
    [InlineData("0A 01 41")]              // known member with the wrong wire type
    [InlineData("52 05 41")]              // unknown member claiming a length past the end
    [InlineData("00")]                    // field number 0
    public void A_bad_body_is_refused_with_one_logged_error_and_leaves_the_record_unchanged(string hex)
    {
        using var log = new LogCapture();
        byte[] body = Wire.Bytes(hex);
        // Non-zero starting values make a record that was reset to its defaults show up in the
        // comparison.
        var use = new SC_SprUseGoods { Error = 3, DbId = 4 };

        int result = use.fromBytes(body, 0, body.Length);

        Assert.Equal(-1, result);
        Assert.Equal((3, 4, 0), (use.Error, use.DbId, use.Cnt));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void fromBytes_outside_the_array_is_refused()
    {
        using var log = new LogCapture();

        // Offset 1 plus 5 bytes runs past the two-byte array; this and the null array each return
        // -1 and log one error instead of throwing.
        Assert.Equal(-1, new SC_SprUseGoods().fromBytes([1, 2], 1, 5));
        Assert.Equal(-1, new SC_SprUseGoods().fromBytes(null!, 0, 0));
        Assert.Equal(2, log.Errors.Count);
    }

    /// <summary>
    /// The first row is all defaults, so the sizes add up to 0 and the writers must write nothing
    /// into an empty buffer. NaN is not a default and has to be written.
    /// </summary>
    [Theory]
    [InlineData(0L, 0.0, "", 0)]
    [InlineData(-1L, -0.5, "Tiếng Việt", 1)]
    [InlineData(long.MaxValue, 1e300, "x", int.MinValue)]
    [InlineData(1L << 40, double.NaN, "", 15)]
    public void The_other_member_writers_match_the_general_path(long int64, double real, string text, int int32)
    {
        var sample = new Members { Int32 = int32, Int64 = int64, Real = real, Text = text };
        // The buffer is exactly as long as the size functions say. Ending at that position shows
        // that sizes and writers agree, and a writer that needed more room would run off the end.
        int size = ProtoUtil.SizeOfInt32Member(1, int32) + ProtoUtil.SizeOfInt64Member(2, int64)
            + ProtoUtil.SizeOfDoubleMember(3, real) + ProtoUtil.SizeOfStringMember(20, text);
        var buffer = new byte[size];
        int position = 0;

        ProtoUtil.WriteInt32Member(buffer, ref position, 1, int32);
        ProtoUtil.WriteInt64Member(buffer, ref position, 2, int64);
        ProtoUtil.WriteDoubleMember(buffer, ref position, 3, real);
        ProtoUtil.WriteStringMember(buffer, ref position, 20, text);

        Assert.Equal(size, position);
        Assert.Equal(Wire.Hex(General(sample)), Wire.Hex(buffer));
    }

    [Fact]
    public void The_member_readers_read_what_the_writers_wrote()
    {
        var buffer = new byte[64];
        int position = 0;
        ProtoUtil.WriteInt64Member(buffer, ref position, 2, -5);
        ProtoUtil.WriteDoubleMember(buffer, ref position, 3, 2.5);
        ProtoUtil.WriteStringMember(buffer, ref position, 20, "Ân");
        ReadOnlySpan<byte> body = buffer.AsSpan(0, position);
        int read = 0;

        // Each reader advances the shared position, so a tag must be read before its value and in
        // the order written.
        Assert.True(ProtoUtil.TryReadTag(body, ref read, out int field, out int wire) && (field, wire) == (2, ProtoUtil.WireTypeVarint));
        Assert.True(ProtoUtil.TryReadInt64(body, ref read, out long int64) && int64 == -5);
        Assert.True(ProtoUtil.TryReadTag(body, ref read, out field, out wire) && (field, wire) == (3, ProtoUtil.WireTypeFixed64));
        Assert.True(ProtoUtil.TryReadDouble(body, ref read, out double real) && real == 2.5);
        Assert.True(ProtoUtil.TryReadTag(body, ref read, out field, out wire) && (field, wire) == (20, ProtoUtil.WireTypeLengthDelimited));
        Assert.True(ProtoUtil.TryReadString(body, ref read, out string text) && text == "Ân");
        Assert.Equal(position, read);
        // The position is now one past the end of the shortened span, and the reader must return
        // false there, not throw.
        Assert.False(ProtoUtil.TryReadDouble(body[..^1], ref read, out _));
    }

    /// <summary>
    /// 127 fills seven bits, so 128 needs a second byte; int.MaxValue has 31 bits and takes five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(127, 1)]
    [InlineData(128, 2)]
    [InlineData(int.MaxValue, 5)]
    [InlineData(-1, 10)]
    public void Integer_sizes_follow_seven_bits_per_byte_and_ten_for_negatives(int value, int size)
    {
        Assert.Equal(size, ProtoUtil.SizeOfInt32(value));
    }

    /// <summary>
    /// A tag is the field number times 8 plus the wire type. Field 15 gives at most 127, which fits
    /// one byte; field 16 starts at 128, and field 2047 reaches at most 16383, the limit of two
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    [InlineData(2047, 2)]
    public void Tags_take_one_byte_up_to_field_15(int field, int size)
    {
        Assert.Equal(size, ProtoUtil.SizeOfTag(field));
        Assert.Equal((uint)(field * 8 + 2), ProtoUtil.MakeTag(field, ProtoUtil.WireTypeLengthDelimited));
    }

    /// <summary>
    /// Goes straight to the serializer and not through DataHelper, so the expected bytes do not
    /// rest on the code being compared.
    /// </summary>
    private static byte[] General<T>(T record)
    {
        var stream = new MemoryStream();
        Serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    [ProtoContract]
    private sealed class Members
    {
        [ProtoMember(1)] public int Int32 { get; set; }
        [ProtoMember(2)] public long Int64 { get; set; }
        [ProtoMember(3)] public double Real { get; set; }
        /// <summary>
        /// Number 20 forces a two-byte tag. Without the declared default the serializer would write
        /// empty text as a zero-length member, and the rows with "" would no longer match.
        /// </summary>
        [ProtoMember(20), DefaultValue("")] public string? Text { get; set; }
    }
}

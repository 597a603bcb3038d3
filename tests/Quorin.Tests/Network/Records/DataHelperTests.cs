/*
 * Pins down how records become bytes and come back: when a body is compressed, how a compressed
 * body is recognised, and which bodies are refused. Tests encode with DataHelper, compare with the
 * plain protobuf bytes from General where size or content matters, and decode through Wire or
 * straight from a slice. A refused body yields null and an error in the log instead of an
 * exception, so the failure tests check both. LogCapture is opened before the call under test so
 * that it sees that error.
 */
using System.IO.Compression;
using ProtoBuf;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Records;

/// <summary>
/// The log is shared static state, so this class runs in the collection whose tests don't run
/// beside one another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DataHelperTests
{
    [Fact]
    public void No_record_encodes_to_an_empty_array_and_no_body_decodes_to_no_record()
    {
        Assert.Empty(DataHelper.ObjectToBytes<RoleData?>(null));
        Assert.Null(DataHelper.BytesToObject<RoleData>(null, 0, 0));
        Assert.Null(DataHelper.BytesToObject<RoleData>([], 0, 0));
        // Length 0 counts as no body even when the array itself holds bytes.
        Assert.Null(DataHelper.BytesToObject<RoleData>([0x08, 0x01], 1, 0));
    }

    /// <summary>
    /// The name costs one tag byte and two length bytes on top of its text: 253 + 3 = 256 stays
    /// plain, 254 + 3 = 257 is compressed.
    /// </summary>
    [Theory]
    [InlineData(253, 256, false)]
    [InlineData(254, 257, true)]
    public void Only_bodies_over_256_bytes_are_compressed(int nameLength, int plainLength, bool compressed)
    {
        var record = new G2C_RoleNameChanged { RoleName = new string('a', nameLength) };

        byte[] bytes = DataHelper.ObjectToBytes(record);

        Assert.Equal(plainLength, General(record).Length);
        Assert.Equal(compressed, bytes.Length < plainLength);
        // 789C is the zlib header; 12FD is the plain start, the tag of field 2 followed by the
        // first length byte of 253.
        Assert.Equal(compressed ? "789C" : "12FD", Wire.Hex(bytes[..2]));
        Assert.Equal(record.RoleName, Wire.Decode<G2C_RoleNameChanged>(bytes)!.RoleName);
    }

    [Fact]
    public void A_long_body_that_does_not_shrink_is_sent_plain()
    {
        var noise = new byte[254];
        // A fixed seed gives the same incompressible bytes on each run. With tag and length the
        // body is 254 + 3 = 257 bytes, over the threshold, but compressing would only make it
        // longer.
        new Random(1).NextBytes(noise);
        var record = new ServerGetAudioChatData { arrAudioChat = noise };

        byte[] bytes = DataHelper.ObjectToBytes(record);

        Assert.Equal(General(record), bytes);
        Assert.Equal(257, bytes.Length);
    }

    [Theory]
    [InlineData(CompressionLevel.Optimal, "789C")]
    [InlineData(CompressionLevel.SmallestSize, "78DA")]
    public void Both_zlib_headers_are_inflated(CompressionLevel level, string header)
    {
        var record = new G2C_EventNotification { EventName = "Tống Kim", TotalInfo = ["một", "hai"] };
        byte[] zipped = Zlib(General(record), level);

        var back = Wire.Decode<G2C_EventNotification>(zipped)!;

        Assert.Equal(header, Wire.Hex(zipped[..2]));
        Assert.Equal("Tống Kim", back.EventName);
        Assert.Equal(["một", "hai"], back.TotalInfo!);
    }

    /// <summary>
    /// Field 15 as a varint has the tag 0x78, and 156 is written 9C 01, 218 as DA 01, so these
    /// plain bodies begin exactly like zlib streams. The decoder has to fall back to plain reading
    /// and must not log an error on the way.
    /// </summary>
    [Theory]
    [InlineData(156, "789C01")]
    [InlineData(218, "78DA01")]
    public void A_plain_body_that_starts_like_zlib_is_decoded_as_plain_bytes(int direction, string startHex)
    {
        using var log = new LogCapture();
        // RoleName is null because, as field 2, it would be written before the direction and hide
        // the zlib-like start.
        var record = new RoleData { RoleDirection = direction, CurrentHP = 5, MaxHP = 100, RoleName = null };

        byte[] bytes = DataHelper.ObjectToBytes(record);
        var back = Wire.Decode<RoleData>(bytes)!;

        Assert.StartsWith(startHex, Wire.Hex(bytes));
        Assert.Equal((direction, 5, 100), (back.RoleDirection, back.CurrentHP, back.MaxHP));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_body_is_read_from_its_slice_of_a_larger_array()
    {
        byte[] record = DataHelper.ObjectToBytes(new G2C_RoleNameChanged { RoleID = 9, RoleName = new string('x', 400) });
        // The two bytes in front look like a zlib header and the two behind like a record field,
        // so reading outside the slice would change the result.
        byte[] frame = [0x78, 0x9C, .. record, 0x08, 0x01];

        var back = DataHelper.BytesToObject<G2C_RoleNameChanged>(frame, 2, record.Length)!;

        Assert.Equal((9, 400), (back.RoleID, back.RoleName!.Length));
    }

    /// <summary>
    /// Each body breaks one rule of the wire format. In the last one, read as plain bytes, 78 DA 00
    /// is a valid field 15, but the next 00 is a tag with field number 0, which protobuf doesn't
    /// allow.
    /// </summary>
    public static TheoryData<string, string> BadBodies() => new()
    {
        { "truncated varint", "08" },
        { "truncated after a tag", "08 01 12" },
        { "wrong wire type", "0A 01 41" },
        { "length past the end", "12 05 414243" },
        { "varint longer than ten bytes", "08 FFFFFFFFFFFFFFFFFFFF01" },
        { "zlib header, neither zlib nor a record", "78 DA 00 00 FF FF 00 00 01" },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public void A_bad_body_gives_no_record_and_one_logged_error(string kind, string hex)
    {
        using var log = new LogCapture();

        var record = Wire.Decode<RoleData>(hex);

        Assert.True(record == null, kind);
        Assert.Single(log.Errors, message => message.Contains("BytesToObject<RoleData>"));
    }

    /// <summary>
    /// A zlib stream ends in a four-byte checksum, so a cut of 3 leaves the values whole and
    /// damages only the checksum.
    /// </summary>
    [Theory]
    [InlineData(3)]   // only the checksum is cut: every value inflates, but the body is still incomplete
    [InlineData(6)]   // the inflater silently stops at 515 of 600 values
    [InlineData(25)]
    [InlineData(60)]
    [InlineData(80)]  // cut inside a value
    public void A_truncated_compressed_body_gives_no_record_rather_than_part_of_one(int cut)
    {
        using var log = new LogCapture();
        // The formula gives values from 1 to 127, one varint byte each, in a pattern that repeats
        // after 127 items. 600 of them exceed 256 bytes and compress well, so the body is sure to
        // be zipped.
        var record = new RemoveObjects { Monsters = Enumerable.Range(0, 600).Select(i => i * 7919 % 127 + 1).ToList() };
        byte[] zipped = DataHelper.ObjectToBytes(record);

        var back = Wire.Decode<RemoveObjects>(zipped[..^cut]);

        Assert.Equal("789C", Wire.Hex(zipped[..2]));
        Assert.Null(back);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// For an array of three bytes: negative offset, length beyond the end, offset at the end with
    /// a byte still wanted, and negative length.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 5)]
    [InlineData(3, 1)]
    [InlineData(1, -1)]
    public void A_slice_outside_the_array_gives_no_record_and_one_logged_error(int offset, int length)
    {
        using var log = new LogCapture();

        Assert.Null(DataHelper.BytesToObject<RoleData>([0x08, 0x01, 0x10], offset, length));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_body_that_inflates_past_16_MiB_is_refused()
    {
        using var log = new LogCapture();
        // tag (1) + length (4) + payload: the plain record is exactly the cap, or one byte more.
        var atCap = new ServerGetAudioChatData { arrAudioChat = new byte[DataHelper.MaxInflatedBytes - 5] };
        // The zero-filled payloads compress to a small fraction of the cap, so only the size after
        // inflating can trigger the refusal.
        var pastCap = new ServerGetAudioChatData { arrAudioChat = new byte[DataHelper.MaxInflatedBytes - 4] };
        byte[] zippedAtCap = DataHelper.ObjectToBytes(atCap);
        byte[] zippedPastCap = DataHelper.ObjectToBytes(pastCap);

        Assert.Equal(DataHelper.MaxInflatedBytes, General(atCap).Length);
        Assert.Equal(DataHelper.MaxInflatedBytes - 5, Wire.Decode<ServerGetAudioChatData>(zippedAtCap)!.arrAudioChat!.Length);
        Assert.Empty(log.Errors);
        Assert.Null(Wire.Decode<ServerGetAudioChatData>(zippedPastCap));
        Assert.Single(log.Errors, message => message.Contains("refused"));
    }

    /// <summary>
    /// A role whose item list holds only empty items (three bytes each on the wire: tag 27, length 0),
    /// sent plain or compressed; the root record counts as one.
    /// </summary>
    [Theory]
    [InlineData(DataHelper.MaxDecodedRecords - 1, false, true)]
    [InlineData(DataHelper.MaxDecodedRecords, false, false)]
    [InlineData(DataHelper.MaxDecodedRecords - 1, true, true)]
    [InlineData(5_000_000, true, false)]
    public void A_body_that_decodes_into_too_many_records_is_refused_with_one_log_line(int emptyItems, bool compressed, bool accepted)
    {
        using var log = new LogCapture();
        var body = new byte[emptyItems * 3];
        for (int i = 0; i < body.Length; i += 3)
        {
            (body[i], body[i + 1], body[i + 2]) = (0xDA, 0x01, 0x00);
        }

        if (compressed)
        {
            // Compression happens after the body is built, so both forms carry the same items and
            // have to meet the same limit.
            body = DataHelper.Compress(body);
        }

        var role = DataHelper.BytesToObject<RoleData>(body, 0, body.Length);

        if (accepted)
        {
            Assert.Equal(emptyItems, role!.GoodsDataList!.Count);
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.Null(role);
            Assert.Contains("more than 100000 records, refused", Assert.Single(log.Errors));
        }
    }

    [Fact]
    public void A_compressed_empty_body_is_no_record()
    {
        // The stream itself has bytes, header and checksum included; it is the inflated length of
        // 0 that means no record.
        Assert.Null(Wire.Decode<RoleData>(DataHelper.Compress([])));
    }

    [Fact]
    public void Compress_writes_a_zlib_stream_with_the_default_header()
    {
        byte[] data = "xin chào xin chào xin chào"u8.ToArray();

        byte[] zipped = DataHelper.Compress(data);

        Assert.Equal("789C", Wire.Hex(zipped[..2]));
        // Inflating with the framework's own ZLibStream shows that the output is standard zlib,
        // not merely something DataHelper can read back.
        using var inflater = new ZLibStream(new MemoryStream(zipped), CompressionMode.Decompress);
        var back = new MemoryStream();
        inflater.CopyTo(back);
        Assert.Equal(data, back.ToArray());
    }

    [Fact]
    public void Bytes2HexString_writes_two_upper_case_digits_per_byte()
    {
        Assert.Equal("00AB7F", DataHelper.Bytes2HexString([0x00, 0xAB, 0x7F]));
        Assert.Equal("", DataHelper.Bytes2HexString([]));
        Assert.Equal("", DataHelper.Bytes2HexString(null));
    }

    /// <summary>
    /// Ticks are units of 100 nanoseconds since the start of year 1. Text that isn't a date gives
    /// 0, the same as empty or null.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 12:30:00", 638501634000000000L)]
    [InlineData("2000-01-01", 630822816000000000L)]
    [InlineData("", 0L)]
    [InlineData("không phải ngày", 0L)]
    [InlineData(null, 0L)]
    public void ConvertToTicks_reads_date_text_and_gives_0_otherwise(string? text, long ticks)
    {
        Assert.Equal(ticks, DataHelper.ConvertToTicks(text));
    }

    [Fact]
    public void A_record_that_cannot_be_encoded_gives_an_empty_array_and_one_logged_error()
    {
        using var log = new LogCapture();

        byte[] bytes = DataHelper.ObjectToBytes(new Throwing());

        Assert.Empty(bytes);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Writes the plain, never compressed protobuf form, used as the yardstick for sizes and
    /// contents.
    /// </summary>
    private static byte[] General<T>(T record)
    {
        var stream = new MemoryStream();
        Serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    private static byte[] Zlib(byte[] data, CompressionLevel level)
    {
        var output = new MemoryStream();
        // The zlib stream has to be disposed before the bytes are taken, because the last block
        // and the checksum are written only then.
        using (var zlib = new ZLibStream(output, level, leaveOpen: true))
        {
            zlib.Write(data);
        }

        return output.ToArray();
    }

    /// <summary>
    /// Encoding goes through toBytes for a record of this interface, so throwing here simulates a
    /// failure inside the encoder.
    /// </summary>
    private sealed class Throwing : IProtoBuffData
    {
        public byte[] toBytes() => throw new InvalidOperationException("cannot encode");
    }
}

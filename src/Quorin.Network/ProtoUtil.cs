using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Quorin.Network;

/// <summary>
/// Hand-written Protocol Buffers writer and reader for the records that encode themselves.
/// Writers skip a member that holds its default value (0, empty or absent), as the general
/// serializer does, so both paths give the same bytes.
/// </summary>
public static class ProtoUtil
{
    public const int WireTypeVarint = 0;
    public const int WireTypeFixed64 = 1;
    public const int WireTypeLengthDelimited = 2;
    public const int WireTypeFixed32 = 5;

    private const int MaxVarintBytes = 10;

    /// <summary>Bytes of an int32 varint: one per 7 bits, 10 for a negative value (sign-extended to 64 bits).</summary>
    public static int SizeOfInt32(int value) => value < 0 ? MaxVarintBytes : SizeOfVarint((uint)value);

    public static int SizeOfInt64(long value) => SizeOfVarint((ulong)value);

    public static int SizeOfVarint(ulong value)
    {
        int size = 1;
        while (value >= 0x80)
        {
            value >>= 7;
            size++;
        }

        return size;
    }

    /// <summary>Bytes of a tag: 1 for field numbers up to 15, 2 up to 2047.</summary>
    public static int SizeOfTag(int fieldNumber) => SizeOfVarint(MakeTag(fieldNumber, WireTypeVarint));

    public static uint MakeTag(int fieldNumber, int wireType) => (uint)fieldNumber << 3 | (uint)wireType;

    public static int SizeOfInt32Member(int fieldNumber, int value) =>
        value == 0 ? 0 : SizeOfTag(fieldNumber) + SizeOfInt32(value);

    public static int SizeOfInt64Member(int fieldNumber, long value) =>
        value == 0 ? 0 : SizeOfTag(fieldNumber) + SizeOfInt64(value);

    public static int SizeOfDoubleMember(int fieldNumber, double value) =>
        value == 0 ? 0 : SizeOfTag(fieldNumber) + sizeof(double);

    public static int SizeOfStringMember(int fieldNumber, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return 0;
        }

        int length = Encoding.UTF8.GetByteCount(value);
        return SizeOfTag(fieldNumber) + SizeOfVarint((uint)length) + length;
    }

    public static void WriteInt32Member(Span<byte> buffer, ref int position, int fieldNumber, int value)
    {
        if (value == 0)
        {
            return;
        }

        WriteVarint(buffer, ref position, MakeTag(fieldNumber, WireTypeVarint));
        WriteVarint(buffer, ref position, (ulong)(long)value);
    }

    public static void WriteInt64Member(Span<byte> buffer, ref int position, int fieldNumber, long value)
    {
        if (value == 0)
        {
            return;
        }

        WriteVarint(buffer, ref position, MakeTag(fieldNumber, WireTypeVarint));
        WriteVarint(buffer, ref position, (ulong)value);
    }

    public static void WriteDoubleMember(Span<byte> buffer, ref int position, int fieldNumber, double value)
    {
        if (value == 0)
        {
            return;
        }

        WriteVarint(buffer, ref position, MakeTag(fieldNumber, WireTypeFixed64));
        BinaryPrimitives.WriteDoubleLittleEndian(buffer[position..], value);
        position += sizeof(double);
    }

    public static void WriteStringMember(Span<byte> buffer, ref int position, int fieldNumber, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }

        WriteVarint(buffer, ref position, MakeTag(fieldNumber, WireTypeLengthDelimited));
        WriteVarint(buffer, ref position, (uint)Encoding.UTF8.GetByteCount(value));
        position += Encoding.UTF8.GetBytes(value, buffer[position..]);
    }

    public static void WriteVarint(Span<byte> buffer, ref int position, ulong value)
    {
        while (value >= 0x80)
        {
            buffer[position++] = (byte)(value | 0x80);
            value >>= 7;
        }

        buffer[position++] = (byte)value;
    }

    /// <summary>Encodes int32 members numbered 1, 2, 3 ... in order, skipping zeros.</summary>
    public static byte[] WriteInt32Fields(ReadOnlySpan<int> values)
    {
        int size = 0;
        for (int i = 0; i < values.Length; i++)
        {
            size += SizeOfInt32Member(i + 1, values[i]);
        }

        var buffer = new byte[size];
        int position = 0;
        for (int i = 0; i < values.Length; i++)
        {
            WriteInt32Member(buffer, ref position, i + 1, values[i]);
        }

        return buffer;
    }

    /// <summary>
    /// Reads a body of int32 members numbered 1 to values.Length into values; members that are absent
    /// keep their value, members with other numbers are skipped.
    /// </summary>
    /// <returns>count when the body was read; -1 (one error logged) when it is malformed, values then unchanged.</returns>
    public static int ReadInt32Fields(byte[]? data, int offset, int count, Span<int> values, string recordName)
    {
        if (data == null || offset < 0 || count < 0 || offset > data.Length - count)
        {
            LogMalformed(recordName, count, "bounds outside the array");
            return -1;
        }

        ReadOnlySpan<byte> body = data.AsSpan(offset, count);
        Span<int> read = stackalloc int[values.Length];
        values.CopyTo(read);
        int position = 0;
        while (position < body.Length)
        {
            if (!TryReadTag(body, ref position, out int fieldNumber, out int wireType))
            {
                LogMalformed(recordName, count, "bad tag");
                return -1;
            }

            if (fieldNumber <= values.Length)
            {
                if (wireType != WireTypeVarint || !TryReadInt32(body, ref position, out int value))
                {
                    LogMalformed(recordName, count, wireType != WireTypeVarint ? "wrong wire type" : "truncated value");
                    return -1;
                }

                read[fieldNumber - 1] = value;
            }
            else if (!TrySkipField(body, ref position, wireType))
            {
                LogMalformed(recordName, count, "unreadable unknown member");
                return -1;
            }
        }

        read.CopyTo(values);
        return count;
    }

    public static bool TryReadVarint(ReadOnlySpan<byte> data, ref int position, out ulong value)
    {
        value = 0;
        int pos = position;
        for (int shift = 0; shift < 7 * MaxVarintBytes; shift += 7)
        {
            if (pos >= data.Length)
            {
                return false;
            }

            byte b = data[pos++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                position = pos;
                return true;
            }
        }

        return false;
    }

    public static bool TryReadTag(ReadOnlySpan<byte> data, ref int position, out int fieldNumber, out int wireType)
    {
        fieldNumber = 0;
        wireType = 0;
        if (!TryReadVarint(data, ref position, out ulong tag) || tag > uint.MaxValue)
        {
            return false;
        }

        fieldNumber = (int)(tag >> 3);
        wireType = (int)(tag & 7);
        return fieldNumber > 0;
    }

    /// <summary>Reads an int32 varint; a 64-bit varint is truncated to its low 32 bits, as protobuf readers do.</summary>
    public static bool TryReadInt32(ReadOnlySpan<byte> data, ref int position, out int value)
    {
        bool ok = TryReadVarint(data, ref position, out ulong raw);
        value = (int)raw;
        return ok;
    }

    public static bool TryReadInt64(ReadOnlySpan<byte> data, ref int position, out long value)
    {
        bool ok = TryReadVarint(data, ref position, out ulong raw);
        value = (long)raw;
        return ok;
    }

    public static bool TryReadDouble(ReadOnlySpan<byte> data, ref int position, out double value)
    {
        value = 0;
        if (data.Length - position < sizeof(double))
        {
            return false;
        }

        value = BinaryPrimitives.ReadDoubleLittleEndian(data[position..]);
        position += sizeof(double);
        return true;
    }

    public static bool TryReadString(ReadOnlySpan<byte> data, ref int position, out string value)
    {
        value = "";
        int pos = position;
        if (!TryReadVarint(data, ref pos, out ulong length) || length > (ulong)(data.Length - pos))
        {
            return false;
        }

        value = Encoding.UTF8.GetString(data.Slice(pos, (int)length));
        position = pos + (int)length;
        return true;
    }

    /// <summary>Skips one member's value of the given wire type; groups are not supported.</summary>
    public static bool TrySkipField(ReadOnlySpan<byte> data, ref int position, int wireType)
    {
        switch (wireType)
        {
            case WireTypeVarint:
                return TryReadVarint(data, ref position, out _);
            case WireTypeFixed64:
                return Skip(data, ref position, 8);
            case WireTypeFixed32:
                return Skip(data, ref position, 4);
            case WireTypeLengthDelimited:
                int pos = position;
                if (!TryReadVarint(data, ref pos, out ulong length) || length > (ulong)(data.Length - pos))
                {
                    return false;
                }

                position = pos + (int)length;
                return true;
            default:
                return false;
        }
    }

    private static bool Skip(ReadOnlySpan<byte> data, ref int position, int count)
    {
        if (data.Length - position < count)
        {
            return false;
        }

        position += count;
        return true;
    }

    private static void LogMalformed(string recordName, int count, string reason) =>
        NetworkLog.Error(string.Create(
            CultureInfo.InvariantCulture,
            $"{recordName}.fromBytes: body of {count} bytes refused ({reason})"));
}

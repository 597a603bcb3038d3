using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using ProtoBuf.Meta;

namespace Quorin.Network;

/// <summary>
/// Record encoding: records to and from the Protocol Buffers wire format, with a zlib layer for large bodies.
/// Nothing here throws to the caller; failures are logged and give an empty array or no record.
/// Decoding is bounded twice: an inflated body by <see cref="MaxInflatedBytes"/>, and what one body
/// decodes into by <see cref="MaxDecodedRecords"/> (an empty sub-record costs two bytes on the wire
/// but a whole object in memory, so the byte cap alone lets a small body fill the memory).
/// </summary>
public static partial class DataHelper
{
    /// <summary>Encoded records longer than this are sent compressed when that is shorter.</summary>
    public const int MinZipBytesSize = 256;

    /// <summary>A compressed body that inflates past this is refused.</summary>
    internal const int MaxInflatedBytes = 16 * 1024 * 1024;

    /// <summary>
    /// A body that decodes into more records than this (the record and every record inside it) is
    /// refused. The largest real records, a role with a few hundred items and their stones, stay in
    /// the low thousands.
    /// </summary>
    internal const int MaxDecodedRecords = 100_000;

    private const int InflateChunkBytes = 16 * 1024;
    private const int ScratchInitialBytes = 4 * 1024;
    private const int ScratchMaxKeptBytes = 256 * 1024;
    private const int ZlibHeaderBytes = 2;
    private const int ZlibTrailerBytes = 4;

    /// <summary>
    /// The records' type model: protobuf-net's runtime model, with every record made through
    /// <see cref="RecordFactory"/>, which counts them against the budget of the decode running on
    /// its thread.
    /// </summary>
    private static readonly RuntimeTypeModel Model = CreateModel();

    [ThreadStatic]
    private static MemoryStream? scratch;

    private enum InflateResult
    {
        Inflated,
        NotZlib,
        TooLarge,
    }

    /// <summary>
    /// Encodes a record: an empty array for no record, the record's own bytes for an <see cref="IProtoBuffData"/>,
    /// otherwise the serializer's bytes, compressed when longer than <see cref="MinZipBytesSize"/> and the
    /// compressed form is strictly shorter.
    /// </summary>
    public static byte[] ObjectToBytes<T>(T instance)
    {
        if (instance is null)
        {
            return [];
        }

        try
        {
            if (instance is IProtoBuffData self)
            {
                return self.toBytes() ?? [];
            }

            return Encode(instance);
        }
        catch (Exception ex)
        {
            NetworkLog.Exception(ex, string.Create(CultureInfo.InvariantCulture, $"ObjectToBytes<{typeof(T).Name}> failed"));
            return [];
        }
    }

    /// <summary>
    /// Decodes the record in bytesData[offset, offset + length). A body that starts with a zlib header
    /// (0x78 then 0x9C or 0xDA) is inflated first; when it is not a complete zlib stream it is decoded as
    /// plain bytes. No body, an empty body or a bad body gives no record (default of T).
    /// </summary>
    public static T? BytesToObject<T>(byte[]? bytesData, int offset, int length)
    {
        if (bytesData == null || bytesData.Length == 0 || length == 0)
        {
            return default;
        }

        if (offset < 0 || length < 0 || offset > bytesData.Length - length)
        {
            NetworkLog.Error(string.Create(
                CultureInfo.InvariantCulture,
                $"BytesToObject<{typeof(T).Name}>: body [{offset}, +{length}) lies outside an array of {bytesData.Length} bytes"));
            return default;
        }

        if (HasZlibHeader(bytesData, offset, length))
        {
            switch (TryInflate(bytesData, offset, length, out byte[] inflated, out int inflatedLength))
            {
                case InflateResult.TooLarge:
                    NetworkLog.Error(string.Create(
                        CultureInfo.InvariantCulture,
                        $"BytesToObject<{typeof(T).Name}>: compressed body of {length} bytes inflates past {MaxInflatedBytes} bytes, refused"));
                    return default;
                case InflateResult.Inflated:
                    if (inflatedLength == 0)
                    {
                        return default;
                    }

                    if (TryDeserialize(inflated.AsSpan(0, inflatedLength), out T? unzipped, out _))
                    {
                        return unzipped;
                    }

                    if (RecordFactory.BudgetSpent)
                    {
                        return RefuseTooMany<T>(length);
                    }

                    break;
            }
        }

        if (TryDeserialize(bytesData.AsSpan(offset, length), out T? record, out Exception? plainFailure))
        {
            return record;
        }

        if (RecordFactory.BudgetSpent)
        {
            return RefuseTooMany<T>(length);
        }

        NetworkLog.Exception(
            plainFailure!,
            string.Create(CultureInfo.InvariantCulture, $"BytesToObject<{typeof(T).Name}>: body of {length} bytes could not be decoded"));
        return default;
    }

    /// <summary>The zlib stream (header 0x78 0x9C, default compression level) of the bytes.</summary>
    public static byte[] Compress(byte[] bytes) => Compress((bytes ?? []).AsSpan());

    private static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var output = new MemoryStream(bytes.Length / 2 + 16);
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(bytes);
        }

        return output.ToArray();
    }

    /// <summary>Upper-case hexadecimal text of the bytes, two digits per byte, no separator.</summary>
    public static string Bytes2HexString(byte[]? b) => b == null ? "" : Convert.ToHexString(b);

    /// <summary>The 100-nanosecond ticks of a date text read in the invariant culture; 0 when it does not parse.</summary>
    public static long ConvertToTicks(string? str) =>
        DateTime.TryParse(str, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date) ? date.Ticks : 0;

    private static byte[] Encode<T>(T instance)
    {
        // One scratch stream per thread: the plain body is only copied out when it is sent plain.
        MemoryStream stream = scratch ??= new MemoryStream(ScratchInitialBytes);
        stream.SetLength(0);
        try
        {
            Model.Serialize(stream, instance);
            ReadOnlySpan<byte> body = stream.GetBuffer().AsSpan(0, (int)stream.Length);
            if (body.Length > MinZipBytesSize)
            {
                byte[] compressed = Compress(body);
                if (compressed.Length < body.Length)
                {
                    return compressed;
                }
            }

            return body.ToArray();
        }
        finally
        {
            if (stream.Capacity > ScratchMaxKeptBytes)
            {
                scratch = null;
            }
        }
    }

    private static bool TryDeserialize<T>(ReadOnlySpan<byte> body, out T? record, out Exception? failure)
    {
        RecordFactory.StartBudget(MaxDecodedRecords);
        try
        {
            record = Model.Deserialize<T>(body);
            failure = null;
            return true;
        }
        catch (Exception ex)
        {
            record = default;
            failure = ex;
            return false;
        }
        finally
        {
            RecordFactory.EndBudget();
        }
    }

    private static T? RefuseTooMany<T>(int length)
    {
        NetworkLog.Error(string.Create(
            CultureInfo.InvariantCulture,
            $"BytesToObject<{typeof(T).Name}>: body of {length} bytes decodes into more than {MaxDecodedRecords} records, refused"));
        return default;
    }

    private static RuntimeTypeModel CreateModel()
    {
        var model = RuntimeTypeModel.Create("Quorin records");
        model.SetDefaultFactory(typeof(RecordFactory).GetMethod(nameof(RecordFactory.Create))!);
        return model;
    }

    private static bool HasZlibHeader(byte[] data, int offset, int length) =>
        length >= ZlibHeaderBytes && data[offset] == 0x78 && (data[offset + 1] == 0x9C || data[offset + 1] == 0xDA);

    /// <summary>
    /// Inflates a zlib body with a size cap. The body only counts as zlib when the stream ends exactly at
    /// the body's end with a matching Adler-32 trailer: the inflater accepts a truncated stream silently,
    /// and a plain record may begin with the header bytes by chance.
    /// </summary>
    private static InflateResult TryInflate(byte[] data, int offset, int length, out byte[] inflated, out int inflatedLength)
    {
        inflated = [];
        inflatedLength = 0;
        if (length < ZlibHeaderBytes + ZlibTrailerBytes + 1)
        {
            return InflateResult.NotZlib;
        }

        byte[] chunk = ArrayPool<byte>.Shared.Rent(InflateChunkBytes);
        try
        {
            using var input = new MemoryStream(data, offset, length, writable: false);
            using var zlib = new ZLibStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream(Math.Min(length * 4, MaxInflatedBytes));
            int read;
            while ((read = zlib.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (output.Length + read > MaxInflatedBytes)
                {
                    return InflateResult.TooLarge;
                }

                output.Write(chunk, 0, read);
            }

            inflated = output.GetBuffer();
            inflatedLength = (int)output.Length;
        }
        catch (Exception)
        {
            // Not a zlib stream after all (bad block, bad checksum): the caller decodes the body as plain bytes.
            return InflateResult.NotZlib;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        uint trailer = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset + length - ZlibTrailerBytes, ZlibTrailerBytes));
        return trailer == Adler32(inflated.AsSpan(0, inflatedLength)) ? InflateResult.Inflated : InflateResult.NotZlib;
    }

    private static uint Adler32(ReadOnlySpan<byte> data)
    {
        const uint modulus = 65521;
        const int blockBytes = 5552; // the largest run whose sums cannot overflow 32 bits before reducing
        uint a = 1, b = 0;
        while (!data.IsEmpty)
        {
            int n = Math.Min(blockBytes, data.Length);
            foreach (byte value in data[..n])
            {
                a += value;
                b += a;
            }

            a %= modulus;
            b %= modulus;
            data = data[n..];
        }

        return b << 16 | a;
    }
}

using System.IO.Hashing;

namespace Quorin.Client.Startup;

/// <summary>
/// A write-only stream in front of an unpacked entry's file: passes the bytes on, keeps their
/// CRC-32 and count, and refuses to write past <see cref="Allowed"/> bytes, so a damaged or
/// oversized entry is caught while it is copied.
/// </summary>
internal sealed class CheckedWriteStream(Stream target, long allowed) : Stream
{
    private readonly Crc32 _crc = new();

    public long Allowed { get; } = allowed;

    public long Written { get; private set; }

    /// <summary>Set when a write was refused for going past <see cref="Allowed"/>.</summary>
    public bool Exceeded { get; private set; }

    public uint Crc => _crc.GetCurrentHashAsUInt32();

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => Written;

    public override long Position
    {
        get => Written;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (Written + buffer.Length > Allowed)
        {
            Exceeded = true;
            throw new InvalidDataException("The entry unpacks to more bytes than allowed.");
        }

        target.Write(buffer);
        _crc.Append(buffer);
        Written += buffer.Length;
    }

    public override void Flush() => target.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}

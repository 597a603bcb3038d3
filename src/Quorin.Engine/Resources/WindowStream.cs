/*
 * Maps positions counted from the window's first byte onto the wrapped stream. The cursor lives
 * here, and each non-empty read first repositions the wrapped stream, so other code may move that
 * stream between reads but not during one. Seeking only changes the cursor.
 */
namespace Quorin.Engine.Resources;

/// <summary>
/// A read-only, seekable view of the bytes of a seekable stream from <c>start</c> to its end, so the
/// zip reader sees the archive that follows a package's signature as a stream of its own.
/// </summary>
internal sealed class WindowStream : Stream
{
    private readonly Stream _inner;
    private readonly long _start;
    private readonly bool _leaveOpen;
    private long _position;

    public WindowStream(Stream inner, long start, bool leaveOpen)
    {
        _inner = inner;
        _start = start;
        _leaveOpen = leaveOpen;
    }

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    /// <summary>
    /// Clamped so that a start beyond the inner end gives an empty window, not a negative length.
    /// </summary>
    public override long Length => Math.Max(0, _inner.Length - _start);

    public override long Position
    {
        get => _position;
        // Positions past the end are accepted; reading there returns 0.
        set => _position = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var remaining = Length - _position;
        if (remaining <= 0)
        {
            return 0;
        }

        // With Length 92 and position 90, a 16-byte buffer is cut to 2. The cast cannot overflow,
        // as remaining is below an int length here.
        if (buffer.Length > remaining)
        {
            buffer = buffer[..(int)remaining];
        }

        _inner.Position = _start + _position;
        var read = _inner.Read(buffer);
        // Advances by the bytes actually delivered, since the inner stream may return fewer than
        // asked.
        _position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        // Assigning through the property makes a negative target throw with the cursor unmoved.
        Position = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => _position + offset,
            SeekOrigin.End => Length + offset,
            _ => throw new ArgumentOutOfRangeException(nameof(origin)),
        };
        return _position;
    }

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_leaveOpen)
        {
            _inner.Dispose();
        }

        base.Dispose(disposing);
    }
}

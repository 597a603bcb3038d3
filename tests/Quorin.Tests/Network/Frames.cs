/*
 * Lays out a frame as a 4-byte little-endian length, a 2-byte little-endian command and the body,
 * with the length counting command and body but not itself. The other frame builders end in
 * IncomingWithLength, so a change of layout belongs there.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorin.Tests.Network;

/// <summary>Builds incoming frames (server direction) byte by byte, independently of the code under test.</summary>
internal static class Frames
{
    public static byte[] Incoming(int wireCommand, byte[] body) => IncomingWithLength(2 + body.Length, wireCommand, body);

    public static byte[] Incoming(int wireCommand, string text) => Incoming(wireCommand, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes the length as given, so a test can declare one that disagrees with the body. Through
    /// Incoming, a 3-byte body gets length 5 in a 9-byte frame.
    /// </summary>
    public static byte[] IncomingWithLength(int length, int wireCommand, byte[] body)
    {
        var frame = new byte[6 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(4), (ushort)wireCommand);
        body.CopyTo(frame, 6);
        return frame;
    }

    public static byte[] OffsetCommand(uint value)
    {
        var body = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(body, value);
        return Incoming(21, body);
    }

    public static byte[] KeyCommand(ushort value)
    {
        var body = new byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(body, value);
        return Incoming(24, body);
    }

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
}

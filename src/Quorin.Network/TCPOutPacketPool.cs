namespace Quorin.Network;

/// <summary>
/// Hands out outgoing frames. Frames are never put back: each one is used for one send and
/// dropped, so the stack only ever holds frames pushed by its owner.
/// </summary>
public sealed class TCPOutPacketPool
{
    private readonly Stack<TCPOutPacket> stack;

    public TCPOutPacketPool(int capacity)
    {
        stack = new Stack<TCPOutPacket>(Math.Max(0, capacity));
    }

    /// <summary>The top of the stack, or a new empty frame when it is empty.</summary>
    public TCPOutPacket Pop()
    {
        lock (stack)
        {
            return stack.Count > 0 ? stack.Pop() : new TCPOutPacket();
        }
    }
}

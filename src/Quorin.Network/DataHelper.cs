using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorin.Network;

/// <summary>
/// Helpers shared by the transport and the record encoding. This part holds the send-key
/// state: the default key byte (from the protocol settings), the session key set by command 24,
/// and the scrambling of outgoing frames.
/// </summary>
public static partial class DataHelper
{
    private static volatile bool keyInUse;
    private static volatile byte sessionKey;
    private static TransportSettings? defaultKeySource;
    private static byte defaultKey;

    /// <summary>True while the session key set by command 24 is in force.</summary>
    public static bool KeyInUse => keyInUse;

    /// <summary>The key byte outgoing frames are scrambled with now.</summary>
    public static byte CurrentKey => keyInUse ? sessionKey : DefaultKeyByte;

    /// <summary>The default key byte of the settings in force, computed once per settings object.</summary>
    internal static byte DefaultKeyByte
    {
        get
        {
            var transport = ProtocolSettings.Current.Transport;
            if (!ReferenceEquals(Volatile.Read(ref defaultKeySource), transport))
            {
                defaultKey = SessionKeyDerivation.DefaultKeyByte(transport);
                Volatile.Write(ref defaultKeySource, transport);
            }

            return defaultKey;
        }
    }

    /// <summary>XORs bytes[offset, offset + count) in place with the current key byte.</summary>
    public static void SortBytes(byte[] bytes, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Xor(bytes.AsSpan(offset, count), CurrentKey);
    }

    /// <summary>XORs every byte of <paramref name="span"/> with <paramref name="key"/>.</summary>
    public static void Xor(Span<byte> span, byte key)
    {
        if (key == 0)
        {
            return;
        }

        int index = 0;
        if (Vector.IsHardwareAccelerated && span.Length >= Vector<byte>.Count)
        {
            var keys = new Vector<byte>(key);
            var vectors = MemoryMarshal.Cast<byte, Vector<byte>>(span);
            for (int i = 0; i < vectors.Length; i++)
            {
                vectors[i] ^= keys;
            }

            index = vectors.Length * Vector<byte>.Count;
        }

        for (; index < span.Length; index++)
        {
            span[index] ^= key;
        }
    }

    /// <summary>Stores the session key byte and puts it in use.</summary>
    public static void SetUseKey(byte key)
    {
        sessionKey = key;
        keyInUse = true;
    }

    /// <summary>Back to the default key and no command offset; done on every successful connect.</summary>
    public static void ClearKey()
    {
        keyInUse = false;
        sessionKey = 0;
        SessionData.CmdOffset = 0;
    }

    /// <summary>The command offset for the value of command 21, with the settings in force.</summary>
    public static ushort GenerateOffsetKey(ushort randKey, ushort baseVal) =>
        SessionKeyDerivation.GenerateOffsetKey(ProtocolSettings.Current.Transport, randKey, baseVal);

    /// <summary>The send key for the value of command 24, with the settings in force.</summary>
    public static byte GenerateEncpyptKey(ushort number) =>
        SessionKeyDerivation.GenerateEncpyptKey(ProtocolSettings.Current.Transport, number);

    /// <summary>Plain block copy used throughout the transport.</summary>
    public static void CopyBytes(byte[] copyTo, int offsetTo, byte[] copyFrom, int offsetFrom, int count) =>
        Buffer.BlockCopy(copyFrom, offsetFrom, copyTo, offsetTo, count);
}

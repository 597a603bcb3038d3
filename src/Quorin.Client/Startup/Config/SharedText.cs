using System.Runtime.InteropServices;

namespace Quorin.Client.Startup;

/// <summary>
/// One string for each text that the large tables repeat over and over (package paths, atlas names,
/// attribute symbols). A value equal to one seen lately is handed back as that earlier string, so
/// tens of thousands of item templates naming the same icon package keep one string, not one copy
/// each that every collection during loading has to move. Each such attribute first compares with
/// the string it gave last; then a small fixed table indexed by the text's hash is tried, where a
/// collision only replaces the entry. Strings are immutable and a reference is written whole, so
/// threads may share both without a lock. Texts that differ from record to record (names,
/// descriptions) are not given to it: for them it would cost more than it saves.
/// </summary>
internal static class SharedText
{
    private const int SlotBits = 8;
    private const int SlotCount = 1 << SlotBits;
    private const ulong Mixer = 0x9E3779B97F4A7C15;
    private static readonly string?[] Slots = new string?[SlotCount];

    /// <summary>
    /// As <see cref="Share(ReadOnlySpan{char})"/>, first trying <paramref name="last"/>, the string
    /// this attribute gave the time before (an attribute that names the same package in every
    /// record is then a single comparison); it is left holding the string handed back.
    /// </summary>
    public static string Share(ReadOnlySpan<char> value, ref string? last)
    {
        var seen = last;
        if (seen is not null && value.SequenceEqual(seen))
        {
            return seen;
        }

        return last = Share(value);
    }

    /// <summary>The string of <paramref name="value"/>: the one made earlier for an equal text when it is still in the table, else a new one.</summary>
    public static string Share(ReadOnlySpan<char> value)
    {
        ref var slot = ref Slots[SlotOf(value)];
        var seen = slot;
        if (seen is not null && value.SequenceEqual(seen))
        {
            return seen;
        }

        var text = value.ToString();
        slot = text;
        return text;
    }

    // The length and three windows of four characters (start, middle, end) are enough to tell
    // apart the few texts that meet here; a collision only costs a string.
    private static int SlotOf(ReadOnlySpan<char> value)
    {
        const int Window = sizeof(ulong) / sizeof(char);
        var mix = (ulong)value.Length;
        if (value.Length >= Window)
        {
            var bytes = MemoryMarshal.AsBytes(value);
            mix = (mix * Mixer) ^ MemoryMarshal.Read<ulong>(bytes);
            mix = (mix * Mixer) ^ MemoryMarshal.Read<ulong>(bytes[((value.Length - Window) / 2 * sizeof(char))..]);
            mix = (mix * Mixer) ^ MemoryMarshal.Read<ulong>(bytes[((value.Length - Window) * sizeof(char))..]);
        }
        else
        {
            foreach (var character in value)
            {
                mix = (mix * Mixer) ^ character;
            }
        }

        return (int)((mix * Mixer) >> (64 - SlotBits));
    }
}

using Quorin.Client.World;

namespace Quorin.Client.Commands;

/// <summary>Says once per window in the log that a receiver wanted a window the in-game root does not open yet.</summary>
internal static class MissingWindows
{
    private static readonly HashSet<string> Said = new(StringComparer.Ordinal);

    [ResetsStaticState]
    internal static void Reset()
    {
        lock (Said)
        {
            Said.Clear();
        }
    }

    public static void Once(string window)
    {
        lock (Said)
        {
            if (!Said.Add(window))
            {
                return;
            }
        }

        QNDebug.LogWarning("{0} is not opened: the in-game root does not bind it yet.", window);
    }
}

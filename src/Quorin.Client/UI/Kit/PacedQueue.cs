using System.Collections;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Kit;

/// <summary>The routine of the kit's paced notices: one queued item is shown every so many seconds, for as long as the routine runs.</summary>
internal static class PacedQueue
{
    /// <summary>Every <paramref name="seconds"/>, takes the oldest item of <paramref name="waiting"/>, if any, and shows it.</summary>
    public static IEnumerator ShowEach<T>(Queue<T> waiting, float seconds, Action<T> show)
    {
        var pause = new WaitSeconds(seconds);
        while (true)
        {
            if (waiting.TryDequeue(out var item))
            {
                show(item);
            }

            yield return pause;
        }
    }
}

using System.Collections;
using Quorin.Engine.Hosting;

namespace Quorin.Client.Startup;

/// <summary>Waits in a routine for a web request, with a time-out counted on the frame clock.</summary>
public static class HttpLoadWait
{
    /// <summary>
    /// Resumes once <paramref name="request"/> is done, or gives it up (aborts it) when
    /// <paramref name="timeOut"/> seconds of real frame time have passed first.
    /// </summary>
    public static IEnumerator For(HttpLoad request, float timeOut, FrameClock clock)
    {
        float waited = 0f;
        while (!request.IsDone)
        {
            if (waited >= timeOut)
            {
                request.Abort();
                yield break;
            }

            yield return null;
            waited += clock.UnscaledDeltaTime;
        }
    }
}

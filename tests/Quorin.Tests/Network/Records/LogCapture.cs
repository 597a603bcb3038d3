/*
 * Replaces the static NetworkLog.Sink on construction and restores the earlier one on Dispose, so
 * a test can read back what was logged in between. Messages are not forwarded to the earlier sink.
 * Because each instance restores what it found, nested captures must be disposed in reverse order.
 */
using Quorin.Network;

namespace Quorin.Tests.Network.Records;

/// <summary>Records what the network layer logs while it is alive; use only in the static-state collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<NetworkLogLevel, string, Exception?>? previous;
    private readonly List<(NetworkLogLevel Level, string Message)> entries = new();

    public LogCapture()
    {
        previous = NetworkLog.Sink;
        NetworkLog.Sink = (level, message, _) =>
        {
            lock (entries)
            {
                entries.Add((level, message));
            }
        };
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            // ToList runs inside the lock, so callers get a snapshot that later log calls cannot
            // change.
            lock (entries)
            {
                return entries
                    .Where(e => e.Level is NetworkLogLevel.Error or NetworkLogLevel.Exception)
                    .Select(e => e.Message)
                    .ToList();
            }
        }
    }

    public IReadOnlyList<string> All
    {
        get
        {
            lock (entries)
            {
                return entries.Select(e => e.Message).ToList();
            }
        }
    }

    public void Dispose() => NetworkLog.Sink = previous;
}

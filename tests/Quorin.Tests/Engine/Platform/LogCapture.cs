using Quorin.Engine.Diagnostics;

namespace Quorin.Tests.Engine.Platform;

/// <summary>Collects engine log lines while alive; use only in the static-state collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<EngineLogLevel, string, Exception?>? _previous = EngineLog.Sink;

    public LogCapture()
    {
        EngineLog.Sink = (level, message, _) =>
        {
            lock (Lines)
            {
                Lines.Add((level, message));
            }
        };
    }

    public List<(EngineLogLevel Level, string Message)> Lines { get; } = [];

    public void Dispose() => EngineLog.Sink = _previous;
}

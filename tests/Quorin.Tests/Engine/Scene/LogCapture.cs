using Quorin.Engine.Diagnostics;

namespace Quorin.Tests.Engine.Scene;

/// <summary>Collects what the engine logs while alive; tests using it belong to the static-state collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<EngineLogLevel, string, Exception?>? _previous = EngineLog.Sink;

    public LogCapture()
    {
        EngineLog.Sink = (level, message, exception) => Entries.Add((level, message, exception));
    }

    public List<(EngineLogLevel Level, string Message, Exception? Exception)> Entries { get; } = new();

    public IEnumerable<Exception> Exceptions => Entries.Where(e => e.Exception is not null).Select(e => e.Exception!);

    public void Dispose() => EngineLog.Sink = _previous;
}

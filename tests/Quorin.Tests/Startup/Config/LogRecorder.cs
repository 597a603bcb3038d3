using Quorin.Client.World;

namespace Quorin.Tests.Startup.Config;

/// <summary>Switches the debug log on and records its lines until disposed; for tests in the static-state collection.</summary>
internal sealed class LogRecorder : IDisposable
{
    private readonly bool _wasEnabled;

    public LogRecorder()
    {
        _wasEnabled = QNDebug.EnableDebug;
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
    }

    public List<(QNDebugLevel Level, string Text)> Lines { get; } = new();

    /// <summary>The warning, error and exception lines.</summary>
    public List<string> Problems => Lines.Where(line => line.Level != QNDebugLevel.Log).Select(line => line.Text).ToList();

    public void Dispose()
    {
        QNDebug.LineWritten -= Record;
        QNDebug.EnableDebug = _wasEnabled;
    }

    private void Record(QNDebugLevel level, string text)
    {
        lock (Lines)
        {
            Lines.Add((level, text));
        }
    }
}

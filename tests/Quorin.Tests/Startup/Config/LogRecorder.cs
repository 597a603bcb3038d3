using Quorin.Client.World;

namespace Quorin.Tests.Startup.Config;

/// <summary>Switches the debug log on and records its lines until disposed.</summary>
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

    public IEnumerable<string> Problems => Lines.Where(line => line.Level != QNDebugLevel.Log).Select(line => line.Text);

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

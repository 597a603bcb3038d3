namespace Quorin.Engine.Diagnostics;

public enum EngineLogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>
/// The engine's logging seam. The client plugs its debug log in at start-up; until then
/// messages go nowhere. Never pass secrets (passwords, tokens, keys) to it.
/// </summary>
public static class EngineLog
{
    public static Action<EngineLogLevel, string, Exception?>? Sink { get; set; }

    public static void Info(string message) => Write(EngineLogLevel.Info, message, null);

    public static void Warning(string message) => Write(EngineLogLevel.Warning, message, null);

    public static void Error(string message) => Write(EngineLogLevel.Error, message, null);

    public static void Exception(Exception exception, string? context = null) =>
        Write(EngineLogLevel.Exception, context ?? exception.Message, exception);

    private static void Write(EngineLogLevel level, string message, Exception? exception)
    {
        try
        {
            Sink?.Invoke(level, message, exception);
        }
        catch
        {
            // A failing log sink must never take the frame down with it.
        }
    }
}

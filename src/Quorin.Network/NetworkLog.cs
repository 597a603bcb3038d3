namespace Quorin.Network;

public enum NetworkLogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>
/// Logging seam of the network layer. The client's debug log plugs in at start-up.
/// Never pass passwords, tokens or keys to it.
/// </summary>
public static class NetworkLog
{
    public static Action<NetworkLogLevel, string, Exception?>? Sink { get; set; }

    public static void Info(string message) => Write(NetworkLogLevel.Info, message, null);

    public static void Warning(string message) => Write(NetworkLogLevel.Warning, message, null);

    public static void Error(string message) => Write(NetworkLogLevel.Error, message, null);

    public static void Exception(Exception exception, string? context = null) =>
        Write(NetworkLogLevel.Exception, context ?? exception.Message, exception);

    private static void Write(NetworkLogLevel level, string message, Exception? exception)
    {
        try
        {
            Sink?.Invoke(level, message, exception);
        }
        catch
        {
            // Logging never breaks a socket callback.
        }
    }
}

namespace Quorin.Network;

/// <summary>Exception sink of the record encoder; empty unless the host sets one.</summary>
public static class DebugTextLog
{
    public static Action<Exception>? DebugLog { get; set; }

    public static void LogException(Exception exception)
    {
        try
        {
            DebugLog?.Invoke(exception);
        }
        catch
        {
            // A failing sink never turns a logged failure into a new one.
        }
    }
}

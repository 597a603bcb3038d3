using Quorin.Network;

namespace Quorin.Client.World;

/// <summary>
/// Runs a caller's action from a widget event or a connection event: a failure is logged and goes no
/// further, so one broken callback never stops the interface's draw (where Myra raises its events),
/// the frame or the handling of the connection.
/// </summary>
internal static class SafeInvoke
{
    public static void Run(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    /// <summary>
    /// Sends a request through the game connection; one that cannot leave (no connection) is logged,
    /// and the caller's local work goes on.
    /// </summary>
    public static void Send(Action<TCPGame> send)
    {
        try
        {
            send(GameInstance.Game);
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    public static void Run<T>(Action<T>? action, T value)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action(value);
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }
}

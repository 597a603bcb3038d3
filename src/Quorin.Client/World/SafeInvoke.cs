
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

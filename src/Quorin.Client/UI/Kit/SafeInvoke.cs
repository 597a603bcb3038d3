using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// Runs a caller's action from a widget event: a failure is logged and goes no further, so one broken
/// callback never stops the interface's draw (where Myra raises its events) or the frame.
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
